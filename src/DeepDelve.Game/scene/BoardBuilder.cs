using DeepDelve.Game.Core;
using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using static DeepDelve.Game.Scene.SceneKit;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>The board's twelve slots under "Position", and the trash can in the bottom bar.</summary>
internal static class BoardBuilder
{
    public const int SlotCount = Columns * Rows;

    /// <summary>A dropped miner has to be well over a slot to move there, not merely brush its edge.</summary>
    private static readonly Vector2 SlotDropArea = new(120, 120);

    /// <summary>The can, open or closed, fits this box in the bottom bar.</summary>
    private static readonly Vector2 TrashCanBox = new(88, 98);

    /// <summary>Builds the slots; returns "Position", their parent.</summary>
    public static GameObject Build(SceneContext scene)
    {
        var position = scene.Root("Position");
        for (int i = 0; i < SlotCount; i++) Slot(scene, position, i);
        TrashCan(scene);
        return position;
    }

    private static void Slot(SceneContext scene, GameObject position, int index)
    {
        var (x, y) = SlotCentre(index);
        position.Node(BoardNames.Number(index + 1), x, y).Tagged(BoardNames.SlotTag).With(slot =>
        {
            // The tray is a child, so that the slot's button, off most of the time, does not grey it.
            slot.Node("Tray").Picture(scene.Art[ArtNames.Slot], size: Square(SlotSize), fallback: SceneColors.Earth, layer: Layers.Default, corner: 18);
            slot.AddComponent(new BoxCollider2D { Size = SlotDropArea, ReceivesPointer = false });
            var drop = slot.AddComponent<DropParent>();
            var recall = slot.Clicks(drop.Click);
            recall.HitSize = Square(SlotSize);
            recall.Enabled = false;
            NumberLabel(scene, slot);
        });
    }

    /// <summary>
    /// The slot's level plaque in its lower left corner. It is drawn above the miners, so that no miner's cape or
    /// tool ever hides the number.
    /// </summary>
    private static void NumberLabel(SceneContext scene, GameObject slot)
        => slot.Node(BoardNames.NumberLabel, -52, -55).Hidden().With(label =>
        {
            label.Label("", fontSize: 24, size: new(44, 32), layer: Layers.Effect).SortingOrder = 2;
            label.Node("Plaque").Picture(scene.Art[ArtNames.Badge], size: new(46, 32), fallback: SceneColors.Ink.WithAlpha(0.8f), layer: Layers.Effect, corner: 10)
                .SortingOrder = 1;
        });

    private static void TrashCan(SceneContext scene)
    {
        var art = scene.Art;
        scene.Root("TrashCan").Tagged(BoardNames.TrashCanTag).With(can =>
        {
            can.Transform.LocalPosition = new Vector3(TrashCanX, BottomBarY, 0);
            can.AddComponent(new BoxCollider2D { Size = Square(100), ReceivesPointer = false });
            var closed = can.Node("TrashCan1");
            closed.Picture(art[ArtNames.TrashcanClosed], size: SceneArt.Fit(art[ArtNames.TrashcanClosed], TrashCanBox), fallback: SceneColors.Grey,
                layer: Layers.Default, corner: 12);
            var open = can.Node("TrashCan2").Hidden();
            open.Picture(art[ArtNames.TrashcanOpen], size: SceneArt.Fit(art[ArtNames.TrashcanOpen], TrashCanBox), fallback: SceneColors.Red,
                layer: Layers.Default, corner: 12);
            can.AddComponent(new TrashCanSrc { TrashCan1 = closed, TrashCan2 = open });
        });
    }
}
