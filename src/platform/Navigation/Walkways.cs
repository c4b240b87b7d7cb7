using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The stage's walkable area and the agents on it. Shown floors carry, shown blocking boxes
/// block (their footprints grown by the agents' clearance), and the grid is painted again only
/// where something was shown or hidden. Agents move once every physics step, before contacts.
/// </summary>
public sealed class Walkways
{
    /// <summary>
    /// Grid cell size. A doorway one unit wide keeps about two open cells for a resident of 0.3
    /// radius, and a home of 60 by 20 units stays at 30,000 cells, which a path crosses in well
    /// under the frame's share.
    /// </summary>
    public const float CellSize = 0.2f;

    /// <summary>Clearance from blockers while no agent has said how wide it is.</summary>
    public const float DefaultClearance = 0.3f;

    // Spreads the replanning after a room opens over steps, so a thousand walkers cost no hitch.
    private const int ReplansPerStep = 16;

    // A body leaving its seat may sink this little deeper in a step, for the rounding of a turn along a side.
    private const float LeavingTolerance = 1e-4f;

    // Walkers keep this much floor between their bodies.
    private const float Spacing = 0.25f;

    // How far ahead a walker starts to step aside for another in its way.
    private const float LookAhead = 1.2f;

    // Slack on the ranges of squares looked over, far above the rounding of the floor's coordinates.
    private const float RangeRounding = 1e-3f;

    private readonly Stage stage;
    private readonly WalkMap map = new(CellSize);
    private readonly CellSearch search = new();
    private readonly List<FloorEntry> floors = [];
    private readonly List<Footprint> shownFloors = [];
    private readonly List<WalkingAgent> agents = [];
    private readonly List<WalkingAgent> shownAgents = [];
    private readonly Queue<WalkingAgent> replans = new();
    private readonly List<(Vector2 Min, Vector2 Max)> changes = [];
    private readonly List<int> cells = [];
    private readonly AgentGrid neighbours = new();
    private Vector2[] spots = new Vector2[64];
    private float[] radii = new float[64];
    private long seenVersion = -1;
    private int paintedBlockers = -1;
    private bool joined;
    private bool built;

    // The widest agent's radius, taken again only after an agent joined, went or changed its width.
    private float widest;
    private bool widestStale = true;

    internal Walkways(Stage stage) => this.stage = stage;

    /// <summary>Counts the times the grid was painted afresh, whole or in part.</summary>
    public int MapChanges { get; private set; }

    /// <summary>The grid as last painted, for the tests.</summary>
    internal WalkMap Map => map;

    /// <summary>Cells the last path search opened.</summary>
    public int LastSearchCells => search.Opened;

    /// <summary>Whether a body of <paramref name="radius"/> may stand at the point: on a shown floor and clear of blockers.</summary>
    public bool IsWalkable(Vector3 point, float radius)
    {
        Refresh(radius);
        return Walkable(Footprint.Flat(point), radius);
    }

    /// <summary>
    /// Plans a path for a body of <paramref name="radius"/> and writes its corners, ending at the
    /// destination or at the reachable point nearest to it, at the height of <paramref name="from"/>.
    /// A start that is not walkable (a resident seated on furniture) leads first to the nearest open cell.
    /// </summary>
    public PathOutcome FindPath(Vector3 from, Vector3 destination, float radius, List<Vector3> corners)
    {
        Refresh(radius);
        corners.Clear();
        var start = Footprint.Flat(from);
        var goal = Footprint.Flat(destination);
        var startCell = map.CellOf(start);
        var leaving = startCell < 0 || !map.IsOpen(startCell);
        if (leaving)
        {
            startCell = map.NearestOpen(start, 0);
            if (startCell < 0)
            {
                return PathOutcome.None;
            }
        }

        var region = map.RegionOf(startCell);
        var goalCell = map.CellOf(goal);
        if (goalCell < 0 || !map.IsOpen(goalCell) || map.RegionOf(goalCell) != region)
        {
            goalCell = map.NearestOpen(goal, region);
        }

        search.Find(map, startCell, goalCell, cells);
        var end = EndPoint(map.CentreOf(goalCell), goal, radius);
        var anchor = leaving ? map.CentreOf(startCell) : start;
        if (leaving)
        {
            Add(corners, anchor, from.Y);
        }

        for (var k = 1; k < cells.Count; k++)
        {
            if (!map.Clear(anchor, map.CentreOf(cells[k])))
            {
                anchor = map.CentreOf(cells[k - 1]);
                Add(corners, anchor, from.Y);
            }
        }

        var last = map.CentreOf(goalCell);
        if (anchor != last && !map.Clear(anchor, end))
        {
            Add(corners, last, from.Y);
        }

        Add(corners, end, from.Y);
        return Vector2.DistanceSquared(end, goal) < 1e-6f ? PathOutcome.Reached : PathOutcome.Nearest;
    }

    internal void Register(WalkableFloor floor)
    {
        floors.Add(new FloorEntry(floor, false, default));
        joined = true;
    }

    internal void Register(WalkingAgent agent)
    {
        agents.Add(agent);
        joined = true;
        widestStale = true;
    }

    internal void Resized() => widestStale = true;

    internal void Step(float stepTime)
    {
        Refresh(0f);
        for (var i = 0; i < ReplansPerStep && replans.Count > 0; i++)
        {
            replans.Dequeue().Replan();
        }

        // Nobody walks: no neighbours to sort, which a long headless run would pay for every step.
        var count = shownAgents.Count;
        if (count == 0)
        {
            return;
        }

        if (spots.Length < count)
        {
            spots = new Vector2[count * 2];
            radii = new float[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            var agent = shownAgents[i];
            spots[i] = Footprint.Flat(agent.Owner.Position);
            radii[i] = agent.Radius;
        }

        neighbours.Build(spots.AsSpan(0, count), radii.AsSpan(0, count), map.Min, map.Max);
        for (var i = 0; i < shownAgents.Count; i++)
        {
            shownAgents[i].Advance(stepTime, i);
        }
    }

    /// <summary>
    /// A push away from the agents near the one at <paramref name="index"/>, growing as they come
    /// closer than both radii and a little spacing, and a push to its right past those in its way
    /// ahead, so that two walkers meeting head on each keep right; zero when none is near.
    /// </summary>
    internal Vector2 Separation(int index, Vector2 heading)
    {
        var spot = spots[index];
        var radius = radii[index];
        var reach = radius + Spacing + DefaultClearance + LookAhead;
        var right = new Vector2(heading.Y, -heading.X);
        var push = Vector2.Zero;
        var near = neighbours.Spots;
        var widths = neighbours.Radii;
        var numbers = neighbours.Numbers;
        var range = new Vector2(SeparationRange(radius, reach));
        var (x0, z0, x1, z1) = neighbours.Centres(spot - range, spot + range);
        for (var z = z0; z <= z1; z++)
        {
            var (first, end) = neighbours.Run(z, x0, x1);
            for (var k = first; k < end; k++)
            {
                var away = spot - near[k];
                var other = widths[k];

                // Only those whose body reaches into the square around this one count, and of
                // those only the ones near enough to be kept apart from or stepped aside for.
                var wanted = radius + other + Spacing;
                var squared = away.LengthSquared();
                if (squared >= (LookAhead * LookAhead) + (wanted * wanted)
                    || MathF.Abs(away.X) > reach + other
                    || MathF.Abs(away.Y) > reach + other)
                {
                    continue;
                }

                var item = numbers[k];
                if (item == index)
                {
                    continue;
                }

                var distance = MathF.Sqrt(squared);
                if (distance < wanted)
                {
                    // Two agents on one spot part sideways, each by its place in the list.
                    var direction = distance > 1e-5f ? away / distance : (item < index ? right : -right);
                    push += direction * ((wanted - distance) / wanted);
                }

                var ahead = -Vector2.Dot(away, heading);
                if (ahead > 0f && ahead < LookAhead && MathF.Abs(Vector2.Dot(away, right)) < wanted)
                {
                    push += right * (1f - (ahead / LookAhead));
                }
            }
        }

        return push;
    }

    /// <summary>
    /// How far along either axis the centre of an agent may lie from one of <paramref name="radius"/>
    /// and still count in <see cref="Separation"/>: neither beyond the look-ahead's circle for the
    /// widest agent, nor beyond the square of <paramref name="reach"/>. A hair more, for rounding,
    /// so that the walkers left out are only those the tests there would pass over.
    /// </summary>
    private float SeparationRange(float radius, float reach)
    {
        var widest = radius + neighbours.Widest + Spacing;
        return MathF.Min(MathF.Sqrt((LookAhead * LookAhead) + (widest * widest)), reach + neighbours.Widest) + RangeRounding;
    }

    /// <summary>
    /// Holds a step of the agent at <paramref name="index"/> back where it would bring its body
    /// into another's, unless it is moving away; bodies that already overlap may part.
    /// </summary>
    internal Vector2 KeepOut(int index, Vector2 landing)
    {
        var spot = spots[index];
        var radius = radii[index];
        var reach = radius + Spacing + DefaultClearance;
        var near = neighbours.Spots;
        var widths = neighbours.Radii;
        var numbers = neighbours.Numbers;
        var start = landing;
        var (x0, z0, x1, z1) = neighbours.Squares(landing - new Vector2(reach), landing + new Vector2(reach));
        for (var z = z0; z <= z1; z++)
        {
            var (first, end) = neighbours.Run(z, x0, x1);
            for (var k = first; k < end; k++)
            {
                var other = near[k];
                var width = widths[k];
                var box = start - other;
                if (MathF.Abs(box.X) > reach + width || MathF.Abs(box.Y) > reach + width)
                {
                    continue;
                }

                // The root is taken only for those near enough: a square at least the wanted one's
                // has a root at least the wanted distance.
                var wanted = radius + width;
                var squared = Vector2.DistanceSquared(landing, other);
                if (squared >= wanted * wanted)
                {
                    continue;
                }

                var distance = MathF.Sqrt(squared);
                if (distance < wanted && numbers[k] != index && distance < Vector2.Distance(spot, other) && distance > 1e-5f)
                {
                    landing = other + ((landing - other) * (wanted / distance));
                }
            }
        }

        return landing;
    }

    /// <summary>
    /// Moves a body from <paramref name="from"/> toward <paramref name="to"/> in short pieces,
    /// sliding along blockers and the floor's edge and stopping where neither lets it on. A body
    /// that stands where it may not (seated on furniture) moves on while it reaches no deeper into
    /// any blocker than it does already: it gets up out of its seat, but never into a wall or
    /// another piece, at most up to its face.
    /// </summary>
    internal Vector2 Clamp(Vector2 from, Vector2 to, float radius)
    {
        if (!Walkable(from, radius))
        {
            return Leave(from, to, radius);
        }

        var wanted = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (radius * 0.5f)));
        var piece = wanted / pieces;
        var at = from;
        for (var i = 0; i < pieces; i++)
        {
            var next = at + piece;
            if (!TryStep(ref next, radius) && !TrySlide(at, new Vector2(next.X, at.Y), radius, ref next) && !TrySlide(at, new Vector2(at.X, next.Y), radius, ref next))
            {
                break;
            }

            at = next;
        }

        return at;
    }

    /// <summary>
    /// Where a piece of the way would reach deeper, it slides along x or z as a standing walker
    /// slides along a blocker: a body in the slot between two cabins, or pressed up to a cabin's
    /// back, is sent out a little across the depth it stands at, and would otherwise never move.
    /// </summary>
    private Vector2 Leave(Vector2 from, Vector2 to, float radius)
    {
        var wanted = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (radius * 0.5f)));
        var piece = wanted / pieces;
        var at = from;
        var depth = stage.Contacts.Blockers.Depth(at, radius);
        for (var i = 0; i < pieces; i++)
        {
            if (!TryLeave(at + piece, radius, ref at, ref depth)
                && !TryLeave(at + new Vector2(piece.X, 0f), radius, ref at, ref depth)
                && !TryLeave(at + new Vector2(0f, piece.Y), radius, ref at, ref depth))
            {
                break;
            }
        }

        return at;
    }

    private bool TryLeave(Vector2 next, float radius, ref Vector2 at, ref float depth)
    {
        if (next == at || !map.OnFloor(next))
        {
            return false;
        }

        var deeper = stage.Contacts.Blockers.Depth(next, radius);
        if (deeper > depth + LeavingTolerance)
        {
            return false;
        }

        (at, depth) = (next, deeper);
        return true;
    }

    private bool TryStep(ref Vector2 spot, float radius)
    {
        if (Walkable(spot, radius))
        {
            return true;
        }

        var pushed = spot;
        stage.Contacts.Blockers.PushOut(ref pushed, radius);
        if (!Walkable(pushed, radius))
        {
            return false;
        }

        spot = pushed;
        return true;
    }

    private bool TrySlide(Vector2 at, Vector2 along, float radius, ref Vector2 spot)
    {
        if (along == at || !TryStep(ref along, radius))
        {
            return false;
        }

        spot = along;
        return true;
    }

    /// <summary>
    /// On a shown floor and clear of blockers. A floor cell that the last painting found roomy
    /// is clear for any body up to the clearance it was painted with, so most spots of an open
    /// room need no look at the blockers.
    /// </summary>
    private bool Walkable(Vector2 spot, float radius)
    {
        var cell = map.CellOf(spot);
        if (cell < 0 || !map.OnFloorCell(cell))
        {
            return false;
        }

        var blockers = stage.Contacts.Blockers;
        return (map.IsRoomy(cell) && radius <= map.Clearance && paintedBlockers == blockers.Version) || blockers.IsClear(spot, radius);
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="goal"/> from an open cell's centre: the goal
    /// itself when the straight way there may be walked, else the spot where that way first meets
    /// a blocker's clearance or the floor's edge, slid on along it toward the goal.
    /// </summary>
    private Vector2 EndPoint(Vector2 centre, Vector2 goal, float radius)
    {
        var length = Vector2.Distance(centre, goal);
        if (length < 1e-6f)
        {
            return goal;
        }

        var steps = (int)MathF.Ceiling(length / (CellSize / 4f));
        var last = centre;
        for (var i = 1; i <= steps; i++)
        {
            var next = Vector2.Lerp(centre, goal, (float)i / steps);
            if (!Walkable(next, radius))
            {
                for (var halving = 0; halving < 10; halving++)
                {
                    var middle = (last + next) / 2f;
                    if (Walkable(middle, radius))
                    {
                        last = middle;
                    }
                    else
                    {
                        next = middle;
                    }
                }

                // From the first blocked spot, slide along what blocks toward the goal, as a walker would.
                return Clamp(last, goal, radius);
            }

            last = next;
        }

        return goal;
    }

    private static void Add(List<Vector3> corners, Vector2 spot, float height) => corners.Add(new Vector3(spot.X, height, spot.Y));

    /// <summary>Takes what was shown, hidden or destroyed since the last look and paints the grid where it changed.</summary>
    private void Refresh(float radius)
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
        stage.Contacts.Blockers.TakeChanges(changes);
        clearance = Math.Max(clearance, WidestAgent());
        if (!built || clearance > map.Clearance || !FloorsFit())
        {
            Lay(Math.Max(clearance, built ? map.Clearance : 0f));
        }
        else if (changes.Count > 0)
        {
            var margin = new Vector2(map.Clearance + CellSize);
            foreach (var (min, max) in changes)
            {
                map.Paint(min - margin, max + margin, shownFloors, stage.Contacts.Blockers);
            }

            Changed();
        }

        changes.Clear();
        paintedBlockers = stage.Contacts.Blockers.Version;
    }

    private float WidestAgent()
    {
        if (widestStale)
        {
            widest = agents.Count == 0 ? DefaultClearance : 0f;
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
            var (fmin, fmax) = (entry.Shown ? entry.Print : entry.Floor.ToFootprint()).Bounds(CellSize);
            min = Vector2.Min(min, fmin);
            max = Vector2.Max(max, fmax);
        }

        if (floors.Count == 0)
        {
            (min, max) = (Vector2.Zero, Vector2.One * CellSize);
        }

        map.Resize(min, max, clearance);
        cells.Capacity = Math.Max(cells.Capacity, map.CellCount);
        map.Paint(map.Min, map.Max, shownFloors, stage.Contacts.Blockers);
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
