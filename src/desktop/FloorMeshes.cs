using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>
/// The floors' meshes of the stage being drawn, and the garden's plots before the home, each laid out
/// the first time it shows and kept while the stage lasts.
/// </summary>
internal sealed class FloorMeshes : IDisposable
{
    private readonly Dictionary<WalkableFloor, FloorMesh> meshes = [];
    private readonly Dictionary<int, FloorMesh> plots = [];
    private Stage? stage;

    /// <summary>Forgets the last stage's floors when another is drawn.</summary>
    public void DrawingFor(Stage drawn)
    {
        if (!ReferenceEquals(drawn, stage))
        {
            stage = drawn;
            Dispose();
        }
    }

    /// <summary>Draws a floor laid over (min x, min z, max x, max z) at a height as its look says, laying it out again if it moved.</summary>
    public void Draw(WalkableFloor floor, RoomLook look, Vector4 area, float y, LampLights lamps)
    {
        if (!meshes.TryGetValue(floor, out var mesh) || mesh.Area != area || mesh.Height != y)
        {
            mesh?.Dispose();
            var quads = new FloorQuads();
            FloorPainter.Lay(look, area, y, quads);
            mesh = new FloorMesh(quads, area, y);
            meshes[floor] = mesh;
        }

        mesh.Draw(lamps);
    }

    /// <summary>Draws the garden's plot of this number before a home whose front edge lies at <paramref name="front"/>, laying it out again if the home's front moved or the signboard came or went.</summary>
    public void DrawPlot(int plot, float front, float ground, bool signboard, LampLights lamps)
    {
        var area = new Vector4(plot, front, ground, signboard ? 1f : 0f);
        if (!plots.TryGetValue(plot, out var mesh) || mesh.Area != area)
        {
            mesh?.Dispose();
            var quads = new FloorQuads();
            FrontGarden.Lay(quads, plot, front, ground, signboard);
            mesh = new FloorMesh(quads, area, ground);
            plots[plot] = mesh;
        }

        mesh.Draw(lamps);
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values.Concat(plots.Values))
        {
            mesh.Dispose();
        }

        meshes.Clear();
        plots.Clear();
    }
}
