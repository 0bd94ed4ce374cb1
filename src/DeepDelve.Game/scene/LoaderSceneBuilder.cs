using System.Numerics;
using DeepDelve.Game.Art;
using DeepDelve.Game.UI;
using DeepDelve.Platform;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>The loader: the emblem with the title on its banner, a turning pickaxe, and the bar that fills while the mine loads.</summary>
public static class LoaderSceneBuilder
{
    private static readonly Color Night = Color.FromHex("#1b120c");
    private static readonly Color Gold = Color.FromHex("#f5c542");
    private static readonly Color BarBack = Color.FromHex("#3a2a1e");

    /// <summary>The loader shows the game's own pictures, so they are drawn before it appears; the mine then finds them ready.</summary>
    public static void Prepare(GameRuntime runtime, Action<float> progress)
    {
        foreach (var picture in GamePictures.Get(progress)) runtime.Pictures.Add(picture);
    }

    public static void Build(GameRuntime runtime)
    {
        var root = new GameObject(runtime, "Loader");
        Panel(root, "Backdrop", Vector2.Zero, new Vector2(DeepDelveGame.CanvasWidth, DeepDelveGame.CanvasHeight), Night);
        var emblem = Picture(root, "Emblem", new Vector2(0, 250), runtime.Pictures.Get(ArtNames.LoaderLogo));
        Label(emblem, "Title", new Vector2(0, -92), "DeepDelve", 52, Color.White);

        Picture(root, "Pickaxe", new Vector2(0, -20), runtime.Pictures.Get(ArtNames.LoaderPickaxe)).AddComponent<Rotate>();

        Panel(root, "BarBack", new Vector2(0, -200), new Vector2(480, 36), BarBack, corner: 18);
        var bar = Panel(root, "Bar", new Vector2(0, -200), new Vector2(468, 24), Gold, corner: 12);
        var fill = bar.GetComponent<Image>()!;
        fill.FillAmount = 0;
        var percent = Label(root, "Percent", new Vector2(0, -260), "0%", 40, Color.White);

        var intro = root.AddComponent<IntroManager>();
        intro.progrssText = percent;
        intro.PrograssImage = fill;
    }

    private static GameObject Node(GameObject parent, string name, Vector2 at)
        => new(parent.Runtime, name, parent.Transform) { Transform = { LocalPosition = new Vector3(at, 0) } };

    private static GameObject Panel(GameObject parent, string name, Vector2 at, Vector2 size, Color color, float corner = 0)
    {
        var obj = Node(parent, name, at);
        obj.AddComponent(new Image { Size = size, Color = color, CornerRadius = corner });
        return obj;
    }

    private static GameObject Picture(GameObject parent, string name, Vector2 at, Picture picture)
    {
        var obj = Node(parent, name, at);
        obj.AddComponent(new Image { Sprite = picture, Size = picture.Size });
        return obj;
    }

    private static Text Label(GameObject parent, string name, Vector2 at, string content, float size, Color color)
        => Node(parent, name, at).AddComponent(new Text { Content = content, FontSize = size, Color = color, Size = new Vector2(640, size * 1.4f), OutlineWidth = 2 });
}
