using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>
/// One piece of furniture: where it stands in its room, its axes (which the residents' seat rules
/// read), its footprint box in those axes, and the model it is drawn as. A computer also has a
/// lamp, its first child; a wardrobe or a fridge carries the animation states that open its doors.
/// </summary>
public sealed record PiecePlan(string Name, string Tag, ModelKind Model, Vector3 Position, Quaternion Rotation, Vector3 BoxCentre, Vector3 BoxSize)
{
    /// <summary>The piece's axis, in its own frame, that its model's front points along.</summary>
    public Vector3 Front { get; init; } = Vector3.UnitZ;

    public bool CastsShadow { get; init; } = true;

    /// <summary>The model's finish where it is not its own; unset (clear) keeps the model's.</summary>
    public Rgba Finish { get; init; }

    /// <summary>The state of its animation states that holds its doors open, and the one that swings them open once.</summary>
    public string? OpenState { get; init; }

    public string? OpenOnceState { get; init; }

    public Vector3? LampAt { get; init; }

    /// <summary>Makes the piece's own animation states, for a piece whose doors residents open.</summary>
    public Func<AnimationStates>? Controller { get; init; }

    /// <summary>A second box of the same piece, in the same axes: the television that an armchair faces.</summary>
    public (Vector3 Centre, Vector3 Size)? SecondBox { get; init; }
}
