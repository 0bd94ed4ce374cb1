using System.Numerics;
using DeepDelve.Platform;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.DrawingChild;

/// <summary>
/// A small fixed scene for the window's drawing: a grey square with the boosted look beside a plain one, and a
/// half-transparent white square, over the canvas's own background. The light of the boosted look is added around
/// its square; the half-transparent square covers what lies under it by half, once.
/// </summary>
public static class LightScene
{
    public const int WindowWidth = 540, WindowHeight = 960;
    public static readonly Vector2 CanvasSize = new(720, 1280);

    public const float SquareSize = 160;
    public static readonly Vector2 Glowing = new(-180, 300);
    public static readonly Vector2 Plain = new(180, 300);
    public static readonly Vector2 HalfWhite = new(0, -300);
    public const float HalfWhiteAlpha = 0.5f;

    /// <summary>Where nothing is drawn but the canvas's background.</summary>
    public static readonly Vector2 Empty = new(0, 0);

    /// <summary>Just outside a square's right edge, where a halo lies and nothing else does.</summary>
    public static Vector2 BesideRightEdge(Vector2 square) => square + new Vector2(SquareSize / 2 * 1.06f, 0);

    /// <summary>The window pixel at a canvas point (the canvas fills the window, y up from its centre).</summary>
    public static (int X, int Y) ToPixel(Vector2 world)
    {
        float scale = WindowWidth / CanvasSize.X;
        return ((int)(WindowWidth / 2f + world.X * scale), (int)(WindowHeight / 2f - world.Y * scale));
    }

    public static void Build(GameRuntime runtime)
    {
        var grey = Grey();
        Square(runtime, "Glowing", Glowing, grey, new Material("Boost", MaterialLook.Glow));
        Square(runtime, "Plain", Plain, grey, null);
        new GameObject(runtime, "HalfWhite") { Transform = { LocalPosition = new Vector3(HalfWhite, 0) } }
            .AddComponent(new Image { SortingLayer = "Default", Size = new Vector2(SquareSize), Color = Color.White.WithAlpha(HalfWhiteAlpha) });
    }

    private static void Square(GameRuntime runtime, string name, Vector2 at, Picture picture, Material? material)
        => new GameObject(runtime, name) { Transform = { LocalPosition = new Vector3(at, 0) } }
            .AddComponent(new SpriteRenderer { Sprite = picture, Material = material });

    private static Picture Grey()
    {
        const int side = 8;
        var rgba = new byte[side * side * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (100, 100, 100, 255);
        return new Picture("grey", side, side, rgba) { PixelsPerUnit = side / SquareSize };
    }
}
