using DeepDelve.Game.Core;
using DeepDelve.Game.Scene;

namespace DeepDelve.Game.Tests.Scene;

public class MineAreaTests
{
    /// <summary>Saved miners are put back inside the mine as core knows it; the scene must draw the same mine.</summary>
    [Fact]
    public void The_mine_that_saved_positions_are_kept_in_is_the_one_the_scene_lays_out()
    {
        Assert.Equal((-SceneLayout.Width / 2, SceneLayout.Width / 2), (MineArea.Left, MineArea.Right));
        Assert.Equal((SceneLayout.MapLineY, SceneLayout.MineTop), (MineArea.Bottom, MineArea.Top));
    }
}
