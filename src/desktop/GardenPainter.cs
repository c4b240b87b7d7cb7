using System.Numerics;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The garden the home stands in: a lawn mown in stripes across the view, a paved path along the home's open front, a laid-out garden and a park before it, and trees behind it.</summary>
internal static class GardenPainter
{
    private const float Stripe = 1.75f;
    private const float Ground = -0.22f;

    // The lawn reaches this far past the ground under the window's corners, so no edge of it shows.
    private const float Overlap = 1f;

    private const float Horizon = 40f;

    // How far inside the home's edges the lawn under it is left out: that far in, the rooms' floors and walls hide it from any view.
    private const float Hidden = 1f;

    private static readonly Color Lawn = new(164, 190, 128, 255);
    private static readonly Color Mown = new(150, 178, 116, 255);
    private static readonly Color Paving = new(222, 206, 180, 255);

    /// <summary>
    /// The lawn's colour under everything a camera shows, for where the view looks at ground behind its
    /// own near plane (the classic camera stands low): the frame is cleared to it before the view is drawn.
    /// </summary>
    public static void Underlay() => Raylib.ClearBackground(Mown);

    /// <summary>
    /// The garden under the whole window as the band shows it, the view tilted down onto it at any size, about the home standing over (min x, front z, max x, back z):
    /// the path runs along its front, the trees stand behind its back; the signboard stands where the home's name is written on it.
    /// </summary>
    public static void Draw(ViewCamera view, int band, Vector4 home, bool signboard, FloorMeshes meshes, LampLights lamps)
    {
        var (front, back) = (home.Y, home.W);
        var (min, max) = UnderWindow(view, band);
        var first = MathF.Floor(min.X / Stripe);
        for (var stripe = first; stripe * Stripe < max.X; stripe++)
        {
            var x = stripe * Stripe;
            var colour = ((int)stripe & 1) == 0 ? Lawn : Mown;

            // A stripe wholly under the home is laid only before and behind it: the rest would be a software renderer's fill for nothing.
            if (x >= home.X + Hidden && x + Stripe <= home.Z - Hidden && front + Hidden < back - Hidden)
            {
                FlatQuad.Draw(x, min.Y, x + Stripe, MathF.Max(min.Y, front + Hidden), Ground, colour);
                FlatQuad.Draw(x, MathF.Min(max.Y, back - Hidden), x + Stripe, max.Y, Ground, colour);
                continue;
            }

            FlatQuad.Draw(x, min.Y, x + Stripe, max.Y, Ground, colour);
        }

        FlatQuad.Draw(min.X, front - 1.4f, max.X, front - 0.1f, Ground + 0.01f, Paving);
        FrontGarden.Draw(meshes, lamps, min.X, max.X, front, Ground, signboard);
        GardenTrees.Draw(view, band, min, max, front, back, Ground);
    }

    /// <summary>The ground's x and z that the window's corners look down onto, each way a little further.</summary>
    private static (Vector2 Min, Vector2 Max) UnderWindow(ViewCamera view, int band)
    {
        var pose = view.Owner;
        var forward = pose.Forward;
        var half = new Vector2(view.ShownSize * view.ViewportSize.X / view.ViewportSize.Y, view.ShownSize);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var onPlane = view.CentreOf(band) + (pose.Right * ((corner & 1) == 0 ? -half.X : half.X)) + (pose.Up * ((corner & 2) == 0 ? -half.Y : half.Y));
            // A level view sees the lawn to its horizon: a long way along the view either way stands in for it.
            var along = MathF.Abs(forward.Y) > 0.05f ? (onPlane.Y - Ground) / forward.Y : Horizon;
            var near = onPlane - (forward * along);
            var far = onPlane + (forward * (MathF.Abs(forward.Y) > 0.05f ? -along : Horizon));
            min = Vector2.Min(min, Vector2.Min(new Vector2(near.X, near.Z), new Vector2(far.X, far.Z)));
            max = Vector2.Max(max, Vector2.Max(new Vector2(near.X, near.Z), new Vector2(far.X, far.Z)));
        }

        return (min - new Vector2(Overlap), max + new Vector2(Overlap));
    }
}
