using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up: the least a program of the same drawing library does to show a
// frame, in a window of the game's size and settings (or, given "plain", of the library's own defaults).
// Prints the time from process start to that frame as the game's --report does.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (args is not ["plain"])
{
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
}

Raylib.InitWindow(1280, 720, "Minimal window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawText("A window", 20, 20, 20, Color.DarkGray);
Raylib.EndDrawing();
var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure\tfirst-frame-seconds\t{seconds:0.000}"));
Raylib.CloseWindow();
