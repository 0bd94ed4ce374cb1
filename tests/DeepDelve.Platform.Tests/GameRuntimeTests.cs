/*
 * Checks the frame loop of the runtime: the order of its phases, the fixed-step clock, pausing and
 * quitting. Probes write the calls they receive into the journal of the shared TestGame, and the
 * tests compare those entries or values caught by the probes' hooks. Time moves only when a test
 * runs a frame, so the lengths passed in decide how many steps run and when a wait is over.
 */
using System.Collections;
using System.Numerics;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests;

public sealed class GameRuntimeTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_frame_runs_pointer_fixed_steps_update_routines_late_update_animation_then_destroys()
    {
        var a = _game.Box("A", new Vector2(0, 0));
        var b = _game.Box("B", new Vector2(60, 0));
        a.GameObject.AddComponent<Animator>().AddState(new AnimationClip("Swing", 1)
        {
            Loop = true,
            Sample = (_, _) => a.Note("Animate"),
        });
        // At x = -40 the pointer is on A but not on B, so A alone hears the mouse, while the boxes
        // at 0 and 60 still overlap and both report TriggerStay.
        _game.Runtime.Input.SetPointer(new Vector2(-40, 0), primaryHeld: false);
        a.StartCoroutine(EveryFrame(a));
        a.StartCoroutine(EveryFixedStep(a));
        // This first frame uses up the one-time calls and brings both routines to their first
        // yield; Take then clears the journal, leaving a steady frame to compare.
        _game.Frame();
        _game.Journal.Take();

        // Destruction waits for the end of the frame, so B still gets its fixed step, trigger,
        // Update and LateUpdate before OnDisable and OnDestroy.
        GameObject.Destroy(b.GameObject);
        _game.Frame();

        Assert.Equal(
        [
            "A.MouseOver",
            "A.FixedUpdate", "B.FixedUpdate", "A.TriggerStay:B", "B.TriggerStay:A", "A.AfterFixedStep",
            "A.Update", "B.Update",
            "A.AfterFrame",
            "A.LateUpdate", "B.LateUpdate",
            "A.Animate",
            "B.OnDisable", "B.OnDestroy",
        ], _game.Journal.Entries);
    }

    private static IEnumerator EveryFrame(Probe owner)
    {
        while (true)
        {
            yield return null;
            owner.Note("AfterFrame");
        }
    }

    private static IEnumerator EveryFixedStep(Probe owner)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            owner.Note("AfterFixedStep");
        }
    }

    /// <summary>
    /// Time short of a step is carried over: 0.05 gives two steps and leaves 0.01, which the next
    /// 0.01 completes to a third. Time above the cap is dropped: 1 s would be fifty steps but runs
    /// ten, and the following 0.02 adds just one, not part of a backlog of forty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f }, 1)]
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 0.05f, 0.01f }, 3)]
    [InlineData(new[] { 1f }, 10)]
    [InlineData(new[] { 1f, 0.02f }, 11)]
    public void Fixed_steps_are_002_seconds_and_a_long_frame_runs_at_most_ten(float[] frames, int expectedSteps)
    {
        var steps = new List<float>();
        // Read inside a fixed step, DeltaTime is the step length and not the frame length.
        _game.Probe("Body").WhenFixedUpdate = p => steps.Add(p.Runtime.Time.DeltaTime);

        foreach (var seconds in frames) _game.Frame(seconds);

        Assert.Equal(expectedSteps, steps.Count);
        Assert.All(steps, dt => Assert.Equal(0.02f, dt));
    }

    [Fact]
    public void Update_sees_the_frame_length_after_the_fixed_steps()
    {
        float seen = 0;
        _game.Probe("Body").WhenUpdate = p => seen = p.Runtime.Time.DeltaTime;

        // Two fixed steps of 0.02 run first in this frame, so DeltaTime has to be set back to 0.05
        // before Update.
        _game.Frame(0.05f);

        Assert.Equal(0.05f, seen);
    }

    [Fact]
    public void Pause_stops_game_time_and_tells_the_behaviours_once_each_way()
    {
        var probe = _game.Probe("Manager");
        probe.RecordFrameCalls = false;
        bool resumed = false;
        probe.StartCoroutine(WaitThen(1f, () => resumed = true));
        _game.Frames(2, 0.25f);

        _game.Runtime.SetPaused(true);
        _game.Runtime.SetPaused(true);
        // These 2.5 s would be more than enough to end the 1 s wait if they counted. Game time
        // stays at 0.5, and the two frames after resuming bring it to 1.0, where the routine goes
        // on.
        _game.Frames(10, 0.25f);
        double pausedAt = _game.Runtime.Time.TimeAsDouble;
        Assert.False(resumed);
        Assert.Equal(0.5, pausedAt, 6);

        _game.Runtime.SetPaused(false);
        _game.Frames(2, 0.25f);

        Assert.True(resumed);
        Assert.Equal(["Paused", "Resumed"], _game.Journal.Of("Manager").Where(c => c is "Paused" or "Resumed"));
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    [Fact]
    public void Quit_tells_the_behaviours_once_and_nothing_runs_after_it()
    {
        _game.Probe("Manager");
        _game.Frame();

        _game.Runtime.Quit();
        _game.Runtime.Quit();
        // Clears what quitting itself wrote, so an entry found at the end could come only from the
        // frame below.
        _game.Journal.Take();
        _game.Frame();

        Assert.True(_game.Runtime.HasQuit);
        Assert.Empty(_game.Journal.Entries);
    }

    [Fact]
    public void Quit_reaches_only_active_behaviours()
    {
        _game.Probe("Awake");
        _game.Probe("Asleep").GameObject.SetActive(false);

        _game.Runtime.Quit();

        Assert.Contains("Awake.Quit", _game.Journal.Entries);
        Assert.DoesNotContain("Asleep.Quit", _game.Journal.Entries);
    }
}
