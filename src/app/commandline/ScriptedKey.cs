using Fernhollow.Platform.Input;

namespace Fernhollow.App.CommandLine;

/// <summary>A <c>--key KEY@SECONDS</c>: press and release the key at that game time.</summary>
public sealed record ScriptedKey(Key Key, double Seconds)
{
    /// <summary>The keys a script can press, by the names the command line takes.</summary>
    public static readonly IReadOnlyList<(string Name, Key Key)> Names =
    [
        ("1", Key.One),
        ("2", Key.Two),
        ("3", Key.Three),
        ("4", Key.Four),
        ("Escape", Key.Escape),
        ("Enter", Key.Enter),
        ("Space", Key.Space),
        ("Tab", Key.Tab),
        ("Shift+Tab", Key.BackTab),
        ("Up", Key.Up),
        ("Down", Key.Down),
        ("Left", Key.Left),
        ("Right", Key.Right),
        ("A", Key.A),
        ("D", Key.D),
        ("O", Key.O),
        ("F1", Key.F1),
        ("H", Key.H),
    ];

    public static ScriptedKey Parse(string text)
    {
        var (name, seconds) = GameTimeMark.Split("--key", "KEY", text);
        foreach (var (known, key) in Names)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            {
                return new ScriptedKey(key, seconds);
            }
        }

        throw new UsageException($"Unknown key '{name}' (keys: {string.Join(", ", Names.Select(n => n.Name))}).");
    }
}
