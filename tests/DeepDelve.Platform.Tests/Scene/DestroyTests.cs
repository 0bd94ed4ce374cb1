/*
 * Checks that destruction is delayed: Destroy only marks an object, which stays in the hierarchy
 * until the frame ends and then goes together with its children. Each test calls Destroy, runs a
 * frame and looks at what is left and which OnDestroy calls came.
 */
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class DestroyTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_destroyed_object_is_still_found_and_still_a_child_until_the_frame_ends()
    {
        var slot = _game.Create("Slot");
        var miner = _game.Probe("Miner", slot);
        _game.Probe("Shadow", miner.GameObject);
        var seen = new List<string>();
        _game.Probe("Killer").WhenUpdate = _ => GameObject.Destroy(miner.GameObject);
        // LateUpdate comes after the Update that calls Destroy and before the frame's end, so the
        // watcher looks at the object in between.
        _game.Probe("Watcher").WhenLateUpdate = _ =>
        {
            if (_game.Runtime.Objects.Find("Slot/Miner") != null) seen.Add("found");
            if (slot.Transform.Find("Miner") != null) seen.Add("child");
            if (slot.Transform.ChildCount == 1) seen.Add("counted");
        };
        _game.Frame();

        Assert.Equal(["found", "child", "counted"], seen);
        Assert.True(miner.GameObject.IsDestroyed);
        Assert.Null(_game.Runtime.Objects.Find("Miner"));
        Assert.Equal(0, slot.Transform.ChildCount);
        Assert.Equal(1, _game.Journal.Count("Miner.OnDestroy"));
        // The child was not destroyed by name, but goes with its parent and hears OnDestroy once.
        Assert.Equal(1, _game.Journal.Count("Shadow.OnDestroy"));
    }

    [Fact]
    public void Objects_destroyed_in_OnDestroy_go_in_the_same_frame()
    {
        var other = _game.Probe("Other");
        var first = _game.Create("First");
        first.AddComponent(new DestroysOnDestroy { Victim = other.GameObject });
        _game.Frame();

        // The victim is marked while the frame's end is already removing objects, so that work has
        // to go on until newly marked ones are gone too.
        GameObject.Destroy(first);
        _game.Frame();

        Assert.True(other.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_behaviour_that_never_woke_gets_no_OnDestroy()
    {
        var obj = _game.Create("Hidden");
        // Switched off before the probe is added, so Awake never runs and OnDestroy has nothing to
        // answer.
        obj.SetActive(false);
        obj.AddComponent(new Probe { Journal = _game.Journal });

        GameObject.Destroy(obj);
        _game.Frame();

        Assert.Empty(_game.Journal.Entries);
        Assert.True(obj.IsDestroyed);
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Victim;

        protected internal override void OnDestroy() => GameObject.Destroy(Victim);
    }
}
