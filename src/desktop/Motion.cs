namespace Fernhollow.Desktop;

/// <summary>
/// The reduced-motion switch of what the painters animate on their own: with it on, screens glow
/// without flicker, lights hold steady instead of pulsing and the clock's second hand is left off.
/// </summary>
internal static class Motion
{
    public static bool Reduced { get; set; }
}
