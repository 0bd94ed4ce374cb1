/*
 * Paints the board's backdrop in layers from back to front: a flat fill, a gradient, rows of stone
 * blocks, a vignette and the wooden sill. The sill comes last so that the vignette does not darken
 * it. Block widths, tints and cracks come from a random generator with a fixed seed, created anew
 * for each drawing, so the layout is the same at any resolution.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The carved stone under the board: dark blocks with worn bevels and a wooden sill along the top.</summary>
internal static class BoardBackgroundArt
{
    private const float Width = 720, Height = 500, Sill = 22;

    public static IEnumerable<ArtJob> Jobs() => [new(ArtNames.BoardBackground, Width, Height, Draw)];

    private static void Draw(SKCanvas canvas)
    {
        canvas.DrawColor(ArtPalette.RockDeep);
        using var all = Ink.Rounded(0, 0, Width, Height, 0);
        Ink.Fill(canvas, all, Ink.Vertical(0, Height, ArtPalette.RockDark, ArtPalette.RockDeep));
        Blocks(canvas);
        Vignette(canvas, all);
        SillBeam(canvas);
    }

    private static void Blocks(SKCanvas canvas)
    {
        // The order of draws from this generator is part of the picture: one extra NextDouble call
        // shifts each width, tint and crack after it.
        var random = new Random(7);
        const float rowHeight = 62;
        int row = 0;
        // Rows start at 26, 88 and so on to 460, eight in all, and the last runs past the bottom
        // edge so no gap is left.
        for (float top = Sill + 4; top < Height; top += rowHeight, row++)
        {
            // Odd rows start 60 units further left, so joints do not begin in line. Even the
            // narrowest block, 110 wide, still reaches past the left edge.
            float x = row % 2 == 0 ? -40 : -100;
            while (x < Width)
            {
                float width = 110 + (float)random.NextDouble() * 60;
                var tint = ArtPalette.Mix(ArtPalette.RockDark, ArtPalette.Slate, 0.15f + (float)random.NextDouble() * 0.3f);
                using var block = Ink.Rounded(x + 3, top + 3, x + width - 3, top + rowHeight - 3, 9);
                Ink.Fill(canvas, block, Ink.Vertical(top, top + rowHeight, ArtPalette.Lighter(tint, 0.08f), ArtPalette.Darker(tint, 0.15f)));
                PanelShapes.Bevel(canvas, block, new SKRect(x + 3, top + 3, x + width - 3, top + rowHeight - 3), 2.5f);
                if (random.NextDouble() < 0.25) Crack(canvas, random, x + width / 2, top + rowHeight / 2);
                x += width;
            }
        }
    }

    private static void Crack(SKCanvas canvas, Random random, float x, float y)
    {
        using var crack = new SKPath();
        crack.MoveTo(x, y);
        for (int i = 0; i < 4; i++)
        {
            // Each of the four steps goes 6 to 14 units right and at most 5 up or down, so the
            // crack never doubles back.
            x += 6 + (float)random.NextDouble() * 8;
            y += (float)random.NextDouble() * 10 - 5;
            crack.LineTo(x, y);
        }
        Ink.Stroke(canvas, crack, ArtPalette.RockDeep.WithAlpha(200), 1.6f);
    }

    private static void Vignette(SKCanvas canvas, SKPath all) =>
        Ink.Fill(canvas, all, Ink.Radial(Width / 2, Height * 0.45f, Width * 0.75f, SKColors.Transparent, SKColors.Transparent, ArtPalette.Shadow.WithAlpha(150)));

    private static void SillBeam(SKCanvas canvas)
    {
        // Reaches from 20 to 34, so the beam, drawn next down to 22, hides its top and only the
        // lower part falls on the stone.
        using var shadow = Ink.Rounded(0, Sill - 2, Width, Sill + 12, 0);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(180), 5);
        // The beam overhangs both sides by 4 units, which puts its ends outside the picture.
        using var beam = Ink.Rounded(-4, 0, Width + 4, Sill, 0);
        Ink.Fill(canvas, beam, Ink.Vertical(0, Sill, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark));
        for (float x = 40; x < Width; x += 120)
        {
            Ink.Segment(canvas, x, 5, x + 60, 7, ArtPalette.WoodGrain, 1.2f);
            GemShapes.Stud(canvas, x - 20, Sill / 2, 2.8f, ArtPalette.Iron);
        }
        Ink.Segment(canvas, 0, Sill, Width, Sill, ArtPalette.Ink, 2.5f);
    }
}
