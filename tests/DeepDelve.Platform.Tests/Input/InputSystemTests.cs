/*
 * Checks what a behaviour's Update reads from the input system when the host reports pointer
 * changes and keys between frames. Each test queues input, runs frames, and collects one reading
 * per frame from a probe, so the list index is the frame. The rule throughout is that a press,
 * release or key is visible for a single frame, and that input arriving faster than the frames is
 * neither lost nor merged.
 */
using System.Numerics;
using DeepDelve.Platform.Input;

namespace DeepDelve.Platform.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_press_and_a_release_are_each_seen_in_one_frame_only()
    {
        var input = _game.Runtime.Input;
        var seen = new List<string>();
        // Each reading is down/held/up, taken once per Update.
        _game.Probe("Reader").WhenUpdate = _ =>
            seen.Add($"{input.GetMouseButtonDown(0)}/{input.GetMouseButton(0)}/{input.GetMouseButtonUp(0)}");

        input.SetPointer(new Vector2(1, 2), primaryHeld: true);
        _game.Frames(2);
        input.SetPointer(new Vector2(1, 2), primaryHeld: false);
        _game.Frames(2);

        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "False/False/False"], seen);
        Assert.Equal(new Vector3(1, 2, 0), input.PointerWorldPoint);
    }

    /// <summary>
    /// Press and release share the frame, so down and up are both true while held is already false.
    /// The later move is taken in as well, leaving the pointer at (5, 6) and not where the tap was.
    /// </summary>
    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_a_release_to_the_next_frame()
    {
        var input = _game.Runtime.Input;
        var seen = new List<string>();
        _game.Probe("Reader").WhenUpdate = _ =>
            seen.Add($"{input.GetMouseButtonDown(0)}/{input.GetMouseButton(0)}/{input.GetMouseButtonUp(0)}");

        input.PressPrimary(new Vector2(1, 2));
        input.ReleasePrimary(new Vector2(1, 2));
        input.MovePointer(new Vector2(5, 6));
        _game.Frames(2);

        Assert.Equal(["True/False/True", "False/False/False"], seen);
        Assert.Equal(new Vector3(5, 6, 0), input.PointerWorldPoint);
    }

    [Fact]
    public void The_back_key_is_seen_by_the_next_frame_only()
    {
        var seen = new List<bool>();
        _game.Probe("Hud").WhenUpdate = p => seen.Add(p.Runtime.Input.BackPressedThisFrame);

        _game.Runtime.Input.PressBack();
        _game.Frames(2);

        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Keys wait in a queue that gives up one per frame: C, then B, and None once no real key is
    /// left.
    /// </summary>
    [Fact]
    public void Keys_pressed_together_are_seen_one_a_frame_in_order_and_each_by_one_frame_only()
    {
        var input = _game.Runtime.Input;
        var seen = new List<Key>();
        _game.Probe("Keyboard").WhenUpdate = _ => seen.Add(input.KeyPressedThisFrame);

        input.PressKey(Key.C);
        input.PressKey(Key.B);
        input.PressKey(Key.None);
        _game.Frames(3);

        Assert.Equal([Key.C, Key.B, Key.None], seen);
    }

    /// <summary>
    /// The key is queued before the other input and still comes second: the first frame reads None
    /// and the second reads B. This keeps a key from acting in the same frame as a click or the
    /// back key.
    /// </summary>
    [Theory]
    [InlineData("a press of the pointer")]
    [InlineData("a release of the pointer")]
    [InlineData("the back key")]
    public void A_key_waits_out_a_frame_that_has_the_pointer_or_the_back_key(string other)
    {
        var input = _game.Runtime.Input;
        var seen = new List<Key>();
        _game.Probe("Keyboard").WhenUpdate = _ => seen.Add(input.KeyPressedThisFrame);
        // A release only counts as a change if the pointer was held, so this case first spends a
        // frame pressing and discards that frame's reading.
        if (other.Contains("release"))
        {
            input.SetPointer(Vector2.Zero, primaryHeld: true);
            _game.Frame();
            seen.Clear();
        }

        input.PressKey(Key.B);
        // The case text selects the state: only "a press of the pointer" contains "press", so the
        // release case passes false.
        if (other == "the back key") input.PressBack();
        else input.SetPointer(Vector2.Zero, primaryHeld: other.Contains("press"));
        _game.Frames(2);

        Assert.Equal([Key.None, Key.B], seen);
    }

    /// <summary>
    /// Escape is reported through BackPressedThisFrame, for one frame like PressBack, and leaves no
    /// key waiting in the queue.
    /// </summary>
    [Fact]
    public void Escape_is_the_back_key()
    {
        var seen = new List<bool>();
        _game.Probe("Hud").WhenUpdate = p => seen.Add(p.Runtime.Input.BackPressedThisFrame);

        _game.Runtime.Input.PressKey(Key.Escape);
        _game.Frames(2);

        Assert.Equal([true, false], seen);
        Assert.Equal(0, _game.Runtime.Input.WaitingKeys);
    }
}
