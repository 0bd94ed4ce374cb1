using DeepDelve.Game.Core;
using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Board;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using static DeepDelve.Game.Scene.SceneLayout;

namespace DeepDelve.Game.Scene;

/// <summary>The backdrop of the game and the mine above the board: the rock wall, the rock that throws gold, and the two trigger edges of the map.</summary>
internal static class MineBuilder
{
    /// <summary>Builds the backdrop and the mine; returns the parent of the thrown gold pieces.</summary>
    public static GameObject Build(SceneContext scene)
    {
        var art = scene.Art;
        scene.Root("Background").With(background =>
        {
            background.Node("Canvas").Flat(size: new(Width, Height), color: SceneColors.RockDeep, layer: Layers.Background);
            background.Node("MineWall", 0, (MineTop + MineBottom) / 2)
                .Picture(art[ArtNames.MineBackground], size: new(Width, MineTop - MineBottom), fallback: SceneColors.RockDark, layer: Layers.Background);
            background.Node("BoardFloor", 0, (BoardTop + BoardBottom) / 2)
                .Picture(art[ArtNames.BoardBackground], size: new(Width, BoardTop - BoardBottom), fallback: SceneColors.EarthDeep, layer: Layers.Background);
        });

        GameObject goldParent = null!;
        scene.Root("Mine").With(mine =>
        {
            mine.Node("Rock", 0, 320).With(rock =>
            {
                var size = SceneArt.Fit(art[ArtNames.Rock], new(240, 196));
                rock.Picture(art[ArtNames.Rock], size: size, fallback: SceneColors.Slate, layer: Layers.Default, corner: 60);
                // The rock is tapped, not felt: a miner dragged across it must not take it for anything.
                rock.AddComponent(new BoxCollider2D { Size = size * 0.8f, Overlaps = false });
                RockAnimation.AddTo(rock.AddComponent(new Animator()));
                rock.AddComponent<GoldEffect>();
            });
            goldParent = mine.Node("GoldParent");
        });

        // The map's lower edge lies on the beam that the board's picture draws where the board ends and the mine begins.
        scene.Root(BoardNames.MapTrigger).With(map =>
        {
            map.Transform.LocalPosition = new Vector3(0, MapLineY, 0);
            map.AddComponent(Trigger(new Vector2(Width, MapLineHeight)));
        });

        scene.Root(BoardNames.TopMenuTrigger).With(top =>
        {
            top.Transform.LocalPosition = new Vector3(0, (Top + TopMenuBottom) / 2, 0);
            top.AddComponent(Trigger(new Vector2(Width, Top - TopMenuBottom)));
            top.AddComponent<TopColliderManager>();
        });

        return goldParent;
    }

    /// <summary>A trigger area that the pointer passes through: only dragged miners feel it.</summary>
    private static BoxCollider2D Trigger(Vector2 size) => new() { Size = size, ReceivesPointer = false };
}
