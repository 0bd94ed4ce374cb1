using System.Numerics;
using DeepDelve.Platform.Raylib.Drawing;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;

namespace DeepDelve.Smoke.Tests.Raylib;

/// <summary>
/// The pages sent band by band hold, at every level, what the whole page drawn at once and halved level by level
/// would: the bands' seams, the pictures cut by them, a page's short last band and the levels made below the bands'
/// own leave no trace.
/// </summary>
public class AtlasBuildTests
{
    private const byte Unwritten = 0xCD;

    [Theory]
    // one band, every level its own
    [InlineData(3, 60, 512, AtlasBuild.AheadBytes)]
    // many bands on one page, pictures across the seams, levels below the bands'
    [InlineData(60, 150, 512, AtlasBuild.AheadBytes)]
    // several pages, each with a short last band
    [InlineData(90, 120, 256, AtlasBuild.AheadBytes)]
    // no picture drawn before a band needs it
    [InlineData(60, 150, 512, 1)]
    public void Every_level_of_every_page_is_the_whole_page_drawn_at_once(int count, int largest, int maxSize, long aheadBytes)
    {
        var random = new Random(count);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(1, largest), random.Next(1, largest))).ToArray();
        var pictures = sizes.Select((size, i) => Noise($"picture {i}", size, seed: i)).ToArray();
        var (placements, pages) = AtlasPacker.Pack(sizes, maxSize);
        var textures = pages.Select(page => Levels(page).Select(level => Filled(level.Width * level.Height * 4, Unwritten)).ToArray()).ToArray();

        var opaque = new AtlasBuild(pictures, 1, sizes, placements, pages, new RuntimeLog(), static _ => { }, CancellationToken.None, aheadBytes)
            .Run(new BandPool(pages[0].Width, () => true), rows => Write(rows, textures[rows.Page]));

        Assert.All(opaque, flag => Assert.NotNull(flag));
        for (int p = 0; p < pages.Count; p++)
        {
            var expected = WholePage(pages[p], Enumerable.Range(0, count).Where(i => placements[i].Page == p)
                .Select(i => (pictures[i].Draw(1), placements[i], sizes[i])));
            for (int level = 0; level < expected.Length; level++)
                Assert.True(expected[level].AsSpan().SequenceEqual(textures[p][level]), $"Page {p}, level {level} differs from the page drawn whole.");
        }
    }

    [Fact]
    public void A_picture_that_cannot_be_drawn_is_logged_and_leaves_its_cell_blank_while_the_rest_are_drawn()
    {
        var sizes = new[] { (40, 90), (30, 70), (20, 20) };
        var pictures = new[] { Noise("first", sizes[0], 1), new Picture("broken", new Vector2(30, 70), _ => throw new InvalidOperationException("no ink")), Noise("third", sizes[2], 3) };
        var (placements, pages) = AtlasPacker.Pack(sizes, 128);
        var textures = pages.Select(page => Levels(page).Select(level => Filled(level.Width * level.Height * 4, Unwritten)).ToArray()).ToArray();
        var log = new RuntimeLog();

        var opaque = new AtlasBuild(pictures, 1, sizes, placements, pages, log, static _ => { }, CancellationToken.None)
            .Run(new BandPool(pages[0].Width, () => true), rows => Write(rows, textures[rows.Page]));

        Assert.Equal([true, null, true], opaque);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("broken") && line.Message.Contains("no ink"));
        var expected = WholePage(pages[0], new[] { 0, 2 }.Select(i => (pictures[i].Draw(1), placements[i], sizes[i])));
        Assert.True(expected[0].AsSpan().SequenceEqual(textures[0][0]));
    }

    [Fact]
    public async Task A_worker_with_every_band_on_its_way_waits_for_the_window_to_hand_one_back()
    {
        const int poolBands = 2;
        var random = new Random(5);
        var sizes = Enumerable.Range(0, 40).Select(_ => (random.Next(1, 120), random.Next(1, 120))).ToArray();
        var pictures = sizes.Select((size, i) => Noise($"picture {i}", size, seed: i)).ToArray();
        var (placements, pages) = AtlasPacker.Pack(sizes, 256);
        var textures = pages.Select(page => Levels(page).Select(level => Filled(level.Width * level.Height * 4, Unwritten)).ToArray()).ToArray();
        var window = new PatientWindow(textures);
        var pool = new BandPool(pages[0].Width, window.WorkerWaits, poolBands * AtlasBand.BytesFor(pages[0].Width, AtlasBand.Rows, AtlasBand.Levels));

        var writing = Task.Run(window.WriteUntilDone);
        new AtlasBuild(pictures, 1, sizes, placements, pages, new RuntimeLog(), static _ => { }, CancellationToken.None).Run(pool, window.Send);
        window.Finish();
        await writing;

        Assert.True(window.MostOnTheirWay <= poolBands, $"{window.MostOnTheirWay} bands were on their way at once.");
        for (int p = 0; p < pages.Count; p++)
        {
            var expected = WholePage(pages[p], Enumerable.Range(0, sizes.Length).Where(i => placements[i].Page == p)
                .Select(i => (pictures[i].Draw(1), placements[i], sizes[i])));
            for (int level = 0; level < expected.Length; level++)
                Assert.True(expected[level].AsSpan().SequenceEqual(textures[p][level]), $"Page {p}, level {level} differs from the page drawn whole.");
        }
    }

    /// <summary>
    /// A window that writes nothing until the worker waits for a band (every band of the pool on its way) or is done,
    /// so a pool that let more bands out would be seen doing it.
    /// </summary>
    private sealed class PatientWindow(byte[][][] textures)
    {
        private readonly Queue<PageRows> _arrived = new();
        private int _onTheirWay;
        private bool _workerWaits, _done;

        public int MostOnTheirWay { get; private set; }

        public void Send(PageRows rows)
        {
            lock (_arrived)
            {
                _arrived.Enqueue(rows);
                if (rows.ReturnTo != null) MostOnTheirWay = Math.Max(MostOnTheirWay, ++_onTheirWay);
                Monitor.PulseAll(_arrived);
            }
        }

        /// <summary>The pool, about to wait for a band: the window may write one now.</summary>
        public bool WorkerWaits()
        {
            lock (_arrived)
            {
                _workerWaits = true;
                Monitor.PulseAll(_arrived);
            }
            return true;
        }

        public void Finish()
        {
            lock (_arrived)
            {
                _done = true;
                Monitor.PulseAll(_arrived);
            }
        }

        public void WriteUntilDone()
        {
            while (true)
            {
                PageRows rows;
                lock (_arrived)
                {
                    while (!(_arrived.Count > 0 && (_workerWaits || _done)) && !(_done && _arrived.Count == 0)) Monitor.Wait(_arrived);
                    if (_arrived.Count == 0) return;
                    rows = _arrived.Dequeue();
                    // A band handed back wakes the worker; a page's last levels, which came from no pool, do not.
                    if (rows.ReturnTo != null) (_workerWaits, _onTheirWay) = (false, _onTheirWay - 1);
                }
                Write(rows, textures[rows.Page]);
            }
        }
    }

    /// <summary>An opaque picture of its own noise.</summary>
    private static Picture Noise(string name, (int Width, int Height) size, int seed)
        => new(name, new Vector2(size.Width, size.Height), _ =>
        {
            var pixels = new byte[size.Width * size.Height * 4];
            new Random(seed).NextBytes(pixels);
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return new PicturePixels(size.Width, size.Height, pixels);
        });

    /// <summary>What the window's upload does with the rows, into levels kept in memory.</summary>
    private static void Write(PageRows rows, byte[][] levels)
    {
        for (int level = rows.FirstLevel; level < rows.Band.HeldLevels; level++)
        {
            var part = rows.Band.Level(level);
            part.Pixels.CopyTo(levels[level + rows.LevelShift].AsSpan(part.Y * part.Width * 4));
        }
        rows.ReturnTo?.Return(rows.Band);
    }

    private static IEnumerable<(int Width, int Height)> Levels(AtlasPacker.Page page)
    {
        for (int w = page.Width, h = page.Height, n = 1 + (int)Math.Log2(Math.Max(w, h)); n > 0; n--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            yield return (w, h);
    }

    /// <summary>The page drawn whole: the white cell, each picture with its edges repeated into its border, then each level the mean of the 2 × 2 above.</summary>
    private static byte[][] WholePage(AtlasPacker.Page page, IEnumerable<(PicturePixels Pixels, AtlasPacker.Placement At, (int Width, int Height) Size)> placed)
    {
        const int b = AtlasPacker.Border;
        var levels = Levels(page).ToArray();
        var result = levels.Select(level => new byte[level.Width * level.Height * 4]).ToArray();
        var top = result[0];
        for (int y = 0; y < AtlasPacker.WhiteSize; y++) top.AsSpan(y * page.Width * 4, AtlasPacker.WhiteSize * 4).Fill(255);
        foreach (var (pixels, at, (w, h)) in placed)
            for (int y = -b; y < h + b; y++)
                for (int x = -b; x < w + b; x++)
                {
                    int sx = Math.Clamp(x, 0, Math.Min(w, pixels.Width) - 1), sy = Math.Clamp(y, 0, Math.Min(h, pixels.Height) - 1);
                    pixels.Premultiplied.AsSpan((sy * pixels.Width + sx) * 4, 4).CopyTo(top.AsSpan(((at.Y + y) * page.Width + at.X + x) * 4));
                }
        for (int level = 1; level < levels.Length; level++)
        {
            var (sw, sh) = levels[level - 1];
            var (w, h) = levels[level];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    for (int k = 0; k < 4; k++)
                    {
                        int Texel(int tx, int ty) => result[level - 1][(Math.Min(ty, sh - 1) * sw + Math.Min(tx, sw - 1)) * 4 + k];
                        result[level][(y * w + x) * 4 + k] = (byte)((Texel(2 * x, 2 * y) + Texel(2 * x + 1, 2 * y) + Texel(2 * x, 2 * y + 1) + Texel(2 * x + 1, 2 * y + 1) + 2) >> 2);
                    }
        }
        return result;
    }

    private static byte[] Filled(int length, byte value)
    {
        var bytes = new byte[length];
        bytes.AsSpan().Fill(value);
        return bytes;
    }
}
