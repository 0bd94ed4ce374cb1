/*
 * Checks how Rigidbody2D moves under gravity, forces and a floor. Each test adds a body to a new
 * object, runs frames of one fixed step each, and compares position and velocity with values
 * worked out by hand. Gravity is 1500 units per second squared downwards and a step is 0.02
 * seconds, so a free body loses 30 units per second of speed upwards in each step.
 */
using System.Numerics;
using DeepDelve.Platform.Physics;

namespace DeepDelve.Platform.Tests.Physics;

public sealed class Rigidbody2DTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An impulse changes velocity at once: 100 - 30 = 70. A force acts over the step together with
    /// gravity: (100 - 1500) * 0.02 = -28. Position then moves by the new velocity, not the old
    /// one, so 70 gives 1.4.
    /// </summary>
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

    [Fact]
    public void A_body_without_a_floor_falls_on_for_ever()
    {
        var body = _game.Create("GoldPiece", at: new Vector2(0, 100)).AddComponent<Rigidbody2D>();

        _game.Frames(50);

        // Fifty steps drop the body by about 765 units, from 100 to around -665, which leaves room
        // below the limit of -500.
        Assert.True(body.Transform.Position.Y < -500, $"The body stopped at {body.Transform.Position.Y}.");
    }

    [Fact]
    public void A_body_bounces_off_its_floor_keeping_a_share_of_its_speed()
    {
        var body = _game.Create("GoldPiece", at: new Vector2(0, 1)).AddComponent(new Rigidbody2D { Floor = 0, Bounciness = 0.5f });
        body.Velocity = new Vector2(0, -400);

        // Gravity takes the speed to -430, and the step would end at 1 - 8.6 = -7.6. The body is
        // put back on the floor at 0 and half the speed is turned upwards: 215.
        _game.Frame();

        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal((400 + 1500 * TestGame.Step) * 0.5f, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_body_on_its_floor_comes_to_rest_and_slides_to_a_stop()
    {
        var body = _game.Create("GoldPiece", at: new Vector2(0, 40)).AddComponent(new Rigidbody2D { Floor = 0, Bounciness = 0.4f, FloorFriction = 0.1f });
        body.Velocity = new Vector2(200, 0);

        // Three seconds are enough for the shrinking bounces to end at exactly zero and for
        // friction to use up the sideways speed.
        _game.Frames(150);

        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(0f, body.Velocity.Y);
        float stoppedAt = body.Transform.Position.X;
        _game.Frames(10);
        Assert.Equal(stoppedAt, body.Transform.Position.X, 2);
    }
}
