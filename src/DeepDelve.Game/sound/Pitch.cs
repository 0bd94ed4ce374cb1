namespace DeepDelve.Game.Sound;

/// <summary>Frequencies of the equal-tempered scale, by MIDI note number (69 is A4, 440 Hz).</summary>
public static class Pitch
{
    public static float Of(int midiNote) => 440f * MathF.Pow(2, (midiNote - 69) / 12f);
}
