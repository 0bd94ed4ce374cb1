using System.Numerics;

namespace DeepDelve.Platform.Services;

/// <summary>Plays flat 2D burst effects, by number, at a world position.</summary>
public interface IBurstEffects
{
    void Play(int effectNumber, Vector2 position);

    /// <summary>Bursts of a few sparks only, for a player who wants less movement on screen.</summary>
    bool Sparse { get; set; }

    /// <summary>Called once per frame by the runtime.</summary>
    void Update(float frameSeconds);
}
