using System.Numerics;

namespace Fernhollow.Desktop;

/// <summary>
/// The game's world has +Z forward with +X right; the renderer's has +Z toward the viewer.
/// Mirroring z maps one onto the other, and a rotation's quaternion keeps z and w and flips x and y.
/// </summary>
internal static class WorldSpace
{
    public static Vector3 ToRender(Vector3 point) => new(point.X, point.Y, -point.Z);

    public static Quaternion ToRender(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);
}
