using System.Numerics;
using DeepDelve.Game.Events;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The gold train on its stage: it waits with its engine out of the left tunnel and, while "isGoldrush" is set,
/// gathers speed across the stage into the right tunnel; the end of the crossing is the train's end event. Nothing
/// clips a picture, so the train is drawn twice over: a mirrored copy, filled from its front, shows what has come
/// out of the left tunnel, and the plain one, filled from its back, what has not yet gone into the right one.
/// </summary>
internal sealed class TrainAnimation(Image comingOut, Image goingIn, float leftMouth, float rightMouth, float y)
{
    /// <summary>
    /// From the flag to the end event. The payout's 63rd portion falls before it and the 64th, the last, after it:
    /// the end lies between the two, clear of both at the usual frame rates.
    /// </summary>
    public const float CrossingSeconds = 6.33f;

    /// <summary>How much of the train shows out of the left tunnel while it waits, in stage units.</summary>
    private const float WaitingShows = 64;

    /// <summary>The share of the crossing spent gathering speed.</summary>
    private const float Acceleration = 0.25f;

    private float Length => goingIn.Size.X;

    public void AddTo(Animator animator, Action ended)
    {
        animator.AddState(new AnimationClip("TrainWaiting", 1) { Loop = true, Still = true, Sample = (_, _) => Pose(0, 0) });
        animator.AddState(new AnimationClip("TrainCrossing", CrossingSeconds)
        {
            Sample = (_, t) => Pose(Travelled(t / CrossingSeconds), t),
            OnEnd = _ => ended(),
        }, a => a.GetBool(GoldrushManager.TrainFlag));
    }

    /// <summary>Share of the way done at a share of the time: speeding up evenly at first, then at full speed.</summary>
    private static float Travelled(float u)
    {
        float d = u < Acceleration ? u * u / (2 * Acceleration) : u - Acceleration / 2;
        return d / (1 - Acceleration / 2);
    }

    /// <summary>The train's centre <paramref name="travelled"/> of the way from waiting to gone; it rocks on the rail joints as it rolls.</summary>
    private void Pose(float travelled, float seconds)
    {
        float start = leftMouth + WaitingShows - Length / 2, end = rightMouth + Length / 2;
        float centre = start + (end - start) * travelled;
        float tail = centre - Length / 2, head = centre + Length / 2;
        var at = new Vector3(centre, y + 1.5f * MathF.Sin(seconds * 22) * MathF.Min(1, seconds), 0);
        comingOut.Transform.LocalPosition = at;
        goingIn.Transform.LocalPosition = at;
        bool inLeftTunnel = tail < leftMouth;
        comingOut.FillAmount = inLeftTunnel ? Share(head - leftMouth) : 0;
        goingIn.FillAmount = inLeftTunnel ? 0 : Share(rightMouth - tail);
    }

    private float Share(float shown) => Math.Clamp(shown / Length, 0, 1);
}
