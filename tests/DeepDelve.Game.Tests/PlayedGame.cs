using System.Numerics;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests;

/// <summary>
/// A new game of the real scene, run headlessly on a data directory of its own that goes with it, with the
/// moves a player makes with miners: place one, grab it and drag it (the miner keeps the grabbed point under
/// the pointer), tap a slot, restart. A new game's tutorial runs, but unless a test asks for its dim, the dim is
/// switched off: it would keep the pointer and the keys from everything but the control it lights.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    public static readonly Vector2 TrashCan = new(-295, -585);
    public const float MapLineY = -35;

    private readonly TempDataDirectory _directory = new();
    private readonly bool _tutorialDim;

    /// <param name="frameSeconds">The length of a frame: a slow frame moves the pointer further between two looks.</param>
    /// <param name="tutorialDim">The tutorial's dim on, as a player sees it, for tests of the tutorial.</param>
    public PlayedGame(double frameSeconds = 1.0 / 60, bool tutorialDim = false) : this(_ => { }, frameSeconds, tutorialDim: tutorialDim) { }

    /// <summary>
    /// A game started on a data directory that <paramref name="prepare"/> fills first, as an earlier run would have left
    /// it; <paramref name="adsOff"/>: no video ever comes.
    /// </summary>
    public PlayedGame(Action<string> prepare, double frameSeconds = 1.0 / 60, bool adsOff = false, bool tutorialDim = false)
    {
        prepare(_directory.Path);
        _tutorialDim = tutorialDim;
        Driver = Started(GameDriver.Start(new GameDriverOptions(_directory.Path) { FrameSeconds = frameSeconds, AdsOff = adsOff }));
    }

    private GameDriver Started(GameDriver driver)
    {
        if (!_tutorialDim) TutorialManager.Instance?.Spotlight?.GameObject.SetActive(false);
        return driver;
    }

    public GameDriver Driver { get; private set; }
    public GameManager Game => GameManager.Instance!;
    public UIManager Hud => UIManager.Instance!;

    public void Dispose()
    {
        Driver.Quit();
        _directory.Dispose();
    }

    public void Restart() => Restart(TimeSpan.Zero);

    /// <summary>Quits, lets <paramref name="away"/> pass with the game closed, and starts again.</summary>
    public void Restart(TimeSpan away) => Driver = Started(Driver.Restart(away));

    /// <summary>Switches the game to the language of <paramref name="code"/> ("en", "ko", ...), as the settings would; hands back its texts.</summary>
    public ILocalization SpeakIn(string code)
    {
        var localization = Driver.Runtime.Services.Localization;
        Assert.True(localization.SetLanguage(localization.Languages.Single(l => l.Code == code).Names[^1], code));
        return localization;
    }

    public void Advance(double seconds) => Driver.Advance(seconds);

    public void Frames(int count) => Driver.Frames(count);

    public GameObject Find(string path) => Driver.Find(path);

    /// <summary>Every object of the scene, shown or hidden.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>(Driver.Runtime.Objects.Roots);
        while (stack.Count > 0)
        {
            var transform = stack.Pop();
            yield return transform.GameObject;
            foreach (var child in transform.Children) stack.Push(child);
        }
    }

    public GameObject Slot(int number) => Driver.Find("Position/" + number);

    public bool SlotColliderOn(int number) => Slot(number).GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>The first child of the slot: its occupant when it has one.</summary>
    public GameObject? Occupant(int number) => Slot(number).Transform.GetChild(0)?.GameObject;

    public Vector2 SlotCentre(int number)
    {
        var p = Slot(number).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The miner of the slot: its first child, when that is a miner still in the scene.</summary>
    public GameObject? MinerIn(int number)
    {
        var first = Slot(number).Transform.GetChild(0)?.GameObject;
        return first != null && BoardNames.TryNumber(first.Name, out _) && GameObject.IsAlive(first) ? first : null;
    }

    public GameObject Place(int level, int slotNumber)
    {
        Game.AddMiner(level, slotNumber - 1, isParticle: false);
        Frames(1);
        return MinerIn(slotNumber)!;
    }

    /// <summary>The middle of the miner's figure: where the player grabs it.</summary>
    public static Vector2 Centre(GameObject obj)
    {
        var (min, max) = obj.GetComponent<Collider2D>()!.WorldBounds;
        return (min + max) / 2;
    }

    /// <summary>Grabs the miner by its middle and lets go with its middle at <paramref name="to"/>.</summary>
    public void DragTo(GameObject miner, Vector2 to) => Driver.DragBetween(Centre(miner), to);

    public void DragBy(GameObject miner, Vector2 by) => Driver.DragBetween(Centre(miner), Centre(miner) + by);

    /// <summary>A drag in straight legs through the points, a frame per 24 units, held still for two fixed steps at the end.</summary>
    public void DragAlong(params Vector2[] points)
    {
        Press(points[0]);
        for (int leg = 1; leg < points.Length; leg++) MoveTo(points[leg - 1], points[leg]);
        Hold(points[^1]);
        Release(points[^1]);
    }

    public void Press(Vector2 at) => Pointer(at, held: true);

    public void MoveTo(Vector2 from, Vector2 to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 24));
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), held: true);
    }

    /// <summary>The pointer, held down, gets to <paramref name="to"/> within one frame: a flick.</summary>
    public void Flick(Vector2 to) => Pointer(to, held: true);

    public void Hold(Vector2 at)
    {
        for (int i = 0; i < 4; i++) Pointer(at, held: true);
    }

    public void Release(Vector2 at) => Pointer(at, held: false);

    public void TapSlot(int number) => Driver.Click("Position/" + number);

    /// <summary>Puts a new miner of the level to work on the map, its middle at <paramref name="at"/>.</summary>
    public GameObject PutOnMap(int level, int slotNumber, Vector2 at)
    {
        var miner = Place(level, slotNumber);
        DragTo(miner, at);
        return miner;
    }

    private void Pointer(Vector2 at, bool held)
    {
        Driver.Runtime.Input.SetPointer(at, held);
        Frames(1);
    }
}
