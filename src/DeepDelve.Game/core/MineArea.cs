using System.Numerics;

namespace DeepDelve.Game.Core;

/// <summary>
/// The mine, where miners stand at work, in canvas units (origin at the centre, y up): the whole width of the
/// screen, from the "Map" line at the top of the board up to the top bar. The game scene lays the mine out on
/// these lines.
/// </summary>
public static class MineArea
{
    public const float Left = -360, Right = 360, Bottom = -35, Top = 550;

    /// <summary>How far a figure spanning <paramref name="min"/> to <paramref name="max"/> must move to stand wholly in the mine (no further than it can).</summary>
    public static Vector3 ShiftInside(Vector2 min, Vector2 max)
        => new(Shift(min.X, max.X, Left, Right), Shift(min.Y, max.Y, Bottom, Top), 0);

    private static float Shift(float low, float high, float least, float most)
        => low < least ? least - low : high > most ? most - high : 0;

    /// <summary>The nearest place in the mine; the depth is kept.</summary>
    public static Vector3 Clamp(Vector3 position)
        // Adding zero turns a negative zero into zero.
        => new(Math.Clamp(position.X, Left, Right) + 0f, Math.Clamp(position.Y, Bottom, Top) + 0f, position.Z + 0f);
}
