using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The collection of all miner levels: every level reached by merging is shown, the others are locked. A square
/// pressed opens a card on it: the level, the gold a miner of it digs a second, and the day a merge first reached
/// it. The card lies over the half of the grid the square is not in; pressed again, or the card itself, it closes.
/// </summary>
public sealed class MinerCollectionManager : Behaviour
{
    public const string LevelTextName = "CollectionMinerLevelText";
    public const string MinerName = "CollectionMiner";
    public const string LockName = "Lock";
    public const string ReachedKey = "collection_reached";
    public const string ReachedBeforeKey = "collection_reached_before";
    public const string FirstMinerKey = "collection_first";
    public const string LockedKey = "collection_locked";

    public List<GameObject> MinerList = new();

    public GameObject? DetailsCard;
    public Image? DetailsPicture;
    public Text? DetailsLevelText;
    public Text? DetailsRateText;
    public Text? DetailsReachedText;

    /// <summary>How far from the grid's middle the card lies, above it or below.</summary>
    public float DetailsOffsetY;

    /// <summary>The colour a locked level's picture is shown in: its shadow.</summary>
    public Color LockedColor = Color.Black;

    /// <summary>The level the card shows; 0 while it is closed.</summary>
    public int DetailsLevel { get; private set; }

    protected override void OnEnable()
    {
        HideDetails();
        Redraw();
    }

    public void Redraw()
    {
        int reached = Reached;
        for (int k = 0; k < MinerList.Count; k++)
        {
            var entry = MinerList[k].Transform;
            int level = k + 1;
            if (entry.Find(LevelTextName)?.GameObject.GetComponent<Text>() is { } label) label.Content = BoardNames.Number(level);
            entry.Find(MinerName)?.GameObject.SetActive(level <= reached);
            entry.Find(LockName)?.GameObject.SetActive(level > reached);
        }
    }

    /// <summary>The square of <paramref name="level"/> was pressed: its card opens, or closes if it was open.</summary>
    public void ShowDetails(int level)
    {
        if (DetailsCard == null || level < 1 || level > MinerList.Count) return;
        if (DetailsLevel == level)
        {
            HideDetails();
            return;
        }
        DetailsLevel = level;
        var entry = MinerList[level - 1].Transform;
        DetailsCard.Transform.LocalPosition = DetailsCard.Transform.LocalPosition with
        {
            Y = entry.LocalPosition.Y > 0 ? -DetailsOffsetY : DetailsOffsetY,
        };
        bool reached = level <= Reached;
        if (DetailsPicture != null)
        {
            DetailsPicture.Sprite = entry.Find(MinerName)?.GameObject.GetComponent<Image>()?.Sprite;
            DetailsPicture.Color = reached ? Color.White : LockedColor;
        }
        FillDetails();
        DetailsCard.SetActive(true);
    }

    public void HideDetails()
    {
        DetailsLevel = 0;
        DetailsCard?.SetActive(false);
    }

    private int Reached => GameManager.Instance?.MaxMergetNumber ?? 0;

    private void FillDetails()
    {
        if (GameManager.Instance is not { } game) return;
        var texts = Runtime.Services.Localization;
        int level = DetailsLevel;
        if (DetailsLevelText != null) DetailsLevelText.Content = BoardNames.Number(level);
        if (DetailsRateText != null) DetailsRateText.Content = MinerRate.Text(game, texts, level);
        if (DetailsReachedText != null) DetailsReachedText.Content = ReachedLine(level, game.MaxMergetNumber, game.Extras?.Record, texts);
    }

    /// <summary>
    /// When <paramref name="level"/> was first reached: the day a merge made it, for a level reached since the
    /// statistics began counting; level 1, which every game starts with; or not yet.
    /// </summary>
    public static string ReachedLine(int level, int maxMerged, ExtrasRecord? record, ILocalization texts)
    {
        if (level > maxMerged) return texts.Get(LockedKey);
        if (level == 1) return texts.Get(FirstMinerKey);
        if (record != null && record.LevelsReachedAt.TryGetValue(level, out var day))
            return TextFill.Fill(texts.Get(ReachedKey), StatisticsPanelManager.Date(day));
        return texts.Get(ReachedBeforeKey);
    }
}
