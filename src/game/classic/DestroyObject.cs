using Fernhollow.Platform.Scene;

/// <summary>Gives its object three seconds from the moment it first shows: the classic game's effect copies, which nobody tracks.</summary>
public sealed class DestroyObject : SceneBehaviour
{
    public const float Seconds = 3f;

    protected override void OnFirstActive() => Stage.Destroy(Owner, Seconds);
}
