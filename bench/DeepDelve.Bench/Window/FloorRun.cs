using System.Text.Json;
using DeepDelve.Platform.Raylib.Drawing;
using Raylib_cs;

namespace DeepDelve.Bench.Window;

/// <summary>
/// The floor: a plain Raylib program that opens a window of the game's size and draws the game's recorded frame in
/// it, frame after frame, as fast as it can: the same vertices, draw calls, shaders and atlas pages, and nothing else.
/// Whatever the game costs beyond it is the game's own.
/// </summary>
public static class FloorRun
{
    private const int WarmUpFrames = 120;

    public static int Run(string recordingPath, string resultPath, int frames)
    {
        var recording = FrameRecording.Load(recordingPath);
        int width = recording.Width, height = recording.Height;
        double shaded = recording.ShadedPixels();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(width, height, "DeepDelve floor");
        if (!Raylib_cs.Raylib.IsWindowReady()) return 1;
        Raylib_cs.Raylib.SetTargetFPS(0);
        var meter = new FrameMeter(frames);
        double firstFrame = 0;
        using (var replay = new FrameReplay(recording))
        {
            // As the game does: the pixels are let go once the GPU has them, and their memory handed back.
            recording = null;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            for (int frame = 0; !meter.Done && !Raylib_cs.Raylib.WindowShouldClose(); frame++)
            {
                Raylib_cs.Raylib.BeginDrawing();
                replay.Draw();
                Raylib_cs.Raylib.EndDrawing();
                if (frame == 0) firstFrame = FrameMeter.SinceProcessStart();
                if (frame == WarmUpFrames) meter.Start();
                else if (frame > WarmUpFrames) meter.Frame(replay.LastFrame with { ShadedPixels = shaded });
            }
        }
        var result = meter.Result(firstFrame, firstFrame, width * height);
        Raylib_cs.Raylib.CloseWindow();
        File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
        return 0;
    }
}
