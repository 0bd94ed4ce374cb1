using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Animation;

/// <summary>
/// A clip written in code: <see cref="Sample"/> poses the object at a time of the clip (seconds), and
/// <see cref="OnEnd"/>, the clip's end event, runs once when a clip that does not loop reaches its end.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; init; }

    /// <summary>The pose does not change with time: it is set once, when the clip's state begins, and then held.</summary>
    public bool Still { get; init; }

    /// <summary>Poses the animated object; the state gives where the object stood when the clip began.</summary>
    public Action<AnimatorState, float>? Sample { get; init; }

    public Action<GameObject>? OnEnd { get; init; }

    /// <summary>A clip that holds the object still.</summary>
    public static AnimationClip Idle(string name = "Idle") => new(name, 1) { Loop = true, Still = true };
}
