using System.Numerics;
using DeepDelve.Game.Events;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The light of the sector that won ("isGet"): its glow breathes over the sector's face and its multiplier swells
/// in gold; otherwise the glow is out and the multiplier rests, white, at its size.
/// </summary>
internal static class WheelAnimations
{
    private const float PulseSeconds = 0.8f;
    private const float LeastGlow = 0.55f, WonScale = 1.12f, ScaleSwing = 0.12f;

    public static void AddSectorLight(Animator animator, Image glow, Text multiplier)
    {
        animator.AddState(new AnimationClip("SectorDark", 1)
        {
            Loop = true,
            Still = true,
            Sample = (_, _) =>
            {
                glow.Color = glow.Color.WithAlpha(0);
                multiplier.Transform.LocalScale = Vector3.One;
                multiplier.Color = Color.White;
            },
        });
        animator.AddState(new AnimationClip("SectorWon", PulseSeconds)
        {
            Loop = true,
            Sample = (_, t) =>
            {
                float pulse = 0.5f - 0.5f * MathF.Cos(t / PulseSeconds * MathF.Tau);
                glow.Color = glow.Color.WithAlpha(LeastGlow + (1 - LeastGlow) * pulse);
                float scale = WonScale + ScaleSwing * pulse;
                multiplier.Transform.LocalScale = new Vector3(scale, scale, 1);
                multiplier.Color = SceneColors.GoldLight;
            },
        }, a => a.GetBool(SpinWheelManager.WonFlag));
    }
}
