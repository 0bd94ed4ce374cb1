/*
 * Paints the mine's backdrop in one pass from the far rock to the darkness in front. Draw creates
 * one seeded random generator and hands it to the strata, the ore and the floor in turn, so the
 * scatter repeats from run to run. The methods overlap on purpose and rely on their order: later
 * ones hide the rough ends of earlier ones. The timber and the lamps share fixed positions that
 * have to agree.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The mine's rock wall: bands of strata, a timber frame with hanging lamps, glints of ore, and along the
/// bottom 60 units the earthen floor where working miners stand.
/// </summary>
internal static class MineBackgroundArt
{
    private const float Width = 720, Height = 480, Ground = 60, GroundTop = Height - Ground;

    private static readonly SKColor[] Strata =
    [
        ArtPalette.RockDeep, ArtPalette.RockDark, ArtPalette.Earth, ArtPalette.SlateBlue, ArtPalette.EarthDeep,
        ArtPalette.Slate, ArtPalette.Earth, ArtPalette.RockDark,
    ];

    public static IEnumerable<ArtJob> Jobs() => [new(ArtNames.MineBackground, Width, Height, Draw)];

    private static void Draw(SKCanvas canvas)
    {
        // The fixed seed makes the wall look the same each time it is drawn. All scatter comes
        // from this one sequence, so adding, removing or reordering a random call also moves
        // everything drawn from it afterwards.
        var random = new Random(2024);
        canvas.DrawColor(ArtPalette.RockDeep);
        Layers(canvas, random);
        Ore(canvas, random);
        // The wide light comes before the timber so that it falls on the rock only. The lamps
        // themselves come after, in front of the posts.
        LampLight(canvas);
        Timber(canvas);
        Floor(canvas, random);
        Lamps(canvas);
        Darkness(canvas);
    }

    private static void Layers(SKCanvas canvas, Random random)
    {
        float top = -10;
        for (int i = 0; i < Strata.Length; i++)
        {
            // Eight layers share 440 units from y -10, so they are 55 apart: 45, 100 and so on to
            // 430. The last ends below the ground line, where the floor covers it.
            float next = -10 + (GroundTop + 20) * (i + 1) / Strata.Length;
            // The 14 extra units prevent gaps. The next layer's edge can sink by almost 10 of wave
            // and 3 of jitter, 13 in all, and still meets this one.
            using var band = WavyBand(random, top, next + 14);
            var colour = Strata[i];
            Ink.Fill(canvas, band, Ink.Vertical(top, next + 14, ArtPalette.Lighter(colour, 0.12f), colour, ArtPalette.Darker(colour, 0.25f)));
            Pebbles(canvas, random, top, next, colour);
            top = next;
        }
    }

    /// <summary>A band whose upper edge wanders, so the strata read as rock and not as stripes.</summary>
    private static SKPath WavyBand(Random random, float top, float bottom)
    {
        var band = new SKPath();
        band.MoveTo(-10, bottom);
        band.LineTo(-10, top);
        // The phase shifts the wave sideways so that neighbouring layers do not run parallel. The
        // wave is 4 to 10 units high, and the loop adds up to 3 units of roughness at each step.
        float phase = (float)random.NextDouble() * 6, amplitude = 4 + (float)random.NextDouble() * 6;
        for (float x = 0; x <= Width + 20; x += 20)
            band.LineTo(x, top + amplitude * MathF.Sin(x / 70 + phase) + (float)random.NextDouble() * 3);
        band.LineTo(Width + 20, bottom);
        band.Close();
        return band;
    }

    private static void Pebbles(SKCanvas canvas, Random random, float top, float bottom, SKColor colour)
    {
        for (int i = 0; i < 26; i++)
        {
            // Stones are centred between 8 units below the layer's top and its bottom. The maximum
            // keeps the range at least 1 for a layer thinner than that. A stone that hangs over
            // the bottom is partly covered when the next layer is drawn.
            float x = (float)random.NextDouble() * Width, y = top + 8 + (float)random.NextDouble() * Math.Max(bottom - top - 8, 1);
            float w = 4 + (float)random.NextDouble() * 12, h = w * (0.4f + (float)random.NextDouble() * 0.3f);
            using var stone = Ink.Oval(x - w, y - h, x + w, y + h);
            bool light = random.NextDouble() < 0.5;
            Ink.Fill(canvas, stone, (light ? ArtPalette.Lighter(colour, 0.18f) : ArtPalette.Darker(colour, 0.3f)).WithAlpha(150));
        }
    }

    private static void Ore(SKCanvas canvas, Random random)
    {
        SKColor[] gems = [ArtPalette.Ruby, ArtPalette.Sapphire, ArtPalette.Emerald, ArtPalette.Amethyst];
        for (int i = 0; i < 30; i++)
        {
            float x = 20 + (float)random.NextDouble() * (Width - 40), y = 20 + (float)random.NextDouble() * (GroundTop - 50);
            // Every fifth piece is a gem, which makes 6 gems and 24 nuggets. Dividing by 5 steps
            // through the four colours and starts over: pieces 0, 5, 10 and 15 take one each, and
            // piece 20 is a ruby again.
            if (i % 5 == 0) GemShapes.Gem(canvas, x, y, 9 + (float)random.NextDouble() * 5, gems[i / 5 % gems.Length]);
            else Nugget(canvas, x, y, 2.5f + (float)random.NextDouble() * 3.5f);
            // Tied to the index and not to chance, so it takes nothing from the random sequence.
            if (i % 3 == 0) GemShapes.Glint(canvas, x + 4, y - 4, 5);
        }
    }

    private static void Nugget(SKCanvas canvas, float x, float y, float r)
    {
        // Five uneven corners around the centre make a rough lump; r is its reach to the left,
        // right and top.
        using var nugget = Ink.Polygon(new(x - r, y), new(x - r * 0.3f, y - r), new(x + r, y - r * 0.5f), new(x + r * 0.8f, y + r * 0.7f), new(x - r * 0.4f, y + r * 0.8f));
        Ink.Fill(canvas, nugget, Ink.Vertical(y - r, y + r, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        Ink.Stroke(canvas, nugget, ArtPalette.GoldDeep, 0.8f);
    }

    private static readonly float[] Posts = [70, 650];
    /// <summary>
    /// The first two lamps hang on the posts and share their x values, and the third is in the
    /// middle by the crossbeam. Move a post and its lamp together.
    /// </summary>
    private static readonly SKPoint[] LampSpots = [new(70, 112), new(650, 112), new(360, 52)];

    private static void LampLight(SKCanvas canvas)
    {
        foreach (var spot in LampSpots)
        {
            using var light = Ink.Circle(spot.X, spot.Y + 10, 150);
            Ink.Fill(canvas, light, Ink.Radial(spot.X, spot.Y + 10, 150, ArtPalette.LampGlow.WithAlpha(95), ArtPalette.LampGlow.WithAlpha(30), ArtPalette.LampGlow.WithAlpha(0)));
        }
    }

    private static void Timber(SKCanvas canvas)
    {
        // The posts start at y 40, behind the crossbeam that is drawn next, and end 6 units below
        // the ground line, where the floor hides their feet.
        foreach (float x in Posts) Beam(canvas, new SKRect(x - 14, 40, x + 14, GroundTop + 6), vertical: true);
        Beam(canvas, new SKRect(20, 22, Width - 20, 48), vertical: false);
        foreach (float x in Posts)
        {
            using var brace = Ink.Polygon(new(x - 14, 48), new(x + (x < Width / 2 ? 46 : -46), 48), new(x + (x < Width / 2 ? 14 : -14), 80));
            Ink.Outlined(canvas, brace, Ink.Vertical(48, 80, ArtPalette.Wood, ArtPalette.WoodDark));
        }
    }

    private static void Beam(SKCanvas canvas, SKRect rect, bool vertical)
    {
        using var beam = Ink.Rounded(rect.Left, rect.Top, rect.Right, rect.Bottom, 3);
        // The light runs across the beam's narrow side, which makes it look rounded. Outlined
        // disposes of the shader.
        var shade = vertical
            ? Ink.Linear(new(rect.Left, 0), new(rect.Right, 0), ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark)
            : Ink.Vertical(rect.Top, rect.Bottom, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark);
        Ink.Outlined(canvas, beam, shade);
        Ink.Inside(canvas, beam, () =>
        {
            // Three grain lines at a quarter, half and three quarters of the thickness, each
            // slanting by 1 unit so they look less ruled.
            for (int i = 1; i < 4; i++)
            {
                if (vertical) Ink.Segment(canvas, rect.Left + rect.Width * i / 4, rect.Top + 10, rect.Left + rect.Width * i / 4 + 1, rect.Bottom - 10, ArtPalette.WoodGrain, 1.2f);
                else Ink.Segment(canvas, rect.Left + 20, rect.Top + rect.Height * i / 4, rect.Right - 20, rect.Top + rect.Height * i / 4 + 1, ArtPalette.WoodGrain, 1.2f);
            }
        });
        // Only the crossbeam gets studs, one every 110 units: from x 50 to 600, six in all.
        if (!vertical) for (float x = rect.Left + 30; x < rect.Right; x += 110) GemShapes.Stud(canvas, x, rect.MidY, 3, ArtPalette.Iron);
    }

    private static void Lamps(SKCanvas canvas)
    {
        foreach (var spot in LampSpots)
        {
            Ink.Segment(canvas, spot.X, spot.Y - 40 > 48 ? spot.Y - 40 : 48, spot.X, spot.Y - 12, ArtPalette.Ink, 2);
            // The glow lies behind the lamp's parts. The cap, glass and foot overlap by 1 unit, so
            // no gap shows between them.
            using var glow = Ink.Circle(spot.X, spot.Y, 24);
            Ink.Fill(canvas, glow, Ink.Radial(spot.X, spot.Y, 24, ArtPalette.LampHot.WithAlpha(220), ArtPalette.Lamp.WithAlpha(90), ArtPalette.Lamp.WithAlpha(0)));
            using var cap = Ink.Rounded(spot.X - 8, spot.Y - 14, spot.X + 8, spot.Y - 8, 2);
            Ink.Outlined(canvas, cap, ArtPalette.IronDark, 2);
            using var glass = Ink.Rounded(spot.X - 7, spot.Y - 9, spot.X + 7, spot.Y + 9, 5);
            Ink.Outlined(canvas, glass, Ink.Radial(spot.X, spot.Y, 9, ArtPalette.LampHot, ArtPalette.Lamp, ArtPalette.LampGlow), 2);
            Ink.Segment(canvas, spot.X - 7, spot.Y, spot.X + 7, spot.Y, ArtPalette.IronDark, 1.5f);
            using var foot = Ink.Rounded(spot.X - 8, spot.Y + 8, spot.X + 8, spot.Y + 12, 2);
            Ink.Outlined(canvas, foot, ArtPalette.IronDark, 2);
        }
    }

    private static void Floor(SKCanvas canvas, Random random)
    {
        using var floor = new SKPath();
        // The path runs 10 units past the sides and the bottom, which keeps the outline there off
        // the picture. Only the wavy upper edge shows it.
        floor.MoveTo(-10, Height + 10);
        floor.LineTo(-10, GroundTop);
        for (float x = 0; x <= Width + 20; x += 30) floor.LineTo(x, GroundTop + 2 * MathF.Sin(x / 40));
        floor.LineTo(Width + 20, Height + 10);
        floor.Close();
        Ink.Fill(canvas, floor, Ink.Vertical(GroundTop, Height, ArtPalette.EarthLight, ArtPalette.Earth, ArtPalette.EarthDeep));
        Ink.Stroke(canvas, floor, ArtPalette.EarthDeep, 3);
        Ink.Segment(canvas, 0, GroundTop + 4, Width, GroundTop + 4, ArtPalette.Sand.WithAlpha(120), 2);
        for (int i = 0; i < 40; i++)
        {
            // Stones are centred between y 430 and 476. With a radius of at most 5.5 they stay
            // below the sand-coloured line at 424 and above the picture's lower edge.
            float x = (float)random.NextDouble() * Width, y = GroundTop + 10 + (float)random.NextDouble() * (Ground - 14);
            float r = 1.5f + (float)random.NextDouble() * 4;
            using var stone = Ink.Oval(x - r * 1.4f, y - r, x + r * 1.4f, y + r * 0.6f);
            Ink.Fill(canvas, stone, (i % 2 == 0 ? ArtPalette.Sand : ArtPalette.EarthDeep).WithAlpha(160));
        }
    }

    /// <summary>The rock fades into the dark towards the top and the sides, away from the lamps.</summary>
    private static void Darkness(SKCanvas canvas)
    {
        using var all = Ink.Rounded(0, 0, Width, Height, 0);
        // Drawn last, so it dims the timber and floor too. This shade is gone at y 80, and the
        // clear end colour continues below that.
        Ink.Fill(canvas, all, Ink.Vertical(0, 80, ArtPalette.Shadow.WithAlpha(150), ArtPalette.Shadow.WithAlpha(0)));
        // Four evenly spaced colours leave the middle third, x 240 to 480, clear. The upper
        // corners are darkened by both shades.
        Ink.Fill(canvas, all, Ink.Linear(new(0, 0), new(Width, 0), ArtPalette.Shadow.WithAlpha(110), ArtPalette.Shadow.WithAlpha(0), ArtPalette.Shadow.WithAlpha(0), ArtPalette.Shadow.WithAlpha(110)));
    }
}
