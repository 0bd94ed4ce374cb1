/*
 * Checks what a copied or template-built object takes along, where it is placed and when it wakes.
 * The first tests copy live objects and compare fields, references, coroutines, positions and
 * button listeners with the original. The later ones register factories as templates and look at
 * the parent seen in Awake, since an object has to be in place before its behaviours wake. The
 * small behaviours at the end supply the kinds of fields and calls being copied.
 */
using System.Collections;
using System.Numerics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_copy_keeps_public_values_and_points_its_references_into_the_copied_hierarchy()
    {
        // This object lies outside the miner's hierarchy, so the copy has to keep pointing at the
        // same one. The shadow is a child of the miner and is copied with it.
        var outside = _game.Create("Counter");
        var miner = _game.Create("Miner", at: new Vector2(10, 20));
        var shadow = _game.Create("shadow", miner);
        shadow.SetActive(false);
        var sprite = shadow.AddComponent(new SpriteRenderer { Color = new Color(1, 0, 0), SortingOrder = 3 });
        var shadowCarrier = shadow.AddComponent<Carrier>();
        var carrier = miner.AddComponent(new Carrier
        {
            Level = 7,
            Label = "seven",
            Numbers = [1, 2],
            Table = [3, 4],
            Target = shadow,
            TargetTransform = shadow.Transform,
            Peer = shadowCarrier,
            Sprite = sprite,
            Outside = outside,
        });
        // Private state is not carried over: the copy is expected to have 0 here, not 99.
        carrier.SetHidden(99);

        var copy = GameObject.Instantiate(miner);
        var copied = copy.GetComponent<Carrier>()!;
        var copiedShadow = copy.Transform.Find("shadow")!.GameObject;

        Assert.Equal((7, "seven"), (copied.Level, copied.Label));
        Assert.Equal([1, 2], copied.Numbers);
        // Equal contents in a separate list, so a later change to one miner's numbers does not
        // show in the other. The array is held to the same rule.
        Assert.NotSame(carrier.Numbers, copied.Numbers);
        Assert.Equal([3, 4], copied.Table);
        Assert.NotSame(carrier.Table, copied.Table);
        // References to the shadow, its transform and its components must lead to the copied
        // shadow. Otherwise the copy would act on the original's parts.
        Assert.Same(copiedShadow, copied.Target);
        Assert.Same(copiedShadow.Transform, copied.TargetTransform);
        Assert.Same(copiedShadow.GetComponent<Carrier>(), copied.Peer);
        Assert.Same(copiedShadow.GetComponent<SpriteRenderer>(), copied.Sprite);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(0, copied.Hidden);
        Assert.False(copiedShadow.ActiveSelf);
        Assert.Equal((new Color(1, 0, 0), 3), (copied.Sprite!.Color, copied.Sprite.SortingOrder));
        Assert.Equal(new Vector3(10, 20, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_keeps_the_public_values_a_kind_has_from_its_base()
    {
        var miner = _game.Create("Miner");
        // Level and Numbers are declared in the base and Caption in the kind itself, so a copy
        // that looked only at the kind's own fields would lose the first two.
        miner.AddComponent(new LabelledCarrier { Level = 4, Numbers = [5], Caption = "four" });

        var copied = GameObject.Instantiate(miner).GetComponent<LabelledCarrier>()!;

        Assert.Equal((4, "four"), (copied.Level, copied.Caption));
        Assert.Equal([5], copied.Numbers);
    }

    [Fact]
    public void A_list_field_that_a_new_behaviour_starts_without_cannot_be_copied()
    {
        var miner = _game.Create("Miner");
        // Levels has no initialiser, so a newly made Listless holds null there. Instantiate
        // throws, even though the original's list is filled.
        miner.AddComponent(new Listless { Levels = [1] });

        Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(miner));
    }

    [Fact]
    public void A_copy_wakes_afresh_and_carries_none_of_the_originals_routines()
    {
        var original = _game.Probe("Coin");
        original.RecordFrameCalls = false;
        // The routine counts once per frame, so the original has 3 ticks when it is copied.
        original.StartCoroutine(Tick(original));
        _game.Frames(3);
        _game.Journal.Take();

        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Probe>()!;
        int copiedTicks = copy.Ticks;
        _game.Frames(3);

        Assert.Equal(["Awake", "OnEnable", "Start"], _game.Journal.Of("Coin"));
        // The count is a public value and comes along as 3. It stays there because the routine
        // does not, while the original goes on to 6 in the next three frames. The journal was
        // emptied before copying and the original had already started, so the three calls under
        // the shared name are the copy's.
        Assert.Equal(3, copiedTicks);
        Assert.Equal(copiedTicks, copy.Ticks);
        Assert.Equal(6, original.Ticks);
    }

    /// <summary>
    /// Waits a frame before each count and never ends by itself, so a standing count means that no
    /// routine runs.
    /// </summary>
    private static IEnumerator Tick(Probe owner)
    {
        while (true)
        {
            yield return null;
            owner.Ticks++;
        }
    }

    [Fact]
    public void A_copy_placed_at_a_position_is_there_before_it_wakes()
    {
        var original = _game.Create("Text");
        Vector3 seen = default;
        // The copy takes this delegate along, so its own Awake writes its position into seen. Had
        // it been placed after waking, the position given to Instantiate would be missing there.
        original.AddComponent(new Probe { WhenAwake = p => seen = p.Transform.Position });

        GameObject.Instantiate(original, new Vector3(5, 105, 0));

        Assert.Equal(new Vector3(5, 105, 0), seen);
    }

    [Fact]
    public void A_copy_without_a_parent_stands_where_the_original_stands_in_the_world()
    {
        var board = _game.Create("Board", at: new Vector2(0, -300));
        board.Transform.LocalScale = new Vector3(2, 2, 1);
        var miner = _game.Create("Miner", board, at: new Vector2(40, 30));

        var copy = GameObject.Instantiate(miner);

        Assert.Null(copy.Transform.Parent);
        // The board scales by 2 and stands at (0, -300), so the local place (40, 30) becomes 2 *
        // 40 = 80 and -300 + 2 * 30 = -240. The copy has no board above it and must carry these
        // values and the scale itself.
        Assert.Equal(new Vector3(80, -240, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LossyScale);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_local_place()
    {
        var slot = _game.Create("Slot", at: new Vector2(100, 0));
        var original = _game.Create("Miner", at: new Vector2(0, 30));

        var copy = GameObject.Instantiate(original, slot.Transform);

        Assert.Same(slot.Transform, copy.Transform.Parent);
        // The local place (0, 30) is kept under a slot at (100, 0), which gives (100, 30) in the
        // world. The original's world position is not kept.
        Assert.Equal(new Vector3(100, 30, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_copied_button_calls_the_copied_behaviour_it_was_wired_to()
    {
        var original = _game.Create("Entry");
        var clicker = original.AddComponent<Clicker>();
        // The listener is bound to the original's Clicker. In the copy it must be bound to the
        // copied Clicker, or pressing the copy would count on the original.
        original.AddComponent<Button>().AddListener(clicker.Click);

        var copy = GameObject.Instantiate(original);
        copy.GetComponent<Button>()!.Invoke();

        Assert.Equal(1, copy.GetComponent<Clicker>()!.Clicks);
        Assert.Equal(0, clicker.Clicks);
    }

    [Fact]
    public void An_object_from_a_template_wakes_under_its_parent()
    {
        Transform? parentInAwake = null;
        _game.Runtime.Templates.Register("Prefabs/Miner1", runtime =>
        {
            // The factory builds the object without a parent and adds the probe at once, so Awake
            // has to be held back until Instantiate has put the object under the slot.
            var miner = new GameObject(runtime, "1");
            miner.AddComponent(new Probe { WhenAwake = p => parentInAwake = p.Transform.Parent });
            new GameObject(runtime, "shadow", miner.Transform);
            return miner;
        });
        var slot = _game.Create("3");

        var obj = _game.Runtime.Templates.Load("Prefabs/Miner1")!.Instantiate(slot.Transform);

        Assert.Same(slot.Transform, parentInAwake);
        Assert.Same(obj.Transform, slot.Transform.Find("1"));
        Assert.True(obj.ActiveInHierarchy);
        // The slot is the only root left, so the parentless object from the factory did not remain
        // among the roots.
        Assert.Equal(["3"], _game.Runtime.Objects.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_template_built_inside_another_wakes_only_once_the_outer_object_is_placed()
    {
        Transform? parentInAwake = null;
        _game.Runtime.Templates.Register("Effect", runtime =>
        {
            var effect = new GameObject(runtime, "Burst");
            effect.AddComponent(new Probe { WhenAwake = p => parentInAwake = p.Transform.Parent });
            return effect;
        });
        _game.Runtime.Templates.Register("Box/MinerBox", runtime =>
        {
            var box = new GameObject(runtime, "MinerBox");
            // The inner Instantiate ends while the outer factory is still running. If the effect
            // woke there, it would see no parent, or a box that is not yet under the slot.
            runtime.Templates.Load("Effect")!.Instantiate().Transform.SetParent(box.Transform, worldPositionStays: false);
            return box;
        });
        var slot = _game.Create("5");

        _game.Runtime.Templates.Load("Box/MinerBox")!.Instantiate(slot.Transform);

        // The full path shows that the box already hung under the slot when the effect inside it
        // woke.
        Assert.Equal("5/MinerBox", parentInAwake?.Path);
        Assert.Equal(["5"], _game.Runtime.Objects.Roots.Select(r => r.Name));
    }

    [Fact]
    public void An_object_from_a_template_without_a_parent_becomes_a_root()
    {
        _game.Runtime.Templates.Register("Box/RandomBox", runtime => new GameObject(runtime, "RandomBox"));

        var box = _game.Runtime.Templates.Load("Box/RandomBox")!.Instantiate();

        Assert.Contains(box.Transform, _game.Runtime.Objects.Roots);
        Assert.True(box.ActiveInHierarchy);
    }

    /// <summary>
    /// Holds one field of each sort a copy treats in its own way: plain values, a list, an array,
    /// references into and out of the hierarchy, and a private value.
    /// </summary>
    private class Carrier : Behaviour
    {
        public int Level;
        public string Label = "";
        public List<int> Numbers = new();
        public int[] Table = [];
        public GameObject? Target;
        public Transform? TargetTransform;
        public Carrier? Peer;
        public SpriteRenderer? Sprite;
        public GameObject? Outside;
        private int _hidden;

        public int Hidden => _hidden;

        public void SetHidden(int value) => _hidden = value;
    }

    private sealed class LabelledCarrier : Carrier
    {
        public string Caption = "";
    }

    private sealed class Listless : Behaviour
    {
        public List<int>? Levels;
    }

    private sealed class Clicker : Behaviour
    {
        public int Clicks;

        public void Click() => Clicks++;
    }
}
