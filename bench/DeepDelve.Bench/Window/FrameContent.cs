/*
 * Turns the runtime's draw list into plain quads and labels that can be drawn without the game.
 * Capture walks the entries in order, skips invisible ones, and combines each object's world
 * matrix with the window view to get pixel positions, sizes and angles. GameRun saves the result
 * as JSON after its last measured frame, and MinimalRun loads it in its own run, so both must
 * agree on what each field means.
 */
using System.Numerics;
using System.Text.Json;
using DeepDelve.Platform;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;

namespace DeepDelve.Bench.Window;

/// <summary>
/// What a frame of the game shows, in window pixels, as plain data: for the minimal program to draw the same
/// content with nothing but Raylib's own calls.
/// </summary>
public sealed record FrameContent(int Width, int Height, List<FrameContent.Quad> Quads, List<FrameContent.Label> Labels)
{
    /// <summary>
    /// A picture (or, without one, a flat rectangle) at a centre, size, rotation (degrees) and mirror, in draw order.
    /// <see cref="Order"/> interleaves quads and labels.
    /// </summary>
    public sealed record Quad(int Order, string? Picture, float PictureUnits, float X, float Y, float W, float H, float Rotation, bool Mirrored, float[] Rgba, float Corner, bool Additive);

    /// <summary>
    /// X and Y are the point the text is laid out around and turned about, not a corner. MinimalRun
    /// reads Align 0 as left, 2 as right and anything else as centred.
    /// </summary>
    public sealed record Label(int Order, string Text, float FontPixels, float X, float Y, float BoxW, float BoxH, float Rotation, int Align, float[] Rgba, float OutlinePixels, float[] OutlineRgba);

    /// <summary>The draw list as it stands, seen through the window's view of the canvas.</summary>
    public static FrameContent Capture(GameRuntime runtime, CanvasView view)
    {
        var quads = new List<Quad>();
        var labels = new List<Label>();
        // Row vectors apply the left matrix first: scale and turn y downwards, then move the
        // canvas centre to its place in the window. At scale 0.5, a point 100 units above the
        // centre lands 50 pixels above it, at a smaller y.
        var toScreen = Matrix3x2.CreateScale(view.Scale, -view.Scale) * Matrix3x2.CreateTranslation(view.Offset + view.CanvasSize * view.Scale / 2);
        int order = 0;
        foreach (var entry in runtime.DrawList.Entries)
        {
            // Counts skipped entries too, so numbers may have gaps, but no quad and label share
            // one and sorting by it restores the draw order.
            order++;
            switch (entry.Item)
            {
                case SpriteRenderer { Sprite: { } picture } sprite when sprite.Color.A > 0:
                {
                    var world = sprite.Transform.WorldMatrix;
                    // Multiplied on the left, so the flip happens in the sprite's own space, about
                    // its pivot, before the object's transform.
                    if (sprite.FlipX) world = Matrix3x2.CreateScale(-1, 1) * world;
                    // Offset from the pivot to the picture's middle. A pivot of (0.5, 0) on a 4 by
                    // 4 picture gives (0, 2).
                    var centre = (new Vector2(0.5f) - picture.Pivot) * picture.Size;
                    quads.Add(Place(order, picture.Name, picture.Size.X * picture.TypicalScale, Matrix3x2.CreateTranslation(centre) * world * toScreen, picture.Size, sprite.Color, 0, sprite.Material is { Look: MaterialLook.Glow }));
                    break;
                }
                case Image image when image.Color.A > 0 && image.FillAmount > 0:
                {
                    // A horizontal fill narrows the quad, and the shift below keeps its left edge
                    // in place: width 200 filled to 0.25 gives 50, moved by (50 - 200) / 2 = -75,
                    // so the left edge stays at -100.
                    var size = image.Size * new Vector2(image.FillMethod == FillMethod.Horizontal ? Math.Min(1, image.FillAmount) : 1, 1);
                    var shift = Matrix3x2.CreateTranslation((size.X - image.Size.X) / 2, 0);
                    quads.Add(Place(order, image.Sprite?.Name, (image.Sprite?.Size.X ?? 0) * (image.Sprite?.TypicalScale ?? 1), shift * image.Transform.WorldMatrix * toScreen, size, image.Color, image.CornerRadius, false));
                    break;
                }
                case Text { Content.Length: > 0 } text when text.Color.A > 0:
                {
                    var m = text.Transform.WorldMatrix * toScreen;
                    // The length of the x axis serves as the one scale for font, box and outline,
                    // so heights follow the horizontal scale.
                    float scale = new Vector2(m.M11, m.M12).Length();
                    var at = Vector2.Transform(Vector2.Zero, m);
                    labels.Add(new Label(order, text.Content, text.FontSize * scale, at.X, at.Y, text.Size.X * scale, text.Size.Y * scale,
                        MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI, (int)text.Align, Rgba(text.Color), text.OutlineWidth * scale, Rgba(text.OutlineColor)));
                    break;
                }
            }
        }
        return new FrameContent((int)view.WindowSize.X, (int)view.WindowSize.Y, quads, labels);
    }

    private static Quad Place(int order, string? picture, float pictureUnits, in Matrix3x2 m, Vector2 size, Color color, float corner, bool additive)
    {
        var centre = Vector2.Transform(Vector2.Zero, m);
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        // The view turns y over, so an unflipped item has a negative determinant (0.5 * -0.5 =
        // -0.25) and a positive one means it is mirrored.
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 > 0;
        return new Quad(order, picture, pictureUnits, centre.X, centre.Y, size.X * xAxis.Length(), size.Y * yAxis.Length(),
            MathF.Atan2(xAxis.Y, xAxis.X) * 180 / MathF.PI, mirrored, Rgba(color), corner * xAxis.Length(), additive);
    }

    private static float[] Rgba(Color c) => [c.R, c.G, c.B, c.A];

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this));

    /// <summary>
    /// The JSON text "null" deserialises to null, which is turned into an exception here; a missing
    /// file or malformed text already throws by itself.
    /// </summary>
    public static FrameContent Load(string path) => JsonSerializer.Deserialize<FrameContent>(File.ReadAllText(path))
        ?? throw new InvalidDataException($"{path} holds no frame content.");
}
