using System.Numerics;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Support;

/// <summary>A room plan seen from above: the footprint of every piece and decor item as x/z extents, in room coordinates.</summary>
internal static class FloorPlan
{
    public static List<Box> Footprints(RoomPlan room)
    {
        var boxes = new List<Box>();
        foreach (var piece in room.Pieces)
        {
            foreach (var (centre, size) in piece.SecondBox is { } second ? [(piece.BoxCentre, piece.BoxSize), second] : new[] { (piece.BoxCentre, piece.BoxSize) })
            {
                var corners = Enumerable.Range(0, 8).Select(i => centre + (size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1)))
                    .Select(c => piece.Position + Vector3.Transform(c, piece.Rotation))
                    .Select(c => new Vector2(c.X, c.Z))
                    .ToList();
                var top = Enumerable.Range(0, 8).Max(i => piece.Position.Y + Vector3.Transform(centre + (size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1)), piece.Rotation).Y);
                boxes.Add(new Box(piece.Name, corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)) { Top = top });
            }
        }

        foreach (var item in room.Decor)
        {
            var half = new Vector2(item.Size.X, item.Size.Z) / 2f;
            boxes.Add(new Box(item.Name, new Vector2(item.Position.X, item.Position.Z) - half, new Vector2(item.Position.X, item.Position.Z) + half) { Top = item.Position.Y + item.Size.Y });
        }

        return boxes;
    }

    internal sealed record Box(string Name, Vector2 Min, Vector2 Max)
    {
        /// <summary>The height of its highest point over the floor.</summary>
        public float Top { get; init; }

        public bool Holds(Vector3 point) => point.X > Min.X && point.X < Max.X && point.Z > Min.Y && point.Z < Max.Y;

        public bool Overlaps(Box other) =>
            Min.X < other.Max.X - 1e-3f && other.Min.X < Max.X - 1e-3f && Min.Y < other.Max.Y - 1e-3f && other.Min.Y < Max.Y - 1e-3f;

        /// <summary>The shortest way across the floor from this box to the other; 0 when they meet.</summary>
        public float Gap(Box other) => Vector2.Max(Vector2.Zero, Vector2.Max(other.Min - Max, Min - other.Max)).Length();
    }
}
