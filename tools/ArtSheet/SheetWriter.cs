/*
 * Draws the library's pictures onto PNG sheets, or saves them one by one, for looking over by eye.
 * The sheet methods hand Write a size in canvas units and a callback; Write makes the scaled
 * surface, runs the callback and saves the file. Callbacks position pictures through Place, where
 * y points down, or PlaceWorld, where y points up, and both end in Draw. Image turns a picture's
 * bytes into a Skia image once and keeps it for later sheets, so the writer is disposed only after
 * the last sheet is written.
 */
using System.Runtime.InteropServices;
using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;
using SkiaSharp;

namespace DeepDelve.Tools.ArtSheet;

/// <summary>Lays the game's pictures out on review sheets, at two pixels per canvas unit like the game draws them.</summary>
internal sealed class SheetWriter(PictureLibrary library) : IDisposable
{
    private const float Scale = 2;
    /// <summary>
    /// Keyed by picture name alone, so two pictures under one name would share the first one's
    /// image. The writer owns these images until Dispose.
    /// </summary>
    private readonly Dictionary<string, SKImage> _images = new();
    /// <summary>
    /// FromFile gives null when the font file is not there, and the default typeface then stands
    /// in.
    /// </summary>
    private readonly SKTypeface _typeface = SKTypeface.FromFile("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf") ?? SKTypeface.Default;

    public void Miners(string path)
    {
        const float cell = MinerPlacement.SlotSize + 10;
        // Ten columns by six rows hold 60 levels; any level above that would be drawn below the
        // sheet's edge.
        Write(path, cell * 10, cell * 6 , new SKColor(0x6E, 0x68, 0x64), canvas =>
        {
            for (int level = 1; level <= ArtNames.MinerLevels; level++)
            {
                // Integer division picks the row and the remainder the column: level 25 gives
                // column 4 and row 2, so its centre is at 4.5 and 2.5 cells.
                float cx = ((level - 1) % 10 + 0.5f) * cell, cy = ((level - 1) / 10 + 0.5f) * cell;
                DrawSlotFrame(canvas, cx, cy);
                var offset = MinerPlacement.SlotOffset(level);
                // Slot offsets have y pointing up and the sheet has it pointing down, hence the
                // minus.
                Place(canvas, ArtNames.Miner(level), cx + offset.X, cy - offset.Y);
                Label(canvas, level.ToString(), cx - 70, cy - 56, 16, SKColors.White);
            }
        });
    }

    public void Interface(string path)
    {
        // Leaves out the miners by their name prefix but lets the shadow through. Tallest first
        // puts pictures of like height in a row and wastes less space.
        var pictures = library.All.Where(p => !p.Name.StartsWith("miner_", StringComparison.Ordinal) || p.Name == ArtNames.MinerShadow)
            .OrderByDescending(p => p.Size.Y).ToList();
        const float width = 1500, gap = 24;
        // Places are worked out before anything is drawn, because the surface needs its full
        // height when it is created.
        var placed = new List<(Picture Picture, float X, float Y)>();
        float x = gap, y = gap, rowHeight = 0;
        foreach (var picture in pictures)
        {
            var size = picture.Size;
            // Starts a new row when the picture would cross the right margin at 1476. The extra 20
            // leaves room for the label under the row above.
            if (x + size.X > width - gap) { x = gap; y += rowHeight + gap + 20; rowHeight = 0; }
            placed.Add((picture, x, y));
            // Moves on by at least 90 so that a narrow picture's label has some room: one 30 wide
            // still advances x by 114.
            x += Math.Max(size.X, 90) + gap;
            rowHeight = Math.Max(rowHeight, size.Y);
        }
        Write(path, width, y + rowHeight + gap + 20, new SKColor(0x80, 0x80, 0x80), canvas =>
        {
            foreach (var (picture, px, py) in placed)
            {
                Draw(canvas, picture, new SKRect(px, py, px + picture.Size.X, py + picture.Size.Y));
                Label(canvas, $"{picture.Name} {picture.Size.X:0}x{picture.Size.Y:0}", px, py + picture.Size.Y + 14, 11, SKColors.Black);
            }
        });
    }

    /// <summary>Three slots with miners at their own offsets, and guide lines where the figure should stand.</summary>
    public void Board(string path)
    {
        int[] levels = [1, 25, 60, 29, 45, 10];
        Write(path, 170 * levels.Length, 200, new SKColor(0x30, 0x26, 0x22), canvas =>
        {
            for (int i = 0; i < levels.Length; i++)
            {
                float cx = 85 + i * 170, cy = 100;
                Place(canvas, ArtNames.Slot, cx, cy);
                var offset = MinerPlacement.SlotOffset(levels[i]);
                // The slot is 150 high, so its bottom edge is 75 below the centre; the shadow goes
                // up from there to the line where the feet stand.
                Place(canvas, ArtNames.MinerShadow, cx, cy + 75 - MinerPlacement.FeetAboveSlotBottom);
                Place(canvas, ArtNames.Miner(levels[i]), cx + offset.X, cy - offset.Y);
                using var guide = new SKPaint { Color = SKColors.Cyan.WithAlpha(160), StrokeWidth = 0.6f, Style = SKPaintStyle.Stroke };
                canvas.DrawRect(cx - 75, cy - 75, 150, 150, guide);
                canvas.DrawLine(cx - 75, cy + 75 - MinerPlacement.FeetAboveSlotBottom, cx + 75, cy + 75 - MinerPlacement.FeetAboveSlotBottom, guide);
                canvas.DrawLine(cx, cy - 75, cx, cy + 75, guide);
                Label(canvas, levels[i].ToString(), cx - 70, cy - 78, 14, SKColors.White);
            }
        });
    }

    /// <summary>A mock of the whole game screen, laid out like the game's canvas, to judge the pictures together.</summary>
    public void Screen(string path)
    {
        Write(path, 720, 1280, ArtColour(0x1A, 0x12, 0x0E), canvas =>
        {
            // Moves the origin to the middle of the 720x1280 canvas. With PlaceWorld turning y
            // over, a picture at y 595 lands 45 units below the top edge.
            canvas.Translate(360, 640);
            PlaceWorld(canvas, ArtNames.MineBackground, 0, 210);
            PlaceWorld(canvas, ArtNames.Rock, 0, 330);
            PlaceWorld(canvas, ArtNames.GoldPiece, 90, 300);
            PlaceWorld(canvas, ArtNames.BoardBackground, 0, -290);
            int[] board = [1, 2, 5, 9, 14, 23, 27, 34, 38, 46, 53, 60];
            for (int i = 0; i < 12; i++)
            {
                // Four columns, 160 apart both ways: i = 6 is column 2, row 1, which gives (80,
                // -290).
                float cx = -240 + i % 4 * 160, cy = -130 - i / 4 * 160;
                PlaceWorld(canvas, i == 5 ? ArtNames.SlotGlow : ArtNames.Slot, cx, cy);
                // The glow was drawn first at this place, so the slot goes on top of it.
                if (i == 5) PlaceWorld(canvas, ArtNames.Slot, cx, cy);
                // A box takes the miner's place, so the levels at indexes 7 and 10 of the board
                // are not drawn.
                if (i == 7) { PlaceWorld(canvas, ArtNames.BoxRandom, cx, cy); continue; }
                if (i == 10) { PlaceWorld(canvas, ArtNames.BoxMiner, cx, cy); continue; }
                var offset = MinerPlacement.SlotOffset(board[i]);
                PlaceWorld(canvas, ArtNames.Miner(board[i]), cx + offset.X, cy + offset.Y);
            }
            int[] working = [3, 17, 31, 44, 58];
            for (int i = 0; i < working.Length; i++)
            {
                // Taking the feet's offset away from the target puts the feet, not the pivot, on
                // (fx, fy), right where the shadow is.
                var feet = MinerPlacement.FeetFromOrigin(working[i]);
                float fx = -280 + i * 140, fy = -10;
                PlaceWorld(canvas, ArtNames.MinerShadow, fx, fy);
                PlaceWorld(canvas, ArtNames.Miner(working[i]), fx - feet.X, fy - feet.Y);
            }
            PlaceWorld(canvas, ArtNames.Train, 200, 120);
            PlaceWorld(canvas, ArtNames.TopBar, 0, 595);
            PlaceWorld(canvas, ArtNames.CoinIcon, -300, 595);
            PlaceWorld(canvas, ArtNames.IconCollection, 220, 595);
            PlaceWorld(canvas, ArtNames.IconSettings, 305, 595);
            PlaceWorld(canvas, ArtNames.IconSpin, -290, 500);
            PlaceWorld(canvas, ArtNames.Badge, -290, 455);
            PlaceWorld(canvas, ArtNames.IconTrain, -180, 500);
            PlaceWorld(canvas, ArtNames.Exclamation, -145, 530);
            PlaceWorld(canvas, ArtNames.SpeedupIcon, 290, 500);
            PlaceWorld(canvas, ArtNames.BottomBar, 0, -585);
            PlaceWorld(canvas, ArtNames.TrashcanClosed, -295, -585);
            PlaceWorld(canvas, ArtNames.ArrowLeft, -160, -585);
            PlaceWorld(canvas, ArtNames.ButtonGreen, 20, -585);
            PlaceWorld(canvas, ArtNames.ArrowRight, 200, -585);
            PlaceWorld(canvas, ArtNames.Hand, 60, -620);
        });
    }

    /// <summary>Every picture on its own, at its own pixel size, for a close look.</summary>
    public void Each(string directory)
    {
        Directory.CreateDirectory(directory);
        foreach (var picture in library.All)
        {
            // Only the encoded data is disposed here; the image belongs to the cache.
            using var data = Image(picture).Encode(SKEncodedImageFormat.Png, 90);
            using var file = File.Create(Path.Combine(directory, picture.Name + ".png"));
            data.SaveTo(file);
        }
    }

    private static SKColor ArtColour(byte r, byte g, byte b) => new(r, g, b);

    private void DrawSlotFrame(SKCanvas canvas, float cx, float cy)
    {
        // Place returns false when the library has no slot picture; a plain square of the same 150
        // units then marks the slot.
        if (!Place(canvas, ArtNames.Slot, cx, cy))
        {
            using var paint = new SKPaint { Color = new SKColor(0x50, 0x48, 0x44) };
            canvas.DrawRect(cx - 75, cy - 75, 150, 150, paint);
        }
    }

    /// <summary>Puts a picture's pivot on (x, y), sheet units with y pointing down. False when the picture is missing.</summary>
    private bool Place(SKCanvas canvas, string name, float x, float y)
    {
        if (!library.TryGet(name, out var picture)) return false;
        var size = picture.Size;
        // The pivot is a fraction of the size counted from the bottom left, so its y is turned
        // over. A 100x80 picture with pivot (0.5, 0) placed at (200, 300) gets left 150 and top
        // 220, and its bottom edge rests on 300.
        float left = x - picture.Pivot.X * size.X, top = y - (1 - picture.Pivot.Y) * size.Y;
        Draw(canvas, picture, new SKRect(left, top, left + size.X, top + size.Y));
        return true;
    }

    /// <summary>
    /// Drops Place's result, so a picture the library lacks is simply left out of the mock screen.
    /// </summary>
    private void PlaceWorld(SKCanvas canvas, string name, float x, float y) => Place(canvas, name, x, -y);

    private void Draw(SKCanvas canvas, Picture picture, SKRect destination)
    {
        using var paint = new SKPaint();
        canvas.DrawImage(Image(picture), destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private SKImage Image(Picture picture)
    {
        if (_images.TryGetValue(picture.Name, out var image)) return image;
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixmap holds a bare address into the array, so the array is pinned to stop the
        // garbage collector moving it. FromPixelCopy takes its own copy, which is why the handle
        // can be freed while the image lives on in the cache.
        var handle = GCHandle.Alloc(picture.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixels = new SKPixmap(info, handle.AddrOfPinnedObject());
            image = SKImage.FromPixelCopy(pixels);
        }
        finally { handle.Free(); }
        return _images[picture.Name] = image;
    }

    private void Label(SKCanvas canvas, string text, float x, float y, float size, SKColor colour)
    {
        using var font = new SKFont(_typeface, size);
        using var outline = new SKPaint { Color = SKColors.Black.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, IsAntialias = true };
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        // The dark outline goes under the fill to keep light text readable on any picture; black
        // text does without. The y given is the text's baseline, not its top.
        if (colour != SKColors.Black) canvas.DrawText(text, x, y, font, outline);
        canvas.DrawText(text, x, y, font, fill);
    }

    private static void Write(string path, float width, float height, SKColor background, Action<SKCanvas> draw)
    {
        // The surface is in pixels while callbacks draw in canvas units: a 720x1280 sheet becomes
        // 1440x2560 pixels, and the canvas scale makes up the difference. The cast drops any
        // fraction of a pixel.
        var info = new SKImageInfo((int)(width * Scale), (int)(height * Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(background);
        surface.Canvas.Scale(Scale);
        draw(surface.Canvas);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _typeface.Dispose();
    }
}
