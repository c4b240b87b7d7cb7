using System.Numerics;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Support;

/// <summary>Small homes for tests: rooms of water coolers along the back wall, and residents in a row.</summary>
internal static class TestHomes
{
    public static HomePlan Rooms(params (int Pieces, int Residents)[] rooms) =>
        new([.. rooms.Select((r, i) => Room($"Room {i}", r.Pieces, r.Residents))], Room("Living room", 3, 0));

    public static RoomPlan Room(string name, int pieces, int residents) => new(
        name,
        [.. Enumerable.Range(0, pieces).Select(i => Furniture.WaterCooler($"Piece {i}", WallSpot.Back(-4f + i)))],
        [],
        [.. Enumerable.Range(0, residents).Select(i => new ResidentPlan($"Resident {i}", new Vector3(-2f + i, 0f, -2f)))]);
}
