using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>Gives the blocking footprints near a spot faster than the blockers' index, as the index's own query would give them.</summary>
internal interface INearFootprints
{
    /// <summary>The footprints whose bounds overlap the square of <paramref name="radius"/> around the spot, in the index's query order.</summary>
    ReadOnlySpan<int> Near(Vector2 spot, float radius);
}
