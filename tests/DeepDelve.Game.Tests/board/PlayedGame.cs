using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Testing;

namespace DeepDelve.Game.Tests.Board;

/// <summary>A new game of the real scene, run headlessly on a data directory of its own that goes with it.</summary>
public sealed class PlayedGame : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("deepdelve-board-").FullName;

    public PlayedGame() => Driver = GameDriver.Start(new GameDriverOptions(_directory));

    public GameDriver Driver { get; }
    public GameManager Game => GameManager.Instance!;
    public UIManager Hud => UIManager.Instance!;

    public GameObject Slot(int number) => Driver.Find("Position/" + number);

    public bool SlotColliderOn(int number) => Slot(number).GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>The first child of the slot: its occupant when it has one.</summary>
    public GameObject? Occupant(int number) => Slot(number).Transform.GetChild(0)?.GameObject;

    public void Dispose()
    {
        Driver.Quit();
        try { Directory.Delete(_directory, recursive: true); }
        catch (IOException) { }
    }
}
