using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Finds, after every physics step, which moving bodies touch which volumes, and tells both
/// sides when a touch begins, goes on and ends, by comparing this step's touching pairs with the
/// last step's. Volumes are sorted into a spatial hash, so a body only meets the few volumes near
/// it: the bodies' own shapes each step, the rest (walls, furniture) only when one of them is
/// shown, hidden, moved or reshaped.
/// </summary>
public sealed class ContactWorld
{
    /// <summary>
    /// Shapes this close count as touching, so a walker stopped against a piece of furniture,
    /// its body exactly at its clearance, touches it.
    /// </summary>
    public const float Skin = 0.05f;

    private const int TouchesPerBody = 16;

    private readonly Stage stage;
    private readonly List<Volume> volumes = [];
    private readonly List<MovingBody> bodies = [];
    private readonly List<Volume> shown = [];
    private readonly List<ShownBody> shownBodies = [];
    private readonly PosedVolumes posed;
    private List<ContactPair> previous = [];
    private List<ContactPair> current = [];
    private int step;
    private long seenVersion = -1;
    private long seenMoves;
    private bool joined;

    internal ContactWorld(Stage stage)
    {
        this.stage = stage;
        posed = new PosedVolumes(shown);
        Blockers = new BlockerIndex(stage);
    }

    public BlockerIndex Blockers { get; }

    /// <summary>Touching pairs found by the last step.</summary>
    public int Count => current.Count;

    internal void Register(Volume volume)
    {
        volumes.Add(volume);
        joined = true;
    }

    internal void Register(MovingBody body)
    {
        bodies.Add(body);
        joined = true;
    }

    /// <summary>A shown volume that is no body's shape moved or changed shape: the still ones are posed again at the next step.</summary>
    internal void OnVolumeMoved() => posed.OnStillMoved();

    internal void Step()
    {
        Refresh();

        // Without a moving body nothing can touch, and there is no touch left to end.
        if (shownBodies.Count == 0 && current.Count == 0)
        {
            return;
        }

        if (seenMoves != stage.ReportedMoves)
        {
            seenMoves = stage.ReportedMoves;
            posed.OnStillMoved();
        }

        posed.Pose();
        (previous, current) = (current, previous);
        current.Clear();
        step++;
        foreach (var (body, shape) in shownBodies)
        {
            // The body's pairs lie side by side; it keeps where, so that the next step finds them without a set of keys.
            var first = current.Count;
            posed.FindTouches(body, shape, current);
            body.MarkTouches(step, first, current.Count - first);
        }

        Report();
    }

    // Ends first, so that a handler that sets something on an end and again on a touch that goes
    // on (a lamp two residents share) leaves the going-on state. A pair whose two sides have no
    // handler for a step is not looked at for it: most touches go on between pieces and bodies
    // that mind only their beginnings.
    private void Report()
    {
        foreach (var pair in previous)
        {
            if ((Want(pair) & ContactSteps.End) != 0 && !Touches(current, pair, step))
            {
                Tell(pair, ContactPhase.End);
            }
        }

        foreach (var pair in current)
        {
            var want = Want(pair);
            if (want == 0)
            {
                continue;
            }

            var goesOn = Touches(previous, pair, step - 1);
            if ((want & (goesOn ? ContactSteps.Continue : ContactSteps.Begin)) != 0)
            {
                Tell(pair, goesOn ? ContactPhase.Continue : ContactPhase.Begin);
            }
        }
    }

    private ContactSteps Want(in ContactPair pair) => pair.BodyShape.ContactHandlersWant(step) | pair.Volume.ContactHandlersWant(step);

    /// <summary>Whether the pair's body touched the pair's volume in the given step, whose pairs are <paramref name="pairs"/>.</summary>
    private static bool Touches(List<ContactPair> pairs, in ContactPair pair, int inStep)
    {
        var body = pair.Body;
        if (!body.TouchesOf(inStep, out var first, out var count))
        {
            return false;
        }

        for (var i = first; i < first + count; i++)
        {
            var other = pairs[i];
            if (ReferenceEquals(other.Volume, pair.Volume) && ReferenceEquals(other.Body, body))
            {
                return true;
            }
        }

        return false;
    }

    private void Tell(in ContactPair pair, ContactPhase phase)
    {
        TellObject(pair.BodyShape, new Contact(pair.BodyShape, pair.Volume), phase);
        TellObject(pair.Volume, new Contact(pair.Volume, pair.BodyShape), phase);
    }

    /// <summary>Tells the handlers on the volume's object, in the order they were added.</summary>
    private void TellObject(Volume volume, in Contact contact, ContactPhase phase)
    {
        var handlers = volume.ContactHandlers(step);
        var steps = volume.ContactHandlerSteps;
        var wanted = phase switch
        {
            ContactPhase.Begin => ContactSteps.Begin,
            ContactPhase.Continue => ContactSteps.Continue,
            _ => ContactSteps.End,
        };
        for (var i = 0; i < handlers.Length; i++)
        {
            var behaviour = handlers[i];
            if ((steps[i] & wanted) == 0 || !behaviour.IsRunning)
            {
                continue;
            }

            var handler = (IContactHandler)behaviour;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Begin:
                        handler.OnContactBegin(contact);
                        break;
                    case ContactPhase.Continue:
                        handler.OnContactContinue(contact);
                        break;
                    default:
                        handler.OnContactEnd(contact);
                        break;
                }
            }
            catch (Exception exception)
            {
                stage.Fault(exception, behaviour);
            }
        }
    }

    /// <summary>Takes the shown volumes and bodies afresh whenever something was shown, hidden or destroyed.</summary>
    private void Refresh()
    {
        if (!joined && seenVersion == stage.ActivityVersion)
        {
            return;
        }

        joined = false;
        seenVersion = stage.ActivityVersion;
        foreach (var volume in volumes)
        {
            volume.Owner.ReportsMoves = false;
        }

        volumes.RemoveAll(static v => v.State == LifecycleState.Destroyed);
        bodies.RemoveAll(static b => b.State == LifecycleState.Destroyed);
        shown.Clear();
        foreach (var volume in volumes)
        {
            volume.Slot = volume.Owner.ActiveInScene ? shown.Count : -1;
            if (volume.Slot >= 0)
            {
                shown.Add(volume);

                // Takes its handlers now, while things are shown and hidden, so that steady play does not.
                volume.ContactHandlers(-1);
            }
        }

        posed.Begin();
        shownBodies.Clear();

        // Room for a crowd: several touches a body, so that busy moments do not grow the sets in play.
        var room = bodies.Count * TouchesPerBody;
        previous.EnsureCapacity(room);
        current.EnsureCapacity(room);
        foreach (var body in bodies)
        {
            var shape = body.Owner.ActiveInScene ? body.Shape : null;
            var index = shape?.Slot ?? -1;
            if (index >= 0)
            {
                posed.SetBody(index, body.InstanceId);
                shownBodies.Add(new ShownBody(body, index));
            }
        }

        posed.End();
    }

    private readonly record struct ShownBody(MovingBody Body, int Shape);
}
