namespace Fernhollow.Platform.Scene;

/// <summary>
/// Orders creation steps across kinds of behaviour: lower runs first, 0 by default.
/// Behaviours of the same order keep the scene's own order (depth first, as authored).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CreationOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
