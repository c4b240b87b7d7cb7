using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A room's floor, or what stands still in it, as one mesh, laid out once: the same quads, corners and colours as drawn one by one,
/// so the same pixels, handed to the renderer as one shape. Its corners are lit again only when the
/// lamps reaching the floor change, so a steady frame neither lights nor uploads anything.
/// </summary>
internal sealed unsafe class FloorMesh : IDisposable
{
    private static Material? material;

    private readonly Vector3[] corners;
    private readonly Color[] colours;
    private readonly Vector3[] litAt;
    private readonly Vector3[] normals;
    private readonly LampLights lit = new();
    private readonly Vector3 min;
    private readonly Vector3 max;

    // The least opaque of its colours, which it is drawn as, blended or not.
    private readonly byte opacity = 255;
    private Mesh mesh;
    private bool coloured;

    public FloorMesh(FloorQuads quads, Vector4 area, float y)
        : this(quads, 0, quads.Count, area, y)
    {
    }

    /// <summary>A mesh of the quads from the first-th, this many, as they would be drawn in their order.</summary>
    public FloorMesh(FloorQuads quads, int first, int count, Vector4 area, float y)
    {
        Area = area;
        Height = y;
        corners = [.. quads.Corners.Skip(first * 4).Take(count * 4)];
        colours = [.. quads.Colours.Skip(first).Take(count)];
        litAt = [.. quads.LitAt.Skip(first * 4).Take(count * 4)];
        normals = [.. quads.Normals.Skip(first).Take(count)];
        var vertices = corners.Length;
        if (vertices == 0)
        {
            // A floor of no area lays no quads: there is nothing to draw, and no mesh can be made of nothing.
            return;
        }

        opacity = colours.Min(colour => colour.A);
        min = corners.Aggregate(Vector3.Min);
        max = corners.Aggregate(Vector3.Max);
        mesh = new Mesh(vertices, vertices / 2)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(vertices / 4 * 6 * sizeof(ushort))),
        };
        for (var i = 0; i < vertices; i++)
        {
            mesh.Vertices[(i * 3) + 0] = corners[i].X;
            mesh.Vertices[(i * 3) + 1] = corners[i].Y;
            mesh.Vertices[(i * 3) + 2] = corners[i].Z;
        }

        // Each quad in the two triangles the renderer's batch makes of one.
        for (var q = 0; q < vertices / 4; q++)
        {
            ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++)
            {
                mesh.Indices[(q * 6) + k] = (ushort)((q * 4) + order[k]);
            }
        }

        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>The floor's area and height it was laid out for.</summary>
    public Vector4 Area { get; }

    public float Height { get; }

    /// <summary>Whether any of the mesh shows through the view as culled this frame.</summary>
    public bool Shows(in ScreenCull cull) => corners.Length > 0 && cull.Shows(min, max);

    /// <summary>Lights the mesh again if the lamps reaching it have changed, ready to be drawn later in the frame.</summary>
    public void Light(LampLights lamps)
    {
        if (corners.Length > 0 && (!lamps.SameReaching(min, max, lit) || !coloured))
        {
            Light();
        }
    }

    /// <summary>Draws the mesh as last lit, after what was asked for before it, as the quads one by one would be.</summary>
    public void Draw()
    {
        if (corners.Length == 0)
        {
            return;
        }

        material ??= Raylib.LoadMaterialDefault();
        SolidPass.For(opacity);
        Rlgl.DrawRenderBatchActive();
        DrawSubmissions.Add();
        Raylib.DrawMesh(mesh, material.Value with { Shader = SolidPass.Shader }, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (corners.Length > 0)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private void Light()
    {
        coloured = true;
        for (var i = 0; i < corners.Length; i++)
        {
            var colour = lit.Light(colours[i / 4], litAt[i], normals[i / 4]);
            mesh.Colors[(i * 4) + 0] = colour.R;
            mesh.Colors[(i * 4) + 1] = colour.G;
            mesh.Colors[(i * 4) + 2] = colour.B;
            mesh.Colors[(i * 4) + 3] = colour.A;
        }

        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, corners.Length * 4, 0);
    }
}
