namespace Fernhollow.Scenes;

/// <summary>The price of one purchase ladder: its first price and the factor per purchase after it.</summary>
public sealed record LadderTuning(int PriceDefault, float PriceIncCoef);
