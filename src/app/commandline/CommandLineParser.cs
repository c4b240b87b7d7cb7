using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;

namespace Fernhollow.App.CommandLine;

/// <summary>
/// Reads the command line with the command-line library, under our own help and our own one-line
/// refusals: those are a contract that outside checks rely on, and the library words both its own way.
/// Options take their value as the next argument or after '='.
/// </summary>
public static class CommandLineParser
{
    private static readonly CommandLineOptions Declared = new();

    // No response files: an argument starting with '@' is an argument like any other.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    public static string HelpText { get; } = BuildHelp();

    /// <summary>Parses the arguments, or throws a <see cref="UsageException"/> naming what is wrong.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var result = Declared.Root.Parse([.. Spelled(args)], Configuration);
        if (result.Tokens.FirstOrDefault(t => t.Type is TokenType.Directive or TokenType.DoubleDash) is { } stray)
        {
            throw Unknown(stray.Value);
        }

        if (result.UnmatchedTokens.Count > 0)
        {
            throw Unknown(result.UnmatchedTokens[0]);
        }

        // The parser is let take an option with no value so that the missing value is told in our words.
        if (Declared.Root.Options.FirstOrDefault(o => o.Arity.MaximumNumberOfValues > 0 && result.GetResult(o) is { Implicit: false, Tokens.Count: 0 }) is { } bare)
        {
            throw new UsageException($"{bare.Name} needs a value: {bare.HelpName}.");
        }

        if (result.Errors.Count > 0)
        {
            throw new UsageException(result.Errors[0].Message);
        }

        var d = Declared;
        var options = new Options
        {
            Help = result.GetValue(d.Help),
            Version = result.GetValue(d.Version),
            Scene = result.GetValue(d.Scene),
            SettingsPath = result.GetValue(d.Settings),
            PreferencesPath = result.GetValue(d.Preferences),
            Headless = result.GetValue(d.Headless),
            FrameTime = result.GetValue(d.FrameTime),
            Seconds = result.GetValue(d.Seconds),
            Clicks = result.GetRequiredValue(d.Clicks),
            Keys = result.GetRequiredValue(d.Keys),
            Settings = result.GetRequiredValue(d.Set),
            DumpSettings = result.GetValue(d.DumpSettings),
            Autoplay = result.GetValue(d.Autoplay),
            Unpaced = result.GetValue(d.Unpaced),
            Report = result.GetValue(d.Report),
            ExportPath = result.GetValue(d.Export),
            ImportPath = result.GetValue(d.Import),
            ListSnapshots = result.GetValue(d.Snapshots),
            ScreenshotPath = result.GetValue(d.Screenshot),
        };
        Combined(options);
        return options;
    }

    private static void Combined(Options options)
    {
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
    }

    // The library reads '--flag=value' as the flag and a stray argument, '--option=' as no value at
    // all, and takes '--option:value' too: those are told here, in the words they have always had.
    private static IEnumerable<string> Spelled(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            var split = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOfAny(['=', ':']) : -1;
            var option = split > 0 ? Declared.Root.Options.FirstOrDefault(o => o.Name == arg[..split]) : null;
            if (option is null)
            {
                yield return arg;
            }
            else if (arg[split] == ':')
            {
                throw Unknown(arg);
            }
            else if (option.Arity.MaximumNumberOfValues == 0)
            {
                throw new UsageException($"{option.Name} takes no value.");
            }
            else if (split == arg.Length - 1)
            {
                yield return option.Name;
                yield return "";
            }
            else
            {
                yield return arg;
            }
        }
    }

    private static UsageException Unknown(string arg) => new($"Unknown argument '{arg}' (see --help).");

    private static string BuildHelp()
    {
        var text = new StringBuilder("Usage: fernhollow [options]\n\nOptions:\n");
        foreach (var option in Declared.Root.Options)
        {
            var left = option.HelpName is null ? option.Name : $"{option.Name} {option.HelpName}";
            text.Append(CultureInfo.InvariantCulture, $"  {left,-34} {option.Description}\n");
        }

        text.Append("\nExit codes: 0 done, 1 failure, 2 bad command line, 3 the store is in use by another running game,\n4 the last progress could not be saved (the game says where).\n");
        return text.ToString();
    }
}
