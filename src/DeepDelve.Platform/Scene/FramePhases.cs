namespace DeepDelve.Platform.Scene;

/// <summary>The per-frame calls a kind of behaviour has code for; the runtime skips the others.</summary>
[Flags]
internal enum FramePhases
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
