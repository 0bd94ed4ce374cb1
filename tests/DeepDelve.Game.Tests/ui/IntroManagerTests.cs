/*
 * Covers the way from the loader scene into the game scene: the progress bar's arithmetic, the
 * delays before the load begins, the single background load and what the first frame of the game
 * draws. Apart from the arithmetic, each test starts a driver on a fresh data directory in the
 * loader scene and steps time by hand.
 */
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.UI;

public sealed class IntroManagerTests : IDisposable
{
    private readonly TempDataDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The fraction is the progress divided by 0.9 and capped at 1: 0.45 gives 0.5 and reads 50%,
    /// while 1 would give 1.11 and stays at 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%", 0f)]
    [InlineData(0.3f, "33%", 0.3333333f)]
    [InlineData(0.45f, "50%", 0.5f)]
    [InlineData(0.9f, "100%", 1f)]
    [InlineData(1f, "100%", 1f)]
    public void The_bar_is_full_once_the_load_reports_nine_tenths(float progress, string text, float fill)
    {
        float fraction = IntroManager.ProgressFraction(progress);
        Assert.Equal(fill, fraction, 5);
        Assert.Equal(text, IntroManager.ProgressText(fraction));
    }

    [Fact]
    public void The_loader_opens_the_game_scene_after_its_delays()
    {
        var game = GameDriver.Start(new GameDriverOptions(_dir.Path) { Scene = DeepDelveGame.LoaderScene });
        var intro = game.Get<IntroManager>("Loader");

        game.Advance(0.15);
        Assert.False(intro.start);
        game.Advance(0.5);

        Assert.Equal(DeepDelveGame.GameScene, game.Runtime.Scenes.ActiveScene);
        Assert.False(game.Exists("Loader"));
    }

    [Fact]
    public void The_first_frame_of_the_game_scene_already_shows_the_gold_the_buy_level_and_its_price()
    {
        var game = GameDriver.Start(new GameDriverOptions(_dir.Path) { Scene = DeepDelveGame.LoaderScene });
        // Steps one frame at a time so as to stop on the first frame of the game scene; a larger
        // step would hide texts filled in late. The limit of 600 frames ends the loop if the scene
        // never comes.
        for (int frame = 0; frame < 600 && game.Runtime.Scenes.ActiveScene != DeepDelveGame.GameScene; frame++) game.Frames(1);
        Assert.Equal(DeepDelveGame.GameScene, game.Runtime.Scenes.ActiveScene);

        // A lookup keeps all texts drawn under one path, so each comparison below also demands
        // that there is just one.
        var drawn = game.Runtime.DrawList.Renderers.OfType<Text>().ToLookup(t => t.Transform.Path, t => t.Content);
        Assert.Equal(["2 A"], drawn["UI/TopBar/TotalMoney"]);
        Assert.Equal(["100"], drawn["UI/BuyPanel/BuyButton/Money"]);
        Assert.Equal(["1"], drawn["UI/BuyPanel/BuyButton/LevelBadge/Level"]);
        Assert.Equal(["2"], drawn["UI/BuyPanel/Next/LevelBadge/Level"]);
        // At buy level 1 there is no previous level to show.
        Assert.DoesNotContain(game.Runtime.DrawList.Renderers, r => r.Transform.Path.StartsWith("UI/BuyPanel/PreObj", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_twice_starts_one_load()
    {
        var game = GameDriver.Start(new GameDriverOptions(_dir.Path) { Scene = DeepDelveGame.LoaderScene });
        var intro = game.Get<IntroManager>("Loader");

        // Both calls come before any frame runs, so the second meets a load that is only just
        // requested.
        intro.LoadLevel(DeepDelveGame.GameScene);
        intro.LoadLevel(DeepDelveGame.GameScene);
        game.Advance(0.5);

        Assert.Equal(1, game.Runtime.Scenes.BackgroundLoadsStarted);
    }
}
