/*
 * Times a long headless run of the facility through the application's own entry point and reports
 * its speed and peak memory. WholeHome passes everything as command-line arguments, including the
 * counts that open each room, and keeps the settings file in a temporary folder that is deleted at
 * the end. The run must finish with the Done exit code, or no figures are returned.
 */
using System.Diagnostics;
using System.Globalization;
using Fernhollow.App.Hosting;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>The whole facility open, run as the executable runs it with --headless: the default frame time, a store on disk, the save at exit.</summary>
internal static class HeadlessBench
{
    private const int GameSeconds = 1200;

    public static IEnumerable<Figure> WholeHome()
    {
        var folder = Directory.CreateTempSubdirectory("fernhollow-bench-");
        try
        {
            var args = new List<string> { "--headless", "--scene", FacilityScene.Name, "--seconds", $"{GameSeconds}", "--settings", Path.Combine(folder.FullName, "settings.json") };
            var home = HomePlan.Default;
            args.AddRange(["--set", $"roomsOpened=int:{home.Rooms.Count}"]);
            for (var i = 0; i < home.Rooms.Count; i++)
            {
                args.AddRange(["--set", $"room{i}Interactives=int:{home.Rooms[i].Pieces.Count}", "--set", $"room{i}Characters=int:{home.Rooms[i].Residents.Count}"]);
            }

            using var peak = new PeakMemory();
            // The clock covers the whole call, loading and saving included. Twenty wall seconds
            // for the 1,200 game seconds would give a speed of 60.
            var start = Stopwatch.GetTimestamp();
            var code = GameApp.Run(args, new GameAppContext(TextWriter.Null, TextWriter.Null, GameScenes.CreateCatalog(), null));
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (code != ExitCodes.Done)
            {
                throw new InvalidOperationException($"The headless run ended with exit code {code}.");
            }

            var speed = string.Create(CultureInfo.InvariantCulture, $"{GameSeconds / wall:N0} game s per wall s");
            // The list is filled here, which draws the lazy peak figures while the sampler is
            // still alive; returned unread, they would be taken after its disposal.
            return [
                new Figure($"headless, the whole facility open: {GameSeconds / 60} game minutes at 1/60 s frames, start to saved exit", speed, "≥ 60: an hour of play within a minute"),
                .. peak.Figures("headless whole facility", "≤ 128 MB", "≤ 32 MB"),
            ];
        }
        finally
        {
            // Runs after a failure too, so a broken run leaves no folder behind.
            folder.Delete(recursive: true);
        }
    }
}
