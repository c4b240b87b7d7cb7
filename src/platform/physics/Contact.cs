using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// One side's view of a touch between a moving body and a volume. <see cref="Other"/> is the
/// object touched: its tag, pose, axes and behaviours tell what it is.
/// </summary>
public readonly struct Contact
{
    internal Contact(Volume own, Volume other)
    {
        OwnVolume = own;
        OtherVolume = other;
    }

    public Volume OwnVolume { get; }

    public Volume OtherVolume { get; }

    public SceneObject Other => OtherVolume.Owner;
}
