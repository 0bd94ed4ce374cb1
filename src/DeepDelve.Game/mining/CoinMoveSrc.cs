using System.Numerics;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>
/// Flies an object along an authored curve to a target, from each activation until it arrives, then
/// hides it. Deactivated early, it keeps the time it had flown and goes on from there next time.
/// </summary>
public sealed class CoinMoveSrc : Behaviour
{
    // The runtime's vector equality: points closer than 1e-5 count as the same.
    private const float SameSpotSquared = 1e-10f;

    public AnimationCurve? MoveCurve;
    public Transform? _targetTrans;

    private Vector3 _target;
    private Vector3 _startPoint;
    private float _animationTimePosition;
    private bool bEndClick;

    protected override void OnEnable()
    {
        bEndClick = false;
        _target = _targetTrans?.LocalPosition ?? Transform.LocalPosition;
        UpdatePath();
    }

    protected override void Update()
    {
        if (!Arrived())
        {
            _animationTimePosition += Time.DeltaTime;
            float k = Math.Clamp(MoveCurve?.Evaluate(_animationTimePosition) ?? 1, 0, 1);
            Transform.LocalPosition = Vector3.Lerp(_startPoint, _target, k);
        }
        if (Arrived() && !bEndClick)
        {
            UpdatePath();
            bEndClick = true;
            _animationTimePosition = 0;
            GameObject.SetActive(false);
        }
    }

    private bool Arrived() => (Transform.LocalPosition - _target).LengthSquared() < SameSpotSquared;

    private void UpdatePath() => _startPoint = Transform.LocalPosition;
}
