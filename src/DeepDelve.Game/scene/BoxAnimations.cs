using System.Numerics;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// How the boxes on the board call for a tap. The random box hops: a crouch, a little jump, a squash on landing,
/// then rest, while the light behind it breathes. The miner box rocks from side to side now and then. The clips
/// move only the box's children, never the box itself, which the board places in its slot; the
/// box's picture hangs under its look at the size it is drawn, so the look moves and squashes about 1.
/// </summary>
internal static class BoxAnimations
{
    public const string LightName = "Light";
    public const string LookName = "Look";

    private const float HopSeconds = 1.8f;
    private const float RockSeconds = 2.4f;
    private const float HopHeight = 22;

    public static readonly AnimationClip Hop = new("BoxHop", HopSeconds)
    {
        Loop = true,
        Sample = (state, t) =>
        {
            float u = t / HopSeconds;
            var (lift, squash) = HopPose(u);
            if (Child(state, LookName) is { } look)
            {
                // Squashed about its bottom edge, so that it stays on the floor of its slot.
                look.LocalPosition = new Vector3(0, lift - squash * BoxTemplates.HalfHeight, 0);
                look.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
            }
            Breathe(state, u, 0.55f, 0.4f);
        },
    };

    public static readonly AnimationClip Rock = new("BoxRock", RockSeconds)
    {
        Loop = true,
        Sample = (state, t) =>
        {
            float u = t / RockSeconds;
            // A quick wobble in the first third of the period, still for the rest.
            float angle = u < 0.33f ? 7 * MathF.Sin(u / 0.33f * 3 * MathF.PI) * (1 - u / 0.33f) : 0;
            if (Child(state, LookName) is { } look) look.LocalEulerAngles = new Vector3(0, 0, angle);
            Breathe(state, u, 0.35f, 0.25f);
        },
    };

    /// <summary>
    /// Height above rest and squash (wider and lower when positive) at a point of the hop's period: a crouch,
    /// a jump that rises and falls like a thrown stone, a squash on landing that springs back, then stillness.
    /// </summary>
    private static (float Lift, float Squash) HopPose(float u)
    {
        const float crouchEnd = 0.1f, airEnd = 0.42f, landEnd = 0.56f;
        if (u < crouchEnd) return (0, 0.1f * MathF.Sin(u / crouchEnd * MathF.PI / 2));
        if (u < airEnd)
        {
            float a = (u - crouchEnd) / (airEnd - crouchEnd);
            return (HopHeight * 4 * a * (1 - a), -0.06f * MathF.Sin(a * MathF.PI));
        }
        if (u < landEnd) return (0, 0.14f * MathF.Sin((u - airEnd) / (landEnd - airEnd) * MathF.PI));
        return (0, 0);
    }

    /// <summary>The light behind the box swells and fades once a period, between its faint and its full alpha.</summary>
    private static void Breathe(AnimatorState state, float u, float faint, float swing)
    {
        if (Child(state, LightName)?.GameObject.GetComponent<SpriteRenderer>() is not { } light) return;
        float wave = (1 - MathF.Cos(u * 2 * MathF.PI)) / 2;
        light.Color = light.Color.WithAlpha(faint + swing * wave);
    }

    private static Transform? Child(AnimatorState state, string name) => state.GameObject.Transform.Find(name);
}
