using System.Numerics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Effects;

/// <summary>Asks the burst-effect service for a flat 2D burst at a world position.</summary>
public sealed class BurstEffectRenderer : Component
{
    public void Play(int effectNumber, Vector2 position) => Runtime.Services.Bursts.Play(effectNumber, position);
}
