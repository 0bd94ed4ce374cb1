using System.Collections;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Core;

/// <summary>A counter that shows off the short number form: it grows on its own every half second and tenfold on <see cref="AddMoney"/>.</summary>
public sealed class LargeNumbers : Behaviour
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    public Text? MoneyText;
    private double a = 10;

    protected override void Start() => StartCoroutine(Grow());

    private IEnumerator Grow()
    {
        yield return HalfSecond;
        a += Runtime.Services.Random.Range(100, 1000);
        ShowMoney();
        StartCoroutine(Grow());
    }

    public void AddMoney()
    {
        a *= 10;
        ShowMoney();
    }

    /// <summary>The short form with its fraction always three decimals long: "1.000 A".</summary>
    public string ChangeFormat(double target) => LargeNumberFormat.ThreeDecimals(target);

    private void ShowMoney()
    {
        if (MoneyText != null) MoneyText.Content = ChangeFormat(a);
    }
}
