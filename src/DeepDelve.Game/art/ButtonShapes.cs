/*
 * Paints raised buttons as a rim shape with a face laid over it, then a shine and the outlines.
 * Glossy makes the rounded rectangle and Round the circle, and both call Gloss once the face is
 * filled. Outlines follow the shine so that it cannot wash over them.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>Glossy candy buttons: a rim below the face gives depth, a gloss across the top half gives shine.</summary>
internal static class ButtonShapes
{
    public static void Glossy(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor rim)
    {
        // The depth is taken out of the given rectangle, so the button never outgrows it. At a
        // height of 94 the rim strip is 8.46 high and the face gets the remaining 85.54.
        float depth = rect.Height * 0.09f;
        using var under = Ink.Rounded(rect.Left, rect.Top + depth, rect.Right, rect.Bottom, radius);
        Ink.Fill(canvas, under, rim);
        using var face = Ink.Rounded(rect.Left, rect.Top, rect.Right, rect.Bottom - depth, radius);
        Ink.Fill(canvas, face, Ink.Vertical(rect.Top, rect.Bottom - depth, top, bottom));
        var faceRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - depth);
        Gloss(canvas, face, faceRect, radius);
        Ink.Stroke(canvas, face, ArtPalette.Darker(rim, 0.2f), 1.5f);
        using var whole = Ink.Rounded(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);
        Ink.Stroke(canvas, whole, ArtPalette.Ink, Ink.Line);
    }

    /// <summary>A round glossy button, for the close button and round icons.</summary>
    public static void Round(SKCanvas canvas, float x, float y, float radius, SKColor top, SKColor bottom, SKColor rim)
    {
        // Here the rim is added below instead: the circle of the face keeps its full radius, and
        // the button reaches 1.12 radii below y, which the caller must leave room for.
        float depth = radius * 0.12f;
        using var under = Ink.Circle(x, y + depth, radius);
        Ink.Fill(canvas, under, rim);
        using var face = Ink.Circle(x, y, radius);
        Ink.Fill(canvas, face, Ink.Vertical(y - radius, y + radius, top, bottom));
        Gloss(canvas, face, new SKRect(x - radius, y - radius, x + radius, y + radius), radius);
        // Works on a copy so that face stays as it is; the union with the rim circle gives one
        // outline around both without a line between them.
        using var whole = new SKPath(face);
        whole.Op(under, SKPathOp.Union, whole);
        Ink.Stroke(canvas, whole, ArtPalette.Ink, Ink.Line);
    }

    /// <summary>The white shine over the upper part of a face, with a small bright spot at the upper left.</summary>
    public static void Gloss(SKCanvas canvas, SKPath face, SKRect rect, float radius)
    {
        Ink.Inside(canvas, face, () =>
        {
            float inset = Math.Min(rect.Width, rect.Height) * 0.07f;
            // The corners shrink with the inset to run parallel to the face, and the minimum of 2
            // stops a small radius from reaching zero or below. The shine ends at the middle of
            // the rectangle.
            using var gloss = Ink.Rounded(rect.Left + inset, rect.Top + inset * 0.6f, rect.Right - inset, rect.MidY, Math.Max(radius - inset, 2));
            Ink.Fill(canvas, gloss, Ink.Vertical(rect.Top, rect.MidY, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(25)));
            float spot = Math.Min(rect.Width, rect.Height) * 0.09f;
            // Sized from the shorter side, so a wider button keeps the same spot, 1.6 times as
            // wide as it is high.
            using var dot = Ink.Oval(rect.Left + inset * 1.6f, rect.Top + inset * 1.1f, rect.Left + inset * 1.6f + spot * 1.6f, rect.Top + inset * 1.1f + spot);
            Ink.Fill(canvas, dot, SKColors.White.WithAlpha(200));
        });
    }
}
