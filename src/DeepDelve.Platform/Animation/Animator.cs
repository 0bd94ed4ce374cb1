using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Animation;

/// <summary>
/// Plays clips chosen by named bool flags. Every frame, after LateUpdate, it picks the first state whose
/// condition holds (else the first state). A state that begins shows its clip's first pose that frame;
/// after that the clip advances by the frame time times <see cref="Speed"/>. A clip that does not loop
/// holds its last pose and fires its end event once, in the frame its time is up; entering the state
/// again plays and fires it again. Activating the object starts the animator over from its first state.
/// A condition reads only the animator's flags, so the choice is made again only when a flag changes; a
/// <see cref="AnimationClip.Still"/> clip poses the object once, when its state begins.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _flags = new();
    private readonly List<AnimatorState> _states = new();
    private AnimatorState? _current;
    private float _time;
    private bool _endFired;
    private bool _chooseAgain = true;

    public bool Enabled { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public AnimatorState? CurrentState => _current;
    public IReadOnlyList<AnimatorState> States => _states;

    public Animator AddState(AnimationClip clip, Func<Animator, bool>? when = null)
    {
        var state = new AnimatorState(clip, when);
        _states.Add(state);
        _chooseAgain = true;
        return this;
    }

    public void SetBool(string name, bool value)
    {
        if (_flags.TryGetValue(name, out bool was) && was == value) return;
        _flags[name] = value;
        _chooseAgain = true;
    }

    public bool GetBool(string name) => _flags.TryGetValue(name, out var v) && v;

    internal override void OnAdded() => Runtime.Part<AnimatorSet>().Add(this);

    internal override void OnRemoved() => Runtime.Part<AnimatorSet>().Left();

    /// <summary>Activating the object starts the animator over from its first state.</summary>
    internal override void OnActivated() => Restart();

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap) => CopyStatesFrom((Animator)source);

    internal void CopyStatesFrom(Animator other)
    {
        foreach (var s in other._states) AddState(s.Clip, s.When);
        foreach (var (k, v) in other._flags) _flags[k] = v;
        _chooseAgain = true;
    }

    internal void Restart()
    {
        _current = null;
        _time = 0;
        _chooseAgain = true;
    }

    internal void Step(float dt)
    {
        if (!Enabled || IsRemoved || !GameObject.ActiveInHierarchy || _states.Count == 0) return;
        var chosen = _chooseAgain || _current == null ? Choose() : _current;
        _chooseAgain = false;
        bool entered = chosen != _current;
        if (entered) Enter(chosen);
        else _time += dt * Speed;
        var clip = chosen.Clip;
        float t = clip.Loop && clip.Length > 0 ? _time % clip.Length : Math.Min(_time, clip.Length);
        if (entered || !clip.Still) clip.Sample?.Invoke(chosen, t);
        if (!clip.Loop && !_endFired && _time >= clip.Length)
        {
            _endFired = true;
            clip.OnEnd?.Invoke(GameObject);
        }
    }

    private AnimatorState Choose()
    {
        foreach (var s in _states)
            if (s.When != null && s.When(this)) return s;
        return _states[0];
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0;
        _endFired = false;
        state.GameObject = GameObject;
        state.EntryLocalPosition = Transform.LocalPosition;
        state.EntryLocalScale = Transform.LocalScale;
    }
}
