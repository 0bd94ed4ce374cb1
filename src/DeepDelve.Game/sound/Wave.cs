namespace DeepDelve.Game.Sound;

/// <summary>The shape of one oscillator period.</summary>
public enum Wave { Sine, Triangle, Square, Saw }
