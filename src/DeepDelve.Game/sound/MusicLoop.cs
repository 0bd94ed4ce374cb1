namespace DeepDelve.Game.Sound;

/// <summary>
/// The background music: eight calm bars in A minor pentatonic, a music-box melody over a soft pad and a
/// round bass, for an idle game that may play for hours. Every note ends inside the loop, so the seam
/// where it starts over is seamless.
/// </summary>
public static class MusicLoop
{
    private const float Beat = 60f / 84;
    private const int BeatsPerBar = 4;

    // One chord per bar: vi, IV, I, V twice over, as MIDI notes from the bass up.
    private static readonly int[][] Chords =
    [
        [45, 57, 60, 64], [41, 53, 57, 60], [48, 55, 60, 64], [43, 55, 59, 62],
        [45, 57, 60, 64], [41, 53, 57, 60], [48, 55, 60, 64], [40, 52, 56, 59],
    ];

    // Eighth notes of the melody, eight per bar; 0 is a rest.
    private static readonly int[] Melody =
    [
        76, 0, 72, 74, 76, 0, 79, 0,
        77, 0, 76, 74, 72, 0, 0, 0,
        72, 0, 74, 76, 79, 0, 76, 0,
        74, 0, 71, 0, 74, 0, 0, 0,
        76, 0, 79, 81, 79, 0, 76, 0,
        77, 0, 76, 74, 72, 0, 69, 0,
        72, 0, 76, 79, 76, 0, 74, 72,
        71, 0, 0, 68, 71, 0, 0, 0,
    ];

    public static float Seconds => Chords.Length * BeatsPerBar * Beat;

    public static float[] Make()
    {
        var b = new SoundBuffer(Seconds);
        float bar = BeatsPerBar * Beat;
        for (int i = 0; i < Chords.Length; i++)
        {
            float start = i * bar;
            var chord = Chords[i];
            for (int v = 1; v < chord.Length; v++)
                b.Tone(start, bar, Pitch.Of(chord[v]), 0.09f, Wave.Triangle, attack: 0.4f, decay: 2.5f);
            b.Tone(start, 2 * Beat, Pitch.Of(chord[0]), 0.28f, attack: 0.02f, decay: 0.9f);
            b.Tone(start + 2 * Beat, 2 * Beat, Pitch.Of(chord[0] + 7), 0.2f, attack: 0.02f, decay: 0.8f);
        }
        float eighth = Beat / 2;
        for (int i = 0; i < Melody.Length; i++)
        {
            if (Melody[i] == 0) continue;
            float start = i * eighth;
            float length = MathF.Min(3 * eighth, Seconds - start);
            b.Tone(start, length, Pitch.Of(Melody[i]), 0.22f, attack: 0.004f, decay: 0.35f);
            b.Tone(start, length, Pitch.Of(Melody[i] + 12), 0.05f, attack: 0.004f, decay: 0.15f);
        }
        return b.Finish(0.45f);
    }
}
