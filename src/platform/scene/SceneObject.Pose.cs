using System.Numerics;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// The object's pose, its own and in the world. The world pose is kept from the last read until
/// this object or one above it moves: a change marks the subtree below as stale, stopping where it
/// already is, as anything below a stale object is stale too.
/// </summary>
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool worldStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : World().worldPosition;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : World().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 WorldScale => Parent is null ? localScale : World().worldScale;

    /// <summary>Set by the contact world on the objects of the volumes it poses only when they move.</summary>
    internal bool ReportsMoves { get; set; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        if (Parent is null)
        {
            return localPosition + Vector3.Transform(local * localScale, localRotation);
        }

        var world = World();
        return world.worldPosition + Vector3.Transform(local * world.worldScale, world.worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Vector3.Transform(world - Position, Quaternion.Inverse(Rotation)) / WorldScale;

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Moves along the object's own axes.</summary>
    public void TranslateLocal(Vector3 ownOffset) => Position += Vector3.Transform(ownOffset, Rotation);

    /// <summary>This object, its world pose brought up to date; only for an object with a parent.</summary>
    private SceneObject World()
    {
        if (worldStale)
        {
            var parent = Parent!;
            worldPosition = parent.TransformPoint(localPosition);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            worldScale = localScale * parent.WorldScale;
            worldStale = false;
        }

        return this;
    }

    private void Moved()
    {
        if (ReportsMoves)
        {
            Stage?.MovedReported();
        }

        if (worldStale && Parent is not null)
        {
            return;
        }

        worldStale = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Moved();
        }
    }
}
