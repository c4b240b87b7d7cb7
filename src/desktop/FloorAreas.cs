using System.Numerics;

namespace Fernhollow.Desktop;

/// <summary>
/// The rooms' floors inside their walls this frame, in world x and z, so that a blob shadow is kept on
/// the floor it falls on: never through a wall into the next room or out over the garden.
/// </summary>
internal sealed class FloorAreas
{
    private const int Capacity = 64;
    private readonly Vector4[] areas = new Vector4[Capacity];
    private int count;

    public void Clear() => count = 0;

    public void Add(Vector3 centre, Vector2 halfSize)
    {
        if (count < Capacity)
        {
            areas[count++] = new Vector4(centre.X - halfSize.X, centre.Z - halfSize.Y, centre.X + halfSize.X, centre.Z + halfSize.Y);
        }
    }

    /// <summary>The floor under a point as (min x, min z, max x, max z); false where the point is on none.</summary>
    public bool Under(Vector3 point, out Vector4 area)
    {
        for (var i = 0; i < count; i++)
        {
            area = areas[i];
            if (point.X >= area.X && point.X <= area.Z && point.Z >= area.Y && point.Z <= area.W)
            {
                return true;
            }
        }

        area = default;
        return false;
    }
}
