using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The garden the home stands in: a lawn mown in stripes across the view, and a paved path along the home's open front.</summary>
internal static class GardenPainter
{
    private const float Stripe = 1.75f;
    private const float Ground = -0.22f;

    // Far enough either way that the view, tilted down onto the lawn, never sees its end.
    private const float Near = -40f;
    private const float Far = 40f;

    private static readonly Color Lawn = new(164, 190, 128, 255);
    private static readonly Color Mown = new(150, 178, 116, 255);
    private static readonly Color Paving = new(222, 206, 180, 255);

    /// <summary>
    /// The lawn's colour under everything a camera shows, for where the view looks at ground behind its
    /// own near plane (the classic camera stands low): the frame is cleared to it before the view is drawn.
    /// </summary>
    public static void Underlay() => Raylib.ClearBackground(Mown);

    /// <summary>The garden across the view, from <paramref name="fromX"/> to <paramref name="toX"/>; the path runs along the given front.</summary>
    public static void Draw(float fromX, float toX, float front)
    {
        var first = MathF.Floor(fromX / Stripe);
        for (var stripe = first; stripe * Stripe < toX; stripe++)
        {
            var x = stripe * Stripe;
            FlatQuad.Draw(x, Near, x + Stripe, Far, Ground, ((int)stripe & 1) == 0 ? Lawn : Mown);
        }

        FlatQuad.Draw(fromX, front - 1.4f, toX, front - 0.1f, Ground + 0.01f, Paving);
    }
}
