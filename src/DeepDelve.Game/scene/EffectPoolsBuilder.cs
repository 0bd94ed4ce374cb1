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

    /// <summary>
    /// While the wheel's multiplier lasts the rock throws about three pieces a second and each shows for 2.6 seconds;
    /// the pool hands out all but its first entry, so with fewer a piece still falling would jump back to the rock.
    /// </summary>
    public const int GoldPieceCount = 16;

    /// <summary>
    /// A piece is light: the rock's push of 60 to 90 and lift of 90 to 250, each over one physics step, throw it 110 to
    /// 160 units a second sideways and 165 to 455 up, so it lands on the floor just beyond the rock's side.
    /// </summary>
    private const float GoldPieceMass = 0.011f;

    /// <summary>
    /// Where the pieces come to rest: on the mine's earthen floor, whose top edge lies at about 42, each piece a little
    /// nearer the front than the one before it so that they do not line up.
    /// </summary>
    private const float GoldFloorY = 36, GoldFloorDepth = 7;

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
            gold.AddComponent(GoldPieceBody(i));
            // Larger than the piece, so a falling piece is easy to catch; never felt by a dragged miner.
            gold.AddComponent(new BoxCollider2D { Size = new(56, 50), Overlaps = false });
            gold.AddComponent<GoldManager>();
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

    private static Rigidbody2D GoldPieceBody(int index) => new()
    {
        Mass = GoldPieceMass,
        Floor = GoldFloorY - index % 4 * GoldFloorDepth,
        Bounciness = 0.35f,
        FloorFriction = 0.08f,
    };

    private static List<GameObject> Many(int count, Func<int, GameObject> make) => Enumerable.Range(0, count).Select(make).ToList();
}
