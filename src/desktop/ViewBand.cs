using System.Numerics;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// One band of the main view as the world is drawn through it: what lies across it, and, in a view drawn
/// in two, its own rows of the window and its own part of the scene.
/// </summary>
internal readonly struct ViewBand(ViewCamera camera, int band)
{
    private readonly Vector3 eye = camera.CentreOf(band);
    private readonly Vector3 across = camera.Owner.Right;
    private readonly float halfWidth = camera.ShownSize * camera.ViewportSize.X / MathF.Max(camera.ViewportSize.Y, 1f);

    public int Band => band;

    private bool Split => camera.Bands == 2;

    /// <summary>Whether a point, with what stands within the radius of it, lies across the band.</summary>
    public bool Across(Vector3 at, float radius) => MathF.Abs(Vector3.Dot(at - eye, across)) <= halfWidth + radius;

    /// <summary>Whether a point belongs to the part of the scene this band shows.</summary>
    public bool Owns(Vector3 at) => !Split || camera.BandOf(at) == band;

    /// <summary>Keeps what is drawn to the band's rows, where the view has two bands.</summary>
    public void Clip()
    {
        if (Split)
        {
            var (top, bottom) = camera.RowsOf(band);
            Raylib.BeginScissorMode(0, (int)top, (int)camera.ViewportSize.X, (int)MathF.Ceiling(bottom - top));
        }
    }

    public void Unclip()
    {
        if (Split)
        {
            Raylib.EndScissorMode();
        }
    }
}
