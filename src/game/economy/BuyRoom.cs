namespace Fernhollow;

/// <summary>The room ladder.</summary>
public sealed class BuyRoom() : PurchaseLadder("buyRoomCount");
