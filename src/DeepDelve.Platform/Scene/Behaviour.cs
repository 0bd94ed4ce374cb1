using System.Collections;
using System.Diagnostics.CodeAnalysis;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Timing;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// Game logic attached to a scene object. The runtime calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the behaviour is added to an active object, or when its object first
/// becomes active (also when the behaviour itself is disabled);</item>
/// <item><see cref="OnEnable"/> every time the object becomes active or the behaviour is enabled, right after
/// Awake the first time;</item>
/// <item><see cref="Start"/> once, before its first FixedUpdate, Update or LateUpdate: a behaviour added
/// during a frame gets Start at the beginning of the next one and no per-frame call before it, except that
/// the behaviours of a scene loaded at the end of a frame get it right away, before that frame is drawn;</item>
/// <item><see cref="FixedUpdate"/> every fixed step, <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame, while the object is active and the behaviour enabled;</item>
/// <item><see cref="OnDisable"/> when the object is deactivated, the behaviour disabled, or the object destroyed;</item>
/// <item><see cref="OnDestroy"/> once, when the object leaves the scene at the end of the frame, for a
/// behaviour that woke (got Awake).</item>
/// </list>
/// Deactivating the object stops the behaviour's routines; switching <see cref="Enabled"/> off stops its
/// per-frame calls (and pointer, trigger, pause and quit calls) but not its routines. Routines never
/// resume in the frame that started them. A call that throws is logged with the object's path and the
/// frame goes on. Which per-frame calls a kind overrides is looked up in its methods (<see cref="FramePhaseScan"/>),
/// so every kind keeps its non-public methods in a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component, IRoutineOwner
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool EnabledCallbackActive; // OnEnable ran and OnDisable has not yet

    /// <summary>The per-frame calls this kind of behaviour has code for: a frame calls no empty ones.</summary>
    internal FramePhases Phases { get; }

    protected Behaviour() => Phases = FramePhaseScan.Of(GetType());

    /// <summary>
    /// Whether the behaviour gets its per-frame calls. It may be set in an initialiser, before the behaviour
    /// is added: a behaviour added disabled gets Awake but no OnEnable until it is switched on.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Runtime.Objects.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object: the state in which the runtime calls Update.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Runs the routine at once up to its first wait, then resumes it as its waits end (never in the frame
    /// it was started); see <see cref="RoutineRunner"/> for the waits. It belongs to this behaviour: it
    /// stops when the object is deactivated or destroyed, not when the behaviour is disabled. A behaviour
    /// on an inactive object cannot start routines; the call is logged and returns null.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Runtime.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    /// <summary>Game time of the runtime, for behaviours.</summary>
    protected Time Time => Runtime.Time;

    bool IRoutineOwner.RoutinesMayRun => !IsRemoved && GameObject.ActiveInHierarchy;
    string IRoutineOwner.KindName => GetType().Name;
    string IRoutineOwner.Path => GameObject.Transform.Path;
}
