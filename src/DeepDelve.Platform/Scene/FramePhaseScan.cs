using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace DeepDelve.Platform.Scene;

/// <summary>Which per-frame calls a kind of behaviour has code for, looked up once per kind.</summary>
internal static class FramePhaseScan
{
    private static readonly ConcurrentDictionary<Type, FramePhases> PhasesByType = new();

    public static FramePhases Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
        => PhasesByType.TryGetValue(type, out var phases) ? phases : PhasesByType.GetOrAdd(type, Scan(type));

    private static FramePhases Scan([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
        => (Overrides(type, nameof(Behaviour.FixedUpdate)) ? FramePhases.FixedUpdate : FramePhases.None)
        | (Overrides(type, nameof(Behaviour.Update)) ? FramePhases.Update : FramePhases.None)
        | (Overrides(type, nameof(Behaviour.LateUpdate)) ? FramePhases.LateUpdate : FramePhases.None);

    // The per-frame calls are protected, so an override is too: no kind has them public.
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string method)
        => type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
