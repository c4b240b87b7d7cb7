using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Draws a frame: the backdrop, the 3D pass through the main camera, then the HUD over it.</summary>
internal sealed class ScenePainter : IDisposable
{
    private static readonly Color Backdrop = new(244, 230, 206, 255);

    private readonly TextFont font = new(Console.Error);
    private readonly WorldPainter world = new();
    private readonly HudPainter hud;
    private readonly LabelPainter labels;

    public ScenePainter()
    {
        hud = new HudPainter(font);
        labels = new LabelPainter(font);
    }

    public void Draw(Stage stage, Vector2 screen, Vector2 pointer)
    {
        Raylib.ClearBackground(Backdrop);
        world.Draw(stage);
        labels.Draw(stage);
        hud.Draw(stage, screen, pointer);
    }

    public void Dispose() => font.Dispose();
}
