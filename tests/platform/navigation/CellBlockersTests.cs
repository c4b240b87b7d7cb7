using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>
/// The blockers listed by cell answer exactly as the blockers' index does, in crowded rooms of
/// turned pieces that overlap: whether a spot is clear, how deep it lies, and where it is pushed
/// out to, which hangs on the order the pieces push in.
/// </summary>
public sealed class CellBlockersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CellListsAnswerAsTheIndexDoesToTheLastBit(int seed)
    {
        var random = new SeededRandom(seed);
        var game = new Harness(stage => Home.RoomsInARow(stage, random, rooms: 3, pieces: 60));
        var map = Home.PaintedMap(game.Stage);
        var index = game.Stage.Contacts.Blockers;
        var cells = new CellBlockers(index);
        var pushesThatMoved = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var spot = new Vector2(random.Next(0, 30_000) / 1000f, random.Next(0, 10_000) / 1000f);
            var radius = random.Next(5, 31) / 100f;
            var cell = map.CellOf(spot);
            Assert.Equal(index.IsClear(spot, radius), cells.IsClear(map, cell, spot, radius, floorVersion: 1));
            Assert.Equal(index.Depth(spot, radius), cells.Depth(map, cell, spot, radius, floorVersion: 1));

            var byIndex = spot;
            var byCells = spot;
            var moved = index.PushOut(ref byIndex, radius);
            Assert.Equal(moved, cells.PushOut(map, ref byCells, radius, floorVersion: 1));
            Assert.True(byIndex == byCells, $"{spot} radius {radius}: pushed to {byIndex} by the index, {byCells} by the cells");
            pushesThatMoved += moved ? 1 : 0;
        }

        Assert.True(pushesThatMoved > 1_000, $"only {pushesThatMoved} spots were pushed");
    }
}
