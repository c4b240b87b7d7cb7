using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Footprints of the shown boxes that block walking, indexed by place. Walkers and movers ask it
/// whether a spot is clear and to push a spot clear. A box is taken where it stands when it is
/// shown; it counts as still until it is hidden again.
/// </summary>
public sealed class BlockerIndex
{
    // Rooms span a few units, so buckets of this size hold a handful of walls and pieces each.
    private const float BucketSize = 2f;

    // Spots within this of the wanted distance count as clear, so that a spot just pushed clear
    // is not refused for a rounding error.
    private const float Tolerance = 1e-4f;

    private readonly Stage stage;
    private readonly List<Entry> entries = [];
    private readonly List<Footprint> prints = [];
    private readonly List<(Vector2 Min, Vector2 Max)> changes = [];
    private readonly AabbHash hash = new(BucketSize);
    private long seenVersion = -1;
    private int version;
    private bool joined;

    internal BlockerIndex(Stage stage) => this.stage = stage;

    /// <summary>Blocking footprints shown now.</summary>
    public int Count
    {
        get
        {
            Refresh();
            return prints.Count;
        }
    }

    public bool IsClear(Vector2 spot, float radius)
    {
        Refresh();
        foreach (var item in hash.Query(spot - new Vector2(radius), spot + new Vector2(radius)))
        {
            if (prints[item].Distance(spot) < radius - Tolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How deep a body of <paramref name="radius"/> at the spot reaches into the footprint it stands deepest in; 0 when clear.</summary>
    public float Depth(Vector2 spot, float radius)
    {
        Refresh();
        var depth = 0f;
        foreach (var item in hash.Query(spot - new Vector2(radius), spot + new Vector2(radius)))
        {
            depth = MathF.Max(depth, prints[item].Reach(spot, radius));
        }

        return depth;
    }

    /// <summary>
    /// Moves a spot out to <paramref name="radius"/> from every footprint near it; true if it
    /// moved. Corners between two boxes can need a second pass, and rarely a third.
    /// </summary>
    public bool PushOut(ref Vector2 spot, float radius)
    {
        Refresh();
        var moved = false;
        for (var pass = 0; pass < 3; pass++)
        {
            var movedThisPass = false;
            foreach (var item in hash.Query(spot - new Vector2(radius), spot + new Vector2(radius)))
            {
                movedThisPass |= prints[item].PushOut(ref spot, radius);
            }

            moved |= movedThisPass;
            if (!movedThisPass)
            {
                break;
            }
        }

        return moved;
    }

    /// <summary>Footprints whose bounds overlap the rectangle, as indices for <see cref="this[int]"/>.</summary>
    public ReadOnlySpan<int> Near(Vector2 min, Vector2 max)
    {
        Refresh();
        return hash.Query(min, max);
    }

    public Footprint this[int index] => prints[index];

    /// <summary>Counts the times the shown footprints changed, so that what was worked out from them can tell it is stale.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    internal void Register(BoxVolume box)
    {
        entries.Add(new Entry(box, false, default));
        joined = true;
    }

    /// <summary>Hands over the places where a blocker appeared or went since the last call.</summary>
    internal void TakeChanges(List<(Vector2 Min, Vector2 Max)> into)
    {
        Refresh();
        into.AddRange(changes);
        changes.Clear();
    }

    private void Refresh()
    {
        if (!joined && seenVersion == stage.ActivityVersion)
        {
            return;
        }

        joined = false;
        seenVersion = stage.ActivityVersion;
        var changed = false;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            var destroyed = entry.Box.State == LifecycleState.Destroyed;
            var blocks = !destroyed && entry.Box.BlocksWalking && entry.Box.Owner.ActiveInScene;
            if (blocks != entry.Blocks)
            {
                changed = true;
                var print = blocks ? Footprint.Of(entry.Box.ToWorld()) : entry.Print;
                changes.Add(print.Bounds(0f));
                entries[i] = new Entry(entry.Box, blocks, print);
            }

            if (destroyed)
            {
                entries.RemoveAt(i);
            }
        }

        if (changed)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        version++;
        prints.Clear();
        hash.Clear();
        foreach (var entry in entries)
        {
            if (entry.Blocks)
            {
                prints.Add(entry.Print);
                var (min, max) = entry.Print.Bounds(0f);
                hash.Add(min, max);
            }
        }

        hash.Build();
    }

    private readonly record struct Entry(BoxVolume Box, bool Blocks, Footprint Print);
}
