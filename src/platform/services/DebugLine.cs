using System.Numerics;

namespace Fernhollow.Platform.Services;

/// <summary>A world-space segment drawn over the scene for one frame.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Rgba Colour);
