using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A shape on a scene object that moving bodies touch. Volumes join their stage's contact world
/// when first shown; while hidden they touch nothing.
/// </summary>
public abstract class Volume : SceneBehaviour
{
    /// <summary>Where the contact world keeps it among the shown volumes; -1 while hidden.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The shape where the object stands now.</summary>
    public abstract WorldShape ToWorld();

    protected internal override void OnCreated() => Stage.Contacts.Register(this);

    /// <summary>The object's world pose and scale, read once: each read walks the parents.</summary>
    private protected (Vector3 Origin, Quaternion Rotation, Vector3 Scale) Pose()
    {
        var owner = Owner;
        return (owner.Position, owner.Rotation, owner.WorldScale);
    }
}
