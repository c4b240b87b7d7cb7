using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>The test of a straight way reads the packed flags as the cells themselves would answer.</summary>
public sealed class StraightWaysTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWayIsClearJustWhenEveryCellItCrossesIsOpen(int seed)
    {
        var random = new SeededRandom(seed);
        // Four rooms: a row of the grid is wider than a word of packed flags.
        var game = new Harness(stage => Home.RoomsInARow(stage, random, rooms: 4, pieces: 12));
        var map = Home.PaintedMap(game.Stage);
        var clear = 0;
        for (var query = 0; query < 2_000; query++)
        {
            // Cell centres, as paths are smoothed, and points anywhere, corners of cells among them.
            var from = query % 2 == 0 ? map.CentreOf(random.Next(0, map.CellCount)) : Anywhere(map, random);
            var to = query % 3 == 0 ? map.CentreOf(random.Next(0, map.CellCount)) : Anywhere(map, random);
            var expected = CellByCell(map, from, to);
            clear += expected ? 1 : 0;

            Assert.True(expected == StraightWays.Clear(map, from, to), $"{from} to {to}: expected {(expected ? "clear" : "blocked")}");
        }

        Assert.InRange(clear, 100, 1_900);
    }

    /// <summary>A point of the grid, on a cell corner one time in four.</summary>
    private static Vector2 Anywhere(WalkMap map, SeededRandom random)
    {
        var x = random.Next(0, map.Width * 4) / 4f;
        var z = random.Next(0, map.Height * 4) / 4f;
        return map.Origin + (new Vector2(x, z) * map.CellSize);
    }

    /// <summary>The same rows and runs, each run's cells read one by one from the open flags.</summary>
    private static bool CellByCell(WalkMap map, Vector2 from, Vector2 to)
    {
        var (x, z) = map.Coordinates(from);
        var (xEnd, zEnd) = map.Coordinates(to);
        if (!map.Inside(x, z) || !map.Inside(xEnd, zEnd))
        {
            return false;
        }

        var local = (from - map.Origin) / map.CellSize;
        var target = (to - map.Origin) / map.CellSize;
        var stepZ = Math.Sign(zEnd - z);
        var slope = zEnd == z ? 0.0 : ((double)target.X - local.X) / ((double)target.Y - local.Y);
        for (; ; z += stepZ)
        {
            var exit = xEnd;
            if (z != zEnd)
            {
                var crossing = local.X + (((stepZ > 0 ? z + 1 : z) - local.Y) * slope);
                exit = Math.Clamp(xEnd > x ? (int)Math.Ceiling(crossing) - 1 : (int)Math.Floor(crossing), Math.Min(x, xEnd), Math.Max(x, xEnd));
            }

            for (var cell = Math.Min(x, exit); cell <= Math.Max(x, exit); cell++)
            {
                if (!map.IsOpen(map.Cell(cell, z)))
                {
                    return false;
                }
            }

            if (z == zEnd)
            {
                return true;
            }

            x = exit;
        }
    }
}
