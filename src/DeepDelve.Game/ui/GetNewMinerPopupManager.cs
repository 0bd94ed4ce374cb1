using DeepDelve.Game.Board;
using System.Collections;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The new-miner popup: the fly-together animation, large, on its own panel, the new level with the gold a miner
/// of it digs each second, and the discovery reward, paid the moment the popup opens. Closing the panel stops the
/// animation and clears its copies away.
/// </summary>
public sealed class GetNewMinerPopupManager : Behaviour
{
    public const string PopupLayer = "PopupEffect";

    private const float SpreadOffset = 75;
    private const float SpreadStep = 5;
    private const int SpreadSteps = 10;
    private const int ApproachSteps = 20;
    private const int EffectShownAfterStep = 6;
    private const int PopSteps = 5;
    private const float PopGrowth = 20;
    private const int RewardCycles = 60;
    private const int LastLevelRewardCycles = 6000;
    private const int RewardCoins = 10;
    private const int RewardCoinSounds = 5;

    private static readonly WaitForSeconds Step = new(0.01f);
    private static readonly WaitForSeconds SoundDelay = new(0.1f);

    public GameObject? EffectParent;
    private GameObject? MinerLeft;
    private GameObject? MinerRight;
    private GameObject? MinerCenter;
    public GameObject? Effect;
    public Text? MoneyText;
    public Text? LevelText;
    public Text? RateText;
    public int index;

    /// <summary>Shows level <paramref name="minerindex"/> and pays its discovery reward at once.</summary>
    public void SetMinerData(int minerindex)
    {
        ShowMinerData(minerindex);
        if (GameManager.Instance is { } game) game.AddTotalMoney(DiscoveryReward(game.GainPerSecMiner, index));
    }

    /// <summary>Shows level <paramref name="minerindex"/> and what its discovery paid, without paying it.</summary>
    public void ShowMinerData(int minerindex)
    {
        index = minerindex;
        MergeAnim();
        if (GameManager.Instance is not { } game) return;
        GoldLabel.Show(MoneyText, DiscoveryReward(game.GainPerSecMiner, index), game, prefix: "+ ");
        if (LevelText != null) LevelText.Content = BoardNames.Number(index);
        if (RateText != null) RateText.Content = MinerRate.Text(game, Runtime.Services.Localization, index);
    }

    /// <summary>
    /// Sixty cycles of the level after the new one; for the last level, which has none after it, six
    /// thousand cycles of the last level.
    /// </summary>
    public static double DiscoveryReward(IReadOnlyList<double> gainPerCycle, int level)
    {
        if (level >= 1 && level == gainPerCycle.Count) return gainPerCycle[level - 1] * LastLevelRewardCycles;
        return level >= 0 && level < gainPerCycle.Count ? gainPerCycle[level] * RewardCycles : 0;
    }

    protected override void OnDisable() => ClearAnimation();

    /// <summary>Stops the animation and takes its copies away, leaving the panel as it was before it opened.</summary>
    private void ClearAnimation()
    {
        StopAllCoroutines();
        GameObject.Destroy(MinerLeft);
        GameObject.Destroy(MinerRight);
        GameObject.Destroy(MinerCenter);
        MinerLeft = MinerRight = MinerCenter = null;
        Effect?.SetActive(false);
    }

    private void MergeAnim()
    {
        ClearAnimation();
        var templates = Runtime.Templates;
        var previous = templates.Load(BoardNames.MinerTemplate(index - 1));
        var current = templates.Load(BoardNames.MinerTemplate(index));
        if (previous == null || current == null || GameManager.Instance is not { } game) return;

        MinerCenter = PopupCopy(current);
        MinerCenter.Transform.LocalPosition = game.MinerOffset(index);
        MinerLeft = PopupCopy(previous);
        MinerRight = PopupCopy(previous);
        MinerLeft.Transform.LocalScale = MinerCenter.Transform.LocalScale;
        MinerRight.Transform.LocalScale = MinerCenter.Transform.LocalScale;
        var at = game.MinerOffset(index - 1);
        MinerLeft.Transform.LocalPosition = at with { X = at.X - SpreadOffset };
        MinerRight.Transform.LocalPosition = at with { X = at.X + SpreadOffset };

        MinerCenter.SetActive(false);
        StartCoroutine(MoveAnim(MinerLeft, MinerRight, MinerCenter));
    }

    /// <summary>A lifeless copy of a miner under the effect parent, drawn above the panel.</summary>
    private GameObject PopupCopy(Template template)
    {
        var copy = template.Instantiate();
        MinerCopies.MakeLifeless(copy);
        // It takes the effect parent's scale, which is what makes it large on the panel.
        copy.Transform.SetParent(EffectParent?.Transform, worldPositionStays: false);
        var sprites = new List<SpriteRenderer>();
        CollectSprites(copy.Transform, sprites);
        foreach (var sprite in sprites) sprite.SortingLayer = PopupLayer;
        return copy;
    }

    private static void CollectSprites(Transform t, List<SpriteRenderer> into)
    {
        t.GameObject.GetComponents(into);
        foreach (var child in t.Children) CollectSprites(child, into);
    }

    private IEnumerator MoveAnim(GameObject M1, GameObject M2, GameObject MinerObj)
    {
        yield return SoundDelay;
        SoundsManager.Instance?.NewMinerSound();

        for (int i = 0; i < SpreadSteps; i++)
        {
            MinerCopies.MoveX(M1, -SpreadStep);
            MinerCopies.MoveX(M2, SpreadStep);
            yield return Step;
        }

        float speed = 1.5f;
        for (int i = 1; i <= ApproachSteps; i++)
        {
            MinerCopies.MoveX(M1, speed);
            MinerCopies.MoveX(M2, -speed);
            yield return Step;
            if (i == EffectShownAfterStep) Effect?.SetActive(true);
            speed += 0.5f;
        }

        CollectionParticleManager.Instance?.StartCoinParticle(RewardCoins);
        SoundsManager.Instance?.CoinsSound(RewardCoinSounds);
        GameObject.Destroy(M1);
        GameObject.Destroy(M2);
        if (GameObject.IsAlive(MinerObj)) MinerObj.SetActive(true);

        for (int i = 0; i < PopSteps; i++)
            if (MinerCopies.Grow(MinerObj, PopGrowth)) yield return Step;
        for (int i = 0; i < PopSteps; i++)
            if (MinerCopies.Grow(MinerObj, -PopGrowth)) yield return Step;
    }
}
