using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Animation;

/// <summary>A clip and when it plays: the first state whose condition holds plays; the first state is the default.</summary>
public sealed class AnimatorState(AnimationClip clip, Func<Animator, bool>? when = null)
{
    public AnimationClip Clip { get; } = clip;
    public Func<Animator, bool>? When { get; } = when;

    /// <summary>The animated object.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's local position and scale when this state began playing.</summary>
    public Vector3 EntryLocalPosition { get; internal set; }
    public Vector3 EntryLocalScale { get; internal set; }
}
