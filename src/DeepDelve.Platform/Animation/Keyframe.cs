namespace DeepDelve.Platform.Animation;

/// <summary>A point of an animation curve with the slopes that leave and reach it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
