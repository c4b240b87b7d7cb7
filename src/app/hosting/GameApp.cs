/*
 * Takes the game from its arguments to an exit code. Run parses and checks the options before it
 * opens a store, then either hands the progress to CarryCommands or opens the companion files and
 * calls Play. Play builds the runtime, lets the headless or the window host drive it until a time
 * limit, a signal or a request to quit, and returns a report if one was asked for. Run then
 * flushes while the files are still open, and a save that failed decides the exit code.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Preferences;
using Fernhollow.Reporting;
using Fernhollow.Sound;

namespace Fernhollow.App.Hosting;

/// <summary>
/// Start-up and shut-down of the game: reads the command line, checks it against the scenes,
/// opens the store, runs the chosen host, and on exit waits for the last save.
/// </summary>
public static class GameApp
{
    /// <summary>What a windowed run with scripted clicks says on the error stream.</summary>
    public const string NoWindowClicks = "--click is played only with --headless; in a window, click with the pointer.";

    public static int Run(IReadOnlyList<string> args, GameAppContext context)
    {
        Options options;
        SceneDefinition scene;
        try
        {
            options = CommandLineParser.Parse(args);
            // Help and version are answered before Check, so they work even with an unknown scene
            // or without a window.
            if (options.Help)
            {
                context.Out.Write(CommandLineParser.HelpText);
                return ExitCodes.Done;
            }

            if (options.Version)
            {
                context.Out.WriteLine($"fernhollow {GameVersion.Value}");
                return ExitCodes.Done;
            }

            scene = Check(options, context);
        }
        catch (UsageException error)
        {
            context.Error.WriteLine($"fernhollow: {error.Message}");
            return ExitCodes.BadCommandLine;
        }

        var notices = new ConsoleNotices(context.Error);
        // Check compares --preferences with this same fallback path, so the two expressions have
        // to change together.
        var path = options.SettingsPath ?? SettingsFile.DefaultPath();
        // Opened returns null on success, so the pattern matches only an exit code.
        if (Opened("the saved progress", path, () => SettingsFile.Open(path, notices), context, out var store) is { } storeRefused)
        {
            return storeRefused;
        }

        // Declared outside the using block because both are read after the store has been
        // disposed.
        string? unsaved;
        int? carryFailed = null;
        using (store)
        {
            // Preferences that cannot be opened stop the game before anything is written, --set included.
            var preferencesPath = options.PreferencesPath ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, PlayerOptions.FileName);
            // Stays null for an export, import or listing, which is how the code below knows not
            // to play. The path worked out above serves only the error line: PlayStores.Open gets
            // the option itself, where null means beside the store.
            PlayStores? stores = null;
            if (!options.Carries && Opened("the preferences", preferencesPath, () => PlayStores.Open(store, options.PreferencesPath, notices), context, out stores) is { } preferencesRefused)
            {
                return preferencesRefused;
            }

            // A file that cannot be imported changes nothing, --set included.
            carryFailed = options.Carries ? CarryCommands.Run(options, store, context) : null;
            // Written after an import, so a --set wins over the imported value for the same key,
            // and before Play, so the first scene finds it. A failed carry gives an empty list.
            foreach (var setting in carryFailed is null ? options.Settings : [])
            {
                Apply(store, setting);
            }

            PlayReport? report = null;
            string? companionUnsaved = null;
            if (stores is not null)
            {
                // Disposes the preferences and the statistics only; the progress store belongs to
                // the outer using, as it is still flushed and dumped below.
                using (stores)
                {
                    store.Snapshot();
                    report = Play(options, scene, stores, path, context);
                    // Has to run inside this block, before the two files are disposed.
                    companionUnsaved = stores.Flush();
                }
            }

            store.Flush();
            // One line is shown at most: the progress store's message goes before that of the
            // preferences or statistics.
            unsaved = store.Unsaved ?? companionUnsaved;
            report?.WriteTo(context.Out);
            if (options.DumpSettings)
            {
                SettingsDump.Write(store, context.Out);
            }
        }

        // An unsaved store outranks a failed carry: with carryFailed at 1 and a message here, the
        // exit code is 4.
        if (unsaved is not null)
        {
            context.Error.WriteLine($"fernhollow: {unsaved}");
            return ExitCodes.Unsaved;
        }

        return carryFailed ?? ExitCodes.Done;
    }

    /// <summary>
    /// Runs one game to its end and returns the report, or null without --report. Flushing is left
    /// to Run, so the last changes made here are saved after it returns.
    /// </summary>
    private static PlayReport? Play(Options options, SceneDefinition scene, PlayStores stores, string path, GameAppContext context)
    {
        var store = stores.Progress;
        var window = new WindowRequests();
        var log = new TextWriterDebugLog(context.Error);
        var sound = new SoundCounter(GameSounds.CreateBank());
        // Comes before the runtime is built and the window opened: Smoothing later reads the
        // anti-aliasing choice from this same window object.
        PlayerOptions.Apply(stores.Preferences, window, sound.Levels);
        var runtime = new Runtime(context.Catalog, new RuntimeSetup
        {
            Settings = store,
            // A headless run replays the same game every time; play varies.
            Random = new SeededRandom(options.Headless ? 1 : Environment.TickCount),
            Log = log,
            Analytics = new OfflineAnalytics(),
            Carry = new StoreCarry(store, StoreCarry.DocumentsOr(path), TimeProvider.System),
            Preferences = stores.Preferences,
            Statistics = stores.Statistics,
            Window = window,
            EndOfFrame = [store, stores.Preferences, stores.Statistics],
            Sound = sound,
            Buttons = new ButtonSounds(),
        });
        // Shared between the signal handlers, which set it, and the host's loop, which polls it
        // through Stopping.
        var stop = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // A closed terminal or a logout ends the game as a request to quit does: with its last save.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);

        var report = options.Report ? new PlayReport() : null;
        if (report is not null)
        {
            // Both Started handlers are added before Load, so that the first scene's start cannot
            // pass them by.
            runtime.Director.Started += stage => PlayReporters.AttachTo(stage, report);
        }

        runtime.Director.Started += Soundscape.AttachTo;

        runtime.Load(scene.Name);
        if (options.Headless)
        {
            // Autoplay takes the place of the scripted clicks; the keys are played with either
            // script.
            PointerScript script = options.Autoplay ? new Autoplay(ControlCentre) : new ClickScript(options.Clicks, ControlCentre, log);
            new HeadlessHost(runtime, script, options.Keys).Run(options.FrameTime, options.Seconds, Stopping);
        }
        else
        {
            // A window takes only the pointer's own clicks: a scripted one would go unplayed without a word.
            if (options.Clicks.Count > 0)
            {
                context.Error.WriteLine("fernhollow: " + NoWindowClicks);
            }

            // Window cannot be null here: Check refuses a windowed run without one, and a carry
            // never gets to Play.
            var figures = context.Window!().Run(runtime, new WindowRun(options.Seconds, options.ScreenshotPath, options.Unpaced, Stopping) { AntiAliasing = Smoothing(window) });
            report?.Figures(figures.Named());
        }

        // Read before Teardown, while the stage still has its camera.
        if (runtime.Stage.FindMainCamera() is { } camera)
        {
            report?.CameraAt(camera.Owner.Position);
        }

        // Class-wide notices hold the behaviours that subscribed until their scene ends; a host that
        // runs the game again in the same process would otherwise feed every earlier run's scene.
        runtime.Stage.Teardown();
        // Goes through the whole bank, not just the sounds that were played. The counts sit in the
        // counter made above, not in the stage, so they can be read after Teardown.
        for (var i = 0; i < sound.Bank.Count; i++)
        {
            report?.Tally("sound", sound.Bank.NameOf(i), sound.Starts(i));
        }

        return report;

        // Hosts poll this between frames, so a signal or a quit lets the current frame finish. The
        // volatile read pairs with the write in Stop, which runs on another thread than the game
        // loop.
        bool Stopping() => Volatile.Read(ref stop) || runtime.Services.Session.QuitRequested;

        void Stop(PosixSignalContext signal)
        {
            // Cancels the signal's default action, which would end the process before Teardown and
            // the flushes in Run.
            signal.Cancel = true;
            Volatile.Write(ref stop, true);
        }
    }

    // The player's stored choice, where there is one, stands over the renderer's.
    private static AntiAliasing Smoothing(WindowRequests window) => window.AntiAliasing switch
    {
        true => AntiAliasing.Multisampled,
        false => AntiAliasing.Off,
        null => AntiAliasing.ByRenderer,
    };

    /// <summary>
    /// Null for a control without a UiRect or one not active in the scene. Autoplay then tries its
    /// next action, and ClickScript logs the click as not shown.
    /// </summary>
    private static Vector2? ControlCentre(SceneObject control, Vector2 screenSize) =>
        control.Get<UiRect>() is { } rect && control.ActiveInScene ? rect.ScreenRectFor(screenSize).Centre : null;

    // A file that is missing is made; one that cannot be had ends the game before it starts.
    private static int? Opened<T>(string what, string path, Func<T> open, GameAppContext context, out T opened)
    {
        // Returns null and the opened value, or an exit code and a default value that the caller
        // must not use. A store in use gets its own code; exceptions other than the kinds caught
        // here pass through to the caller.
        try
        {
            opened = open();
            return null;
        }
        catch (SettingsInUseException error)
        {
            context.Error.WriteLine($"fernhollow: {error.Message}");
            opened = default!;
            return ExitCodes.StoreInUse;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            context.Error.WriteLine($"fernhollow: cannot open {what} at '{path}': {error.Message}");
            opened = default!;
            return ExitCodes.Failure;
        }
    }

    /// <summary>
    /// Returns the scene to start in, or throws a UsageException that Run turns into exit code 2.
    /// It runs before the stores are opened, so a refused command line leaves them untouched.
    /// </summary>
    private static SceneDefinition Check(Options options, GameAppContext context)
    {
        var catalog = context.Catalog;
        var scene = options.Scene is null
            ? catalog.First
            : catalog.Find(options.Scene) ?? throw new UsageException($"Unknown scene '{options.Scene}' (scenes: {string.Join(", ", catalog.Scenes.Select(s => s.Name))}).");
        // Clicks are held against the starting scene's actions only; whether the control is
        // showing at its time is settled by ClickScript.
        foreach (var click in options.Clicks)
        {
            if (!scene.Actions.Contains(click.Action))
            {
                var offered = scene.Actions.Count == 0 ? "none" : string.Join(", ", scene.Actions);
                throw new UsageException($"Unknown action '{click.Action}' for scene '{scene.Name}' (actions: {offered}).");
            }
        }

        // FirstOrDefault gives null when the scene has all the actions, so the pattern matches
        // only a missing one.
        if (options.Autoplay && Autoplay.Order.FirstOrDefault(a => !scene.Actions.Contains(a)) is { } missing)
        {
            throw new UsageException($"--autoplay needs the purchase actions {string.Join(", ", Autoplay.Order)}; scene '{scene.Name}' has no '{missing}'.");
        }

        // Taken compares plain strings, so both paths are made full first: with the store at /p/a,
        // a bare 'a' given from inside /p becomes /p/a and is refused.
        if (options.PreferencesPath is { } preferences && PlayStores.Taken(Path.GetFullPath(options.SettingsPath ?? SettingsFile.DefaultPath()), Path.GetFullPath(preferences)))
        {
            throw new UsageException($"--preferences needs a file of its own, not the store or its statistics: '{preferences}'.");
        }

        // A carry is let through because it ends without playing.
        if (!options.Headless && !options.Carries && context.Window is null)
        {
            throw new UsageException("This build has no window; run it with --headless.");
        }

        return scene;
    }

    /// <summary>
    /// Writes only the number that belongs to the kind, so the 0 that Parse puts in the other one
    /// never reaches the store.
    /// </summary>
    private static void Apply(ISettingsStore store, SettingAssignment setting)
    {
        if (setting.Kind == SettingKind.Int)
        {
            store.WriteInt(setting.Key, setting.IntValue);
        }
        else
        {
            store.WriteFloat(setting.Key, setting.FloatValue);
        }
    }
}
