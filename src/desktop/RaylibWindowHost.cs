using System.Diagnostics;
using System.Numerics;
using Fernhollow.App.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The desktop window: opens it, paces frames at 60 per second, feeds mouse and keys into the
/// input model, steps the frame loop with the real clock and draws. Phases: initialise, loop, unload.
/// </summary>
internal sealed class RaylibWindowHost : IWindowHost
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    // A stall (a dragged window, a slow disk) slows the game instead of jumping it forward.
    private const float MaxRealFrameTime = 0.1f;

    public WindowFigures Run(FrameLoop loop, FrameClock clock, SceneDirector director, WindowRun run)
    {
        if (!DisplayCheck.IsAvailable())
        {
            throw new WindowUnavailableException("no display to open a window on (DISPLAY is not set); run with --headless to play without a window.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Fernhollow");
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened; run with --headless to play without a window.");
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(run.Unpaced ? 0 : 60);
            using var painter = new ScenePainter();
            var samples = new FrameSamples();
            var firstFrame = 0.0;
            while (!Raylib.WindowShouldClose() && !run.StopRequested() && (run.Seconds is not { } limit || clock.Time + 1e-9 < limit))
            {
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                run.Pointer.ScreenSize = screen;
                if (director.Current.FindMainCamera() is { } camera)
                {
                    camera.ViewportSize = screen;
                }

                Feed(run.Input);
                var started = Stopwatch.GetTimestamp();
                loop.Step(Math.Min(Raylib.GetFrameTime(), MaxRealFrameTime));
                var updated = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                painter.Draw(director.Current, screen, run.Input.PointerPosition);
                Raylib.EndDrawing();
                samples.Add(updated - started, Stopwatch.GetTimestamp() - updated, DrawSubmissions.Take());
                if (samples.Frames == 1)
                {
                    firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

                    // The icon waits until the first frame is shown: decoding it would delay that frame.
                    WindowIcon.Apply();
                }
            }

            if (run.ScreenshotPath is { } path)
            {
                SaveScreenshot(path);
            }

            return new WindowFigures(
                firstFrame,
                samples.Frames,
                samples.Percentile(ofUpdate: true, ofDraw: true, 0.5),
                samples.Percentile(ofUpdate: true, ofDraw: true, 0.99),
                samples.Percentile(ofUpdate: true, ofDraw: false, 0.99),
                samples.Percentile(ofUpdate: false, ofDraw: true, 0.99),
                samples.SubmissionsPercentile(0.5),
                samples.SubmissionsPercentile(0.99));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Feed(InputState input)
    {
        input.BeginFrame(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle));
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleFullscreen();
        }

        Press(input, KeyboardKey.Space, Key.Space);
        Press(input, KeyboardKey.Escape, Key.Escape);
        Press(input, KeyboardKey.Enter, Key.Enter);
        Press(input, KeyboardKey.F11, Key.F11);
    }

    private static void Press(InputState input, KeyboardKey from, Key to)
    {
        if (Raylib.IsKeyPressed(from))
        {
            input.PressKey(to);
        }
    }

    private static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path))
            {
                Console.Error.WriteLine($"fernhollow: could not save the screenshot to '{path}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
