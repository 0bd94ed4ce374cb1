namespace DeepDelve.Game.Core;

/// <summary>
/// The spin's and the gold rush's cooldowns, which the timers count down: the wheel and the train start them here.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The spin of this cooldown is taken: the wheel turns, and no further spin is paid until the cooldown ends.</summary>
    public void TakeSpin() => isSpin = false;

    /// <summary>The wheel stopped on the multiplier <paramref name="power"/>: it lasts as long as the spin's cooldown, which starts now.</summary>
    public void StartSpinCooldown(int power)
    {
        AdsGoldPower = power;
        isSpin = false;
        SpinTime = MaxSpinTime;
    }

    /// <summary>The spin's cooldown stands at nothing left rather than below it, until the timers end it.</summary>
    public void StopSpinCountdown() => SpinTime = 0;

    /// <summary>The train set off: the next one is ready after a full cooldown.</summary>
    public void StartGoldRushCooldown() => GoldRushTime = DefaultGoldRushTime;
}
