/*
 * Builds the jobs for the trophy icon and for one medal per achievement kind; listing them draws
 * nothing until a renderer calls a job's delegate with a canvas. A medal job runs DrawMedal, which
 * layers ribbon, gold rim, dark face, the emblem picked by Emblem and a glint. Later shapes cover
 * earlier ones, so the order of calls is part of each picture. No state is kept between calls: the
 * medal's parts are placed from the constants C and FaceY, with y pointing down, and each method
 * disposes the paths it makes.
 */
using DeepDelve.Game.Core;
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The achievements' pictures: the trophy of the HUD button, and a gold medal on a red ribbon for each kind of
/// achievement with that kind's emblem at its heart (a star for a level, the book for the collection, two miners'
/// arrows meeting for merges, a pickaxe for miners bought, coins for gold, a box, the wheel, a mine cart, the moon for
/// time away, the lit board for every miner at work). A locked medal is the same picture in the shadow's colour.
/// </summary>
internal static class AchievementArt
{
    /// <summary>
    /// The face is centred on (48, 42), above the middle of the 96-unit square. With the 9 units
    /// DrawMedal adds for the rim, the gold ends at y 78 and leaves 18 units below for the ribbon.
    /// </summary>
    private const float Icon = 96, Medal = 96, C = Medal / 2, FaceY = 42, FaceRadius = 27;

    /// <summary>
    /// A new achievement kind gets its job here by itself, but needs a case in Emblem to show
    /// anything on its face. Each lambda holds its own kind, so the jobs can be drawn in any order.
    /// </summary>
    public static IEnumerable<ArtJob> Jobs() =>
        Enum.GetValues<AchievementKind>().Select(kind => new ArtJob(ArtNames.Medal(kind), Medal, Medal, canvas => DrawMedal(canvas, kind)))
            .Prepend(new ArtJob(ArtNames.IconTrophy, Icon, Icon, Trophy));

    private static void Trophy(SKCanvas canvas)
    {
        // The tile goes first, as the cup stands on it.
        HudIconArt.Tile(canvas);
        Cup(canvas, Icon / 2, Icon / 2 - 3, 1f);
    }

    /// <summary>A gold cup with two handles on a dark foot, centred on (x, y), about 64 units tall at scale 1.</summary>
    private static void Cup(SKCanvas canvas, float x, float y, float scale)
    {
        // Save and Restore bracket the move and the scale, so that the caller's coordinates hold
        // again afterwards.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        using var handles = new SKPath();
        // The ovals reach inward to x -12 and 12, under the bowl, which is drawn later and hides
        // their inner sides, leaving two open handles.
        handles.AddOval(new SKRect(-30, -22, -12, 0));
        handles.AddOval(new SKRect(12, -22, 30, 0));
        Ink.Stroke(canvas, handles, ArtPalette.Ink, 8);
        Ink.Stroke(canvas, handles, ArtPalette.Gold, 4);
        using var bowl = new SKPath();
        bowl.MoveTo(-20, -26);
        bowl.LineTo(20, -26);
        bowl.QuadTo(20, 4, 0, 8);
        bowl.QuadTo(-20, 4, -20, -26);
        bowl.Close();
        Ink.Outlined(canvas, bowl, Ink.Linear(new(-20, 0), new(20, 0), ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        // The stem starts at y 6, above the bowl's lowest point at 8, and ends at 18, below the
        // foot's top at 17. These overlaps keep gaps from showing between the parts.
        using var stem = Ink.Rounded(-4, 6, 4, 18, 2);
        Ink.Outlined(canvas, stem, ArtPalette.GoldDeep, 2);
        using var foot = Ink.Rounded(-16, 17, 16, 27, 3);
        Ink.Outlined(canvas, foot, Ink.Vertical(17, 27, ArtPalette.WoodLight, ArtPalette.WoodDark), 2);
        using var star = GemShapes.Sparkle(0, -12, 9);
        Ink.Fill(canvas, star, ArtPalette.White);
        Ink.Segment(canvas, -14, -22, -11, -6, ArtPalette.White.WithAlpha(150), 2.5f);
        canvas.Restore();
    }

    private static void DrawMedal(SKCanvas canvas, AchievementKind kind)
    {
        // The ribbon must come before the rim, which covers the tails' upper edges at y 62 to 66.
        Ribbon(canvas);
        using var rim = Ink.Circle(C, FaceY, FaceRadius + 9);
        Ink.Outlined(canvas, rim, Ink.Radial(C - 10, FaceY - 12, 48, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep));
        using var face = Ink.Circle(C, FaceY, FaceRadius);
        Ink.Fill(canvas, face, Ink.Radial(C + 6, FaceY + 8, 36, ArtPalette.Earth, ArtPalette.EarthDeep, ArtPalette.RockDeep));
        Ink.Stroke(canvas, face, ArtPalette.GoldDeep, 2);
        Ink.Inside(canvas, face, () => Emblem(canvas, kind));
        // The point (70, 18) lies about 32.6 units from the face's centre, between the face's 27
        // and the rim's 36, so the glint lands on the gold band and is drawn outside the Inside
        // call.
        GemShapes.Glint(canvas, C + 22, FaceY - 24, 9);
    }

    /// <summary>Two tails of red ribbon hanging below the medal.</summary>
    private static void Ribbon(SKCanvas canvas)
    {
        // The sign mirrors one set of offsets about the centre line: an offset of 24 gives x 24 on
        // the left and 72 on the right.
        foreach (float side in new[] { -1f, 1f })
        {
            // The fourth point, at y 84, lies higher than its neighbours at 92 and 90 and cuts the
            // notch into the tail's end.
            using var tail = Ink.Polygon(new(C + side * 6, FaceY + 20), new(C + side * 24, FaceY + 24), new(C + side * 20, Medal - 4),
                new(C + side * 13, Medal - 12), new(C + side * 6, Medal - 6));
            Ink.Outlined(canvas, tail, Ink.Vertical(FaceY + 20, Medal, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark), 2);
        }
    }

    /// <summary>
    /// Emblems should keep within 27 units of (C, FaceY), the radius of the face they are drawn on.
    /// </summary>
    private static void Emblem(SKCanvas canvas, AchievementKind kind)
    {
        switch (kind)
        {
            case AchievementKind.LevelReached: Star(canvas); break;
            case AchievementKind.CollectionComplete: Book(canvas); break;
            case AchievementKind.Merges: Merge(canvas); break;
            case AchievementKind.MinersBought: PickaxeShapes.Draw(canvas, C, FaceY + 2, 46, 35); break;
            case AchievementKind.GoldEarned: Coins(canvas); break;
            case AchievementKind.BoxesOpened: Box(canvas); break;
            case AchievementKind.Spins: Wheel(canvas); break;
            case AchievementKind.TrainsRun: Cart(canvas); break;
            case AchievementKind.HoursAwayPaid: Moon(canvas); break;
            case AchievementKind.FullBoardAtWork: Board(canvas); break;
        }
    }

    private static void Star(SKCanvas canvas)
    {
        var points = new SKPoint[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starting at minus a quarter turn points the first tip up, since y grows downwards.
            // Steps of 36 degrees alternate between tip and notch: i = 0 gives (48, 22), i = 1
            // about (53.3, 35.7).
            float angle = -MathF.PI / 2 + i * MathF.PI / 5, radius = i % 2 == 0 ? 21 : 9;
            points[i] = new SKPoint(C + radius * MathF.Cos(angle), FaceY + 1 + radius * MathF.Sin(angle));
        }
        using var star = Ink.Polygon(points);
        Ink.Outlined(canvas, star, Ink.Radial(C - 5, FaceY - 6, 24, ArtPalette.White, ArtPalette.GoldLight, ArtPalette.Gold), 2);
    }

    private static void Book(SKCanvas canvas)
    {
        // The pages lie behind the cover and stick out 4 units to the right and 2 below, which
        // gives the book its thickness.
        using var pages = Ink.Rounded(C - 13, FaceY - 15, C + 17, FaceY + 17, 3);
        Ink.Outlined(canvas, pages, ArtPalette.Parchment, 2);
        using var cover = Ink.Rounded(C - 17, FaceY - 18, C + 13, FaceY + 15, 3);
        Ink.Outlined(canvas, cover, Ink.Vertical(FaceY - 18, FaceY + 15, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark), 2);
        using var check = new SKPath();
        check.MoveTo(C - 9, FaceY - 1);
        check.LineTo(C - 3, FaceY + 6);
        check.LineTo(C + 8, FaceY - 9);
        Ink.Stroke(canvas, check, ArtPalette.GoldLight, 4);
    }

    /// <summary>Two arrows meeting in a spark.</summary>
    private static void Merge(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The tips stop 1 unit short of the centre line on each side, so the arrows face each
            // other across a gap of 2.
            using var arrow = Ink.Polygon(new(C + side * 22, FaceY - 7), new(C + side * 10, FaceY - 7), new(C + side * 10, FaceY - 13),
                new(C + side * 1, FaceY), new(C + side * 10, FaceY + 13), new(C + side * 10, FaceY + 7), new(C + side * 22, FaceY + 7));
            Ink.Outlined(canvas, arrow, side < 0 ? ArtPalette.Lamp : ArtPalette.GoldLight, 2);
        }
        using var spark = GemShapes.Sparkle(C, FaceY - 15, 8);
        Ink.Fill(canvas, spark, ArtPalette.White);
    }

    private static void Coins(SKCanvas canvas)
    {
        CoinShapes.Coin(canvas, C - 9, FaceY + 8, 11);
        CoinShapes.Coin(canvas, C + 10, FaceY + 6, 11);
        // The upper coin comes last so that it overlaps the two below.
        CoinShapes.Coin(canvas, C, FaceY - 7, 12);
    }

    private static void Box(SKCanvas canvas)
    {
        using var body = Ink.Rounded(C - 17, FaceY - 5, C + 17, FaceY + 17, 3);
        Ink.Outlined(canvas, body, Ink.Vertical(FaceY - 5, FaceY + 17, ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark), 2);
        // The lid is 2 units wider than the body on each side and overlaps its top by 1. The band
        // follows because it crosses both.
        using var lid = Ink.Rounded(C - 19, FaceY - 15, C + 19, FaceY - 4, 3);
        Ink.Outlined(canvas, lid, Ink.Vertical(FaceY - 15, FaceY - 4, ArtPalette.WoodLight, ArtPalette.Wood), 2);
        using var band = Ink.Rounded(C - 4, FaceY - 15, C + 4, FaceY + 17, 1);
        Ink.Outlined(canvas, band, ArtPalette.Gold, 1.5f);
        GemShapes.Gem(canvas, C, FaceY - 10, 7, ArtPalette.Ruby);
    }

    private static void Wheel(SKCanvas canvas)
    {
        SKColor[] sectors = [ArtPalette.Red, ArtPalette.GoldLight, ArtPalette.Sapphire, ArtPalette.Emerald];
        const float radius = 20;
        // Eight sectors of 45 degrees run clockwise from the top. The four colours go round twice,
        // so opposite sectors match and neighbours differ, also where the last meets the first.
        for (int i = 0; i < 8; i++)
        {
            float from = i * 45 - 90;
            using var sector = new SKPath();
            sector.MoveTo(C, FaceY);
            // Without a forced move, ArcTo joins the centre to the arc's start by a straight line,
            // and Close draws the other edge back.
            sector.ArcTo(new SKRect(C - radius, FaceY - radius, C + radius, FaceY + radius), from, 45, false);
            sector.Close();
            Ink.Fill(canvas, sector, sectors[i % sectors.Length]);
        }
        using var rim = Ink.Circle(C, FaceY, radius);
        Ink.Stroke(canvas, rim, ArtPalette.GoldDeep, 3);
        using var hub = Ink.Circle(C, FaceY, 5);
        Ink.Outlined(canvas, hub, ArtPalette.GoldLight, 1.5f);
    }

    private static void Cart(SKCanvas canvas)
    {
        // The heap spans 14 units above FaceY; the tub, drawn over it from 6 above, leaves the top
        // 8 showing.
        using var heap = Ink.Oval(C - 15, FaceY - 14, C + 15, FaceY);
        Ink.Outlined(canvas, heap, Ink.Radial(C - 4, FaceY - 10, 16, ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDeep), 2);
        using var tub = Ink.Polygon(new(C - 20, FaceY - 6), new(C + 20, FaceY - 6), new(C + 15, FaceY + 10), new(C - 15, FaceY + 10));
        Ink.Outlined(canvas, tub, Ink.Vertical(FaceY - 6, FaceY + 10, ArtPalette.Steel, ArtPalette.Iron, ArtPalette.IronDark), 2);
        foreach (float x in new[] { C - 9, C + 9 })
        {
            using var wheel = Ink.Circle(x, FaceY + 13, 5);
            Ink.Outlined(canvas, wheel, ArtPalette.IronDark, 2);
        }
    }

    private static void Moon(SKCanvas canvas)
    {
        using var moon = Ink.Circle(C - 2, FaceY + 1, 17);
        using var bite = Ink.Circle(C + 8, FaceY - 6, 14);
        // The bite is cut out of the path in place before outlining, so the line follows the
        // crescent and not the full circle.
        moon.Op(bite, SKPathOp.Difference, moon);
        Ink.Outlined(canvas, moon, Ink.Radial(C - 8, FaceY, 20, ArtPalette.White, ArtPalette.Lamp, ArtPalette.Gold), 2);
        // Both stars are centred inside the bitten circle, in the hollow of the crescent.
        foreach (var (x, y, size) in new[] { (C + 12f, FaceY + 2f, 6f), (C + 6f, FaceY - 14f, 5f) })
        {
            using var star = GemShapes.Sparkle(x, y, size);
            Ink.Fill(canvas, star, ArtPalette.LampGlow);
        }
    }

    /// <summary>The board of four by three slots, every one lit.</summary>
    private static void Board(SKCanvas canvas)
    {
        const float cell = 10, gap = 2;
        // Four cells and three gaps make 46 units, three cells and two gaps 34, so the grid starts
        // at (25, 25) and ends at (71, 59), centred on the face.
        float left = C - (4 * cell + 3 * gap) / 2, top = FaceY - (3 * cell + 2 * gap) / 2;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 4; column++)
            {
                float x = left + column * (cell + gap), y = top + row * (cell + gap);
                using var slot = Ink.Rounded(x, y, x + cell, y + cell, 2);
                Ink.Fill(canvas, slot, Ink.Radial(x + cell / 2, y + cell / 2, cell, ArtPalette.White, ArtPalette.Lamp, ArtPalette.Gold));
                Ink.Stroke(canvas, slot, ArtPalette.GoldDeep, 1);
            }
    }
}
