using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The walkways' grid and what it is painted from: shown floors carry, shown blocking boxes
/// block (their footprints grown by the agents' clearance), and the grid is painted again only
/// where something was shown or hidden. It keeps the agents that walk on it too, since their
/// widths set the clearance and a change of the floor may send them a new way.
/// </summary>
internal sealed class FloorPainter(Stage stage, BlockerIndex blockers)
{
    private readonly WalkMap map = new(Walkways.CellSize);
    private readonly List<FloorEntry> floors = [];
    private readonly List<Footprint> shownFloors = [];
    private readonly List<WalkingAgent> agents = [];
    private readonly List<WalkingAgent> shownAgents = [];
    private readonly Queue<WalkingAgent> replans = new();
    private readonly List<(Vector2 Min, Vector2 Max)> changes = [];
    private long seenVersion = -1;
    private int paintedBlockers = -1;
    private bool joined;
    private bool built;

    // The widest agent's radius, taken again only after an agent joined, went or changed its width.
    private float widest;
    private bool widestStale = true;

    /// <summary>Counts the times the grid was painted afresh, whole or in part.</summary>
    public int MapChanges { get; private set; }

    /// <summary>
    /// Changes whenever what <see cref="Walkable"/> answers may change: the grid is painted only
    /// with a change counted, and blockers change only with their version.
    /// </summary>
    public long WalkableVersion => ((long)(MapChanges + 1) << 32) | (uint)blockers.Version;

    /// <summary>The grid as last painted.</summary>
    public WalkMap Map => map;

    /// <summary>The agents shown as of the last look.</summary>
    public List<WalkingAgent> ShownAgents => shownAgents;

    /// <summary>Agents sent a new way after the floor changed, waiting for their turn to plan it.</summary>
    public Queue<WalkingAgent> Replans => replans;

    public void Register(WalkableFloor floor)
    {
        floors.Add(new FloorEntry(floor, false, default));
        joined = true;
    }

    public void Register(WalkingAgent agent)
    {
        agents.Add(agent);
        joined = true;
        widestStale = true;
    }

    public void Resized() => widestStale = true;

    /// <summary>
    /// On a shown floor and clear of blockers. A floor cell that the last painting found roomy
    /// is clear for any body up to the clearance it was painted with, so most spots of an open
    /// room need no look at the blockers.
    /// </summary>
    public bool Walkable(Vector2 spot, float radius)
    {
        var cell = map.CellOf(spot);
        if (cell < 0 || !map.OnFloorCell(cell))
        {
            return false;
        }

        return (map.IsRoomy(cell) && radius <= map.Clearance && paintedBlockers == blockers.Version) || blockers.IsClear(spot, radius);
    }

    /// <summary>Takes what was shown, hidden or destroyed since the last look and paints the grid where it changed.</summary>
    public void Refresh(float radius)
    {
        var clearance = Math.Max(radius, WidestAgent());
        if (!joined && built && seenVersion == stage.ActivityVersion && clearance <= map.Clearance)
        {
            return;
        }

        joined = false;
        seenVersion = stage.ActivityVersion;
        agents.RemoveAll(static a => a.State == LifecycleState.Destroyed);
        widestStale = true;
        shownAgents.Clear();
        foreach (var agent in agents)
        {
            if (agent.Owner.ActiveInScene)
            {
                shownAgents.Add(agent);
            }
        }

        TakeFloorChanges();
        blockers.TakeChanges(changes);
        clearance = Math.Max(clearance, WidestAgent());
        if (!built || clearance > map.Clearance || !FloorsFit())
        {
            Lay(Math.Max(clearance, built ? map.Clearance : 0f));
        }
        else if (changes.Count > 0)
        {
            var margin = new Vector2(map.Clearance + Walkways.CellSize);
            foreach (var (min, max) in changes)
            {
                MapPainting.Paint(map, min - margin, max + margin, shownFloors, blockers);
            }

            Changed();
        }

        changes.Clear();
        paintedBlockers = blockers.Version;
    }

    private float WidestAgent()
    {
        if (widestStale)
        {
            widest = agents.Count == 0 ? Walkways.DefaultClearance : 0f;
            foreach (var agent in agents)
            {
                widest = Math.Max(widest, agent.Radius);
            }

            widestStale = false;
        }

        return widest;
    }

    private void TakeFloorChanges()
    {
        shownFloors.Clear();
        for (var i = floors.Count - 1; i >= 0; i--)
        {
            var entry = floors[i];
            var destroyed = entry.Floor.State == LifecycleState.Destroyed;
            var shown = !destroyed && entry.Floor.Owner.ActiveInScene;
            if (shown != entry.Shown)
            {
                var print = shown ? entry.Floor.ToFootprint() : entry.Print;
                changes.Add(print.Bounds(0f));
                entry = new FloorEntry(entry.Floor, shown, print);
                floors[i] = entry;
            }

            if (destroyed)
            {
                floors.RemoveAt(i);
            }
            else if (entry.Shown)
            {
                shownFloors.Add(entry.Print);
            }
        }
    }

    private bool FloorsFit()
    {
        foreach (var print in shownFloors)
        {
            var (min, max) = print.Bounds(0f);
            if (min.X < map.Min.X || min.Y < map.Min.Y || max.X > map.Max.X || max.Y > map.Max.Y)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Lays the grid out afresh over every floor the stage has shown so far, hidden ones included.</summary>
    private void Lay(float clearance)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var entry in floors)
        {
            var (fmin, fmax) = (entry.Shown ? entry.Print : entry.Floor.ToFootprint()).Bounds(Walkways.CellSize);
            min = Vector2.Min(min, fmin);
            max = Vector2.Max(max, fmax);
        }

        if (floors.Count == 0)
        {
            (min, max) = (Vector2.Zero, Vector2.One * Walkways.CellSize);
        }

        map.Resize(min, max, clearance);
        MapPainting.Paint(map, map.Min, map.Max, shownFloors, blockers);
        built = true;
        Changed();
    }

    private void Changed()
    {
        map.Label();
        MapChanges++;
        foreach (var agent in shownAgents)
        {
            if (agent.WantsReplan())
            {
                replans.Enqueue(agent);
            }
        }
    }

    private readonly record struct FloorEntry(WalkableFloor Floor, bool Shown, Footprint Print);
}
