using System.Numerics;

namespace Fernhollow.Desktop;

/// <summary>Lays a room's floor inside its walls as its look says: carpet with a border, boards, or checkered tiles.</summary>
internal static class FloorPainter
{
    private const float Pattern = 0.003f;
    private const float Border = 0.35f;
    private const float Board = 0.4f;
    private const float Tile = 0.8f;

    /// <summary>The pattern over the floor's base, inside (min x, min z, max x, max z) in world terms.</summary>
    public static void Lay(RoomLook look, Vector4 inside, float y)
    {
        var accent = Colours.Of(look.FloorAccent);
        y += Pattern;
        switch (look.Floor)
        {
            case FloorKind.Carpet:
                FlatQuad.Draw(inside.X, inside.Y, inside.Z, inside.Y + Border, y, accent);
                FlatQuad.Draw(inside.X, inside.W - Border, inside.Z, inside.W, y, accent);
                FlatQuad.Draw(inside.X, inside.Y + Border, inside.X + Border, inside.W - Border, y, accent);
                FlatQuad.Draw(inside.Z - Border, inside.Y + Border, inside.Z, inside.W - Border, y, accent);
                break;
            case FloorKind.Wood:
                for (var z = inside.Y + Board; z < inside.W; z += 2f * Board)
                {
                    FlatQuad.Draw(inside.X, z, inside.Z, MathF.Min(z + Board, inside.W), y, accent);
                }

                break;
            default:
                var row = 0;
                for (var z = inside.Y; z < inside.W; z += Tile, row++)
                {
                    for (var x = inside.X + ((row & 1) * Tile); x < inside.Z; x += 2f * Tile)
                    {
                        FlatQuad.Draw(x, z, MathF.Min(x + Tile, inside.Z), MathF.Min(z + Tile, inside.W), y, accent);
                    }
                }

                break;
        }
    }
}
