using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A floor's flat quads as its layout gives them, each as four corners in render space with the
/// colour they have before the lamps: wound and lit as a flat quad would be drawn one by one.
/// </summary>
internal sealed class FloorQuads
{
    private readonly List<Vector3> corners = [];
    private readonly List<Color> colours = [];

    public int Count => colours.Count;

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Each quad's colour under the soft overhead light, before the lamps add theirs.</summary>
    public IReadOnlyList<Color> Colours => colours;

    public void Add(float minX, float minZ, float maxX, float maxZ, float y, Color colour)
    {
        // The renderer's z is the world's mirrored; corners wind counter-clockwise seen from above.
        var near = -maxZ;
        var far = -minZ;
        corners.Add(new Vector3(minX, y, near));
        corners.Add(new Vector3(minX, y, far));
        corners.Add(new Vector3(maxX, y, far));
        corners.Add(new Vector3(maxX, y, near));
        colours.Add(Desktop.Colours.Lit(colour, FlatQuad.Overhead));
    }
}
