namespace DeepDelve.Tools.Icons;

/// <summary>The sizes each system looks for.</summary>
internal static class IconSizes
{
    public static readonly int[] Linux = [16, 24, 32, 48, 64, 128, 256, 512];

    public static readonly int[] Windows = [16, 24, 32, 48, 64, 256];

    /// <summary>The icon family's entry types with their pixel sizes (the "@2x" ones are the Retina screens').</summary>
    public static readonly (string Type, int Size)[] Mac =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];
}
