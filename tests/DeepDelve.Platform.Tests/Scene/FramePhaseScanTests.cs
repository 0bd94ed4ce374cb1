/*
 * Creates one behaviour of each small kind below and compares the per-frame calls it reports with
 * those its class or a base class overrides.
 */
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Scene;

public sealed class FramePhaseScanTests
{
    [Theory]
    [InlineData(typeof(Still), "None")]
    [InlineData(typeof(Ticking), "Update")]
    [InlineData(typeof(Stepping), "FixedUpdate, LateUpdate")]
    [InlineData(typeof(TickingByItsBase), "Update")]
    [InlineData(typeof(SteppingToo), "FixedUpdate, Update")]
    public void A_kind_has_the_per_frame_calls_it_or_a_base_of_it_overrides(Type kind, string phases)
        => Assert.Equal(phases, ((Behaviour)Activator.CreateInstance(kind)!).Phases.ToString());

    /// <summary>
    /// Awake is overridden but is not a per-frame call, so the answer stays None.
    /// </summary>
    private sealed class Still : Behaviour
    {
        protected internal override void Awake() { }
    }

    private class Ticking : Behaviour
    {
        protected internal override void Update() { }
    }

    private sealed class Stepping : Behaviour
    {
        protected internal override void FixedUpdate() { }
        protected internal override void LateUpdate() { }
    }

    /// <summary>
    /// Overrides nothing itself; its Update has to be found in the base.
    /// </summary>
    private sealed class TickingByItsBase : Ticking;

    /// <summary>
    /// Joins its own FixedUpdate with the inherited Update.
    /// </summary>
    private sealed class SteppingToo : Ticking
    {
        protected internal override void FixedUpdate() { }
    }
}
