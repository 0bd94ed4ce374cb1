/*
 * Checks how a static Instance accessor resolves to the behaviour registered with the current
 * runtime. The nested SoundsManager registers itself in Awake and its accessor asks Singletons for
 * that type, so the tests only add the component, step frames and compare what the accessor
 * returns.
 */
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class SingletonsTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_an_instance_the_accessor_logs_the_singleton_line_and_returns_nothing()
    {
        Assert.Null(SoundsManager.Instance);

        Assert.Equal(new LogLine(LogLevel.Error, "cSingleton SoundsManager == null"), Assert.Single(_game.Log.Lines));
    }

    [Fact]
    public void A_second_instance_destroys_its_own_object_and_the_first_stays()
    {
        var first = _game.Create("Sounds").AddComponent<SoundsManager>();
        var second = _game.Create("Sounds (copy)").AddComponent<SoundsManager>();
        _game.Frame();

        Assert.Same(first, SoundsManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_instance_whose_object_was_destroyed_is_gone_after_the_frame()
    {
        var manager = _game.Create("Sounds").AddComponent<SoundsManager>();
        GameObject.Destroy(manager.GameObject);
        // Destroy only marks the object here. The instance still resolves until the frame has run.
        Assert.Same(manager, SoundsManager.Instance);

        _game.Frame();

        Assert.Null(SoundsManager.Instance);
    }

    [Fact]
    public void Each_runtime_resolves_its_own_instance_on_the_thread_that_runs_it()
    {
        using var other = new TestGame();
        var mine = _game.Create("Sounds").AddComponent<SoundsManager>();
        var theirs = other.Create("Sounds").AddComponent<SoundsManager>();

        _game.Runtime.MakeCurrent();
        Assert.Same(mine, SoundsManager.Instance);
        // Running a frame is enough to make the other runtime current on this thread, with no
        // MakeCurrent call, so the same accessor now gives its instance.
        other.Frame();
        Assert.Same(theirs, SoundsManager.Instance);
    }

    private sealed class SoundsManager : Behaviour
    {
        public static SoundsManager? Instance => Singletons.Get<SoundsManager>();

        /// <summary>
        /// Awake runs while the component is being added, so Instance resolves before any frame has
        /// been stepped.
        /// </summary>
        protected internal override void Awake() => Runtime.Singletons.Register(this);
    }
}
