/*
 * Supplies the drawing jobs for two parchment panels and two HUD bars, each pairing a name and a
 * size with a callback that paints it. Panels are laid out from the width and height they are
 * given, while the bars are written for a fixed width of 720. Each picture is built from back to
 * front, shadow first and gold ornaments last. Stains and scratches come from seeded random
 * numbers, so repeated runs paint the same pattern.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>The windows and bars of the interface: ornate parchment panels framed in carved stone, and the HUD bars.</summary>
internal static class PanelArt
{
    /// <summary>
    /// Thickness of the stone border; Panel passes it to the shape and insets by it again, so the
    /// parchment texture lands exactly on the face.
    /// </summary>
    private const float Frame = 26;

    /// <summary>
    /// Nothing is painted until a job's callback runs. The panel sizes appear twice, as the
    /// picture's size and as Panel's arguments, and both must agree or the frame will not fit its
    /// picture.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Panel, 620, 820, canvas => Panel(canvas, 620, 820)),
        new(ArtNames.PanelSmall, 560, 420, canvas => Panel(canvas, 560, 420)),
        new(ArtNames.TopBar, 720, 90, TopBar),
        new(ArtNames.BottomBar, 720, 110, BottomBar),
    ];

    private static void Panel(SKCanvas canvas, float width, float height)
    {
        // The margin, 4 units and 6 at the bottom, leaves room for the outline and shadow. A 620
        // by 820 panel gets an outer rectangle from (4, 4) to (616, 814).
        var outer = new SKRect(4, 4, width - 4, height - 6);
        using var shadow = Ink.Rounded(outer.Left, outer.Top + 4, outer.Right, outer.Bottom + 2, 38);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(170), 3);
        PanelShapes.Panel(canvas, outer, 38, ArtPalette.Parchment, ArtPalette.ParchmentDark, ArtPalette.PanelStone, Frame);
        var face = PanelShapes.Inset(outer, Frame);
        // The seed depends on the size alone, 5160 for the large panel and 4340 for the small one,
        // so the two get different stains.
        Parchment(canvas, face, width * 7 + height);
        var line = PanelShapes.Inset(face, 10);
        using var gilt = Ink.Rounded(line.Left, line.Top, line.Right, line.Bottom, 18);
        Ink.Stroke(canvas, gilt, ArtPalette.GoldDeep, 3.5f);
        Ink.Stroke(canvas, gilt, ArtPalette.GoldLight, 1.4f);
        // Sign points each corner towards the middle, so (4, 4) becomes (28, 28) and (616, 814)
        // becomes (592, 790). The rosette's leaves are 24 long and thus end on the panel's outer
        // edge.
        foreach (var (x, y) in new[] { (outer.Left, outer.Top), (outer.Right, outer.Top), (outer.Left, outer.Bottom), (outer.Right, outer.Bottom) })
            Corner(canvas, x + Math.Sign(outer.MidX - x) * 24, y + Math.Sign(outer.MidY - y) * 24);
        Crest(canvas, outer.MidX, outer.Top + 4);
    }

    /// <summary>Faint stains and a darker edge so the paper looks old rather than flat.</summary>
    private static void Parchment(SKCanvas canvas, SKRect face, float seed)
    {
        var random = new Random((int)seed);
        using var clip = Ink.Rounded(face.Left, face.Top, face.Right, face.Bottom, 14);
        // Stains may be centred right at the edge with a radius of up to 80, so the clip is what
        // keeps them off the stone frame.
        Ink.Inside(canvas, clip, () =>
        {
            for (int i = 0; i < 18; i++)
            {
                // The order of the draws, x, then y, then radius, is part of the pattern; an added
                // or moved call changes the stains after it.
                float x = face.Left + (float)random.NextDouble() * face.Width, y = face.Top + (float)random.NextDouble() * face.Height;
                float r = 20 + (float)random.NextDouble() * 60;
                using var stain = Ink.Circle(x, y, r);
                Ink.Fill(canvas, stain, Ink.Radial(x, y, r, ArtPalette.ParchmentDark.WithAlpha(50), ArtPalette.ParchmentDark.WithAlpha(0)));
            }
            // The tint stays clear to 70 percent of the radius. On the large panel's 560 by 758
            // face the radius is about 470 and the clear part 329, so the corners, some 471 away,
            // darken fully while the middles of the long sides, 280 away, stay clean.
            Ink.Fill(canvas, clip, Ink.Radial(face.MidX, face.MidY, Math.Max(face.Width, face.Height) * 0.62f,
                [ArtPalette.EarthLight.WithAlpha(0), ArtPalette.EarthLight.WithAlpha(0), ArtPalette.EarthLight.WithAlpha(90)], [0, 0.7f, 1]));
        });
    }

    /// <summary>A gold rosette with a ruby, curls reaching along both edges.</summary>
    private static void Corner(SKCanvas canvas, float x, float y)
    {
        foreach (var (dx, dy) in new[] { (1f, 0f), (0f, 1f), (-1f, 0f), (0f, -1f) })
        {
            // Swapping dx and dy gives the direction across the leaf. For (1, 0) the points are
            // (x, y + 7), (x + 24, y) and (x, y - 7), a spike to the right whose base the disc
            // covers afterwards.
            using var leaf = Ink.Polygon(new(x + dy * 7, y + dx * 7), new(x + dx * 24, y + dy * 24), new(x - dy * 7, y - dx * 7));
            Ink.Outlined(canvas, leaf, Ink.Radial(x, y, 24, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 2);
        }
        using var disc = Ink.Circle(x, y, 13);
        Ink.Outlined(canvas, disc, Ink.Radial(x - 4, y - 4, 16, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 2.5f);
        GemShapes.Stud(canvas, x, y, 7, ArtPalette.Ruby);
    }

    /// <summary>The jewel at the top of a panel's frame.</summary>
    private static void Crest(SKCanvas canvas, float x, float y)
    {
        // The points mirror each other around x, so move them in pairs to keep the mount
        // symmetrical.
        using var mount = new SKPath();
        mount.MoveTo(x - 52, y + 6);
        mount.QuadTo(x - 30, y - 2, x - 18, y + 10);
        mount.LineTo(x, y - 2);
        mount.LineTo(x + 18, y + 10);
        mount.QuadTo(x + 30, y - 2, x + 52, y + 6);
        mount.QuadTo(x + 30, y + 34, x, y + 30);
        mount.QuadTo(x - 30, y + 34, x - 52, y + 6);
        mount.Close();
        Ink.Outlined(canvas, mount, Ink.Vertical(y - 2, y + 34, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep));
        GemShapes.Gem(canvas, x, y + 14, 22, ArtPalette.Emerald);
    }

    private static void TopBar(SKCanvas canvas)
    {
        // The plank ends at 80 in a picture 90 high, leaving the rest for the shadow below it.
        const float bar = 80;
        using var shadow = Ink.Rounded(0, bar - 6, 720, bar + 6, 0);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(200), 4);
        using var plank = Ink.Rounded(-4, -4, 724, bar, 0);
        Ink.Fill(canvas, plank, Ink.Vertical(0, bar, ArtPalette.PanelStone, ArtPalette.PanelStoneDark));
        Grain(canvas, 0, bar - 8);
        // The corner radius of 24 is half the height of 48, which makes the ends round. This path
        // must match the rectangle of the sunken tray, since it only carries the gold line around
        // it.
        using var counter = Ink.Rounded(16, 16, 330, bar - 16, 24);
        PanelShapes.Inset(canvas, new SKRect(16, 16, 330, bar - 16), 24, ArtPalette.RockDeep, 6);
        Ink.Stroke(canvas, counter, ArtPalette.GoldDeep, 2);
        Trim(canvas, bar - 6);
    }

    private static void BottomBar(SKCanvas canvas)
    {
        // Here height is the y of the picture's lower edge, not the slab's own height; the 10
        // units above top hold the shadow.
        const float top = 10, height = 110;
        using var shadow = Ink.Rounded(0, 2, 720, 14, 0);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(200), 4);
        using var slab = Ink.Rounded(-4, top, 724, height + 4, 0);
        Ink.Fill(canvas, slab, Ink.Vertical(top, height, ArtPalette.PanelStone, ArtPalette.PanelStoneDark, ArtPalette.RockDeep));
        Grain(canvas, top + 8, height);
        Trim(canvas, top);
    }

    /// <summary>The gold band with studs that edges the HUD bars.</summary>
    private static void Trim(SKCanvas canvas, float y)
    {
        using var band = Ink.Rounded(-4, y - 3, 724, y + 5, 0);
        Ink.Fill(canvas, band, Ink.Vertical(y - 3, y + 5, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        Ink.Segment(canvas, 0, y - 3, 720, y - 3, ArtPalette.Ink, 1.5f);
        Ink.Segment(canvas, 0, y + 5, 720, y + 5, ArtPalette.Ink, 1.5f);
        // Twelve studs from x 30 to 690 leave 30 units at both ends, and y + 1 is the middle of
        // the band.
        for (float x = 30; x < 720; x += 60) GemShapes.Stud(canvas, x, y + 1, 2.4f, ArtPalette.GoldShine);
    }

    private static void Grain(SKCanvas canvas, float top, float bottom)
    {
        // The seed comes from the bounds, 72 for the top bar and 344 for the bottom one, so each
        // bar has its own fixed scratches.
        var random = new Random((int)(top * 13 + bottom));
        for (int i = 0; i < 14; i++)
        {
            float y = top + (float)random.NextDouble() * (bottom - top), x = (float)random.NextDouble() * 720;
            Ink.Segment(canvas, x, y, x + 40 + (float)random.NextDouble() * 80, y + 1, SKColors.Black.WithAlpha(45), 1.5f);
        }
    }
}
