using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Audio;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Sound;

/// <summary>
/// Plays every sound of the game, one operation per event. The effects stay silent while the player has
/// switched them off (<see cref="GameManager.Fx"/>), though a sound that is stopped always stops; the music follows
/// its own option.
/// </summary>
public sealed class SoundsManager : Behaviour, IMusic
{
    private const float CoinGapSeconds = 0.02f;
    private const int CoinSources = 10;

    private static readonly WaitForSeconds CoinGap = new(CoinGapSeconds);

    public AudioSource? SpinStart;
    public AudioSource? SpinEnd;
    public AudioSource? TrainStart;
    public AudioSource? Train;
    public List<AudioSource> Coins = new();
    public AudioSource? BGM;
    public AudioSource? BGM_2;
    public AudioSource? Button;
    public AudioSource? BuyMiner;
    public AudioSource? NewMiner;
    public AudioSource? Box;
    public AudioSource? Merge;
    public AudioSource? Reward;

    public static SoundsManager? Instance => Singletons.Get<SoundsManager>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    public void SpinStartSound() => PlayEffect(SpinStart);
    public void SpinStopSound() => PlayEffect(SpinEnd);
    public void TrainStartSound() => PlayEffect(TrainStart);
    public void TrainSound() => PlayEffect(Train);
    public void BuyMinerSound() => PlayEffect(BuyMiner);
    public void NewMinerSound() => PlayEffect(NewMiner);
    public void ButtonClick() => PlayEffect(Button);
    public void RewardSound() => PlayEffect(Reward);
    public void MergeSound() => PlayEffect(Merge);

    /// <summary>Stops the train's rolling loop whatever the effects option: switched off mid-run, it would roll on for ever.</summary>
    public void StopTrain() => Train?.Stop();

    /// <summary>The box sound is long enough to overlap itself when boxes are tapped quickly, so it never restarts.</summary>
    public void BoxSound()
    {
        if (EffectsOn() && Box is { IsPlaying: false }) Box.Play();
    }

    /// <summary>A burst of <paramref name="index"/> coin clinks, one every 0.02 seconds, always from the first source on.</summary>
    public void CoinsSound(int index)
    {
        if (EffectsOn()) StartCoroutine(CoinsRoutine(index));
    }

    public void MuteBGM()
    {
        if (BGM == null || GameManager.Instance is not { } game) return;
        if (game.BGM) BGM.Play();
        else BGM.Stop();
    }

    private IEnumerator CoinsRoutine(int count)
    {
        for (int i = 0; i < count && i < Coins.Count; i++)
        {
            Coins[i].Play();
            yield return CoinGap;
        }
    }

    private static bool EffectsOn() => GameManager.Instance is { Fx: true };

    private static void PlayEffect(AudioSource? source)
    {
        if (EffectsOn()) source?.Play();
    }

    /// <summary>The sounds object of the game scene: the manager with one audio source per sound, each on a child of its own.</summary>
    public static SoundsManager Create(Transform? parent = null)
    {
        var root = new GameObject("SoundsManager", parent);
        AudioSource Source(string name, string clip, float volume = 1f, bool loop = false)
        {
            var child = new GameObject(name, root.Transform);
            var source = child.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Volume = volume;
            source.Loop = loop;
            return source;
        }

        var coins = new List<AudioSource>();
        for (int i = 0; i < CoinSources; i++) coins.Add(Source($"Coins{i}", GameSounds.Coin, 0.6f));
        var manager = new SoundsManager
        {
            SpinStart = Source("SpinStart", GameSounds.SpinStart),
            SpinEnd = Source("SpinEnd", GameSounds.SpinStop),
            TrainStart = Source("TrainStart", GameSounds.TrainStart),
            Train = Source("Train", GameSounds.Train, 0.7f, loop: true),
            Coins = coins,
            BGM = Source("BGM", GameSounds.Music, 0.5f, loop: true),
            BGM_2 = Source("BGM_2", GameSounds.Music, 0.5f, loop: true),
            Button = Source("Button", GameSounds.Button, 0.8f),
            BuyMiner = Source("BuyMiner", GameSounds.Buy),
            NewMiner = Source("NewMiner", GameSounds.NewMiner),
            Box = Source("Box", GameSounds.Box),
            Merge = Source("Merge", GameSounds.Merge),
            Reward = Source("Reward", GameSounds.Reward),
        };
        return root.AddComponent(manager);
    }
}
