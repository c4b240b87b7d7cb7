/*
 * Pairs Raylib's keyboard keys with the game's own in one table, read by both the single lookup
 * and the held-state feed.
 */
using Fernhollow.Platform.Input;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The keys that move the view, which the game reads as held as well as pressed.</summary>
internal static class PanKeys
{
    private static readonly (KeyboardKey Device, Key Game)[] Map =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.O, Key.O),
    ];

    public static Key Of(KeyboardKey device)
    {
        foreach (var (from, to) in Map)
        {
            if (from == device)
            {
                return to;
            }
        }

        // A key outside the table, such as Space, gives Key.None rather than an exception.
        return Key.None;
    }

    /// <summary>
    /// Passes false for keys that are up, not just true for those down.
    /// </summary>
    public static void Feed(InputState input)
    {
        foreach (var (device, game) in Map)
        {
            input.HoldKey(game, Raylib.IsKeyDown(device));
        }
    }
}
