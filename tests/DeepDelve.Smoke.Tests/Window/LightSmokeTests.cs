using DeepDelve.DrawingChild;
using SkiaSharp;

namespace DeepDelve.Smoke.Tests.Window;

/// <summary>
/// The window blends its colours as the premultiplied colours they are: light (the boosted look's halo, the sparks) is
/// added to what lies under it, and a half-transparent colour covers by its alpha once, so soft edges have no dark
/// fringe. Straight-alpha blending fails both: light adds nothing and half white over dark comes out a quarter.
/// </summary>
public sealed class LightSmokeTests(LightSmokeTests.Frame frame) : IClassFixture<LightSmokeTests.Frame>
{
    [SkippableFact]
    public void The_boosted_look_adds_light_around_its_square_and_the_plain_one_none()
    {
        var shot = frame.Shot();
        var background = shot.At(LightScene.Empty);
        var besideGlowing = shot.At(LightScene.BesideRightEdge(LightScene.Glowing));
        var besidePlain = shot.At(LightScene.BesideRightEdge(LightScene.Plain));

        Assert.True(Near(besidePlain, background, 2), $"beside the plain square {besidePlain}, the background {background}");
        Assert.True(besideGlowing.Red > background.Red + 80 && besideGlowing.Green > background.Green + 60,
            $"beside the glowing square {besideGlowing}: no light added to the background {background}");
    }

    [SkippableFact]
    public void A_half_transparent_white_covers_the_background_by_half()
    {
        var shot = frame.Shot();
        var background = shot.At(LightScene.Empty);
        float a = LightScene.HalfWhiteAlpha;
        var expected = new SKColor(Over(background.Red, a), Over(background.Green, a), Over(background.Blue, a));

        var seen = shot.At(LightScene.HalfWhite);
        Assert.True(Near(seen, expected, 3), $"half white over {background} shows {seen}, not {expected}");
    }

    private static byte Over(byte below, float alpha) => (byte)MathF.Round(255 * alpha + below * (1 - alpha));

    private static bool Near(SKColor a, SKColor b, int slack)
        => Math.Abs(a.Red - b.Red) <= slack && Math.Abs(a.Green - b.Green) <= slack && Math.Abs(a.Blue - b.Blue) <= slack;

    /// <summary>The light scene's frame as the window showed it, drawn once for the class.</summary>
    public sealed class Frame : IDisposable
    {
        private readonly string _directory = Directory.CreateTempSubdirectory("deepdelve-light-").FullName;
        private readonly Lazy<Screenshot?> _shot;

        public Frame() => _shot = new Lazy<Screenshot?>(Draw);

        public Screenshot Shot()
        {
            var shot = _shot.Value;
            Skip.If(shot == null, "No X display: DISPLAY is unset and Xvfb is not installed.");
            return shot;
        }

        private Screenshot? Draw()
        {
            using var display = XDisplay.Find();
            if (display == null) return null;
            string path = Path.Combine(_directory, "light.png");
            var outcome = BuiltGame.Run([path], display.Name, program: BuiltGame.DrawingChildPath());
            Assert.True(outcome.ExitCode == 0 && File.Exists(path), $"exit code {outcome.ExitCode}\n{outcome.StandardError}");
            return new Screenshot(SKBitmap.Decode(path));
        }

        public void Dispose()
        {
            if (_shot.IsValueCreated) _shot.Value?.Bitmap.Dispose();
            Directory.Delete(_directory, recursive: true);
        }
    }

    public sealed record Screenshot(SKBitmap Bitmap)
    {
        public SKColor At(System.Numerics.Vector2 world)
        {
            var (x, y) = LightScene.ToPixel(world);
            return Bitmap.GetPixel(x, y);
        }
    }
}
