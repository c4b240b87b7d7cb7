using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Viewing;

/// <summary>
/// An orthographic view from its object's world pose. Screen pixels have their origin at the top
/// left with y down; the view's Right is screen right and its Up is screen up. World points on the
/// view's plane (depth 0 along Forward) map to pixels and back exactly.
/// </summary>
public sealed class ViewCamera : SceneBehaviour
{
    public static readonly Vector2 DefaultViewportSize = new(1280f, 720f);

    /// <summary>The one view that the game draws through and that the pointer is read against.</summary>
    public bool IsMain { get; set; }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// How many times its size the view is drawn, as a framing rule sets it for the window's shape:
    /// the camera's own behaviour keeps and stores its size, while the window shows more.
    /// </summary>
    public float Widening { get; set; } = 1f;

    /// <summary>Half the height the view is drawn and read at, in world units.</summary>
    public float ShownSize => OrthographicSize * Widening;

    /// <summary>
    /// The drawing area in pixels; the host sets it when the window changes size. An empty size, as a
    /// minimised window reports, keeps the last real one so that conversions stay finite.
    /// </summary>
    public Vector2 ViewportSize
    {
        get;
        set => field = value.X > 0f && value.Y > 0f ? value : field;
    } = DefaultViewportSize;

    /// <summary>
    /// How far the middle of the view stands from its object, in world units, as a framing rule sets
    /// it: the view is drawn and the pointer read through its middle, while the object keeps its own pose.
    /// </summary>
    public Vector3 Shift { get; set; }

    /// <summary>The middle of the view: its object's position moved by <see cref="Shift"/>.</summary>
    public Vector3 Centre => Owner.Position + Shift;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public float WorldUnitsPerPixel => 2f * ShownSize / ViewportSize.Y;

    /// <summary>
    /// The window's row from which down the view is drawn a second time, through its own middle, so that a
    /// framing rule may show two parts of a long scene one above the other. Below the window there is one band.
    /// </summary>
    public float LowerBandTop { get; set; } = float.PositiveInfinity;

    /// <summary>How far the lower band's middle stands from <see cref="Centre"/>, in world units.</summary>
    public Vector3 LowerShift { get; set; }

    /// <summary>Where along the view's Right, from the world's origin, the part of the scene the lower band shows begins; the upper shows what lies before it.</summary>
    public float LowerFrom { get; set; }

    /// <summary>How many bands the view is drawn in: one, or two when the lower band's top lies inside the window.</summary>
    public int Bands => LowerBandTop < ViewportSize.Y ? 2 : 1;

    /// <summary>The middle a band is drawn through: 0 the upper, 1 the lower.</summary>
    public Vector3 CentreOf(int band) => band == 0 ? Centre : Centre + LowerShift;

    /// <summary>The window's rows a band is drawn on, top and bottom in pixels.</summary>
    public (float Top, float Bottom) RowsOf(int band) => band == 0 ? (0f, MathF.Min(LowerBandTop, ViewportSize.Y)) : (LowerBandTop, ViewportSize.Y);

    /// <summary>The band drawn under a pixel.</summary>
    public int BandAt(Vector2 screenPixel) => Bands == 2 && screenPixel.Y >= LowerBandTop ? 1 : 0;

    /// <summary>The band that shows a world point.</summary>
    public int BandOf(Vector3 world) => Bands == 2 && Vector3.Dot(world, Vector3.Transform(Vector3.UnitX, Owner.Rotation)) >= LowerFrom ? 1 : 0;

    /// <summary>The point on the view's plane under a pixel, through the band drawn there.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPixel)
    {
        var owner = Owner;
        var rotation = owner.Rotation;
        var fromCentre = new Vector2(screenPixel.X - (ViewportSize.X * 0.5f), (ViewportSize.Y * 0.5f) - screenPixel.Y) * WorldUnitsPerPixel;
        return CentreOf(BandAt(screenPixel))
            + (Vector3.Transform(Vector3.UnitX, rotation) * fromCentre.X)
            + (Vector3.Transform(Vector3.UnitY, rotation) * fromCentre.Y);
    }

    /// <summary>The pixel over a world point, with the point's depth along Forward in Z, through the band that shows it.</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToScreen(world, BandOf(world));

    /// <summary>The pixel over a world point through the given band, whether or not that band shows it there.</summary>
    public Vector3 WorldToScreen(Vector3 world, int band)
    {
        var owner = Owner;
        var rotation = owner.Rotation;
        var offset = world - CentreOf(band);
        var pixelsPerUnit = 1f / WorldUnitsPerPixel;
        return new Vector3(
            (ViewportSize.X * 0.5f) + (Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, rotation)) * pixelsPerUnit),
            (ViewportSize.Y * 0.5f) - (Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, rotation)) * pixelsPerUnit),
            Vector3.Dot(offset, Vector3.Transform(Vector3.UnitZ, rotation)));
    }
}
