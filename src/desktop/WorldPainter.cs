using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the 3D view through the stage's main camera: floors, walls and the footprints of
/// furniture as lit boxes.
/// </summary>
internal sealed class WorldPainter
{
    private static readonly Color Floor = new(222, 190, 150, 255);
    private static readonly Color Wall = new(246, 232, 210, 255);
    private static readonly Color Piece = new(196, 132, 92, 255);
    private const float FloorThickness = 0.06f;

    public void Draw(Stage stage)
    {
        if (stage.FindMainCamera() is not { } camera)
        {
            return;
        }

        Raylib.BeginMode3D(ToRender(camera));
        var roots = stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Draw(roots[i]);
        }

        Raylib.EndMode3D();
    }

    private static Camera3D ToRender(ViewCamera camera)
    {
        var pose = camera.Owner;
        var position = WorldSpace.ToRender(pose.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + WorldSpace.ToRender(pose.Forward),
            Up = WorldSpace.ToRender(pose.Up),
            FovY = 2f * camera.OrthographicSize,
            Projection = CameraProjection.Orthographic,
        };
    }

    private static void Draw(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.Get<WalkableFloor>() is { } floor)
        {
            var size = new Vector3(floor.Size.X, FloorThickness, floor.Size.Y) * node.WorldScale;
            Box(node, floor.Centre - new Vector3(0, FloorThickness / 2, 0), size, Floor);
        }

        if (node.Tag.Length > 0 && FurnitureModels.TryGet(node.Tag, out var parts))
        {
            DrawModel(node, parts);
        }
        else if (node.Get<BoxVolume>() is { } volume)
        {
            Box(node, volume.Centre, volume.Size * node.WorldScale, node.Name.StartsWith("Wall", StringComparison.Ordinal) ? Wall : Piece);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Draw(node.GetChild(i));
        }
    }

    private static void DrawModel(SceneObject node, ModelPart[] parts)
    {
        var front = FurnitureModels.Front(node.Tag, node.Right, node.Up, node.Forward);
        front.Y = 0;
        var facing = front.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(front)) : Quaternion.Identity;
        var origin = node.Position;
        var open = 0f;
        foreach (var part in parts)
        {
            var centre = part.Centre;
            var rotation = facing;
            if (part.Swings && open > 0)
            {
                var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, part.SwingDegrees * open * (MathF.PI / 180f));
                centre = part.Hinge + Vector3.Transform(centre - part.Hinge, swing);
                rotation = facing * swing;
            }

            ShadedBox.Draw(WorldSpace.ToRender(origin + Vector3.Transform(centre, facing)), WorldSpace.ToRender(rotation), part.Size, part.Colour);
        }
    }

    private static void Box(SceneObject node, Vector3 localCentre, Vector3 size, Color colour)
    {
        var centre = node.TransformPoint(localCentre);
        ShadedBox.Draw(WorldSpace.ToRender(centre), WorldSpace.ToRender(node.Rotation), size, colour);
    }
}
