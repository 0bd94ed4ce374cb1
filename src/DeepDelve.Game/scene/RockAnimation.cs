/*
 * Shakes the rock with one damped sine that drives both offset and tilt, entered through a flag on
 * the animator.
 */
using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;

namespace DeepDelve.Game.Scene;

/// <summary>The rock's shake ("isRock"): a short rattle that dies away where it began; its end lets the flag go.</summary>
internal static class RockAnimation
{
    public const float ShakeSeconds = 0.25f;

    private const float Sway = 7, Tilt = 2.5f, Rattles = 3;

    private static readonly AnimationClip Shake = new("RockShake", ShakeSeconds)
    {
        Sample = (state, t) =>
        {
            float u = t / ShakeSeconds, fade = 1 - u;
            // Zero at both ends, so nothing jumps; at u = 1/12 the sine peaks and wave is 11/12, a
            // sway of about 6.4.
            float wave = MathF.Sin(u * Rattles * 2 * MathF.PI) * fade;
            var rock = state.GameObject.Transform;
            rock.LocalPosition = state.EntryLocalPosition + new Vector3(Sway * wave, 0, 0);
            // Unlike the position, this ignores the entry rotation: the rock ends at zero angles.
            rock.LocalEulerAngles = new Vector3(0, 0, -Tilt * wave);
        },
        OnEnd = rock => rock.GetComponent<GoldEffect>()?.EndAnim(),
    };

    public static void AddTo(Animator animator)
    {
        animator.AddState(AnimationClip.Idle("RockResting"));
        animator.AddState(Shake, a => a.GetBool(GoldEffect.ShakeFlag));
    }
}
