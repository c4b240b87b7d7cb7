using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>Furnishing that residents walk around but never use: a box standing on the floor at a room point.</summary>
public sealed record DecorPlan(string Name, Vector3 Position, Vector3 Size);
