using System.Numerics;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Raylib.Drawing;
using DeepDelve.Platform.Raylib.Text;
using DeepDelve.Platform.Raylib.Window;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Services;
using DeepDelve.Platform.Timing;
using Raylib_cs;

namespace DeepDelve.Platform.Raylib;

/// <summary>
/// Runs a game in a desktop window. Each frame: the window's state becomes the app's (minimised =
/// paused), the keys and the pointer go to the game's input, the game runs a frame of the time the
/// last one took, and the canvas is drawn straight into the window at the window's own resolution,
/// scaled to fit, with bars where the shapes differ; its pictures are drawn at that resolution too. While
/// the window is minimised nothing is drawn or presented. The close button, the game's own quit or the
/// scripted frame count end the run; the game then hears <see cref="GameRuntime.Quit"/> once.
/// Losing focus does not pause: idle players keep the window open beside other work. Out of focus the game runs
/// a few frames a second and draws only now and then, nothing when nothing moves (<see cref="BackgroundPace"/>);
/// back in front it runs at the full rate at once. The window opens
/// where the options place it, as far as the screens allow, and follows where the player moves it, so
/// that the next run can open it there (<see cref="Placement"/>).
/// </summary>
public sealed class WindowHost : IDisposable
{
    // A longer frame (a stall, a drag of the window) is run as this much game time; the fixed steps
    // are capped by the runtime as well.
    private const float LongestFrameSeconds = 0.25f;


    private readonly GameRuntime _runtime;
    private readonly WindowOptions _options;
    private readonly FontLoader.Source? _fontSource;
    private readonly Task<FontAtlas?> _firstFont;
    private readonly PictureAtlas _pictures;
    private readonly CancellationTokenSource _closing = new();
    private Painter? _painter;
    private ShaderSet? _shaders;
    private QuadBatch? _batch;
    private GameFont? _font;
    private SceneDrawer? _scene;
    private const string BurstsBelowLayer = "UI";
    private const int MinimisedPollMilliseconds = 50;
    /// <summary>How often a frame waiting in the background looks whether the window is back in front.</summary>
    private const double BackgroundPollSeconds = 0.02;
    private const double RedrawAtLeastSeconds = 0.5;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _frameStartedAt;
    private double _presentedAt;
    private double _framePeriod;
    private bool _mustPresent = true;
    private BurstDrawer? _bursts;
    private Action? _drawBursts;
    private SponsorCard? _sponsorCard;
    private bool _open;
    private bool _wantedLanguageGlyphs;
    private bool _minimised;
    private bool _background;
    private const double FollowPlaceSeconds = 0.25;
    private double _placeFollowedAt = double.NegativeInfinity;
    private Vector2 _gamePointer;
    private bool _pressTakenByCard;
    private readonly MouseButtons _mouse;
    private readonly List<ButtonEdge> _buttonEdges = new();
    private readonly List<Key> _keys = new();
    private readonly WindowPlacer _placer;
    private readonly WindowIcon _icon;

    public WindowHost(GameRuntime runtime, WindowOptions options)
    {
        _runtime = runtime;
        _options = options;
        _mouse = new MouseButtons(runtime.Log);
        _placer = new WindowPlacer(runtime.Log);
        _icon = new WindowIcon(options.DrawIcon);
        // Neither the loader's glyphs nor its pictures need the window: they are made on worker threads while it
        // opens, and the drawing code is compiled meanwhile. The pictures are drawn for the window's size as asked
        // for; a screen that gives another size has them drawn again.
        _ = Task.Run(DrawingCode.Prepare);
        _fontSource = FontLoader.Find(options.AssetsDirectory, GameTexts(), runtime.Log);
        var source = _fontSource;
        _firstFont = Task.Run(() => source == null ? null : FontLoader.Load(source, FontCodepoints.Printable(), runtime.Log));
        _pictures = new PictureAtlas(new CanvasView(options.CanvasSize, new Vector2(options.Width, options.Height)).Scale, runtime.Log);
        runtime.Pictures.Preparer = new ScreenPreparer(_pictures, () => _font, _closing.Token);
    }

    /// <summary>Frames shown so far.</summary>
    public int Frames { get; private set; }

    /// <summary>What the last drawn frame sent to the GPU.</summary>
    public DrawStats LastFrameDraws => _batch?.LastFrame ?? default;

    /// <summary>Where the window last stood as a window, and whether it was fullscreen, as of the last frame.</summary>
    public WindowPlacement Placement => _placer.Placement;

    /// <summary>Why the screenshot asked for could not be written; null when it was, or none was asked for.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Opens the window; false, with a line in the log, when there is no display to open it on.</summary>
    public bool Open()
    {
        if (!DisplayProbe.CanOpenWindow() || !OpenRaylibWindow())
        {
            _runtime.Log.Error("Window: no window could be opened (is there a display?).");
            return false;
        }
        _open = true;
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _mouse.Open();
        Raylib_cs.Raylib.SetWindowMinSize(180, 320);
        _placer.Place(_options);
        int refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        // Vsync paces the frames; the target rate keeps a display that ignores it (a virtual one) at the same pace.
        int rate = refresh > 0 ? refresh : 60;
        Raylib_cs.Raylib.SetTargetFPS(_options.Unpaced ? 0 : rate);
        _framePeriod = _options.Unpaced ? 0 : 1.0 / rate;

        var canvas = _options.CanvasSize;
        _shaders = new ShaderSet();
        _batch = new QuadBatch(_shaders);
        var painter = _painter = new Painter(_batch, _pictures);
        _font = OpenFont();
        _frameStartedAt = _clock.Elapsed.TotalSeconds;
        var text = new TextPainter(painter, _font, _runtime.Log);
        _scene = new SceneDrawer(painter, _pictures, text);
        _bursts = new BurstDrawer(painter);
        _drawBursts = DrawBursts;
        _sponsorCard = new SponsorCard(painter, text, _runtime.Services.Localization, canvas);
        return true;
    }

    private bool OpenRaylibWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Left to itself Raylib stops inside its event wait while the window is minimised; running on is
        // what lets the game see the minimise, pause and save (frames are then not drawn).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib_cs.Raylib.SetConfigFlags(_options.Unpaced ? flags : flags | ConfigFlags.VSyncHint);
        OpenGlWatch.While(_runtime.Log, () => Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.Title));
        return Raylib_cs.Raylib.IsWindowReady();
    }

    /// <summary>The loader's glyphs now, more as the game wants them; Raylib's own font without a font file.</summary>
    private GameFont OpenFont()
    {
        var source = _fontSource;
        if (source == null || _firstFont.GetAwaiter().GetResult() is not { } first) return new GameFont(FontLoader.BuiltIn(_runtime.Log), null, new HashSet<int>());
        var log = _runtime.Log;
        var font = new GameFont(first, codepoints => FontLoader.Load(source, codepoints, log), source.Codepoints.ToHashSet());
        var texts = _runtime.Services.Localization;
        texts.LanguageChanged += () => font.Want(texts.TextsOf(texts.Current.Code));
        return font;
    }

    /// <summary>After the first frame: the characters of English and of the device's language, made while the loader shows.</summary>
    private void WantLanguageGlyphs()
    {
        if (_wantedLanguageGlyphs) return;
        _wantedLanguageGlyphs = true;
        var texts = _runtime.Services.Localization;
        _font!.Want(texts.TextsOf("en").Concat(texts.TextsOf(texts.DeviceLanguageCode)).Concat(texts.TextsOf(texts.Current.Code)));
    }

    private IEnumerable<string> GameTexts() => _runtime.Services.Localization.AllTexts;

    /// <summary>Runs frames until the window is closed, the game asks to quit or the frame count is reached.</summary>
    public void Run()
    {
        if (!_open) throw new InvalidOperationException("Open the window before running it.");
        while (!ShouldStop())
        {
            FollowWindowState();
            _icon.ApplyWhenReady(_runtime.Log);
            FeedInput();
            _runtime.Frame(MathF.Min(SinceLastFrame(), LongestFrameSeconds));
            Frames++;
            Present(capture: Frames == _options.QuitAfterFrames ? _options.ScreenshotPath : null);
            _options.AfterFrame?.Invoke();
        }
        _placer.Follow();
        _runtime.Quit();
    }

    /// <summary>
    /// Seconds since the last frame began, by the window's own clock: a frame that shows nothing new is not
    /// presented, and Raylib times only the frames it presents.
    /// </summary>
    private float SinceLastFrame()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float seconds = (float)(now - _frameStartedAt);
        _frameStartedAt = now;
        return seconds;
    }

    private bool ShouldStop()
        => Raylib_cs.Raylib.WindowShouldClose() || _runtime.QuitRequested || _runtime.HasQuit || Frames >= (_options.QuitAfterFrames ?? int.MaxValue);

    private void FollowWindowState()
    {
        // Where the window stands is asked of the display server, a round trip: now and then is enough, and once more at the end.
        double now = _clock.Elapsed.TotalSeconds;
        if (now - _placeFollowedAt >= FollowPlaceSeconds)
        {
            _placer.Follow();
            _placeFollowedAt = now;
        }
        bool minimised = Raylib_cs.Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _runtime.Log.Info(minimised ? "Window minimised: the game pauses." : "Window restored: the game goes on.");
            if (minimised) LetGoOfHeldPress();
            _runtime.SetPaused(minimised);
            _runtime.Services.Audio.SetMuted(minimised);
        }
        bool background = !minimised && !_options.Unpaced && !Raylib_cs.Raylib.IsWindowFocused();
        if (background != _background)
        {
            _background = background;
            _mustPresent = true;
            _runtime.Log.Info(background ? "Window in the background: a few frames a second." : "Window in front: frames at the full rate.");
        }
    }

    /// <summary>
    /// A window minimised with the button held never hears of its release: the system gives it to whatever lies under
    /// the pointer then. So the game lets go of the press where the pointer last was, as it takes up again, or a miner
    /// being dragged would stay stuck to the pointer until the next click dropped it there.
    /// </summary>
    private void LetGoOfHeldPress()
    {
        if (_runtime.Input.PrimaryHeld) _runtime.Input.ReleasePrimary(_gamePointer);
    }

    /// <summary>
    /// Reads the keys pressed since the last frame from Raylib's queue, which keeps a tap that went down
    /// and up within one frame; the key state alone would miss it. F11 is the window's own; the game's keys
    /// wait in <see cref="_keys"/>. Returns whether Escape was among them.
    /// </summary>
    private bool TakeKeyPresses()
    {
        bool back = false;
        _keys.Clear();
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            var gameKey = KeyboardKeys.From((KeyboardKey)key);
            if (gameKey == Key.Escape) back = true;
            else if (gameKey == Key.F11) Raylib_cs.Raylib.ToggleBorderlessWindowed();
            else if (gameKey != Key.None) _keys.Add(gameKey);
        }
        return back;
    }

    /// <summary>
    /// Every press and release since the last frame goes to the game in order, however short the click, and
    /// then where the pointer is now.
    /// </summary>
    private void FeedInput()
    {
        var view = View();
        _mouse.TakeInto(_buttonEdges);
        foreach (var edge in _buttonEdges) FeedButton(view.ScreenToWorld(edge.WindowPosition), edge.Down);
        bool back = TakeKeyPresses();
        if (ShowingAd() is { } ads)
        {
            // The card takes the pointer and the back key; the game sees its button let go where its pointer last was.
            _runtime.Input.ReleasePrimary(_gamePointer);
            if (back) ads.CloseVideoEarly();
            return;
        }
        _gamePointer = view.ScreenToWorld(Raylib_cs.Raylib.GetMousePosition());
        _runtime.Input.MovePointer(_gamePointer);
        if (back) _runtime.Input.PressBack();
        foreach (var key in _keys) _runtime.Input.PressKey(key);
    }

    private void FeedButton(Vector2 at, bool down)
    {
        if (ShowingAd() is { } ads)
        {
            _runtime.Input.ReleasePrimary(_gamePointer);
            if (down) _sponsorCard!.HandlePress(ads, at);
            _pressTakenByCard = down;
            return;
        }
        if (_pressTakenByCard)
        {
            // A press that closed the card stays the card's until the button is let go.
            _pressTakenByCard = false;
            if (!down) return;
        }
        _gamePointer = at;
        if (down) _runtime.Input.PressPrimary(at);
        else _runtime.Input.ReleasePrimary(at);
    }

    private SimulatedAds? ShowingAd() => _runtime.Services.Ads is SimulatedAds { IsShowing: true } ads ? ads : null;

    private CanvasView View() => new(_options.CanvasSize, new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));

    /// <summary>The canvas in the window's own pixels (which a high-density screen has more of than window units).</summary>
    private CanvasView DrawingView() => new(_options.CanvasSize, new Vector2(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight()));

    /// <summary>
    /// Draws the frame, unless it would show exactly what the window shows already: then nothing is presented and the
    /// frame only waits for its turn (a still board costs next to nothing). The window is drawn anew at least every
    /// <see cref="RedrawAtLeastSeconds"/> all the same, and at once after a resize or coming back from minimised, in
    /// case the system lost what it showed. While minimised nothing is drawn.
    /// </summary>
    private void Present(string? capture)
    {
        if (_minimised)
        {
            // Nothing to show: only notice the window coming back.
            Raylib_cs.Raylib.PollInputEvents();
            Thread.Sleep(MinimisedPollMilliseconds);
            _mustPresent = true;
            return;
        }
        if (_background && capture == null)
        {
            PresentInBackground();
            return;
        }
        var view = DrawingView();
        PlanCanvas(view);
        double now = _clock.Elapsed.TotalSeconds;
        bool changed = !_batch!.SameAsLastDrawn || Raylib_cs.Raylib.IsWindowResized();
        if (capture == null && !changed && !_mustPresent && !_options.Unpaced && now - _presentedAt < RedrawAtLeastSeconds)
        {
            Raylib_cs.Raylib.PollInputEvents();
            WaitForFrameTurn();
            return;
        }
        DrawAndShow(view, now, capture);
    }

    private void DrawAndShow(CanvasView view, double now, string? capture = null)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(WindowColors.Bars);
        DrawCanvas(view);
        if (capture != null) TakeScreenshot(capture);
        Raylib_cs.Raylib.EndDrawing();
        _presentedAt = now;
        _mustPresent = false;
        WantLanguageGlyphs();
    }

    /// <summary>
    /// In the background a frame is planned only every <see cref="BackgroundPace.DrawSeconds"/>, and drawn then only
    /// if it shows something new; then it waits out <see cref="BackgroundPace.FrameSeconds"/>, keeping the music fed
    /// and leaving at once when the window comes back in front.
    /// </summary>
    private void PresentInBackground()
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (now - _presentedAt >= BackgroundPace.DrawSeconds)
        {
            var view = DrawingView();
            PlanCanvas(view);
            if (!_batch!.SameAsLastDrawn || _mustPresent) DrawAndShow(view, now);
            else _presentedAt = now;
        }
        var audio = _runtime.Services.Audio;
        while (_clock.Elapsed.TotalSeconds - _frameStartedAt < BackgroundPace.FrameSeconds)
        {
            Raylib_cs.Raylib.WaitTime(BackgroundPollSeconds);
            Raylib_cs.Raylib.PollInputEvents();
            audio.Update(0);
            if (Raylib_cs.Raylib.IsWindowFocused() || Raylib_cs.Raylib.IsWindowMinimized() || Raylib_cs.Raylib.WindowShouldClose()) break;
        }
    }

    /// <summary>A frame that presents nothing still takes its share of time, as a presented one would at the target rate.</summary>
    private void WaitForFrameTurn()
    {
        double left = _framePeriod - (_clock.Elapsed.TotalSeconds - _frameStartedAt);
        if (left > 0) Raylib_cs.Raylib.WaitTime(left);
    }

    /// <summary>A screenshot that cannot be written is reported; the run goes on to its quit, and so to its save.</summary>
    private void TakeScreenshot(string path)
    {
        try
        {
            Screenshot.Write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"the screenshot {path} could not be written: {e.Message}";
            _runtime.Log.Error($"Window: {ScreenshotError}");
        }
    }

    /// <summary>Bursts play in the world: the interface and the panels draw over them.</summary>
    private int BurstLayerRank()
        => _runtime.SortingLayers.Exists(BurstsBelowLayer) ? _runtime.SortingLayers.Rank(BurstsBelowLayer) : int.MaxValue;

    private void DrawBursts()
    {
        if (_options.Bursts is { } bursts) _bursts!.Draw(bursts);
    }

    /// <summary>What the canvas shows this frame, as shapes ready to send (the uploads it needs are done first).</summary>
    private void PlanCanvas(CanvasView view)
    {
        double seconds = _runtime.Time.TimeAsDouble;
        _font!.UploadReady();
        _pictures.UploadReady();
        _pictures.FollowScale(view.Scale, _clock.Elapsed.TotalSeconds);
        _painter!.Begin(view, (int)view.WindowSize.X, (int)view.WindowSize.Y);
        _scene!.Draw(_runtime.DrawList, seconds, BurstLayerRank(), _drawBursts!);
        if (ShowingAd() is { } ads) _sponsorCard!.Draw(ads, seconds);
        _painter.End();
    }

    /// <summary>The planned canvas, clipped to its place in the window, over its own background.</summary>
    private void DrawCanvas(CanvasView view)
    {
        var area = view.ScreenArea();
        Raylib_cs.Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        Raylib_cs.Raylib.ClearBackground(WindowColors.CanvasBackground);
        _batch!.Submit();
        Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>
    /// The frame drawn last, as it went to the GPU, with the pixels of the textures it drew from read back (benchmarks:
    /// on the window's thread, after a frame that was drawn).
    /// </summary>
    internal unsafe FrameRecording RecordLastFrame()
    {
        var (vertices, indices, calls) = _batch!.LastSent();
        var sizes = _pictures.Pages.ToDictionary(page => page.Id, page => (page.Width, page.Height, Grey: false));
        var font = _font!.Texture;
        sizes[font.Id] = (font.Width, font.Height, Grey: true);
        var textures = new List<FrameRecording.RecordedTexture>();
        foreach (uint id in calls.Select(call => call.Texture).Distinct())
        {
            var (width, height, grey) = sizes[id];
            var format = grey ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;
            void* pixels = Rlgl.ReadTexturePixels(id, width, height, format);
            var copy = new ReadOnlySpan<byte>(pixels, width * height * (grey ? 1 : 4)).ToArray();
            Raylib_cs.Raylib.MemFree(pixels);
            textures.Add(new FrameRecording.RecordedTexture(id, width, height, grey, Mipmapped: !grey, copy));
        }
        var view = DrawingView();
        return new FrameRecording
        {
            Width = (int)view.WindowSize.X,
            Height = (int)view.WindowSize.Y,
            CanvasArea = view.ScreenArea(),
            Vertices = vertices,
            Indices = indices,
            Calls = calls,
            Textures = [.. textures],
        };
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _mouse.Close();
        _closing.Cancel();
        _runtime.Pictures.Preparer = null;
        _pictures.Dispose();
        _font?.Dispose();
        _batch?.Dispose();
        _shaders?.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
