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
    private readonly HashSet<long> previousKeys = [];
    private readonly HashSet<long> currentKeys = [];
    private WorldShape[] shapes = new WorldShape[64];
    private int[] shapeOfBody = new int[64];
    private List<ContactPair> previous = [];
    private List<ContactPair> current = [];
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
        previousKeys.Clear();
        foreach (var pair in previous)
        {
            previousKeys.Add(pair.Key);
        }

        current.Clear();
        currentKeys.Clear();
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
        }

        hash.Clear();
        for (var i = 0; i < shown.Count; i++)
        {
            var shape = shown[i].ToWorld();
            shapes[i] = shape;
            hash.Add(Footprint.Flat(shape.Min) - new Vector2(Skin), Footprint.Flat(shape.Max) + new Vector2(Skin));
        }

        hash.Build();
    }

    private void FindTouches(ShownBody entry)
    {
        var body = entry.Body;
        var own = shapes[entry.Shape];
        var min = own.Min;
        var max = own.Max;
        foreach (var item in hash.Query(Footprint.Flat(min), Footprint.Flat(max)))
        {
            var volume = shown[item];
            var other = shapes[item];
            if (volume.Owner == body.Owner || !AcrossHeights(min, max, other) || SeenFromOtherSide(body, item))
            {
                continue;
            }

            if (ShapeDistance.Gap(own, other) <= Skin)
            {
                var pair = new ContactPair(body, shown[entry.Shape], volume);
                current.Add(pair);
                currentKeys.Add(pair.Key);
            }
        }
    }

    // Two bodies touch once: the pair is kept on the side of the lower instance id.
    private bool SeenFromOtherSide(MovingBody body, int item)
    {
        var otherBody = shapeOfBody[item];
        return otherBody != 0 && otherBody < body.InstanceId;
    }

    private static bool AcrossHeights(Vector3 min, Vector3 max, in WorldShape other) =>
        min.Y <= other.Max.Y + Skin && max.Y >= other.Min.Y - Skin;

    // Ends first, so that a handler that sets something on an end and again on a touch that goes
    // on (a lamp two residents share) leaves the going-on state.
    private void Report()
    {
        foreach (var pair in previous)
        {
            if (!currentKeys.Contains(pair.Key))
            {
                Tell(pair, ContactPhase.End);
            }
        }

        foreach (var pair in current)
        {
            Tell(pair, previousKeys.Contains(pair.Key) ? ContactPhase.Continue : ContactPhase.Begin);
        }
    }

    private void Tell(ContactPair pair, ContactPhase phase)
    {
        TellObject(pair.Body.Owner, new Contact(pair.BodyShape, pair.Volume), phase);
        TellObject(pair.Volume.Owner, new Contact(pair.Volume, pair.BodyShape), phase);
    }

    private void TellObject(SceneObject target, in Contact contact, ContactPhase phase)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IContactHandler handler || !behaviours[i].IsRunning)
            {
                continue;
            }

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
                stage.Fault(exception, behaviours[i]);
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
        previousKeys.EnsureCapacity(room);
        currentKeys.EnsureCapacity(room);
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
