/*
 * Paints the headgear over a head that has already been drawn, in the same scaled coordinates as
 * the body. Rank 0 takes a separate path and gets only the knitted cap. Every other rank gets a
 * dome and brim, with extras chosen by the flags of the miner's look. The order of the calls is
 * the stacking order, so moving one changes what covers what.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The miner's helmet: dome, band and brim, the lamp, and the horns, gems and crown of the higher ranks; the first
/// rank of a family has only a knitted cap.
/// </summary>
internal static class MinerHelmetPainter
{
    /// <summary>
    /// X matches the body's centre line in the miner painter, so the two must move together.
    /// DomeTop is a guide for placing parts: the dome's curve peaks lower, at about y 26.
    /// </summary>
    private const float X = 58, BrimY = 46, DomeTop = 21;

    public static void Draw(SKCanvas canvas, MinerLook look)
    {
        if (!look.HasHardHat)
        {
            KnittedCap(canvas, look);
            return;
        }
        // Horns come before the dome, which hides their roots. The brim follows the crown and
        // covers the dome's lower edge. The lamp comes last because its rim grows to a radius of
        // 9.6 and then overlaps the goggles.
        if (look.HasHorns) Horns(canvas, look);
        Dome(canvas, look);
        if (look.HasCrown) Crown(canvas, look);
        Brim(canvas, look);
        if (look.HasGoggles) Goggles(canvas, look);
        if (look.HasLamp) Lamp(canvas, look);
    }

    private static void Dome(SKCanvas canvas, MinerLook look)
    {
        using var dome = new SKPath();
        dome.MoveTo(X - 24, BrimY);
        dome.CubicTo(X - 25, DomeTop - 2, X + 25, DomeTop - 2, X + 24, BrimY);
        dome.Close();
        var metal = look.Family.Helmet;
        Ink.Fill(canvas, dome, Ink.Radial(X - 8, DomeTop + 6, 34, ArtPalette.Lighter(metal, 0.55f), metal, ArtPalette.Darker(metal, 0.35f)));
        // The band and ridge are drawn longer than the dome and clipped to it, so they end exactly
        // at its curve. The outline comes afterwards and covers the cut edges.
        Ink.Inside(canvas, dome, () =>
        {
            if (look.HasLamp) Ink.Segment(canvas, X - 30, BrimY - 5, X + 30, BrimY - 5, look.HasGoldTrim ? ArtPalette.Gold : look.Family.HelmetDark, 5);
            using var ridge = new SKPath();
            ridge.MoveTo(X, DomeTop);
            ridge.LineTo(X, BrimY);
            Ink.Stroke(canvas, ridge, ArtPalette.Darker(metal, 0.2f), 4);
            Ink.Stroke(canvas, ridge, ArtPalette.Lighter(metal, 0.35f), 1.5f);
        });
        Ink.Stroke(canvas, dome, ArtPalette.Ink);
        // This gem shows at ranks 5 to 7; from rank 8 the crown carries a gem of its own in the
        // middle.
        if (look.HasHelmetGem && !look.HasCrown) GemShapes.Gem(canvas, X + 0.5f, DomeTop + 7, 9, look.Family.Gem);
        if (look.HasSideGems)
        {
            GemShapes.Stud(canvas, X - 15, DomeTop + 8, 3, look.Family.Gem);
            GemShapes.Stud(canvas, X + 15, DomeTop + 8, 3, look.Family.Gem);
        }
    }

    /// <summary>A woollen cap in the family's second colour, its tip flopping over to the left with a bobble.</summary>
    private static void KnittedCap(SKCanvas canvas, MinerLook look)
    {
        var wool = look.Family.TunicAlt;
        using var cap = new SKPath();
        cap.MoveTo(X - 23, BrimY);
        cap.CubicTo(X - 24, DomeTop + 2, X + 8, DomeTop - 6, X + 22, BrimY);
        cap.Close();
        using var tip = new SKPath();
        tip.MoveTo(X - 12, DomeTop + 3);
        tip.QuadTo(X - 26, DomeTop - 2, X - 31, DomeTop + 14);
        tip.LineTo(X - 24, DomeTop + 16);
        tip.QuadTo(X - 20, DomeTop + 8, X - 6, DomeTop + 8);
        tip.Close();
        var shade = Ink.Radial(X - 8, DomeTop + 8, 34, ArtPalette.Lighter(wool, 0.3f), wool, ArtPalette.Darker(wool, 0.3f));
        // The tip goes under the cap so that its root disappears. The bobble then covers the tip's
        // hanging end, and the band covers the cap's lower edge.
        Ink.Outlined(canvas, tip, ArtPalette.Darker(wool, 0.15f), 2f);
        Ink.Outlined(canvas, cap, shade);
        using var bobble = Ink.Circle(X - 30, DomeTop + 17, 6);
        Ink.Outlined(canvas, bobble, Ink.Radial(X - 32, DomeTop + 15, 8, ArtPalette.Parchment, ArtPalette.ParchmentDark), 2f);
        using var band = Ink.Rounded(X - 25, BrimY - 6, X + 25, BrimY + 3, 4);
        var rib = ArtPalette.Lighter(wool, 0.25f);
        Ink.Outlined(canvas, band, rib, 2f);
        // Nine ribs, from x 38 to 78, stay inside the band on all sides.
        for (float x = X - 20; x <= X + 20; x += 5) Ink.Segment(canvas, x, BrimY - 4.5f, x, BrimY + 1.5f, ArtPalette.Darker(wool, 0.2f), 1.2f);
    }

    /// <summary>
    /// Uses the darker helmet colour so the brim stands apart from the dome. The gold line precedes
    /// the rivets, which then sit on top of it.
    /// </summary>
    private static void Brim(SKCanvas canvas, MinerLook look)
    {
        using var brim = Ink.Rounded(X - 28, BrimY - 3, X + 28, BrimY + 4, 3.5f);
        var metal = look.Family.HelmetDark;
        Ink.Outlined(canvas, brim, Ink.Vertical(BrimY - 3, BrimY + 4, ArtPalette.Lighter(metal, 0.35f), metal), 2f);
        if (look.HasGoldTrim) Ink.Segment(canvas, X - 25, BrimY + 0.5f, X + 25, BrimY + 0.5f, ArtPalette.Gold, 2.2f);
        if (!look.HasRivets) return;
        for (int i = -2; i <= 2; i++)
        {
            // Skipping the middle leaves four rivets, at 10.5 and 21 units on each side of the
            // centre.
            if (i == 0) continue;
            using var rivet = Ink.Circle(X + i * 10.5f, BrimY + 0.5f, 1.5f);
            Ink.Fill(canvas, rivet, ArtPalette.Lighter(metal, 0.6f));
        }
    }

    /// <summary>
    /// Paints from the outside in: light, rim, lens, glint. The light fades to nothing at its edge,
    /// so it spills softly over the helmet.
    /// </summary>
    private static void Lamp(SKCanvas canvas, MinerLook look)
    {
        float r = look.LampRadius, y = BrimY - 8;
        // Both factors grow with rank, so the light spreads faster than the lens: from a radius of
        // about 10 at rank 1 to about 25 at rank 9.
        using var light = Ink.Circle(X, y, r * (2.2f + look.Rank * 0.12f));
        Ink.Fill(canvas, light, Ink.Radial(X, y, r * (2.2f + look.Rank * 0.12f), ArtPalette.LampHot.WithAlpha(170), ArtPalette.Lamp.WithAlpha(70), ArtPalette.LampGlow.WithAlpha(0)));
        var housing = look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.IronDark;
        using var rim = Ink.Circle(X, y, r + 2);
        Ink.Outlined(canvas, rim, Ink.Vertical(y - r - 2, y + r + 2, ArtPalette.Lighter(housing, 0.5f), housing), 2f);
        using var lens = Ink.Circle(X, y, r);
        Ink.Fill(canvas, lens, Ink.Radial(X - r * 0.3f, y - r * 0.3f, r * 1.2f, ArtPalette.LampHot, ArtPalette.Lamp, ArtPalette.LampGlow));
        GemShapes.Glint(canvas, X - r * 0.35f, y - r * 0.35f, r * 0.55f);
    }

    /// <summary>Round goggles pushed up on the helmet, either side of the lamp.</summary>
    private static void Goggles(SKCanvas canvas, MinerLook look)
    {
        var frame = look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.Leather;
        foreach (float side in new[] { -1f, 1f })
        {
            // The goggles share the lamp's height, and the side factor of -1 or 1 places one on
            // each side of it.
            float cx = X + side * 15, cy = BrimY - 8;
            using var rim = Ink.Circle(cx, cy, 7.5f);
            Ink.Outlined(canvas, rim, Ink.Vertical(cy - 6, cy + 6, ArtPalette.Lighter(frame, 0.35f), frame), 2f);
            using var glass = Ink.Circle(cx, cy, 5f);
            Ink.Fill(canvas, glass, Ink.Radial(cx - 1.5f, cy - 1.5f, 6, ArtPalette.Lighter(look.Family.Gem, 0.6f), look.Family.Gem, ArtPalette.Darker(look.Family.Gem, 0.4f)));
            using var shine = Ink.Oval(cx - 3, cy - 3, cx - 0.5f, cy - 1);
            Ink.Fill(canvas, shine, SKColors.White.WithAlpha(220));
        }
    }

    /// <summary>
    /// One outline serves both horns: each sideways offset is multiplied by the side, which mirrors
    /// it.
    /// </summary>
    private static void Horns(SKCanvas canvas, MinerLook look)
    {
        float size = look.HornSize;
        // From rank 7 the horns take the helmet's metal; before that they have one fixed colour in
        // every family.
        var colour = look.HasHalo ? ArtPalette.Lighter(look.Family.Helmet, 0.2f) : new SKColor(0xF4, 0xE6, 0xC8);
        foreach (float side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            float baseX = X + side * 20;
            horn.MoveTo(baseX, BrimY - 4);
            // The size stretches the horn but not its root. The tip rises from about y 23 at rank
            // 5 to about y 13 at rank 9.
            horn.CubicTo(baseX + side * 10 * size, BrimY - 6, baseX + side * 14 * size, BrimY - 16 * size, baseX + side * 11 * size, BrimY - 27 * size);
            horn.CubicTo(baseX + side * 6 * size, BrimY - 18 * size, baseX + side * 2, BrimY - 14, baseX - side * 2, BrimY - 14);
            horn.Close();
            Ink.Outlined(canvas, horn, Ink.Vertical(BrimY - 27 * size, BrimY, ArtPalette.Lighter(colour, 0.4f), colour, ArtPalette.Darker(colour, 0.3f)), 2f);
        }
    }

    private static void Crown(SKCanvas canvas, MinerLook look)
    {
        // Called from rank 8 on, where tipY is 13; at rank 9 it is 11, so the points rise while
        // the base stays at 27.
        float baseY = DomeTop + 6, tipY = DomeTop - 8 - (look.Rank - 8) * 2;
        using var crown = new SKPath();
        crown.MoveTo(X - 16, baseY);
        float[] tips = [-16, -8, 0, 8, 16];
        for (int i = 0; i < tips.Length; i++)
        {
            // The centre point is the highest, its neighbours are 5 units lower and the outer two
            // another 4. At rank 8 that gives y 10, 15 and 19, with the valleys between them at
            // 21.
            float height = i == 2 ? tipY - 3 : i is 1 or 3 ? tipY + 2 : tipY + 6;
            crown.LineTo(X + tips[i], height);
            if (i < tips.Length - 1) crown.LineTo(X + (tips[i] + tips[i + 1]) / 2, baseY - 6);
        }
        crown.LineTo(X + 16, baseY);
        crown.Close();
        Ink.Outlined(canvas, crown, Ink.Vertical(tipY, baseY, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 2f);
        GemShapes.Stud(canvas, X, tipY - 2.5f, 2.6f, look.Family.Gem);
        GemShapes.Gem(canvas, X, baseY - 2, 8, look.Family.Gem);
    }
}
