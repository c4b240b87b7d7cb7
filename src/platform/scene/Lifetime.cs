namespace Fernhollow.Platform.Scene;

/// <summary>Destroys its object a fixed time after it first becomes active: spawned effects and texts that nobody tracks.</summary>
public sealed class Lifetime : SceneBehaviour
{
    public float Seconds { get; set; } = 1f;

    protected internal override void OnFirstActive() => Stage.Destroy(Owner, Seconds);
}
