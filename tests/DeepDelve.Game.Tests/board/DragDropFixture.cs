/*
 * Assembles a board by hand on a HeadlessRuntime and plays pointer input into it, so that dragging
 * can be tested without the full game scene. The constructor registers sounds and miner templates,
 * builds the objects and links them to GameManager, and only then runs the first frame. Tests put
 * miners down with Place and move them with the drag methods, which come down to Pointer: set the
 * pointer, run one frame. Afterwards they read the slots, sounds and bursts from the same host,
 * which Dispose ends.
 */
using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Game.Tests.Mining;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Board;

/// <summary>
/// A small board to drag miners on: twelve slots in four columns, "Map" above them, "TopMenu" at the top,
/// the trash can below, the text, burst and coin pools, the HUD with the new-miner popup and the sounds.
/// Its driving surface follows the game driver's: find, drag a frame at a time, click, advance.
/// </summary>
public sealed class DragDropFixture : IDisposable
{
    /// <summary>
    /// The middle of the "Map" strip, which is 30 high and so spans −40 to −10. The top row of
    /// slots ends at −130 + 75 = −55, leaving 15 units between them.
    /// </summary>
    public const float MapY = -25;
    /// <summary>
    /// The miner template and GameManager share this one instance, so a test can check by reference
    /// which material a miner wears.
    /// </summary>
    public static readonly Material DefaultMat = new("Default");
    public static readonly Material EffectMat = new("SpeedUp", MaterialLook.Glow);

    /// <summary>
    /// The longest way the pointer moves in one frame. It is less than the 30 units of the "Map"
    /// strip, so a drag cannot jump across the strip without a frame inside it.
    /// </summary>
    private const float DragStepUnits = 24;
    private const int TextPoolSize = 5;
    private readonly HeadlessRuntime _host = new();

    public DragDropFixture()
    {
        GameSounds.Register(_host.Audio);
        for (int level = 1; level <= 60; level++)
        {
            // The template runs later, when a miner is made. A lambda over the loop variable
            // itself would see its final value, 61, for every level, so each gets its own copy.
            int l = level;
            Runtime.Templates.Register(BoardNames.MinerTemplate(level), r => Miner(r, l));
        }

        var gameObject = _host.Object("GameManager");
        // The component is added before its fields are filled. That works because the first Frames
        // call stands at the end of the constructor; a frame run earlier would start the game on a
        // half-built board.
        Game = gameObject.AddComponent<GameManager>();
        Game.DefaultMat = DefaultMat;
        Game.EffectMat = EffectMat;
        Game.Position = BuildSlots();
        // The shop and the tests hold the same button, so a test sees directly what the shop does
        // to it.
        NextLevelButton = _host.Object("NextLevel").AddComponent<Button>();
        Game.MyGetMinerManager = _host.Object("BuyPanel").AddComponent(new GetMinerManager { NextButton = NextLevelButton });
        BuildEdges();
        BuildPools();
        Hud = BuildHud();
        Sounds = SoundsManager.Create();
        Coins = BuildCoins();
        Frames(1); // the game's start-up
    }

    public GameManager Game { get; }
    public Button NextLevelButton { get; }
    public UIManager Hud { get; }
    public SoundsManager Sounds { get; }
    public CollectionParticleManager Coins { get; }
    public GetNewMinerPopupManager Popup => Find("NewMinerPanel").GetComponent<GetNewMinerPopupManager>()!;
    public Platform.GameRuntime Runtime => _host.Runtime;
    public IEnumerable<string> LogLines => _host.LogMessages;
    public List<string> Played => _host.Audio.Played;
    public List<(int Effect, Vector2 Position)> Bursts => _host.Bursts.Played;

    public void Dispose() => _host.Dispose();

    public void Frames(int count) => _host.Frames(count);

    public void Advance(double seconds) => _host.Advance(seconds);

    /// <summary>
    /// Throws with the path instead of returning null, so a misspelt name fails where it is looked
    /// up.
    /// </summary>
    public GameObject Find(string path) => Runtime.Objects.Find(path) ?? throw new InvalidOperationException($"No object \"{path}\".");

    public GameObject Slot(int number) => Find("Position/" + number);

    /// <summary>The occupant of the slot: its first child, or null when only the label is left.</summary>
    public GameObject? MinerIn(int number)
    {
        // Relies on the miner standing before the label among the slot's children. In an empty
        // slot the label comes first, and its name is not a number; a destroyed miner is left out
        // too.
        var first = Slot(number).Transform.GetChild(0)?.GameObject;
        return first != null && BoardNames.TryNumber(first.Name, out _) && GameObject.IsAlive(first) ? first : null;
    }

    /// <summary>
    /// Slots count from 1 here and from 0 in AddMiner, so slot 3 is passed as index 2. A frame runs
    /// before the lookup, so the miner returned has already been through one update.
    /// </summary>
    public GameObject Place(int level, int slotNumber)
    {
        Game.AddMiner(level, slotNumber - 1, isParticle: false);
        Frames(1);
        return MinerIn(slotNumber)!;
    }

    /// <summary>
    /// Takes the middle of the collider's world box rather than the object's position, because the
    /// collider is what a press must hit. The object needs a Collider2D.
    /// </summary>
    public static Vector2 Centre(GameObject obj)
    {
        var (min, max) = obj.GetComponent<Collider2D>()!.WorldBounds;
        return (min + max) / 2;
    }

    public void Drag(GameObject miner, Vector2 by) => DragBetween(Centre(miner), Centre(miner) + by);

    public void DragTo(GameObject miner, Vector2 to) => DragBetween(Centre(miner), to);

    /// <summary>As the game driver drags: press, a frame per 24 units, two fixed steps held at the end, release.</summary>
    public void DragBetween(Vector2 from, Vector2 to) => DragAlong(from, to);

    /// <summary>A drag through several points, in straight legs.</summary>
    public void DragAlong(params Vector2[] points)
    {
        // At least one point is needed. A single point, or two equal ones, gives a press, a hold
        // and a release on the spot.
        Pointer(points[0], held: true);
        for (int leg = 1; leg < points.Length; leg++) MoveHeld(points[leg - 1], points[leg]);
        var to = points[^1];
        // Overlaps are noticed in fixed steps, not frames, so the miner rests at the end long
        // enough for two of them before it is let go. If a fixed step were 0.02 s and a frame
        // 0.016 s, 0.04 / 0.016 = 2.5 would round up to 3, plus one makes 4 frames.
        int holdFrames = (int)Math.Ceiling(2 * Runtime.Time.FixedDeltaTime / HeadlessRuntime.FrameSeconds) + 1;
        for (int i = 0; i < holdFrames; i++) Pointer(to, held: true);
        Pointer(to, held: false);
    }

    private void MoveHeld(Vector2 from, Vector2 to)
    {
        // A leg of 160 units gives 160 / 24 = 6.7, rounded up to 7 steps of about 23. The minimum
        // of 1 keeps a leg of no length from dividing by zero and still gives it a frame. Counting
        // starts at 1 because the pointer is already at the starting point.
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / DragStepUnits));
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), held: true);
    }

    public void ClickAt(Vector2 point)
    {
        Pointer(point, held: true);
        Pointer(point, held: false);
    }

    /// <summary>
    /// Runs a frame after each change. Two changes without a frame between them would let the
    /// second hide the first, and a click would never be seen as pressed.
    /// </summary>
    private void Pointer(Vector2 at, bool held)
    {
        Runtime.Input.SetPointer(at, held);
        Frames(1);
    }

    public static Vector2 SlotCentre(int number)
    {
        // Slots run left to right, then down, 160 apart. Slot 6 has i = 5, so column 1 and row 1,
        // which gives (−80, −290).
        int i = number - 1;
        return new Vector2(-240 + 160 * (i % 4), -130 - 160 * (i / 4));
    }

    private GameObject BuildSlots()
    {
        var position = _host.Object("Position");
        for (int number = 1; number <= 12; number++)
        {
            var slot = _host.Object(BoardNames.Number(number), position.Transform);
            slot.Tag = BoardNames.SlotTag;
            slot.Transform.LocalPosition = new Vector3(SlotCentre(number), 0);
            slot.AddComponent(new BoxCollider2D { Size = new Vector2(150, 150) });
            var drop = slot.AddComponent<DropParent>();
            // The button starts disabled, so a press on a slot whose miner is at home is left to
            // the miner.
            var button = slot.AddComponent(new Button { Enabled = false, HitSize = new Vector2(150, 150) });
            button.AddListener(drop.Click);
            var label = _host.Object(BoardNames.NumberLabel, slot.Transform);
            label.AddComponent<Text>();
            label.SetActive(false);
        }
        return position;
    }

    private static GameObject Miner(Platform.GameRuntime runtime, int level)
    {
        var miner = new GameObject(runtime, "Miner" + level) { Tag = BoardNames.MinerTag };
        miner.AddComponent(new BoxCollider2D { Size = new Vector2(80, 80) });
        miner.AddComponent(new SpriteRenderer { Material = DefaultMat, SortingLayer = "Miner" });
        // "Rest" is entered while isStop is true, so tests can read that flag to tell a resting
        // miner from a working one.
        miner.AddComponent<Animator>().AddState(AnimationClip.Idle("Work")).AddState(AnimationClip.Idle("Rest"), a => a.GetBool("isStop"));
        miner.AddComponent<DragDrop>();
        miner.AddComponent<MinerGoldSrc>();
        var shadow = new GameObject(runtime, BoardNames.Shadow, miner.Transform);
        shadow.AddComponent<SpriteRenderer>();
        shadow.SetActive(false);
        return miner;
    }

    private void BuildEdges()
    {
        var map = _host.Object(BoardNames.MapTrigger);
        map.Transform.LocalPosition = new Vector3(0, MapY, 0);
        // The strip, the top menu and the can exist to be overlapped. With ReceivesPointer off
        // they do not catch presses meant for a miner above them.
        map.AddComponent(new BoxCollider2D { Size = new Vector2(720, 30), ReceivesPointer = false });

        var top = _host.Object(BoardNames.TopMenuTrigger);
        top.Transform.LocalPosition = new Vector3(0, 595, 0);
        top.AddComponent(new BoxCollider2D { Size = new Vector2(720, 90), ReceivesPointer = false });
        top.AddComponent<TopColliderManager>();

        var can = _host.Object("TrashCan");
        can.Tag = BoardNames.TrashCanTag;
        can.Transform.LocalPosition = new Vector3(-290, -590, 0);
        can.AddComponent(new BoxCollider2D { Size = new Vector2(100, 90), ReceivesPointer = false });
        var closed = _host.Object("TrashCan1", can.Transform);
        var open = _host.Object("TrashCan2", can.Transform);
        // The can starts with its lid closed: TrashCan1 shown, TrashCan2 hidden.
        open.SetActive(false);
        can.AddComponent(new TrashCanSrc { TrashCan1 = closed, TrashCan2 = open });
    }

    /// <summary>The floating texts, which rise for half a second, and three burst entries resting under "Particles".</summary>
    private void BuildPools()
    {
        var rest = _host.Object("TextPool");
        for (int i = 0; i < TextPoolSize; i++)
        {
            var text = _host.Object("GoldText" + i, rest.Transform);
            text.AddComponent<Text>();
            // Each text is told where it rests, and its half-second clip ends by calling EndAnim
            // on the same object. A pooled text starts switched off.
            text.AddComponent(new EndTextGoldAnim { parent = rest });
            text.AddComponent<Animator>().AddState(new AnimationClip("Rise", 0.5f)
            {
                OnEnd = o => o.GetComponent<EndTextGoldAnim>()!.EndAnim(),
            });
            text.SetActive(false);
            Game.TextEffectPool.Add(text);
        }

        var particles = _host.Object("Particles");
        Game.ParticleParent = particles;
        for (int i = 0; i < 3; i++)
        {
            var entry = _host.Object("Burst" + i, particles.Transform);
            entry.AddComponent<BurstEffectRenderer>();
            Game.GetMinerParticlePool.Add(entry);
        }
    }

    private UIManager BuildHud()
    {
        var ui = _host.Object("UI");
        var counter = _host.Object("TotalMoney", ui.Transform).AddComponent<Text>();
        var panel = _host.Object("NewMinerPanel", ui.Transform);
        var effectParent = _host.Object("EffectParent", panel.Transform);
        var effect = _host.Object("Effect", panel.Transform);
        effect.SetActive(false);
        var money = _host.Object("MoneyText", panel.Transform).AddComponent<Text>();
        panel.AddComponent(new GetNewMinerPopupManager { EffectParent = effectParent, Effect = effect, MoneyText = money });
        // The panel is switched off only after its component is in place, so the popup starts
        // hidden but can still be found by name.
        panel.SetActive(false);
        return ui.AddComponent(new UIManager { TotalMoney = counter, NewMinerPanel = panel });
    }

    private CollectionParticleManager BuildCoins()
    {
        var layer = _host.Object("CoinLayer");
        var icon = _host.Object("CoinIcon", layer.Transform);
        icon.Transform.LocalPosition = new Vector3(-300, 600, 0);
        var manager = layer.AddComponent(new CollectionParticleManager { dst = icon.Transform, p = layer.Transform });
        for (int i = 0; i < 10; i++)
        {
            var coin = _host.Object("Coin" + i, layer.Transform);
            // The coins themselves stay active and only their images are off, so nothing shows
            // until a coin is used.
            var image = coin.AddComponent(new Image { Enabled = false });
            coin.AddComponent(new CollectingAnimation { _image = image });
            manager.CoinsListPool.Add(coin);
        }
        return manager;
    }
}
