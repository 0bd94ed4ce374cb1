/*
 * Checks when the key note appears, what it names and where it stands. The note needs a pointer
 * that has moved onto a button and rested there for KeyTooltip.Delay, with nothing covering the
 * button. Tests therefore hover, advance time past the delay and read the note's caption and keys
 * as one string. The last test measures the translated texts against the labels without showing
 * any note.
 */
using System.Numerics;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;

namespace DeepDelve.Game.Tests.UI;

/// <summary>The note that a button resting under the pointer shows: its action and its keys, and only where a click would land.</summary>
public sealed class KeyTooltipTests : IDisposable
{
    /// <summary>
    /// A continued game has the tutorial behind it, so no spotlight covers the buttons; the
    /// tutorial's own case starts a new game instead.
    /// </summary>
    private readonly PlayedGame _play = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _play.Dispose();

    private KeyTooltip Tooltip => _play.Driver.Get<KeyTooltip>("Keyboard");

    /// <summary>
    /// Caption and keys joined into one line, or null while no note shows, so a row can state the
    /// whole outcome at once.
    /// </summary>
    private string? Note => Tooltip.Showing == null ? null : $"{Tooltip.CaptionText!.Content} | {Tooltip.KeysText!.Content}";

    private void Rest(string button)
    {
        _play.Driver.Hover(button);
        _play.Advance(KeyTooltip.Delay + 0.1);
    }

    /// <summary>
    /// The null row is a button without keys of its own: resting on it must bring up no note, not
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData("BuyButton", "Buy a miner | B  /  Space")]
    [InlineData("PrevButton", "Lower buy level | ←")]
    [InlineData("NextButton", "Raise buy level | →")]
    [InlineData("CollectionButton", "Collection | C")]
    [InlineData("SpinIcon", "Lucky wheel | S")]
    [InlineData("TrainIcon", "Gold rush | T")]
    [InlineData("SettingsButton", null)]
    public void A_button_the_pointer_rests_on_names_its_keys(string button, string? note)
    {
        Rest(button);

        Assert.Equal(note, Note);
    }

    /// <summary>
    /// Three delays are waited both times, so the silence at first is due to the tutorial's cover
    /// and not to a short wait. The pointer stays put in between: ending the tutorial alone lets
    /// the note appear.
    /// </summary>
    [Fact]
    public void No_note_covers_the_tutorials_hand_on_the_control_it_lights()
    {
        using var newGame = new PlayedGame(tutorialDim: true);
        newGame.Frames(2);
        var tooltip = newGame.Driver.Get<KeyTooltip>("Keyboard");

        newGame.Driver.Hover("BuyButton");
        newGame.Advance(KeyTooltip.Delay * 3);
        Assert.Null(tooltip.Showing);

        TutorialManager.Instance!.EndTutorial();
        newGame.Advance(KeyTooltip.Delay * 3);
        Assert.NotNull(tooltip.Showing);
    }

    /// <summary>
    /// Half the delay is too short; one more full delay makes one and a half, which is enough.
    /// Moving to a board slot then removes the note with no waiting.
    /// </summary>
    [Fact]
    public void The_note_waits_for_the_pointer_to_rest_and_goes_when_it_leaves()
    {
        _play.Driver.Hover("BuyButton");
        _play.Advance(KeyTooltip.Delay / 2);
        Assert.Null(Note);
        _play.Advance(KeyTooltip.Delay);
        Assert.NotNull(Note);

        _play.Driver.Hover("Position/6");

        Assert.Null(Note);
    }

    [Fact]
    public void A_panel_over_a_button_hides_its_note_and_its_own_buttons_name_theirs()
    {
        Rest("BuyButton");
        // Opened by a call and not by a click, so the pointer stays over the buy button and only
        // the panel's cover can hide the note.
        _play.Hud.SetSettingPanel(true);
        _play.Advance(1);
        Assert.Null(Note);

        Rest("SettingPanel/Frame/CloseButton");
        Assert.Equal("Close | Esc", Note);
        Rest("BtnBGM");
        Assert.Equal("Music on/off | M", Note);
    }

    [Fact]
    public void A_button_that_comes_under_a_still_pointer_names_its_keys_only_once_the_pointer_moves()
    {
        // The settings' close button stands where the gear that opened them was clicked.
        _play.Driver.Click("SettingsButton");
        _play.Advance(1.5);
        Assert.Null(Note);

        // Four units to the side is still on the close button, so what changes is that the pointer
        // has moved, not what lies under it.
        var pointer = _play.Driver.Runtime.Input.PointerPosition;
        _play.Driver.HoverAt(pointer + new Vector2(4, 0));
        _play.Advance(KeyTooltip.Delay + 0.1);
        Assert.Equal("Close | Esc", Note);
    }

    [Fact]
    public void The_note_stands_inside_the_canvas_above_the_bottom_bar_and_below_the_top_bar()
    {
        foreach (var (button, above) in new[] { ("BuyButton", true), ("CollectionButton", false) })
        {
            Rest(button);
            var note = Tooltip.Note!.Transform.Position;
            var middle = _play.Find(button).Transform.Position;
            Assert.True(above ? note.Y > middle.Y : note.Y < middle.Y, $"{button}'s note at {note}");
            // The note's centre plus half its width must stay within 360 of the middle, and below
            // it half its height within 640: a canvas of 720 by 1280 centred on zero.
            Assert.InRange(MathF.Abs(note.X) + Tooltip.Size.X / 2, 0, 360);
            Assert.InRange(MathF.Abs(note.Y) + Tooltip.Size.Y / 2, 0, 640);
            // Leaves the button so that the next round starts with no note showing.
            _play.Driver.Hover("Position/6");
        }
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Every_note_fits_its_labels_in_every_language(string code)
    {
        var localization = _play.SpeakIn(code);
        var widths = TextWidths.Load(AssetPaths.Font);
        var caption = Tooltip.CaptionText!;
        var keys = Tooltip.KeysText!;

        // Gathers every caption and key line that is wider than its label, so a failure lists all
        // the offending texts of the language together.
        var tooLong = GameKeys.All.Append(GameKeys.ClosePanel)
            .SelectMany(action => new[] { (caption, localization.Get(action.CaptionKey)), (keys, KeyNames.Line(action, localization)) })
            .Where(t => widths.Line(t.Item2, t.Item1.FontSize) > t.Item1.Size.X)
            .Select(t => t.Item2)
            .ToList();

        Assert.Empty(tooLong);
    }
}
