/*
 * Plays bursts into a ParticleBursts pool and checks the particles that are live, with no window
 * or drawing. Play adds particles at once, and time passes only through Update, which the Run
 * helper calls in steps of a sixtieth of a second. The assertions use counts, ranges and
 * comparisons between two moments, not exact positions.
 */
using System.Numerics;
using DeepDelve.Platform.Effects;

namespace DeepDelve.Smoke.Tests.Effects;

public class ParticleBurstsTests
{
    private const float Frame = 1 / 60f;
    private static readonly Vector2 Origin = new(100, -200);

    [Fact]
    public void A_merge_burst_is_two_dozen_golden_sparks_and_a_few_white_stars()
    {
        var bursts = new ParticleBursts();
        bursts.Play(ParticleBursts.MergeBurst, Origin);
        var live = bursts.Live.ToArray();
        Assert.Equal(24, live.Count(p => p.Shape == BurstShape.Spark));
        Assert.InRange(live.Count(p => p.Shape == BurstShape.Star), 3, 8);
        Assert.All(live.Where(p => p.Shape == BurstShape.Spark), p => Assert.True(p.Color.R > p.Color.B + 0.3f, "sparks are golden"));
        Assert.All(live.Where(p => p.Shape == BurstShape.Star), p => Assert.True(p.Color.B > 0.9f, "stars are white"));
    }

    [Fact]
    public void Sparks_fly_out_slow_down_shrink_and_fade()
    {
        var bursts = new ParticleBursts();
        bursts.Play(ParticleBursts.MergeBurst, Origin);
        Run(bursts, 0.05f);
        var early = bursts.Live.ToArray();
        Run(bursts, 0.2f);
        var later = bursts.Live.ToArray();

        // Equal counts show that no particle expired between the two snapshots. The loop relies on
        // this, as it compares particles by index and needs index i to be the same particle in
        // both.
        Assert.Equal(early.Length, later.Length);
        for (int i = 0; i < early.Length; i++)
        {
            Assert.True(Vector2.Distance(later[i].Position, Origin) > Vector2.Distance(early[i].Position, Origin));
            Assert.True(later[i].Velocity.Length() < early[i].Velocity.Length());
            Assert.True(later[i].Size < early[i].Size);
            Assert.True(later[i].Alpha < early[i].Alpha);
        }
    }

    [Theory]
    [InlineData(ParticleBursts.MergeBurst)]
    [InlineData(0)]
    [InlineData(7)]
    public void A_burst_is_gone_after_about_half_a_second(int effect)
    {
        var bursts = new ParticleBursts();
        bursts.Play(effect, Origin);
        // These are 15 frames, and the 21 below bring the total to 0.6 seconds, so a burst must
        // end somewhere between 0.25 and 0.6 seconds.
        Run(bursts, 0.25f);
        Assert.True(bursts.Count > 0, "still on screen after a quarter second");
        Run(bursts, 0.35f);
        Assert.Equal(0, bursts.Count);
    }

    [Fact]
    public void Other_effects_play_a_smaller_burst()
    {
        var merge = new ParticleBursts();
        merge.Play(ParticleBursts.MergeBurst, Origin);
        var other = new ParticleBursts();
        other.Play(5, Origin);
        // The upper bound is exclusive in effect: the other burst must have at least one particle
        // and at least one fewer than the merge burst.
        Assert.InRange(other.Count, 1, merge.Count - 1);
    }

    [Theory]
    [InlineData(ParticleBursts.MergeBurst, 8)]
    [InlineData(5, 4)]
    public void A_sparse_burst_throws_a_third_of_the_sparks_and_no_stars(int effect, int sparks)
    {
        var bursts = new ParticleBursts { Sparse = true };
        bursts.Play(effect, Origin);
        Assert.Equal(sparks, bursts.Live.ToArray().Count(p => p.Shape == BurstShape.Spark));
        // The total equals the spark count, which proves there are no stars. For the merge burst
        // that is 8 in place of 24.
        Assert.Equal(sparks, bursts.Count);

        bursts.Sparse = false;
        bursts.Play(effect, Origin);
        // No Update has run, so the sparse particles are still live and are subtracted to leave
        // only the second burst.
        Assert.True(bursts.Count - sparks >= ParticleBursts.SparseShare * sparks, "a burst asked for after the switch is whole again");
    }

    [Fact]
    public void A_flood_of_bursts_fills_the_pool_without_overflowing_and_drains_it()
    {
        var bursts = new ParticleBursts();
        // A merge burst has at least 27 particles, 24 sparks and 3 stars, so this asks for 5400 or
        // more; those beyond Capacity must not raise the count or throw.
        for (int i = 0; i < 200; i++) bursts.Play(ParticleBursts.MergeBurst, new Vector2(i, 0));
        Assert.Equal(ParticleBursts.Capacity, bursts.Count);
        Run(bursts, 0.6f);
        Assert.Equal(0, bursts.Count);
        bursts.Play(ParticleBursts.MergeBurst, Origin);
        // More than 24 means that stars came as well as sparks, so the drained pool again has room
        // for a whole burst.
        Assert.True(bursts.Count > 24);
    }

    private static void Run(ParticleBursts bursts, float seconds)
    {
        // The small tolerance keeps rounding in the summed t from adding a frame: 0.05 seconds
        // gives exactly 3 updates, even if t ends up a hair below 0.05.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) bursts.Update(Frame);
    }
}
