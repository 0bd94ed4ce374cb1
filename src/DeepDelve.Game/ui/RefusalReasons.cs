using System.Globalization;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// Why a control cannot act now, in the player's language, as the game stands; null while it can. Each is read by a
/// <see cref="HoverHint"/> when its control is pointed at or pressed in vain.
/// </summary>
public static class RefusalReasons
{
    public const string NeedGoldKey = "hint_need_gold";
    public const string UnlockLevelKey = "hint_unlock_level";
    public const string TopLevelKey = "hint_top_level";
    public const string NoVideoKey = "hint_no_video";
    public const string VideosOffKey = "hint_videos_off";
    public const string SpinCooldownKey = "hint_spin_cooldown";
    public const string CallHomeKey = "hint_call_home";
    public const string BoardFullKey = "board_full";

    /// <summary>The buy button without gold enough: how much more the next miner takes; with no free slot, that the board is full.</summary>
    public static string? Buy(GetMinerManager shop, ILocalization texts)
    {
        if (GameManager.Instance is not { } game) return null;
        double missing = shop.GetCost() - game.totalMoney;
        if (shop.BuyButton is { Interactable: false } && missing > 0) return Format(texts, NeedGoldKey, game.ChangeFormat(missing));
        return game.CheckFullMiner() ? null : texts.Get(BoardFullKey);
    }

    /// <summary>The locked arrow to the next buy level: the highest level that unlocks it, or that there is no higher one.</summary>
    public static string? NextLevel(GetMinerManager shop, ILocalization texts)
    {
        if (GameManager.Instance is not { } game || shop.NextButton is not { Interactable: false }) return null;
        int unlocking = game.minerNumber + GetMinerManager.UnlockDistance + 1;
        return unlocking > game.MaxMiner ? texts.Get(TopLevelKey) : Format(texts, UnlockLevelKey, BoardNames.Number(unlocking));
    }

    /// <summary>A video button while no video is ready.</summary>
    public static string? Video(Button button, ILocalization texts) => button.Interactable ? null : NoVideo(texts);

    /// <summary>A button that asks for a video whenever it is pressed: no video is ready.</summary>
    public static string? VideoReady(ILocalization texts) => AdManager.Instance?.CheckReady() == true ? null : NoVideo(texts);

    /// <summary>No video now: one is on its way, or, with videos off, none ever comes (then nothing promises one).</summary>
    private static string NoVideo(ILocalization texts) => texts.Get(AdManager.Instance?.HasVideos == false ? VideosOffKey : NoVideoKey);

    /// <summary>
    /// The spin button: while the wheel cools down, when it turns again; once a spin may be taken, that no video is
    /// ready for it (the spin tutorial's spin is free). Nothing while the wheel turns.
    /// </summary>
    public static string? Spin(SpinWheelManager wheel, ILocalization texts)
    {
        if (GameManager.Instance is not { } game || wheel.bStartSpin) return null;
        if (!game.isSpin) return Format(texts, SpinCooldownKey, TimerManager.FloatToTime(MathF.Max(0, game.SpinTime), TimerManager.CountdownFormat));
        return game.bEndSpinTutorial ? VideoReady(texts) : null;
    }

    private static string Format(ILocalization texts, string key, string value) => string.Format(CultureInfo.InvariantCulture, texts.Get(key), value);
}
