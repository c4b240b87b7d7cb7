using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>The floors' meshes of the stage being drawn, each laid out the first time its floor shows and kept while the stage lasts.</summary>
internal sealed class FloorMeshes : IDisposable
{
    private readonly Dictionary<WalkableFloor, FloorMesh> meshes = [];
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

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            mesh.Dispose();
        }

        meshes.Clear();
    }
}
