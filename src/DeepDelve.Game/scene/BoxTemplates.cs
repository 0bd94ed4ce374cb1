using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.Rewards;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The two boxes that drop on the board, "Box/RandomBox" and "Box/MinerBox". The board places a box at a scale of
/// 0.6 in its slot; the box's look is drawn larger inside it, so that it fills most of the slot, and lives on
/// children that its animation moves: a light behind it that breathes, and the box itself, which hops now and
/// then, asking to be tapped. The tap lands on the box's collider, a little larger than the box.
/// </summary>
internal static class BoxTemplates
{
    /// <summary>The box as it stands in its slot, in the slot's units: most of the slot's 150.</summary>
    private const float BoxSizeInSlot = 118;
    private const float PlacedScale = 0.6f;
    private const float LightSizeInSlot = 160;

    /// <summary>Half the box's height in its own units, before the board's scale.</summary>
    public const float HalfHeight = BoxSizeInSlot / PlacedScale / 2;

    private static readonly Vector2 TapArea = new Vector2(140, 140) / PlacedScale;

    public static void Register(SceneContext scene)
    {
        var templates = scene.Runtime.Templates;
        templates.Register(BoardNames.RandomBoxTemplate, _ => Box<RandomBoxSrc>(scene, BoardNames.RandomBox, ArtNames.BoxRandom, SceneColors.Lamp, BoxAnimations.Hop));
        templates.Register(BoardNames.MinerBoxTemplate, _ => Box<MinerBoxSrc>(scene, BoardNames.MinerBox, ArtNames.BoxMiner, SceneColors.Parchment, BoxAnimations.Rock));
    }

    private static GameObject Box<TTap>(SceneContext scene, string name, string pictureName, Color light, AnimationClip clip) where TTap : Behaviour, new()
    {
        var box = SceneKit.Root(scene.Runtime, name);
        box.Node(BoxAnimations.LightName).AddComponent(new SpriteRenderer
        {
            Sprite = scene.Art[ArtNames.SlotGlow],
            Color = light,
            SortingLayer = Layers.Miner,
            SortingOrder = -1,
        }).Transform.LocalScale = Scale(scene.Art[ArtNames.SlotGlow], LightSizeInSlot);

        var picture = box.Node(BoxAnimations.LookName).Node("Picture");
        var sprite = scene.Art[pictureName];
        if (sprite != null)
        {
            picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = Layers.Miner });
            picture.Transform.LocalScale = Scale(sprite, BoxSizeInSlot);
        }
        else picture.Flat(size: SceneKit.Square(BoxSizeInSlot / PlacedScale), color: SceneColors.Wood, layer: Layers.Miner, corner: 20);

        box.AddComponent(new BoxCollider2D { Size = TapArea });
        box.AddComponent<TTap>();
        box.AddComponent(new Animator()).AddState(clip);
        box.SetActive(true);
        return box;
    }

    /// <summary>The scale that draws the picture <paramref name="sizeInSlot"/> wide once the board has placed the box.</summary>
    private static Vector3 Scale(Picture? picture, float sizeInSlot)
    {
        float s = picture == null ? 1 : sizeInSlot / PlacedScale / picture.Size.X;
        return new Vector3(s, s, 1);
    }
}
