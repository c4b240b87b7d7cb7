namespace Fernhollow.App.Hosting;

/// <summary>What a windowed run measured: seconds from the process start to the first drawn frame, and frame costs in milliseconds.</summary>
public sealed record WindowFigures(double FirstFrameSeconds, int Frames, double FrameP50, double FrameP99, double UpdateP99, double DrawP99)
{
    public IEnumerable<(string Name, double Value)> Named() =>
    [
        ("first-frame-seconds", FirstFrameSeconds),
        ("frames", Frames),
        ("frame-ms-p50", FrameP50),
        ("frame-ms-p99", FrameP99),
        ("update-ms-p99", UpdateP99),
        ("draw-ms-p99", DrawP99),
    ];
}
