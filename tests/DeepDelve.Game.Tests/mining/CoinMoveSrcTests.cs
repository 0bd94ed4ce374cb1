/*
 * Checks the flight of a coin whose curve gives the share of the way to its target over time. The
 * target lies at x = 100, so a curve value of 0.5 should put the coin near x = 50.
 */
using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Tests.Mining;

public sealed class CoinMoveSrcTests : IDisposable
{
    private readonly HeadlessRuntime _host = new();
    private readonly GameObject _target;

    public CoinMoveSrcTests()
    {
        _target = _host.Object("Target");
        _target.Transform.LocalPosition = new Vector3(100, 0, 0);
    }

    public void Dispose() => _host.Dispose();

    private GameObject Flyer(AnimationCurve curve)
    {
        var obj = _host.Object("Gold");
        // Hidden before the component is added, so the flight starts only when the test shows the
        // object.
        obj.SetActive(false);
        obj.AddComponent(new CoinMoveSrc { MoveCurve = curve, _targetTrans = _target.Transform });
        return obj;
    }

    [Fact]
    public void Flies_along_its_curve_and_hides_itself_on_arrival()
    {
        var gold = Flyer(AnimationCurve.Linear(0, 0, 1, 1));
        gold.SetActive(true);

        _host.Advance(0.5);
        Assert.InRange(gold.Transform.LocalPosition.X, 45f, 55f);
        Assert.True(gold.ActiveSelf);

        // 1.1 s in all, just past the curve's end at 1 s.
        _host.Advance(0.6);
        Assert.False(gold.ActiveSelf);
        Assert.Equal(_target.Transform.LocalPosition, gold.Transform.LocalPosition);
    }

    [Fact]
    public void A_curve_that_never_reaches_one_never_arrives()
    {
        var gold = Flyer(AnimationCurve.Linear(0, 0, 1, 0.9f));
        gold.SetActive(true);

        _host.Advance(3);

        Assert.True(gold.ActiveSelf);
        // The curve ends at 0.9, so the coin stays at 90 of 100 and is never hidden.
        Assert.Equal(90f, gold.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Hidden_halfway_it_goes_on_with_the_time_already_flown()
    {
        var gold = Flyer(AnimationCurve.Linear(0, 0, 1, 1));
        gold.SetActive(true);
        _host.Advance(0.5);
        gold.SetActive(false);

        gold.SetActive(true);
        // 0.5 + 0.55 s is past the one-second flight; a flight begun anew would be only at about
        // 55.
        _host.Advance(0.55);

        Assert.False(gold.ActiveSelf);
        Assert.Equal(100f, gold.Transform.LocalPosition.X, 0.001f);
    }
}
