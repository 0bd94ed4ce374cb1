/*
 * Composes one miner from a level number. The level becomes a look, whose rank-based flags and
 * family colours are read by every part here and by the aura, helmet and tool painters. Parts are
 * painted from back to front in one scaled coordinate system, while the aura is painted before and
 * after it at full size. Nothing is kept between calls, so the level alone decides the picture.
 * Left and right in the names are the viewer's.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// Draws a chunky dwarf-like miner into a 130-unit square, feet on a line 8 units above the bottom edge:
/// big helmeted head, bushy beard, stout body, the family's tool in the right hand.
/// </summary>
internal static class MinerPainter
{
    /// <summary>
    /// The figure is scaled about this line, and the soles are placed from it.
    /// </summary>
    private const float FeetY = MinerPlacement.PictureSize - MinerPlacement.FeetAbovePictureBottom;

    /// <summary>The soles' fill ends half an outline above the feet line, so the outline itself rests on it.</summary>
    private const float SoleY = FeetY - Ink.Line / 2;
    /// <summary>
    /// The body is built symmetrically about this line, and the helmet painter holds the same
    /// number in its own constant.
    /// </summary>
    private const float BodyX = 58;
    /// <summary>
    /// The left fist is fixed because that hand is empty. The right one has no constant, as its
    /// place depends on the tool.
    /// </summary>
    private static readonly SKPoint LeftShoulder = new(37, 74), LeftFist = new(29, 95), RightShoulder = new(79, 74);

    /// <summary>
    /// The order of calls decides what covers what, and Save and Restore must enclose everything
    /// that scales with the figure.
    /// </summary>
    public static void Draw(SKCanvas canvas, int level)
    {
        var look = new MinerLook(level);
        MinerAuraPainter.Behind(canvas, look);
        canvas.Save();
        // Scaling about the feet keeps them in place, so a lower rank is shorter but does not
        // float. Rank 0 is drawn at 0.9 and rank 9 at full size.
        canvas.Scale(look.Scale, look.Scale, BodyX, FeetY);
        if (look.HasCape) Cape(canvas, look);
        Legs(canvas, look);
        Torso(canvas, look);
        Arm(canvas, look, LeftShoulder, LeftFist);
        // The tool is painted in two passes, with the right arm, head and helmet between them, so
        // that parts of it can lie behind the hand and others in front.
        MinerToolPainter.Behind(canvas, look);
        Arm(canvas, look, RightShoulder, MinerToolPainter.Hand(look.Family.Tool));
        if (look.HasShoulderPads)
        {
            ShoulderPad(canvas, look, LeftShoulder.X - 3);
            ShoulderPad(canvas, look, RightShoulder.X + 3);
        }
        // The head follows the torso so that the beard can hang over the chest. The helmet then
        // covers the top of the face.
        Head(canvas, look);
        MinerHelmetPainter.Draw(canvas, look);
        MinerToolPainter.Front(canvas, look);
        canvas.Restore();
        MinerAuraPainter.InFront(canvas, look);
    }

    /// <summary>
    /// Reaches from x 18 to 98, wider than the torso, so both sides remain visible once the body is
    /// painted over it.
    /// </summary>
    private static void Cape(SKCanvas canvas, MinerLook look)
    {
        using var cape = new SKPath();
        cape.MoveTo(36, 68);
        cape.CubicTo(26, 82, 20, 100, 18, 114);
        cape.QuadTo(30, 110, 40, 115);
        cape.LineTo(78, 115);
        cape.QuadTo(88, 110, 98, 114);
        cape.CubicTo(96, 100, 90, 82, 80, 68);
        cape.Close();
        var colour = look.Cape;
        Ink.Outlined(canvas, cape, Ink.Vertical(68, 115, ArtPalette.Darker(colour, 0.3f), colour, ArtPalette.Lighter(colour, 0.1f)));
        // At rank 9 a thin gold line runs along the middle of the ink outline.
        if (look.HasRays) Ink.Stroke(canvas, cape, ArtPalette.Gold, 1.4f);
    }

    private static void Legs(SKCanvas canvas, MinerLook look)
    {
        var trousers = look.Family.Trousers;
        // The legs start at y 98 and the torso reaches down to 106, so their upper edge is hidden.
        // The boots cover the lower end.
        using var legs = Ink.Rounded(42, 98, 74, 115, 5);
        Ink.Outlined(canvas, legs, Ink.Vertical(98, 115, ArtPalette.Lighter(trousers, 0.15f), trousers));
        Ink.Segment(canvas, BodyX, 106, BodyX, 114, ArtPalette.Ink, 2f);
        Boot(canvas, look, 37, 57);
        Boot(canvas, look, 59, 81);
    }

    private static void Boot(SKCanvas canvas, MinerLook look, float left, float right)
    {
        using var boot = new SKPath();
        boot.AddRoundRect(new SKRect(left, 108, right, SoleY), 6, 5);
        Ink.Outlined(canvas, boot, Ink.Vertical(108, SoleY, ArtPalette.Lighter(ArtPalette.Boot, 0.25f), ArtPalette.Boot));
        Ink.Segment(canvas, left + 2, SoleY - 2.5f, right - 2, SoleY - 2.5f, ArtPalette.Darker(ArtPalette.Boot, 0.4f), 2f);
        // Toe caps arrive together with the bracers at rank 4, in the tool's metal, and turn gold
        // at rank 7.
        if (!look.HasBracers) return;
        var cap = look.HasHalo ? ArtPalette.Gold : look.Family.ToolMetal;
        using var toe = Ink.Rounded(left + 1.5f, 108.5f, right - 1.5f, 112.5f, 2);
        Ink.Outlined(canvas, toe, Ink.Vertical(109, 114, ArtPalette.Lighter(cap, 0.4f), cap), 1.5f);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The sides bulge from x 40 and 76 at the
    /// shoulders to about 31 and 85 at the belly.
    /// </summary>
    private static SKPath TorsoPath()
    {
        var torso = new SKPath();
        torso.MoveTo(40, 68);
        torso.CubicTo(28, 76, 28, 104, 38, 106);
        torso.LineTo(78, 106);
        torso.CubicTo(88, 104, 88, 76, 76, 68);
        torso.Close();
        return torso;
    }

    private static void Torso(SKCanvas canvas, MinerLook look)
    {
        using var torso = TorsoPath();
        var tunic = look.Tunic;
        Ink.Fill(canvas, torso, Ink.Radial(50, 78, 40, ArtPalette.Lighter(tunic, 0.25f), tunic, ArtPalette.Darker(tunic, 0.3f)));
        // Breastplate and belt are wider than the body and rely on this clip to follow its curve.
        // The outline is stroked after the clip, so it stays whole and covers their ends.
        Ink.Inside(canvas, torso, () =>
        {
            if (look.HasBreastplate) Breastplate(canvas, look);
            Belt(canvas, look);
        });
        Ink.Stroke(canvas, torso, ArtPalette.Ink);
    }

    private static void Breastplate(SKCanvas canvas, MinerLook look)
    {
        var metal = look.Family.ToolMetal;
        using var plate = new SKPath();
        plate.MoveTo(26, 82);
        plate.QuadTo(BodyX, 74, 90, 82);
        // The lower edge at y 96 lies beneath the belt, which starts at 94 and is painted next.
        plate.LineTo(90, 96);
        plate.LineTo(26, 96);
        plate.Close();
        Ink.Fill(canvas, plate, Ink.Linear(new SKPoint(30, 72), new SKPoint(86, 96), ArtPalette.Lighter(metal, 0.45f), metal, ArtPalette.Darker(metal, 0.35f)));
        Ink.Stroke(canvas, plate, look.HasGoldTrim ? ArtPalette.Gold : ArtPalette.Darker(metal, 0.5f), look.HasGoldTrim ? 3f : 1.6f);
    }

    /// <summary>
    /// Grows richer with rank: a plain sash at 0, a steel buckle from 1, a gold one from 5, side
    /// studs from 7 and a gem in the buckle from 8.
    /// </summary>
    private static void Belt(SKCanvas canvas, MinerLook look)
    {
        using var belt = Ink.Rounded(24, 94, 92, 102, 1);
        Ink.Fill(canvas, belt, look.HasBuckle ? ArtPalette.Leather : ArtPalette.Sand);
        Ink.Stroke(canvas, belt, ArtPalette.Ink, 1.5f);
        if (look.HasHalo)
        {
            GemShapes.Stud(canvas, 38, 98, 2.4f, look.Family.Gem);
            GemShapes.Stud(canvas, 78, 98, 2.4f, look.Family.Gem);
        }
        if (!look.HasBuckle) return;
        var metal = look.HasGoldBuckle ? ArtPalette.Gold : ArtPalette.Steel;
        using var buckle = Ink.Rounded(BodyX - 7, 92.5f, BodyX + 7, 103.5f, 2.5f);
        Ink.Outlined(canvas, buckle, Ink.Vertical(92, 104, ArtPalette.Lighter(metal, 0.4f), ArtPalette.Darker(metal, 0.2f)), 1.6f);
        // The gem takes the place of the leather-coloured opening, so the buckle shows one or the
        // other.
        if (look.HasCrown) GemShapes.Stud(canvas, BodyX, 98, 3.4f, look.Family.Gem);
        else
        {
            using var hole = Ink.Rounded(BodyX - 3.5f, 95.5f, BodyX + 3.5f, 100.5f, 1.2f);
            Ink.Fill(canvas, hole, ArtPalette.Leather);
        }
    }

    private static void ShoulderPad(SKCanvas canvas, MinerLook look, float x)
    {
        var colour = look.HasBreastplate ? look.Family.ToolMetal : ArtPalette.Steel;
        using var pad = new SKPath();
        // The upper half of an oval centred at y 76; closing the path adds the flat lower edge.
        pad.AddArc(new SKRect(x - 14, 63, x + 14, 89), 180, 180);
        pad.Close();
        Ink.Outlined(canvas, pad, Ink.Vertical(66, 76, ArtPalette.Lighter(colour, 0.4f), colour));
        if (look.HasGoldTrim)
        {
            using var trim = new SKPath();
            // A sweep of 170 degrees starting at 185 stops 5 degrees short of level at both ends,
            // and the open path leaves the bottom without gold.
            trim.AddArc(new SKRect(x - 8.5f, 69, x + 8.5f, 85), 185, 170);
            Ink.Stroke(canvas, trim, ArtPalette.Gold, 2.2f);
        }
        if (look.HasRivets) GemShapes.Stud(canvas, x, 71.5f, 1.8f, look.HasHalo ? look.Family.Gem : ArtPalette.Steel);
    }

    /// <summary>
    /// Draws a straight sleeve with the fist on top. The shoulder and fist must be more than 5
    /// units apart: closer points would put the sleeve's end behind the shoulder, and equal ones
    /// would divide by zero and give NaN coordinates.
    /// </summary>
    private static void Arm(SKCanvas canvas, MinerLook look, SKPoint shoulder, SKPoint fist)
    {
        var sleeve = look.Tunic;
        float dx = fist.X - shoulder.X, dy = fist.Y - shoulder.Y, length = MathF.Sqrt(dx * dx + dy * dy);
        // The sleeve stops 5 units before the fist's centre, and the hand, with a radius of 6.8,
        // covers its end. For the left arm, about 22.5 long, that is near (30.8, 90.3).
        float ex = shoulder.X + dx * (length - 5) / length, ey = shoulder.Y + dy * (length - 5) / length;
        // The wider ink line underneath shows by one line width on each side, which serves as the
        // outline.
        Ink.Segment(canvas, shoulder.X, shoulder.Y, ex, ey, ArtPalette.Ink, 13 + Ink.Line * 2);
        Ink.Segment(canvas, shoulder.X, shoulder.Y, ex, ey, ArtPalette.Darker(sleeve, 0.1f), 13);
        if (look.HasBracers)
        {
            // The bracer fills the stretch from 9 to 5 units before the fist. It is 1.5 wider than
            // the sleeve, so it stands out like a cuff.
            float bx = shoulder.X + dx * (length - 9) / length, by = shoulder.Y + dy * (length - 9) / length;
            Ink.Segment(canvas, bx, by, ex, ey, ArtPalette.Ink, 14.5f + Ink.Line * 2);
            Ink.Segment(canvas, bx, by, ex, ey, look.Family.ToolMetal, 14.5f);
            if (look.HasGoldTrim) Ink.Segment(canvas, bx, by, ex, ey, ArtPalette.Gold, 4f);
        }
        using var hand = Ink.Circle(fist.X, fist.Y, 6.8f);
        Ink.Outlined(canvas, hand, Ink.Radial(fist.X - 2, fist.Y - 2, 8, ArtPalette.Skin, ArtPalette.SkinShade));
    }

    /// <summary>
    /// Works from back to front: the face hides the inner half of the ears, the beard covers the
    /// chin, and the nose overlaps the middle of the moustache.
    /// </summary>
    private static void Head(SKCanvas canvas, MinerLook look)
    {
        Ears(canvas);
        using var face = Ink.Circle(BodyX, 54, 20);
        Ink.Outlined(canvas, face, Ink.Radial(BodyX - 5, 48, 26, ArtPalette.Skin, ArtPalette.Skin, ArtPalette.SkinShade));
        Beard(canvas, look);
        Eyes(canvas, look);
        Nose(canvas);
    }

    private static void Ears(SKCanvas canvas)
    {
        foreach (float x in new[] { BodyX - 20, BodyX + 20 })
        {
            using var ear = Ink.Oval(x - 5, 50, x + 5, 61);
            Ink.Outlined(canvas, ear, ArtPalette.SkinShade);
        }
    }

    private static void Eyes(SKCanvas canvas, MinerLook look)
    {
        foreach (float x in new[] { BodyX - 7.5f, BodyX + 7.5f })
        {
            using var eye = Ink.Oval(x - 3, 49, x + 3, 57);
            Ink.Fill(canvas, eye, ArtPalette.Ink);
            // The highlight is shifted to the right in both eyes, not mirrored, so they seem lit
            // from one side.
            using var shine = Ink.Circle(x + 0.8f, 51.3f, 1.3f);
            Ink.Fill(canvas, shine, SKColors.White);
            // Flips the slant between the brows, so both inner ends sit 2 units higher than the
            // outer ones.
            float tilt = x < BodyX ? 1 : -1;
            Ink.Segment(canvas, x - 4, 45.5f + tilt, x + 4, 45.5f - tilt, ArtPalette.Darker(look.Family.Beard, 0.25f), 2.6f);
        }
        foreach (float x in new[] { BodyX - 13, BodyX + 13 })
        {
            using var cheek = Ink.Oval(x - 4, 57, x + 4, 62);
            Ink.Fill(canvas, cheek, ArtPalette.Cheek.WithAlpha(140));
        }
    }

    private static void Nose(SKCanvas canvas)
    {
        using var nose = Ink.Oval(BodyX - 5, 56, BodyX + 5, 64.5f);
        Ink.Outlined(canvas, nose, Ink.Radial(BodyX - 1.5f, 58, 7, ArtPalette.Lighter(ArtPalette.Cheek, 0.3f), ArtPalette.SkinShade), 2f);
    }

    /// <summary>
    /// The moustache is painted from here as the last layer, over the beard and its strands, in a
    /// lighter shade of the same colour.
    /// </summary>
    private static void Beard(SKCanvas canvas, MinerLook look)
    {
        var colour = look.Family.Beard;
        using var beard = new SKPath();
        beard.MoveTo(BodyX - 20, 55);
        beard.CubicTo(BodyX - 22, 74, BodyX - 12, 88, BodyX, 92);
        beard.CubicTo(BodyX + 12, 88, BodyX + 22, 74, BodyX + 20, 55);
        // The upper edge sags between the cheeks, so the beard frames the face and leaves the eyes
        // free.
        beard.QuadTo(BodyX + 14, 66, BodyX, 66);
        beard.QuadTo(BodyX - 14, 66, BodyX - 20, 55);
        beard.Close();
        Ink.Outlined(canvas, beard, Ink.Vertical(60, 92, ArtPalette.Lighter(colour, 0.15f), colour, ArtPalette.Darker(colour, 0.2f)));
        var strand = ArtPalette.Darker(colour, 0.3f);
        Ink.Segment(canvas, BodyX - 9, 74, BodyX - 6, 84, strand, 1.5f);
        Ink.Segment(canvas, BodyX + 9, 74, BodyX + 6, 84, strand, 1.5f);
        Ink.Segment(canvas, BodyX, 76, BodyX, 86, strand, 1.5f);
        if (look.HasBeardBead) BeardBead(canvas, look);
        Moustache(canvas, colour);
    }

    private static void BeardBead(SKCanvas canvas, MinerLook look)
    {
        var metal = look.HasGoldTrim ? ArtPalette.Gold : look.Family.ToolMetal;
        // Sits on the beard's tip, which ends at y 92, and just covers it. It appears at rank 3
        // and turns gold at rank 6.
        using var bead = Ink.Rounded(BodyX - 3.5f, 86, BodyX + 3.5f, 93, 2);
        Ink.Outlined(canvas, bead, Ink.Vertical(86, 93, ArtPalette.Lighter(metal, 0.4f), metal), 1.4f);
    }

    private static void Moustache(SKCanvas canvas, SKColor colour)
    {
        using var moustache = new SKPath();
        // Starts and ends at the middle under the nose; the second half mirrors the first about
        // the body's centre line.
        moustache.MoveTo(BodyX, 63);
        moustache.CubicTo(BodyX - 6, 60, BodyX - 15, 62, BodyX - 16, 69);
        moustache.CubicTo(BodyX - 10, 72, BodyX - 4, 70, BodyX, 67);
        moustache.CubicTo(BodyX + 4, 70, BodyX + 10, 72, BodyX + 16, 69);
        moustache.CubicTo(BodyX + 15, 62, BodyX + 6, 60, BodyX, 63);
        moustache.Close();
        Ink.Outlined(canvas, moustache, Ink.Vertical(61, 72, ArtPalette.Lighter(colour, 0.3f), colour), 2f);
    }
}
