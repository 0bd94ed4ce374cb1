using System.Globalization;
using System.Numerics;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.UI;
using Color = DeepDelve.Platform.Rendering.Color;

namespace DeepDelve.Platform.Raylib.Drawing;

/// <summary>
/// The simulated rewarded video as the desktop shows it: a full-screen sponsor card over the game with
/// a progress bar and a close control at the top right. Closing early gives no reward. Its captions are the
/// game's, in the player's language: <see cref="TitleKey"/>, and <see cref="CountdownKey"/> with the seconds
/// left in place of "{0}".
/// </summary>
internal sealed class SponsorCard(Painter painter, TextPainter text, ILocalization texts, Vector2 canvasSize)
{
    public const string TitleKey = "sponsor";
    public const string CountdownKey = "sponsor_reward_in";

    private const float CloseRadius = 34;
    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.08f, 0.97f);
    private static readonly Color Panel = new(0.17f, 0.13f, 0.22f);
    private static readonly Color Screen = new(0.09f, 0.07f, 0.12f);
    private static readonly Color Accent = new(1f, 0.78f, 0.25f);
    private static readonly Color Track = new(0.3f, 0.26f, 0.36f);
    private static readonly Color Ink = new(0.95f, 0.93f, 0.98f);
    private static readonly Color SoftInk = new(0.7f, 0.66f, 0.76f);

    private int _shownSecondsLeft = -1;
    private string? _shownCountdown;
    private string _secondsLeftText = "";

    /// <summary>Centre of the close control, in world units.</summary>
    public Vector2 CloseCentre => new(canvasSize.X / 2 - 60, canvasSize.Y / 2 - 60);

    /// <summary>A press on the close control ends the video early; every other press is swallowed.</summary>
    public void HandlePress(SimulatedAds ads, Vector2 worldPointer)
    {
        if (Vector2.Distance(worldPointer, CloseCentre) <= CloseRadius * 1.4f) ads.CloseVideoEarly();
    }

    public void Draw(SimulatedAds ads, double seconds)
    {
        var identity = Matrix3x2.Identity;
        painter.FlatRectangle(identity, -canvasSize / 2, canvasSize / 2, Backdrop);
        DrawRounded(new Vector2(0, 20), new Vector2(600, 820), 36, Panel);

        text.Draw(texts.Get(TitleKey), 46, TextAlign.Center, new Vector2(560, 60), Ink, Matrix3x2.CreateTranslation(0, 360));
        DrawRounded(new Vector2(0, 40), new Vector2(520, 520), 24, Screen);
        DrawPlayingSun(new Vector2(0, 40), seconds);

        float progress = ads.VideoSeconds <= 0 ? 1 : Math.Clamp(ads.Watched / ads.VideoSeconds, 0, 1);
        var barCentre = new Vector2(0, -270);
        var barSize = new Vector2(480, 22);
        DrawRounded(barCentre, barSize, 11, Track);
        var filled = new Vector2(barSize.X * progress, barSize.Y);
        if (filled.X >= 1) DrawRounded(barCentre + new Vector2((filled.X - barSize.X) / 2, 0), filled, 11, Accent);
        text.Draw(SecondsLeftText(ads), 30, TextAlign.Center, new Vector2(480, 40), SoftInk, Matrix3x2.CreateTranslation(0, -325));

        DrawCloseControl();
    }

    /// <summary>Made again only when a second has gone by or the language changed, so drawing the card allocates nothing.</summary>
    private string SecondsLeftText(SimulatedAds ads)
    {
        int left = (int)MathF.Ceiling(MathF.Max(0, ads.VideoSeconds - ads.Watched));
        string countdown = texts.Get(CountdownKey);
        if (left != _shownSecondsLeft || !ReferenceEquals(countdown, _shownCountdown))
        {
            _shownSecondsLeft = left;
            _shownCountdown = countdown;
            _secondsLeftText = countdown.Replace("{0}", left.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        return _secondsLeftText;
    }

    /// <summary>Something moving on the "video": a turning sun of gold rays.</summary>
    private void DrawPlayingSun(Vector2 centre, double seconds)
    {
        Span<Vector2> ray = stackalloc Vector2[3];
        float turn = (float)(seconds * 0.8 % Math.Tau);
        for (int i = 0; i < 12; i++)
        {
            var world = Matrix3x2.CreateRotation(turn + i * MathF.Tau / 12) * Matrix3x2.CreateTranslation(centre);
            ray[0] = new Vector2(70, -16);
            ray[1] = new Vector2(200, 0);
            ray[2] = new Vector2(70, 16);
            painter.Fan(null, world, ray, default, Accent.WithAlpha(0.55f));
        }
        float breathe = 1 + 0.06f * MathF.Sin((float)(seconds * 3 % Math.Tau));
        DrawRounded(centre, new Vector2(120, 120) * breathe, 60 * breathe, Accent);
    }

    private void DrawCloseControl()
    {
        DrawRounded(CloseCentre, new Vector2(2 * CloseRadius, 2 * CloseRadius), CloseRadius, new Color(1, 1, 1, 0.16f));
        var arm = new Vector2(22, 3.5f);
        foreach (float angle in (ReadOnlySpan<float>)[MathF.PI / 4, -MathF.PI / 4])
        {
            var world = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(CloseCentre);
            painter.FlatRectangle(world, -arm, arm, Ink);
        }
    }

    private void DrawRounded(Vector2 centre, Vector2 size, float radius, Color color)
    {
        Span<Vector2> shape = stackalloc Vector2[ImageShape.MaxPoints];
        int count = ImageShape.Build(size, radius, FillMethod.Horizontal, 1, shape);
        painter.Fan(null, Matrix3x2.CreateTranslation(centre), shape[..count], default, color);
    }
}
