using System.Numerics;
using DeepDelve.Platform.Physics;

namespace DeepDelve.Platform.Tests.Physics;

public sealed class Rigidbody2DTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ForceMode2D.Impulse, 100f, 100f - 1500 * 0.02f)]
    [InlineData(ForceMode2D.Force, 100f, (100f - 1500) * 0.02f)]
    public void A_body_falls_under_gravity_and_takes_forces(ForceMode2D mode, float force, float velocityAfterOneStep)
    {
        var body = _game.Create("GoldPiece").AddComponent<Rigidbody2D>();

        body.AddForce(new Vector2(0, force), mode);
        _game.Frame();

        Assert.Equal(velocityAfterOneStep, body.Velocity.Y, 3);
        Assert.Equal(velocityAfterOneStep * 0.02f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_body_on_an_inactive_object_stays_where_it_is()
    {
        var body = _game.Create("GoldPiece").AddComponent<Rigidbody2D>();
        body.GameObject.SetActive(false);

        _game.Frames(5);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
