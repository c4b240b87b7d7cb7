using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Where a purchase brought the next piece nearer: at the spot the piece will stand, a ring fills
/// toward its opening beside its name and count, "Wardrobe 2/3", for a moment. A spot out of view is
/// shown at the window's edge toward it, so that a purchase for a room out of sight is still seen.
/// A mark over a resident rises above the resident's head, or drops below the feet where the view
/// has no room above, so the resident stays in sight. A fixed pool; a mark's words are made once, as its purchase is cheered.
/// </summary>
internal sealed class ProgressMarks(TextFont font)
{
    private const int Capacity = 4;
    private const float Seconds = 3.5f;
    private const float FillSeconds = 0.45f;
    private const float FadeSeconds = 0.5f;
    private const float Lift = 0.6f;

    // A figure's width on screen, in shares of its height from feet to head, its hair and arms included.
    private const float FigureWidth = 0.5f;

    private static readonly Color Track = new(90, 64, 50, 110);
    private static readonly Color Filled = new(112, 168, 100, 255);
    private static readonly Color Plate = new(255, 250, 240, 240);
    private static readonly Color Rim = new(120, 92, 76, 150);
    private static readonly Color Ink = new(74, 52, 40, 255);

    private readonly Mark[] marks = new Mark[Capacity];
    private int next;

    /// <summary>A purchase <paramref name="bought"/> of <paramref name="needed"/> toward the piece standing at <paramref name="spot"/>.</summary>
    /// <param name="room">The room the piece stands in, named on a mark shown at the window's edge.</param>
    public void Add(Vector3 spot, string name, string room, int bought, int needed)
    {
        // A new count for the same piece takes over its mark rather than stacking a second ring on it.
        var slot = next;
        for (var i = 0; i < Capacity; i++)
        {
            if (marks[i].Label is not null && marks[i].Age < Seconds && marks[i].Spot == spot)
            {
                slot = i;
            }
        }

        if (slot == next)
        {
            next = (next + 1) % Capacity;
        }

        var from = needed > 0 ? (float)Math.Max(0, bought - 1) / needed : 0f;
        var to = needed > 0 ? Math.Clamp((float)bought / needed, 0f, 1f) : 1f;
        var label = string.Create(CultureInfo.InvariantCulture, $"{name} {bought}/{needed}");
        marks[slot] = new Mark(spot, label, room + ": " + label, from, to, 0f);
    }

    public void Step(float seconds)
    {
        for (var i = 0; i < Capacity; i++)
        {
            marks[i].Age += seconds;
        }
    }

    public void Clear() => Array.Clear(marks);

    public void Draw(Camera3D camera, Vector2 screen, ReadOnlySpan<ResidentPainter.Standing> residents)
    {
        var unit = Celebrations.Unit(screen);
        for (var i = 0; i < Capacity; i++)
        {
            ref readonly var mark = ref marks[i];
            if (mark.Label is not null && mark.Age < Seconds)
            {
                DrawMark(mark, camera, screen, unit, residents);
            }
        }
    }

    private void DrawMark(in Mark mark, Camera3D camera, Vector2 screen, float unit, ReadOnlySpan<ResidentPainter.Standing> residents)
    {
        // Onto the area drawn, which in fullscreen is not the window's size the library would take.
        var spot = Raylib.GetWorldToScreenEx(WorldSpace.ToRender(mark.Spot + new Vector3(0f, Lift, 0f)), camera, (int)screen.X, (int)screen.Y);

        // Inside the view between the HUD's balance above and its buttons below, with the plate under
        // the ring clear of their row, at the edge toward a spot beyond it.
        var lowest = new Vector2(60f, 150f) * unit;
        var highest = screen - (new Vector2(60f, 220f) * unit);
        var at = Vector2.Clamp(spot, lowest, highest);
        var away = Vector2.DistanceSquared(at, spot) > 1f;
        var label = away ? mark.Away : mark.Label!;
        var pop = MathF.Min(1f, mark.Age / 0.18f);
        var fade = Math.Clamp((Seconds - mark.Age) / FadeSeconds, 0f, 1f);
        var grown = Easing(pop);
        var outer = 22f * unit * grown;
        var size = 19f * unit;
        var text = font.Measure(label, size);
        var width = text.X + (16f * unit);
        if (!away)
        {
            // The ring's top to the plate's foot, about the ring's middle, at its full size.
            var above = 25f * unit;
            var below = (28f * unit) + text.Y + (7f * unit);
            at.Y = ClearOf(at, MathF.Max(above, width / 2f), above, below, new Vector2(lowest.Y, highest.Y), camera, screen, unit, residents);
        }
        var filled = mark.From + ((mark.To - mark.From) * Easing(Math.Clamp(mark.Age / FillSeconds, 0f, 1f)));

        DrawSubmissions.Add();
        Raylib.DrawCircleV(at, outer + (3f * unit), Colours.Faded(Plate, fade));
        Raylib.DrawRing(at, outer * 0.58f, outer, 0f, 360f, 40, Colours.Faded(Track, fade));
        if (filled > 0f)
        {
            Raylib.DrawRing(at, outer * 0.58f, outer, -90f, -90f + (360f * filled), 40, Colours.Faded(Filled, fade));
        }

        if (away)
        {
            // A pointer from the ring toward the spot out of view.
            var toward = Vector2.Normalize(spot - at);
            var side = new Vector2(-toward.Y, toward.X) * (7f * unit * grown);
            var tip = at + (toward * (outer + (12f * unit * grown)));
            var back = at + (toward * (outer + (2f * unit)));
            DrawSubmissions.Add();
            Raylib.DrawTriangle(tip, back - side, back + side, Colours.Faded(Filled, fade));
            Raylib.DrawTriangle(tip, back + side, back - side, Colours.Faded(Filled, fade));
        }

        var left = Math.Clamp(at.X - (width / 2f), 8f * unit, MathF.Max(8f * unit, screen.X - width - (8f * unit)));
        var plate = new Rectangle(left, at.Y + outer + (6f * unit), width, text.Y + (6f * unit));
        DrawSubmissions.Add();
        Raylib.DrawRectangleRounded(new Rectangle(plate.X - unit, plate.Y - unit, plate.Width + (2f * unit), plate.Height + (2f * unit)), 0.5f, 8, Colours.Faded(Rim, fade));
        Raylib.DrawRectangleRounded(plate, 0.5f, 8, Colours.Faded(Plate, fade));
        DrawSubmissions.Add();
        font.Draw(label, new Vector2(plate.X + (8f * unit), plate.Y + (3f * unit)), size, Colours.Faded(Ink, fade * grown));
    }

    /// <summary>
    /// The height of a mark's middle that keeps it, <paramref name="half"/> wide either side and
    /// reaching from <paramref name="above"/> over to <paramref name="below"/> under its middle, off every
    /// resident it covers: over the head, else under the feet, inside the heights of <paramref name="span"/>.
    /// </summary>
    private static float ClearOf(Vector2 at, float half, float above, float below, Vector2 span, Camera3D camera, Vector2 screen, float unit, ReadOnlySpan<ResidentPainter.Standing> residents)
    {
        var y = at.Y;
        var gap = 4f * unit;
        for (var tries = 0; tries < 4; tries++)
        {
            var covers = false;
            foreach (ref readonly var resident in residents)
            {
                var feet = Raylib.GetWorldToScreenEx(WorldSpace.ToRender(resident.Feet), camera, (int)screen.X, (int)screen.Y);
                var head = Raylib.GetWorldToScreenEx(WorldSpace.ToRender(resident.Head), camera, (int)screen.X, (int)screen.Y);
                var height = feet.Y - head.Y;
                var crown = head.Y - (height * 0.15f);
                if (MathF.Abs(feet.X - at.X) >= (FigureWidth * height / 2f) + half || y - above >= feet.Y || y + below <= crown)
                {
                    continue;
                }

                covers = true;
                var over = crown - gap - below;
                var under = feet.Y + gap + above;
                y = over >= span.X ? over : under <= span.Y ? under : y;
            }

            if (!covers)
            {
                break;
            }
        }

        return y;
    }

    private static float Easing(float t) => 1f - ((1f - t) * (1f - t));

    private record struct Mark(Vector3 Spot, string? Label, string Away, float From, float To, float Age);
}
