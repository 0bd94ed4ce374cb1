using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Board;

/// <summary>
/// Dragging a miner: it follows the pointer from the press to the release, and what it touches along the way is
/// kept (<see cref="DropTracker"/>). Where it is let go, that decides the outcome (<see cref="DropDecision"/>),
/// which the board carries out: a miner of its level (merge), an empty slot (move), the trash can (thrown away),
/// the map above "Map" (it goes to work there, leaving a half-transparent placeholder in its slot), or nothing
/// (back to its slot). A miner on the map can be dragged about on the map or thrown away, but not back across
/// "Map"; its slot's button calls it home. The miner stays its slot's first child throughout; only its position
/// changes. While dragged, its path is swept, so that it touches everything the pointer crossed at any speed.
/// </summary>
public sealed class DragDrop : Behaviour, IPointerHandler, ITriggerHandler
{
    /// <summary>The animator's flag for a miner standing idle; off, it swings its tool.</summary>
    public const string StopFlag = "isStop";
    private static readonly Color PlaceholderColor = new(1, 1, 1, 0.5f);

    // A miner at work leans its figure out to the side by up to this much as it swings.
    private const float SwingRoom = 24;

    private readonly DropTracker _touches = new();
    private bool selected;
    private Vector3 initPos;
    private Vector3 PrevPos;
    private bool bSave;
    private GameObject? Clone;
    private bool SelectMap;
    private bool bOutside;

    // The miner stands on its feet at its level's offset in the slot, well below the middle of the figure the
    // player grabs; keeping the grabbed point under the pointer stops the figure from jumping away from it.
    private Vector3 _grabOffset;

    /// <summary>The miner works on the map and its placeholder keeps its slot.</summary>
    public bool WorksOnMap => SelectMap;

    /// <summary>The placeholder in the slot while the miner works on the map.</summary>
    public GameObject? Placeholder => GameObject.IsAlive(Clone) ? Clone : null;

    /// <summary>The name of the slot the miner belongs to.</summary>
    public string SlotName => Transform.Parent?.Name ?? "";

    /// <summary>Where the miner stands, as its spot on the map is kept.</summary>
    internal Vector3 MapSpot => Transform.Position with { Z = 0 };

    private static BoardModel? Board => BoardModel.Of(GameManager.Instance);

    private Collider2D? Collider => GetComponent<Collider2D>();

    protected override void Start()
    {
        if (!bSave) initPos = Transform.Position;
    }

    void IPointerHandler.OnMouseOver()
    {
        if (Runtime.Input.GetMouseButtonDown(0)) selected = true;
    }

    void IPointerHandler.OnMouseDown()
    {
        // A pending merge belongs to the drag that found it.
        _touches.Press();
        if (BoardNames.TryNumber(Name, out int level)) Board?.ColliderChange(false, level);
        PrevPos = Transform.Position;
        _grabOffset = (Transform.Position - Runtime.Input.PointerWorldPoint) with { Z = 0 };
        if (Collider is { } collider) collider.Continuous = true;
    }

    protected override void Update()
    {
        if (!selected) return;
        if (bOutside)
        {
            BackToPressPoint();
            return;
        }
        FollowPointer();
        // What the miner passed on its way here is met in the order of the way, frame by frame, not only once a step.
        if (Collider is { } collider) Runtime.Physics.UpdateOverlaps(collider);
    }

    private void FollowPointer()
    {
        var p = Runtime.Input.PointerWorldPoint + _grabOffset;
        Transform.Position = new Vector3(p.X, p.Y, 0);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = 0 };
    }

    void ITriggerHandler.OnTriggerEnter2D(Collider2D other)
    {
        if (!_touches.Enter(other, Name) || !SelectMap || bOutside) return;
        bOutside = true;
        // Down across "Map" lie the board and the trash can, where only a miner called home can go.
        if (selected && other.Name == BoardNames.MapTrigger) Board?.KeptInMine();
    }

    void ITriggerHandler.OnTriggerExit2D(Collider2D other) => _touches.Exit(other, Name, Transform.Position.Y);

    /// <summary>
    /// Let go: the miner is where the pointer let go, and what it touches is brought up to date there (a quick
    /// release can come before the next fixed step has seen it arrive); then the board carries out the outcome.
    /// </summary>
    void IPointerHandler.OnMouseUp()
    {
        if (Board is not { } board || !BoardNames.TryNumber(Name, out int level)) return;
        if (selected && !bOutside) FollowPointer();
        if (Collider is { } collider)
        {
            Runtime.Physics.UpdateOverlaps(collider);
            collider.Continuous = false;
        }
        var outcome = DropDecision.Decide(_touches.Facts(SelectMap, cancelled: bOutside || !selected));
        selected = false;
        bOutside = false;
        board.ColliderChange(true, level);
        board.Drop(this, outcome);
    }

    /// <summary>A working miner that touched the map's edge goes back to where it was pressed and stops following the pointer.</summary>
    internal void BackToPressPoint()
    {
        // The jump is not part of the drag's path.
        if (Collider is { } collider) collider.Continuous = false;
        Transform.Position = PrevPos;
        _touches.AboveMap = true;
        selected = false;
        bOutside = false;
    }

    /// <summary>
    /// Put down at work: the whole figure stands in the mine, on screen, however far off it was let go, with room
    /// for its swing to either side.
    /// </summary>
    internal void KeepInsideMine()
    {
        if (Collider is not { } collider) return;
        var pose = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = Vector3.Zero;
        var (min, max) = collider.WorldBounds;
        Transform.LocalEulerAngles = pose;
        var room = new Vector2(SwingRoom, 0);
        Transform.Position += MineArea.ShiftInside(min - room, max + room);
    }

    /// <summary>Back into the slot, idle; a miner at work is called home.</summary>
    internal void ReturnToSlot()
    {
        if (GameObject.IsAlive(Clone))
        {
            OnResetMiner();
            return;
        }
        Transform.Position = initPos;
        GetComponent<Animator>()?.SetBool(StopFlag, true);
        GetComponent<MinerGoldSrc>()?.SetStartMine(false);
    }

    /// <summary>Just let go above "Map": the miner starts working where it stands, its placeholder in its slot.</summary>
    internal void StartWorking()
    {
        MakePlaceholder();
        ShowShadow(true);
        SelectMap = true;
    }

    /// <summary>The miner leaves the board, its placeholder with it.</summary>
    internal void Discard()
    {
        // The slot button calls a map miner home; left on over an empty slot it would swallow every press there.
        SetSlotButton(false);
        GameObject.Destroy(GameObject);
        GameObject.Destroy(Clone);
        Clone = null;
    }

    /// <summary>Puts a miner that was just placed in its slot back to work at its saved spot on the map (start-up).</summary>
    public void SetInitMap()
    {
        bSave = true;
        initPos = Transform.Position;
        _touches.AboveMap = true;
        if (GameObject.IsAlive(Clone)) return;
        if (Board?.MapSpotOf(SlotName) is { } spot) Transform.Position = spot;
        StartWorking();
    }

    /// <summary>Calls a map miner back into its slot; its map position stays on record. Does nothing for a miner in its slot.</summary>
    public void OnResetMiner()
    {
        if (!GameObject.IsAlive(Clone)) return;
        SetSlotButton(false);
        GameObject.Destroy(Clone);
        Clone = null;
        Transform.Position = initPos;
        GetComponent<Animator>()?.SetBool(StopFlag, true);
        var gold = GetComponent<MinerGoldSrc>();
        gold?.SetStartMine(false);
        gold?.SetDeleteMat();
        ShowShadow(false);
        SelectMap = false;
        _touches.AboveMap = false;
        Board?.CalledHome(SlotName);
    }

    /// <summary>A half-transparent, lifeless copy keeps the slot while the miner works on the map.</summary>
    private void MakePlaceholder()
    {
        var slot = Transform.Parent;
        var copy = GameObject.Instantiate(GameObject, slot);
        copy.Transform.Position = initPos;
        copy.Transform.LocalScale = Transform.LocalScale;
        // Its animator stops, so it would keep whatever pose the miner's breathing had just then.
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        Clone = copy;
        MinerCopies.MakeLifeless(copy);
        if (copy.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = PlaceholderColor;
        if (copy.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        // A miner still hidden by its merge animation lends its placeholder that state; the placeholder shows at once.
        copy.SetActive(true);

        GetComponent<Animator>()?.SetBool(StopFlag, false);
        GetComponent<MinerGoldSrc>()?.SetStartMine(true);
        SetSlotButton(true);
    }

    private void ShowShadow(bool show) => Transform.Find(BoardNames.Shadow)?.GameObject.SetActive(show);

    private void SetSlotButton(bool enabled)
    {
        if (Transform.Parent?.GameObject.GetComponent<Button>() is { } button) button.Enabled = enabled;
    }
}
