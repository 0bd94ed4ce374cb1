using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Board;

/// <summary>
/// The buy panel: the buy level's picture, level and price, the buy button (usable while the price is paid
/// for) and the control that raises the buy level while it stays more than five levels below the best merge.
/// </summary>
public sealed class GetMinerManager : Behaviour, IBuyButton
{
    /// <summary>Each miner bought makes the next one of its level 11 % dearer; 1.11 as the single-precision number it always was.</summary>
    public const double PriceFactor = EconomyTables.PurchaseStep;

    public const int UnlockDistance = EconomyTables.UnlockDistance;

    public Button? BuyButton;
    public Text? LevelText;
    public List<GameObject> MinerList = new();
    public Button? NextButton;
    public Text? Money;
    private double cost;

    /// <summary>A press of the buy button was refused because every slot is taken.</summary>
    public event Action? RefusedForFullBoard;

    /// <summary>The price after <paramref name="bought"/> purchases: one multiplication per miner bought, as a running product.</summary>
    public static double PriceOf(double basePrice, double bought)
    {
        double price = basePrice;
        // Past infinity (or from nothing) the product no longer changes: a count in the billions must not spin for ever.
        for (double i = 0; i < bought && double.IsFinite(price) && price != 0; i++) price *= PriceFactor;
        return price;
    }

    /// <summary>The buy level can go up while it is more than five levels below the highest merged level.</summary>
    public static bool CanRaise(int buyLevel, int maxMerged) => buyLevel < maxMerged - UnlockDistance;

    public void InitData() => UpdateCost();

    /// <summary>
    /// The buy button: a miner of the buy level, with the purchase sound. With every slot taken nothing is bought
    /// and nothing plays, and the refusal is announced so that the HUD can say why.
    /// </summary>
    public void Buy()
    {
        if (GameManager.Instance is not { } game) return;
        if (!game.CheckFullMiner()) RefusedForFullBoard?.Invoke();
        else if (Sold(game)) SoundsManager.Instance?.BuyMinerSound();
        // The label and the button go by what the next miner costs.
        UpdateCost();
    }

    /// <summary>Buys through the game; true when a miner was sold, which the game counts at its level.</summary>
    private static bool Sold(GameManager game)
    {
        int index = game.minerNumber - 1;
        bool counted = index >= 0 && index < game.TotalGetMinerCount.Count;
        double before = counted ? game.TotalGetMinerCount[index] : 0;
        game.GetMIner();
        return counted && game.TotalGetMinerCount[index] > before;
    }

    public void UpdateCost()
    {
        cost = GetCost();
        if (GameManager.Instance is { } game) GoldLabel.Show(Money, cost, game);
        SetData();
    }

    /// <summary>The price of the next miner of the buy level; an unknown level costs more than any total.</summary>
    public double GetCost()
    {
        var game = GameManager.Instance;
        int i = (game?.minerNumber ?? 0) - 1;
        cost = game != null && i >= 0 && i < game.DefaultMinerCost.Count && i < game.TotalGetMinerCount.Count
            ? PriceOf(game.DefaultMinerCost[i], game.TotalGetMinerCount[i])
            : double.PositiveInfinity;
        return cost;
    }

    public void SetData()
    {
        if (GameManager.Instance is not { } game) return;
        UiLists.ShowOnly(MinerList, game.minerNumber - 1);
        if (LevelText != null) LevelText.Content = BoardNames.Number(game.minerNumber);
        SetNextButton();
    }

    public void SetNextButton()
    {
        if (GameManager.Instance is not { } game) return;
        bool open = CanRaise(game.minerNumber, game.MaxMergetNumber);
        if (NextButton != null) NextButton.Interactable = open;
        game.Hud?.SetMinerColor(open);
    }

    protected override void Update()
    {
        if (BuyButton != null && GameManager.Instance is { } game) BuyButton.Interactable = cost <= game.totalMoney;
    }
}
