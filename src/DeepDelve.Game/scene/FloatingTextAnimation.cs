using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>A floating gold text rises about 80 units, solid for most of the way, fades out, then goes back to rest through its end event.</summary>
internal static class FloatingTextAnimation
{
    public const float Seconds = 0.9f;
    public const float Rise = 80;

    /// <summary>The share of its rise a text stays solid: over the mine's dark rock a half-faded text is hard to read.</summary>
    private const float FadeFrom = 0.65f;

    public static readonly AnimationClip Clip = new("GoldTextRise", Seconds)
    {
        Sample = (state, t) =>
        {
            float u = t / Seconds;
            var text = state.GameObject.Transform;
            text.LocalPosition = state.EntryLocalPosition + new Vector3(0, Rise * (1 - (1 - u) * (1 - u)), 0);
            if (state.GameObject.GetComponent<Text>() is { } label)
                label.Color = label.Color.WithAlpha(u < FadeFrom ? 1 : 1 - (u - FadeFrom) / (1 - FadeFrom));
        },
        OnEnd = obj => obj.GetComponent<EndTextGoldAnim>()?.EndAnim(),
    };
}
