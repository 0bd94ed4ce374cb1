using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// The loader: the emblem with the title on its banner, a turning pickaxe, the bar that fills while the mine loads, and
/// the game's version small in the bottom right corner.
/// </summary>
public static class LoaderSceneBuilder
{
    private static readonly Color Night = Color.FromHex("#1b120c");
    private static readonly Color Gold = Color.FromHex("#f5c542");
    private static readonly Color BarBack = Color.FromHex("#3a2a1e");

    /// <summary>The loader's own pictures are readied before it appears; the rest are readied while it shows.</summary>
    public static void Prepare(SceneRuntime runtime, Action<float> progress)
        => runtime.Pictures.AddAndPrepare(GamePictures.ForLoader(), progress);

    public static void Build(SceneRuntime runtime)
    {
        var root = new GameObject(runtime, "Loader");
        root.Node("Backdrop").Flat(size: new(SceneLayout.Width, SceneLayout.Height), color: Night);
        var emblem = AtOwnSize(root.Node("Emblem", 0, 250), runtime.Pictures.Get(ArtNames.LoaderLogo));
        emblem.Node("Title", 0, -92).Label("DeepDelve", fontSize: 52, size: LabelBox(52), outline: 2);

        AtOwnSize(root.Node("Pickaxe", 0, -20), runtime.Pictures.Get(ArtNames.LoaderPickaxe)).AddComponent<Rotate>();

        root.Node("BarBack", 0, -200).Flat(size: new(480, 36), color: BarBack, corner: 18);
        var fill = root.Node("Bar", 0, -200).Flat(size: new(468, 24), color: Gold, corner: 12);
        fill.FillAmount = 0;
        var percent = root.Node("Percent", 0, -260).Label("0%", fontSize: 40, size: LabelBox(40), outline: 2);

        root.Node("Version", SceneLayout.Width / 2 - 150, -SceneLayout.Height / 2 + 30)
            .Label(GameVersion.Title, fontSize: 22, size: new(270, 32), color: Gold.WithAlpha(0.6f), align: TextAlign.Right, outline: 0);

        var intro = root.AddComponent<IntroManager>();
        intro.progrssText = percent;
        intro.PrograssImage = fill;
    }

    private static GameObject AtOwnSize(GameObject obj, Picture picture)
    {
        obj.Picture(picture, size: picture.Size, fallback: Color.White);
        return obj;
    }

    /// <summary>
    /// The height follows the font, 72.8 for 52 and 56 for 40, while the width stays fixed.
    /// </summary>
    private static Vector2 LabelBox(float fontSize) => new(640, fontSize * 1.4f);
}
