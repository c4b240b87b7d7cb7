using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The shapes the garden is built of, laid once into a plot's mesh: boxes, and round things stepped from boxes.</summary>
internal static class GardenFeatures
{
    // The half sizes, as shares of the radius, of boxes whose corners all lie on the circle: together they
    // step round it with no point standing out, as turned squares would give. A tiny thing takes one, as too small
    // to show its corners, a small one three, a large one five.
    private static readonly Vector2[] Tiny = [new(0.8f, 0.8f)];
    private static readonly Vector2[] Small = [new(0.94f, 0.34f), new(0.71f, 0.71f), new(0.34f, 0.94f)];
    private static readonly Vector2[] Large = [new(0.985f, 0.174f), new(0.883f, 0.469f), new(0.71f, 0.71f), new(0.469f, 0.883f), new(0.174f, 0.985f)];

    // From this radius up a round thing shows wide enough from the whole-home view for three steps to read as a cross.
    private const float LargeFrom = 0.6f;

    // Below this radius a round thing covers a few pixels at most from the whole-home view.
    private const float SmallFrom = 0.2f;

    /// <summary>A number spread over many bits, never negative, so that neighbours' choices differ.</summary>
    public static int Mix(int n)
    {
        var h = (uint)n * 0x9e3779b1u;
        h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }

    /// <summary>A box standing on the ground at its foot, laid into the plot's mesh.</summary>
    public static void Box(FloorQuads quads, Vector3 foot, Vector3 size, Color colour) =>
        ShadedBox.Lay(quads, WorldSpace.ToRender(foot + new Vector3(0f, size.Y / 2, 0f)), size, colour);

    /// <summary>Something round standing at its foot, as boxes stepped round the circle: one, three or five by its size.</summary>
    public static void Disc(FloorQuads quads, Vector3 foot, float radius, float height, Color colour)
    {
        foreach (var step in radius >= LargeFrom ? Large : radius >= SmallFrom ? Small : Tiny)
        {
            Box(quads, foot, new Vector3(2f * radius * step.X, height, 2f * radius * step.Y), colour);
        }
    }
}
