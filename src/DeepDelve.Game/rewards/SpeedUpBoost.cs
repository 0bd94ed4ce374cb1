using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The speed-up a random box gives for a video: earned when the video ends, started when the player closes the
/// panel that announced it, and over after a minute of game time. While it runs every work cycle that starts is
/// a third as long, the miners at work glow and swing twice as fast, and the HUD's badge counts the time down.
/// It lives on the game state's object, which is never switched off, so its end always comes.
/// </summary>
public sealed class SpeedUpBoost : Behaviour, ISpeedUpBoost
{
    public const float BoostSeconds = 60;

    private static readonly WaitForSeconds BoostWait = new(BoostSeconds);

    /// <summary>The panel the speed-up is chosen on; set in the scene.</summary>
    public GameObject? BoxRewardPanel;

    /// <summary>
    /// The speed-up video was watched: the box is used up, and its panel gives way to the panel that shows the
    /// speed-up, whose closing starts it. A video that ends after its box panel was closed gives nothing.
    /// </summary>
    public void EarnSpeedUp()
    {
        if (GameManager.Instance is not { } game) return;
        if (BoxRewardPanel is { ActiveSelf: false })
        {
            Runtime.Log.Info("The speed-up video ended after its box panel had been closed: no speed-up.");
            return;
        }
        game.myRandomBox?.OtherBoxDestory();
        game.Hud?.SetBoxRewardPanel(false);
        game.Hud?.ShowAdsReward(AdsRewardModes.SpeedUp);
        game.bStartAdsSpeedUp = true;
    }

    public void SetSpeedUP()
    {
        if (GameManager.Instance is not { } game || game.bSpeedUp) return;
        game.bSpeedUp = true;
        for (int i = 0; i < game.MinerPos.Length; i++)
        {
            if (MinerGold(game, i) is not { } gold) continue;
            gold.SetSpeedUP();
            // Only the miners at work take the boost's look; those in their slots keep theirs until they are sent out.
            if (i < game.MinerPosMap.Length && game.MinerPosMap[i]) gold.SetEffect();
        }
        StartCoroutine(SpeedUpRoutine());
        game.Hud?.SetSpeedUpText(true);
        game.SpeedTime = BoostSeconds;
    }

    public void CountDown(float seconds)
    {
        if (GameManager.Instance is { } game) game.SpeedTime -= seconds;
    }

    private IEnumerator SpeedUpRoutine()
    {
        yield return BoostWait;
        if (GameManager.Instance is not { } game) yield break;
        game.Hud?.SetSpeedUpText(false);
        game.bSpeedUp = false;
        game.bStartAdsSpeedUp = false;
        for (int i = 0; i < game.MinerPos.Length; i++)
        {
            if (MinerGold(game, i) is not { } gold) continue;
            gold.EndSpeedUP();
            gold.SetEffect();
        }
    }

    /// <summary>The work cycle of the miner in the slot of index <paramref name="slotIndex"/>: the slot's first child. Boxes have none.</summary>
    private static MinerGoldSrc? MinerGold(GameManager game, int slotIndex)
    {
        int occupant = game.MinerPos[slotIndex];
        if (occupant <= 0 || occupant == game.iBoxNumber) return null;
        var slot = game.Position?.Transform.Find(BoardNames.Number(slotIndex + 1));
        return slot?.GetChild(0)?.GameObject.GetComponent<MinerGoldSrc>();
    }
}
