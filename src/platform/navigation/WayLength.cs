using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>How long a way is over the floor.</summary>
internal static class WayLength
{
    /// <summary>From <paramref name="at"/> through the corners from <paramref name="first"/> on, in x and z.</summary>
    public static float From(Vector2 at, List<Vector3> corners, int first)
    {
        var length = 0f;
        for (var i = first; i < corners.Count; i++)
        {
            var corner = Footprint.Flat(corners[i]);
            length += Vector2.Distance(at, corner);
            at = corner;
        }

        return length;
    }
}
