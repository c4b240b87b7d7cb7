using System.Collections.Concurrent;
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

    // Which of the handler's steps each kind of handler has its own body for: the interface's
    // own steps do nothing, so a touch that goes on need not be told to a handler without one.
    private static readonly ConcurrentDictionary<Type, ContactSteps> StepsOf = new();

    // The contact handlers among the object's behaviours, taken afresh whenever one is added
    // (behaviours are only ever added), so that telling of a touch tests no types.
    private SceneBehaviour[] handlers = [];
    private ContactSteps[] handlerSteps = [];
    private int handlersOf = -1;
    private int handlersLooked = int.MinValue;

    /// <summary>The shape where the object stands now.</summary>
    public abstract WorldShape ToWorld();

    protected internal override void OnCreated() => Stage.Contacts.Register(this);

    /// <summary>Which steps of <see cref="IContactHandler"/> a handler of its object at the same place in <see cref="ContactHandlers"/> has a body for.</summary>
    internal ReadOnlySpan<ContactSteps> ContactHandlerSteps => handlerSteps;

    /// <summary>
    /// The behaviours of its object that handle contacts, in the order they were added, looked
    /// over once in the contact world's step <paramref name="step"/>: one added later in that step
    /// has not run its first-active step yet, so it would not be told anything in it.
    /// </summary>
    internal ReadOnlySpan<SceneBehaviour> ContactHandlers(int step) => handlersLooked == step ? handlers : LookOverHandlers(step);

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
            count = 0;
            for (var i = 0; i < behaviours.Count; i++)
            {
                var behaviour = behaviours[i];
                if (behaviour is IContactHandler)
                {
                    handlerSteps[count] = StepsOf.GetOrAdd(behaviour.GetType(), static type => StepsOfType(type));
                    handlers[count++] = behaviour;
                }
            }

            handlersOf = behaviours.Count;
        }

        return handlers;
    }

    private static ContactSteps StepsOfType(Type type)
    {
        var map = type.GetInterfaceMap(typeof(IContactHandler));
        var steps = ContactSteps.Begin;
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
        {
            var own = map.TargetMethods[i].DeclaringType != typeof(IContactHandler);
            switch (map.InterfaceMethods[i].Name)
            {
                case nameof(IContactHandler.OnContactContinue):
                    steps |= own ? ContactSteps.Continue : 0;
                    break;
                case nameof(IContactHandler.OnContactEnd):
                    steps |= own ? ContactSteps.End : 0;
                    break;
                default:
                    break;
            }
        }

        return steps;
    }

    /// <summary>The object's world pose and scale, read once: each read walks the parents.</summary>
    private protected (Vector3 Origin, Quaternion Rotation, Vector3 Scale) Pose()
    {
        var owner = Owner;
        return (owner.Position, owner.Rotation, owner.WorldScale);
    }
}
