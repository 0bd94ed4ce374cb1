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
/// Dragging a miner. What it overlaps when let go decides the outcome: a miner of its level (merge), an
/// empty slot (move), the trash can (thrown away), the map above "Map" (it goes to work there, leaving a
/// half-transparent placeholder in its slot), or nothing (back to its slot). A miner on the map can be
/// dragged about on the map or thrown away, but not back across "Map"; its slot's button calls it home.
/// The miner stays its slot's first child throughout; only its position changes.
/// </summary>
public sealed class DragDrop : Behaviour, IPointerHandler, ITriggerHandler
{
    /// <summary>The animator's flag for a miner standing idle; off, it swings its tool.</summary>
    public const string StopFlag = "isStop";
    private static readonly Color PlaceholderColor = new(1, 1, 1, 0.5f);

    private bool selected;
    private Vector3 initPos;
    private Vector3 PrevPos;
    private bool bSave;
    private GameObject? Clone;
    private bool SelectMap;
    private bool isMerge;
    private bool isTrash;
    private bool isChangePos;
    private string changeName = "";
    private string strMergeParent = "";
    private bool isMap;
    private bool bOutside;

    // A dragged miner is wider than the gaps between slots, so it enters the next slot (or a target) before it
    // has left the last one. These keep the overlaps apart, so that leaving the slot behind it does not undo
    // the slot or the target it has just reached.
    private readonly List<Collider2D> _emptySlotsUnder = new();
    private readonly List<Collider2D> _enteredSinceTarget = new();

    // The miner stands on its feet at its level's offset in the slot, well below the middle of the figure the
    // player grabs; keeping the grabbed point under the pointer stops the figure from jumping away from it.
    private Vector3 _grabOffset;

    /// <summary>The miner works on the map and its placeholder keeps its slot.</summary>
    public bool WorksOnMap => SelectMap;

    /// <summary>The placeholder in the slot while the miner works on the map.</summary>
    public GameObject? Placeholder => GameObject.IsAlive(Clone) ? Clone : null;

    private string SlotName => Transform.Parent?.Name ?? "";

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
        // A pending merge belongs to the drag that found it: one left over from a miner of this level
        // that passed over this one earlier must not pull it into a slot it was never dropped on.
        isMerge = false;
        if (BoardNames.TryNumber(Name, out int level)) GameManager.Instance?.ColliderChange(false, level);
        if (isMap) PrevPos = Transform.Position;
        _grabOffset = (Transform.Position - Runtime.Input.PointerWorldPoint) with { Z = 0 };
    }

    protected override void Update()
    {
        if (!selected) return;
        if (bOutside)
        {
            Transform.Position = PrevPos;
            selected = false;
            bOutside = false;
            return;
        }
        var p = Runtime.Input.PointerWorldPoint + _grabOffset;
        Transform.Position = new Vector3(p.X, p.Y, 0);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = 0 };
    }

    void ITriggerHandler.OnTriggerEnter2D(Collider2D other)
    {
        _enteredSinceTarget.Add(other);
        bool edge = other.Name is BoardNames.MapTrigger or BoardNames.TopMenuTrigger;
        if (other.Name == BoardNames.MapTrigger && !isMap)
        {
            isChangePos = false;
            isMerge = false;
        }
        if (edge && isMap && SelectMap) bOutside = true;
        if (!isMap) FindBoardTarget(other);
        if (other.CompareTag(BoardNames.TrashCanTag))
        {
            isChangePos = false;
            isMerge = false;
            isTrash = true;
        }
    }

    /// <summary>A miner of the same level is a merge target, an empty slot a place to move to. A slot named like the level is neither a miner nor a target.</summary>
    private void FindBoardTarget(Collider2D other)
    {
        if (other.Name == Name && !other.CompareTag(BoardNames.SlotTag))
        {
            isChangePos = false;
            isMerge = true;
            strMergeParent = other.Transform.Parent?.Name ?? "";
            _enteredSinceTarget.Clear();
        }
        if (other.CompareTag(BoardNames.SlotTag))
        {
            _emptySlotsUnder.Add(other);
            changeName = other.Name;
            isMerge = false;
            isChangePos = true;
        }
    }

    void ITriggerHandler.OnTriggerExit2D(Collider2D other)
    {
        if (other.Name == BoardNames.MapTrigger) LeaveMap(other);
        // Leaving a miner of the same level keeps the merge pending: it is dropped on leaving something else
        // that the miner went over after it found its target.
        if (_enteredSinceTarget.Remove(other) && other.Name != Name) isMerge = false;
        if (other.CompareTag(BoardNames.SlotTag)) LeaveSlot(other);
        if (other.CompareTag(BoardNames.TrashCanTag)) isTrash = false;
    }

    /// <summary>Which side of "Map" the miner left it on decides whether it is on the board or on the map.</summary>
    private void LeaveMap(Collider2D map)
    {
        float edge = map.Transform.Position.Y, own = Transform.Position.Y;
        if (edge > own) isMap = false;
        else if (edge < own)
        {
            isMap = true;
            // On the map a miner takes no merge target. One it crossed on the way up counts for nothing, even if it
            // reached "Map" before the target and so is not among the things entered since.
            isMerge = false;
        }
    }

    /// <summary>Leaving the slot it would move to, the miner falls back on an empty slot it still overlaps, if any.</summary>
    private void LeaveSlot(Collider2D slot)
    {
        _emptySlotsUnder.Remove(slot);
        if (!isChangePos || slot.Name != changeName) return;
        if (_emptySlotsUnder.Count > 0) changeName = _emptySlotsUnder[^1].Name;
        else isChangePos = false;
    }

    void IPointerHandler.OnMouseUp()
    {
        if (GameManager.Instance is not { } game) return;
        if (isMap) StoreMapPosition(game);
        if (!BoardNames.TryNumber(Name, out int level)) return;
        game.ColliderChange(true, level);

        if (isMap)
        {
            if (!GameObject.IsAlive(Clone)) PutToWork(game);
            GetComponent<MinerGoldSrc>()?.SetEffect();
        }
        if (isChangePos)
        {
            game.ChangePos(SlotName, changeName, Name);
            GameObject.Destroy(GameObject);
        }

        bool merge;
        if (selected && isMerge) merge = true;
        else if (selected && isMap) merge = false;
        else
        {
            if (selected && !isChangePos) ReturnToSlot();
            merge = isMerge;
        }
        selected = false;

        if (merge) Merge(game);
        else Trash(game);
    }

    /// <summary>Just let go above "Map": the miner starts working where it stands.</summary>
    private void PutToWork(GameManager game)
    {
        if (game.TutorialIndex == 3) game.MinerMovedToMapTutorial();
        MakePlaceholder();
        if (game.TrySlotIndex(SlotName, out int i)) game.MinerPosMap[i] = true;
        StoreMapPosition(game);
        ShowShadow(true);
        SelectMap = true;
    }

    private void StoreMapPosition(GameManager game)
    {
        if (game.TrySlotIndex(SlotName, out int i) && i < game.MinerMapVector.Length) game.MinerMapVector[i] = Transform.Position with { Z = 0 };
    }

    private void ReturnToSlot()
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

    private void Merge(GameManager game)
    {
        OnResetMiner();
        // A merge onto its own slot cannot happen through the triggers; refusing it keeps the slot intact if it did.
        if (strMergeParent != SlotName && game.SetMerge(strMergeParent))
        {
            if (game.TrySlotIndex(SlotName, out int i))
            {
                game.MinerPos[i] = 0;
                game.SetCollider(i + 1);
                game.MinerPosMap[i] = false;
            }
            Transform.Parent?.GameObject.GetComponent<DropParent>()?.DisableNumber();
            GameObject.Destroy(GameObject);
        }
        else Transform.Position = initPos;
    }

    private void Trash(GameManager game)
    {
        if (!isTrash) return;
        game.TrashObj(SlotName, Name);
        if (game.TrySlotIndex(SlotName, out int i)) game.SetCollider(i + 1);
        var slot = Transform.Parent?.GameObject;
        slot?.GetComponent<DropParent>()?.DisableNumber();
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
        isMap = true;
        if (GameObject.IsAlive(Clone)) return;
        if (GameManager.Instance is { } game && game.TrySlotIndex(SlotName, out int i) && i < game.MinerMapVector.Length)
            Transform.Position = game.MinerMapVector[i];
        MakePlaceholder();
        ShowShadow(true);
        SelectMap = true;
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
        if (GameManager.Instance is { } game && game.TrySlotIndex(SlotName, out int i)) game.MinerPosMap[i] = false;
        isMap = false;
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
