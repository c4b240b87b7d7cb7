/*
 * Compares CellSearch with a plain Dijkstra search on painted maps of randomly furnished rooms.
 * Each query picks two open cells, has CellSearch fill the list of cells, measures that path with
 * Step, which also checks that every move is allowed, and compares the length with Shortest. One
 * seeded generator furnishes the rooms and then picks the cells, so a seed repeats the whole run.
 */
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>The jump point search finds ways as short as a search over every cell, and walkable ones.</summary>
public sealed class CellSearchTests
{
    private const float Diagonal = 1.41421356f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PathsAreAsShortAsAPlainSearchFindsAndStepFromCellToNeighbouringCell(int seed)
    {
        var random = new SeededRandom(seed);
        var game = new Harness(stage => Home.RoomsInARow(stage, random, rooms: 3, pieces: 18));
        var map = Home.PaintedMap(game.Stage);
        // One search and one list serve all the queries, so anything left over from an earlier
        // path would show up in a later one.
        var search = new CellSearch();
        var cells = new List<int>();
        for (var query = 0; query < 40; query++)
        {
            var start = RandomOpenCell(map, random);
            var goal = RandomOpenCell(map, random);
            // Cells in different regions have no way between them, so there is no length to
            // compare.
            if (map.RegionOf(start) != map.RegionOf(goal))
            {
                continue;
            }

            search.Find(map, start, goal, cells);

            Assert.Equal(start, cells[0]);
            Assert.Equal(goal, cells[^1]);
            var length = 0f;
            for (var i = 1; i < cells.Count; i++)
            {
                length += Step(map, cells[i - 1], cells[i]);
            }

            // Lengths are compared rather than cells, since several different paths can be equally
            // short.
            Assert.Equal(Shortest(map, start, goal), length, 2);
        }
    }

    /// <summary>The octile length of a step between touching open cells, failing on any other step.</summary>
    private static float Step(WalkMap map, int from, int to)
    {
        var dx = map.X(to) - map.X(from);
        var dz = map.Z(to) - map.Z(from);
        Assert.True(Math.Abs(dx) <= 1 && Math.Abs(dz) <= 1 && (dx != 0 || dz != 0), $"{from} to {to} is no step");
        Assert.True(map.IsOpen(to));
        if (dx != 0 && dz != 0)
        {
            // A diagonal step needs both cells beside it open: the one reached by moving only in x
            // and the one reached only in z.
            Assert.True(map.IsOpen(from + dx) && map.IsOpen(from + (dz * map.Width)), $"{from} to {to} cuts a corner");
            return Diagonal;
        }

        return 1f;
    }

    /// <summary>Dijkstra over every cell, eight ways, never cutting a closed corner.</summary>
    private static float Shortest(WalkMap map, int start, int goal)
    {
        var cost = new float[map.CellCount];
        Array.Fill(cost, float.MaxValue);
        var queue = new PriorityQueue<int, float>();
        cost[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var cell, out var at))
        {
            // A cell is queued again whenever a cheaper way to it turns up, so older, dearer
            // entries are dropped here.
            if (at > cost[cell])
            {
                continue;
            }

            // Entries leave the queue cheapest first, so the goal's first one is already its
            // shortest length.
            if (cell == goal)
            {
                return at;
            }

            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    var next = cell + dx + (dz * map.Width);
                    if ((dx == 0 && dz == 0) || !map.IsOpen(next)
                        || (dx != 0 && dz != 0 && !(map.IsOpen(cell + dx) && map.IsOpen(cell + (dz * map.Width)))))
                    {
                        continue;
                    }

                    var through = at + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (through < cost[next])
                    {
                        cost[next] = through;
                        queue.Enqueue(next, through);
                    }
                }
            }
        }

        // Reached only when no way exists; NaN matches no measured length, so the comparison
        // fails.
        return float.NaN;
    }

    private static int RandomOpenCell(WalkMap map, SeededRandom random)
    {
        // Draws until an open cell turns up, so the map must have at least one.
        while (true)
        {
            var cell = random.Next(0, map.CellCount);
            if (map.IsOpen(cell))
            {
                return cell;
            }
        }
    }
}
