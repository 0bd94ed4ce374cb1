using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The box-reward panel: each time it opens it draws what the random box holds (a miner, the speed-up or gold,
/// by weight) and shows that one group, each with a plain choice and a better one for a video; the speed-up has
/// only the video. During the tutorial's box steps the rewards come in a fixed order instead. Taking a reward
/// removes its box; a reward is paid once, and a video that ends after its offer is gone pays nothing.
/// </summary>
public sealed class BoxRewardUIManager : Behaviour
{
    /// <summary>The gold reward is five minutes of the board's income.</summary>
    private const double GoldRewardSeconds = 300;
    private const int VideoGoldFactor = 3;
    private const int PlainGoldCoins = 7, PlainGoldCoinSounds = 5;
    private const int VideoGoldCoins = 20, VideoGoldCoinSounds = 10;

    /// <summary>The reward table, filled in this order: a speed-up half the time, gold three times in ten, a miner twice.</summary>
    private static readonly (BoxRewardKind Kind, int Weight)[] RewardWeights =
        [(BoxRewardKind.Miner, 20), (BoxRewardKind.SpeedUp, 50), (BoxRewardKind.Gold, 30)];

    public GameObject? MinerReward;
    public GameObject? SpeedReward;
    public GameObject? GoldReward;
    public Text? NormalGoldText;
    public Text? AdsGoldText;
    public Text? TextNormalMinerNumber;
    public Text? TextAdsRewardMinerNumber;
    public List<GameObject> NormalMinerList = new();
    public List<GameObject> AdsMinerList = new();
    public Dictionary<int, int> weightsNormal = new();
    public double RewardGold;

    /// <summary>The spawner whose opened box this panel pays out.</summary>
    public RandomBoxManager? RandomBox;

    /// <summary>The buttons that ask for a video: greyed and deaf to the press while no video is ready.</summary>
    public List<VideoButton> VideoButtons = new();

    // What the panel offers now; nothing once the reward is taken or the panel is closed.
    private BoxRewardKind? _offer;

    /// <summary>Whether the open panel still offers this reward, untaken.</summary>
    public bool Offers(BoxRewardKind kind) => IsActiveAndEnabled && _offer == kind;

    /// <summary>The reward on offer has been taken: nothing more is paid for it.</summary>
    internal void Taken() => _offer = null;

    protected override void Awake() => setWeightNoraml();

    /// <summary>Every opening draws afresh.</summary>
    protected override void OnEnable() => SetBoxReward();

    protected override void OnDisable()
    {
        _offer = null;
        RandomBox?.UpdateOpen();
    }

    /// <summary>In the tutorial's box steps the video buttons give their reward for free, and say so.</summary>
    protected override void Update()
    {
        bool free = GameManager.Instance is { } game && TutorialReward(game.TutorialIndex) != null;
        bool ready = free || AdManager.Instance?.CheckReady() == true;
        foreach (var button in VideoButtons) button.Show(ready, free);
    }

    /// <summary>Fills the reward table unless it already holds its three kinds.</summary>
    public void setWeightNoraml()
    {
        if (weightsNormal.Count == RewardWeights.Length) return;
        foreach (var (kind, weight) in RewardWeights) weightsNormal[(int)kind] = weight;
    }

    /// <summary>Chooses the reward and shows its group; with a speed-up already earned, a drawn speed-up becomes gold.</summary>
    public void SetBoxReward()
    {
        _offer = null;
        MinerReward?.SetActive(false);
        SpeedReward?.SetActive(false);
        GoldReward?.SetActive(false);
        if (GameManager.Instance is not { } game) return;

        if (game.TutorialIndex >= TutorialSteps.LevelStep)
        {
            if (weightsNormal.Count == 0) setWeightNoraml();
            var kind = (BoxRewardKind)WeightedRandomizer.From(weightsNormal, Runtime.Services.Random).TakeOne();
            if (kind == BoxRewardKind.SpeedUp && game.bStartAdsSpeedUp) kind = BoxRewardKind.Gold;
            Offer(kind, game);
        }
        else if (TutorialReward(game.TutorialIndex) is { } kind)
        {
            Offer(kind, game);
            ShowTutorialStep(game, kind);
        }
    }

    /// <summary>The tutorial's overlay for the box step, pointing at the free reward.</summary>
    private static void ShowTutorialStep(GameManager game, BoxRewardKind kind)
    {
        switch (kind)
        {
            case BoxRewardKind.Miner:
                game.Tutorial?.SetAds1Tutorial();
                break;
            case BoxRewardKind.SpeedUp:
                game.Tutorial?.SetAds2Tutorial();
                break;
            default:
                game.Tutorial?.SetAds3Tutorial();
                break;
        }
    }

    /// <summary>The tutorial's box steps give a miner, then the speed-up, then gold; other steps give nothing.</summary>
    private static BoxRewardKind? TutorialReward(int step) => step switch
    {
        TutorialSteps.MinerBoxStep => BoxRewardKind.Miner,
        TutorialSteps.SpeedBoxStep => BoxRewardKind.SpeedUp,
        TutorialSteps.GoldBoxStep => BoxRewardKind.Gold,
        _ => null,
    };

    private void Offer(BoxRewardKind kind, GameManager game)
    {
        _offer = kind;
        switch (kind)
        {
            case BoxRewardKind.Miner:
                SetMinerBox();
                break;
            case BoxRewardKind.SpeedUp:
                SetSpeedBox();
                break;
            default:
                RewardGold = game.GetNowGoldPerSec() * GoldRewardSeconds;
                game.KeepBoxRewardMoney(RewardGold);
                SetGoldBox();
                break;
        }
    }

    /// <summary>The two miners the box can become: the plain one five levels below the best merged, the video one three.</summary>
    public void SetMinerBox()
    {
        MinerReward?.SetActive(true);
        if (GameManager.Instance is not { } game) return;
        ShowMiner(NormalMinerList, TextNormalMinerNumber, BoardModel.BoxMinerLevel(game.MaxMergetNumber, boxtype: 1));
        ShowMiner(AdsMinerList, TextAdsRewardMinerNumber, BoardModel.BoxMinerLevel(game.MaxMergetNumber, boxtype: 2));
    }

    private static void ShowMiner(List<GameObject> pictures, Text? number, int level)
    {
        for (int i = 0; i < pictures.Count; i++) pictures[i].SetActive(i == level - 1);
        if (number != null) number.Content = BoardNames.Number(level);
    }

    public void SetSpeedBox() => SpeedReward?.SetActive(true);

    public void SetGoldBox()
    {
        GoldReward?.SetActive(true);
        if (GameManager.Instance is not { } game) return;
        GoldLabel.Show(NormalGoldText, RewardGold, game);
        GoldLabel.Show(AdsGoldText, RewardGold * VideoGoldFactor, game);
    }

    /// <summary>The plain gold: paid, and the box goes.</summary>
    public void GetNormal()
    {
        if (!Offers(BoxRewardKind.Gold) || GameManager.Instance is not { } game) return;
        // The panel pays its own amount: any video reward clears the game's box gold when it pays, whatever its kind.
        double gold = RewardGold;
        TakeGold(game);
        CollectionParticleManager.Instance?.StartCoinParticle(PlainGoldCoins);
        SoundsManager.Instance?.CoinsSound(PlainGoldCoinSounds);
        game.AddTotalMoney(gold);
        game.KeepBoxRewardMoney(0);
    }

    /// <summary>Three times the gold, for a video.</summary>
    public void GetAds() => AdManager.Instance?.ShowRewardedAds(RewardCodes.BoxGold);

    /// <summary>The tutorial's tripled gold, without a video.</summary>
    public void GetAdsTutorial() => GameManager.Instance?.GrantWithoutVideo(RewardCodes.BoxGold);

    /// <summary>
    /// What a watched video for the gold pays: three times the gold, shown on the ad-reward panel. Only while the
    /// panel still offers it: not after the panel was closed or the plain gold taken.
    /// </summary>
    public void RewardSucessGold()
    {
        if (!Offers(BoxRewardKind.Gold) || GameManager.Instance is not { } game) return;
        double gold = RewardGold * VideoGoldFactor;
        // The ad-reward panel reads the box gold to show what was won.
        game.KeepBoxRewardMoney(RewardGold);
        TakeGold(game);
        game.Hud?.ShowAdsReward(AdsRewardModes.AdsGold);
        game.AddTotalMoney(gold);
        CollectionParticleManager.Instance?.StartCoinParticle(VideoGoldCoins);
        SoundsManager.Instance?.CoinsSound(VideoGoldCoinSounds);
    }

    /// <summary>The gold is taken: the offer ends, its box goes and the panel closes.</summary>
    private void TakeGold(GameManager game)
    {
        Taken();
        RewardGold = 0;
        // The box goes before the panel closes, so that the closing panel finds no box left waiting.
        RandomBox?.OtherBoxDestory();
        game.Hud?.SetBoxRewardPanel(false);
    }

    /// <summary>The speed-up, for a video; the speed-up's own reward takes the box when the video ends.</summary>
    public void SetSpeedUP() => AdManager.Instance?.ShowRewardedAds(RewardCodes.SpeedUp);

    /// <summary>The tutorial's speed-up, without a video.</summary>
    public void SetSpeedUPTuroial() => GameManager.Instance?.GrantWithoutVideo(RewardCodes.SpeedUp);

    /// <summary>The miner's video button: the better miner for a video, or for free in the tutorial's miner step.</summary>
    public void PressMinerVideo() => PressVideo(BoxRewardKind.Miner);

    /// <summary>The speed-up's video button: the speed-up for a video, or for free in the tutorial's speed-up step.</summary>
    public void PressSpeedVideo() => PressVideo(BoxRewardKind.SpeedUp);

    /// <summary>The gold's video button: three times the gold for a video, or for free in the tutorial's gold step.</summary>
    public void PressGoldVideo() => PressVideo(BoxRewardKind.Gold);

    /// <summary>
    /// A video button of the panel. In the tutorial's box step of its reward the reward is taken at once, without a
    /// video, and that ends the step; otherwise it asks for the video.
    /// </summary>
    private void PressVideo(BoxRewardKind kind)
    {
        if (GameManager.Instance is not { } game) return;
        if (TutorialReward(game.TutorialIndex) != kind)
        {
            AskForVideo(kind);
            return;
        }
        if (!Offers(kind)) return;
        TakeFree(kind);
        EndTutorialStep(game, kind);
    }

    private void AskForVideo(BoxRewardKind kind)
    {
        switch (kind)
        {
            case BoxRewardKind.Miner:
                RandomBox?.GetAds();
                break;
            case BoxRewardKind.SpeedUp:
                SetSpeedUP();
                break;
            default:
                GetAds();
                break;
        }
    }

    private void TakeFree(BoxRewardKind kind)
    {
        switch (kind)
        {
            case BoxRewardKind.Miner:
                RandomBox?.GetAdsTutorial();
                break;
            case BoxRewardKind.SpeedUp:
                SetSpeedUPTuroial();
                break;
            default:
                GetAdsTutorial();
                break;
        }
    }

    private static void EndTutorialStep(GameManager game, BoxRewardKind kind)
    {
        switch (kind)
        {
            case BoxRewardKind.Miner:
                game.Tutorial?.EndAds1Tutorial();
                break;
            case BoxRewardKind.SpeedUp:
                game.Tutorial?.EndAds2Tutorial();
                break;
            default:
                game.Tutorial?.EndAds3Tutorial();
                break;
        }
    }
}
