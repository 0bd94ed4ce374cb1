using DeepDelve.Game.Core;
using DeepDelve.Game.Tests.Assets;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;

namespace DeepDelve.Game.Tests.Scene;

/// <summary>
/// The level, the gold per second and the day on the new-miner popup and on a collection card, in each language
/// and notation, at their widest: the last levels' rates and the longest of the lines on when a level was reached.
/// </summary>
public sealed class LevelInfoFitTests : IDisposable
{
    private readonly PlayedGame _played = new(directory =>
    {
        var record = SaveFiles.ContinuedGame();
        record.MaxMergetNumber = 59;
        SaveFiles.Write(directory, record);
    });

    public void Dispose() => _played.Dispose();

    [Theory]
    [MemberData(nameof(ExtrasCaptionFitTests.Cases), MemberType = typeof(ExtrasCaptionFitTests))]
    public void The_popup_and_the_collection_card_fit_their_texts(string code, NumberNotation notation)
    {
        _played.SpeakIn(code);
        _played.Game.Extras!.Notation = notation;
        _played.Game.Extras.Record.LevelsReachedAt[58] = new DateTime(2028, 12, 28);
        var faults = new List<string>();

        var popup = _played.Hud.NewMinerPanel!;
        popup.SetActive(true);
        popup.GetComponent<GetNewMinerPopupManager>()!.ShowMinerData(60);
        faults.AddRange(TextFit.Faults(popup));

        var collection = _played.Hud.MinerCollectionPanel!;
        collection.SetActive(true);
        var cards = collection.GetComponent<MinerCollectionManager>()!;
        foreach (int level in new[] { 1, 12, 58, 60 })
        {
            cards.ShowDetails(level);
            faults.AddRange(TextFit.Faults(cards.DetailsCard!));
        }

        Assert.True(faults.Count == 0, $"Texts too large for their boxes in {code}, {notation}:\n" + string.Join("\n", faults.Distinct()));
    }
}
