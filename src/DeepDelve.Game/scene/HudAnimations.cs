/*
 * Defines two looping clips that write the animated object's rotation and scale, and registers
 * them on an animator whose ready flag admits the moving one.
 */
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;

namespace DeepDelve.Game.Scene;

/// <summary>The spin icon's call to play: while the spin is ready ("isSpin") it rocks and swells; otherwise it rests.</summary>
internal static class HudAnimations
{
    private const float ReadySeconds = 1.1f;

    private static readonly AnimationClip Resting = new("SpinIconRest", 1)
    {
        Loop = true,
        Still = true,
        Sample = (state, _) =>
        {
            // Clears the tilt and scale the rocking clip last wrote, which would otherwise remain.
            state.GameObject.Transform.LocalEulerAngles = default;
            state.GameObject.Transform.LocalScale = new(1, 1, 1);
        },
    };

    private static readonly AnimationClip Ready = new("SpinIconReady", ReadySeconds)
    {
        Loop = true,
        Sample = (state, t) =>
        {
            // One full turn per loop, so tilt and swell end where they began and the repeat shows
            // no jump.
            float u = t / ReadySeconds * 2 * MathF.PI;
            // Stays within 1 to 1.08, peaking at t = 0.55, where the tilt crosses zero.
            float swell = 1 + 0.08f * (1 - MathF.Cos(u)) / 2;
            state.GameObject.Transform.LocalEulerAngles = new(0, 0, 12 * MathF.Sin(u));
            state.GameObject.Transform.LocalScale = new(swell, swell, 1);
        },
    };

    public static void AddSpinReady(Animator animator)
    {
        animator.AddState(Resting);
        animator.AddState(Ready, a => a.GetBool(UIManager.SpinReadyFlag));
    }
}
