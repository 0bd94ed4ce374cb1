/*
 * Moves forty boxes about at random for sixty steps and checks the trigger calls written to the
 * journal against those a plain double loop predicts. The set of pairs overlapping after one step
 * is carried into the next, where it decides between enter, stay and exit. Each round therefore
 * has to move the boxes, empty the journal, run one frame and only then compare, with the carried
 * set replaced last.
 */
using System.Numerics;

namespace DeepDelve.Platform.Tests.Physics;

/// <summary>
/// The world finds its candidate pairs by sweeping across the colliders sorted by their left edge: among many boxes
/// moving about, every step must bring the events a test of every pair in the colliders' order brings.
/// </summary>
public sealed class BroadPhaseTests : IDisposable
{
    private const int Boxes = 40, Steps = 60;
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Boxes_moving_about_get_the_events_of_every_pair_in_the_colliders_order()
    {
        // The fixed seed gives the same sizes and moves on every run, so a failing step can be
        // repeated.
        var random = new Random(11);
        var sizes = Enumerable.Range(0, Boxes).Select(_ => (float)random.Next(10, 160)).ToArray();
        var probes = Enumerable.Range(0, Boxes).Select(i => _game.Box($"B{i}", Place(random), sizes[i])).ToArray();
        foreach (var probe in probes) probe.RecordFrameCalls = false;
        var overlapping = new HashSet<(int, int)>();

        for (int step = 0; step < Steps; step++)
        {
            foreach (var probe in probes)
                if (random.Next(3) == 0) probe.Transform.LocalPosition = new Vector3(Place(random), 0);
            _game.Journal.Take();
            // One frame of 0.02 s brings one fixed step, so a pair gets one enter or stay per
            // round.
            _game.Frame(0.02f);

            var expected = new List<string>();
            var now = new HashSet<(int, int)>();
            for (int i = 0; i < Boxes; i++)
                for (int j = i + 1; j < Boxes; j++)
                {
                    if (!Overlap(probes[i], sizes[i], probes[j], sizes[j])) continue;
                    now.Add((i, j));
                    string phase = overlapping.Contains((i, j)) ? "TriggerStay" : "TriggerEnter";
                    expected.Add($"B{i}.{phase}:B{j}");
                    expected.Add($"B{j}.{phase}:B{i}");
                }
            var ended = overlapping.Except(now).SelectMany(p => new[] { $"B{p.Item1}.TriggerExit:B{p.Item2}", $"B{p.Item2}.TriggerExit:B{p.Item1}" });
            var seen = _game.Journal.Take().Where(e => e.Contains(".Trigger")).ToList();
            // Enters and stays must match in order, pair by pair with the lower index first. Exits
            // are sorted on both sides, so their order is left open.
            Assert.Equal(expected, seen.Where(e => !e.Contains("Exit")));
            Assert.Equal(ended.Order(), seen.Where(e => e.Contains("Exit")).Order());
            overlapping = now;
        }
    }

    private static Vector2 Place(Random random) => new(random.Next(-400, 400), random.Next(-300, 300));

    private static bool Overlap(Probe a, float sizeA, Probe b, float sizeB)
    {
        var pa = a.Transform.LocalPosition;
        var pb = b.Transform.LocalPosition;
        // Boxes of 100 and 60 reach 80: centres 79 apart on both axes overlap, while 80 only
        // touches and does not count.
        float reach = (sizeA + sizeB) / 2;
        return MathF.Abs(pa.X - pb.X) < reach && MathF.Abs(pa.Y - pb.Y) < reach;
    }
}
