/*
 * Runs the rock and its pooled gold pieces on a bare runtime, with no scene loaded. The
 * constructor builds the game manager and the rock, and each test then fills the pool with Pool
 * before anything is thrown. Throws come from RockEventPass or ClickRock, which switch on pieces
 * of MineList, and the tests read position, alpha and active state from those pieces while they
 * advance time. The seeded host is shared by the whole test, so the chance results stay within the
 * stated bounds from run to run.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Mining;

/// <summary>The rock and its gold pieces on a bare runtime: a game manager with a pool of pieces, and the rock.</summary>
public sealed class GoldPieceTests : IDisposable
{
    private static readonly Vector3 RockAt = new(40, 320, 0);

    private readonly HeadlessRuntime _host = new(seed: 7);
    private readonly GameManager _game;
    private readonly GoldEffect _rock;

    public GoldPieceTests()
    {
        _game = _host.GameManager();
        _game.Board = _game.GameObject.AddComponent<BoardModel>();
        _game.GoldParent = _host.Object("GoldParent");
        var rock = _host.Object("Rock");
        rock.Transform.LocalPosition = RockAt;
        // Switched off, the rock throws only when told to: its drop routine never starts.
        _rock = rock.AddComponent(new GoldEffect { Enabled = false });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pieces start inactive because Active and the Single lookups tell a thrown piece from a
    /// waiting one by that state alone.
    /// </summary>
    private void Pool(int pieces)
    {
        for (int i = 0; i < pieces; i++)
        {
            var piece = _host.Object("Gold" + i, _game.GoldParent!.Transform);
            piece.SetActive(false);
            piece.AddComponent(new Image());
            piece.AddComponent(new Rigidbody2D { Mass = 0.011f, Floor = 36 });
            piece.AddComponent<GoldManager>();
            _game.MineList.Add(piece);
        }
    }

    private int Active() => _game.MineList.Count(piece => piece.ActiveSelf);

    private static float Alpha(GameObject piece) => piece.GetComponent<Image>()!.Color.A;

    /// <summary>
    /// Columns are the multiplier, the fewest and the most pieces a pass may throw, and the seconds
    /// until the next pass. A multiplier of 4 behaves as 2 does: one sure piece, perhaps a second,
    /// and a pause of 0.3 s instead of 1 s.
    /// </summary>
    public static TheoryData<int, int, int, float> Passes => new()
    {
        { 1, 0, 1, 1f },
        { 2, 1, 2, 0.3f },
        { 4, 1, 2, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_throws_by_chance_and_while_the_multiplier_lasts_once_more_and_sooner(int power, int fewest, int most, float pause)
    {
        // 200 passes throw at most 400 pieces, so a pool of 500 does not come round. No frame runs
        // between passes either, so no piece fades and the rise in Active is exactly the number
        // thrown.
        Pool(500);
        _game.AdsGoldPower = power;
        var thrown = new List<int>();

        for (int pass = 0; pass < 200; pass++)
        {
            int before = Active();
            Assert.Equal(pause, _rock.RockEventPass().Seconds);
            thrown.Add(Active() - before);
        }

        Assert.All(thrown, n => Assert.InRange(n, fewest, most));
        // The chance piece must turn up in 8 to 40 of the 200 passes, that is in 4 to 20 % of
        // them.
        Assert.InRange(thrown.Count(n => n > fewest), 8, 40);
    }

    [Fact]
    public void A_thrown_piece_leaves_the_rock_opaque_and_flies_up_and_off_to_one_side_then_lands_on_its_floor()
    {
        Pool(60);
        var sides = new HashSet<int>();
        // No frame runs between these throws, so the pieces can all be checked at the rock before
        // they move.
        for (int i = 0; i < 40; i++) _rock.ClickRock();
        var pieces = _game.MineList.Where(piece => piece.ActiveSelf).ToList();
        Assert.All(pieces, piece => Assert.Equal((RockAt, 1f), (piece.Transform.Position, Alpha(piece))));

        _host.Frames(3);
        foreach (var piece in pieces)
        {
            Assert.True(piece.Transform.Position.Y > RockAt.Y, "A piece falls before it rises.");
            sides.Add(Math.Sign(piece.Transform.Position.X - RockAt.X));
        }
        _host.Advance(1.6);

        Assert.Equal([-1, 1], sides.Order());
        Assert.All(pieces, piece => Assert.Equal(36, piece.Transform.Position.Y));
    }

    /// <summary>Taps on a piece thrown at time 0, by seconds since then; when it has gone, and when it is still there.</summary>
    public static TheoryData<float[], float, float> Taps => new()
    {
        { [], 1.95f, 3.2f },
        { [0.5f], 0.55f, 0.9f },
        { [0.5f, 0.55f], 0.6f, 0.9f },
        { [1.9f], 1.95f, 2.3f },
        { [2.1f], 2.6f, 3.2f },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_piece_fades_slowly_after_two_seconds_or_at_once_when_tapped_while_it_falls(float[] taps, float stillThere, float goneBy)
    {
        Pool(3);
        _rock.ClickRock();
        var piece = _game.MineList.Single(p => p.ActiveSelf);
        var manager = piece.GetComponent<GoldManager>()!;
        var alphas = new List<float>();

        for (double t = 0; t < goneBy; t += HeadlessRuntime.FrameSeconds)
        {
            // Half a frame of tolerance matches each tap to a single frame, although t is a sum of
            // rounded steps.
            foreach (float tap in taps)
                if (Math.Abs(t - tap) < HeadlessRuntime.FrameSeconds / 2) manager.ClickGold();
            if (Math.Abs(t - stillThere) < HeadlessRuntime.FrameSeconds / 2) Assert.True(piece.ActiveSelf, $"Gone at {t:F2} s.");
            // An untapped piece must stay fully opaque until its slow fade begins, about two
            // seconds after the throw.
            if (taps.Length == 0 && t < 1.95) Assert.Equal(1f, Alpha(piece));
            alphas.Add(Alpha(piece));
            _host.Frames(1);
        }

        Assert.False(piece.ActiveSelf);
        // Equal neighbours are allowed, so this catches a second tap or the late slow fade setting
        // alpha back up.
        for (int i = 1; i < alphas.Count; i++) Assert.True(alphas[i] <= alphas[i - 1], $"The piece brightened again at frame {i}.");
    }

    [Fact]
    public void A_piece_still_falling_when_the_pool_comes_round_is_thrown_again_from_the_rock_and_keeps_its_fade()
    {
        Pool(3);
        _rock.ClickRock();
        var first = _game.MineList.Single(p => p.ActiveSelf);
        _host.Advance(1);
        Assert.NotEqual(RockAt, first.Transform.Position);

        // Two more throws are enough to bring a pool of three back to the first piece.
        _rock.ClickRock();
        _rock.ClickRock();
        Assert.Equal((RockAt, 1f), (first.Transform.Position, Alpha(first)));

        // Now 2.1 s have passed since the first throw but only 1.1 s since the latest, so a fade
        // restarted by the rethrow would not have begun yet.
        _host.Advance(1.1);
        Assert.True(Alpha(first) < 1, "The fade begun at the first throw should go on.");
        _host.Advance(1.1);
        Assert.False(first.ActiveSelf);
    }
}
