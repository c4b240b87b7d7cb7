namespace Fernhollow.Scenes;

/// <summary>
/// The facility's economy as the scene sets it. The values are tuned with the greedy autoplay for
/// the pacing that the README's table shows; tests build the scene with other values.
/// </summary>
public sealed record FacilityTuning
{
    public static FacilityTuning Default { get; } = new();

    public int BalanceDefault { get; init; } = 30;

    public int MoneyByTimerDefault { get; init; } = 5;

    public int AdditionMoney { get; init; } = 1;

    public LadderTuning Furniture { get; init; } = new(40, 2f);

    public int FurnitureClicksForOpen { get; init; } = 3;

    public LadderTuning Residents { get; init; } = new(50, 10f);

    public int ResidentClicksForOpen { get; init; } = 1;

    public LadderTuning Happiness { get; init; } = new(1000, 8f);

    public LadderTuning Rooms { get; init; } = new(500, 5f);

    public int StartRoomsOpened { get; init; } = 1;

    public int StartPiecesOpened { get; init; } = 2;

    public int StartResidentsOpened { get; init; } = 1;

    /// <summary>How long a copy of the furniture-opening effect stays before it removes itself.</summary>
    public float BuyingEffectSeconds { get; init; } = 1.5f;
}
