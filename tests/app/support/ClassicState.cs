using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// The classic game's stored ints, read as the game reads them (a missing key is its start value),
/// and what its purchase counts imply for its prices and for what was spent. Shipped home and ladders.
/// </summary>
internal sealed class ClassicState(IReadOnlyDictionary<string, int> ints)
{
    /// <summary>Every int key that the classic game reads and writes.</summary>
    public static readonly IReadOnlyList<string> IntKeys =
    [
        GameController.BalanceKey, GameController.IncomeBaseKey, GameController.RoomIndexKey, GameController.HappyKey, GameController.HappyPriceKey,
        GameController.InterierCountKey, GameController.InterierPriceKey, GameController.OldmanPriceKey, GameController.OldmanCountKey,
        GameController.OldmanRoom1Key, GameController.OldmanRoom2Key, GameController.OldmanFinishedKey, GameController.OldmanMax1Key, GameController.OldmanMax2Key,
        global::Room.OpenedKey, global::Room.FinishedKey, UImanager.FinishKey, UImanager.HappyFinishedKey,
    ];

    public static readonly IReadOnlyList<string> FloatKeys = [global::CameraMovement.SizeKey, GrandMan.MoveSpeedKey];

    /// <summary>The room price, paid once, for the second room.</summary>
    private const int RoomPrice = 10000;

    // The three ladders as shipped: their first prices and growth.
    private static readonly (string Key, int First, float Growth) Happiness = (GameController.HappyPriceKey, 90, GameController.HappyGrowth);
    private static readonly (string Key, int First, float Growth) Furniture = (GameController.InterierPriceKey, 10, GameController.InterierGrowth);
    private static readonly (string Key, int First, float Growth) Residents = (GameController.OldmanPriceKey, 200, GameController.OldmanGrowth);

    public int Balance => this[GameController.BalanceKey];

    public int RoomIndex => this[GameController.RoomIndexKey];

    /// <summary>Each piece opened after a room's first took five purchases; the second room's count follows on from the first room, whole by then.</summary>
    public int FurniturePurchases =>
        (GameController.CountForNext * ((RoomIndex == 1 ? ClassicFurniture.Rooms[0].Room.Pieces.Count - 1 : 0) + this[global::Room.OpenedKey] - 1)) + this[GameController.InterierCountKey];

    /// <summary>The first room starts with one resident and the second comes with one; each other spawn took five purchases.</summary>
    public int ResidentPurchases =>
        (GameController.CountForNext * (this[GameController.OldmanRoom1Key] - 1 + Math.Max(this[GameController.OldmanRoom2Key] - 1, 0))) + this[GameController.OldmanCountKey];

    public long Spent =>
        Cost(Happiness, this[GameController.HappyKey]) + Cost(Furniture, FurniturePurchases) + Cost(Residents, ResidentPurchases) + ((long)RoomPrice * RoomIndex);

    /// <summary>What play only ever raises: happiness, furniture and resident purchases, and the room.</summary>
    public IReadOnlyList<int> Progress => [this[GameController.HappyKey], FurniturePurchases, ResidentPurchases, RoomIndex];

    public int this[string key] => ints.TryGetValue(key, out var value) ? value : Start(key);

    public static ClassicState Open(string storePath) => new(StoredInts.Open(storePath));

    /// <summary>Each price is its ladder's after the purchases the counts imply.</summary>
    public void AssertImpliedByPurchases()
    {
        Assert.InRange(RoomIndex, 0, 1);
        Assert.Equal(Price(Happiness, this[GameController.HappyKey]), this[Happiness.Key]);
        Assert.Equal(Price(Furniture, FurniturePurchases), this[Furniture.Key]);
        Assert.Equal(Price(Residents, ResidentPurchases), this[Residents.Key]);
    }

    private static int Start(string key) => key switch
    {
        GameController.HappyPriceKey => Happiness.First,
        GameController.InterierPriceKey => Furniture.First,
        GameController.OldmanPriceKey => Residents.First,
        GameController.OldmanRoom1Key or global::Room.OpenedKey => 1,
        _ => 0,
    };

    private static int Price((string Key, int First, float Growth) ladder, int count)
    {
        var price = ladder.First;
        for (var k = 0; k < count; k++)
        {
            price = Saturating.ToInt(price * ladder.Growth);
        }

        return price;
    }

    private static long Cost((string Key, int First, float Growth) ladder, int count) => Enumerable.Range(0, count).Sum(k => (long)Price(ladder, k));
}
