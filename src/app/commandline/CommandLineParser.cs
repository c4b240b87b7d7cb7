using System.Globalization;
using System.Text;

namespace Fernhollow.App.CommandLine;

/// <summary>
/// Reads the command line. The option table is the single source of both parsing and
/// <see cref="HelpText"/>. Options take their value as the next argument or after '='.
/// </summary>
public static class CommandLineParser
{
    private static readonly CommandOption[] Table =
    [
        new("--help", null, "print this help and exit", (o, _) => o with { Help = true }),
        new("--version", null, "print the game's version and exit", (o, _) => o with { Version = true }),
        new("--scene", "NAME", "start in this scene (default: the first scene, 'title')", (o, v) => o with { Scene = v }),
        new("--settings", "PATH", "the store file of saved progress; its folder also holds its backup and lock", (o, v) => o with { SettingsPath = FilePath("--settings", v) }),
        new("--headless", null, "run without a window, with a fixed frame time, as fast as the machine allows", (o, _) => o with { Headless = true }),
        new("--frame-time", "SECONDS", "headless: game time of one frame, above 0 and at most 1 (default 1/60)", (o, v) => o with { FrameTime = FrameTime(v) }),
        new("--seconds", "S", "run S seconds of game time, then exit cleanly; 0 builds the scene, saves and exits", (o, v) => o with { Seconds = NotNegative(v) }),
        new("--click", "ACTION@SECONDS", "at that game time, press and release the HUD control named by ACTION (repeatable)", (o, v) => o with { Clicks = o.Clicks.Add(ScriptedClick.Parse(v)) }),
        new("--key", "KEY@SECONDS", $"headless: at that game time, press and release the key: {string.Join(", ", ScriptedKey.Names.Select(n => n.Name))} (repeatable)", (o, v) => o with { Keys = o.Keys.Add(ScriptedKey.Parse(v)) }),
        new("--set", "KEY=int:V|KEY=float:V", "write a value to the store before the first scene is built (repeatable)", (o, v) => o with { Settings = o.Settings.Add(SettingAssignment.Parse(v)) }),
        new("--dump-settings", null, "at exit, print every stored key as key<TAB>int|float<TAB>value, sorted by key", (o, _) => o with { DumpSettings = true }),
        new("--autoplay", null, "headless: each second, click the first purchase that can be made: room, resident, furniture, happiness", (o, _) => o with { Autoplay = true }),
        new("--unpaced", null, "windowed: draw frames as fast as possible instead of 60 a second, to measure them", (o, _) => o with { Unpaced = true }),
        new("--report", null, "at exit, print every opening's game time, each minute's balance and income, what the residents did, how often each sound started, and where the camera stood, tab-separated", (o, _) => o with { Report = true }),
        new("--export", "PATH", "write the progress of both games to this file in the store's format, then exit", (o, v) => o with { ExportPath = FilePath("--export", v) }),
        new("--import", "PATH", "take the progress in this file in place of the store's, after a snapshot, then exit; a file that cannot be taken exits with 2 and changes nothing", (o, v) => o with { ImportPath = FilePath("--import", v) }),
        new("--snapshots", null, "print each snapshot kept beside the store as time<TAB>file, newest first, then exit", (o, _) => o with { ListSnapshots = true }),
        new("--screenshot", "PATH", "windowed: save the last frame as a PNG image", (o, v) => o with { ScreenshotPath = FilePath("--screenshot", v) }),
    ];

    public static string HelpText { get; } = BuildHelp();

    /// <summary>Parses the arguments, or throws a <see cref="UsageException"/> naming what is wrong.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? arg[..equals] : arg;
            var option = Array.Find(Table, s => s.Name == name) ?? throw new UsageException($"Unknown argument '{arg}' (see --help).");
            string value;
            if (option.Value is null)
            {
                value = equals > 0 ? throw new UsageException($"{option.Name} takes no value.") : "";
            }
            else if (equals > 0)
            {
                value = arg[(equals + 1)..];
            }
            else
            {
                value = i + 1 < args.Count ? args[++i] : throw new UsageException($"{option.Name} needs a value: {option.Value}.");
            }

            options = option.Apply(options, value);
        }

        if (options.ScreenshotPath is not null && options.Headless)
        {
            throw new UsageException("--screenshot needs a window; it cannot be used with --headless.");
        }

        if (options.Keys.Count > 0 && !options.Headless)
        {
            throw new UsageException("--key plays without a window; add --headless.");
        }

        if (options.Autoplay && !options.Headless)
        {
            throw new UsageException("--autoplay plays without a window; add --headless.");
        }

        if (options.Autoplay && options.Clicks.Count > 0)
        {
            throw new UsageException("--autoplay makes its own clicks; it cannot be combined with --click.");
        }

        if ((options.ExportPath is null ? 0 : 1) + (options.ImportPath is null ? 0 : 1) + (options.ListSnapshots ? 1 : 0) > 1)
        {
            throw new UsageException("--export, --import and --snapshots each do one thing; give one of them.");
        }

        return options;
    }

    // An empty path names no file: the store could not even be looked for.
    private static string FilePath(string option, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{option} needs a path, not an empty value.");

    private static float FrameTime(string value)
    {
        var seconds = Positive("--frame-time", value);
        if (seconds > 1)
        {
            throw new UsageException($"--frame-time must be at most 1 second, not '{value}'.");
        }

        // A frame is timed in single precision: a time too small for it would be no time at all, and never end the run.
        return (float)seconds > 0 ? (float)seconds : throw new UsageException($"--frame-time is too small to be a frame time: '{value}'.");
    }

    // No frame at all is a run too: it builds the scene and saves, which start-up timing and store checks use.
    private static double NotNegative(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new UsageException($"--seconds needs a number of seconds, 0 or more, not '{value}'.");

    private static double Positive(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds > 0
            ? seconds
            : throw new UsageException($"{option} needs a number of seconds above 0, not '{value}'.");

    private static string BuildHelp()
    {
        var text = new StringBuilder("Usage: fernhollow [options]\n\nOptions:\n");
        foreach (var option in Table)
        {
            var left = option.Value is null ? option.Name : $"{option.Name} {option.Value}";
            text.Append(CultureInfo.InvariantCulture, $"  {left,-34} {option.Help}\n");
        }

        text.Append("\nExit codes: 0 done, 1 failure, 2 bad command line, 3 the store is in use by another running game,\n4 the last progress could not be saved (the game says where).\n");
        return text.ToString();
    }
}
