namespace Fernhollow.App.Hosting;

/// <summary>
/// What a windowed run measured: seconds from the process start to the first drawn frame, frame
/// costs in milliseconds, how many shapes and lines of text the drawing handed the renderer per frame,
/// whether the window is multisampled, and what a frame of steady play allocates.
/// </summary>
public sealed record WindowFigures(double FirstFrameSeconds, int Frames, double FrameP50, double FrameP99, double UpdateP99, double DrawP99, double DrawSubmissionsP50, double DrawSubmissionsP99)
{
    /// <summary>1 where the window was opened multisampled, 0 where not.</summary>
    public int Multisampled { get; init; }

    /// <summary>Managed bytes allocated per frame, step and drawing, averaged over the frames after the first ten game seconds.</summary>
    public double AllocatedBytesPerFrame { get; init; }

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
        ("multisampled", Multisampled),
        ("allocated-bytes-per-frame", AllocatedBytesPerFrame),
    ];
}
