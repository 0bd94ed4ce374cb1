/*
 * Checks which object hears the pointer when colliders, images and buttons lie on top of each
 * other, and in what order the calls arrive. A probe named Miner with a box at the origin is in
 * every test, as the target or as the world behind a widget. The Pointer helper sets the pointer
 * state and runs one frame, and Click does so twice, for press and release. Tests that need
 * several changes within a single frame queue them on the input directly and then run the frame
 * themselves. Results are read from the journal, filtered to one object's mouse calls, or from
 * button listeners.
 */
using System.Numerics;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.Input;

public sealed class PointerDispatcherTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Probe _miner;

    public PointerDispatcherTests()
    {
        _miner = _game.Box("Miner", new Vector2(0, 0));
        // Keeps the calls repeated on each frame, MouseOver among them, out of the journal, so the
        // expected lists hold only changes.
        _miner.RecordFrameCalls = false;
    }

    public void Dispose() => _game.Dispose();

    private void Pointer(Vector2 at, bool held)
    {
        _game.Runtime.Input.SetPointer(at, held);
        _game.Frame();
    }

    /// <summary>
    /// Takes two frames, so the press has been handled before the release comes.
    /// </summary>
    private void Click(Vector2 at)
    {
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    [Fact]
    public void The_release_goes_to_the_collider_that_took_the_press_wherever_the_pointer_is()
    {
        var slot = _game.Box("Slot", new Vector2(300, 0));
        slot.RecordFrameCalls = false;

        // The Miner takes the press at 0, is left at 150, and the Slot is entered at 300 with the
        // button still held. The release there goes to the Miner as MouseUp, and the Slot, which
        // never took a press, hears only MouseEnter.
        Pointer(new Vector2(0, 0), held: true);
        Pointer(new Vector2(150, 0), held: true);
        Pointer(new Vector2(300, 0), held: true);
        Pointer(new Vector2(300, 0), held: false);

        Assert.Equal(["MouseEnter", "MouseDown", "MouseExit", "MouseUp"], _game.Journal.Of("Miner", "Mouse"));
        Assert.Equal(["MouseEnter"], _game.Journal.Of("Slot", "Mouse"));
    }

    [Fact]
    public void A_press_and_its_release_within_one_frame_both_arrive_in_that_frame_in_order()
    {
        var input = _game.Runtime.Input;
        // Both changes are queued before the frame runs; reading only the final state, not held,
        // would lose the click.
        input.PressPrimary(Vector2.Zero);
        input.ReleasePrimary(Vector2.Zero);

        _game.Frame();

        Assert.Equal(["MouseEnter", "MouseDown", "MouseUp"], _game.Journal.Of("Miner", "Mouse"));
        Assert.Equal(0, input.WaitingChanges);
    }

    [Fact]
    public void Clicks_quicker_than_the_frames_all_land_in_order_each_on_the_scene_the_last_one_left()
    {
        // A panel over the miner that its button closes: the second click, aimed at the same spot, finds the miner.
        var panel = _game.Create("Panel");
        panel.AddComponent(new Image { Size = new Vector2(200, 200) });
        var clickFrames = new List<long>();
        panel.AddComponent<Button>().AddListener(() =>
        {
            clickFrames.Add(_game.Runtime.Time.FrameCount);
            panel.SetActive(false);
        });
        _game.Frames(2);
        _game.Journal.Take();
        // The number of the frame about to run, so the check below proves that the panel's click
        // landed in the first frame after queuing.
        long next = _game.Runtime.Time.FrameCount + 1;
        var input = _game.Runtime.Input;
        // Four changes wait here, but a frame handles one click: the first closes the panel, and
        // the second is held for the next frame, where it meets the Miner. Handling both at once
        // would aim the second at a panel that is already closed, or lose it.
        for (int i = 0; i < 2; i++)
        {
            input.PressPrimary(Vector2.Zero);
            input.ReleasePrimary(Vector2.Zero);
        }

        _game.Frame();
        Assert.Equal([next], clickFrames);
        Assert.Empty(_game.Journal.Of("Miner", "Mouse"));

        _game.Frame();
        Assert.Equal(["MouseEnter", "MouseDown", "MouseUp"], _game.Journal.Of("Miner", "Mouse"));
        Assert.Equal(0, input.WaitingChanges);
    }

    [Fact]
    public void A_lifted_pointer_leaves_what_it_was_over_and_meets_nothing_until_it_comes_back()
    {
        // MouseOver is wanted here: its absence during the two lifted frames shows that the
        // pointer meets nothing, although its last position was on the Miner.
        _miner.RecordFrameCalls = true;
        _game.Runtime.Input.MovePointer(Vector2.Zero);
        _game.Frame();
        _game.Runtime.Input.LiftPointer();
        _game.Frames(2);
        _game.Runtime.Input.MovePointer(Vector2.Zero);
        _game.Frame();

        Assert.Equal(["MouseEnter", "MouseOver", "MouseExit", "MouseEnter", "MouseOver"], _game.Journal.Of("Miner", "Mouse"));
    }

    [Fact]
    public void The_topmost_collider_under_the_pointer_takes_the_press()
    {
        _miner.GameObject.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        var slot = _game.Box("Slot", new Vector2(20, 0));
        slot.GameObject.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        _game.Frame();

        // x = 10 lies on both boxes, so the sorting order decides, 5 for the Miner against 1 for
        // the Slot.
        Click(new Vector2(10, 0));

        Assert.Contains("MouseDown", _game.Journal.Of("Miner", "Mouse"));
        Assert.DoesNotContain("MouseDown", _game.Journal.Of("Slot", "Mouse"));
    }

    [Fact]
    public void A_collider_whose_pictures_are_on_its_children_ranks_as_they_draw()
    {
        var slot = _game.Box("Slot", new Vector2(0, 0), size: 160);
        slot.GameObject.AddComponent(new SpriteRenderer { SortingOrder = 1 });
        // The Miner has no renderer of its own, so its rank must come from this child: 2 beats the
        // Slot's 1. Ranked without its children, it could lose the press to the Slot.
        var body = _game.Create("Body", _miner.GameObject);
        body.AddComponent(new SpriteRenderer { SortingOrder = 2 });
        _game.Frame();

        Click(Vector2.Zero);

        Assert.Contains("MouseDown", _game.Journal.Of("Miner", "Mouse"));
        Assert.DoesNotContain("MouseDown", _game.Journal.Of("Slot", "Mouse"));
    }

    [Theory]
    [InlineData("button", true, false)]
    [InlineData("blocking image", false, false)]
    [InlineData("image that lets the pointer through", false, true)]
    [InlineData("non-interactable button", false, false)]
    public void A_widget_over_a_collider_keeps_the_press_from_the_world(string widget, bool clicks, bool colliderPressed)
    {
        var panel = _game.Create("Panel");
        var image = panel.AddComponent(new Image { Size = new Vector2(200, 200), RaycastTarget = widget != "image that lets the pointer through" });
        int clicked = 0;
        // Matches both button cases. Turning the image's RaycastTarget off leaves the button
        // itself to stop the press, which it must do even when it is not interactable and gives no
        // click.
        if (widget.EndsWith("button"))
        {
            image.RaycastTarget = false;
            var button = panel.AddComponent<Button>();
            button.Interactable = widget == "button";
            button.AddListener(() => clicked++);
        }
        _game.Frame();

        Click(Vector2.Zero);

        Assert.Equal(clicks ? 1 : 0, clicked);
        Assert.Equal(colliderPressed, _game.Journal.Of("Miner", "Mouse").Contains("MouseDown"));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(500f, false)]
    public void A_button_clicks_only_when_released_over_it(float releaseX, bool clicks)
    {
        var panel = _game.Create("BuyButton", at: new Vector2(0, -580));
        panel.AddComponent(new Image { Size = new Vector2(200, 80) });
        int clicked = 0;
        panel.AddComponent<Button>().AddListener(() => clicked++);
        _game.Frame();

        // The press is on the button in both cases. Its image is 200 wide around x = 0 and so ends
        // at 100: a release at 0 clicks, one at 500 does not.
        Pointer(new Vector2(0, -580), held: true);
        Pointer(new Vector2(releaseX, -580), held: false);

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("collider ignores the pointer")]
    [InlineData("object inactive")]
    public void A_collider_that_is_off_or_ignores_the_pointer_is_not_pressed(string what)
    {
        var collider = _miner.GetComponent<BoxCollider2D>()!;
        switch (what)
        {
            case "collider off": collider.Enabled = false; break;
            case "collider ignores the pointer": collider.ReceivesPointer = false; break;
            // Covers "object inactive", the remaining case.
            default: _miner.GameObject.SetActive(false); break;
        }

        Click(Vector2.Zero);

        Assert.DoesNotContain("MouseDown", _game.Journal.Of("Miner", "Mouse"));
    }

    /// <summary>A button whose picture is on a child, as the game's video buttons have theirs, with a probe on the button's object.</summary>
    private (Probe Probe, Button Button) ButtonWithChildPicture(string name, Vector2 at)
    {
        var probe = _game.Probe(name, at: at);
        probe.RecordFrameCalls = false;
        var button = probe.GameObject.AddComponent<Button>();
        // The probe sits on the parent, so mouse calls it records while the pointer is on this
        // picture have been passed up from the child to the button's object.
        _game.Create("Face", probe.GameObject).AddComponent(new Image { Size = new Vector2(200, 80), RaycastTarget = true });
        // A frame with the pointer away, so that the picture is drawn before the pointer comes.
        Pointer(new Vector2(900, 900), held: false);
        return (probe, button);
    }

    [Fact]
    public void A_button_pointed_at_hears_enter_and_exit_on_its_own_object_and_the_world_behind_hears_nothing()
    {
        ButtonWithChildPicture("VideoButton", Vector2.Zero);

        // x = 10 enters, 20 is still on the 200-wide picture and adds nothing, and 500 leaves. The
        // Miner's box lies under the first two points and must stay silent.
        Pointer(new Vector2(10, 0), held: false);
        Pointer(new Vector2(20, 0), held: false);
        Pointer(new Vector2(500, 0), held: false);

        Assert.Equal(["MouseEnter", "MouseExit"], _game.Journal.Of("VideoButton", "Mouse"));
        Assert.Empty(_game.Journal.Of("Miner", "Mouse"));
    }

    [Fact]
    public void Going_from_one_button_straight_onto_another_leaves_the_first_and_enters_the_second()
    {
        ButtonWithChildPicture("Left", new Vector2(-100, 0));
        ButtonWithChildPicture("Right", new Vector2(100, 0));

        // The pictures meet at x = 0, and the pointer jumps from one centre to the other between
        // two frames, so there is no frame on empty ground in which the left button could hear its
        // exit.
        Pointer(new Vector2(-100, 0), held: false);
        Pointer(new Vector2(100, 0), held: false);

        Assert.Equal(["MouseEnter", "MouseExit"], _game.Journal.Of("Left", "Mouse"));
        Assert.Equal(["MouseEnter"], _game.Journal.Of("Right", "Mouse"));
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_press_released_over_a_button_that_cannot_act_is_told_to_it_as_refused(bool interactable, int clicks, int refusals)
    {
        var (_, button) = ButtonWithChildPicture("SpinButton", Vector2.Zero);
        button.Interactable = interactable;
        int clicked = 0, refused = 0;
        button.AddListener(() => clicked++);
        button.Refused += () => refused++;

        // The click counts once, as clicked or as refused depending on Interactable. The second
        // press starts on the button but is let go at 500, outside it, and must raise neither
        // count, so the totals stay at one and zero.
        Click(Vector2.Zero);
        Pointer(Vector2.Zero, held: true);
        Pointer(new Vector2(500, 0), held: false);

        Assert.Equal((clicks, refusals), (clicked, refused));
    }
}
