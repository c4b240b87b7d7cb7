using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Finds, after every physics step, which moving bodies touch which volumes, and tells both
/// sides when a touch begins, goes on and ends, by comparing this step's touching pairs with the
/// last step's. Volumes are sorted into a spatial hash each step, so a body only meets the few
/// volumes near it.
/// </summary>
public sealed class ContactWorld
{
    /// <summary>
    /// Shapes this close count as touching, so a walker stopped against a piece of furniture,
    /// its body exactly at its clearance, touches it.
    /// </summary>
    public const float Skin = 0.05f;

    // A few residents' widths: most buckets hold a body or two and the furniture beside them.
    private const float BucketSize = 2f;

    private const int TouchesPerBody = 16;

    private readonly Stage stage;
    private readonly List<Volume> volumes = [];
    private readonly List<MovingBody> bodies = [];
    private readonly List<Volume> shown = [];
    private readonly List<ShownBody> shownBodies = [];
    private readonly AabbHash hash = new(BucketSize);
    private WorldShape[] shapes = new WorldShape[64];
    private float[] lows = new float[64];
    private float[] highs = new float[64];

    // Each shown volume's object, side by side, so that telling a body's own shapes from the rest
    // reads no volume.
    private SceneObject?[] owners = new SceneObject?[64];
    private int[] shapeOfBody = new int[64];
    private List<ContactPair> previous = [];
    private List<ContactPair> current = [];
    private int step;
    private long seenVersion = -1;
    private bool joined;

    internal ContactWorld(Stage stage)
    {
        this.stage = stage;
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

    internal void Step()
    {
        Refresh();

        // Without a moving body nothing can touch, and there is no touch left to end.
        if (shownBodies.Count == 0 && current.Count == 0)
        {
            return;
        }

        SortVolumes();
        (previous, current) = (current, previous);
        current.Clear();
        step++;
        foreach (var body in shownBodies)
        {
            FindTouches(body);
        }

        Report();
    }

    private void SortVolumes()
    {
        if (shapes.Length < shown.Count)
        {
            shapes = new WorldShape[shown.Count * 2];
            lows = new float[shapes.Length];
            highs = new float[shapes.Length];
            owners = new SceneObject?[shapes.Length];
        }

        hash.Clear();
        for (var i = 0; i < shown.Count; i++)
        {
            var volume = shown[i];
            var shape = volume.ToWorld();
            shapes[i] = shape;
            owners[i] = volume.Owner;
            var min = shape.Min;
            var max = shape.Max;
            lows[i] = min.Y - Skin;
            highs[i] = max.Y + Skin;
            hash.Add(Footprint.Flat(min) - new Vector2(Skin), Footprint.Flat(max) + new Vector2(Skin));
        }

        hash.Build();
    }

    /// <summary>
    /// Adds the pairs that one body touches to this step's list, side by side, and marks on the
    /// body where they lie, so that the next step finds them without a set of keys.
    /// </summary>
    private void FindTouches(ShownBody entry)
    {
        var body = entry.Body;
        var own = shapes[entry.Shape];
        var min = own.Min;
        var max = own.Max;
        var owner = body.Owner;
        var first = current.Count;
        foreach (var item in hash.Query(Footprint.Flat(min), Footprint.Flat(max)))
        {
            // Two bodies touch once: the pair is kept on the side of the lower instance id.
            var otherBody = shapeOfBody[item];
            if ((otherBody != 0 && otherBody < body.InstanceId) || min.Y > highs[item] || max.Y < lows[item])
            {
                continue;
            }

            if (owners[item] != owner && ShapeDistance.Gap(own, shapes[item]) <= Skin)
            {
                current.Add(new ContactPair(body, shown[entry.Shape], shown[item]));
            }
        }

        body.MarkTouches(step, first, current.Count - first);
    }

    // Ends first, so that a handler that sets something on an end and again on a touch that goes
    // on (a lamp two residents share) leaves the going-on state.
    private void Report()
    {
        foreach (var pair in previous)
        {
            if (!Touches(current, pair, step))
            {
                Tell(pair, ContactPhase.End);
            }
        }

        foreach (var pair in current)
        {
            Tell(pair, Touches(previous, pair, step - 1) ? ContactPhase.Continue : ContactPhase.Begin);
        }
    }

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

        if (shapeOfBody.Length < shown.Count)
        {
            shapeOfBody = new int[shown.Count * 2];
        }

        Array.Clear(shapeOfBody);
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
                shapeOfBody[index] = body.InstanceId;
                shownBodies.Add(new ShownBody(body, index));
            }
        }
    }

    private readonly record struct ShownBody(MovingBody Body, int Shape);
}
