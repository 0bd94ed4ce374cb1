using System.Collections;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Routines;

/// <summary>
/// Runs the timed routines of one runtime. A routine runs at once up to its first wait. Waits for the next
/// frame and for seconds resume after Update; waits for a fixed step resume at the end of each fixed step.
/// Routines started or resumed during a pass are not resumed again in the same pass.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameRuntime _runtime;
    private readonly List<Coroutine> _running = new();
    private Coroutine[] _snapshot = new Coroutine[64];
    private bool _stopped;

    internal RoutineRunner(GameRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    internal Coroutine? Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsRemoved || !owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            _runtime.Log.Error($"Routine of {owner.GetType().Name} not started: {owner.GameObject.Transform.Path} is inactive.");
            return null;
        }
        var routine = new Coroutine(owner, body) { StartedFrame = _runtime.Time.FrameCount };
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Coroutine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        _stopped = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.IsRunning) { r.IsRunning = false; _stopped = true; }
    }

    /// <summary>Resumes the routines whose frame or time wait is over.</summary>
    internal void RunFrame() => Run(fixedStep: false);

    /// <summary>Resumes the routines waiting for the fixed step that just ended.</summary>
    internal void RunFixedStep() => Run(fixedStep: true);

    private void Run(bool fixedStep)
    {
        int n = _running.Count;
        if (_snapshot.Length < n) _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        long frame = _runtime.Time.FrameCount;
        double now = _runtime.Time.TimeAsDouble;
        for (int i = 0; i < n; i++)
        {
            var r = _snapshot[i];
            _snapshot[i] = null!;
            if (!r.IsRunning || r.StartedFrame == frame && !fixedStep) continue;
            bool due = r.Wait switch
            {
                RoutineWait.FixedStep => fixedStep,
                RoutineWait.NextFrame => !fixedStep,
                RoutineWait.Seconds => !fixedStep && now >= r.ResumeAt,
                RoutineWait.Routine => !fixedStep && !r.WaitingFor!.IsRunning,
                _ => false,
            };
            if (due) Step(r);
        }
        if (_stopped)
        {
            _running.RemoveAll(static r => !r.IsRunning);
            _stopped = false;
        }
    }

    private void Step(Coroutine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            _runtime.Log.Error($"Routine of {r.Owner.GetType().Name} on {r.Owner.GameObject.Transform.Path} failed: {e}");
            more = false;
        }
        if (!r.IsRunning) return;
        if (!more) { Stop(r); return; }
        switch (r.Body.Current)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.Seconds;
                r.ResumeAt = _runtime.Time.TimeAsDouble + w.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                break;
            case Coroutine other:
                r.Wait = RoutineWait.Routine;
                r.WaitingFor = other;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
