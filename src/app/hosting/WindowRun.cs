namespace Fernhollow.App.Hosting;

/// <summary>What a windowed run is asked to do beyond playing: stop after some game time, save a screenshot.</summary>
public sealed record WindowRun(double? Seconds, string? ScreenshotPath, bool Unpaced, Func<bool> StopRequested)
{
    /// <summary>The edge smoothing asked for; a stored preference overrides the renderer's choice through it.</summary>
    public AntiAliasing AntiAliasing { get; init; }
}
