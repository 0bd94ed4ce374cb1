using DeepDelve.Game.Art;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Effects;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The pools of ready-made effect objects, so that playing one never creates anything: the bursts at new
/// miners, the gold pieces the rock throws, and the floating gold texts.
/// </summary>
internal static class EffectPoolsBuilder
{
    public const int BurstCount = 6;
    public const int GoldPieceCount = 8;

    /// <summary>
    /// A full board pays twelve texts a second, thirty-six during the speed-up, and each shows for 0.9 seconds;
    /// with fewer, a text still rising would be taken again and jump.
    /// </summary>
    public const int FloatingTextCount = 36;

    public sealed record Pools(GameObject ParticleParent, List<GameObject> Bursts, List<GameObject> GoldPieces, List<GameObject> Texts);

    public static Pools Build(SceneContext scene, GameObject goldParent)
    {
        var effects = scene.Root("Effects");
        var particleParent = effects.Node("ParticleParent");
        var bursts = Many(BurstCount, i => particleParent.Node("Burst" + i).With(b => b.AddComponent<BurstEffectRenderer>()));

        var goldPieces = Many(GoldPieceCount, i => goldParent.Node("Gold" + i).Hidden().With(gold =>
        {
            gold.Picture(scene.Art[ArtNames.GoldPiece], size: SceneArt.Fit(scene.Art[ArtNames.GoldPiece], new(44, 36)), fallback: SceneColors.Gold,
                layer: Layers.Effect, corner: 10);
            gold.AddComponent(new Rigidbody2D());
        }));

        var textRest = effects.Node("TextEffects");
        var texts = Many(FloatingTextCount, i => textRest.Node("GoldText" + i).Hidden().With(text =>
        {
            text.Label("", fontSize: 30, size: new(260, 44), color: SceneColors.GoldLight, outline: 3, layer: Layers.Effect);
            text.AddComponent(new EndTextGoldAnim { parent = textRest });
            text.AddComponent(new Animator()).AddState(FloatingTextAnimation.Clip);
        }));

        return new Pools(particleParent, bursts, goldPieces, texts);
    }

    private static List<GameObject> Many(int count, Func<int, GameObject> make) => Enumerable.Range(0, count).Select(make).ToList();
}
