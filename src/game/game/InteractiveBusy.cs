using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>One piece of furniture in the manager's target list, and who holds it: 0 while it is free.</summary>
public sealed class InteractiveBusy(SceneObject interactive)
{
    public readonly SceneObject interactive = interactive;

    /// <summary>Changed by <see cref="TargetList.Give"/> only.</summary>
    internal int idCharacter;
}
