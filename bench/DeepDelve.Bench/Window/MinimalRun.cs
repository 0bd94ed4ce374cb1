/*
 * Draws a saved FrameContent over and over in a bare Raylib window and measures it with the same
 * FrameMeter as the game, giving a figure to compare the game with. Run opens the window, prepares
 * textures and font, merges quads and labels into one ordered array, then draws that array each
 * frame until the meter is done or the window is closed. The content file must already have been
 * written by a game run.
 */
using System.Numerics;
using System.Text.Json;
using DeepDelve.Game.Art;
using Raylib_cs;

namespace DeepDelve.Bench.Window;

/// <summary>
/// The yardstick: a minimal Raylib program drawing the content of a game frame straight into a 540 × 960 window with
/// Raylib's own calls: one texture per picture made at the size it is drawn, <c>DrawTexturePro</c> for pictures,
/// rectangles for flat shapes, <c>DrawTextPro</c> with eight offset copies for outlined text, Raylib's blending. It
/// loads only the glyphs its texts use.
/// </summary>
public static unsafe class MinimalRun
{
    /// <summary>
    /// Equal to the warm-up in GameRun, so both programs start measuring after the same number of
    /// frames.
    /// </summary>
    private const int WarmUpFrames = 120;
    private const int OutlineCopies = 8;

    public static int Run(string contentPath, string resultPath, int frames)
    {
        var content = FrameContent.Load(contentPath);
        // Set before the window opens, so that Raylib's start-up messages are held back too.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(content.Width, content.Height, "DeepDelve minimal");
        if (!Raylib_cs.Raylib.IsWindowReady()) return 1;
        // Zero removes the frame rate cap, so frames follow each other as fast as they can be
        // drawn.
        Raylib_cs.Raylib.SetTargetFPS(0);
        // Textures and font need the graphics context that InitWindow creates, so they can't be
        // loaded earlier.
        var textures = LoadTextures(content);
        var font = LoadFont(content);
        // Sorted once, outside the loop, so that the merging costs nothing in the measured frames.
        var items = content.Quads.Select(q => (q.Order, (object)q)).Concat(content.Labels.Select(l => (l.Order, (object)l))).OrderBy(i => i.Order).Select(i => i.Item2).ToArray();

        double firstFrame = 0;
        var meter = new FrameMeter(frames);
        int switches = 0;
        for (int frame = 0; !meter.Done && !Raylib_cs.Raylib.WindowShouldClose(); frame++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(22, 17, 14, 255));
            switches = Draw(items, textures, font);
            Raylib_cs.Raylib.EndDrawing();
            if (frame == 0) firstFrame = FrameMeter.SinceProcessStart();
            // Frame 120 only starts the clock; frame 121 gives the first interval. With 600
            // measured frames the loop draws 721 in all. Draw calls are worked out, not read from
            // Raylib: two texture changes split a frame into three runs.
            if (frame == WarmUpFrames) meter.Start();
            else if (frame > WarmUpFrames) meter.Frame(switches + 1, switches);
        }
        // Taken before the window closes, so teardown stays out of the processor time. There is no
        // loader here, hence 0 for the first game frame.
        var result = meter.Result(firstFrame, 0);
        Raylib_cs.Raylib.CloseWindow();
        File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>Draws everything in order; returns how often the texture changed from one item to the next.</summary>
    private static int Draw(object[] items, Dictionary<string, Texture2D> textures, Font font)
    {
        int switches = 0;
        uint last = 0;
        foreach (var item in items)
        {
            // Flat shapes count as using Raylib's default texture, so going from a picture to a
            // rectangle is a switch.
            uint texture = item switch
            {
                FrameContent.Quad { Picture: { } name } => textures[name].Id,
                FrameContent.Label => font.Texture.Id,
                _ => Rlgl.GetTextureIdDefault(),
            };
            // Zero means nothing has been drawn yet, so the first item is no switch.
            if (last != 0 && texture != last) switches++;
            last = texture;
            if (item is FrameContent.Quad quad) DrawQuad(quad, textures);
            else DrawLabel((FrameContent.Label)item, font);
        }
        return switches;
    }

    private static void DrawQuad(FrameContent.Quad q, Dictionary<string, Texture2D> textures)
    {
        var tint = Colour(q.Rgba);
        if (q.Additive) Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        var destination = new Rectangle(q.X, q.Y, q.W, q.H);
        // Half the size as origin makes X and Y the centre, and the rotation turns about it.
        var origin = new Vector2(q.W / 2, q.H / 2);
        // A flat quad with a corner above half a pixel is drawn rounded, by a call that takes a
        // top-left corner and no rotation. Raylib wants roundness as a share of the shorter side:
        // a corner of 10 on 100 by 40 gives 2 * 10 / 40 = 0.5.
        if (q.Picture is { } name)
        {
            var texture = textures[name];
            // A negative source width makes Raylib mirror the picture horizontally.
            var source = new Rectangle(0, 0, q.Mirrored ? -texture.Width : texture.Width, texture.Height);
            Raylib_cs.Raylib.DrawTexturePro(texture, source, destination, origin, q.Rotation, tint);
        }
        else if (q.Corner > 0.5f)
            Raylib_cs.Raylib.DrawRectangleRounded(new Rectangle(q.X - q.W / 2, q.Y - q.H / 2, q.W, q.H), Math.Min(1, 2 * q.Corner / Math.Min(q.W, q.H)), 8, tint);
        else Raylib_cs.Raylib.DrawRectanglePro(destination, origin, q.Rotation, tint);
        if (q.Additive) Raylib_cs.Raylib.EndBlendMode();
    }

    private static void DrawLabel(FrameContent.Label label, Font font)
    {
        var lines = label.Text.Split('\n');
        float lineHeight = label.FontPixels * 1.2f;
        // Centres the block of lines on the label's point. Three lines at 20 pixels have a line
        // height of 24 and start at -34, -10 and 14, so the last ends at 34.
        float top = -(label.FontPixels + (lines.Length - 1) * lineHeight) / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = Raylib_cs.Raylib.MeasureTextEx(font, lines[i], label.FontPixels, 0).X;
            // For a box of 200 and a line of 50, left starts at -100, right at 50 and centred at
            // -25.
            float left = label.Align switch { 0 => -label.BoxW / 2, 2 => label.BoxW / 2 - width, _ => -width / 2 };
            // Raylib subtracts the origin before rotating, so the negated offset places the line
            // while all lines turn about the label's point.
            var origin = new Vector2(-left, -(top + i * lineHeight));
            var at = new Vector2(label.X, label.Y);
            if (label.OutlinePixels > 0)
                for (int k = 0; k < OutlineCopies; k++)
                {
                    // Copies sit 45 degrees apart on a circle of the outline's width, and are
                    // drawn before the fill so that it covers their middle.
                    float angle = MathF.Tau * k / OutlineCopies;
                    var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * label.OutlinePixels;
                    Raylib_cs.Raylib.DrawTextPro(font, lines[i], at + shift, origin, label.Rotation, label.FontPixels, 0, Colour(label.OutlineRgba));
                }
            Raylib_cs.Raylib.DrawTextPro(font, lines[i], at, origin, label.Rotation, label.FontPixels, 0, Colour(label.Rgba));
        }
    }

    private static Raylib_cs.Color Colour(float[] c)
        => new((byte)(c[0] * 255), (byte)(c[1] * 255), (byte)(c[2] * 255), (byte)(Math.Clamp(c[3], 0, 1) * 255));

    /// <summary>Each picture once, drawn at the size of its first use, with straight alpha as Raylib blends it.</summary>
    private static Dictionary<string, Texture2D> LoadTextures(FrameContent content)
    {
        var catalogue = GameArt.Catalogue().ToDictionary(p => p.Name);
        var textures = new Dictionary<string, Texture2D>();
        foreach (var quad in content.Quads)
        {
            // The first quad to use a picture sets its texture size; later uses at other sizes
            // scale that texture, which is why it gets mipmaps. A name missing from the catalogue
            // throws.
            if (quad.Picture is not { } name || textures.ContainsKey(name)) continue;
            var picture = catalogue[name];
            // Drawing scale: a picture 100 units wide shown 50 pixels wide is drawn at 0.5. The
            // floor of 0.05 keeps very narrow quads from asking for a scale near zero.
            var pixels = picture.Draw(Math.Max(0.05f, quad.W / picture.Size.X));
            var straight = Unpremultiply(pixels.Premultiplied);
            // Pins the array while Raylib reads it through the raw pointer; the upload is finished
            // before the block ends.
            fixed (byte* data = straight)
            {
                var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
                Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
                Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                textures[name] = texture;
            }
        }
        return textures;
    }

    private static byte[] Unpremultiply(byte[] premultiplied)
    {
        var straight = new byte[premultiplied.Length];
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            // Dividing by alpha restores the colour: 64 at alpha 128 becomes 127. Fully
            // transparent pixels stay black, which avoids dividing by zero, and the cap at 255
            // covers a colour larger than its alpha.
            int a = premultiplied[i + 3];
            straight[i + 3] = (byte)a;
            if (a == 0) continue;
            for (int k = 0; k < 3; k++) straight[i + k] = (byte)Math.Min(255, premultiplied[i + k] * 255 / a);
        }
        return straight;
    }

    /// <summary>The game's font with the characters of the frame's texts, as Raylib loads it.</summary>
    private static Font LoadFont(FrameContent content)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansCJK-DeepDelve.otf");
        // Runes keep a surrogate pair as one character. Codes 32 to 126, the printable ASCII
        // range, are added whatever the texts hold, and duplicates are dropped.
        var codepoints = content.Labels.SelectMany(l => l.Text.EnumerateRunes()).Select(r => r.Value).Concat(Enumerable.Range(32, 95)).Distinct().ToArray();
        var font = Raylib_cs.Raylib.LoadFontEx(path, 48, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
