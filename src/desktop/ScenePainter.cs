using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Draws a stage. For now the backdrop and the scene's name; the home and the HUD follow.</summary>
internal sealed class ScenePainter
{
    private static readonly Color Backdrop = new(246, 236, 220, 255);
    private static readonly Color Ink = new(92, 64, 51, 255);

    public void Draw(Stage stage, Vector2 screen)
    {
        Raylib.ClearBackground(Backdrop);
        const int size = 48;
        var width = Raylib.MeasureText("Fernhollow", size);
        Raylib.DrawText("Fernhollow", (int)(screen.X - width) / 2, (int)(screen.Y / 2) - size, size, Ink);
        Raylib.DrawText(stage.Name, 12, (int)screen.Y - 28, 20, Ink);
    }
}
