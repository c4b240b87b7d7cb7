using System.Globalization;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// The facility's stored ints, read as the game reads them (a missing key is its start value), and
/// what the purchase counts imply for the rest of them. Shipped economy and home.
/// </summary>
internal sealed class FacilityState(IReadOnlyDictionary<string, int> ints)
{
    /// <summary>The counts that play only ever raises.</summary>
    public static readonly IReadOnlyList<string> Purchases = ["buyInteractiveCount", "buyCharacterCount", "buyHappyCount", "buyRoomCount", "roomsOpened"];

    private static readonly FacilityTuning Tuning = FacilityTuning.Default;
    private static readonly HomePlan Home = HomePlan.Default;

    /// <summary>Every key that the facility reads and writes.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "balance", .. Purchases, .. Enumerable.Range(0, Home.Rooms.Count).SelectMany(i => new[] { Pieces(i), Residents(i) }),
    ];

    public int Balance => this["balance"];

    public int Rooms => this["roomsOpened"];

    /// <summary>The openings that a fresh game reports to reach this state: bought rooms, with the start members that show with them, and every piece and resident opened after.</summary>
    public int OpeningsSinceFresh =>
        Rooms - Tuning.StartRoomsOpened
        + Enumerable.Range(0, Rooms).Sum(i => this[Pieces(i)] + this[Residents(i)])
        - (Tuning.StartRoomsOpened * (Tuning.StartPiecesOpened + Tuning.StartResidentsOpened));

    /// <summary>What the purchase counts cost on the shipped ladders from a fresh game.</summary>
    public long Spent =>
        LadderCost(Tuning.Furniture, this["buyInteractiveCount"])
        + LadderCost(Tuning.Residents, this["buyCharacterCount"])
        + LadderCost(Tuning.Happiness, this["buyHappyCount"])
        + LadderCost(Tuning.Rooms, this["buyRoomCount"]);

    public int this[string key] => ints.TryGetValue(key, out var value) ? value : Start(key);

    public static string Pieces(int room) => string.Create(CultureInfo.InvariantCulture, $"room{room}Interactives");

    public static string Residents(int room) => string.Create(CultureInfo.InvariantCulture, $"room{room}Characters");

    /// <summary>The ints of a store file, opened as the game's next start would open it; a notice it posts is a failure.</summary>
    public static FacilityState Open(string storePath) => new(StoredInts.Open(storePath));

    /// <summary>
    /// Rooms are bought one after another once the one before is complete, and every furniture and
    /// resident purchase that completes an opening opens a member of the room that was current then.
    /// </summary>
    public void AssertImpliedByPurchases()
    {
        Assert.Equal(Tuning.StartRoomsOpened + this["buyRoomCount"], Rooms);
        Assert.InRange(Rooms, 1, Home.Rooms.Count);
        for (var i = 0; i < Rooms - 1; i++)
        {
            Assert.Equal(Home.Rooms[i].Pieces.Count, this[Pieces(i)]);
            Assert.Equal(Home.Rooms[i].Residents.Count, this[Residents(i)]);
        }

        var open = Enumerable.Range(0, Rooms).ToList();
        Assert.Equal((Rooms * Tuning.StartPiecesOpened) + (this["buyInteractiveCount"] / Tuning.FurnitureClicksForOpen), open.Sum(i => this[Pieces(i)]));
        Assert.Equal((Rooms * Tuning.StartResidentsOpened) + (this["buyCharacterCount"] / Tuning.ResidentClicksForOpen), open.Sum(i => this[Residents(i)]));
        for (var i = Rooms; i < Home.Rooms.Count; i++)
        {
            Assert.False(ints.ContainsKey(Pieces(i)) || ints.ContainsKey(Residents(i)), $"room {i} is not open, yet its members are stored");
        }
    }

    private static int Start(string key) => key switch
    {
        "balance" => Tuning.BalanceDefault,
        "roomsOpened" => Tuning.StartRoomsOpened,
        _ when key.EndsWith("Interactives", StringComparison.Ordinal) => Tuning.StartPiecesOpened,
        _ when key.EndsWith("Characters", StringComparison.Ordinal) => Tuning.StartResidentsOpened,
        _ => 0,
    };

    // The first purchase costs the default; the k-th after it default × coefficient × k in single precision, truncated.
    private static long LadderCost(LadderTuning ladder, int count)
    {
        long sum = 0;
        for (var k = 0; k < count; k++)
        {
            var scaled = ladder.PriceIncCoef * ladder.PriceDefault;
            sum += k == 0 ? ladder.PriceDefault : Saturating.ToInt(scaled * k);
        }

        return sum;
    }
}
