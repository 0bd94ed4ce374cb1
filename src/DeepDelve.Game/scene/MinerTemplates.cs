using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Core;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The object templates the board creates miners from, one per level ("Prefabs/Miner1" to "Prefabs/Miner60").
/// </summary>
internal static class MinerTemplates
{
    /// <summary>
    /// Miners stand at a scale of 100, so that the merge's pop (ten steps of ±10 on the scale) is a swell of half
    /// their size; their pictures are measured in hundredths to match (<see cref="GameSceneBuilder.Prepare"/>).
    /// </summary>
    public const float MinerScale = 100;

    /// <summary>The figure stands centred on its slot, feet 12 units above the slot's lower edge, about 118 units tall.</summary>
    private const float FeetBelowSlotCentre = 63;
    private static readonly Vector2 FigureSize = new(100, 118);

    public static void Register(SceneContext scene)
    {
        var templates = scene.Runtime.Templates;
        for (int level = 1; level <= EconomyTables.LevelCount; level++)
        {
            int l = level;
            templates.Register(BoardNames.MinerTemplate(l), _ => Miner(scene, l));
        }
    }

    private static GameObject Miner(SceneContext scene, int level)
    {
        var miner = SceneKit.Root(scene.Runtime, BoardNames.Number(level)).Tagged(BoardNames.MinerTag);
        miner.Transform.LocalScale = new Vector3(MinerScale, MinerScale, 1);
        var figure = FigureCentre(level);
        miner.AddComponent(new SpriteRenderer
        {
            Sprite = scene.Art.Miner(level),
            SortingLayer = Layers.Miner,
            Material = scene.DefaultMat.Copy(),
        });
        miner.AddComponent(new BoxCollider2D { Size = FigureSize / MinerScale, Offset = figure / MinerScale });
        miner.AddComponent<DragDrop>();
        miner.AddComponent(new MinerGoldSrc { bStartMine = false });
        MinerAnimations.AddTo(miner.AddComponent(new Animator()));
        var feet = new Vector2(figure.X, figure.Y - FigureSize.Y / 2) / MinerScale;
        miner.Node(BoardNames.Shadow, feet.X, feet.Y).Hidden()
            .Picture(scene.Art[ArtNames.MinerShadow], size: new(0.92f, 0.24f), fallback: SceneColors.Shadow, layer: Layers.Miner, corner: 0.12f)
            .SortingOrder = -1;
        miner.SetActive(true);
        return miner;
    }

    /// <summary>Where the figure's middle is, seen from the miner object's origin, which stands at its level's offset in the slot.</summary>
    private static Vector2 FigureCentre(int level)
    {
        var offset = EconomyTables.MinerPositions[level - 1];
        return new Vector2(-offset.X, -FeetBelowSlotCentre + FigureSize.Y / 2 - offset.Y);
    }
}
