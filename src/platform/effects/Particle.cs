using System.Numerics;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Effects;

/// <summary>One live particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    public Rgba Colour;
}
