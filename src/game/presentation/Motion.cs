namespace Fernhollow;

/// <summary>
/// The one switch for how much the home's celebrations move: with reduced motion on, bursts,
/// coins and confetti are thinned to a few and nothing flickers.
/// </summary>
public sealed class Motion
{
    public bool Reduced { get; set; }

    /// <summary>How many of <paramref name="full"/> particles a burst has: a quarter with reduced motion, never none.</summary>
    public int Thin(int full) => Reduced ? Math.Max(1, full / 4) : full;
}
