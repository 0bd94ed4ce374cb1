/*
 * Checks trigger calls for a box that jumps further in one step than a strip is thick. With
 * Continuous on, the physics step follows the path from the box's last known position to its
 * current one; without it, only the place where the box stands counts. The constructor sets the
 * mover at y = -300 and runs a frame, so that there is a known position to start from. Tests then
 * move it by writing its transform and either run a frame or call UpdateOverlaps, which reports
 * changes at once, and read both sides' calls from the journal.
 */
using System.Numerics;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Physics;

/// <summary>A dragged box crossing thin strips faster than a step can see them, as a flicked miner crosses "Map".</summary>
public sealed class SweptTriggerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Probe _mover;
    private readonly BoxCollider2D _collider;

    public SweptTriggerTests()
    {
        _mover = _game.Box("Mover", new Vector2(0, -300));
        _mover.RecordFrameCalls = false;
        _collider = _mover.GetComponent<BoxCollider2D>()!;
        _game.Frame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A strip 30 units thin and <paramref name="width"/> wide: far thinner than one step of a fast drag.</summary>
    private Probe Strip(string name, Vector2 at, float width = 1000, bool across = true)
    {
        var strip = _game.Probe(name, at: at);
        strip.RecordFrameCalls = false;
        strip.GameObject.AddComponent(new BoxCollider2D { Size = across ? new Vector2(width, 30) : new Vector2(30, width) });
        return strip;
    }

    /// <summary>
    /// Only writes the transform. No trigger is heard until the next step or UpdateOverlaps looks
    /// at the new place.
    /// </summary>
    private void MoveTo(Vector2 at) => _mover.Transform.LocalPosition = new Vector3(at, 0);

    /// <summary>
    /// The last row goes from (-400, -300) to (0, 300), so the box's centre is at x = -200 when it
    /// is level with the strip, whose near end is at -100.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -300, 0, 300, new[] { "TriggerEnter", "TriggerExit" })]
    [InlineData(false, 0, -300, 0, 300, new string[0])]
    [InlineData(true, 0, 300, 0, -300, new[] { "TriggerEnter", "TriggerExit" })]
    // Ending on the strip: it begins there and goes on.
    [InlineData(true, 0, -300, 0, 10, new[] { "TriggerEnter", "TriggerStay" })]
    // Diagonally past the strip's end: the box never meets it on the way, though a box round both ends of the path would.
    [InlineData(true, -400, -300, 0, 300, new string[0])]
    public void A_swept_box_moved_across_a_thin_strip_in_one_step_begins_and_ends_there(bool swept, float fromX, float fromY, float toX, float toY, string[] heard)
    {
        Strip("Map", Vector2.Zero, width: 200);
        MoveTo(new Vector2(fromX, fromY));
        // Moves to the starting place while the box is not yet swept. In the row that starts at y
        // = 300 this passes the strip, and with sweeping on it would be heard as a crossing.
        _game.Frame();
        _collider.Continuous = swept;
        // Gives the sweep a step at the starting place, so the path under test begins there.
        _game.Frame();
        _game.Journal.Take();

        MoveTo(new Vector2(toX, toY));
        _game.Frame();
        // The second frame tells a finished crossing from a box resting on the strip: the first
        // stays silent, the second hears TriggerStay.
        _game.Frame();

        Assert.Equal(heard.Select(h => h + ":Mover"), _game.Journal.Of("Map", "Trigger"));
        Assert.Equal(heard.Select(h => h + ":Map"), _game.Journal.Of("Mover", "Trigger"));
    }

    /// <summary>
    /// Both strips are crossed in a single step, so the order has to come from the distance along
    /// the path. Each strip's exit is also heard before the next one's enter, because the strips
    /// are far enough apart.
    /// </summary>
    [Theory]
    [InlineData(-300, 300, new[] { "Enter:Near", "Exit:Near", "Enter:Far", "Exit:Far" })]
    [InlineData(300, -300, new[] { "Enter:Far", "Exit:Far", "Enter:Near", "Exit:Near" })]
    public void The_strips_a_swept_box_crossed_are_heard_in_the_order_its_path_met_them(float fromY, float toY, string[] heard)
    {
        // Made far side first, so that the order of the colliders is not the order of the path.
        Strip("Far", new Vector2(0, 150));
        Strip("Near", new Vector2(0, -150));
        MoveTo(new Vector2(0, fromY));
        _collider.Continuous = true;
        _game.Frame();
        _game.Journal.Take();

        MoveTo(new Vector2(0, toY));
        _game.Frame();

        Assert.Equal(heard.Select(h => "Trigger" + h), _game.Journal.Of("Mover", "Trigger"));
    }

    /// <summary>
    /// Sweeping is switched on after the move but before any step has run. The path must start from
    /// where the box is by then, or the jump from -300 to 300 would be heard as a crossing.
    /// </summary>
    [Fact]
    public void A_jump_made_before_the_box_is_swept_is_not_swept()
    {
        Strip("Map", Vector2.Zero);
        _game.Journal.Take();

        MoveTo(new Vector2(0, 300));
        _collider.Continuous = true;
        _game.Frames(2);

        Assert.Empty(_game.Journal.Of("Mover", "Trigger"));
    }

    [Fact]
    public void Overlaps_brought_up_to_date_between_steps_are_heard_at_once_and_the_next_step_goes_on_from_there()
    {
        Strip("Map", Vector2.Zero);
        _collider.Continuous = true;
        _game.Frame();
        _game.Journal.Take();

        MoveTo(new Vector2(0, 10));
        _game.Runtime.Physics.UpdateOverlaps(_collider);
        Assert.Equal(["TriggerEnter:Map"], _game.Journal.Take().Where(e => e.StartsWith("Mover.Trigger")).Select(e => e["Mover.".Length..]));

        // The enter was already reported by UpdateOverlaps, so this step continues the overlap
        // with TriggerStay and does not begin it again.
        _game.Frame();
        MoveTo(new Vector2(0, 300));
        _game.Runtime.Physics.UpdateOverlaps(_collider);
        // The exit was heard in the call above. This step must add nothing, neither a second exit
        // nor another sweep over the same path.
        _game.Frame();

        Assert.Equal(["TriggerStay:Map", "TriggerExit:Map"], _game.Journal.Of("Mover", "Trigger"));
    }

    /// <summary>
    /// The jump from -300 to 300 passes over the strip unheard, since only the end position is
    /// tested. Moving to 10, where the box does touch it, gives the single enter.
    /// </summary>
    [Fact]
    public void A_box_that_is_not_swept_is_brought_up_to_date_where_it_stands()
    {
        Strip("Map", Vector2.Zero);
        _game.Journal.Take();

        MoveTo(new Vector2(0, 300));
        _game.Runtime.Physics.UpdateOverlaps(_collider);
        MoveTo(new Vector2(0, 10));
        _game.Runtime.Physics.UpdateOverlaps(_collider);

        Assert.Equal(["TriggerEnter:Map"], _game.Journal.Of("Mover", "Trigger"));
    }

    /// <summary>
    /// UpdateOverlaps ends the overlap with the disabled collider and also reports a stay for the
    /// one that remains. The following step must not send the exit again, so only the stay with Map
    /// is left.
    /// </summary>
    [Fact]
    public void Bringing_a_box_up_to_date_ends_its_overlap_with_a_collider_switched_off_since_the_last_step_once()
    {
        Strip("Map", Vector2.Zero);
        var other = Strip("Other", Vector2.Zero);
        MoveTo(new Vector2(0, 10));
        _game.Frame();
        _game.Journal.Take();

        other.GetComponent<BoxCollider2D>()!.Enabled = false;
        _game.Runtime.Physics.UpdateOverlaps(_collider);
        var atOnce = _game.Journal.Of("Mover", "Trigger");
        _game.Journal.Take();
        _game.Frame();

        Assert.Equal(["TriggerExit:Other", "TriggerStay:Map"], atOnce);
        Assert.Equal(["TriggerStay:Map"], _game.Journal.Of("Mover", "Trigger"));
    }
}
