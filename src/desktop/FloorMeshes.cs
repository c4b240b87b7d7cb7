using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>
/// The floors' meshes of the stage being drawn, the garden's plots before the home, and what stands still
/// in each room, each laid out the first time it shows and kept while the stage lasts.
/// </summary>
internal sealed class FloorMeshes : IDisposable
{
    private readonly Dictionary<WalkableFloor, FloorMesh> meshes = [];
    // A plot's quads in runs laid one after another, so that a run off the screen or under the HUD is not drawn.
    private const int Run = 96;

    private readonly Dictionary<int, FloorMesh[]> plots = [];
    private readonly Dictionary<SceneObject, (IReadOnlyList<Prop> Props, Quaternion Turn, PieceKey[] Pieces, FloorMesh Mesh)> standing = [];

    // The meshes asked for this frame, drawn together once the boxes before them are handed over, so that
    // the renderer's batch is sent once rather than once a room, each send waiting on the last to be drawn.
    private readonly List<FloorMesh> asked = [];
    private Stage? stage;

    /// <summary>What of the floors, the rooms and the garden's plots shows this frame.</summary>
    public ScreenCull Cull { get; set; }

    /// <summary>Forgets the last stage's floors when another is drawn.</summary>
    public void DrawingFor(Stage drawn)
    {
        if (!ReferenceEquals(drawn, stage))
        {
            stage = drawn;
            Dispose();
        }
    }

    /// <summary>Asks for a floor laid over (min x, min z, max x, max z) at a height as its look says, laying it out again if it moved.</summary>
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

        Ask(mesh, lamps);
    }

    /// <summary>Draws the garden's plot of this number before a home whose front edge lies at <paramref name="front"/>, laying it out again if the home's front moved or the signboard came or went.</summary>
    public void DrawPlot(int plot, float front, float ground, bool signboard, LampLights lamps)
    {
        var area = new Vector4(plot, front, ground, signboard ? 1f : 0f);
        if (!plots.TryGetValue(plot, out var runs) || runs[0].Area != area)
        {
            Dispose(runs ?? []);
            var quads = new FloorQuads();
            FrontGarden.Lay(quads, plot, front, ground, signboard);
            runs = new FloorMesh[Math.Max((quads.Count + Run - 1) / Run, 1)];
            for (var i = 0; i < runs.Length; i++)
            {
                runs[i] = new FloorMesh(quads, i * Run, Math.Min(Run, quads.Count - (i * Run)), area, ground);
            }

            plots[plot] = runs;
        }

        foreach (var mesh in runs)
        {
            if (mesh.Shows(Cull))
            {
                mesh.Light(lamps);
                mesh.Draw();
            }
        }
    }

    /// <summary>
    /// Asks for what stands still in a room, its props' and its shown pieces' still parts, laying them out
    /// again if the room moved, its props changed or a piece was shown, hidden, moved or refinished.
    /// </summary>
    public void DrawStanding(SceneObject room, RoomLook look, ReadOnlySpan<PieceKey> pieces, SoftPools pools, LampLights lamps)
    {
        var at = room.Position;
        var area = new Vector4(at, 0f);
        if (!standing.TryGetValue(room, out var kept) || kept.Mesh.Area != area || kept.Turn != room.Rotation || !ReferenceEquals(kept.Props, look.Props) || !pieces.SequenceEqual(kept.Pieces))
        {
            kept.Mesh?.Dispose();
            kept = (look.Props, room.Rotation, pieces.ToArray(), LayStanding(room, look.Props, pieces, pools, area));
            standing[room] = kept;
        }

        Ask(kept.Mesh, lamps);
    }

    /// <summary>Draws the floors and rooms' still things asked for since the last time.</summary>
    public void Flush()
    {
        foreach (var mesh in asked)
        {
            if (mesh.Shows(Cull))
            {
                mesh.Draw();
            }
        }

        asked.Clear();
    }

    private void Ask(FloorMesh mesh, LampLights lamps)
    {
        mesh.Light(lamps);
        asked.Add(mesh);
    }

    private static void Dispose(IEnumerable<FloorMesh> laid)
    {
        foreach (var mesh in laid)
        {
            mesh.Dispose();
        }
    }

    private static FloorMesh LayStanding(SceneObject room, IReadOnlyList<Prop> props, ReadOnlySpan<PieceKey> pieces, SoftPools pools, Vector4 area)
    {
        var quads = new FloorQuads();
        ShadedBox.Into = quads;
        try
        {
            for (var i = 0; i < props.Count; i++)
            {
                PropPainter.Draw(pools, room, props[i], 0f, standing: true);
            }

            foreach (var piece in pieces)
            {
                ModelPainter.Draw(piece.Node, piece.Front, piece.Parts, 0f, false, 0f, Colours.Of(piece.Finish), standing: true);
            }
        }
        finally
        {
            ShadedBox.Into = null;
        }

        return new FloorMesh(quads, area, area.Y);
    }

    public void Dispose()
    {
        Dispose(meshes.Values.Concat(plots.Values.SelectMany(runs => runs)).Concat(standing.Values.Select(kept => kept.Mesh)));

        meshes.Clear();
        plots.Clear();
        asked.Clear();
        standing.Clear();
    }
}
