using System.Globalization;

namespace Fernhollow.App.CommandLine;

/// <summary>The checks on the values options take; each refusal is the one line the user sees.</summary>
internal static class OptionValues
{
    // An empty path names no file: the store could not even be looked for.
    public static Func<string, string> FilePath(string option) =>
        value => value.Length > 0 ? value : throw new UsageException($"{option} needs a path, not an empty value.");

    public static float FrameTime(string value)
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
    public static double NotNegative(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new UsageException($"--seconds needs a number of seconds, 0 or more, not '{value}'.");

    private static double Positive(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds > 0
            ? seconds
            : throw new UsageException($"{option} needs a number of seconds above 0, not '{value}'.");
}
