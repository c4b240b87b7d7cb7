/*
 * Declares the options that the parser accepts and registers them on one root command. Each field
 * is both the declaration and the key by which CommandLineParser looks up the parsed value, so
 * parsing must use the same instance that registered them. The helpers from OptionKinds attach a
 * reader to each option that takes a value, and a refusal there becomes a parse error. Rules
 * between options, such as --key needing --headless, are checked after parsing.
 */
using System.Collections.Immutable;
using System.CommandLine;
using static Fernhollow.App.CommandLine.OptionKinds;

namespace Fernhollow.App.CommandLine;

/// <summary>Every option of the command line, in the order the help lists them.</summary>
internal sealed class CommandLineOptions
{
    public readonly Option<bool> Help = Flag("--help", "print this help and exit");
    public readonly Option<bool> Version = Flag("--version", "print the game's version and exit");
    /// <summary>
    /// The name is taken as typed, even when empty; unlike the paths, it is not checked here.
    /// </summary>
    public readonly Option<string?> Scene = Valued<string?>("--scene", "NAME", "start in this scene (default: the first scene, 'title')", v => v, null);
    public readonly Option<string?> Settings = Valued<string?>("--settings", "PATH", "the store file of saved progress; its folder also holds its backup and lock", OptionValues.FilePath("--settings"), null);
    public readonly Option<string?> Preferences = Valued<string?>("--preferences", "PATH", "the player's preferences file (default: preferences.json beside the store); held with the store", OptionValues.FilePath("--preferences"), null);
    public readonly Option<bool> Headless = Flag("--headless", "run without a window, with a fixed frame time, as fast as the machine allows");
    /// <summary>
    /// The reader also refuses a time that rounds to zero as a float, such as 1e-50, since game
    /// time would then stand still.
    /// </summary>
    public readonly Option<float> FrameTime = Valued("--frame-time", "SECONDS", "headless: game time of one frame, above 0 and at most 1 (default 1/60)", OptionValues.FrameTime, Options.DefaultFrameTime);
    /// <summary>
    /// Null means no time limit, which differs from 0, where the headless loop ends before its
    /// first step. The lambda is needed because a method returning double does not convert to one
    /// returning double?.
    /// </summary>
    public readonly Option<double?> Seconds = Valued<double?>("--seconds", "S", "run S seconds of game time, then exit cleanly; 0 builds the scene, saves and exits", v => OptionValues.NotNegative(v), null);
    public readonly Option<ImmutableList<ScriptedClick>> Clicks = Repeated("--click", "ACTION@SECONDS", "headless: at that game time, press and release the HUD control named by ACTION (repeatable)", ScriptedClick.Parse);
    /// <summary>
    /// The help lists the keys from the table that parsing searches, so a key added there shows up
    /// here too.
    /// </summary>
    public readonly Option<ImmutableList<ScriptedKey>> Keys = Repeated("--key", "KEY@SECONDS", $"headless: at that game time, press and release the key: {string.Join(", ", ScriptedKey.Names.Select(n => n.Name))} (repeatable)", ScriptedKey.Parse);
    public readonly Option<ImmutableList<SettingAssignment>> Set = Repeated("--set", "KEY=int:V|KEY=float:V", "write a value to the store before the first scene is built (repeatable)", SettingAssignment.Parse);
    public readonly Option<bool> DumpSettings = Flag("--dump-settings", "at exit, print every stored key as key<TAB>int|float<TAB>value, sorted by key");
    public readonly Option<bool> Autoplay = Flag("--autoplay", "headless: each second, click the first purchase that can be made: room, resident, furniture, happiness");
    public readonly Option<bool> Unpaced = Flag("--unpaced", "windowed: draw frames as fast as possible instead of 60 a second, to measure them");
    public readonly Option<bool> Report = Flag("--report", "at exit, print every opening's game time, each minute's balance and income, what the residents did, how often each sound started, and where the camera stood, tab-separated");
    /// <summary>
    /// At most one of export, import and snapshots may be given; the parser refuses a combination.
    /// </summary>
    public readonly Option<string?> Export = Valued<string?>("--export", "PATH", "write the progress of both games to this file in the store's format, then exit", OptionValues.FilePath("--export"), null);
    public readonly Option<string?> Import = Valued<string?>("--import", "PATH", "take the progress in this file in place of the store's, after a snapshot, then exit; a file that cannot be taken exits with 2 and changes nothing", OptionValues.FilePath("--import"), null);
    public readonly Option<bool> Snapshots = Flag("--snapshots", "print each snapshot kept beside the store as time<TAB>file, newest first, then exit");
    public readonly Option<string?> Screenshot = Valued<string?>("--screenshot", "PATH", "windowed: save the last frame as a PNG image", OptionValues.FilePath("--screenshot"), null);

    public CommandLineOptions()
    {
        // The root command brings its own help, version and directives; ours are the contract's.
        Root.Options.Clear();
        Root.Directives.Clear();
        // The help follows this array, not the fields. A new option must be added here as well, or
        // the parser will not know it.
        Option[] all = [Help, Version, Scene, Settings, Preferences, Headless, FrameTime, Seconds, Clicks, Keys, Set, DumpSettings, Autoplay, Unpaced, Report, Export, Import, Snapshots, Screenshot];
        foreach (var option in all)
        {
            Root.Options.Add(option);
        }
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the options can be added there.
    /// </summary>
    public RootCommand Root { get; } = new();
}
