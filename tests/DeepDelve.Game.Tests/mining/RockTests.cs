/*
 * Taps the rock in the full scene and follows the thrown piece from launch to landing to removal.
 * Pieces are told apart by comparing the active pool entries before and after the tap, and gold is
 * read at both ends to show that neither tap pays.
 */
using System.Numerics;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.Mining;

/// <summary>The rock above the mine in the real scene, tapped with the pointer.</summary>
public sealed class RockTests : IDisposable
{
    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    private List<GameObject> ActivePieces() => _played.Game.MineList.Where(piece => piece.ActiveSelf).ToList();

    [Fact]
    public void A_tap_on_the_rock_shakes_it_and_throws_a_piece_that_lands_beside_it_and_a_tap_on_the_piece_clears_it_and_neither_pays()
    {
        var rock = _played.Find("Mine/Rock");
        var before = ActivePieces();
        double gold = _played.Game.totalMoney;

        _played.Driver.Click("Mine/Rock");
        // Other pieces may already be out, so only the newcomer counts.
        var piece = Assert.Single(ActivePieces().Except(before));
        Assert.True(rock.GetComponent<Animator>()!.GetBool("isRock"));
        _played.Advance(1.5);

        var at = piece.Transform.Position;
        Assert.InRange(at.Y, 0, 45);
        Assert.InRange(MathF.Abs(at.X - rock.Transform.Position.X), 80, 300);
        Assert.False(rock.GetComponent<Animator>()!.GetBool("isRock"));

        // The piece is tapped where it has come to lie, so its landing place has to be read first.
        _played.Driver.ClickAt(new Vector2(at.X, at.Y));
        _played.Advance(0.4);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(gold, _played.Game.totalMoney);
    }
}
