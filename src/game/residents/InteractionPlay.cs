using System.Numerics;

namespace Fernhollow;

/// <summary>
/// One member of a resident's interaction family: the body state it plays and for how long, and
/// what follows the wait. <see cref="StepAfter"/> is in the resident's own axes (right, up, forward)
/// as the seat rule left them.
/// </summary>
internal sealed record InteractionPlay<TInteraction>(TInteraction Kind, string BodyState, float Seconds)
    where TInteraction : struct, Enum
{
    /// <summary>The names of every kind but None (the first), made once.</summary>
    public static readonly string[] Kinds = Enum.GetNames<TInteraction>()[1..];

    /// <summary>The kind's name, as the report counts it.</summary>
    public string Name { get; } = Kind.ToString();

    public Vector3 StepAfter { get; init; }

    /// <summary>The wardrobe alone opens the furniture as it starts, and shuts it after the wait.</summary>
    public bool OpensWardrobe { get; init; }
}
