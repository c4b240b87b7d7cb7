using System.Numerics;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the little bubbles over residents, in screen space after the 3D pass: a heart, "Zz" for a
/// sleeper, a note for a dancer. They grow and shrink with the zoom, as the residents do, so that far
/// out a bubble does not dwarf its resident, but never below a size where the heart still reads.
/// A bubble that would touch a panel of the HUD is left out, as its resident goes under the panel.
/// </summary>
internal sealed class BubblePainter(TextFont font, UiPanels hud)
{
    // The home's usual view, in world units across the window's height, where a bubble has its authored size.
    private const float UsualViewHeight = 2f * FacilityView.OrthographicSize;

    private const float SmallestUnit = 0.5f;
    private const float LargestUnit = 1.4f;

    private static readonly Color Face = new(255, 252, 246, 235);
    private static readonly Color Rim = new(120, 92, 76, 120);
    private static readonly Color Heart = new(222, 96, 104, 255);
    private static readonly Color Ink = new(74, 52, 40, 255);

    public void Draw(WorldPainter world, Camera3D camera, Vector2 screen)
    {
        var window = MathF.Max(screen.Y / 720f, 0.7f);
        var zoom = camera.FovY > 0f ? UsualViewHeight / camera.FovY : 1f;
        var unit = window * Math.Clamp(zoom, SmallestUnit, LargestUnit);
        foreach (ref readonly var bubble in world.Residents.Bubbles)
        {
            // Projected onto the drawn area, through the band that shows the head: in fullscreen the window's own size stays the windowed one.
            var head = Raylib.GetWorldToScreenEx(WorldSpace.ToRender(bubble.Head), world.ViewFor(bubble.Head), (int)screen.X, (int)screen.Y);
            var bob = MathF.Sin(bubble.Seconds * 2.4f) * 2f * unit;
            var centre = head + new Vector2(12f * unit, (-14f * unit) + bob);
            var radius = 13f * unit;
            var reach = radius + unit;
            // The disc with its tail below.
            if (hud.Overlap(new ScreenRect(centre - new Vector2(reach), new Vector2(2f * reach, reach + (16f * unit))).Grown(2f * unit)))
            {
                continue;
            }

            DrawSubmissions.Add();
            Raylib.DrawCircleV(centre, radius + unit, Rim);
            Raylib.DrawCircleV(centre, radius, Face);
            Raylib.DrawTriangle(centre + new Vector2(-8f * unit, 6f * unit), centre + new Vector2(-12f * unit, 16f * unit), centre + new Vector2(-2f * unit, 9f * unit), Face);
            switch (bubble.Feeling)
            {
                case Feeling.Heart:
                    DrawHeart(centre, unit);
                    break;
                case Feeling.Sleepy:
                    DrawSubmissions.Add();
                    font.Draw("Zz", centre - new Vector2(9f * unit, 9f * unit), 17f * unit, Ink);
                    break;
                case Feeling.Music:
                    DrawNote(centre, unit);
                    break;
            }
        }
    }

    private static void DrawHeart(Vector2 c, float u)
    {
        DrawSubmissions.Add();
        Raylib.DrawCircleV(c + new Vector2(-3.6f * u, -2f * u), 4.4f * u, Heart);
        Raylib.DrawCircleV(c + new Vector2(3.6f * u, -2f * u), 4.4f * u, Heart);
        Raylib.DrawTriangle(c + new Vector2(-7.8f * u, -0.6f * u), c + new Vector2(0f, 8f * u), c + new Vector2(7.8f * u, -0.6f * u), Heart);
    }

    private static void DrawNote(Vector2 c, float u)
    {
        DrawSubmissions.Add();
        Raylib.DrawCircleV(c + new Vector2(-2.5f * u, 5f * u), 3.6f * u, Ink);
        Raylib.DrawRectangleV(c + new Vector2(0.4f * u, -8f * u), new Vector2(1.8f * u, 13f * u), Ink);
        Raylib.DrawTriangle(c + new Vector2(2.2f * u, -8f * u), c + new Vector2(2.2f * u, -2.5f * u), c + new Vector2(7f * u, -4f * u), Ink);
    }
}
