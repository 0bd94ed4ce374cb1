using System.Numerics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.UI;
using Image = DeepDelve.Platform.UI.Image;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>Draws the renderers of the draw list in its order: sprites, interface images and texts.</summary>
internal sealed class SceneDrawer(Painter painter, PictureAtlas pictures, TextPainter text)
{
    /// <summary>A boosted sprite's halo: how much larger than the sprite, and how fast it breathes.</summary>
    private const float HaloScale = 1.32f;
    private const int HaloRings = 4;
    private const float PulseSeconds = 1.4f;

    /// <summary>How a disabled control loses its colour and brightness (a picture's own colours go grey in the shader).</summary>
    private const float DisabledGreyness = 0.75f;
    private const float DisabledBrightness = 0.7f;

    /// <summary>
    /// Draws the list, with <paramref name="drawBetween"/> (the bursts) drawn once just below the first
    /// entry of layer rank <paramref name="betweenRank"/> or higher: above the world, below the interface.
    /// </summary>
    public void Draw(DrawList drawList, double seconds, int betweenRank, Action drawBetween)
    {
        var entries = drawList.Entries;
        bool betweenDrawn = false;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!betweenDrawn && entries[i].LayerRank >= betweenRank)
            {
                drawBetween();
                betweenDrawn = true;
            }
            switch (entries[i].Item)
            {
                case SpriteRenderer sprite: DrawSprite(sprite, seconds); break;
                case Image image: DrawImage(image); break;
                case UI.Text label: DrawText(label); break;
            }
        }
        if (!betweenDrawn) drawBetween();
    }

    private void DrawSprite(SpriteRenderer sprite, double seconds)
    {
        if (sprite.Sprite is not { } picture || sprite.Color.A <= 0) return;
        var world = sprite.Transform.WorldMatrix;
        if (sprite.FlipX) world = Matrix3x2.CreateScale(-1, 1) * world;
        var min = -picture.Pivot * picture.Size;
        var max = min + picture.Size;
        if (!pictures.TryGet(picture, out var texture)) return;
        bool glows = sprite.Material is { Look: MaterialLook.Glow };
        if (glows) DrawHalo(texture, world, min, max, sprite, seconds);
        painter.Picture(texture, world, min, max, sprite.Color);
        if (glows) DrawSheen(texture, world, min, max, sprite, seconds);
    }

    /// <summary>A soft, enlarged copy of the sprite added as light behind it.</summary>
    private void DrawHalo(in AtlasEntry texture, in Matrix3x2 world, Vector2 min, Vector2 max, SpriteRenderer sprite, double seconds)
    {
        float pulse = Pulse(seconds);
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        var glow = sprite.Material!.GlowColor;
        painter.SetAdditive(true);
        // Copies growing outwards, each fainter, fade the halo off softly instead of ending at one rim.
        for (int ring = 1; ring <= HaloRings; ring++)
        {
            float grow = 1 + (HaloScale - 1) * ring / HaloRings * (0.85f + 0.3f * pulse);
            float strength = (0.34f + 0.2f * pulse) * (1 - (ring - 1f) / HaloRings) * sprite.Color.A;
            painter.Picture(texture, world, centre - half * grow, centre + half * grow, glow.WithAlpha(strength));
        }
        painter.SetAdditive(false);
    }

    /// <summary>The sprite itself lit up in the glow colour, breathing with the halo.</summary>
    private void DrawSheen(in AtlasEntry texture, in Matrix3x2 world, Vector2 min, Vector2 max, SpriteRenderer sprite, double seconds)
    {
        var glow = sprite.Material!.GlowColor;
        painter.SetAdditive(true);
        painter.Picture(texture, world, min, max, glow.WithAlpha((0.2f + 0.25f * Pulse(seconds)) * sprite.Color.A));
        painter.SetAdditive(false);
    }

    private static float Pulse(double seconds) => 0.5f + 0.5f * MathF.Sin((float)(seconds % PulseSeconds / PulseSeconds * Math.Tau));

    private void DrawImage(Image image)
    {
        if (image.Color.A <= 0) return;
        var picture = image.Sprite;
        AtlasEntry? texture = null;
        if (picture != null)
        {
            if (!pictures.TryGet(picture, out var entry)) return;
            texture = entry;
        }
        bool disabled = image.GetComponent<Button>() is { } button && (!button.Enabled || !button.Interactable);
        var color = disabled ? Disabled(image.Color, picture != null) : image.Color;
        float grey = disabled && picture != null ? 1 : 0;
        var half = image.Size / 2;
        if (texture is { } whole && image.FillAmount >= 1)
        {
            painter.Picture(whole, image.Transform.WorldMatrix, -half, half, color, grey);
            return;
        }
        if (texture == null && image.FillAmount >= 1 && image.CornerRadius < ImageShape.SharpCorner)
        {
            painter.FlatRectangle(image.Transform.WorldMatrix, -half, half, color);
            return;
        }
        Span<Vector2> shape = stackalloc Vector2[ImageShape.MaxPoints];
        int count = ImageShape.Build(image.Size, picture == null ? image.CornerRadius : 0, image.FillMethod, image.FillAmount, shape);
        if (count < 3) return;
        painter.Fan(texture, image.Transform.WorldMatrix, shape[..count], (-half, half), color, grey);
    }

    /// <summary>
    /// Greyed and darker. A picture's own colours are already greyed in its texture; a flat rectangle's
    /// colour is greyed here.
    /// </summary>
    private static Color Disabled(Color color, bool pictureGreyed)
    {
        float grey = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        float t = pictureGreyed ? 1 : DisabledGreyness;
        float k = pictureGreyed ? 1 : DisabledBrightness;
        return new Color((color.R + (grey - color.R) * t) * k, (color.G + (grey - color.G) * t) * k, (color.B + (grey - color.B) * t) * k, color.A);
    }

    private void DrawText(UI.Text label)
        => text.Draw(label.Content, label.FontSize, label.Align, label.Size, label.Color, label.Transform.WorldMatrix, label.OutlineWidth, label.OutlineColor);
}
