/*
 * Compares the pictures of every two miner levels pixel by pixel and prints the closest pairs,
 * lowest share first. Report gathers the shares from DifferentShare, then sorts them and keeps the
 * first count.
 */
using DeepDelve.Game.Art;
using DeepDelve.Platform.Rendering;

namespace DeepDelve.Tools.ArtSheet;

/// <summary>Finds the miners that look most alike, to see which levels need more telling apart.</summary>
internal static class MinerLikeness
{
    public static void Report(PictureLibrary library, int count)
    {
        var pairs = new List<(int A, int B, double Share)>();
        // Starting b at a + 1 takes each pair once and never sets a miner against itself.
        for (int a = 1; a <= ArtNames.MinerLevels; a++)
            for (int b = a + 1; b <= ArtNames.MinerLevels; b++)
                pairs.Add((a, b, DifferentShare(library.Get(ArtNames.Miner(a)), library.Get(ArtNames.Miner(b)))));
        Console.WriteLine("Most alike miners (share of pixels that differ clearly):");
        foreach (var (a, b, share) in pairs.OrderBy(pair => pair.Share).Take(count))
            Console.WriteLine($"  {a,2} and {b,2}: {share:P1}");
    }

    private static double DifferentShare(Picture a, Picture b)
    {
        int different = 0;
        // Four bytes make a pixel, and one channel more than 40 apart is enough: 100 against 141
        // counts, 100 against 140 does not. The loop runs over a's bytes, so b needs at least as
        // many.
        for (int i = 0; i < a.Rgba.Length; i += 4)
            if (Math.Abs(a.Rgba[i] - b.Rgba[i]) > 40 || Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) > 40
                || Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 40 || Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3]) > 40)
                different++;
        return different / (double)(a.Width * a.Height);
    }
}
