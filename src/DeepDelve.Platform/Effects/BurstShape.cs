namespace DeepDelve.Platform.Effects;

/// <summary>A stretched spark that points where it flies, or a four-pointed star that spins.</summary>
public enum BurstShape { Spark, Star }
