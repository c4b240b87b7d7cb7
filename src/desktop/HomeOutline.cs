using System.Numerics;

namespace Fernhollow.Desktop;

/// <summary>The rooms' floors taken together on the ground: where the garden is hidden by the home.</summary>
/// <param name="Edges">Left, front, right and back edges (x, z, x, z).</param>
internal readonly record struct HomeOutline(Vector4 Edges)
{
    public static HomeOutline None { get; } = new(new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue));

    public bool Any => Edges.X < float.MaxValue;

    /// <summary>The outline grown to take in a floor of this half size about its centre.</summary>
    public HomeOutline With(Vector3 centre, Vector2 halfSize) => new(new Vector4(
        MathF.Min(Edges.X, centre.X - halfSize.X),
        MathF.Min(Edges.Y, centre.Z - halfSize.Y),
        MathF.Max(Edges.Z, centre.X + halfSize.X),
        MathF.Max(Edges.W, centre.Z + halfSize.Y)));
}
