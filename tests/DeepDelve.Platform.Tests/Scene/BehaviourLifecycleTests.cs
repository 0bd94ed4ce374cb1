/*
 * Checks which lifecycle calls a behaviour gets, in what order and how often, as its object is
 * created, switched, and destroyed. Probes write the calls to the game's journal, and each test
 * changes some state, runs frames and compares the whole list, so an extra call fails as surely as
 * a missing one. Waking and enabling happen as soon as an object becomes active, while Start and
 * the updates wait for a frame.
 */
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class BehaviourLifecycleTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Calls_come_in_order_over_an_objects_life()
    {
        var probe = _game.Probe("Miner");
        _game.Frame();
        probe.GameObject.SetActive(false);
        // A frame spent inactive adds no entries, and the destruction that follows adds OnDestroy
        // without a second OnDisable.
        _game.Frame();
        GameObject.Destroy(probe.GameObject);
        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            _game.Journal.Of("Miner"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_created_inactive_wakes_when_it_is_activated(bool inactiveThroughParent)
    {
        var parent = _game.Create("Panel");
        var obj = _game.Create("Entry", parent);
        (inactiveThroughParent ? parent : obj).SetActive(false);
        // Added after the deactivation; on an active object it would have woken already.
        obj.AddComponent(new Probe { Journal = _game.Journal });
        _game.Frames(2);
        Assert.Empty(_game.Journal.Entries);

        (inactiveThroughParent ? parent : obj).SetActive(true);
        // Checked before any frame runs: Awake and OnEnable happen inside SetActive, and Start
        // comes with the next frame.
        Assert.Equal(["Awake", "OnEnable"], _game.Journal.Of("Entry"));
        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], _game.Journal.Of("Entry"));
    }

    [Fact]
    public void OnEnable_runs_on_every_activation_while_Awake_and_Start_run_once()
    {
        var panel = _game.Create("Panel");
        var piece = _game.Probe("Piece", panel);
        piece.RecordFrameCalls = false;
        _game.Frame();

        // One round through the object's own switch and one through its parent's give the same
        // pair of calls, and the later frame brings no second Start.
        piece.GameObject.SetActive(false);
        piece.GameObject.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);
        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnEnable"], _game.Journal.Of("Piece"));
    }

    [Fact]
    public void A_behaviour_added_during_Update_starts_before_its_first_update_of_any_kind()
    {
        bool spawned = false;
        _game.Probe("Spawner").WhenUpdate = p =>
        {
            // Update runs in both frames, but a second probe of the same name would mix its calls
            // into the list.
            if (spawned) return;
            spawned = true;
            _game.Probe("Spawned");
        };

        // The first frame spawns the object, which then gets Awake and OnEnable only. Start and
        // one round of updates come in the second; a LateUpdate in the first would show up before
        // Start.
        _game.Frames(2);

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], _game.Journal.Of("Spawned"));
    }

    [Fact]
    public void Switching_Enabled_off_stops_the_per_frame_calls_and_on_again_brings_OnEnable_back()
    {
        var probe = _game.Probe("Button");
        _game.Frame();

        probe.Enabled = false;
        // These two frames leave no trace. After switching on, OnEnable returns but Start does
        // not, as it has already run.
        _game.Frames(2);
        probe.Enabled = true;
        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate",
                      "OnDisable",
                      "OnEnable", "FixedUpdate", "Update", "LateUpdate"], _game.Journal.Of("Button"));
    }

    [Fact]
    public void A_behaviour_added_disabled_wakes_but_is_not_enabled_until_switched_on()
    {
        var obj = _game.Create("Timer");
        // Enabled is cleared in the initializer, before the component is added, so OnEnable has no
        // chance to run first.
        obj.AddComponent(new Probe { Journal = _game.Journal, Enabled = false });
        _game.Frame();
        Assert.Equal(["Awake"], _game.Journal.Of("Timer"));

        obj.GetComponent<Probe>()!.Enabled = true;
        _game.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], _game.Journal.Of("Timer"));
    }

    [Fact]
    public void An_object_that_switches_itself_off_in_OnEnable_does_not_wake_its_children()
    {
        var panel = _game.Create("Panel");
        // Inactive while it is built, so that neither the panel nor the child wakes before both
        // are in place.
        panel.SetActive(false);
        panel.AddComponent(new Probe { Journal = _game.Journal, WhenEnable = p => p.GameObject.SetActive(false) });
        var child = _game.Probe("Child", panel);

        // The panel's OnEnable switches it off again while this call is still running, and the
        // activation must notice that before it reaches the child, which gets not even Awake.
        panel.SetActive(true);
        _game.Frame();

        Assert.False(panel.ActiveSelf);
        Assert.Empty(_game.Journal.Of("Child"));
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var root = _game.Create("Board");
        _game.Probe("Bad", root).WhenUpdate = _ => throw new InvalidOperationException("broken");
        var good = _game.Probe("Good");
        good.RecordFrameCalls = false;
        int updates = 0;
        good.WhenUpdate = _ => updates++;

        _game.Frames(2);

        Assert.Equal(2, updates);
        // Two errors from two frames: a behaviour that throws is not switched off but called again
        // in the next frame.
        Assert.Equal(2, _game.Errors.Count(e => e.Contains("Update") && e.Contains("Board/Bad") && e.Contains("broken")));
    }

    /// <summary>Counts its updates; the derived kind below adds none of its own.</summary>
    private class Ticking : Behaviour
    {
        public int Updates, LateUpdates;
        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => LateUpdates++;
    }

    /// <summary>
    /// Has the update methods by inheritance only, so looking just at methods declared on the class
    /// itself would miss them.
    /// </summary>
    private sealed class InheritsItsTicks : Ticking;

    /// <summary>
    /// Overrides no calls at all, yet must still become active and enabled.
    /// </summary>
    private sealed class Quiet : Behaviour;

    [Fact]
    public void A_behaviour_gets_the_per_frame_calls_its_base_class_has_and_one_without_any_still_wakes()
    {
        var inherited = _game.Create("Derived").AddComponent<InheritsItsTicks>();
        var quiet = _game.Create("Quiet").AddComponent<Quiet>();
        _game.Frame();
        _game.Frame();

        Assert.Equal((2, 2), (inherited.Updates, inherited.LateUpdates));
        Assert.True(quiet.IsActiveAndEnabled);
    }
}
