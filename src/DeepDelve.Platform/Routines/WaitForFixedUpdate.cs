namespace DeepDelve.Platform.Routines;

/// <summary>Resumes the routine after the next fixed step, once physics and triggers are done.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
