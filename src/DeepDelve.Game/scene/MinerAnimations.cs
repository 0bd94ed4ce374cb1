using DeepDelve.Game.Board;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// How a miner moves: a gentle breathing bob while it stands idle ("isStop" true) and a swing of its tool while
/// it works on the map ("isStop" false), faster when the animator's speed is raised. The clips only turn and
/// squash the miner, never move or scale it, so dragging and the merge pop are left alone.
/// </summary>
internal static class MinerAnimations
{
    private const float IdleSeconds = 2.2f;
    private const float SwingSeconds = 0.55f;

    /// <summary>A turn about x shows as a squash towards the miner's origin: its feet rise a little, a breath.</summary>
    private static readonly AnimationClip Idle = new("MinerIdle", IdleSeconds)
    {
        Loop = true,
        Sample = (state, t) => Pose(state.GameObject, squashDegrees: 12 * Wave(t / IdleSeconds), leanDegrees: 0),
    };

    /// <summary>Lean back to wind up, strike forward with a squash, and come up again.</summary>
    private static readonly AnimationClip Swing = new("MinerSwing", SwingSeconds)
    {
        Loop = true,
        Sample = (state, t) =>
        {
            float u = t / SwingSeconds;
            float lean = u < 0.45f ? 9 * Ease(u / 0.45f)
                : u < 0.6f ? 9 - 16 * Ease((u - 0.45f) / 0.15f)
                : -7 * (1 - Ease((u - 0.6f) / 0.4f));
            float squash = u is >= 0.55f and < 0.8f ? 24 * MathF.Sin((u - 0.55f) / 0.25f * MathF.PI) : 0;
            Pose(state.GameObject, squash, lean);
        },
    };

    /// <summary>Gives the animator its two clips, resting: a new miner stands idle in its slot.</summary>
    public static void AddTo(Animator animator)
    {
        animator.AddState(Idle, a => a.GetBool(DragDrop.StopFlag));
        animator.AddState(Swing, a => !a.GetBool(DragDrop.StopFlag));
        animator.SetBool(DragDrop.StopFlag, true);
    }

    private static void Pose(GameObject miner, float squashDegrees, float leanDegrees)
        => miner.Transform.LocalEulerAngles = new(squashDegrees, 0, leanDegrees);

    /// <summary>0 → 1 → 0 over one period, smoothly.</summary>
    private static float Wave(float u) => (1 - MathF.Cos(u * 2 * MathF.PI)) / 2;

    private static float Ease(float u) => u * u * (3 - 2 * u);
}
