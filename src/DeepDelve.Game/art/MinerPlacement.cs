using System.Numerics;
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Art;

/// <summary>
/// How a miner picture lines up with its slot. Each level's object stands at its own offset from the slot's
/// centre; the pivot is chosen so that, wherever that offset puts the object, the figure is centred across the
/// 150-unit slot with its feet 12 units above the slot's bottom edge.
/// </summary>
public static class MinerPlacement
{
    /// <summary>Width and height of a miner picture, in canvas units.</summary>
    public const float PictureSize = 130;
    public const float SlotSize = 150;
    public const float FeetAboveSlotBottom = 12;

    /// <summary>The soles of the figure, measured from the picture's bottom edge.</summary>
    public const float FeetAbovePictureBottom = 8;

    /// <summary>The offset of a miner object of <paramref name="level"/> from its slot's centre, as the game places it.</summary>
    public static Vector2 SlotOffset(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ArtNames.MinerLevels);
        var position = EconomyTables.MinerPositions[level - 1];
        return new Vector2(position.X, position.Y);
    }

    /// <summary>The point under the figure's feet, relative to the object's origin (y up): where it meets the ground.</summary>
    public static Vector2 FeetFromOrigin(int level)
    {
        var offset = SlotOffset(level);
        return new Vector2(-offset.X, -SlotSize / 2 + FeetAboveSlotBottom - offset.Y);
    }

    /// <summary>The picture's pivot, 0..1 of its width and height from the bottom left.</summary>
    public static Vector2 Pivot(int level)
    {
        var feet = FeetFromOrigin(level);
        float pivotX = PictureSize / 2 - feet.X;
        float pivotY = FeetAbovePictureBottom - feet.Y;
        return new Vector2(pivotX / PictureSize, pivotY / PictureSize);
    }
}
