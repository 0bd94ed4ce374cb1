using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Physics;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// Players double-click the buttons that pay or answer. The first click does it and the panel goes; the second must
/// not land on what the panel uncovered: here every slot under a button holds a miner at work, which a tap on its
/// slot would call home from the mine.
/// </summary>
public sealed class DoubleClickGuardTests : IDisposable
{
    /// <summary>A double click's second press comes this long after the first: a tenth of a second, a brisk one.</summary>
    private const double Between = 0.1;

    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, AllAtWork()));

    public void Dispose() => _played.Dispose();

    private GameManager Game => _played.Game;

    /// <summary>A finished tutorial and a miner at work from every slot but the first, each of its own level so that none merge.</summary>
    private static SaveRecord AllAtWork()
    {
        var record = SaveFiles.ContinuedGame();
        record.bEndSpinTutorial = record.bEndTrainTutorial = true;
        record.MinerPos[0] = 0;
        for (int i = 1; i < 12; i++)
        {
            record.MinerPos[i] = i + 1;
            record.MinerPosMap[i] = true;
            record.MinerMapVector[i] = new Vector3(-240 + i % 4 * 160, 120 + i / 4 * 100, 0);
        }
        return record;
    }

    public static TheoryData<string, string> Panels => new()
    {
        { "the box's plain gold", "GoldReward/NormalButton" },
        { "the time reward", "TimeRewardPanel/Frame/Content/CollectButton" },
        { "the exit question's No", "ExitPanel/Frame/Content/NoButton" },
        { "an import's Replace", "ImportConfirm/Frame/Content/ReplaceButton" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_double_click_on_a_panels_button_does_its_work_once_and_calls_no_miner_home(string panel, string button)
    {
        Open(panel);
        var at = PointOf(button);
        int slot = SlotUnder(at);
        bool[] atWork = [.. Game.MinerPosMap];
        Assert.True(atWork[slot - 1], $"slot {slot} under the button should hold a miner at work");

        _played.Driver.ClickAt(at);
        _played.Advance(Between);
        _played.Driver.ClickAt(at);
        _played.Advance(0.5);

        Assert.Equal(atWork, Game.MinerPosMap);
        Assert.False(_played.Find(button).ActiveInHierarchy);
    }

    [Fact]
    public void The_spot_is_kept_only_for_a_moment_and_a_press_elsewhere_goes_through_at_once()
    {
        Open("the exit question's No");
        var at = PointOf("ExitPanel/Frame/Content/NoButton");
        int slot = SlotUnder(at);
        int other = slot == 12 ? 11 : 12;

        _played.Driver.ClickAt(at);
        _played.Advance(Between);
        _played.TapSlot(other);
        Assert.False(Game.MinerPosMap[other - 1]);

        _played.Advance(DoubleClickGuard.Seconds);
        _played.Driver.ClickAt(at);
        Assert.False(Game.MinerPosMap[slot - 1]);
    }

    private void Open(string panel)
    {
        switch (panel)
        {
            case "the box's plain gold":
                var boxes = (RandomBoxManager)Game.myRandomBox!;
                foreach (var kind in Enum.GetValues<BoxRewardKind>()) boxes.RewardPanel!.weightsNormal[(int)kind] = kind == BoxRewardKind.Gold ? 1 : 0;
                boxes.SetRandomBox();
 _played.Frames(1);
                _played.Driver.Click("Position/1/" + BoardNames.RandomBox);
                break;
            case "the time reward":
                _played.Restart(TimeSpan.FromMinutes(30));
                _played.Advance(1);
                break;
            case "the exit question's No":
                _played.Driver.PressBack();
                break;
            case "an import's Replace":
                _played.Driver.Click("SettingsButton");
                _played.Driver.Click("ExportButton");
                _played.Advance(1.1);
                _played.Driver.Click("ImportButton");
                break;
        }
        _played.Advance(1);
    }

    private Vector2 PointOf(string button)
    {
        var p = _played.Find(button).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The number of the slot whose area holds the point.</summary>
    private int SlotUnder(Vector2 point)
        => Enumerable.Range(1, 12).Single(n => _played.Slot(n).GetComponent<Collider2D>()!.Contains(point));
}
