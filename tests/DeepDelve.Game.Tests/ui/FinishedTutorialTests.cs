using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.UI;

/// <summary>
/// A game past every tutorial costs the tutorial nothing a frame; one whose last step may still come keeps it
/// watching. (A finished main tutorial ends the side ones at start-up.)
/// </summary>
public sealed class FinishedTutorialTests
{
    [Theory]
    [InlineData(TutorialSteps.FinishedStep, false)]
    [InlineData(TutorialSteps.LevelStep, true)]
    public void The_tutorial_stops_its_per_frame_work_only_once_every_tutorial_is_over(int step, bool stillWatching)
    {
        using var play = new PlayedGame(directory =>
        {
            var record = SaveFiles.ContinuedGame();
            record.TutorialIndex = step;
            SaveFiles.Write(directory, record);
        });
        play.Advance(1);

        var tutorial = TutorialManager.Instance!;
        Assert.Equal(stillWatching, tutorial.Enabled);
        Assert.False(tutorial.Spotlight!.Visuals!.ActiveSelf);
    }

    [Fact]
    public void A_new_game_keeps_the_tutorial_watching()
    {
        using var play = new PlayedGame();
        play.Advance(1);

        Assert.True(TutorialManager.Instance!.Enabled);
        Assert.True(TutorialManager.Instance.Spotlight!.Visuals!.ActiveSelf);
    }
}
