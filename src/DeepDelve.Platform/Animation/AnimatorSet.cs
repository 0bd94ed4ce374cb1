namespace DeepDelve.Platform.Animation;

/// <summary>
/// The animators of a runtime, in the order they joined it, stepped once a frame after LateUpdate; one that throws is
/// logged with its object's path and the others go on. Those that left the scene are passed over and dropped.
/// </summary>
internal sealed class AnimatorSet
{
    private readonly List<Animator> _animators = new();
    private bool _someLeft;

    public void Add(Animator animator) => _animators.Add(animator);

    /// <summary>An animator left the scene: the list drops it before the next step.</summary>
    public void Left() => _someLeft = true;

    public void Step(float seconds, Services.IRuntimeLog log)
    {
        if (_someLeft) _animators.RemoveAll(static a => a.IsRemoved);
        _someLeft = false;
        for (int i = 0; i < _animators.Count; i++)
        {
            try { _animators[i].Step(seconds); }
            catch (Exception e) { log.Error($"Animation on {_animators[i].GameObject.Transform.Path} failed: {e}"); }
        }
    }
}
