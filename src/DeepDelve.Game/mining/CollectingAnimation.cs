using System.Collections;
using System.Numerics;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Mining;

/// <summary>
/// One coin's flight: it springs up and drifts apart, then is drawn into the counter while it shrinks,
/// and gives a short pulse there before its image goes out. The flight moves on physics steps.
/// A coin taken again while it is still flying starts over cleanly: its earlier flight and pulse stop,
/// so two flights never pull at one coin and an old pulse cannot switch the image off mid-flight.
/// </summary>
public sealed class CollectingAnimation : Behaviour
{
    private const int PulseSteps = 5;
    private const float PulseGrowth = 0.1f;

    private static readonly WaitForSeconds PulseWait = new(0.005f);

    public float _moveUpFactor = 8;
    public float _moveHorizontalFactor = 3;
    public float _scaleDiminutionFactor = 2;
    public float _expansionDuration = 1;
    public float _animationSpeed = 2;
    public Image? _image;
    public Transform? _itemDisplayerTransform;

    private Coroutine? _flight;
    private Coroutine? _pulse;

    /// <summary>True from the start of a flight until its pulse has ended.</summary>
    public bool IsFlying => _flight is { IsRunning: true } || _pulse is { IsRunning: true };

    public void Initialize(Transform destination, Transform parent, Vector3 localPosition, Vector3 localScale)
    {
        _itemDisplayerTransform = destination;
        Transform.SetParent(parent, worldPositionStays: true);
        Transform.LocalPosition = localPosition;
        Transform.LocalScale = localScale;
    }

    public void StartAnimation()
    {
        StopCoroutine(_flight);
        StopCoroutine(_pulse);
        _pulse = null;
        if (_image != null) _image.Enabled = true;
        _flight = StartCoroutine(CollectAnimation());
    }

    private IEnumerator CollectAnimation()
    {
        float t = 0, s = 1;
        float r = Runtime.Services.Random.Range(0f, 1f);
        var direction = new Vector3((r - 0.5f) * _moveHorizontalFactor, _moveUpFactor, 0);
        while (t < _expansionDuration)
        {
            t += Time.DeltaTime * _animationSpeed;
            Transform.LocalPosition += new Vector3(direction.X, direction.Y * s, 0);
            s = MathF.Exp(-4 * t / _expansionDuration);
            yield return WaitForFixedUpdate.Instance;
        }

        t = 0;
        var from = Transform.LocalPosition;
        var targetScale = Transform.LocalScale / _scaleDiminutionFactor;
        while (t < 1)
        {
            t += Time.DeltaTime * _animationSpeed;
            float k = Math.Clamp(t, 0, 1);
            Transform.LocalPosition = Vector3.Lerp(from, DestinationInParent(), k);
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, k);
            yield return WaitForFixedUpdate.Instance;
        }
        _pulse = StartCoroutine(EffectAnim());
    }

    /// <summary>
    /// Where the counter is, in the coin's own parent space: the same as the counter's local position when
    /// both share a parent, and still right when the counter hangs elsewhere in the interface.
    /// </summary>
    private Vector3 DestinationInParent()
    {
        if (_itemDisplayerTransform == null) return Transform.LocalPosition;
        var world = _itemDisplayerTransform.Position;
        var parent = Transform.Parent;
        if (parent == null) return world;
        Matrix3x2.Invert(parent.WorldMatrix, out var inverse);
        var local = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(local, Transform.LocalPosition.Z);
    }

    private IEnumerator EffectAnim()
    {
        for (int i = 0; i < PulseSteps; i++)
        {
            Grow(PulseGrowth);
            yield return PulseWait;
        }
        for (int i = 0; i < PulseSteps; i++)
        {
            Grow(-PulseGrowth);
            yield return PulseWait;
        }
        if (_image != null) _image.Enabled = false;
    }

    private void Grow(float amount)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X + amount, s.Y + amount, s.Z);
    }
}
