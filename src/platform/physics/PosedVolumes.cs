using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// The shown volumes where they stand, by slot, hashed on the floor: the bodies' shapes posed
/// again every step, the rest only after one of them was shown, hidden, moved or reshaped.
/// </summary>
internal sealed class PosedVolumes(List<Volume> shown)
{
    // A few residents' widths: most buckets hold a body or two and the furniture beside them.
    private const float BucketSize = 2f;

    private readonly List<int> movingSlots = [];
    private readonly LayeredHash hash = new(BucketSize);
    private WorldShape[] shapes = new WorldShape[64];
    private float[] lows = new float[64];
    private float[] highs = new float[64];

    // Each shown volume's object, side by side, so that telling a body's own shapes from the rest
    // reads no volume.
    private SceneObject?[] owners = new SceneObject?[64];
    private int[] bodyOf = new int[64];
    private bool stillPosed;

    /// <summary>Starts over after the shown volumes changed: no slot is a body's shape until <see cref="SetBody"/>.</summary>
    public void Begin()
    {
        if (shapes.Length < shown.Count)
        {
            shapes = new WorldShape[shown.Count * 2];
            lows = new float[shapes.Length];
            highs = new float[shapes.Length];
            owners = new SceneObject?[shapes.Length];
        }

        hash.Reserve(shown.Count);
        if (bodyOf.Length < shown.Count)
        {
            bodyOf = new int[shown.Count * 2];
        }

        Array.Clear(bodyOf);
        stillPosed = false;
    }

    /// <summary>Marks the volume in <paramref name="slot"/> as the shape of the body with this instance id.</summary>
    public void SetBody(int slot, int body) => bodyOf[slot] = body;

    /// <summary>
    /// Ends what <see cref="Begin"/> started: the objects of the volumes that are no body's shape
    /// report their moves from now on, so that those are posed again only then.
    /// </summary>
    public void End()
    {
        movingSlots.Clear();
        for (var i = 0; i < shown.Count; i++)
        {
            owners[i] = shown[i].Owner;
            if (bodyOf[i] != 0)
            {
                movingSlots.Add(i);
            }
            else
            {
                shown[i].Owner.ReportsMoves = true;
            }
        }
    }

    public void OnStillMoved() => stillPosed = false;

    public void Pose()
    {
        if (!stillPosed)
        {
            hash.Still.Clear();
            for (var i = 0; i < shown.Count; i++)
            {
                if (bodyOf[i] == 0)
                {
                    Pose(i, hash.Still, int.MaxValue);
                }
            }

            hash.Still.Build();
            stillPosed = true;
        }

        hash.Moving.Clear();
        foreach (var slot in movingSlots)
        {
            Pose(slot, hash.Moving, bodyOf[slot]);
        }

        hash.Moving.Build();
    }

    /// <summary>Adds the pairs that the body whose shape is in <paramref name="slot"/> touches, in the hash's order.</summary>
    public void FindTouches(MovingBody body, int slot, List<ContactPair> into)
    {
        ref readonly var own = ref shapes[slot];
        var min = own.Min;
        var max = own.Max;
        var owner = body.Owner;
        // Two bodies touch once: the pair is kept on the side of the lower instance id, which the
        // bodies' shapes are ranked by and the rest outrank.
        foreach (var item in hash.Query(Footprint.Flat(min), Footprint.Flat(max), body.InstanceId))
        {
            if (min.Y > highs[item] || max.Y < lows[item])
            {
                continue;
            }

            if (owners[item] != owner && ShapeDistance.Gap(own, shapes[item]) <= ContactWorld.Skin)
            {
                into.Add(new ContactPair(body, shown[slot], shown[item]));
            }
        }
    }

    private void Pose(int slot, AabbHash layer, int rank)
    {
        var shape = shown[slot].ToWorld();
        shapes[slot] = shape;
        var min = shape.Min;
        var max = shape.Max;
        lows[slot] = min.Y - ContactWorld.Skin;
        highs[slot] = max.Y + ContactWorld.Skin;
        var skin = new Vector2(ContactWorld.Skin);
        layer.Add(Footprint.Flat(min) - skin, Footprint.Flat(max) + skin, slot, rank);
    }
}
