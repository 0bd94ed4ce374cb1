/*
 * Checks when a loaded scene starts, is drawn and gets its per-frame calls, and how slow
 * preparation runs on a worker thread. A load is only asked for at first and is carried out within
 * the next frame, so the tests ask, run a frame and then look. In the threaded tests, events hold
 * the preparation at a known point while the test thread reads the state or starts a load.
 */
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class SceneLoadTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A scene whose counter reads "unset" until its behaviour's Start fills it in, as the game's HUD is filled
    /// in by its start-up.
    /// </summary>
    private void RegisterCounterScene()
        => _game.Runtime.Scenes.Register(new SceneDefinition("Counter", runtime =>
        {
            var counter = new GameObject(runtime, "Counter");
            var text = counter.AddComponent(new Text { Content = "unset" });
            // The scene builds this probe itself, so it is handed the journal here; without it the
            // calls of Counter could not be checked.
            counter.AddComponent(new Probe { Journal = _game.Journal, WhenStart = _ => text.Content = "2000" });
        }));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_loaded_at_the_end_of_a_frame_has_started_before_that_frame_is_drawn(bool inTheBackground)
    {
        RegisterCounterScene();
        _game.Probe("Loader");
        _game.Frame();
        _game.Journal.Take();

        // Both ways leave the switch to the frame below. A background load with nothing to prepare
        // must not take a frame longer.
        if (inTheBackground) _game.Runtime.Scenes.LoadSceneAsync("Counter");
        else _game.Runtime.Scenes.LoadScene("Counter");
        _game.Frame();

        Assert.Equal("Counter", _game.Runtime.Scenes.ActiveScene);
        // The draw list holds just the counter's text. Reading 2000 instead of unset shows that
        // Start ran before the list was made.
        var drawn = Assert.IsType<Text>(Assert.Single(_game.Runtime.DrawList.Renderers));
        Assert.Equal("2000", drawn.Content);
        Assert.Equal(["Awake", "OnEnable", "Start"], _game.Journal.Of("Counter"));
    }

    [Fact]
    public void A_scene_started_at_its_load_gets_no_second_start_and_its_per_frame_calls_from_the_next_frame()
    {
        RegisterCounterScene();
        _game.Runtime.Scenes.LoadScene("Counter");
        // The first frame loads and starts the scene but gives it no per-frame calls. The second
        // brings one of each and no further Start.
        _game.Frame();

        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], _game.Journal.Of("Counter"));
    }

    [Fact]
    public async Task A_scene_prepared_ahead_is_prepared_once_on_a_worker_and_its_load_waits_for_it()
    {
        int prepared = 0;
        int preparingThread = 0;
        using var release = new ManualResetEventSlim();
        _game.Runtime.Scenes.Register(new SceneDefinition("Slow", runtime => new GameObject(runtime, "Built"), (_, _) =>
        {
            preparingThread = Environment.CurrentManagedThreadId;
            // Keeps the preparation unfinished until the test lets it go. The ten seconds only
            // keep a failing test from hanging.
            release.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref prepared);
        }));

        _game.Runtime.Scenes.PrepareAhead("Slow");
        _game.Runtime.Scenes.PrepareAhead("Slow");
        // LoadNow blocks until the preparation is done, so it runs on another thread and leaves
        // this one free to set the event. The runtime has to be made current on that thread first.
        var load = Task.Run(() =>
        {
            _game.Runtime.MakeCurrent();
            _game.Runtime.Scenes.LoadNow("Slow");
            // Read directly after the load: 1 means that it waited for the preparation, 0 that it
            // went ahead without it.
            return Volatile.Read(ref prepared);
        });
        release.Set();

        Assert.Equal(1, await load);
        Assert.Equal(1, prepared);
        Assert.NotEqual(Environment.CurrentManagedThreadId, preparingThread);
        Assert.Equal("Slow", _game.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_load_shows_how_far_its_preparation_has_come_and_switches_the_frame_it_is_ready(bool preparedAhead)
    {
        using var halfway = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The preparation waits for an event this thread sets further down, so it has to run on a
        // worker while frames go on here.
        _game.Runtime.Scenes.PrepareOnWorkerThread = true;
        int prepared = 0;
        _game.Runtime.Scenes.Register(new SceneDefinition("Slow", runtime => new GameObject(runtime, "Built"), (_, progress) =>
        {
            Interlocked.Increment(ref prepared);
            progress(0.5f);
            halfway.Set();
            release.Wait(TimeSpan.FromSeconds(10));
            progress(1);
        }));

        if (preparedAhead) _game.Runtime.Scenes.PrepareAhead("Slow");
        var load = _game.Runtime.Scenes.LoadSceneAsync("Slow");
        // Makes sure that 0.5 has been reported before the frame that reads it.
        Assert.True(halfway.Wait(TimeSpan.FromSeconds(10)));
        _game.Frame();
        float shown = load.Progress;
        release.Set();
        // The preparation must be finished before the frame, since a single frame is given for the
        // switch.
        SpinWait.SpinUntil(() => load.Preparing!.IsCompleted, TimeSpan.FromSeconds(10));
        _game.Frame();

        // Half of the preparation shows as 0.45 and not 0.5, so the load reports less than its
        // preparation does.
        Assert.Equal(0.45f, shown, 3);
        Assert.Equal(1, prepared);
        Assert.True(load.IsDone);
        Assert.Equal("Slow", _game.Runtime.Scenes.ActiveScene);
    }
}
