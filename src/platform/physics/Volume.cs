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

    // The contact handlers among the object's behaviours, taken afresh whenever one is added
    // (behaviours are only ever added), so that telling of a touch tests no types.
    private SceneBehaviour[] handlers = [];
    private ContactSteps[] handlerSteps = [];
    private ContactSteps handlersWant;
    private int handlersOf = -1;
    private int handlersLooked = int.MinValue;
    private Vector3 centre;

    /// <summary>Where the shape's centre lies from its object's origin, in the object's own axes; it scales with the object.</summary>
    public Vector3 Centre
    {
        get => centre;
        set => Reshape(ref centre, value);
    }

    /// <summary>The shape where the object stands now.</summary>
    public abstract WorldShape ToWorld();

    protected internal override void OnCreated() => Stage.Contacts.Register(this);

    // The copy's handlers are its own object's, taken afresh.
    protected internal override void OnCopied(TemplateCopy copy)
    {
        handlers = [];
        handlerSteps = [];
        handlersWant = default;
        handlersOf = -1;
        handlersLooked = int.MinValue;
    }

    /// <summary>Which steps of <see cref="IContactHandler"/> a handler of its object at the same place in <see cref="ContactHandlers"/> has a body for.</summary>
    internal ReadOnlySpan<ContactSteps> ContactHandlerSteps => handlerSteps;

    /// <summary>
    /// The behaviours of its object that handle contacts, in the order they were added, looked
    /// over once in the contact world's step <paramref name="step"/>: one added later in that step
    /// has not run its first-active step yet, so it would not be told anything in it.
    /// </summary>
    internal ReadOnlySpan<SceneBehaviour> ContactHandlers(int step) => handlersLooked == step ? handlers : LookOverHandlers(step);

    /// <summary>The steps that any of the handlers of <see cref="ContactHandlers"/> in step <paramref name="step"/> has a body for.</summary>
    internal ContactSteps ContactHandlersWant(int step)
    {
        if (handlersLooked != step)
        {
            LookOverHandlers(step);
        }

        return handlersWant;
    }

    // Kept apart from the answer for a step already looked over, so that the call made for every
    // touch told is small enough to inline.
    private SceneBehaviour[] LookOverHandlers(int step)
    {
        handlersLooked = step;
        var behaviours = Owner.Behaviours;
        if (handlersOf != behaviours.Count)
        {
            var count = 0;
            for (var i = 0; i < behaviours.Count; i++)
            {
                count += behaviours[i] is IContactHandler ? 1 : 0;
            }

            handlers = count == 0 ? [] : new SceneBehaviour[count];
            handlerSteps = count == 0 ? [] : new ContactSteps[count];
            handlersWant = default;
            count = 0;
            for (var i = 0; i < behaviours.Count; i++)
            {
                var behaviour = behaviours[i];
                if (behaviour is IContactHandler handler)
                {
                    handlerSteps[count] = handler.Steps | ContactSteps.Begin;
                    handlersWant |= handlerSteps[count];
                    handlers[count++] = behaviour;
                }
            }

            handlersOf = behaviours.Count;
        }

        return handlers;
    }

    /// <summary>Sets a field of its shape: a shown volume that is posed only when it changes is posed again.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        if (Slot >= 0)
        {
            Owner.Stage?.Contacts.OnVolumeMoved();
        }
    }

    /// <summary>The object's world pose and scale.</summary>
    private protected (Vector3 Origin, Quaternion Rotation, Vector3 Scale) Pose()
    {
        var owner = Owner;
        return (owner.Position, owner.Rotation, owner.WorldScale);
    }
}
