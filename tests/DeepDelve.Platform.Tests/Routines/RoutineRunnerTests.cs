/*
 * Checks when routines start, resume and stop, measured in frames. The constructor runs one frame,
 * so a routine started directly by a test begins at frame 1 and can first resume in frame 2.
 * Marked writes the frame number of its start and of each resumption into a shared list, which
 * shows exact timing; Forever counts resumptions in its owner's Ticks, which shows how often a
 * wait ended or whether a routine is still alive.
 */
using System.Collections;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Routines;

public sealed class RoutineRunnerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _marks = new();

    public RoutineRunnerTests() => _game.Frame();

    public void Dispose() => _game.Dispose();

    private long FrameCount => _game.Runtime.Time.FrameCount;

    private Probe Owner(string name = "Miner")
    {
        var probe = _game.Probe(name);
        probe.RecordFrameCalls = false;
        return probe;
    }

    /// <summary>
    /// An iterator body does not run when called, so "began" is marked when the runner first
    /// advances it. A lone null must be passed as [null]: a bare null literal would become the
    /// array itself and the loop would throw. A variable of type object is wrapped even when it
    /// holds null.
    /// </summary>
    private IEnumerator Marked(params object?[] waits)
    {
        _marks.Add($"began@{FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            _marks.Add($"resumed@{FrameCount}");
        }
    }

    /// <summary>
    /// Yields the same wait object each time round, so the wait has to work again after it has
    /// ended.
    /// </summary>
    private IEnumerator Forever(Probe owner, object? wait)
    {
        while (true)
        {
            yield return wait;
            owner.Ticks++;
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        var routine = Owner().StartCoroutine(Marked(null, null));

        Assert.Equal(["began@1"], _marks);
        Assert.True(routine!.IsRunning);
        // The second resumption also runs off the end of the body, so the routine stops running in
        // frame 3 itself.
        _game.Frames(2);
        Assert.Equal(["began@1", "resumed@2", "resumed@3"], _marks);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Includes waits that could already be over in the starting frame: zero seconds, and a fixed
    /// step that is still to come.
    /// </summary>
    public static TheoryData<string, object?> StartsAndWaits => new()
    {
        { "Update", null },
        { "Update", new WaitForSeconds(0) },
        { "LateUpdate", null },
        { "FixedUpdate", null },
        { "FixedUpdate", WaitForFixedUpdate.Instance },
        { "Start", WaitForFixedUpdate.Instance },
    };

    [Theory]
    [MemberData(nameof(StartsAndWaits))]
    public void A_routine_never_resumes_in_the_frame_that_started_it(string startedIn, object? wait)
    {
        var owner = Owner();
        bool started = false;
        Action<Probe> start = p =>
        {
            // The hook is called again in later calls and frames, but just one routine may start.
            if (started) return;
            started = true;
            p.StartCoroutine(Marked(wait));
        };
        switch (startedIn)
        {
            case "Update": owner.WhenUpdate = start; break;
            case "LateUpdate": owner.WhenLateUpdate = start; break;
            case "FixedUpdate": owner.WhenFixedUpdate = start; break;
            default: owner.WhenStart = start; break;
        }

        // Frames of double length leave a further fixed step after the one that starts the
        // routine, which must not resume it. The third frame would show a second resumption.
        _game.Frames(3, 2 * TestGame.Step);

        Assert.Equal(["began@2", "resumed@3"], _marks);
    }

    [Theory]
    [InlineData(0.25f, 1f, 4)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.5f, 0.2f, 1)]
    [InlineData(1f / 60, 1f, 60)]
    public void WaitForSeconds_counts_game_time(float frameSeconds, float waitSeconds, int framesToResume)
    {
        Owner().StartCoroutine(Marked(new WaitForSeconds(waitSeconds)));

        // Stops one frame short to show that the wait does not end early. For example, 0.1 s
        // frames reach 0.2 after two and pass 0.25 in the third. Sixty rounded sixtieths must
        // still count as a full second.
        _game.Frames(framesToResume - 1, frameSeconds);
        Assert.Equal(["began@1"], _marks);
        _game.Frame(frameSeconds);

        Assert.Equal(["began@1", $"resumed@{1 + framesToResume}"], _marks);
    }

    [Theory]
    [InlineData(0.03f, 0.1f, 105, 26, 31)]   // 3.15 s: a wait of seconds takes four frames, 0.12 s
    [InlineData(0.07f, 0.3f, 100, 20, 23)]   // 7 s: five frames, 0.35 s
    [InlineData(1f / 60, 1f, 610, 10, 10)]   // frames that add up to the wait exactly lose nothing either way
    public void A_period_yielded_in_a_loop_keeps_its_beat_where_seconds_lose_what_each_frame_runs_over(
        float frameSeconds, float period, int frames, int ticksWaitingSeconds, int ticksWaitingPeriods)
    {
        var bySeconds = Owner("Seconds");
        var byPeriods = Owner("Periods");
        bySeconds.StartCoroutine(Forever(bySeconds, new WaitForSeconds(period)));
        byPeriods.StartCoroutine(Forever(byPeriods, new WaitForPeriod(period)));

        // Periods tick by total time: 3.15 s holds 31 periods of 0.1 s, and 7 s holds 23 of 0.3 s.
        // In the last case ten ticks need 600 frames, so the ten spare ones keep rounding from
        // deciding the result.
        _game.Frames(frames, frameSeconds);

        Assert.Equal(ticksWaitingSeconds, bySeconds.Ticks);
        Assert.Equal(ticksWaitingPeriods, byPeriods.Ticks);
    }

    [Fact]
    public void A_period_that_fell_behind_catches_up_one_period_a_frame_and_then_goes_on_without_a_rush()
    {
        var owner = Owner();
        owner.StartCoroutine(Forever(owner, new WaitForPeriod(0.1f)));

        // One second holds ten periods, but a routine resumes at most once a frame here, so four
        // frames give 4 ticks and leave six periods behind.
        _game.Frames(4, 0.25f);
        Assert.Equal(4, owner.Ticks);

        // Then 0.95 s of short frames: ten periods, the first at once; not the six it had fallen behind on top.
        _game.Frames(95, 0.01f);
        Assert.Equal(4 + 10, owner.Ticks);
    }

    [Fact]
    public void A_wait_object_kept_by_the_routine_can_be_yielded_again()
    {
        var owner = Owner();
        var oneSecond = new WaitForSeconds(1);
        owner.StartCoroutine(Forever(owner, oneSecond));

        // Five seconds give five ticks. If the wait object stayed finished after its first use,
        // each later frame would tick as well, giving 9.
        _game.Frames(10, 0.5f);

        Assert.Equal(5, owner.Ticks);
    }

    [Theory]
    [InlineData("deactivate", 0)]
    [InlineData("deactivate and activate again", 0)]
    [InlineData("deactivate the parent", 0)]
    [InlineData("destroy", 0)]
    [InlineData("switch Enabled off", 3)]
    public void Routines_stop_when_their_object_goes_inactive_or_away_but_not_when_the_behaviour_is_disabled(string what, int ticksAfter)
    {
        var parent = _game.Create("Map");
        var owner = _game.Probe("Miner", parent);
        owner.StartCoroutine(Forever(owner, null));
        _game.Frame();
        Assert.Equal(1, owner.Ticks);

        switch (what)
        {
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "deactivate and activate again": owner.GameObject.SetActive(false); owner.GameObject.SetActive(true); break;
            case "deactivate the parent": parent.SetActive(false); break;
            // The object lives on until the frame ends, and its routine may tick in that frame, so
            // the count is cleared only after it.
            case "destroy": GameObject.Destroy(owner.GameObject); _game.Frame(); owner.Ticks = 0; break;
            case "switch Enabled off": owner.Enabled = false; break;
        }
        if (what != "destroy") owner.Ticks = 0;
        _game.Frames(3);

        Assert.Equal(ticksAfter, owner.Ticks);
    }

    [Fact]
    public void StopCoroutine_ends_one_routine_and_StopAllCoroutines_the_rest_of_the_behaviour()
    {
        var owner = Owner();
        var other = Owner("Other");
        var first = owner.StartCoroutine(Forever(owner, null));
        owner.StartCoroutine(Forever(owner, null));
        other.StartCoroutine(Forever(other, null));

        // Stopped before it could resume, so the single tick of the next frame comes from the
        // owner's second routine.
        owner.StopCoroutine(first);
        _game.Frame();
        Assert.False(first!.IsRunning);
        Assert.Equal(1, owner.Ticks);

        owner.StopAllCoroutines();
        _game.Frames(2);
        Assert.Equal(1, owner.Ticks);
        // One tick from the frame before StopAllCoroutines and two after it: another behaviour's
        // routine is not touched.
        Assert.Equal(3, other.Ticks);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_its_end()
    {
        var owner = Owner();
        IEnumerator Outer()
        {
            _marks.Add($"outer@{FrameCount}");
            // The inner routine starts while this expression is evaluated, so "began" follows
            // "outer" at once. The outer one resumes in the same frame in which the inner one
            // ends, not a frame later.
            yield return owner.StartCoroutine(Marked(null, null));
            _marks.Add($"outer resumed@{FrameCount}");
        }

        owner.StartCoroutine(Outer());
        _game.Frames(4);

        Assert.Equal(["outer@1", "began@1", "resumed@2", "resumed@3", "outer resumed@3"], _marks);
    }

    [Fact]
    public void Yielding_an_enumerator_runs_it_as_a_nested_routine()
    {
        var owner = Owner();
        IEnumerator Outer()
        {
            // Handed over without StartCoroutine: the runner has to start the enumerator itself
            // and resume the outer routine when it ends.
            yield return Marked([null]);
            _marks.Add($"outer resumed@{FrameCount}");
        }

        owner.StartCoroutine(Outer());
        _game.Frames(3);

        Assert.Equal(["began@1", "resumed@2", "outer resumed@2"], _marks);
    }

    [Theory]
    [InlineData(new[] { 0.04f }, 2)]
    [InlineData(new[] { 0.01f }, 0)]
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 1f }, 10)]
    public void WaitForFixedUpdate_resumes_once_after_each_fixed_step(float[] frames, int expectedTicks)
    {
        var owner = Owner();
        owner.StartCoroutine(Forever(owner, WaitForFixedUpdate.Instance));

        foreach (var seconds in frames) _game.Frame(seconds);

        Assert.Equal(expectedTicks, owner.Ticks);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_and_the_others_go_on()
    {
        var owner = Owner();
        IEnumerator Failing()
        {
            // Waiting first makes the exception rise inside a frame, where the other routine still
            // has to get its turn, and not inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("cave-in");
        }
        var failing = owner.StartCoroutine(Failing());
        owner.StartCoroutine(Forever(owner, null));

        _game.Frames(3);

        Assert.False(failing!.IsRunning);
        Assert.Equal(3, owner.Ticks);
        Assert.Contains(_game.Errors, e => e.Contains("cave-in") && e.Contains("Miner"));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_cannot_start_routines()
    {
        var owner = Owner();
        owner.GameObject.SetActive(false);

        // The refusal is a null result and a logged error naming the object; the body does not
        // even reach its first mark.
        Assert.Null(owner.StartCoroutine(Marked([null])));
        Assert.Empty(_marks);
        Assert.Contains(_game.Errors, e => e.Contains("Miner"));
    }

    [Fact]
    public void A_routine_started_while_its_object_is_being_destroyed_does_not_outlive_it()
    {
        var owner = Owner();
        // OnDisable comes during the destruction, so this routine is started when its object is
        // already on the way out. It must neither tick nor stay in the runner's count.
        owner.GameObject.AddComponent(new StartsOnDisable { Body = Forever(owner, null) });
        GameObject.Destroy(owner.GameObject);

        _game.Frames(3);

        Assert.Equal(0, owner.Ticks);
        Assert.Equal(0, _game.Runtime.Routines.Count);
    }

    private sealed class StartsOnDisable : Behaviour
    {
        public IEnumerator? Body;

        protected internal override void OnDisable() => StartCoroutine(Body!);
    }
}
