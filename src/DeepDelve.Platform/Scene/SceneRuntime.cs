using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Timing;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// What the objects of a running game and their components reach of it: its services, time, objects, routines,
/// scenes, singletons and templates. The kinds of component above the scene keep their own parts of it here (the
/// physics world, the animators, the input, the pointer), found by their type, so the scene names none of them; each
/// kind's namespace gives its part a name on the runtime (<c>Runtime.Physics</c>, <c>Runtime.Input</c>). The one
/// runtime there is, <c>GameRuntime</c>, builds them and runs the frames. It is current on the thread that created
/// it or last ran a frame; singletons and templates resolve through it.
/// </summary>
public abstract class SceneRuntime
{
    [ThreadStatic] private static SceneRuntime? _current;
    private readonly Dictionary<Type, object> _parts = new();
    private volatile bool _quitRequested;

    private protected SceneRuntime(ServiceSet services)
    {
        Services = services;
        Objects = new SceneObjects(this);
        Routines = new RoutineRunner(Time, Log);
        Scenes = new SceneManager(this);
    }

    public static SceneRuntime Current => _current ?? throw new InvalidOperationException("No game runtime is running on this thread.");
    public static SceneRuntime? CurrentOrNull => _current;

    public ServiceSet Services { get; }
    public IRuntimeLog Log => Services.Log;
    public Time Time { get; } = new();
    public SceneObjects Objects { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public Singletons Singletons { get; } = new();
    public Templates Templates { get; } = new();

    public bool IsPaused { get; private protected set; }
    public bool HasQuit { get; private protected set; }

    /// <summary>The game or the system asked to quit; the host ends the run. Safe to set from another thread.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>The game asks to quit; the host ends the run.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void MakeCurrent() => _current = this;

    /// <summary>Keeps a part that a kind of component above the scene works with, one of each type.</summary>
    private protected T AddPart<T>(T part) where T : class
    {
        _parts.Add(typeof(T), part);
        return part;
    }

    /// <summary>The part of that type this runtime was built with.</summary>
    internal T Part<T>() where T : class
        => _parts.TryGetValue(typeof(T), out var part) ? (T)part : throw new InvalidOperationException($"This runtime has no {typeof(T).Name}.");
}
