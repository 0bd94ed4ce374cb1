using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>A floating gold text rises about 80 units and fades out, then goes back to rest through its end event.</summary>
internal static class FloatingTextAnimation
{
    public const float Seconds = 0.9f;
    public const float Rise = 80;

    public static readonly AnimationClip Clip = new("GoldTextRise", Seconds)
    {
        Sample = (state, t) =>
        {
            float u = t / Seconds;
            var text = state.GameObject.Transform;
            text.LocalPosition = state.EntryLocalPosition + new Vector3(0, Rise * (1 - (1 - u) * (1 - u)), 0);
            if (state.GameObject.GetComponent<Text>() is { } label)
                label.Color = label.Color.WithAlpha(u < 0.45f ? 1 : 1 - (u - 0.45f) / 0.55f);
        },
        OnEnd = obj => obj.GetComponent<EndTextGoldAnim>()?.EndAnim(),
    };
}
