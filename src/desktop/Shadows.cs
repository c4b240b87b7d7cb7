using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The soft shadows under pieces and residents, laid with the other pools after the solid world.</summary>
internal static class Shadows
{
    private static readonly Color ShadowColour = new(64, 44, 36, 150);

    public static void OfResident(SoftPools pools, SceneObject node) => pools.Add(Ground(node.Position, node.Position), new Vector2(0.36f, 0.3f), ShadowColour);

    // A piece's shadow spreads a little past the footprint of its box, turned as the piece stands.
    public static void OfPiece(SoftPools pools, SceneObject node)
    {
        if (node.Get<BoxVolume>() is not { } box)
        {
            pools.Add(Ground(node.Position, node.Position), 0.6f, ShadowColour);
            return;
        }

        var turn = Matrix4x4.CreateFromQuaternion(node.Rotation);
        var half = box.Size * node.WorldScale / 2f;
        var across = (MathF.Abs(turn.M11) * half.X) + (MathF.Abs(turn.M21) * half.Y) + (MathF.Abs(turn.M31) * half.Z);
        var deep = (MathF.Abs(turn.M13) * half.X) + (MathF.Abs(turn.M23) * half.Y) + (MathF.Abs(turn.M33) * half.Z);
        pools.Add(Ground(node.TransformPoint(box.Centre), node.Position), new Vector2(across + 0.22f, deep + 0.22f), ShadowColour);
    }

    // Just over the floor its object stands on, clear of the boards' depth.
    private static Vector3 Ground(Vector3 at, Vector3 foot) => at with { Y = foot.Y + 0.012f };
}
