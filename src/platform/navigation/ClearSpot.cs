using System.Numerics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// A spot found walkable for a body of <see cref="Radius"/> while the floor and its blockers stood
/// as <see cref="Floor"/> tells, so that a walker that has not moved since need not ask again.
/// </summary>
internal readonly record struct ClearSpot(Vector2 Spot, float Radius, long Floor)
{
    /// <summary>Whether the spot is this one, for the same body, on the floor as it still stands; never for the default.</summary>
    public bool Holds(Vector2 spot, float radius, long floor) => Floor == floor && Floor != 0 && Spot == spot && Radius == radius;
}
