using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// Every text of the game scene, shown or hidden, is measured with the game's font in each language: no line may
/// run out of its box, nor the lines together out of its height. The window draws a longer text beyond its box,
/// over its neighbours, so the box is the room the scene has made for it.
/// </summary>
public sealed class CaptionFitTests : IDisposable
{
    private const float LineSpacing = 1.2f;

    private static readonly TextWidths Widths = TextWidths.Load(AssetPaths.Font);

    private readonly PlayedGame _played = new();

    public void Dispose() => _played.Dispose();

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Every_text_fits_its_box(string code)
    {
        var localization = _played.Driver.Runtime.Services.Localization;
        var language = localization.Languages.Single(l => l.Code == code);
        Assert.True(localization.SetLanguage(language.Names[0], code));
        var objects = _played.AllObjects().ToList();
        // A hidden label takes its language when it is shown: here every one does at once.
        foreach (var obj in objects) obj.GetComponent<LocalizedLabel>()?.Refresh();

        var faults = objects
            .Select(obj => (obj, text: obj.GetComponent<Text>()))
            .Where(t => t.text is { Content.Length: > 0 })
            .Select(t => Fault(t.obj, t.text!))
            .OfType<string>()
            .ToList();

        Assert.True(faults.Count == 0, $"Texts too large for their boxes in {code}:\n" + string.Join("\n", faults));
    }

    private static string? Fault(GameObject obj, Text text)
    {
        var lines = text.Content.Split('\n');
        float width = lines.Max(line => Widths.Line(line, text.FontSize));
        float height = text.FontSize * (1 + (lines.Length - 1) * LineSpacing);
        if (width <= text.Size.X && height <= text.Size.Y) return null;
        return $"{obj.Transform.Path}: \"{text.Content}\" at {text.FontSize} needs {width:0} × {height:0}, has {text.Size.X:0} × {text.Size.Y:0}";
    }
}
