/*
 * Each test writes a save, and an extras file where it needs one, into its own temporary
 * directory, starts a game on it and then acts through clicks, drags, keys and passing time.
 * StartGame has to come first, since the properties below look into the running game, some through
 * the static GameManager.Instance and some through the driver. Merge earns by playing, while
 * ToastsOver watches the toast frame by frame, so game time passes while it looks. What was earned
 * is then read from the book, the toast and the panel.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// The achievements, earned as a player some way into the game plays on: told once by a toast, kept in the extras
/// across a restart and a spoilt extras file, and what was done before they were counted marked as such.
/// </summary>
public sealed class AchievementsTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    /// <summary>
    /// Null until StartGame has run, which is why Dispose asks before quitting; a restart puts the
    /// new driver here so that the last one is quit.
    /// </summary>
    private GameDriver _game = null!;

    public void Dispose()
    {
        // The game goes first, as its save and extras files lie in the directory disposed of next.
        _game?.Quit();
        _data.Dispose();
    }

    private static GameManager Game => GameManager.Instance!;
    private static AchievementBook Book => Game.Extras!.Achievements;
    private AchievementToast Toast => _game.Get<AchievementToast>("Achievements/Toast");
    private AchievementsPanelManager Panel => _game.Get<AchievementsPanelManager>("AchievementsPanel");
    private string ExtrasPath => SaveFiles.ExtrasPathIn(_data.Path);

    /// <summary>
    /// An id the game does not know fails here under its own name, not later as a null.
    /// </summary>
    private static Achievement Named(string id) => Achievements.Find(id) ?? throw new ArgumentException(id);

    /// <summary>A game past the tutorial, its best merge level 9, an empty board and gold to spend.</summary>
    private void StartGame(string? extrasJson = null)
    {
        var record = SaveFiles.ContinuedGame();
        record.MinerPos = new int[12];
        record.MinerPosMap = new bool[12];
        record.RewardMinerPower = 0;
        record.totalMoney = 1e6;
        SaveFiles.Write(_data.Path, record);
        // Both files must be there before the driver starts, for the game reads them then. With
        // null there is no extras file at all.
        if (extrasJson != null) File.WriteAllText(ExtrasPath, extrasJson);
        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
        _game.Advance(0.5);
    }

    /// <summary>Two miners of the level merged on the board, the new-miner popup and the unlock after it closed if they came.</summary>
    private void Merge(int level)
    {
        // AddMiner counts slots from 0 and the scene paths from 1, so 0 and 1 here are Position/1
        // and Position/2 below. Both slots must be empty.
        Game.AddMiner(level, 0, isParticle: false);
        Game.AddMiner(level, 1, isParticle: false);
        _game.Frames(1);
        _game.DragTo("Position/1/" + level, "Position/2/" + level);
        _game.Advance(1);
        var hud = UIManager.Instance!;
        // Only a level above the best so far brings the popup: from StartGame's 9, Merge(9) makes
        // a first Lv.10, while Merge(3) makes a Lv.4 and goes straight on.
        if (hud.NewMinerPanel!.ActiveSelf) _game.Click("NewMinerPanel/Frame/Content/OkButton");
        _game.Advance(0.5);
        if (hud.NewMinerBuyPanel!.ActiveSelf) _game.PressBack();
        _game.Advance(0.5);
    }

    /// <summary>Every achievement the toast shows over the next seconds, in order.</summary>
    private List<string> ToastsOver(double seconds)
    {
        var shown = new List<string>();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            _game.Frames(1);
            // Only the last id is compared: a toast held for many frames is listed once, while one
            // coming back after another would be listed again.
            if (Toast.Showing is { } achievement && (shown.Count == 0 || shown[^1] != achievement.Id)) shown.Add(achievement.Id);
        }
        return shown;
    }

    [Fact]
    public void A_game_s_first_look_marks_what_it_had_done_as_earned_before_the_count_without_a_toast()
    {
        StartGame("""{ "Merges": 150, "BoxesOpened": 3, "CountingSince": "2026-11-02T09:14:00" }""");

        var earned = Achievements.All.Where(Book.IsEarned).Select(a => a.Id).ToList();
        // Best level 9 reaches level_5 but not level_10, 150 merges pass both 10 and 100, and 3
        // boxes pass the first.
        Assert.Equal(["level_5", "merges_10", "merges_100", "boxes_1"], earned);
        Assert.All(earned, id => Assert.True(Book.EarnedBeforeCounting(Named(id))));
        // The file's CountingSince does not date the achievements. Without an AchievementsSince
        // they count from this start, and the second of room covers the time StartGame lets pass.
        Assert.InRange(Book.CountingSince, _game.Options.Now, _game.Options.Now.AddSeconds(1));
        Assert.Empty(ToastsOver(4));

        UIManager.Instance!.SetAchievementsPanel(true);
        Panel.Select(Achievements.All.ToList().IndexOf(Named("merges_100")));
        Assert.Equal(("Merge 100 times", $"Earned before the count began ({_game.Options.Now:yyyy/MM/dd})"),
            (Panel.DetailCaption!.Content, Panel.DetailStatus!.Content));
    }

    [Fact]
    public void What_the_player_does_earns_achievements_each_toasted_once_and_kept_across_a_restart()
    {
        // One merge short of ten, so the single Merge(9) below earns both level_10 and merges_10.
        // Level_5 is met from the start and marked silently, so it is missing from the toasts.
        StartGame("""{ "Merges": 9, "BoxesOpened": 0 }""");

        Merge(9);
        var toasts = ToastsOver(8);
        ((RandomBoxManager)Game.myRandomBox!).SetMinerBox();
        _game.Frames(1);
        _game.Click(BoardNames.MinerBox);
        toasts.AddRange(ToastsOver(5));

        Assert.Equal(["level_10", "merges_10", "boxes_1"], toasts);
        Assert.Equal(_game.Now.Date, Book.EarnedAt(Named("level_10"))?.Date);
        Assert.False(Toast.GameObject.ActiveSelf);

        // The unearned ones are in the list as nulls, so an achievement gained by the restart
        // would show as well as one lost.
        var earnedAt = Achievements.All.Select(Book.EarnedAt).ToList();
        _game = _game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(earnedAt, Achievements.All.Select(Book.EarnedAt));
        Assert.Empty(ToastsOver(4));
    }

    [Fact]
    public void A_spoilt_extras_file_gives_the_achievements_back_from_its_backup_and_leaves_the_game_alone()
    {
        StartGame("""{ "Merges": 9 }""");
        Merge(3);
        // Two pauses, so that the merge is in the extras file and also in the backup, which is all
        // that is left once the file is cut short.
        _game.Pause();
        _game.Resume();
        _game.Advance(1);
        _game.Pause();
        var save = File.ReadAllText(_game.SavePath);
        _game.Quit();
        // Written after the quit, so that nothing the leaving game saves can replace the broken
        // text.
        File.WriteAllText(ExtrasPath, "{ \"Merges\": ");

        _game = GameDriver.Start(new GameDriverOptions(_data.Path));
        _game.Advance(0.5);

        Assert.True(Book.IsEarned(Named("merges_10")));
        // Earned in play, it must not come back marked as done before the count.
        Assert.False(Book.EarnedBeforeCounting(Named("merges_10")));
        Assert.Equal(SaveFiles.Deserialize(save).MinerPos, Game.MinerPos);
        Assert.Equal(SaveFiles.Deserialize(save).MaxMergetNumber, Game.MaxMergetNumber);
    }

    [Fact]
    public void Unknown_and_repeated_achievements_in_the_file_are_dropped()
    {
        // AchievementsSince says the count has begun, so level_5, reached at best level 9 but not
        // in the file, is earned now and toasted. Of the two merges_10 entries the first stays,
        // with its date, though the file counts no merges.
        StartGame("""
            { "AchievementsSince": "2026-12-01T00:00:00",
              "EarnedAchievements": [ { "Id": "merges_10", "EarnedAt": "2026-12-02T00:00:00" }, { "Id": "merges_10" }, { "Id": "fly_to_the_moon" } ] }
            """);

        Assert.Equal(["merges_10", "level_5"], Game.Extras!.Record.EarnedAchievements.Select(e => e.Id));
        Assert.Equal(new DateTime(2026, 12, 2), Book.EarnedAt(Named("merges_10")));
        Assert.Equal(["level_5"], ToastsOver(4));
    }

    [Theory]
    [InlineData("trophy")]
    [InlineData("key")]
    [InlineData("settings")]
    public void The_panel_opens_from_the_trophy_its_key_and_the_settings_and_closes_with_the_back_key(string way)
    {
        // Two are earned at once: level_5 from the best level 9 and merges_10 from the 12 merges.
        StartGame("""{ "Merges": 12, "AchievementsSince": "2026-01-01T00:00:00" }""");
        Game.AddMiner(3, 0, isParticle: false);
        _game.Frames(1);
        switch (way)
        {
            case "trophy": _game.Click("TopBar/AchievementsButton"); break;
            case "key": _game.PressKey(Key.A); break;
            default:
                _game.Click("SettingsButton");
                _game.Advance(0.5);
                _game.Click("SettingPanel/Frame/AchievementsButton");
                break;
        }
        _game.Advance(0.5);

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("2 of 30 earned", Panel.CountText!.Content);
        Assert.Equal(("Reach Lv.10", "9 / 10"), (Panel.DetailCaption!.Content, Panel.DetailStatus!.Content));
        // The miner added above lies under the panel; with its collider off it cannot be picked up
        // through it.
        Assert.False(_game.Find("Position/1/3").GetComponent<BoxCollider2D>()!.Enabled);

        _game.Click("AchievementsPanel/Frame/Content/Grid/Entry7");
        Assert.Equal(("Merge 10 times", $"Earned {_game.Now:yyyy/MM/dd}"), (Panel.DetailCaption.Content, Panel.DetailStatus.Content));

        _game.PressBack();
        _game.Advance(0.3);
        Assert.False(Panel.GameObject.ActiveSelf);
        // Back closes one panel only: the settings are still open beneath when the way led through
        // them.
        Assert.Equal(way == "settings", UIManager.Instance!.SettingPanel!.ActiveSelf);
    }

    [Fact]
    public void Toasts_earned_under_a_panel_as_tall_as_the_canvas_wait_until_it_closes()
    {
        StartGame();
        _game.Click("SettingsButton");
        _game.Advance(0.5);
        Toast.Announce(Named("spins_1"));

        Assert.Empty(ToastsOver(2));
        _game.PressBack();
        Assert.Equal(["spins_1"], ToastsOver(1));
    }

    [Fact]
    public void The_toast_slides_in_unless_the_player_asked_for_reduced_motion()
    {
        StartGame();
        // Taken before anything is announced, while the toast is still in its resting place.
        var rest = Toast.Transform.LocalPosition;
        Toast.Announce(Named("spins_1"));
        _game.Frames(1);
        Assert.True(Toast.Transform.LocalPosition.Y > rest.Y);

        // The first toast must have run out, or the second would not be the one showing a frame
        // after it is announced.
        _game.Advance(AchievementToast.ShowSeconds + 0.1);
        Game.Extras!.ReducedMotion = true;
        Toast.Announce(Named("spins_10"));
        _game.Frames(1);
        Assert.Equal(rest, Toast.Transform.LocalPosition);
        Assert.Equal("Spin the wheel 10 times", _game.Get<DeepDelve.Platform.UI.Text>("Achievements/Toast/Caption").Content);
    }

    [Fact]
    public void The_goal_line_names_the_next_unlock_and_follows_a_merge_at_once()
    {
        // With best level 9 the levels up to 4 are for sale, and a Lv.10 adds Lv.5. So a buy level
        // of 3 can be raised, 4 has to wait for a merge, and Merge(9) brings it.
        StartGame();
        Game.minerNumber = 3;
        _game.Frames(1);
        var line = _game.Get<DeepDelve.Platform.UI.Text>("NextGoal/Line/GoalText");
        Assert.Equal("Lv.4 is for sale: raise the buy level", line.Content);

        Game.minerNumber = 4;
        _game.Frames(1);
        Assert.Equal("Merge a Lv.10 miner to unlock Lv.5 for sale", line.Content);

        Merge(9);
        Assert.Equal("Lv.5 is for sale: raise the buy level", line.Content);
    }
}
