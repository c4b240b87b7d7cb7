using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws a furniture model turned to its piece's front: doors swung by how far they stand open, and
/// the parts that change with use (screens, lights, covers, the light inside) as the piece is used.
/// </summary>
internal static class ModelPainter
{
    public static void Draw(SceneObject node, Vector3 front, ModelPart[] parts, float open, bool inUse, float seconds, Color finish)
    {
        front.Y = 0;
        var facing = front.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(front)) : Quaternion.Identity;
        var origin = node.Position;
        var seed = (origin.X * 1.7f) + origin.Z;
        foreach (var part in parts)
        {
            if (!PieceLife.Shows(part.Role, inUse, open))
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
