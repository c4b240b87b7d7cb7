/*
 * Checks that a second Initialise changes nothing: the service stays initialised and the log still
 * holds a single line.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Services;

public sealed class OfflineAnalyticsTests
{
    [Fact]
    public void OnlyTheFirstInitialiseCounts()
    {
        var log = new RecordingDebugLog();
        var analytics = new OfflineAnalytics(log);

        analytics.Initialise();
        analytics.Initialise();

        Assert.True(analytics.IsInitialised);
        Assert.Single(log.Lines);
    }
}
