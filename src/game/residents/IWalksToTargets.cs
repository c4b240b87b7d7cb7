using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>A resident whose walks a <see cref="MovingToTarget"/> runs.</summary>
internal interface IWalksToTargets
{
    /// <summary>The piece it walks to; empty for a resident that was handed nothing.</summary>
    SceneObject? Target { get; }

    /// <summary>True once an interaction has been chosen: the walk ends at its next look.</summary>
    bool HasArrived { get; }

    /// <summary>Its agent on again, as its kind of resident sets off.</summary>
    void EnableAgent();
}
