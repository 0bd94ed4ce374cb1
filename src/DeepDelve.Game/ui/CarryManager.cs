using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The settings' two buttons that carry the game: Export writes it into the exports folder, whose place the panel
/// shows, and Import offers the newest file there on the confirm panel, which alone replaces the game. What came of a
/// press is said on the note under the buttons: the export's name, no export to import, or a damaged file refused
/// with the game left as it is, by its name and its first bad field.
/// </summary>
public sealed class CarryManager : Behaviour
{
    public const string PlaceKey = "carry_place";
    public const string ExportedKey = "export_done";
    public const string ExportFailedKey = "export_failed";
    public const string NoExportKey = "import_none";
    public const string RefusedKey = "import_refused";

    /// <summary>Places longer than this are shown by their end, where the folders that tell them apart are.</summary>
    public const int LongestPlace = 44;

    public Text? PlaceText;
    public BriefNote? Note;
    public ImportConfirmManager? Confirm;

    protected override void OnEnable()
    {
        Runtime.Services.Localization.LanguageChanged += ShowPlace;
        ShowPlace();
        Confirm?.Cancel();
    }

    protected override void OnDisable() => Runtime.Services.Localization.LanguageChanged -= ShowPlace;

    public void Export()
    {
        if (GameManager.Instance is not { } game) return;
        var texts = Runtime.Services.Localization;
        string? path = game.Export();
        Note?.Say(path != null ? texts.Get(ExportedKey) + "\n" + Path.GetFileName(path) : texts.Get(ExportFailedKey));
    }

    public void Import()
    {
        if (GameManager.Instance is not { } game) return;
        var texts = Runtime.Services.Localization;
        var import = game.ReadNewestExport();
        if (import == null) Note?.Say(texts.Get(NoExportKey));
        else if (import.Record == null) Note?.Say(texts.Get(RefusedKey) + "\n" + import.FileName + (import.BadField is { } field ? $" ({field})" : ""));
        else Confirm?.Offer(import);
    }

    /// <summary>The back key: closes the confirm panel when it is up; false when there was none to close.</summary>
    public bool Back()
    {
        if (Confirm is not { IsOpen: true } confirm) return false;
        confirm.Cancel();
        return true;
    }

    private void ShowPlace()
    {
        if (PlaceText == null || GameManager.Instance is not { } game) return;
        PlaceText.Content = string.Format(CultureInfo.InvariantCulture, Runtime.Services.Localization.Get(PlaceKey), Shown(game.ExportsDirectory));
    }

    /// <summary>The folder as the player would type it: the home folder as "~", a long place by its end.</summary>
    public static string Shown(string folder)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)) folder = "~" + folder[home.Length..];
        return folder.Length <= LongestPlace ? folder : "..." + folder[^(LongestPlace - 3)..];
    }
}
