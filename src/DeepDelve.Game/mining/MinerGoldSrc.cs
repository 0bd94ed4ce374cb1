using System.Collections;
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Mining;

/// <summary>
/// A miner's endless work cycle. The cycle runs from the moment the miner exists, working or idle; only a
/// working miner (one on the map) ends a cycle with its level's gold and a floating "+ " text above it.
/// Each cycle begins where the last one ended in game time, not in the frame that noticed its end, so a
/// miner pays once a second at any frame rate. The speed-up shortens a cycle only when it starts, and gives
/// the miner its glowing look.
/// </summary>
public sealed class MinerGoldSrc : Behaviour
{
    private const float TextLift = 105;
    private const float SpeedUpFactor = 3;
    private const float SpeedUpAnimation = 2;
    private const string GoldPrefix = "+ ";

    private float defaultTime = 1;
    private float initSpeed = 1;
    public bool bStartMine;
    public Material? MyEffectMat;

    // The cycle waits one of two lengths, normal or sped up; both are kept so that a cycle allocates nothing.
    private WaitForPeriod? _normalWait;
    private WaitForPeriod? _speedUpWait;

    // A miner pays the same amount cycle after cycle: its "+ " text is made when the amount changes, not every
    // second, so that a working miner leaves no garbage behind (a board of them left 8 KB a second).
    private double _textAmount = double.NaN;
    private NumberNotation _textNotation;
    private string _text = "";

    public void SetStartMine(bool flag) => bStartMine = flag;

    /// <summary>The look of the current boost state: glowing and animated twice as fast while the speed-up runs.</summary>
    public void SetEffect()
    {
        if (GameManager.Instance is not { } game) return;
        MyEffectMat = game.bSpeedUp ? game.EffectMat : game.DefaultMat;
        if (GetComponent<Animator>() is { } animator) animator.Speed = game.bSpeedUp ? SpeedUpAnimation : 1;
        ApplyMaterial();
    }

    /// <summary>The normal look again, for a miner taken off the map; its animation speed stays.</summary>
    public void SetDeleteMat()
    {
        if (GameManager.Instance is not { } game) return;
        MyEffectMat = game.DefaultMat;
        ApplyMaterial();
    }

    /// <summary>Nothing to do: a sped-up cycle comes from <see cref="GameManager.bSpeedUp"/>, read as each cycle starts.</summary>
    public void SetSpeedUP() { }

    public void EndSpeedUP() => defaultTime = initSpeed;

    protected override void Start()
    {
        MyEffectMat = GetComponent<SpriteRenderer>()?.Material;
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        // Miners placed together start out of step, so their texts do not all rise at once.
        yield return new WaitForSeconds(Runtime.Services.Random.Range(0f, 1f));
        StartCoroutine(GetMoneyRoutine());
    }

    /// <summary>One cycle after another for as long as the miner exists; each re-reads its length when it starts.</summary>
    private IEnumerator GetMoneyRoutine()
    {
        while (true)
        {
            yield return CycleWait();
            if (bStartMine) PayCycle();
        }
    }

    private WaitForPeriod CycleWait()
    {
        bool speedUp = GameManager.Instance is { bSpeedUp: true };
        float seconds = speedUp ? defaultTime / SpeedUpFactor : defaultTime;
        ref var cached = ref speedUp ? ref _speedUpWait : ref _normalWait;
        if (cached == null || cached.Seconds != seconds) cached = new WaitForPeriod(seconds);
        return cached;
    }

    private void PayCycle()
    {
        if (GameManager.Instance is not { } game) return;
        var pool = game.TextEffectPool;
        if (game.TextEffectCount >= pool.Count - 1) game.TextEffectCount = 0;
        bool known = BoardNames.TryNumber(Name, out int level) && level >= 1 && level <= game.GainPerSecMiner.Count;
        double amount = known ? game.GainPerSecMiner[level - 1] * game.AdsGoldPower : 0;

        if (game.TextEffectCount < pool.Count) ShowText(game, pool[game.TextEffectCount], known ? level : 0, amount);
        if (known) game.AddTotalMoney(amount);
        game.TextEffectCount++;
    }

    /// <summary>The pooled text rises from 105 units above the slot's centre, or above the miner's spot on the map.</summary>
    private void ShowText(GameManager game, GameObject text, int level, double amount)
    {
        text.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        var offset = game.MinerOffset(level);
        var p = Transform.LocalPosition;
        text.Transform.LocalPosition = new Vector3(p.X - offset.X, p.Y + TextLift - offset.Y, p.Z);
        text.SetActive(true);
        if (level >= 1 && text.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Content = GoldText(game, amount);
    }

    private string GoldText(GameManager game, double amount)
    {
        // Made again when the amount changes, or the notation the player reads amounts in.
        if (amount != _textAmount || game.Notation != _textNotation)
        {
            _text = GoldPrefix + game.ChangeFormat(amount);
            _textAmount = amount;
            _textNotation = game.Notation;
        }
        return _text;
    }

    private void ApplyMaterial()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Material = MyEffectMat;
    }
}
