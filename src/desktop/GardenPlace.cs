using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Where a part of the garden is laid into its plot's mesh: points given across from the part's middle
/// line and out from its edge toward the view, heights from the ground.
/// </summary>
internal readonly record struct GardenPlace(FloorQuads Quads, Vector3 Origin)
{
    public Vector3 At(float x, float d, float lift = 0f) => Origin + new Vector3(x, lift, -d);

    /// <summary>A box whose foot stands at the point, lifted.</summary>
    public void Box(float x, float d, float lift, Vector3 size, Color colour) => GardenFeatures.Box(Quads, At(x, d, lift), size, colour);

    /// <summary>Something round whose foot stands at the point, lifted.</summary>
    public void Disc(float x, float d, float lift, float radius, float height, Color colour) => GardenFeatures.Disc(Quads, At(x, d, lift), radius, height, colour);

    /// <summary>A flat patch at a height over the ground, such as paving or water, in its colour as it is.</summary>
    public void Flat(float x, float d, Vector2 size, float lift, Color colour)
    {
        var at = At(x, d);
        Quads.Add(at.X - (size.X / 2), at.Z - (size.Y / 2), at.X + (size.X / 2), at.Z + (size.Y / 2), at.Y + lift, colour, light: 1f);
    }
}
