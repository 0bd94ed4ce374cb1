using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>Coin bursts that spring up and fly into the gold counter.</summary>
public sealed class CollectionParticleManager : Behaviour
{
    public Transform? dst;
    public Transform? p;
    public List<GameObject> CoinsListPool = new();
    public int poolindex;

    public static CollectionParticleManager? Instance => Singletons.Get<CollectionParticleManager>();

    public void StartCoinParticle(int count) { }
}
