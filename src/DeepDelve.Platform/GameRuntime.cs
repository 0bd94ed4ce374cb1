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
/// One running game: the scene's runtime with the parts above the scene built into it (input, physics, animators, the
/// draw list and the pointer), and its frames. A frame runs, in order:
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
/// While the app is paused no frame runs, so game time stands still. Nothing in the runtime names this type: it stands
/// on top of every part it puts together.
/// </summary>
public sealed class GameRuntime : SceneRuntime
{
    private readonly InputSystem _input;
    private readonly PhysicsWorld _physics;
    private readonly AnimatorSet _animators;
    private readonly DrawList _drawList;
    private readonly PointerDispatcher _pointer;

    public GameRuntime(ServiceSet services) : base(services)
    {
        _input = AddPart(new InputSystem());
        _physics = AddPart(new PhysicsWorld(this));
        _animators = AddPart(new AnimatorSet());
        AddPart(new PictureLibrary());
        _drawList = AddPart(new DrawList(this, AddPart(new SortingLayers())));
        _pointer = new PointerDispatcher(this, _input, _drawList, _physics);
        AddPart<IButtonFinder>(_pointer);
        MakeCurrent();
    }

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

        _input.BeginFrame();
        _pointer.Process();
        _input.TakeKey();
        RunFixedSteps(seconds);

        time.DeltaTime = seconds;
        Objects.RunPendingStarts();
        Objects.RunUpdate();
        Routines.RunFrame();
        Objects.RunLateUpdate();
        _animators.Step(seconds, Log);
        Services.Ads.Update(seconds);
        Services.Audio.Update(seconds);
        Services.Bursts.Update(seconds);

        Objects.FlushDestroys();
        // A scene switched in now is drawn this frame: it starts first, so that no frame shows it before its
        // start-up has filled it in.
        if (Scenes.EndOfFrame()) Objects.RunPendingStarts();
        _drawList.FrameEnded();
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
            _physics.Step(step);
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
