/*
 * Paints the pictures of the gold rush from shapes, with Jobs tying each name and size to its
 * painter. Cart, Engine and Wheel are shared parts: Train places them at full size and Icon reuses
 * them under a scaled canvas, so a change to a part shows in both. Track clips its layers to one
 * frame and passes a single seeded random source through TunnelWall and then TrackBed, so their
 * order fixes where stones and pebbles fall. The public measures describe points inside the
 * pictures, and must move together with the drawing code that uses them.
 */
using SkiaSharp;

namespace DeepDelve.Game.Art;

/// <summary>
/// The gold rush: a little engine pulling two mine carts heaped with gold, the tunnel it crosses with a portal at
/// either end, the heap of gold it leaves, and the event icon. The train is drawn without rails: it rolls on the
/// track's. A mirrored copy of the train lets the panel show only its front while it comes out of a tunnel.
/// </summary>
internal static class TrainArt
{
    /// <summary>
    /// Train and its mirrored copy share this width, which also sets the mirror's axis.
    /// </summary>
    private const float Width = 300, Height = 120, IconSize = 96;

    /// <summary>Where the train's wheels touch the rails, in the train picture's units from its top.</summary>
    public const float WheelLine = 117;

    /// <summary>
    /// TrackHeight less RailTop, 36 units, is the depth of the track bed; TrackBed spreads its
    /// gravel over that depth less 14, so the two must stay further apart than that.
    /// </summary>
    public const float TrackWidth = 560, TrackHeight = 240;

    /// <summary>The top of the track's rail, in the track picture's units from its top.</summary>
    public const float RailTop = 204;

    public const float PortalWidth = 110, PortalHeight = 214;

    /// <summary>The tunnel mouth's edge, from the portal's left: the train is hidden beyond it, inside the tunnel.</summary>
    public const float MouthEdge = 80;

    private const float HeapWidth = 220, HeapHeight = 120;

    public static IEnumerable<ArtJob> Jobs() =>
    [
        new(ArtNames.Train, Width, Height, Train),
        new(ArtNames.TrainMirrored, Width, Height, Mirrored),
        new(ArtNames.TrainTrack, TrackWidth, TrackHeight, Track),
        new(ArtNames.TunnelPortal, PortalWidth, PortalHeight, Portal),
        new(ArtNames.GoldHeap, HeapWidth, HeapHeight, Heap),
        new(ArtNames.IconTrain, IconSize, IconSize, Icon),
    ];

    private static void Train(SKCanvas canvas)
    {
        // The common floor of carts and engine. The engine's wheels reach 15 units lower, to 117,
        // which is WheelLine, so the two values change together.
        const float bottom = 102;
        // Couplings across the gaps between the boxes, 90 to 100 and 184 to 196. They come first
        // because the second one runs 6 units under the engine's cab, which has to cover its end.
        Ink.Segment(canvas, 86, bottom - 8, 104, bottom - 8, ArtPalette.Ink, 5);
        Ink.Segment(canvas, 184, bottom - 8, 202, bottom - 8, ArtPalette.Ink, 5);
        Cart(canvas, new SKRect(6, 52, 90, bottom));
        Cart(canvas, new SKRect(100, 52, 184, bottom));
        Engine(canvas, new SKRect(196, 12, 296, bottom));
    }

    /// <summary>The train drawn back to front: shown mirrored, it reads the right way round.</summary>
    private static void Mirrored(SKCanvas canvas)
    {
        // Flips about the middle, so x becomes 300 - x and the engine's box moves from 196..296 to
        // 4..104. The flip stays on the canvas after this method returns.
        canvas.Scale(-1, 1, Width / 2, 0);
        Train(canvas);
    }

    /// <summary>A riveted iron cart heaped with gold nuggets and coins, standing on two wheels.</summary>
    private static void Cart(SKCanvas canvas, SKRect box)
    {
        // Height of the curve's control points, not of the heap: a cubic with both controls level
        // rises three quarters of the way to them. For a box from 52 to 102 this is 24.5, the
        // curve starts at 56, and the heap peaks near 32.4.
        float heapTop = box.Top - box.Height * 0.55f;
        using var heap = new SKPath();
        heap.MoveTo(box.Left + 4, box.Top + 4);
        heap.CubicTo(box.Left + box.Width * 0.15f, heapTop, box.Right - box.Width * 0.15f, heapTop, box.Right - 4, box.Top + 4);
        heap.Close();
        Ink.Outlined(canvas, heap, Ink.Radial(box.MidX - box.Width * 0.15f, heapTop + 4, box.Width * 0.7f, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 2);
        // Sizes the nuggets, the coin and the wheel drop from the box's width, so a cart keeps its
        // proportions when its box changes.
        float r = box.Width * 0.1f;
        RockArt.Nugget(canvas, box.MidX - box.Width * 0.22f, box.Top - box.Height * 0.1f, r);
        RockArt.Nugget(canvas, box.MidX + box.Width * 0.2f, box.Top - box.Height * 0.05f, r * 0.9f);
        CoinShapes.Coin(canvas, box.MidX, box.Top - box.Height * 0.3f, r * 1.1f);
        // The bin narrows by 8% of the width on each side towards the floor. It follows the gold
        // so that its front hides the lower part of the load.
        using var bin = Ink.Polygon(new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right - box.Width * 0.08f, box.Bottom), new(box.Left + box.Width * 0.08f, box.Bottom));
        Ink.Outlined(canvas, bin, Ink.Vertical(box.Top, box.Bottom, ArtPalette.Lighter(ArtPalette.Iron, 0.2f), ArtPalette.IronDark), 2.5f);
        using var lip = Ink.Rounded(box.Left - 3, box.Top - 2, box.Right + 3, box.Top + 5, 2);
        Ink.Outlined(canvas, lip, ArtPalette.WoodDark, 2);
        // Rivets at 20%, 50% and 80% of the width; for a box 84 wide the next step lands past the
        // right edge and ends the loop.
        for (float x = box.Left + box.Width * 0.2f; x < box.Right - 4; x += box.Width * 0.3f)
            GemShapes.Stud(canvas, x, box.MidY + 2, Math.Max(1.4f, box.Width * 0.025f), ArtPalette.Steel);
        // Wheels come last, over the bin, with centres slightly below the box, so a cart reaches
        // lower than the box it is given.
        Wheel(canvas, box.Left + box.Width * 0.25f, box.Bottom + r * 0.3f, box.Width * 0.13f);
        Wheel(canvas, box.Right - box.Width * 0.25f, box.Bottom + r * 0.3f, box.Width * 0.13f);
    }

    /// <summary>
    /// Both outlines shrink with the radius but are capped: at radius 10 they are 2.5 and 1.5 wide,
    /// at 13 they stop at 2.5 and 1.6.
    /// </summary>
    private static void Wheel(SKCanvas canvas, float x, float y, float r)
    {
        using var wheel = Ink.Circle(x, y, r);
        Ink.Outlined(canvas, wheel, Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, ArtPalette.Steel, ArtPalette.IronDark), Math.Min(2.5f, r * 0.25f));
        using var hub = Ink.Circle(x, y, r * 0.35f);
        Ink.Outlined(canvas, hub, ArtPalette.Gold, Math.Min(1.6f, r * 0.15f));
    }

    /// <summary>
    /// Draws the engine facing right. Unlike Cart, it uses fixed offsets from the box's edges,
    /// fitted to a box 100 wide and 90 high, which both callers pass; scale the canvas for another
    /// size rather than the box.
    /// </summary>
    private static void Engine(SKCanvas canvas, SKRect box)
    {
        float bottom = box.Bottom;
        using var chimney = Ink.Polygon(new(box.Right - 30, box.Top + 28), new(box.Right - 38, box.Top + 6), new(box.Right - 12, box.Top + 6), new(box.Right - 20, box.Top + 28));
        Ink.Outlined(canvas, chimney, Ink.Vertical(box.Top, box.Top + 28, ArtPalette.RockDark, ArtPalette.RockDeep));
        using var smoke = Ink.Circle(box.Right - 40, box.Top + 2, 8);
        Ink.Fill(canvas, smoke, SKColors.White.WithAlpha(80));
        // The boiler starts 2 units above the chimney's foot and covers it, so the two join
        // without a gap.
        using var boiler = Ink.Rounded(box.Left + 34, box.Top + 26, box.Right - 2, bottom - 4, 12);
        Ink.Outlined(canvas, boiler, Ink.Vertical(box.Top + 26, bottom, ArtPalette.RedTop, ArtPalette.Red, ArtPalette.RedDark));
        foreach (float x in new[] { box.Left + 54, box.Left + 74 })
            Ink.Segment(canvas, x, box.Top + 28, x, bottom - 6, ArtPalette.Gold, 3);
        using var lamp = Ink.Circle(box.Right - 6, box.Top + 40, 7);
        Ink.Fill(canvas, lamp, Ink.Radial(box.Right - 6, box.Top + 40, 14, ArtPalette.LampHot, ArtPalette.Lamp.WithAlpha(0)));
        Ink.Outlined(canvas, lamp, Ink.Radial(box.Right - 8, box.Top + 38, 8, ArtPalette.LampHot, ArtPalette.Lamp), 2);
        // The cab ends at 40 while the boiler begins at 34, so it must follow the boiler to hide
        // its rear end.
        using var cab = Ink.Rounded(box.Left, box.Top + 4, box.Left + 40, bottom - 2, 5);
        Ink.Outlined(canvas, cab, Ink.Vertical(box.Top, bottom, ArtPalette.WoodLight, ArtPalette.WoodDark));
        using var roof = Ink.Rounded(box.Left - 4, box.Top, box.Left + 44, box.Top + 8, 3);
        Ink.Outlined(canvas, roof, ArtPalette.RockDark, 2);
        using var window = Ink.Rounded(box.Left + 8, box.Top + 14, box.Left + 32, box.Top + 32, 4);
        Ink.Outlined(canvas, window, Ink.Vertical(box.Top + 14, box.Top + 32, ArtPalette.LampHot, ArtPalette.Lamp), 2);
        // The large wheel is set 3 units higher than the small ones because its radius is 3
        // greater: 2 + 13 and 5 + 10 both end 15 below the box, on one rail.
        Wheel(canvas, box.Left + 20, bottom + 2, 13);
        Wheel(canvas, box.Left + 58, bottom + 5, 10);
        Wheel(canvas, box.Right - 18, bottom + 5, 10);
    }

    /// <summary>
    /// The tunnel the train crosses, seen from the side: a vaulted rock passage lit by two lamps, with gold in its
    /// walls, and the track along its floor, sleepers under one long rail.
    /// </summary>
    private static void Track(SKCanvas canvas)
    {
        // A fixed seed keeps the tunnel the same on each run. Both users draw from this one
        // sequence, so an extra number taken in the wall also moves the gravel.
        var random = new Random(77);
        // Set in by 2 units, which leaves room for the outer half of the 4-unit outline.
        using var frame = Ink.Rounded(2, 2, TrackWidth - 2, TrackHeight - 2, 18);
        Ink.Inside(canvas, frame, () =>
        {
            canvas.DrawColor(ArtPalette.RockDeep);
            TunnelWall(canvas, random);
            Lamp(canvas, 150, 34);
            Lamp(canvas, TrackWidth - 150, 34);
            TrackBed(canvas, random);
            // Laid over everything else inside the frame, so the roof's darkness also dims the
            // lamps and the top of the wall.
            using var shade = Ink.Rounded(-10, -10, TrackWidth + 10, 60, 0);
            Ink.Fill(canvas, shade, Ink.Vertical(-10, 60, SKColors.Black.WithAlpha(120), SKColors.Black.WithAlpha(0)));
        });
        // Stroked after the clip has ended; inside it the outer half of the line would be cut off.
        Ink.Stroke(canvas, frame, ArtPalette.Ink, 4);
        Ink.Stroke(canvas, frame, ArtPalette.GoldDeep.WithAlpha(160), 1.5f);
    }

    private static void TunnelWall(SKCanvas canvas, Random random)
    {
        SKColor[] bands = [ArtPalette.RockDark, ArtPalette.Earth, ArtPalette.SlateBlue, ArtPalette.EarthDeep, ArtPalette.Slate];
        float top = -10;
        for (int i = 0; i < bands.Length; i++)
        {
            // Divides the height from -10 to RailTop evenly among the bands: their lower limits
            // are 32.8, 75.6, 118.4, 161.2 and 204, so the last one meets the rail.
            float next = -10 + (RailTop + 10) * (i + 1) / bands.Length;
            using var band = new SKPath();
            band.MoveTo(-10, top);
            // The upper edge wavers by up to 5 units either way. Each band reaches 6 units past
            // its lower limit, so the next one's dips never open a gap; keep the overlap larger
            // than the waver.
            for (float x = -10; x <= TrackWidth + 20; x += 40) band.LineTo(x, top + (float)random.NextDouble() * 10 - 5);
            band.LineTo(TrackWidth + 20, next + 6);
            band.LineTo(-10, next + 6);
            band.Close();
            Ink.Fill(canvas, band, Ink.Vertical(top, next + 6, ArtPalette.Lighter(bands[i], 0.08f), ArtPalette.Darker(bands[i], 0.25f)));
            top = next;
        }
        for (int i = 0; i < 40; i++)
        {
            // Centres stay between 14 and 168, clear of the rail at 204.
            float x = 10 + (float)random.NextDouble() * (TrackWidth - 20), y = 14 + (float)random.NextDouble() * (RailTop - 50);
            float r = 1.5f + (float)random.NextDouble() * 3.5f;
            // Every third speck is gold: 14 nuggets to 26 stones out of 40.
            if (i % 3 == 0) RockArt.Nugget(canvas, x, y, r + 2);
            else
            {
                using var stone = Ink.Oval(x - r * 2, y - r, x + r * 2, y + r);
                Ink.Fill(canvas, stone, ArtPalette.Darker(ArtPalette.Slate, 0.3f).WithAlpha(160));
            }
        }
    }

    private static void Lamp(SKCanvas canvas, float x, float y)
    {
        using var glow = Ink.Circle(x, y + 10, 90);
        Ink.Fill(canvas, glow, Ink.Radial(x, y + 10, 90, ArtPalette.LampGlow.WithAlpha(120), ArtPalette.LampGlow.WithAlpha(0)));
        // The wire starts above the picture, so the lamp appears to hang from the roof.
        Ink.Segment(canvas, x, -4, x, y - 8, ArtPalette.Ink, 2);
        using var cage = Ink.Rounded(x - 7, y - 9, x + 7, y + 11, 3);
        Ink.Outlined(canvas, cage, Ink.Vertical(y - 9, y + 11, ArtPalette.LampHot, ArtPalette.Lamp), 2);
        Ink.Segment(canvas, x - 8, y - 9, x + 8, y - 9, ArtPalette.IronDark, 3);
    }

    /// <summary>Gravel under the rail, dark sleepers across it and the rail itself, catching the lamplight.</summary>
    private static void TrackBed(SKCanvas canvas, Random random)
    {
        using var bed = Ink.Rounded(-10, RailTop - 2, TrackWidth + 10, TrackHeight + 10, 0);
        Ink.Fill(canvas, bed, Ink.Vertical(RailTop, TrackHeight, ArtPalette.Earth, ArtPalette.EarthDeep));
        for (int i = 0; i < 60; i++)
        {
            // Pebble centres fall between 216 and 238, below the rail and inside the picture's
            // height.
            float x = (float)random.NextDouble() * TrackWidth, y = RailTop + 12 + (float)random.NextDouble() * (TrackHeight - RailTop - 14);
            using var pebble = Ink.Oval(x - 3, y - 2, x + 3, y + 2);
            Ink.Fill(canvas, pebble, ArtPalette.Sand.WithAlpha(90));
        }
        // Nineteen sleepers, from 10 to 550. Each is 18 wide at the back and 26 at the front,
        // which gives depth and leaves 4 units between neighbours.
        for (float x = 10; x < TrackWidth; x += 30)
        {
            using var sleeper = Ink.Polygon(new(x, RailTop + 4), new(x + 18, RailTop + 4), new(x + 22, RailTop + 16), new(x - 4, RailTop + 16));
            Ink.Outlined(canvas, sleeper, Ink.Vertical(RailTop + 4, RailTop + 16, ArtPalette.Wood, ArtPalette.WoodDark), 1.5f);
        }
        // The rail covers the top 3 units of the sleepers, so it must follow them. Its ends run
        // past the picture, and the frame's clip cuts them.
        using var rail = Ink.Rounded(-10, RailTop, TrackWidth + 10, RailTop + 7, 1);
        Ink.Outlined(canvas, rail, Ink.Vertical(RailTop, RailTop + 7, ArtPalette.White, ArtPalette.Steel, ArtPalette.Iron), 1.5f);
    }

    /// <summary>
    /// The end of the tunnel seen from the side: a rock face on the left with a timbered mouth opening to the right,
    /// dark inside. Mirrored, it closes the other end.
    /// </summary>
    private static void Portal(SKCanvas canvas)
    {
        // The rail's level is measured up from the lower edge by the track's own bed depth: 214 -
        // 36 - 2 = 176. The mouth ends 8 lower, at 184, with rock left under it.
        const float bottom = PortalHeight - 4, railY = PortalHeight - (TrackHeight - RailTop) - 2;
        using var face = Ink.Polygon(new(0, 20), new(30, 4), new(70, 10), new(96, 2), new(PortalWidth - 2, 18),
            new(PortalWidth - 4, bottom), new(0, bottom));
        Ink.Fill(canvas, face, Ink.Radial(30, 40, 180, ArtPalette.SlateLight, ArtPalette.Slate, ArtPalette.RockDark));
        using var mouth = new SKPath();
        mouth.MoveTo(34, railY + 8);
        mouth.LineTo(34, 66);
        mouth.QuadTo(34, 40, MouthEdge - 8, 40);
        // The mouth runs 6 units past MouthEdge, where the post drawn later covers it, so no rock
        // shows between the dark and the timber.
        mouth.LineTo(MouthEdge + 6, 40);
        mouth.LineTo(MouthEdge + 6, railY + 8);
        mouth.Close();
        Ink.Inside(canvas, face, () =>
        {
            // The seams cross the whole face, so the mouth has to be filled after them.
            Blocks(canvas);
            Ink.Fill(canvas, mouth, Ink.Linear(new SKPoint(34, 0), new SKPoint(MouthEdge + 6, 0), SKColors.Black, ArtPalette.RockDeep));
        });
        Ink.Stroke(canvas, face, ArtPalette.Ink, 3);
        // The timber frame of the mouth: a lintel and the post the train passes under.
        using var lintel = Ink.Rounded(28, 32, PortalWidth - 2, 44, 3);
        Ink.Outlined(canvas, lintel, Ink.Vertical(32, 44, ArtPalette.WoodLight, ArtPalette.WoodDark), 2);
        // The post's left side is exactly MouthEdge, the line where the train disappears; move one
        // and the other must follow.
        using var post = Ink.Rounded(MouthEdge, 38, MouthEdge + 16, bottom, 3);
        Ink.Outlined(canvas, post, Ink.Linear(new SKPoint(MouthEdge, 0), new SKPoint(MouthEdge + 16, 0), ArtPalette.WoodLight, ArtPalette.Wood, ArtPalette.WoodDark), 2);
        for (float y = 60; y < bottom - 10; y += 40) GemShapes.Stud(canvas, MouthEdge + 8, y, 2, ArtPalette.Steel);
        GemShapes.Gem(canvas, 18, 30, 10, ArtPalette.Ruby);
        RockArt.Nugget(canvas, 16, 120, 7);
    }

    private static void Blocks(SKCanvas canvas)
    {
        using var seams = new SKPath();
        for (float y = 30; y < PortalHeight; y += 34)
        {
            seams.MoveTo(0, y);
            seams.LineTo(PortalWidth, y + 4);
            // Shifts alternate courses by half a block. The first two rows, at 30 and 64, give y /
            // 34 of 0.88 and 1.88 and so offsets of about 14 and 30, 16 apart where blocks are 32
            // long. It is the row step of 34 that makes the remainder alternate.
            float offset = (y / 34 % 2) * 16;
            for (float x = 14 + offset; x < PortalWidth; x += 32)
            {
                seams.MoveTo(x, y + 2);
                seams.LineTo(x + 2, y + 36);
            }
        }
        Ink.Stroke(canvas, seams, ArtPalette.RockDark.WithAlpha(170), 2);
        // The light's upper edge repeats the first three points of the rock face in Portal, so
        // both outlines must change together.
        using var light = Ink.Polygon(new(0, 20), new(30, 4), new(70, 10), new(60, 30), new(0, 44));
        Ink.Fill(canvas, light, SKColors.White.WithAlpha(36));
    }

    /// <summary>A heap of coins and nuggets, what the train brought.</summary>
    private static void Heap(SKCanvas canvas)
    {
        using var shadow = Ink.Oval(8, HeapHeight - 26, HeapWidth - 8, HeapHeight - 4);
        Ink.Glow(canvas, shadow, ArtPalette.Shadow.WithAlpha(150), 6);
        using var mound = new SKPath();
        mound.MoveTo(12, HeapHeight - 14);
        // The controls at 30 lift the mound only to 49, so the nugget at 44 and the ruby at 40 sit
        // on its crown.
        mound.CubicTo(30, 30, HeapWidth - 30, 30, HeapWidth - 12, HeapHeight - 14);
        mound.Close();
        Ink.Outlined(canvas, mound, Ink.Radial(HeapWidth / 2 - 20, 40, 150, ArtPalette.GoldShine, ArtPalette.Gold, ArtPalette.GoldDeep), 3);
        (float X, float Y, float R)[] coins = [(58, 84, 15), (92, 66, 17), (132, 62, 16), (166, 86, 14), (110, 94, 15), (76, 100, 12), (146, 102, 12)];
        // List order is stacking order: the low front coins stand last and overlap those behind.
        foreach (var (x, y, r) in coins) CoinShapes.Coin(canvas, x, y, r);
        RockArt.Nugget(canvas, 40, 100, 11);
        RockArt.Nugget(canvas, 186, 104, 10);
        RockArt.Nugget(canvas, 112, 44, 12);
        GemShapes.Gem(canvas, 150, 40, 14, ArtPalette.Ruby);
        GemShapes.Gem(canvas, 70, 52, 12, ArtPalette.Emerald);
        GemShapes.Glint(canvas, 96, 28, 10);
        GemShapes.Glint(canvas, 176, 56, 8);
    }

    /// <summary>A round plate with the engine and a cart of gold on it: the HUD's way into the gold rush.</summary>
    private static void Icon(SKCanvas canvas)
    {
        const float c = IconSize / 2;
        ButtonShapes.Round(canvas, c, c - 2, c - 5, ArtPalette.BlueTop, ArtPalette.BlueBottom, ArtPalette.BlueRim);
        using var ring = Ink.Circle(c, c - 2, c - 9);
        Ink.Stroke(canvas, ring, ArtPalette.Gold, 2.5f);
        canvas.Save();
        // Moves first and scales second, so the offset is in icon units: a point x, y lands at 8 +
        // 0.41x, 30 + 0.41y. The engine, 96 to 196, ends up between about 47 and 88.
        canvas.Translate(8, 30);
        canvas.Scale(0.41f);
        // A short rail of the icon's own, since the train brings none. Its upper edge is at 118
        // and the engine's wheels reach 119, so they rest on it.
        Ink.Segment(canvas, 0, 122, 196, 122, ArtPalette.IronDark, 8);
        Ink.Segment(canvas, 88, 96, 104, 96, ArtPalette.Ink, 8);
        Cart(canvas, new SKRect(4, 52, 88, 104));
        Engine(canvas, new SKRect(96, 14, 196, 104));
        canvas.Restore();
        // Drawn after the restore, so its place and size are in icon units again.
        GemShapes.Glint(canvas, 26, 28, 8);
    }
}
