/*
 * Paints the trash can twice from the same parts, closed and open. Draw stacks them from back to
 * front: shadow, the dark mouth if open, body, then lid. Rim, the height where body and lid meet,
 * anchors every part but the shadow and is also the hinge's height.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The trash can at the bottom left, closed and with its lid lifted as a miner is dragged over it.</summary>
internal static class TrashcanArt
{
    private const float Width = 110, Height = 130, Rim = 56;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.TrashcanClosed, Width, Height, canvas => Draw(canvas, open: false)),
        new(ArtNames.TrashcanOpen, Width, Height, canvas => Draw(canvas, open: true)),
    ];

    private static void Draw(SKCanvas canvas, bool open)
    {
        using var shadow = Ink.Oval(22, Height - 14, Width - 22, Height - 2);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(140), 4);
        // The mouth spans 50 to 64 and the body starts at 56, so drawing it first leaves just its
        // back edge in view.
        if (open) Mouth(canvas);
        Body(canvas);
        if (open)
        {
            canvas.Save();
            // Tilts the lid about its left end, raising the right. The shift that follows acts
            // along the tilted axes, so the lid's right end goes from 100, 56 to about 77, 3,
            // still inside the picture.
            canvas.RotateDegrees(-32, 16, Rim);
            canvas.Translate(-4, -12);
            Lid(canvas);
            canvas.Restore();
        }
        else Lid(canvas);
    }

    private static void Mouth(SKCanvas canvas)
    {
        using var mouth = Ink.Oval(18, Rim - 6, Width - 18, Rim + 8);
        Ink.Outlined(canvas, mouth, ArtPalette.RockDeep);
    }

    private static void Body(SKCanvas canvas)
    {
        using var body = Ink.Polygon(new(20, Rim), new(Width - 20, Rim), new(Width - 28, Height - 8), new(28, Height - 8));
        Ink.Fill(canvas, body, Ink.Linear(new(20, 0), new(Width - 20, 0), ArtPalette.IronDark, ArtPalette.Steel, ArtPalette.Iron, ArtPalette.IronDark));
        Ink.Inside(canvas, body, () =>
        {
            for (int i = 1; i < 5; i++)
            {
                // Ribs follow the taper: the first runs from 34 at the top to 38.8 at the bottom.
                float top = 20 + (Width - 40) * i / 5, bottom = 28 + (Width - 56) * i / 5;
                Ink.Segment(canvas, top, Rim + 8, bottom, Height - 14, ArtPalette.IronDark, 3);
                Ink.Segment(canvas, top + 2.5f, Rim + 8, bottom + 2, Height - 14, ArtPalette.Lighter(ArtPalette.Steel, 0.4f), 1.2f);
            }
            Ink.Segment(canvas, 0, Rim + 4, Width, Rim + 4, ArtPalette.IronDark, 3);
        });
        Ink.Stroke(canvas, body, ArtPalette.Ink);
    }

    private static void Lid(SKCanvas canvas)
    {
        using var handle = Ink.Rounded(Width / 2 - 12, Rim - 24, Width / 2 + 12, Rim - 10, 5);
        using var grip = Ink.Rounded(Width / 2 - 6, Rim - 19, Width / 2 + 6, Rim - 12, 3);
        // Cuts the grip's hole out of the handle, writing the result back into the same path.
        handle.Op(grip, SKPathOp.Difference, handle);
        Ink.Outlined(canvas, handle, ArtPalette.IronDark, 2);
        using var lid = new SKPath();
        lid.MoveTo(12, Rim + 2);
        // The dome peaks at 44.5, just above the handle's foot at 46, and so hides it.
        lid.CubicTo(14, Rim - 16, Width - 14, Rim - 16, Width - 12, Rim + 2);
        lid.Close();
        Ink.Outlined(canvas, lid, Ink.Vertical(Rim - 14, Rim + 2, ArtPalette.Lighter(ArtPalette.Steel, 0.3f), ArtPalette.Iron));
        using var rim = Ink.Rounded(10, Rim - 2, Width - 10, Rim + 4, 3);
        Ink.Outlined(canvas, rim, ArtPalette.IronDark, 2);
    }
}
