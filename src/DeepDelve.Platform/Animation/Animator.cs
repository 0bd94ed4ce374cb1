using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Animation;

/// <summary>
/// Plays clips chosen by named bool flags. Every frame, after LateUpdate, it picks the first state whose
/// condition holds (else the first state). A state that begins shows its clip's first pose that frame;
/// after that the clip advances by the frame time times <see cref="Speed"/>. A clip that does not loop
/// holds its last pose and fires its end event once, in the frame its time is up; entering the state
/// again plays and fires it again. Activating the object starts the animator over from its first state.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _flags = new();
    private readonly List<AnimatorState> _states = new();
    private AnimatorState? _current;
    private float _time;
    private bool _endFired;

    public bool Enabled { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public AnimatorState? CurrentState => _current;
    public IReadOnlyList<AnimatorState> States => _states;

    public Animator AddState(AnimationClip clip, Func<Animator, bool>? when = null)
    {
        var state = new AnimatorState(clip, when);
        _states.Add(state);
        return this;
    }

    public void SetBool(string name, bool value) => _flags[name] = value;

    public bool GetBool(string name) => _flags.TryGetValue(name, out var v) && v;

    internal void CopyStatesFrom(Animator other)
    {
        foreach (var s in other._states) AddState(s.Clip, s.When);
        foreach (var (k, v) in other._flags) _flags[k] = v;
    }

    internal void Restart()
    {
        _current = null;
        _time = 0;
    }

    internal void Step(float dt)
    {
        if (!Enabled || IsRemoved || !GameObject.ActiveInHierarchy || _states.Count == 0) return;
        var chosen = Choose();
        if (chosen != _current) Enter(chosen);
        else _time += dt * Speed;
        var clip = chosen.Clip;
        float t = clip.Loop && clip.Length > 0 ? _time % clip.Length : Math.Min(_time, clip.Length);
        clip.Sample?.Invoke(chosen, t);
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
