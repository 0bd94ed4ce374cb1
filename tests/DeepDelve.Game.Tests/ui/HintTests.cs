using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>Where the game says no, it says why: pointed at, pressed in vain, or a miner at work held at the map's edge.</summary>
public sealed class HintTests : IDisposable
{
    private static readonly Vector2 Away = new(0, 300);

    // Past the tutorial, whose spotlight would stand between the pointer and the controls.
    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _played.Dispose();

    private GameManager Game => _played.Game;

    private string? Saying(string note) => _played.Driver.Get<BriefNote>(note).Saying;

    private GetMinerManager Shop => _played.Driver.Get<GetMinerManager>("BuyPanel");

    /// <summary>What the buy note says of a want of gold with this much in hand.</summary>
    private string NeedGold(double gold) => $"{Game.ChangeFormat(Shop.GetCost() - gold)} more gold needed";

    /// <summary>The game as a player who finished the tutorial has it, with no video ready.</summary>
    private void NoVideos()
    {
        Game.Istutorial = true;
        Game.bEndSpinTutorial = true;
        _played.Driver.Ads.SetReady(first: false, second: false);
        _played.Frames(1);
    }

    [Fact]
    public void The_buy_button_without_gold_enough_says_how_much_more_while_pointed_at_and_falls_silent_when_left()
    {
        Game.totalMoney = 30;
        _played.Frames(1);

        _played.Driver.Hover("BuyButton");
        Assert.Equal(NeedGold(30), Saying("BuyNote"));
        _played.Advance(3);
        // The board's miners have dug meanwhile: the note still says why, by what is missing now.
        Assert.EndsWith(" more gold needed", Saying("BuyNote"));

        _played.Driver.HoverAt(Away);
        Assert.Null(Saying("BuyNote"));
    }

    [Fact]
    public void A_buy_button_that_can_buy_says_nothing_and_one_that_becomes_able_to_falls_silent()
    {
        Game.totalMoney = 500;
        _played.Frames(1);
        _played.Driver.Hover("BuyButton");
        Assert.Null(Saying("BuyNote"));

        Game.totalMoney = 0;
        _played.Advance(0.5);
        Assert.Equal(NeedGold(0), Saying("BuyNote"));
        Game.totalMoney = 500;
        _played.Advance(0.5);
        Assert.Null(Saying("BuyNote"));
    }

    [Fact]
    public void A_press_on_the_buy_button_without_gold_enough_says_why_and_buys_nothing()
    {
        Game.totalMoney = 0;
        _played.Frames(1);

        double bought = Game.TotalGetMinerCount[1];
        _played.Driver.Click("BuyButton");

        Assert.Equal(NeedGold(0), Saying("BuyNote"));
        Assert.Equal(bought, Game.TotalGetMinerCount[1]);
    }

    [Theory]
    [InlineData(1, 1, "en", "Merge a Lv.7 miner to unlock")]
    [InlineData(4, 9, "en", "Merge a Lv.10 miner to unlock")]
    [InlineData(4, 9, "ko", "Lv.10 광부를 합치면 열려요")]
    [InlineData(55, 60, "en", "This is the highest buy level")]
    public void The_locked_arrow_to_the_next_buy_level_says_which_highest_level_unlocks_it(int buyLevel, int bestMerged, string language, string hint)
    {
        LanguageOptions.ForDeviceCode(language).ApplyTo(_played.Driver.Runtime.Services.Localization);
        Game.minerNumber = buyLevel;
        Game.MaxMergetNumber = bestMerged;
        Shop.InitData();
        _played.Frames(1);

        _played.Driver.Hover("NextButton");

        Assert.Equal(hint, Saying("BuyNote"));
    }

    [Fact]
    public void The_arrow_to_the_next_buy_level_says_nothing_once_it_is_unlocked()
    {
        Game.minerNumber = 1;
        Game.MaxMergetNumber = 7;
        Shop.InitData();
        _played.Frames(1);

        _played.Driver.Hover("NextButton");

        Assert.Null(Saying("BuyNote"));
    }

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

    [Fact]
    public void A_miner_at_work_dragged_about_the_mine_or_up_to_its_top_is_told_nothing()
    {
        var miner = _played.PutOnMap(3, 2, new Vector2(-200, 120));

        _played.DragTo(miner, new Vector2(150, 200));
        _played.DragTo(miner, new Vector2(150, 520));

        Assert.Null(Saying("CallHomeNote"));
    }

    [Theory]
    [MemberData(nameof(Scene.CaptionFitTests.Codes), MemberType = typeof(Scene.CaptionFitTests))]
    public void Every_hint_fits_its_note_in_every_language(string code)
    {
        var localization = _played.Driver.Runtime.Services.Localization;
        Assert.True(localization.SetLanguage(localization.Languages.Single(l => l.Code == code).Names[0], code));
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
        var widths = TextWidths.Load(AssetPaths.Font);

        foreach (var (note, text) in notes)
        {
            var label = _played.Find(note).Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
            float width = text!.Split('\n').Max(line => widths.Line(line, label.FontSize));
            Assert.True(width <= label.Size.X, $"{note} in {code}: \"{text}\" needs {width:0}, has {label.Size.X:0}");
        }
    }
}
