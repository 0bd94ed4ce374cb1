using DeepDelve.Game.UI;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.UI;

public sealed class IntroManagerTests : IDisposable
{
    private readonly TempDataDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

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
    public void Loading_twice_starts_one_load()
    {
        var game = GameDriver.Start(new GameDriverOptions(_dir.Path) { Scene = DeepDelveGame.LoaderScene });
        var intro = game.Get<IntroManager>("Loader");

        intro.LoadLevel(DeepDelveGame.GameScene);
        intro.LoadLevel(DeepDelveGame.GameScene);
        game.Advance(0.5);

        Assert.Equal(1, game.Runtime.Scenes.BackgroundLoadsStarted);
    }
}
