using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws a furniture model turned to its piece's front: doors swung by how far they stand open, and
/// the parts that change with use (screens, lights, covers, the light inside) as the piece is used.
/// The parts that never move or change are drawn apart from the rest, so that they can be laid once into a room's mesh.
/// </summary>
internal static class ModelPainter
{
    /// <summary>Whether a part neither swings nor changes with use.</summary>
    public static bool Stands(in ModelPart part) => !part.Swings && part.Role is PartRole.Plain or PartRole.Finish;

    /// <summary>Draws a piece's parts that move or change, and its still ones too where no room's mesh holds them.</summary>
    public static void Draw(SceneObject node, Appearance appearance, ModelPart[] parts, float seconds, bool withStill)
    {
        var inUse = node.Get<PieceUse>() is { InUse: true };
        var front = Vector3.Transform(appearance.Front, node.Rotation);
        var open = Opening.Of(node.Get<AnimationStates>(), appearance);
        var finish = Colours.Of(appearance.Colour);
        Draw(node, front, parts, open, inUse, seconds, finish, standing: false);
        if (withStill)
        {
            Draw(node, front, parts, open, inUse, seconds, finish, standing: true);
        }
    }

    /// <summary>Draws the model's parts that stand still, or else those that move or change.</summary>
    public static void Draw(SceneObject node, Vector3 front, ModelPart[] parts, float open, bool inUse, float seconds, Color finish, bool standing)
    {
        front.Y = 0;
        var facing = front.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(front)) : Quaternion.Identity;
        var origin = node.Position;
        var seed = (origin.X * 1.7f) + origin.Z;
        foreach (var part in parts)
        {
            if (Stands(part) != standing || !PieceLife.Shows(part.Role, inUse, open))
            {
                continue;
            }

            var centre = part.Centre;
            var rotation = facing;
            var swung = part.Role == PartRole.Ajar ? 1f : open;
            if (part.Swings && swung > 0)
            {
                var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, part.SwingDegrees * swung * (MathF.PI / 180f));
                centre = part.Hinge + Vector3.Transform(centre - part.Hinge, swing);
                rotation = facing * swing;
            }

            ShadedBox.Draw(WorldSpace.ToRender(origin + Vector3.Transform(centre, facing)), WorldSpace.ToRender(rotation), part.Size, PieceLife.Colour(part, inUse, seconds, seed, finish));
        }
    }
}
