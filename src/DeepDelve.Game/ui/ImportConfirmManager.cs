using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The small panel that asks before an import replaces the game: it names the file and what the game in it has
/// reached, and only its Replace button carries the import out. Cancel, its close button and the back key leave the
/// game as it is.
/// </summary>
public sealed class ImportConfirmManager : Behaviour
{
    public const string SummaryKey = "import_summary";

    public Text? FileText;
    public Text? SummaryText;

    private SaveRecord? _offered;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Shows the panel for a file that can be imported.</summary>
    public void Offer(SaveImport import)
    {
        if (import.Record is not { } record || GameManager.Instance is not { } game) return;
        _offered = record;
        if (FileText != null) FileText.Content = import.FileName;
        if (SummaryText != null)
            SummaryText.Content = string.Format(CultureInfo.InvariantCulture, Runtime.Services.Localization.Get(SummaryKey),
                game.ChangeFormat(record.totalMoney), BoardNames.Number(record.MaxMergetNumber));
        GameObject.SetActive(true);
    }

    /// <summary>Replace: the imported game takes the place of this one.</summary>
    public void Accept()
    {
        var record = _offered;
        Cancel();
        if (record != null) GameManager.Instance?.ReplaceWith(record);
    }

    public void Cancel()
    {
        _offered = null;
        GameObject.SetActive(false);
    }
}
