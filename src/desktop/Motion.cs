namespace Fernhollow.Desktop;

/// <summary>
/// The one reduced-motion switch of what the window animates on its own, set from the player's
/// option: with it on, bursts, coins and confetti are thinned to a few, screens glow without flicker,
/// lights hold steady instead of pulsing and the clock's second hand is left off.
/// </summary>
internal static class Motion
{
    public static bool Reduced { get; set; }

    /// <summary>How many of <paramref name="full"/> particles a burst has: a quarter with reduced motion, never none.</summary>
    public static int Thin(int full) => Reduced ? Math.Max(1, full / 4) : full;
}
