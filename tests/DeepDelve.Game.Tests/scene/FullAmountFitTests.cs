using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// Every note that writes an amount out in full holds a whole line of digits, the longest a line of it gets: twelve
/// groups, with either language's separator; so do the buy button's notes, with the dearest price.
/// </summary>
public sealed class FullAmountFitTests : IDisposable
{
    private static readonly TextWidths Widths = TextWidths.Load(AssetPaths.Font);

    private readonly PlayedGame _played = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _played.Dispose();

    [Theory]
    [InlineData(",")]
    [InlineData(".")]
    public void A_line_of_full_digits_fits_every_amount_note(string separator)
    {
        var notes = _played.AllObjects().Where(obj => obj.Name == "FullAmountNote").Select(obj => obj.GetComponent<BriefNote>()!).ToList();
        Assert.NotEmpty(notes);
        var faults = new List<string>();
        foreach (var note in notes.Append(_played.Driver.Get<BriefNote>("BuyNote")))
        {
            note.Say(FullDigits.Of(999e33, separator));
            faults.AddRange(TextFit.Faults(note.GameObject));
        }
        // The badges fit their digits, the shortest as well as the longest.
        foreach (double amount in new[] { 1000, 48_311_000_000, 999e33 })
            foreach (var note in notes)
            {
                note.Say(FullDigits.Of(amount, separator));
                _played.Frames(1);
                float plate = note.GetComponent<Image>()!.Size.X, text = Widths.Line(note.Label!.Content, note.Label.FontSize);
                if (plate < text + 20) faults.Add($"{note.Transform.Path}: a badge of {plate:0} for \"{note.Label.Content}\", {text:0} wide");
            }
        // The buy button's own note, which names its keys, gives the price above them: a hundred times the last level's.
        var keyNote = _played.Driver.Get<KeyTooltip>("Keyboard").ReasonText!;
        keyNote.Content = FullDigits.Of(1.911977242208893e31, separator);
        faults.AddRange(TextFit.Faults(keyNote.GameObject));
        Assert.True(faults.Count == 0, "Full amounts too wide for their notes:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(ExtrasCaptionFitTests.Cases), MemberType = typeof(ExtrasCaptionFitTests))]
    public void The_notation_rows_legend_fits_in_every_language(string code, NumberNotation notation)
    {
        _played.SpeakIn(code);
        _played.Game.Extras!.Notation = notation;
        _played.Driver.Click("SettingsButton");

        var faults = TextFit.Faults(_played.Find("NotationLegend")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
