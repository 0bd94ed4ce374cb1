using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Events;

/// <summary>
/// The wheel's fixed arrow. It keeps a mark, cleared each time the arrow is shown and set by <see cref="CheckSpin"/>;
/// the wheel decides its sector by its own angle and reads neither.
/// </summary>
public sealed class SpinArrowManager : Behaviour
{
    public bool bCheck;

    protected override void OnEnable() => bCheck = false;

    public void CheckSpin() => bCheck = true;
}
