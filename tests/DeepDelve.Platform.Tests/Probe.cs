/*
 * Turns engine callbacks into text entries that tests compare as ordered lists. Lifecycle,
 * trigger, pointer, pause and quit calls go through Note, while calls that repeat each frame go
 * through NoteFrame, which a flag can mute. Lifecycle and update calls write their entry first and
 * then run the matching hook, so whatever the hook causes is journalled after it, and the entry
 * stays even if the hook throws.
 */
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests;

/// <summary>
/// A behaviour that writes every call it gets into its journal (per-frame calls too unless told not to)
/// and runs the hooks a test gives it.
/// </summary>
public sealed class Probe : Behaviour, ITriggerHandler, IPointerHandler, IApplicationPauseHandler, IApplicationQuitHandler
{
    /// <summary>
    /// May be null: Note then writes nothing, but the hooks still run.
    /// </summary>
    public Journal? Journal;
    /// <summary>
    /// Mutes only the entries of FixedUpdate, Update, LateUpdate and MouseOver; their hooks run
    /// regardless.
    /// </summary>
    public bool RecordFrameCalls = true;
    public Action<Probe>? WhenAwake, WhenEnable, WhenStart, WhenFixedUpdate, WhenUpdate, WhenLateUpdate;
    /// <summary>
    /// Raised by test routines, not by the probe itself.
    /// </summary>
    public int Ticks;

    /// <summary>
    /// Puts the object's name in front, as in "Miner.TriggerEnter:Map", so one journal can serve
    /// many probes.
    /// </summary>
    public void Note(string what) => Journal?.Add($"{Name}.{what}");

    private void NoteFrame(string what)
    {
        if (RecordFrameCalls) Note(what);
    }

    protected internal override void Awake() { Note("Awake"); WhenAwake?.Invoke(this); }
    protected internal override void OnEnable() { Note("OnEnable"); WhenEnable?.Invoke(this); }
    protected internal override void Start() { Note("Start"); WhenStart?.Invoke(this); }
    protected internal override void FixedUpdate() { NoteFrame("FixedUpdate"); WhenFixedUpdate?.Invoke(this); }
    protected internal override void Update() { NoteFrame("Update"); WhenUpdate?.Invoke(this); }
    protected internal override void LateUpdate() { NoteFrame("LateUpdate"); WhenLateUpdate?.Invoke(this); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    void ITriggerHandler.OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter:" + other.Name);
    void ITriggerHandler.OnTriggerStay2D(Collider2D other) => Note("TriggerStay:" + other.Name);
    void ITriggerHandler.OnTriggerExit2D(Collider2D other) => Note("TriggerExit:" + other.Name);

    void IPointerHandler.OnMouseEnter() => Note("MouseEnter");
    void IPointerHandler.OnMouseOver() => NoteFrame("MouseOver");
    void IPointerHandler.OnMouseExit() => Note("MouseExit");
    void IPointerHandler.OnMouseDown() => Note("MouseDown");
    void IPointerHandler.OnMouseUp() => Note("MouseUp");

    void IApplicationPauseHandler.OnApplicationPause(bool paused) => Note(paused ? "Paused" : "Resumed");
    void IApplicationQuitHandler.OnApplicationQuit() => Note("Quit");
}
