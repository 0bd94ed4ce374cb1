/*
 * Checks the coins that burst out and fly to the gold counter. StartCoinParticle takes coins in
 * turn from a fixed pool, with poolindex marking the last one used; each coin then runs a routine
 * that spreads, flies, pulses on the counter and switches its image off. Manager builds such a
 * pool, and the headless host moves time on. The later tests start a coin again before it has
 * finished, where an old routine left running would show.
 */
using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Mining;

public sealed class CollectionParticleTests : IDisposable
{
    private readonly HeadlessRuntime _host = new();
    private readonly GameObject _counter;
    private readonly GameObject _fly;

    public CollectionParticleTests()
    {
        var hud = _host.Object("HUD");
        // The counter and the coin layer hang under different parents with different offsets: the
        // counter stands at (-250, 580) in the world. A coin flown by local coordinates would miss
        // it.
        hud.Transform.LocalPosition = new Vector3(0, 500, 0);
        _counter = _host.Object("CoinIcon", hud.Transform);
        _counter.Transform.LocalPosition = new Vector3(-250, 80, 0);
        _fly = _host.Object("CoinLayer");
        _fly.Transform.LocalPosition = new Vector3(0, -100, 0);
    }

    public void Dispose() => _host.Dispose();

    private CollectionParticleManager Manager(int coins)
    {
        var manager = _host.Object("CollectionParticleManager").AddComponent<CollectionParticleManager>();
        manager.dst = _counter.Transform;
        manager.p = _fly.Transform;
        for (int i = 0; i < coins; i++)
        {
            var coin = _host.Object("Coin" + i);
            // A coin out of use keeps its object and has only its image switched off, which is why
            // Shown reads Enabled.
            var image = coin.AddComponent(new Image { Enabled = false });
            coin.AddComponent(new CollectingAnimation { _image = image });
            manager.CoinsListPool.Add(coin);
        }
        return manager;
    }

    private static bool Shown(CollectionParticleManager m, int i) => m.CoinsListPool[i].GetComponent<Image>()!.Enabled;

    private static int[] ShownCoins(CollectionParticleManager m)
        => Enumerable.Range(0, m.CoinsListPool.Count).Where(i => Shown(m, i)).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_burst_of_no_coins_starts_nothing(int count)
    {
        var manager = Manager(10);
        // A start other than zero, so that a reset of the index would be noticed too.
        manager.poolindex = 3;

        manager.StartCoinParticle(count);

        Assert.Empty(ShownCoins(manager));
        Assert.Equal(3, manager.poolindex);
    }

    [Fact]
    public void A_burst_larger_than_the_pool_starts_every_coin_once_and_ends_where_it_began()
    {
        var manager = Manager(10);

        // Thirty is cut to the pool's ten, and ten steps round a pool of ten lead back to index 0.
        manager.StartCoinParticle(30);

        Assert.Equal(Enumerable.Range(0, 10), ShownCoins(manager));
        Assert.Equal(0, manager.poolindex);
        _host.Frames(1);
        // One routine for each coin; going round the pool three times must not stack up more.
        Assert.Equal(10, _host.Runtime.Routines.Count);
    }

    [Fact]
    public void Two_bursts_of_seven_take_the_coins_round_robin_after_the_one_used_last()
    {
        var manager = Manager(10);

        // The index moves on before a coin is taken, so from 0 the first coin is 1. After the
        // second burst it stands at (7 + 7) mod 10 = 4.
        manager.StartCoinParticle(7);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], ShownCoins(manager));
        Assert.Equal(7, manager.poolindex);

        manager.StartCoinParticle(7); // 8, 9, 0, 1, 2, 3, 4
        Assert.Equal(Enumerable.Range(0, 10), ShownCoins(manager));
        Assert.Equal(4, manager.poolindex);
    }

    [Fact]
    public void Coins_spring_up_within_their_spread_around_the_parent()
    {
        var manager = Manager(10);

        // The starting places vary, so many bursts are tried.
        for (int burst = 0; burst < 20; burst++)
        {
            manager.StartCoinParticle(10);
            foreach (var coin in manager.CoinsListPool)
            {
                // The first spread step has already moved each coin up by 8 and sideways by at most 1.5.
                var p = coin.Transform.LocalPosition;
                Assert.Same(_fly.Transform, coin.Transform.Parent);
                // Without that first step the start lies between -280 and 279 across and between
                // -180 and 139 upwards.
                Assert.InRange(p.X, -281.5f, 280.5f);
                Assert.InRange(p.Y, -172f, 147f);
            }
        }
    }

    [Fact]
    public void A_coin_spreads_for_half_a_second_then_lands_on_the_counter_and_goes_out_after_its_pulse()
    {
        var manager = Manager(1);
        manager.StartCoinParticle(1);
        var coin = manager.CoinsListPool[0];

        _host.Advance(0.5);
        Assert.NotEqual(_counter.Transform.Position, coin.Transform.Position);

        // 1.05 s after the start the coin has landed and is still pulsing, so its scale is above
        // the resting 0.5; by 1.3 s the pulse is over and the image off.
        _host.Advance(0.55);
        AssertNear(_counter.Transform.Position, coin.Transform.Position);
        Assert.True(coin.Transform.LocalScale.X > 0.5f, "pulsing");

        _host.Advance(0.25);
        Assert.False(Shown(manager, 0));
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), coin.Transform.LocalScale);
        AssertNear(_counter.Transform.Position, coin.Transform.Position);
    }

    [Fact]
    public void A_coin_reached_again_during_its_pulse_flies_anew_and_stays_lit_until_its_own_pulse_ends()
    {
        var manager = Manager(1);
        var coin = manager.CoinsListPool[0].GetComponent<CollectingAnimation>()!;
        manager.StartCoinParticle(1);
        _host.Advance(1.05); // landed, pulsing
        // A coin counts as flying until its pulse ends, not just until it lands.
        Assert.True(coin.IsFlying);

        manager.StartCoinParticle(1);
        _host.Advance(0.5);  // the old pulse would have switched the image off by now

        Assert.True(Shown(manager, 0));
        Assert.Equal(1, _host.Runtime.Routines.Count);
        // 1.3 s after the second start, enough for the new flight and its own pulse.
        _host.Advance(0.8);
        Assert.False(Shown(manager, 0));
        Assert.False(coin.IsFlying);
    }

    [Fact]
    public void A_coin_reached_again_mid_flight_runs_one_flight_from_its_new_start()
    {
        var manager = Manager(1);
        var coin = manager.CoinsListPool[0];
        manager.StartCoinParticle(1);
        // Still within the half second of spreading, so two routines would both push the coin
        // upwards.
        _host.Advance(0.3);

        manager.StartCoinParticle(1);
        // Read after the restart, so it is the new starting place and not where the first flight
        // had got to.
        var start = coin.Transform.LocalPosition;
        _host.Frames(1);

        Assert.Equal(1, _host.Runtime.Routines.Count);
        // One spread step from the fresh start: up by at most 8, never the double step of two flights.
        Assert.InRange(coin.Transform.LocalPosition.Y - start.Y, 0f, 8.01f);
        _host.Advance(1.05);
        AssertNear(_counter.Transform.Position, coin.Transform.Position);
    }

    [Fact]
    public void Only_the_first_manager_is_the_instance()
    {
        var first = Manager(0);
        var second = _host.Object("Other").AddComponent<CollectionParticleManager>();
        // Gives the second manager a frame in which to be destroyed.
        _host.Frames(1);

        Assert.Same(first, CollectionParticleManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Compares by distance, since positions worked out through parents and steps carry rounding
    /// errors.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f, string what = "")
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what} expected {expected}, was {actual}");
}
