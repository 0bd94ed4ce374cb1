using System.Collections;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Bench;

/// <summary>A routine that never ends, waiting seconds or a frame each pass, as a miner's work cycle does.</summary>
public sealed class Ticker : Behaviour
{
    public float Seconds;
    public int Passes;
    private WaitForSeconds? _wait;

    protected internal override void Start()
    {
        _wait = Seconds > 0 ? new WaitForSeconds(Seconds) : null;
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        while (true)
        {
            yield return _wait;
            Passes++;
        }
    }
}
