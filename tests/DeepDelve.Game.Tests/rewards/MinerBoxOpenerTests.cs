using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Rewards;

/// <summary>With two or more miner boxes on the board, one button (and the O key) opens them all, as tapping each in turn would.</summary>
public sealed class MinerBoxOpenerTests
{
    private const string Button = "EventRow/OpenBoxesButton";

    /// <summary>A game past the tutorial, best level 12, with a miner standing in slot 3 and boxes dropped on the first free slots.</summary>
    private static BoxGame WithMinerBoxes(int count)
    {
        var play = new BoxGame();
        play.Game.MaxMergetNumber = 12;
        play.Game.AddMiner(5, 2, isParticle: false);
        for (int i = 0; i < count; i++) play.Boxes.SetMinerBox();
        play.Frames(1);
        return play;
    }

    /// <summary>
    /// What the board, the statistics and the bursts show after the boxes were opened, and whether the box's sound was
    /// heard (it does not stack on itself, so boxes opened close together sound it fewer times).
    /// </summary>
    private static (string Board, long Opened, bool Heard, int Bursts) Outcome(BoxGame play)
    {
        play.Frames(2);
        string box = SoundsManager.Instance!.Box!.Clip;
        var slots = Enumerable.Range(1, 12).Select(n => play.Played.Slot(n).Transform.ChildCount > 0 ? play.Played.Slot(n).Transform.GetChild(0)!.Name : "-");
        return ($"{string.Join(",", play.Game.MinerPos)} | {string.Join(",", slots)}", play.Game.Extras!.Record.BoxesOpened,
            play.Driver.Audio.Played.Contains(box), play.Driver.Bursts.Played.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    public void The_button_opens_every_box_as_tapping_each_in_turn_would(int count)
    {
        using var tapped = WithMinerBoxes(count);
        foreach (int slot in tapped.MinerBoxes) tapped.TapMinerBox(slot);
        var byTaps = Outcome(tapped);

        using var together = WithMinerBoxes(count);
        together.Driver.Click(Button);
        var byButton = Outcome(together);

        Assert.Empty(together.MinerBoxes);
        Assert.Equal(byTaps, byButton);
        Assert.Equal(count, byButton.Opened);
    }

    [Fact]
    public void The_button_shows_from_two_boxes_with_their_number_and_goes_when_fewer_are_left()
    {
        using var play = WithMinerBoxes(1);
        var button = play.Driver.Find(Button);
        Assert.False(button.ActiveSelf);

        play.Boxes.SetMinerBox();
        play.Boxes.SetMinerBox();
        play.Frames(1);
        Assert.True(button.ActiveSelf);
        Assert.Equal("3", play.Driver.Find(Button + "/Count/CountText").GetComponent<Text>()!.Content);

        play.TapMinerBox(play.MinerBoxes[0]);
        play.TapMinerBox(play.MinerBoxes[0]);
        play.Frames(1);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_O_key_opens_them_all_as_the_button_does_but_not_through_an_open_panel()
    {
        using var play = WithMinerBoxes(4);
        play.Driver.Click("CollectionButton");
        play.Driver.PressKey(Key.O);
        Assert.Equal(4, play.MinerBoxes.Length);

        play.Driver.PressBack();
        play.Advance(0.5);
        play.Driver.PressKey(Key.O);
        play.Frames(1);
        Assert.Empty(play.MinerBoxes);
    }
}
