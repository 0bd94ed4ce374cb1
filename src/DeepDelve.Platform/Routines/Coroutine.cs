using System.Collections;

namespace DeepDelve.Platform.Routines;

/// <summary>A running timed routine of a behaviour. Yielding it from another routine waits for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(IRoutineOwner owner, IEnumerator body, long startedFrame)
    {
        Owner = owner;
        Body = body;
        StartedFrame = startedFrame;
    }

    internal IRoutineOwner Owner { get; }
    internal IEnumerator Body { get; }
    internal long StartedFrame { get; }

    internal RoutineWait Wait;
    internal double ResumeAt;
    internal Coroutine? WaitingFor;

    /// <summary>Frame and fixed step in which the current wait began.</summary>
    internal long WaitFrame, WaitFixedStep;

    /// <summary>The runner's pass that last resumed the routine: it resumes at most once per pass.</summary>
    internal long SteppedInPass;

    public bool IsRunning { get; internal set; } = true;
}
