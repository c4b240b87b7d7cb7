using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow;

/// <summary>
/// How the drawing side shows its object, as the scene declares it: only objects that carry one are
/// drawn as a box or a model, so what a scene builds is drawn whatever it is named or tagged.
/// </summary>
public sealed class Appearance : SceneBehaviour
{
    public ModelKind Model { get; set; }

    /// <summary>
    /// The colour of a box, a wall or a plot's slab. A furniture model wears its own colours, but for
    /// its finish (a desk's wood) where this is set: so that pieces of one kind can be told apart.
    /// </summary>
    public Rgba Colour { get; set; }

    /// <summary>
    /// The axis of the object, in its own frame, that a furniture model's front (where its user
    /// stands or sits) points along. A box or a plot is drawn in the object's own axes.
    /// </summary>
    public Vector3 Front { get; set; } = Vector3.UnitZ;

    /// <summary>Whether a blob shadow lies on the floor under the object.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>The state of the object's animation states in which its model's doors stand open.</summary>
    public string? OpenState { get; set; }

    /// <summary>A one-shot state of the object's animation states over whose clip the doors swing open and shut again.</summary>
    public string? OpenOnceState { get; set; }
}
