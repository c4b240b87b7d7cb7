using System.Numerics;

namespace Fernhollow.Desktop;

/// <summary>
/// Lays out a room's floor as its look says: carpet with a border, boards in staggered lengths, or
/// checkered tiles, as flat quads for a floor's mesh, which the lamps over it light at their corners.
/// The floor's box below shows only at its edges.
/// </summary>
internal static class FloorPainter
{
    private const float Lift = 0.003f;
    private const float Border = 0.35f;
    private const float Board = 0.4f;
    private const float BoardLength = 2.1f;
    private const float Seam = 0.03f;
    private const float SeamShade = 0.82f;
    private const float Tile = 0.8f;
    private const float CarpetCell = 1.4f;

    /// <summary>The floor over (min x, min z, max x, max z) in world terms, its top at a height.</summary>
    public static void Lay(RoomLook look, Vector4 area, float y, FloorQuads into)
    {
        var colour = Colours.Of(look.FloorColour);
        var accent = Colours.Of(look.FloorAccent);
        y += Lift;
        switch (look.Floor)
        {
            case FloorKind.Carpet:
                // In cells, so that the lamps' light falls off across it.
                for (var z = area.Y; z < area.W; z += CarpetCell)
                {
                    for (var x = area.X; x < area.Z; x += CarpetCell)
                    {
                        var inner = new Vector4(x, z, MathF.Min(x + CarpetCell, area.Z), MathF.Min(z + CarpetCell, area.W));
                        var border = inner.X < area.X + Border || inner.Y < area.Y + Border || inner.Z > area.Z - Border || inner.W > area.W - Border;
                        into.Add(inner.X, inner.Y, inner.Z, inner.W, y, colour);
                        if (border)
                        {
                            BorderOf(inner, area, y + Lift, accent, into);
                        }
                    }
                }

                break;
            case FloorKind.Wood:
                var row = 0;
                for (var z = area.Y; z < area.W; z += Board, row++)
                {
                    var shade = (row & 1) == 0 ? colour : accent;
                    var seam = Colours.Lit(shade, SeamShade);
                    var top = MathF.Min(z + Board, area.W);
                    for (var x = area.X - ((row % 3) * BoardLength / 3f); x < area.Z; x += BoardLength)
                    {
                        var end = x + BoardLength;
                        into.Add(MathF.Max(x, area.X), z, MathF.Min(end, area.Z), top, y, shade);
                        if (end < area.Z)
                        {
                            // The joint is drawn on the boards, not left open: a gap would show what lies below the floor.
                            into.Add(end - Seam, z, end, top, y + Lift, seam);
                        }
                    }
                }

                break;
            default:
                var line = 0;
                for (var z = area.Y; z < area.W; z += Tile, line++)
                {
                    var column = 0;
                    for (var x = area.X; x < area.Z; x += Tile, column++)
                    {
                        into.Add(x, z, MathF.Min(x + Tile, area.Z), MathF.Min(z + Tile, area.W), y, ((line + column) & 1) == 0 ? colour : accent);
                    }
                }

                break;
        }
    }

    // The part of a carpet cell within the border band along the walls.
    private static void BorderOf(Vector4 cell, Vector4 area, float y, Raylib_cs.Color accent, FloorQuads into)
    {
        var inside = new Vector4(area.X + Border, area.Y + Border, area.Z - Border, area.W - Border);
        if (cell.Y < inside.Y)
        {
            into.Add(cell.X, cell.Y, cell.Z, MathF.Min(cell.W, inside.Y), y, accent);
        }

        if (cell.W > inside.W)
        {
            into.Add(cell.X, MathF.Max(cell.Y, inside.W), cell.Z, cell.W, y, accent);
        }

        if (cell.X < inside.X)
        {
            into.Add(cell.X, MathF.Max(cell.Y, inside.Y), MathF.Min(cell.Z, inside.X), MathF.Min(cell.W, inside.W), y, accent);
        }

        if (cell.Z > inside.Z)
        {
            into.Add(MathF.Max(cell.X, inside.Z), MathF.Max(cell.Y, inside.Y), cell.Z, MathF.Min(cell.W, inside.W), y, accent);
        }
    }
}
