using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeepDelve.Testing;

namespace DeepDelve.Bench;

/// <summary>
/// A frame of the real game scene in play: a full board of twelve miners, six of them working in the mine
/// (each paying, with its floating text, every second), headless.
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrame
{
    private readonly string _directory = Directory.CreateTempSubdirectory("deepdelve-bench-").FullName;
    private GameDriver _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = GameDriver.Start(new GameDriverOptions(_directory));
        var manager = DeepDelve.Game.Core.GameManager.Instance!;
        manager.totalMoney = 1e12;
        for (int i = 0; i < 12; i++) _game.Click("UI/BuyPanel/BuyButton");
        for (int slot = 1; slot <= 6; slot++)
        {
            var miner = _game.Find($"Position/{slot}").Transform.GetChild(0)!.GameObject;
            _game.Drag(miner.Transform.Path, new Vector3(0, 330 + slot * 10, 0));
        }
        _game.Advance(5);
        int working = manager.MinerPosMap.Count(onMap => onMap);
        if (working != 6) throw new InvalidOperationException($"The bench scene has {working} miners working, not 6.");
    }

    [Benchmark]
    public void Frame() => _game.Frames(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Quit();
        Directory.Delete(_directory, recursive: true);
    }
}
