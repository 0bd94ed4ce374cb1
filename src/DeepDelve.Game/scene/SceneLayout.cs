namespace DeepDelve.Game.Scene;

/// <summary>
/// The portrait layout on the 720 × 1280 canvas, origin at its centre, y up: the top bar, the event row, the mine
/// where miners work, the "Map" edge, the 4 × 3 board and the bottom bar with the trash can and the buy panel.
/// </summary>
internal static class SceneLayout
{
    public const float Width = 720;
    public const float Height = 1280;
    public const float Top = Height / 2;

    public const float TopBarY = 595, TopBarHeight = 90;
    public const float EventRowY = 497;

    /// <summary>The mine's wall, from under the top bar down to the beam at the board's edge; the event icons hang in its upper part.</summary>
    public const float MineTop = 550, MineBottom = -30;

    /// <summary>The edge between the board and the mine: a miner let go above it goes to work.</summary>
    public const float MapLineY = -35, MapLineHeight = 30;

    /// <summary>Above this a miner on the map would sit under the HUD: the top menu sends it back.</summary>
    public const float TopMenuBottom = 450;

    public const int Columns = 4, Rows = 3;
    public const float SlotSize = 150;
    public const float ColumnStep = 170, RowStep = 160;
    public const float FirstRowY = -130;
    public const float BoardTop = -30, BoardBottom = -530;

    public const float BottomBarY = -585, BottomBarHeight = 110;
    public const float TrashCanX = -295;
    public const float BuyPanelX = 40;

    /// <summary>Centre of slot <paramref name="index"/> (0 to 11): numbered left to right, top to bottom.</summary>
    public static (float X, float Y) SlotCentre(int index)
        => ((index % Columns - (Columns - 1) / 2f) * ColumnStep, FirstRowY - index / Columns * RowStep);
}
