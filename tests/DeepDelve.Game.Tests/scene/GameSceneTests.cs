using DeepDelve.Game.Tests.Board;

namespace DeepDelve.Game.Tests.Scene;

public sealed class GameSceneTests
{
    [Fact]
    public void A_new_game_starts_without_errors()
    {
        using var played = new PlayedGame();
        played.Driver.Advance(2);
        Assert.DoesNotContain(played.Driver.Log.Lines, l => l.Level == DeepDelve.Platform.Services.LogLevel.Error);
    }
}
