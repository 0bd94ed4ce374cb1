using System.Numerics;

namespace DeepDelve.Platform.Services;

/// <summary>Remembers the bursts asked for, for tests; draws nothing.</summary>
public sealed class RecordingBursts : IBurstEffects
{
    public List<(int Effect, Vector2 Position)> Played { get; } = new();

    /// <summary>How many of <see cref="Played"/> were asked for while the bursts were sparse.</summary>
    public int PlayedSparse { get; private set; }

    public bool Sparse { get; set; }

    public void Play(int effectNumber, Vector2 position)
    {
        Played.Add((effectNumber, position));
        if (Sparse) PlayedSparse++;
    }

    public void Update(float frameSeconds) { }
}
