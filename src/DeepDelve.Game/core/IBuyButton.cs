namespace DeepDelve.Game.Core;

/// <summary>The buy panel, as the start-up and the board reach it: the buy level's price and the next-level control.</summary>
public interface IBuyButton
{
    /// <summary>Start-up: the panel shows the buy level and its price.</summary>
    void InitData();

    /// <summary>The price and the panel redrawn for the buy level.</summary>
    void UpdateCost();

    /// <summary>The price of the next miner of the buy level, kept for the button, no label touched.</summary>
    double GetCost();

    /// <summary>The next-level control opens while the buy level is far enough below the best merge.</summary>
    void SetNextButton();
}
