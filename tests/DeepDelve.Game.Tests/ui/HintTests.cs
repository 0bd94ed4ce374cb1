/*
 * Checks the texts that explain a refusal, in a continued game driven by simulated pointer, keys
 * and time. Reasons come through two outlets: the key note, which appears once the pointer has
 * rested for KeyTooltip.Delay, and the brief notes, which speak without that wait. A test sets the
 * game's fields first, lets a frame run so that the controls take them up, and only then points,
 * presses or drags. Gold keeps changing while time advances, because miners dig, so amounts are
 * compared soon after they are set.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>Where the game says no, it says why: pointed at, pressed in vain, or a miner at work held at the map's edge.</summary>
public sealed class HintTests : IDisposable
{
    /// <summary>
    /// A spot off the buy button; moving the pointer here is how a test leaves the button.
    /// </summary>
    private static readonly Vector2 Away = new(0, 300);

    // Past the tutorial, whose spotlight would stand between the pointer and the controls.
    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _played.Dispose();

    private GameManager Game => _played.Game;

    /// <summary>
    /// Null means the brief note is silent, so one assertion covers both whether it speaks and what
    /// it says.
    /// </summary>
    private string? Saying(string note) => _played.Driver.Get<BriefNote>(note).Saying;

    private GetMinerManager Shop => _played.Driver.Get<GetMinerManager>("BuyPanel");

    private KeyTooltip KeyNote => _played.Driver.Get<KeyTooltip>("Keyboard");

    /// <summary>The reason the note of the button under the resting pointer gives above its keys; null for none, or no note.</summary>
    private string? KeyNoteReason => KeyNote.Showing != null && KeyNote.ReasonText is { GameObject.ActiveSelf: true } reason ? reason.Content : null;

    /// <summary>The pointer comes to rest on the button, long enough for its note.</summary>
    private void Rest(string button)
    {
        // The extra tenth of a second carries the clock safely past the delay; stopping exactly on
        // it would leave the result to frame rounding.
        _played.Driver.Hover(button);
        _played.Advance(KeyTooltip.Delay + 0.1);
    }

    /// <summary>What the buy note says of a want of gold with this much in hand.</summary>
    private string NeedGold(double gold) => $"{Game.ChangeFormat(Shop.GetCost() - gold)} more gold needed";

    /// <summary>The game as a player who finished the tutorial has it, with no video ready.</summary>
    private void NoVideos()
    {
        // Both tutorial flags are set because a free tutorial spin needs no video and would keep
        // the spin button from giving its reason. The closing frame lets the controls see the new
        // state.
        Game.Istutorial = true;
        Game.bEndSpinTutorial = true;
        _played.Driver.Ads.SetReady(first: false, second: false);
        _played.Frames(1);
    }

    /// <summary>
    /// The reason is read from the key note and the brief note must stay silent, so the same words
    /// never stand on screen twice.
    /// </summary>
    [Fact]
    public void The_buy_button_without_gold_enough_says_how_much_more_above_its_keys_while_pointed_at_and_falls_silent_when_left()
    {
        // 30 is below the price at the saved buy level, which makes the missing amount the cost
        // less 30.
        Game.totalMoney = 30;
        _played.Frames(1);

        Rest("BuyButton");
        Assert.Equal(NeedGold(30), KeyNoteReason);
        Assert.Equal("B  /  Space", KeyNote.KeysText!.Content);
        Assert.True(KeyNote.ReasonText!.Transform.Position.Y > KeyNote.KeysText.Transform.Position.Y, "the reason stands above the keys");
        Assert.Null(Saying("BuyNote"));
        _played.Advance(3);
        // The board's miners have dug meanwhile: the note still says why, by what is missing now.
        Assert.EndsWith(" more gold needed", KeyNoteReason);

        // No further time is advanced here: leaving the button has to take the note down without a
        // delay of its own.
        _played.Driver.HoverAt(Away);
        Assert.Null(KeyNote.Showing);
    }

    /// <summary>
    /// The pointer never moves after Rest, so the changes come from the gold alone: 500 covers the
    /// price, 0 does not, 500 does again. The note itself must stay up throughout, with only its
    /// reason line coming and going.
    /// </summary>
    [Fact]
    public void A_buy_button_that_can_buy_names_only_its_keys_and_one_that_becomes_able_to_drops_the_reason()
    {
        Game.totalMoney = 500;
        _played.Frames(1);
        Rest("BuyButton");
        Assert.NotNull(KeyNote.Showing);
        Assert.Null(KeyNoteReason);

        Game.totalMoney = 0;
        _played.Advance(0.5);
        Assert.Equal(NeedGold(0), KeyNoteReason);
        Game.totalMoney = 500;
        _played.Advance(0.5);
        Assert.Null(KeyNoteReason);
        Assert.NotNull(KeyNote.Showing);
    }

    /// <summary>
    /// Follows the handover between the two outlets: the brief note speaks on the click, then the
    /// key note appears after the delay with the same reason and the brief note must fall silent.
    /// </summary>
    [Fact]
    public void A_press_in_vain_says_why_at_once_and_the_note_that_comes_when_the_pointer_rests_takes_its_place()
    {
        Game.totalMoney = 0;
        _played.Frames(1);

        // A mouse's click: the pointer stays where it clicked.
        var middle = _played.Find("BuyButton").Transform.Position;
        // Pressed for one frame and released in the next, at the same point, so that the game sees
        // a whole click and the pointer is left resting on the button.
        foreach (bool held in new[] { true, false })
        {
            _played.Driver.Runtime.Input.SetPointer(new Vector2(middle.X, middle.Y), held);
            _played.Frames(1);
        }
        // Read before the delay has run out, which is why only the brief note can be speaking yet.
        Assert.Equal(NeedGold(0), Saying("BuyNote"));
        Assert.Null(KeyNote.Showing);

        _played.Advance(KeyTooltip.Delay + 0.1);

        Assert.Equal(NeedGold(0), KeyNoteReason);
        Assert.Null(Saying("BuyNote"));
        // A key pressed in vain meanwhile says it on the note already up, not on a second one.
        _played.Driver.PressKey(Key.B);
        Assert.Null(Saying("BuyNote"));
        Assert.Equal(NeedGold(0), KeyNoteReason);
    }

    /// <summary>
    /// The purchase counter is compared as well as the text, because a button could explain itself
    /// and still sell.
    /// </summary>
    [Fact]
    public void A_press_on_the_buy_button_without_gold_enough_says_why_and_buys_nothing()
    {
        Game.totalMoney = 0;
        _played.Frames(1);

        // Counters are indexed by buy level less one; index 1 belongs to level 2, at which the
        // continued game starts.
        double bought = Game.TotalGetMinerCount[1];
        _played.Driver.Click("BuyButton");

        Assert.Equal(NeedGold(0), Saying("BuyNote"));
        Assert.Equal(bought, Game.TotalGetMinerCount[1]);
    }

    /// <summary>
    /// The level asked for is the current buy level plus six: at level 1 the next one needs Lv.7,
    /// at level 4 it needs Lv.10, so a best merge of 9 is still one short. At 55 there is no
    /// further level, and even a best merge of 60 gives the other text. The Korean row repeats the
    /// numbers of the row above to show that the level is filled into the translated sentence.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "en", "Merge a Lv.7 miner to unlock")]
    [InlineData(4, 9, "en", "Merge a Lv.10 miner to unlock")]
    [InlineData(4, 9, "ko", "Lv.10 광부를 합치면 열려요")]
    [InlineData(55, 60, "en", "This is the highest buy level")]
    public void The_locked_arrow_to_the_next_buy_level_says_which_highest_level_unlocks_it(int buyLevel, int bestMerged, string language, string hint)
    {
        // Language and levels are set before InitData, which brings the shop in line with them;
        // the frame after it lets the button settle before the pointer arrives.
        LanguageOptions.ForDeviceCode(language).ApplyTo(_played.Driver.Runtime.Services.Localization);
        Game.minerNumber = buyLevel;
        Game.MaxMergetNumber = bestMerged;
        Shop.InitData();
        _played.Frames(1);

        Rest("NextButton");

        Assert.Equal(hint, KeyNoteReason);
    }

    /// <summary>
    /// The click supplies the expected text, so the row holds no wording of its own and only
    /// demands that key and button agree. With buy level 1 and a best merge of 4, below the 7
    /// needed, the arrow is locked; with no gold the purchase is refused too.
    /// </summary>
    [Theory]
    [InlineData("B", "BuyButton")]
    [InlineData("Right", "NextButton")]
    public void A_key_pressed_in_vain_says_why_as_a_click_on_its_button_does(string key, string button)
    {
        Game.totalMoney = 0;
        Game.minerNumber = 1;
        Game.MaxMergetNumber = 4;
        Shop.InitData();
        _played.Frames(1);
        _played.Driver.Click(button);
        string? clicked = Saying("BuyNote");
        // Long enough for the click's note to go out. Without the silence checked next, the old
        // text could pass for the key's answer.
        _played.Advance(3);
        Assert.Null(Saying("BuyNote"));
        // The miner at work has dug meanwhile.
        Game.totalMoney = 0;
        // Gold is back at zero for this frame, since the text names the missing amount and would
        // differ from the click's after any digging.
        _played.Frames(1);

        _played.Driver.PressKey(Enum.Parse<Key>(key));

        // Two silent notes would also compare equal, so the click must be shown to have said
        // something.
        Assert.NotNull(clicked);
        Assert.Equal(clicked, Saying("BuyNote"));
        Assert.Equal(1, Game.minerNumber);
        Assert.Equal(0, Game.TotalGetMinerCount[0]);
    }

    /// <summary>
    /// 7 is the lowest best merge that opens level 2 from level 1, so this is the near side of the
    /// limit that the locked rows test from below.
    /// </summary>
    [Fact]
    public void The_arrow_to_the_next_buy_level_says_nothing_once_it_is_unlocked()
    {
        Game.minerNumber = 1;
        Game.MaxMergetNumber = 7;
        Shop.InitData();
        _played.Frames(1);

        Rest("NextButton");

        Assert.Null(KeyNoteReason);
    }

    /// <summary>
    /// The hint is read straight after the hover, without the key note's delay. One ready video out
    /// of two is then enough to silence it, while the pointer stays where it is.
    /// </summary>
    [Fact]
    public void The_time_rewards_video_button_with_no_video_ready_says_so_and_with_one_says_nothing()
    {
        NoVideos();
        Game.Hud!.SetTimeRewardPanel(true, 1000);
        _played.Advance(0.5);

        _played.Driver.Hover("TimeRewardPanel/Frame/Content/VideoButton");
        Assert.Equal("No video ready yet: try again soon", Saying("TimeRewardPanel/Frame/Content/VideoButton/Note"));

        _played.Driver.Ads.SetReady(first: true, second: false);
        _played.Advance(0.5);
        Assert.Null(Saying("TimeRewardPanel/Frame/Content/VideoButton/Note"));
    }

    /// <summary>
    /// The gold rush time is zeroed and given a frame before the panel opens, so the button is
    /// judged with no rush time left.
    /// </summary>
    [Fact]
    public void The_gold_rush_start_with_no_video_ready_says_so()
    {
        NoVideos();
        Game.GoldRushTime = 0;
        _played.Frames(1);
        Game.Hud!.SetGoldRushPanel(true);
        _played.Advance(0.5);

        _played.Driver.Hover("StartButton");

        Assert.Equal("No video ready yet: try again soon", Saying("StartNote"));
    }

    /// <summary>
    /// The clock starts at 126 seconds and the half second after opening leaves about 125.5, shown
    /// as whole seconds rounded down: 02:05. One more second leaves about 124.5, hence 02:04. The
    /// half second keeps both readings away from the point where a digit turns.
    /// </summary>
    [Fact]
    public void The_spin_button_while_the_wheel_cools_down_counts_down_to_the_next_spin()
    {
        NoVideos();
        Game.isSpin = false;
        Game.SpinTime = 126;
        Game.Hud!.SetSpinPanel(true);
        _played.Advance(0.5);

        _played.Driver.Hover("SpinButton");
        Assert.Equal("The wheel turns again in 02:05", Saying("SpinNote"));
        _played.Advance(1);
        Assert.Equal("The wheel turns again in 02:04", Saying("SpinNote"));
    }

    /// <summary>
    /// Clearing bEndSpinTutorial makes the waiting spin the tutorial's free one, which needs no
    /// video, so the reason must vanish under a pointer that has not moved.
    /// </summary>
    [Fact]
    public void The_spin_button_ready_to_spin_with_no_video_says_so_and_the_tutorials_free_spin_says_nothing()
    {
        NoVideos();
        Game.Hud!.SetSpinPanel(true);
        _played.Advance(0.5);
        _played.Driver.Hover("SpinButton");
        Assert.Equal("No video ready yet: try again soon", Saying("SpinNote"));

        Game.bEndSpinTutorial = false;
        _played.Advance(0.5);
        Assert.Null(Saying("SpinNote"));
    }

    /// <summary>
    /// The note must be silent before the drag, so that the text is the drag's doing. Afterwards
    /// the miner is still on the map and slot 2, index 1 in MinerPos, still holds level 3: the
    /// trash took nothing.
    /// </summary>
    [Fact]
    public void A_miner_at_work_dragged_down_towards_the_trash_says_to_call_it_home_first_and_stays_at_work()
    {
        var miner = _played.PutOnMap(3, 2, new Vector2(-200, 120));
        Assert.Null(Saying("CallHomeNote"));

        _played.DragTo(miner, PlayedGame.TrashCan);

        Assert.Equal("Call it home first: tap its slot", Saying("CallHomeNote"));
        Assert.True(miner.GetComponent<DragDrop>()!.WorksOnMap);
        Assert.Equal(3, Game.MinerPos[1]);
    }

    /// <summary>
    /// Both targets lie higher than the start at y 120, at y 200 and y 520, so neither drag heads
    /// down towards the trash and the note has no cause to speak.
    /// </summary>
    [Fact]
    public void A_miner_at_work_dragged_about_the_mine_or_up_to_its_top_is_told_nothing()
    {
        var miner = _played.PutOnMap(3, 2, new Vector2(-200, 120));

        _played.DragTo(miner, new Vector2(150, 200));
        _played.DragTo(miner, new Vector2(150, 520));

        Assert.Null(Saying("CallHomeNote"));
    }

    /// <summary>
    /// Measures the texts against their labels instead of provoking each refusal. Placeholders get
    /// long values, such as "888.888 AA" for gold, so that a translation that fits only with a
    /// short number fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Every_hint_fits_its_note_in_every_language(string code)
    {
        var localization = _played.SpeakIn(code);
        var notes = new (string Note, string? Text)[]
        {
            ("BuyNote", localization.Get(RefusalReasons.NeedGoldKey).Replace("{0}", "888.888 AA")),
            ("BuyNote", localization.Get(RefusalReasons.UnlockLevelKey).Replace("{0}", "55")),
            ("BuyNote", localization.Get(RefusalReasons.TopLevelKey)),
            ("BuyNote", localization.Get("board_full")),
            ("SpinNote", localization.Get(RefusalReasons.SpinCooldownKey).Replace("{0}", "04:59")),
            ("SpinNote", localization.Get(RefusalReasons.NoVideoKey)),
            ("SpinNote", localization.Get(RefusalReasons.VideosOffKey)),
            ("SwitchNote", localization.Get(SettingUImanager.MusicOnKey)),
            ("SwitchNote", localization.Get(SettingUImanager.MusicOffKey)),
            ("SwitchNote", localization.Get(SettingUImanager.SoundOnKey)),
            ("SwitchNote", localization.Get(SettingUImanager.SoundOffKey)),
            ("CallHomeNote", localization.Get(RefusalReasons.CallHomeKey)),
            ("CarryNote", localization.Get(CarryManager.RefusedKey) + "\nDeepDelve-2026-12-23-153000-2.json"),
            ("CarryNote", localization.Get(CarryManager.NoExportKey)),
            ("CarryNote", localization.Get(CarryManager.ExportFailedKey)),
        };
        // The reasons of the controls with keys stand above the keys on the key note as well.
        notes = [.. notes, .. notes.Where(n => n.Note == "BuyNote").Select(n => ("KeyNote/Reason", n.Text))];
        var widths = TextWidths.Load(AssetPaths.Font);

        foreach (var (note, text) in notes)
        {
            var found = _played.Find(note).Transform;
            // Some notes keep their label in a child named Text, while others, such as the key
            // note's reason, may carry the Text component themselves.
            var label = (found.Find("Text") ?? found).GameObject.GetComponent<Text>()!;
            // The export refusal has a file name on a second line, so the widest single line
            // counts, not the length of the whole text.
            float width = text!.Split('\n').Max(line => widths.Line(line, label.FontSize));
            Assert.True(width <= label.Size.X, $"{note} in {code}: \"{text}\" needs {width:0}, has {label.Size.X:0}");
        }
    }
}
