/*
 * Sorts its keys by time once, and Evaluate relies on that order to find the pair around a time
 * and blend their values and slopes.
 */
namespace DeepDelve.Platform.Animation;

/// <summary>
/// A curve through keyframes, cubic (Hermite) between them; before the first and after the last key it
/// holds their values.
/// </summary>
public sealed class AnimationCurve(params Keyframe[] keys)
{
    private readonly Keyframe[] _keys = keys.OrderBy(k => k.Time).ToArray();

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Keys at the same time get slope 0 instead of a division by zero.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>
    /// Both slopes default to 0, so the curve starts and arrives flat; from 0 to 1, a quarter of
    /// the way gives 0.15625.
    /// </summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0;
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;
        // Time is now past the first key and before the last, so the search ends in range with dt
        // above zero.
        int i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float dt = b.Time - a.Time;
        float u = (time - a.Time) / dt;
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value
             + (u3 - 2 * u2 + u) * a.OutTangent * dt
             + (-2 * u3 + 3 * u2) * b.Value
             + (u3 - u2) * b.InTangent * dt;
    }
}
