using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Paints a <see cref="WalkMap"/>'s cells from the shown floors and blockers: on the floor where a
/// floor holds the cell's centre, open where that centre also keeps the clearance from every
/// blocking footprint, roomy where the whole cell does.
/// </summary>
internal static class MapPainting
{
    /// <summary>Paints the cells that overlap a rectangle afresh from the shown floors and blockers.</summary>
    public static void Paint(WalkMap map, Vector2 min, Vector2 max, List<Footprint> floors, BlockerIndex blockers)
    {
        var (x0, z0, x1, z1) = map.Span(min, max);
        if (x0 > x1 || z0 > z1)
        {
            return;
        }

        var floor = map.FloorCells;
        var open = map.OpenCells;
        var roomy = map.RoomyCells;
        for (var z = z0; z <= z1; z++)
        {
            Array.Clear(floor, map.Cell(x0, z), x1 - x0 + 1);
        }

        foreach (var print in floors)
        {
            var (fmin, fmax) = print.Bounds(0f);
            ForCells(map, fmin, fmax, x0, z0, x1, z1, print, static (map, cell, p) =>
            {
                if (p.Contains(map.CentreOf(cell)))
                {
                    map.FloorCells[cell] = true;
                }
            });
        }

        for (var z = z0; z <= z1; z++)
        {
            Array.Copy(floor, map.Cell(x0, z), open, map.Cell(x0, z), x1 - x0 + 1);
        }

        for (var z = z0; z <= z1; z++)
        {
            Array.Fill(roomy, true, map.Cell(x0, z), x1 - x0 + 1);
        }

        var roomier = map.Clearance + map.RoomyMargin;
        var reach = new Vector2(roomier);
        foreach (var item in blockers.Near(map.CentreOf(map.Cell(x0, z0)) - reach, map.CentreOf(map.Cell(x1, z1)) + reach))
        {
            var print = blockers[item];
            var (bmin, bmax) = print.Bounds(roomier);
            ForCells(map, bmin, bmax, x0, z0, x1, z1, print, static (map, cell, p) =>
            {
                if (!map.FloorCells[cell])
                {
                    return;
                }

                var distance = p.Distance(map.CentreOf(cell));
                if (distance < map.Clearance + map.RoomyMargin)
                {
                    map.RoomyCells[cell] = false;
                    if (distance < map.Clearance)
                    {
                        map.OpenCells[cell] = false;
                    }
                }
            });
        }
    }

    private static void ForCells(WalkMap map, Vector2 min, Vector2 max, int x0, int z0, int x1, int z1, in Footprint print, Action<WalkMap, int, Footprint> paint)
    {
        var (ax, az, bx, bz) = map.Span(min, max);
        for (var z = Math.Max(az, z0); z <= Math.Min(bz, z1); z++)
        {
            for (var x = Math.Max(ax, x0); x <= Math.Min(bx, x1); x++)
            {
                paint(map, map.Cell(x, z), print);
            }
        }
    }
}
