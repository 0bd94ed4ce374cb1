using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>The keys list holds a row for every key of the game, all of them inside the panel's frame.</summary>
public sealed class KeysPanelLayoutTests : IDisposable
{
    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _played.Dispose();

    [Fact]
    public void Every_keys_row_lies_inside_the_frame_of_the_keys_panel()
    {
        var frame = _played.Find("KeysPanel/Frame");
        float inner = frame.GetComponent<Image>()!.Size.Y / 2 - PanelFrameRim;
        var rows = _played.Find("KeysPanel/Frame/Content/KeyList").Transform.Children;

        Assert.Equal(GameKeys.All.Count, rows.Count);
        var outside = rows.Where(row => Math.Abs(row.Position.Y - frame.Transform.Position.Y) + RowHalfHeight > inner).Select(row => row.Name).ToList();
        Assert.True(outside.Count == 0, "Rows outside the frame: " + string.Join(", ", outside));
    }

    /// <summary>The frame's stone rim, inside which the parchment lies.</summary>
    private const float PanelFrameRim = 40;

    /// <summary>Half a row: its key caps are the tallest part of it.</summary>
    private const float RowHalfHeight = 28;
}
