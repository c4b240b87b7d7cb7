using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>A resident and where it stands in its room when it is shown.</summary>
public sealed record ResidentPlan(string Name, Vector3 Position);
