using System.Diagnostics;
using System.Numerics;
using Fernhollow.App.Hosting;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The desktop window: opens it as the game asks (size, multisampling), paces frames at the asked cap,
/// feeds mouse and keys into the input model, steps the runtime with the real frame time and draws. Phases: initialise, loop, unload.
/// </summary>
internal sealed class RaylibWindowHost : IWindowHost
{
    // A stall (a dragged window, a slow disk) slows the game instead of jumping it forward.
    private const float MaxRealFrameTime = 0.1f;

    public WindowFigures Run(Runtime runtime, WindowRun run)
    {
        if (!DisplayCheck.IsAvailable())
        {
            throw new WindowUnavailableException("no display to open a window on (DISPLAY is not set); run with --headless to play without a window.");
        }

        using var sound = new WindowSound(runtime.Services.Sound as SoundCounter);

        var requests = runtime.Services.Window;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = WindowOpening.Open(run.AntiAliasing);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened; run with --headless to play without a window.");
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            using var painter = new ScenePainter();
            var applied = new WindowState(requests, run.Unpaced);
            applied.Report();
            applied.Apply();
            var samples = new FrameSamples();
            var firstFrame = 0.0;
            while (!Raylib.WindowShouldClose() && !run.StopRequested() && (run.Seconds is not { } limit || runtime.Clock.Time + 1e-9 < limit))
            {
                Feed(runtime.Input);
                applied.Apply();
                applied.Report();

                // Read after the input, which may have toggled fullscreen. The drawing area's real
                // size: a fullscreen window keeps its windowed size as its screen size, but draws
                // and takes the pointer over the whole display.
                var screen = DrawnSize();
                runtime.Pointer.ScreenSize = screen;
                if (runtime.Stage.FindMainCamera() is { } camera)
                {
                    camera.ViewportSize = screen;
                }

                var started = Stopwatch.GetTimestamp();
                runtime.Step(Math.Min(Raylib.GetFrameTime(), MaxRealFrameTime));
                var updated = Stopwatch.GetTimestamp();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                Raylib.BeginDrawing();
                painter.Draw(runtime.Stage, screen, runtime.Input.PointerPosition);
                Raylib.EndDrawing();
                sound.Update(Raylib.GetFrameTime());
                samples.Add(updated - started, Stopwatch.GetTimestamp() - updated, DrawSubmissions.Take(), GC.GetAllocatedBytesForCurrentThread() - allocated);
                if (samples.Frames == 1)
                {
                    firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

                    // The icon waits until the first frame is shown: decoding it would delay that frame.
                    WindowIcon.Apply();
                    sound.Open();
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
                samples.SubmissionsPercentile(0.99),
                samples.DrawnBytesPercentile(0.99),
                samples.DrawnBytesPercentile(1.0))
            {
                Multisampled = multisampled ? 1 : 0,
            };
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

        // Every press since the last frame, in order: a tap that went down and up again within
        // one slow frame is still a press.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)pressed switch
            {
                KeyboardKey.Space => Key.Space,
                KeyboardKey.Escape => Key.Escape,
                KeyboardKey.Enter => Key.Enter,
                KeyboardKey.F11 => Key.F11,
                KeyboardKey.One or KeyboardKey.Kp1 => Key.One,
                KeyboardKey.Two or KeyboardKey.Kp2 => Key.Two,
                KeyboardKey.Three or KeyboardKey.Kp3 => Key.Three,
                KeyboardKey.Four or KeyboardKey.Kp4 => Key.Four,
                KeyboardKey.Tab => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.BackTab : Key.Tab,
                KeyboardKey.F1 => Key.F1,
                KeyboardKey.H => Key.H,
                KeyboardKey.KpEnter => Key.Enter,
                _ => PanKeys.Of((KeyboardKey)pressed),
            };
            if (key != Key.None)
            {
                input.PressKey(key);
            }
        }

        PanKeys.Feed(input);
        input.TurnWheel(Raylib.GetMouseWheelMove());

        // One file is asked about at a time: the first of those dropped together.
        if (Raylib.IsFileDropped() && Raylib.GetDroppedFiles() is [var dropped, ..])
        {
            input.DropFile(dropped);
        }
    }

    private static Vector2 DrawnSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The whole drawing area, fullscreen too, where the library's own capture takes the windowed size.</summary>
    private static unsafe void SaveScreenshot(string path)
    {
        var size = DrawnSize();
        var image = new Image
        {
            Width = (int)size.X,
            Height = (int)size.Y,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Rlgl.ReadScreenPixels((int)size.X, (int)size.Y),
        };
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
