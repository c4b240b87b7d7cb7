using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A floor's flat quads as its layout gives them, or the faces of boxes laid once, each as four
/// corners in render space with the colour they have before the lamps: wound and lit as a quad or a
/// box would be drawn one by one.
/// </summary>
internal sealed class FloorQuads
{
    private readonly List<Vector3> corners = [];
    private readonly List<Color> colours = [];
    private readonly List<Vector3> points = [];
    private readonly List<Vector3> normals = [];

    public int Count => colours.Count;

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Each quad's colour under the soft overhead light, before the lamps add theirs.</summary>
    public IReadOnlyList<Color> Colours => colours;

    /// <summary>Where each corner takes the lamps' light: the corner itself, or the middle of a box's face.</summary>
    public IReadOnlyList<Vector3> LitAt => points;

    /// <summary>Each quad's facing as the lamps light it.</summary>
    public IReadOnlyList<Vector3> Normals => normals;

    /// <param name="light">The light the quad's face takes: the soft overhead light, or none for a colour to show as it is.</param>
    public void Add(float minX, float minZ, float maxX, float maxZ, float y, Color colour, float light = FlatQuad.Overhead)
    {
        // The renderer's z is the world's mirrored; corners wind counter-clockwise seen from above.
        var near = -maxZ;
        var far = -minZ;
        Add(new Vector3(minX, y, near), new Vector3(minX, y, far), new Vector3(maxX, y, far), new Vector3(maxX, y, near), Desktop.Colours.Lit(colour, light));
    }

    /// <summary>A quad of any facing, its corners in render space wound counter-clockwise seen from outside, in its colour as lit.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color lit)
    {
        Quad(a, b, c, d, lit, Vector3.UnitY);
        points.Add(a);
        points.Add(b);
        points.Add(c);
        points.Add(d);
    }

    /// <summary>A face of a box, or a disc's slice, that the lamps light as one at a point, as a box drawn on its own is lit.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color lit, Vector3 litAt, Vector3 normal)
    {
        Quad(a, b, c, d, lit, normal);
        points.Add(litAt);
        points.Add(litAt);
        points.Add(litAt);
        points.Add(litAt);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color lit, Vector3 normal)
    {
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        corners.Add(d);
        colours.Add(lit);
        normals.Add(normal);
    }
}
