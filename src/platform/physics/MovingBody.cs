using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Marks its object as one that moves and reports what it touches: a resident. Its shape is
/// the first sphere or capsule volume on the same object; volumes of other objects are what it
/// touches.
/// </summary>
public sealed class MovingBody : SceneBehaviour
{
    // Where its touches lie in the contact world's lists of the last two steps, by the step's
    // parity: the step's number, the first pair and how many.
    private int evenStep = -1;
    private int evenFirst;
    private int evenCount;
    private int oddStep = -1;
    private int oddFirst;
    private int oddCount;

    public Volume? Shape => Owner.Get<SphereVolume>() ?? (Volume?)Owner.Get<CapsuleVolume>();

    protected internal override void OnCreated() => Stage.Contacts.Register(this);

    protected internal override void OnCopied(TemplateCopy copy)
    {
        evenStep = -1;
        oddStep = -1;
    }

    internal void MarkTouches(int step, int first, int count)
    {
        if ((step & 1) == 0)
        {
            (evenStep, evenFirst, evenCount) = (step, first, count);
        }
        else
        {
            (oddStep, oddFirst, oddCount) = (step, first, count);
        }
    }

    /// <summary>Where the body's touches of <paramref name="step"/> lie; false if it was not looked at in that step.</summary>
    internal bool TouchesOf(int step, out int first, out int count)
    {
        var even = (step & 1) == 0;
        (first, count) = even ? (evenFirst, evenCount) : (oddFirst, oddCount);
        return (even ? evenStep : oddStep) == step;
    }
}
