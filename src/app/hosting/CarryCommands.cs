/*
 * Carries out one request a run, looked at in the order export, import, snapshot list, so an
 * export path wins over the others. Null lets GameApp.Run go on to the --set writes; an exit code
 * makes it skip them.
 */
using System.Globalization;
using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Hosting;

/// <summary>The command line's moves of progress in and out of the store: --export, --import and --snapshots.</summary>
internal static class CarryCommands
{
    /// <summary>Does what the options ask; the exit code when it failed, else null.</summary>
    public static int? Run(Options options, StoredSettings store, GameAppContext context)
    {
        if (options.ExportPath is { } exportPath)
        {
            return store.Export(exportPath) is { } failed ? Fail(context, failed, ExitCodes.Failure) : null;
        }

        if (options.ImportPath is { } importPath)
        {
            var progress = CarriedProgress.Read(importPath);
            if (progress.Refusal is { } refusal)
            {
                return Fail(context, refusal, ExitCodes.BadCommandLine);
            }

            // Asked before Take, so that a refused import leaves the store's entries as they were.
            if (!store.Saves)
            {
                return Fail(context, "The store cannot be saved this session, so nothing was imported.", ExitCodes.Failure);
            }

            // This changes the open store; GameApp.Run flushes it once the --set writes are in
            // too.
            store.Take(progress);
            return null;
        }

        // Reached when neither path is given; each line is time, tab, file.
        foreach (var snapshot in store.Snapshots())
        {
            context.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{snapshot.Time:yyyy-MM-dd HH:mm:ss}\t{snapshot.File}"));
        }

        context.Out.Flush();
        return null;
    }

    private static int Fail(GameAppContext context, string line, int code)
    {
        context.Error.WriteLine($"fernhollow: {line}");
        return code;
    }
}
