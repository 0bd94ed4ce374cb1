namespace DeepDelve.Platform.Scene;

/// <summary>
/// Loads scenes by name. A load replaces every object that is not kept across loads at the end of the
/// frame, and the new scene's behaviours get their Start before that frame is drawn. A background load
/// prepares the scene (on a worker thread in the window, at once headless), reports how far its preparation has
/// come and switches as soon as it is ready. A host may
/// start a scene's preparation ahead, on a worker thread, while it does other slow work (opening its window, showing
/// the loader); loading the scene then takes that preparation, with its progress so far, instead of running it again.
/// </summary>
public sealed class SceneManager
{
    private readonly SceneRuntime _runtime;
    private readonly Dictionary<string, SceneDefinition> _scenes = new();
    private readonly HashSet<string> _prepared = new();
    private readonly Dictionary<string, SceneLoad> _preparingAhead = new();
    private string? _pendingLoad;
    private SceneLoad? _background;

    internal SceneManager(SceneRuntime runtime) => _runtime = runtime;

    public string? ActiveScene { get; private set; }

    /// <summary>Background loads prepare on a worker thread (the window) or at once (headless).</summary>
    public bool PrepareOnWorkerThread { get; set; }

    /// <summary>Background loads begun since the runtime started.</summary>
    public int BackgroundLoadsStarted { get; private set; }

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;

    /// <summary>Starts preparing the scene on a worker thread now; a later load of it waits for this preparation.</summary>
    public void PrepareAhead(string name)
    {
        var scene = Get(name);
        if (scene.Prepare == null || _prepared.Contains(name) || _preparingAhead.ContainsKey(name)) return;
        var load = new SceneLoad(name);
        load.Preparing = Task.Run(() => scene.Prepare(_runtime, f => load.PreparedFraction = f));
        _preparingAhead[name] = load;
    }

    /// <summary>Builds the scene now, in place of the current one. For hosts starting a game.</summary>
    public void LoadNow(string name)
    {
        var scene = Get(name);
        EnsurePrepared(scene);
        Switch(scene);
    }

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        Get(name);
        _pendingLoad = name;
    }

    public SceneLoad LoadSceneAsync(string name)
    {
        var scene = Get(name);
        BackgroundLoadsStarted++;
        if (_preparingAhead.Remove(name, out var ahead)) return _background = ahead;
        var load = new SceneLoad(name);
        _background = load;
        if (scene.Prepare == null || _prepared.Contains(name)) load.PreparedFraction = 1;
        else if (PrepareOnWorkerThread) load.Preparing = Task.Run(() => scene.Prepare(_runtime, f => load.PreparedFraction = f));
        else { EnsurePrepared(scene); load.PreparedFraction = 1; }
        return load;
    }

    private SceneDefinition Get(string name)
        => _scenes.TryGetValue(name, out var s) ? s : throw new ArgumentException($"No scene named \"{name}\".");

    private void EnsurePrepared(SceneDefinition scene)
    {
        if (scene.Prepare == null || !_prepared.Add(scene.Name)) return;
        if (_preparingAhead.Remove(scene.Name, out var ahead))
        {
            try { ahead.Preparing!.GetAwaiter().GetResult(); }
            catch (Exception e) { throw new InvalidOperationException($"Preparing scene {scene.Name} failed.", e); }
            return;
        }
        scene.Prepare(_runtime, static _ => { });
    }

    /// <summary>End of frame: advances a background load and carries out a pending switch; true when the scene was switched.</summary>
    internal bool EndOfFrame()
    {
        bool switched = false;
        if (_background is { } load)
        {
            bool ready = load.Preparing == null || load.Preparing.IsCompleted;
            if (load.Preparing is { IsFaulted: true } failed) throw new InvalidOperationException($"Preparing scene {load.Name} failed.", failed.Exception);
            load.Progress = 0.9f * (ready ? 1 : load.PreparedFraction);
            if (ready)
            {
                if (load.Preparing != null) _prepared.Add(load.Name);
                _background = null;
                Switch(Get(load.Name));
                load.Progress = 1;
                load.IsDone = true;
                switched = true;
            }
        }
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            LoadNow(name);
            switched = true;
        }
        return switched;
    }

    private void Switch(SceneDefinition scene)
    {
        _runtime.Objects.DestroyAllButPersistent();
        ActiveScene = scene.Name;
        scene.Build(_runtime);
    }
}
