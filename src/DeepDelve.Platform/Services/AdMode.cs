namespace DeepDelve.Platform.Services;

/// <summary>How simulated videos behave: played in real time, completed at once, never ready, or finished only by hand (tests).</summary>
public enum AdMode { Video, Instant, Off, Manual }
