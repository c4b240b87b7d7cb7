namespace Fernhollow.Statistics;

/// <summary>The two keys of one figure, made once, so that counting in play allocates nothing.</summary>
public sealed record StatisticKeys(string Home, string All)
{
    public static StatisticKeys Of(string name) => new(PlayStatistics.HomeScope + name, PlayStatistics.AllScope + name);
}
