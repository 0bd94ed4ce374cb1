/*
 * Joins the jobs of the art classes into one lazy sequence that GameArt turns into on-demand
 * pictures or renders in parallel. Pictures missing from this chain reach neither.
 */
namespace DeepDelve.Game.Art;

/// <summary>Every picture of the game with its size and how to draw it.</summary>
internal static class ArtCatalog
{
    public static IEnumerable<ArtJob> Jobs() => Miners()
        .Concat(SlotArt.Jobs())
        .Concat(BoardBackgroundArt.Jobs())
        .Concat(MineBackgroundArt.Jobs())
        .Concat(RockArt.Jobs())
        .Concat(CoinArt.Jobs())
        .Concat(EffectArt.Jobs())
        .Concat(BoxArt.Jobs())
        .Concat(TrashcanArt.Jobs())
        .Concat(WheelArt.Jobs())
        .Concat(TrainArt.Jobs())
        .Concat(HudIconArt.Jobs())
        .Concat(AchievementArt.Jobs())
        .Concat(SettingsArt.Jobs())
        .Concat(KeysArt.Jobs())
        .Concat(ButtonArt.Jobs())
        .Concat(PanelArt.Jobs())
        .Concat(HandArt.Jobs())
        .Concat(LoaderArt.Jobs());

    /// <summary>
    /// Levels start at 1, as ArtNames.Miner requires. The miners share one square size, while the
    /// pivot is worked out per level.
    /// </summary>
    private static IEnumerable<ArtJob> Miners() => Enumerable.Range(1, ArtNames.MinerLevels).Select(level =>
        new ArtJob(ArtNames.Miner(level), MinerPlacement.PictureSize, MinerPlacement.PictureSize,
            canvas => MinerPainter.Draw(canvas, level), MinerPlacement.Pivot(level)));
}
