using System.Numerics;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Timing;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform;

/// <summary>
/// One running game: its objects, time, input, physics, routines and services. A frame runs, in order:
/// <list type="number">
/// <item>input: the pointer's over, down and up events (read against the last frame's draw list), then the
/// frame's key press, if it takes one (see <see cref="InputSystem"/>);</item>
/// <item>fixed steps of <see cref="Time.FixedDeltaTime"/> (0.02 s) from an accumulator, at most
/// <see cref="Time.MaxFixedStepsPerFrame"/> a frame (the rest of a long stall is dropped, not carried):
/// each runs pending Starts, FixedUpdate, rigid bodies, trigger overlaps, then routines waiting for it;</item>
/// <item>pending Starts, Update, routines, LateUpdate, animators;</item>
/// <item>services (ads, audio, bursts), end-of-frame destroys, scene switches (a new scene's Starts run at
/// once, before it is first drawn); what is left is what the draw list shows.</item>
/// </list>
/// While the app is paused no frame runs, so game time stands still. The runtime is current on the thread
/// that created it or last ran a frame; singletons resolve through it.
/// </summary>
public sealed class GameRuntime
{
    [ThreadStatic] private static GameRuntime? _current;
    private readonly PointerDispatcher _pointer;

    public GameRuntime(ServiceSet services)
    {
        Services = services;
        Objects = new SceneObjects(this);
        Routines = new RoutineRunner(Time, Log);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Singletons = new Singletons();
        DrawList = new DrawList(this);
        _pointer = new PointerDispatcher(this);
        MakeCurrent();
    }

    public static GameRuntime Current => _current ?? throw new InvalidOperationException("No game runtime is running on this thread.");
    public static GameRuntime? CurrentOrNull => _current;

    public ServiceSet Services { get; }
    public IRuntimeLog Log => Services.Log;
    public Time Time { get; } = new();
    public InputSystem Input { get; } = new();
    public SceneObjects Objects { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public Singletons Singletons { get; }
    public Templates Templates { get; } = new();
    public PictureLibrary Pictures { get; } = new();
    public SortingLayers SortingLayers { get; } = new();
    public DrawList DrawList { get; }
    internal AnimatorSet Animators { get; } = new();

    public bool IsPaused { get; private set; }
    private volatile bool _quitRequested;

    /// <summary>The game or the system asked to quit; the host ends the run. Safe to set from another thread.</summary>
    public bool QuitRequested => _quitRequested;
    public bool HasQuit { get; private set; }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// The enabled button a press at the world point would go to, the way the pointer finds it (the topmost pointer
    /// target of the last frame's drawing, or its nearest button above it); null where none would take it.
    /// </summary>
    public Button? ButtonAt(Vector2 worldPoint) => _pointer.ButtonAt(worldPoint);

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/> of game time (a negative or unknown length counts as 0).
    /// A paused or quit game does not run.
    /// </summary>
    public void Frame(float seconds)
    {
        MakeCurrent();
        if (IsPaused || HasQuit) return;
        if (!(seconds > 0)) seconds = 0;
        var time = Time;
        time.FrameCount++;
        time.FrameDeltaTime = seconds;
        time.DeltaTime = seconds;
        time.TimeAsDouble += seconds;

        Input.BeginFrame();
        _pointer.Process();
        Input.TakeKey();
        RunFixedSteps(seconds);

        time.DeltaTime = seconds;
        Objects.RunPendingStarts();
        Objects.RunUpdate();
        Routines.RunFrame();
        Objects.RunLateUpdate();
        Animators.Step(seconds, Log);
        Services.Ads.Update(seconds);
        Services.Audio.Update(seconds);
        Services.Bursts.Update(seconds);

        Objects.FlushDestroys();
        // A scene switched in now is drawn this frame: it starts first, so that no frame shows it before its
        // start-up has filled it in.
        if (Scenes.EndOfFrame()) Objects.RunPendingStarts();
        DrawList.FrameEnded();
    }

    private void RunFixedSteps(float seconds)
    {
        var time = Time;
        time.FixedAccumulator += seconds;
        float step = time.FixedDeltaTime;
        int steps = 0;
        while (time.FixedAccumulator >= step - 1e-9)
        {
            if (steps == time.MaxFixedStepsPerFrame) { time.FixedAccumulator = 0; break; }
            time.FixedAccumulator -= step;
            time.DeltaTime = step;
            time.FixedStepCount++;
            Objects.RunPendingStarts();
            Objects.RunFixedUpdate();
            Physics.Step(step);
            Routines.RunFixedStep();
            time.FixedTime += step;
            steps++;
        }
    }

    /// <summary>
    /// The app goes to the background (true) or comes back (false). Active, enabled behaviours that are
    /// <see cref="IApplicationPauseHandler"/>s hear each change once: pausing an already paused game says
    /// nothing. Game time stops while paused.
    /// </summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused || HasQuit) return;
        if (paused) NotifyPause(true);
        IsPaused = paused;
        if (!paused) NotifyPause(false);
    }

    private void NotifyPause(bool paused)
        => Objects.ForEachActive<IApplicationPauseHandler>(h => h.OnApplicationPause(paused), "OnApplicationPause");

    /// <summary>The game asks to quit; the host ends the run.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// The app quits: active, enabled <see cref="IApplicationQuitHandler"/>s hear it once (the game saves
    /// there), then no more frames run.
    /// </summary>
    public void Quit()
    {
        MakeCurrent();
        if (HasQuit) return;
        Objects.ForEachActive<IApplicationQuitHandler>(h => h.OnApplicationQuit(), "OnApplicationQuit");
        HasQuit = true;
    }
}
