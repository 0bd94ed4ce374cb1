using System.Text.Json.Serialization;

namespace DeepDelve.Startup;

/// <summary>
/// The window as the player left it: the place and size of its inside on the desktop, and whether it was
/// fullscreen (the place and size are then the ones it goes back to). Kept in a file of its own beside the save,
/// which knows nothing of it. Each property starts at the value a record without it has.
/// </summary>
public sealed class WindowRecord
{
    /// <summary>A place this far from the desktop's origin is no place a screen has; it is dropped when read.</summary>
    public const int FarthestPlace = 1_000_000;

    public int? X { get; set; }
    public int? Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>The size is one a window can open at (the command line's limits).</summary>
    [JsonIgnore]
    public bool HasUsableSize
        => Width is >= CommandLineParser.MinWindowSide and <= CommandLineParser.MaxWindowSide
        && Height is >= CommandLineParser.MinWindowSide and <= CommandLineParser.MaxWindowSide;

    /// <summary>The place, when the record has a whole one within reach of any screen.</summary>
    [JsonIgnore]
    public (int X, int Y)? Position => X is int x && Y is int y && IsWithinReach(x) && IsWithinReach(y) ? (x, y) : null;

    // Compared as it stands: the distance of int.MinValue from the origin is no int.
    private static bool IsWithinReach(int place) => place is >= -FarthestPlace and <= FarthestPlace;
}
