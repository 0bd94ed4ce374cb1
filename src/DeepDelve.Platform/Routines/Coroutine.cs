using System.Collections;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Routines;

/// <summary>A running timed routine of a behaviour. Yielding it from another routine waits for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal long StartedFrame;
    internal Coroutine? WaitingFor;

    public bool IsRunning { get; internal set; } = true;
}
