using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests.Viewing;

public sealed class WindowRequestsTests
{
    /// <summary>The host sets the asked size no larger than the monitor; before it knows the monitor, as asked.</summary>
    [Theory]
    [InlineData(1600, 900, 800, 600, 800, 600)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(1920, 1080, 1600, 1200, 1600, 1080)]
    [InlineData(1600, 900, 0, 0, 1600, 900)]
    public void TheFittedSizeIsTheAskedOneNoLargerThanTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
    {
        var window = new WindowRequests();
        window.Resize(width, height);
        window.Report(monitorWidth, monitorHeight, 0, 0);

        Assert.Equal((fittedWidth, fittedHeight), window.FittedSize());
    }
}
