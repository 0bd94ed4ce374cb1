using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.Rewards;
using DeepDelve.Game.Sound;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The game scene "DeepDelve", built in code: the mine, the board, the effect pools, the HUD and its panels, with
/// the game state wired to them. Every root stays inactive until the whole scene stands.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>The slow part of the load: the pictures and the sounds, made without scene objects.</summary>
    public static void Prepare(SceneRuntime runtime, Action<float> progress)
    {
        GameSounds.Register(runtime.Services.Audio);
        runtime.Pictures.AddAndPrepare(GamePictures.Get(), progress);
    }

    public static void Build(SceneRuntime runtime)
    {
        var scene = new SceneContext(runtime);
        MinerTemplates.Register(scene);
        BoxTemplates.Register(scene);
        var manager = scene.Root("GameManager");
        var game = manager.AddComponent<GameManager>();
        var board = manager.AddComponent<BoardModel>();
        game.Board = board;
        game.Extras = manager.AddComponent<ExtrasManager>();
        var goldParent = MineBuilder.Build(scene);
        var position = BoardBuilder.Build(scene);
        var pools = EffectPoolsBuilder.Build(scene, goldParent);
        var hud = HudBuilder.Build(scene);
        PanelsBuilder.Build(scene, hud);
        var tutorial = TutorialBuilder.Build(scene, hud);
        game.Tutorial = tutorial;
        KeyboardBuilder.Build(scene, hud, tutorial);
        CoinPoolBuilder.Build(scene, hud);
        SaveNoticeBuilder.Build(scene, game);
        AchievementsBuilder.Build(scene, hud.Root);
        HintsBuilder.CallHome(scene, hud.Root, board);
        SettingPanelBuilder.SwitchNote(scene, hud.Root, hud.Ui.SettingPanel!.GetComponent<SettingUImanager>()!);
        var sounds = SoundsManager.Create(scene.Root("Sounds").Transform);
        scene.Root("AdManager").AddComponent<AdManager>();
        var timers = scene.Root("TimerManager").AddComponent<TimerManager>();

        game.DefaultMat = scene.DefaultMat;
        game.EffectMat = scene.EffectMat;
        game.Position = position;
        game.GoldParent = goldParent;
        game.MineList = pools.GoldPieces;
        game.GetMinerParticlePool = pools.Bursts;
        game.ParticleParent = pools.ParticleParent;
        game.TextEffectPool = pools.Texts;
        game.MyGetMinerManager = hud.Shop;
        game.Hud = hud.Ui;
        game.OnAdReward(RewardCodes.Spin, hud.Ui.SetSpin);
        game.Saving += hud.Ui.SpinPanel!.GetComponent<SpinWheelManager>()!.FinishSpin;
        game.Saving += hud.Ui.GoldRushPanel!.GetComponent<GoldrushManager>()!.PayRest;
        game.OnAdReward(RewardCodes.GoldRush, hud.Ui.GoldRushStart);
        game.GoldChanged += hud.Ui.SetMoney;
        game.Music = sounds;
        WireSpeedUp(game, hud.Ui);
        var timeReward = hud.Ui.TimeRewardPanel!.GetComponent<TimeRewardPanelManager>()!;
        game.OnAdReward(RewardCodes.TimeReward, timeReward.RewardAdsComplete);
        // A time reward taken is no longer owed to the next start.
        timeReward.TimeAwayPaid += _ => timers.OfferTaken();
        WireBoxes(scene, game, hud.Ui);
        WireExtras(game, game.Extras, board, hud);
        WireAutoSave(manager.AddComponent<AutoSave>(), board, hud.Ui);
        scene.WakeAll();
    }

    /// <summary>
    /// The statistics count what the parts of the game announce, and are written with every save; a new notation
    /// redraws the amounts that stand on screen (the panels write theirs again themselves).
    /// </summary>
    private static void WireExtras(GameManager game, ExtrasManager extras, BoardModel board, HudBuilder.Hud hud)
    {
        game.GoldMoved += extras.CountGold;
        board.MinerBought += extras.CountPurchase;
        board.Merged += extras.CountMerge;
        board.Discovered += extras.CountDiscovery;
        board.BoxOpened += extras.CountBoxOpened;
        hud.Ui.SpinPanel!.GetComponent<SpinWheelManager>()!.Spun += extras.CountSpin;
        hud.Ui.GoldRushPanel!.GetComponent<GoldrushManager>()!.TrainSetOff += extras.CountTrain;
        hud.Ui.TimeRewardPanel!.GetComponent<TimeRewardPanelManager>()!.TimeAwayPaid += extras.CountTimeAwayPaid;
        extras.NotationChanged += hud.Ui.SetMoney;
        extras.NotationChanged += hud.Shop.UpdateCost;
    }

    /// <summary>The game saves at once after what a player would hate to lose: a new level, a reward taken; not in the middle of a train.</summary>
    private static void WireAutoSave(AutoSave autoSave, BoardModel board, UIManager ui)
    {
        board.Discovered += _ => autoSave.SaveSoon();
        board.BoxOpened += autoSave.SaveSoon;
        ui.SpinPanel!.GetComponent<SpinWheelManager>()!.Won += autoSave.SaveSoon;
        var rush = ui.GoldRushPanel!.GetComponent<GoldrushManager>()!;
        rush.TrainPaid += autoSave.SaveSoon;
        autoSave.WaitWhile(() => rush.Paying);
        ui.TimeRewardPanel!.GetComponent<TimeRewardPanelManager>()!.TimeAwayPaid += _ => autoSave.SaveSoon();
    }

    /// <summary>The speed-up boost runs on the game state's object; a watched speed-up video earns it.</summary>
    private static void WireSpeedUp(GameManager game, UIManager ui)
    {
        var boost = game.GameObject.AddComponent(new SpeedUpBoost { BoxRewardPanel = ui.BoxRewardPanel });
        game.mySpeedUp = boost;
        game.OnAdReward(RewardCodes.SpeedUp, boost.EarnSpeedUp);
    }

    /// <summary>The box spawner and the box-reward panel it opens; the videos of the box's miner and gold pay through them.</summary>
    private static void WireBoxes(SceneContext scene, GameManager game, UIManager ui)
    {
        var boxes = scene.Root("RandomBox").AddComponent<RandomBoxManager>();
        var panel = ui.BoxRewardPanel!.GetComponent<BoxRewardUIManager>()!;
        boxes.RewardPanel = panel;
        panel.RandomBox = boxes;
        game.myRandomBox = boxes;
        game.OnAdReward(RewardCodes.BoxMiner, boxes.RewardSucessBox);
        game.OnAdReward(RewardCodes.BoxGold, panel.RewardSucessGold);
    }
}
