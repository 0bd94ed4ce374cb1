using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>A big emblem pickaxe: wooden haft with a leather grip and a curved steel head with a gold collar.</summary>
internal static class PickaxeShapes
{
    /// <summary>
    /// Draws the pickaxe centred on (<paramref name="x"/>, <paramref name="y"/>), <paramref name="length"/> long,
    /// its haft turned <paramref name="degrees"/> clockwise from upright.
    /// </summary>
    public static void Draw(SKCanvas canvas, float x, float y, float length, float degrees)
    {
        float s = length / 100;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(s);
        using var haft = Ink.Rounded(-4.5f, -40, 4.5f, 48, 4);
        Ink.Outlined(canvas, haft, Ink.Linear(new(-4.5f, 0), new(4.5f, 0), ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark), 2.2f);
        for (float gy = 28; gy < 46; gy += 4) Ink.Segment(canvas, -4.5f, gy, 4.5f, gy + 2, ArtPalette.Leather, 2.4f);
        using var head = new SKPath();
        head.MoveTo(-44, -20);
        head.QuadTo(-24, -46, 0, -46);
        head.QuadTo(24, -46, 44, -20);
        head.QuadTo(22, -34, 0, -33);
        head.QuadTo(-22, -34, -44, -20);
        head.Close();
        Ink.Outlined(canvas, head, Ink.Vertical(-46, -20, ArtPalette.White, ArtPalette.Steel, ArtPalette.Iron), 2.2f);
        Ink.Segment(canvas, -20, -40, 18, -40, ArtPalette.White, 1.4f);
        using var collar = Ink.Rounded(-7.5f, -48, 7.5f, -30, 3);
        Ink.Outlined(canvas, collar, Ink.Vertical(-48, -30, ArtPalette.GoldLight, ArtPalette.GoldDeep), 2.2f);
        canvas.Restore();
    }
}
