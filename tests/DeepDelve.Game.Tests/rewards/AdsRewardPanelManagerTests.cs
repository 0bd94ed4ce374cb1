/*
 * Opens the ads reward panel through the HUD in each of its modes and reads back which group is on
 * show and what it says. The mode string picks the group; the numbers come from fields of the game
 * manager, so a test sets those before it calls ShowAdsReward. GroupsShown reduces the three
 * groups to names, which lets one comparison prove both what is visible and what is hidden.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.Rewards;

public sealed class AdsRewardPanelManagerTests : IDisposable
{
    private readonly PlayedGame _played = new();

    private GameManager Game => _played.Game;
    private AdsRewardPanelManager Panel => _played.Hud.AdsRewardPanel!.GetComponent<AdsRewardPanelManager>()!;

    public void Dispose() => _played.Dispose();

    /// <summary>The groups on show: "miner", "gold", "speed-up".</summary>
    private string[] GroupsShown() =>
    [
        .. new (GameObject? Group, string Name)[] { (Panel.AdsMinerObj, "miner"), (Panel.TimeRewardObj, "gold"), (Panel.SpeedUPObj, "speed-up") }
            .Where(g => g.Group!.ActiveSelf).Select(g => g.Name),
    ];

    /// <summary>
    /// The level is three below the best merged one, 10 giving 7, as long as that leaves at least
    /// 1; at 3 and below it is the best level itself.
    /// </summary>
    [Theory]
    [InlineData(10, 7)]
    [InlineData(60, 57)]
    [InlineData(4, 1)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_miner_mode_shows_the_miner_a_box_gives_for_a_video(int maxMerged, int level)
    {
        Game.MaxMergetNumber = maxMerged;

        _played.Hud.ShowAdsReward(AdsRewardModes.Miner);

        Assert.Equal(["miner"], GroupsShown());
        Assert.Equal(level.ToString(), Panel.MinerNumber!.Content);
        // Only the picture at index level - 1 may be active, so level 7 lights entry 6.
        Assert.Equal([level - 1], Panel.MinerList.Select((m, i) => (m, i)).Where(e => e.m.ActiveSelf).Select(e => e.i));
    }

    /// <summary>
    /// The box gold is shown tripled, 1,500 becoming 4.5 A, while the time reward field already
    /// holds the doubled amount and is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData(AdsRewardModes.Time, 0, 72600, "72.6 A")]
    [InlineData(AdsRewardModes.AdsGold, 1500, 0, "4.5 A")]
    public void The_gold_modes_show_the_gold_just_paid(string mode, double boxGold, double doubledTimeReward, string shown)
    {
        Game.BoxRewardMoney = boxGold;
        Game.timerewardDoublemoney = doubledTimeReward;

        _played.Hud.ShowAdsReward(mode);

        Assert.Equal(["gold"], GroupsShown());
        Assert.Equal(shown, Panel.TimeGoldText!.Content);
    }

    [Theory]
    [InlineData(AdsRewardModes.SpeedUp, new[] { "speed-up" })]
    [InlineData(AdsRewardModes.Gold, new string[0])]
    [InlineData("Treasure", new string[0])]
    public void Each_other_mode_shows_its_group_alone_and_hides_what_an_earlier_one_showed(string mode, string[] shown)
    {
        // Showing the miner group first gives the next mode something to hide; without it a
        // leftover group would go unnoticed.
        _played.Hud.ShowAdsReward(AdsRewardModes.Miner);
        _played.Hud.SetAdsRewardPanel(false);

        _played.Hud.ShowAdsReward(mode);

        Assert.Equal(shown, GroupsShown());
    }

    [Fact]
    public void The_panel_opens_with_the_reward_sound_over_still_miners_and_its_button_closes_it()
    {
        var miner = _played.Place(3, 1);
        _played.Driver.Audio.Played.Clear();

        _played.Hud.ShowAdsReward(AdsRewardModes.SpeedUp);
        _played.Frames(30);

        Assert.True(_played.Hud.AdsRewardPanel!.ActiveSelf);
        Assert.Contains(GameSounds.Reward, _played.Driver.Audio.Played);
        // Miners lose their colliders while the panel is open and get them back when it closes.
        Assert.False(miner.GetComponent<BoxCollider2D>()!.Enabled);
        _played.Driver.Click("AdsRewardPanel/Frame/Content/OkButton");
        Assert.False(_played.Hud.AdsRewardPanel.ActiveSelf);
        Assert.True(miner.GetComponent<BoxCollider2D>()!.Enabled);
    }
}
