using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Marks its object as one that moves and reports what it touches: a resident. Its shape is
/// the first sphere or capsule volume on the same object; volumes of other objects are what it
/// touches.
/// </summary>
public sealed class MovingBody : SceneBehaviour
{
    public Volume? Shape => Owner.Get<SphereVolume>() ?? (Volume?)Owner.Get<CapsuleVolume>();

    protected internal override void OnCreated() => Stage.Contacts.Register(this);
}
