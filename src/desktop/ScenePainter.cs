/*
 * Owns the painters of a frame and fixes their order. The constructor joins them: one font is
 * shared, and the celebrations lend the HUD an overlay and the world more lights. Draw then runs
 * back to front, skipping the view-bound passes while the world has no view.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Draws a frame: the backdrop, the 3D pass through the main camera, then the HUD over it with the celebrations among it.</summary>
internal sealed class ScenePainter : IDisposable
{
    private static readonly Color Backdrop = new(244, 230, 206, 255);

    private readonly TextFont font = new(Console.Error);
    private readonly WorldPainter world = new();
    private readonly HudPainter hud;
    private readonly Celebrations celebrations;
    private readonly BubblePainter bubbles;
    private readonly UiPanels panels = new();

    private readonly LabelPainter labels;

    public ScenePainter()
    {
        celebrations = new Celebrations(font, world.Pools);
        bubbles = new BubblePainter(font, panels);
        labels = new LabelPainter(font, panels);
        hud = new HudPainter(font, celebrations.PressOf, celebrations.DrawOverlay);
        // Set afterwards because the celebrations need the world's pools first, so neither
        // constructor could take the other.
        world.MoreLights = celebrations.Light;
    }

    public void Draw(Stage stage, Vector2 screen, Vector2 pointer)
    {
        Raylib.ClearBackground(Backdrop);
        // A frame of 0.5 s counts as 0.1 s, so a stall can't skip through an animation.
        celebrations.Update(stage, screen, MathF.Min(Raylib.GetFrameTime(), 0.1f));
        world.Draw(stage, hud.Covered(stage, screen));
        panels.Collect(stage, screen);
        if (world.View is { } view)
        {
            celebrations.Draw3D(view);
            bubbles.Draw(world, view, screen);
        }

        labels.Draw(stage);
        // Checked apart from the first pass so the labels, drawn with or without a view, lie
        // beneath the marks.
        if (world.View is { } seen)
        {
            celebrations.DrawMarks(seen, screen, world.Residents.Figures);
        }

        hud.Draw(stage, screen, pointer);
    }

    public void Dispose()
    {
        world.Dispose();
        font.Dispose();
    }
}
