using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeepDelve.Platform;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Bench;

/// <summary>
/// A frame of a board-sized scene: 500 sprites on objects, half of them nested up to three deep, and 50
/// routines running, half waiting seconds and half the next frame.
/// </summary>
[MemoryDiagnoser]
public class SpriteSceneFrame
{
    public const int Sprites = 500;
    public const int Routines = 50;
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchGame.Create();
        Build(_runtime);
        BenchGame.WarmUp(_runtime);
    }

    /// <summary>The sprites and routines; returns the objects, in the order they were made.</summary>
    public static List<GameObject> Build(GameRuntime runtime)
    {
        var picture = new Picture("miner", 4, 4, new byte[64]);
        var objects = new List<GameObject>();
        Transform? parent = null;
        for (int i = 0; i < Sprites; i++)
        {
            // Every other object sits under the one before it, chains of up to three.
            parent = i % 2 == 1 && i % 8 != 7 ? parent : null;
            var obj = new GameObject(runtime, i.ToString(), parent)
            {
                Transform = { LocalPosition = new Vector3(i % 20 * 30 - 300, i / 20 * 40 - 500, 0) },
            };
            obj.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = i % 7 });
            if (i < Routines) obj.AddComponent(new Ticker { Seconds = i % 2 == 0 ? 0.5f + i * 0.01f : 0 });
            objects.Add(obj);
            parent = obj.Transform;
        }
        return objects;
    }

    [Benchmark]
    public void Frame() => _runtime.Frame(BenchGame.FrameSeconds);
}
