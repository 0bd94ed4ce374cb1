using BenchmarkDotNet.Attributes;
using DeepDelve.Platform;

namespace DeepDelve.Bench;

/// <summary>The fixed cost of a frame: nothing in the scene.</summary>
[MemoryDiagnoser]
public class EmptySceneFrame
{
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchGame.Create();
        BenchGame.WarmUp(_runtime);
    }

    [Benchmark]
    public void Frame() => _runtime.Frame(BenchGame.FrameSeconds);
}
