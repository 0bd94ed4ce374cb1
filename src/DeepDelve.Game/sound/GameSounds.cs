using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Sound;

/// <summary>
/// Every sound of the game, made in code: the names the audio sources play and the recipes behind them.
/// Registering makes each clip once; it needs no scene objects, so it runs while the scene is prepared.
/// </summary>
public static class GameSounds
{
    public const string Coin = "coin";
    public const string Merge = "merge";
    public const string Box = "box";
    public const string Buy = "buy";
    public const string NewMiner = "new_miner";
    public const string SpinStart = "spin_start";
    public const string SpinStop = "spin_stop";
    public const string TrainStart = "train_start";
    public const string Train = "train";
    public const string Button = "button";
    public const string Reward = "reward";
    public const string Music = "music";

    public static void Register(IAudioDevice audio)
    {
        Add(audio, Coin, MakeCoin());
        Add(audio, Merge, MakeMerge());
        Add(audio, Box, MakeBox());
        Add(audio, Buy, MakeBuy());
        Add(audio, NewMiner, MakeNewMiner());
        Add(audio, SpinStart, MakeSpinStart());
        Add(audio, SpinStop, MakeSpinStop());
        Add(audio, TrainStart, MakeTrainStart());
        Add(audio, Train, MakeTrainLoop());
        Add(audio, Button, MakeButton());
        Add(audio, Reward, MakeReward());
        Add(audio, Music, MusicLoop.Make());
    }

    private static void Add(IAudioDevice audio, string name, float[] samples) => audio.RegisterClip(name, samples, SoundBuffer.SampleRate);

    /// <summary>The bright two-step clink of a gold coin.</summary>
    internal static float[] MakeCoin() => new SoundBuffer(0.3f)
        .Tone(0, 0.06f, Pitch.Of(88), 0.5f, Wave.Square, decay: 0.04f)
        .Tone(0.05f, 0.25f, Pitch.Of(93), 0.6f, Wave.Square, decay: 0.08f)
        .Tone(0.05f, 0.25f, Pitch.Of(105), 0.2f, decay: 0.05f)
        .Finish(0.55f);

    /// <summary>Two halves rush together (a rising whoosh) and lock with a chime.</summary>
    internal static float[] MakeMerge() => new SoundBuffer(0.6f)
        .Sweep(0, 0.16f, 260, 820, 0.45f, Wave.Triangle, attack: 0.03f, decay: 0.5f)
        .Noise(0, 0.16f, 0.15f, 0.35f, seed: 11, attack: 0.06f, decay: 0.2f)
        .Tone(0.15f, 0.45f, Pitch.Of(84), 0.5f, decay: 0.18f)
        .Tone(0.15f, 0.45f, Pitch.Of(88), 0.4f, decay: 0.16f)
        .Tone(0.15f, 0.45f, Pitch.Of(91), 0.35f, Wave.Triangle, decay: 0.14f)
        .Finish(0.75f);

    /// <summary>A wooden crate knocked open.</summary>
    internal static float[] MakeBox() => new SoundBuffer(0.3f)
        .Sweep(0, 0.18f, 190, 110, 0.8f, decay: 0.06f)
        .Noise(0, 0.12f, 0.5f, 0.25f, seed: 3, decay: 0.03f)
        .Noise(0.07f, 0.12f, 0.35f, 0.3f, seed: 4, decay: 0.03f)
        .Finish(0.75f);

    /// <summary>A cheerful pop: a new miner joins the board.</summary>
    internal static float[] MakeBuy() => new SoundBuffer(0.3f)
        .Sweep(0, 0.08f, 400, 700, 0.5f, Wave.Triangle, decay: 0.1f)
        .Tone(0.07f, 0.22f, Pitch.Of(83), 0.5f, Wave.Triangle, decay: 0.08f)
        .Finish(0.7f);

    /// <summary>A short fanfare for a level never reached before.</summary>
    internal static float[] MakeNewMiner()
    {
        var b = new SoundBuffer(1.2f);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float start = i * 0.11f;
            float length = last ? 0.8f : 0.2f;
            b.Tone(start, length, Pitch.Of(notes[i]), 0.5f, Wave.Triangle, decay: last ? 0.35f : 0.12f, vibrato: last ? 6 : 0);
            b.Tone(start, length, Pitch.Of(notes[i] + 12), 0.12f, decay: last ? 0.25f : 0.08f);
        }
        return b.Tone(0.33f, 0.8f, Pitch.Of(64), 0.25f, Wave.Triangle, attack: 0.02f, decay: 0.4f).Finish(0.75f);
    }

    /// <summary>The wheel's ratchet picking up speed.</summary>
    internal static float[] MakeSpinStart()
    {
        var b = new SoundBuffer(0.9f);
        float t = 0, gap = 0.11f;
        for (int i = 0; t < 0.85f; i++)
        {
            b.Noise(t, 0.02f, 0.6f, 0.8f, seed: 20 + i, decay: 0.006f);
            b.Tone(t, 0.03f, 1400 + 25 * i, 0.25f, decay: 0.01f);
            t += gap;
            gap = MathF.Max(0.035f, gap * 0.86f);
        }
        return b.Finish(0.6f);
    }

    /// <summary>The wheel lands: a last click and a bell.</summary>
    internal static float[] MakeSpinStop() => new SoundBuffer(0.8f)
        .Noise(0, 0.02f, 0.6f, 0.8f, seed: 40, decay: 0.006f)
        .Tone(0.03f, 0.75f, Pitch.Of(88), 0.5f, decay: 0.3f)
        .Tone(0.03f, 0.75f, Pitch.Of(100), 0.2f, decay: 0.2f)
        .Tone(0.03f, 0.75f, Pitch.Of(79), 0.3f, Wave.Triangle, decay: 0.3f)
        .Finish(0.7f);

    /// <summary>The gold rush train's whistle and a puff of steam.</summary>
    internal static float[] MakeTrainStart() => new SoundBuffer(1.1f)
        .Tone(0, 0.9f, 740, 0.45f, attack: 0.06f, decay: 1.2f, vibrato: 5)
        .Tone(0, 0.9f, 880, 0.35f, attack: 0.06f, decay: 1.2f, vibrato: 5)
        .Tone(0, 0.9f, 1110, 0.15f, attack: 0.06f, decay: 1.0f, vibrato: 5)
        .Noise(0, 1.05f, 0.3f, 0.9f, seed: 50, attack: 0.05f, decay: 0.5f)
        .Finish(0.7f);

    /// <summary>
    /// The train rolling: four chugs a second. Exactly one second long so the loop keeps its beat, and every
    /// chug fades out inside the second so the seam is silent.
    /// </summary>
    internal static float[] MakeTrainLoop()
    {
        var b = new SoundBuffer(1f);
        for (int i = 0; i < 4; i++)
        {
            float start = i * 0.25f;
            b.Noise(start, 0.2f, i % 2 == 0 ? 0.6f : 0.4f, 0.5f, seed: 60 + i, attack: 0.01f, decay: 0.06f);
            b.Sweep(start, 0.15f, 95, 70, 0.5f, decay: 0.05f);
        }
        return b.Finish(0.55f);
    }

    /// <summary>A soft tick for every button.</summary>
    internal static float[] MakeButton() => new SoundBuffer(0.06f)
        .Tone(0, 0.06f, 1050, 0.6f, Wave.Triangle, attack: 0.001f, decay: 0.015f)
        .Noise(0, 0.02f, 0.2f, 0.6f, seed: 70, decay: 0.005f)
        .Finish(0.5f);

    /// <summary>A sparkling rise for a reward waiting to be taken.</summary>
    internal static float[] MakeReward()
    {
        var b = new SoundBuffer(1f);
        int[] notes = [79, 83, 86, 91, 95];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.07f, 1f - i * 0.07f, Pitch.Of(notes[i]), 0.4f, decay: 0.2f + 0.05f * i);
        return b.Noise(0.2f, 0.7f, 0.08f, 0.95f, seed: 80, attack: 0.1f, decay: 0.3f).Finish(0.7f);
    }
}
