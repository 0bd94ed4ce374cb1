using System.Collections;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Timing;

namespace DeepDelve.Platform.Routines;

/// <summary>
/// Runs the timed routines of one runtime.
/// <list type="bullet">
/// <item>A routine runs at once, inside StartCoroutine, up to its first wait, and never resumes in the
/// frame that started it.</item>
/// <item><c>yield return null</c> (or any value not named below) waits for the next frame, and
/// <see cref="WaitForSeconds"/> until that many seconds of game time have passed since the wait began
/// (game time stops while the app is paused). Both resume in the routine pass after Update, and never in
/// the frame in which the wait began.</item>
/// <item><see cref="WaitForPeriod"/> is a timed wait that begins when the routine's last timed wait was due,
/// if the routine comes straight from one, rather than in the frame that resumed it: a routine that waits a
/// period in a loop runs once a period of game time at any frame rate, the few frames in which it is late
/// being made up by the next wait. It never begins more than its own length in the past, so a routine that
/// fell behind (a frame longer than the period) catches up one period a frame at most and then goes on from
/// there. After any other wait, or as a first wait, it counts from now like <see cref="WaitForSeconds"/>.</item>
/// <item><see cref="WaitForFixedUpdate"/> resumes at the end of the next fixed step, after FixedUpdate,
/// rigid bodies and triggers: a frame without a fixed step resumes none, a frame with several resumes
/// the routine after each.</item>
/// <item>A yielded <see cref="Coroutine"/> is waited for until it ends; a yielded enumerator runs as a
/// nested routine of the same behaviour and is waited for the same way. The waiting routine resumes in
/// the pass in which the other ends, or in the next one if it ended outside a pass.</item>
/// <item>A routine ends when its body ends, when it is stopped, when its behaviour's object is
/// deactivated or destroyed (not when the behaviour is disabled), or when it throws (logged).</item>
/// </list>
/// The wait objects hold no state, so a routine keeps one and yields it again every pass: steady play
/// allocates nothing here.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Time _time;
    private readonly IRuntimeLog _log;
    private readonly List<Coroutine> _running = new();
    private Coroutine[] _snapshot = new Coroutine[64];
    private long _pass;
    private long _endings;
    private bool _stopped;

    internal RoutineRunner(Time time, IRuntimeLog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Routines that have not ended.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
                if (_running[i].IsRunning) n++;
            return n;
        }
    }

    internal Coroutine? Start(IRoutineOwner owner, IEnumerator body)
    {
        if (!owner.RoutinesMayRun)
        {
            _log.Error($"Routine of {owner.KindName} not started: {owner.Path} is inactive.");
            return null;
        }
        var routine = new Coroutine(owner, body, _time.FrameCount);
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Coroutine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        _stopped = true;
        _endings++;
    }

    internal void StopAll(IRoutineOwner owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) Stop(_running[i]);
    }

    /// <summary>Resumes the routines whose frame or time wait is over.</summary>
    internal void RunFrame() => Run(fixedStep: false);

    /// <summary>Resumes the routines waiting for the fixed step that just ended.</summary>
    internal void RunFixedStep() => Run(fixedStep: true);

    private void Run(bool fixedStep)
    {
        _pass++;
        long endingsSeen = _endings;
        ResumeDue(fixedStep, onlyWaitingForRoutines: false);
        while (_endings != endingsSeen)
        {
            endingsSeen = _endings;
            ResumeDue(fixedStep, onlyWaitingForRoutines: true);
        }
        if (_stopped)
        {
            _running.RemoveAll(static r => !r.IsRunning);
            _stopped = false;
        }
    }

    private void ResumeDue(bool fixedStep, bool onlyWaitingForRoutines)
    {
        int n = _running.Count;
        if (_snapshot.Length < n) _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var r = _snapshot[i];
            _snapshot[i] = null!;
            if (onlyWaitingForRoutines && r.Wait != RoutineWait.Routine) continue;
            if (!IsDue(r, fixedStep)) continue;
            if (!r.Owner.RoutinesMayRun) Stop(r);
            else Step(r);
        }
    }

    private bool IsDue(Coroutine r, bool fixedStep)
    {
        var time = _time;
        if (!r.IsRunning || r.SteppedInPass == _pass || r.StartedFrame == time.FrameCount) return false;
        return r.Wait switch
        {
            RoutineWait.FixedStep => fixedStep && time.FixedStepCount > r.WaitFixedStep,
            RoutineWait.Routine => !r.WaitingFor!.IsRunning,
            RoutineWait.Seconds => !fixedStep && time.FrameCount > r.WaitFrame && time.TimeAsDouble >= r.ResumeAt,
            _ => !fixedStep && time.FrameCount > r.WaitFrame,
        };
    }

    private void Step(Coroutine r)
    {
        r.SteppedInPass = _pass;
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            _log.Error($"Routine of {r.Owner.KindName} on {r.Owner.Path} failed: {e}");
            more = false;
        }
        if (!r.IsRunning) return;
        if (!more)
        {
            Stop(r);
            return;
        }
        BeginWait(r, r.Body.Current);
    }

    /// <summary>When a period yielded now begins: where the timed wait the routine comes from was due, or now.</summary>
    private static double PeriodStart(Coroutine r, double now, float seconds)
    {
        bool fromTimedWait = r.Wait == RoutineWait.Seconds && r.ResumeAt <= now;
        return fromTimedWait ? Math.Max(r.ResumeAt, now - seconds) : now;
    }

    private void BeginWait(Coroutine r, object? wait)
    {
        var time = _time;
        r.WaitFrame = time.FrameCount;
        r.WaitFixedStep = time.FixedStepCount;
        r.WaitingFor = null;
        switch (wait)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.Seconds;
                r.ResumeAt = time.TimeAsDouble + w.Seconds;
                break;
            case WaitForPeriod w:
                r.ResumeAt = PeriodStart(r, time.TimeAsDouble, w.Seconds) + w.Seconds;
                r.Wait = RoutineWait.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                break;
            case Coroutine other:
                r.Wait = RoutineWait.Routine;
                r.WaitingFor = other;
                break;
            case IEnumerator nested when Start(r.Owner, nested) is { } child:
                r.Wait = RoutineWait.Routine;
                r.WaitingFor = child;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
