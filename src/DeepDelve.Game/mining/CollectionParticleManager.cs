using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>
/// Coin bursts that spring up and fly into the gold counter. Visual only: the caller credits the gold, so with
/// reduced motion no coin flies and the counter shows the gold at once all the same.
/// </summary>
public sealed class CollectionParticleManager : Behaviour
{
    private const int SpreadMinY = -180, SpreadMaxY = 140;
    private const int SpreadMinX = -280, SpreadMaxX = 280;

    public Transform? dst;
    public Transform? p;
    public List<GameObject> CoinsListPool = new();
    public int poolindex;

    public static CollectionParticleManager? Instance => Singletons.Get<CollectionParticleManager>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    /// <summary>Starts up to <paramref name="count"/> coins, never more than the pool holds, round robin after the coin used last.</summary>
    public void StartCoinParticle(int count)
    {
        if (count <= 0 || dst == null || p == null || ReducedMotion()) return;
        var random = Runtime.Services.Random;
        for (int i = 0; i < CoinsListPool.Count && i < count; i++)
        {
            poolindex++;
            if (poolindex > CoinsListPool.Count - 1) poolindex = 0;
            int y = random.Range(SpreadMinY, SpreadMaxY);
            int x = random.Range(SpreadMinX, SpreadMaxX);
            var coin = CoinsListPool[poolindex].GetComponent<CollectingAnimation>();
            if (coin == null) continue;
            coin.Initialize(dst, p, new Vector3(x, y, 0), Vector3.One);
            coin.StartAnimation();
        }
    }

    // Looked up without the singleton's complaint: coins may fly where no game is registered, and then nothing asks for less motion.
    private bool ReducedMotion() => Runtime.Singletons.Find<GameManager>() is { ReducedMotion: true };
}
