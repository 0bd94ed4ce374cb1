using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Rewards;

/// <summary>
/// The control that opens every miner box on the board at once, shown while two or more wait, with their number on
/// it. Each box opens as a tap on it would, slot by slot from the first: its sound, its miner and its burst.
/// </summary>
public sealed class MinerBoxOpener : Behaviour
{
    /// <summary>One box is opened by a tap as quickly as by the control: the control shows from two.</summary>
    public const int ShownFrom = 2;

    public GameObject? Control;
    public Text? CountText;

    private readonly List<MinerBoxSrc> _boxes = new();
    private int _counted = -1;

    protected override void Update()
    {
        int count = CountBoxes();
        bool shown = count >= ShownFrom;
        if (Control != null && Control.ActiveSelf != shown) Control.SetActive(shown);
        if (count == _counted) return;
        _counted = count;
        if (CountText != null) CountText.Content = BoardNames.Number(count);
    }

    /// <summary>Opens every miner box on the board, the lowest slot first.</summary>
    public void OpenAll()
    {
        // Gathered first: each opening replaces a box with a miner in the slots being walked.
        Collect(_boxes);
        foreach (var box in _boxes) box.ClickMinerBox();
        _boxes.Clear();
    }

    /// <summary>The miner boxes on the board now.</summary>
    public int CountBoxes()
    {
        Collect(_boxes);
        int count = _boxes.Count;
        _boxes.Clear();
        return count;
    }

    private static void Collect(List<MinerBoxSrc> into)
    {
        into.Clear();
        if (GameManager.Instance?.Position is not { } position) return;
        var slots = position.Transform;
        for (int i = 0; i < slots.ChildCount; i++)
            if (slots.GetChild(i)?.Find(BoardNames.MinerBox)?.GameObject.GetComponent<MinerBoxSrc>() is { } box) into.Add(box);
    }
}
