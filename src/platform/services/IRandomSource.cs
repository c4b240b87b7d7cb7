namespace Fernhollow.Platform.Services;

/// <summary>Injected randomness, so that tests and benchmarks replay the same game.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Next(int minInclusive, int maxExclusive);
}
