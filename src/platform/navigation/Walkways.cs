using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The stage's walkable area and the agents on it: a grid painted from the shown floors and
/// blockers, paths planned over it, and agents that keep apart and slide along walls. Agents
/// move once every physics step, in the frame loop's walking phase, before contacts.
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

    // How near a nook's walker the open floor on its goal's side must lie for it to head there.
    private const float NookReach = 1.5f;

    // Spreads the replanning after a room opens over steps, so a thousand walkers cost no hitch.
    private const int ReplansPerStep = 16;

    private readonly FloorPainter floor;
    private readonly CrowdSpacing crowd = new();
    private readonly WallSliding sliding;
    private readonly CellSearch search = new();
    private readonly Passages passages;
    private readonly List<int> cells = [];

    internal Walkways(Stage stage)
    {
        // Taken once: painting and sliding look at the blockers for every piece of every step.
        var blockers = stage.Contacts.Blockers;
        floor = new FloorPainter(stage, blockers);
        sliding = new WallSliding(floor, blockers);
        passages = new Passages(stage);
    }

    /// <summary>Counts the times the grid was painted afresh, whole or in part.</summary>
    public int MapChanges => floor.MapChanges;

    /// <summary>The grid as last painted, for the tests.</summary>
    internal WalkMap Map => floor.Map;

    /// <summary>The narrow passages walkers take turns at.</summary>
    internal Passages Passages => passages;

    /// <summary>Cells the last path search opened.</summary>
    public int LastSearchCells => search.Opened;

    /// <summary>Whether a body of <paramref name="radius"/> may stand at the point: on a shown floor and clear of blockers.</summary>
    public bool IsWalkable(Vector3 point, float radius)
    {
        floor.Refresh(radius);
        return floor.Walkable(Footprint.Flat(point), radius);
    }

    /// <summary>
    /// Plans a path for a body of <paramref name="radius"/> and writes its corners, ending at the
    /// destination or at the reachable point nearest to it, at the height of <paramref name="from"/>.
    /// A start that is not walkable (a resident seated on furniture) leads first to the nearest open cell,
    /// and one in a nook the grid sees no way out of to the open floor beside it.
    /// </summary>
    public PathOutcome FindPath(Vector3 from, Vector3 destination, float radius, List<Vector3> corners)
    {
        floor.Refresh(radius);
        var map = floor.Map;
        cells.Capacity = Math.Max(cells.Capacity, map.CellCount);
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
        if (Nook(map, start, goal, region) is var way and >= 0)
        {
            leaving = true;
            startCell = way;
            region = map.RegionOf(way);
        }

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
            if (!StraightWays.Clear(map, anchor, map.CentreOf(cells[k])))
            {
                anchor = map.CentreOf(cells[k - 1]);
                Add(corners, anchor, from.Y);
            }
        }

        var last = map.CentreOf(goalCell);
        if (anchor != last && !StraightWays.Clear(map, anchor, end))
        {
            Add(corners, last, from.Y);
        }

        Add(corners, end, from.Y);
        return Vector2.DistanceSquared(end, goal) < 1e-6f ? PathOutcome.Reached : PathOutcome.Nearest;
    }

    /// <summary>
    /// A walker may stand in a nook that the grid sees no way out of, though a body fits through:
    /// a gap between two pieces' corners, or a piece that opened beside it. When the open floor
    /// nearest its goal is a larger region close by, the cell of that region nearest to it, for it
    /// to head for first, as it gets up out of a seat; else -1.
    /// </summary>
    private static int Nook(WalkMap map, Vector2 start, Vector2 goal, int region)
    {
        var near = map.NearestOpen(goal, 0);
        var goalRegion = near < 0 ? 0 : map.RegionOf(near);
        if (goalRegion == region || map.RegionSize(goalRegion) <= map.RegionSize(region))
        {
            return -1;
        }

        var way = map.NearestOpen(start, goalRegion);
        return way >= 0 && Vector2.Distance(map.CentreOf(way), start) <= NookReach ? way : -1;
    }

    internal void Register(WalkableFloor walkable) => floor.Register(walkable);

    internal void Register(WalkingAgent agent) => floor.Register(agent);

    internal void Register(Passage passage) => passages.Register(passage);

    internal void Resized() => floor.Resized();

    internal void Step(float stepTime)
    {
        floor.Refresh(0f);
        passages.Step(stepTime);
        var replans = floor.Replans;
        for (var i = 0; i < ReplansPerStep && replans.Count > 0; i++)
        {
            replans.Dequeue().Replan();
        }

        // Nobody walks: no neighbours to sort, which a long headless run would pay for every step.
        var shownAgents = floor.ShownAgents;
        if (shownAgents.Count == 0)
        {
            return;
        }

        crowd.Gather(shownAgents, floor.Map);
        for (var i = 0; i < shownAgents.Count; i++)
        {
            shownAgents[i].Advance(stepTime, i);
        }
    }

    /// <inheritdoc cref="CrowdSpacing.Separation"/>
    internal Vector2 Separation(int index, Vector2 heading) => crowd.Separation(index, heading);

    /// <inheritdoc cref="CrowdSpacing.KeepOut"/>
    internal Vector2 KeepOut(int index, Vector2 landing, float give) => crowd.KeepOut(index, landing, give);

    /// <inheritdoc cref="WallSliding.Clamp"/>
    internal Vector2 Clamp(Vector2 from, Vector2 to, float radius, ref ClearSpot known) => sliding.Clamp(from, to, radius, ref known);

    /// <summary>The same from a spot not known to be walkable.</summary>
    internal Vector2 Clamp(Vector2 from, Vector2 to, float radius)
    {
        var unknown = default(ClearSpot);
        return Clamp(from, to, radius, ref unknown);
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
            var next = Scalars.Lerp(centre, goal, (float)i / steps);
            if (!floor.Walkable(next, radius))
            {
                for (var halving = 0; halving < 10; halving++)
                {
                    var middle = (last + next) / 2f;
                    if (floor.Walkable(middle, radius))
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
}
