namespace Fernhollow.App.Hosting;

/// <summary>
/// What a windowed run measured: seconds from the process start to the first drawn frame, frame
/// costs in milliseconds, how many shapes and lines of text the drawing handed the renderer per frame,
/// whether the window is multisampled, and what a drawn frame allocates.
/// </summary>
public sealed record WindowFigures(double FirstFrameSeconds, int Frames, double FrameP50, double FrameP99, double UpdateP99, double DrawP99, double DrawSubmissionsP50, double DrawSubmissionsP99, double DrawnBytesP99 = 0, double DrawnBytesMax = 0)
{
    /// <summary>1 where the window was opened multisampled, 0 where not.</summary>
    public int Multisampled { get; init; }

    public IEnumerable<(string Name, double Value)> Named() =>
    [
        ("first-frame-seconds", FirstFrameSeconds),
        ("frames", Frames),
        ("frame-ms-p50", FrameP50),
        ("frame-ms-p99", FrameP99),
        ("update-ms-p99", UpdateP99),
        ("draw-ms-p99", DrawP99),
        ("draw-submissions-p50", DrawSubmissionsP50),
        ("draw-submissions-p99", DrawSubmissionsP99),
        ("drawn-bytes-p99", DrawnBytesP99),
        ("drawn-bytes-max", DrawnBytesMax),
        ("multisampled", Multisampled),
    ];
}
