namespace Fernhollow.Platform.Services;

/// <summary>Analytics that never leave the machine: it only notes in the developer log that it started.</summary>
public sealed class OfflineAnalytics(IDebugLog log) : IAnalyticsClient
{
    public bool IsInitialised { get; private set; }

    /// <summary>Only the first call counts; a scene reload may call it again.</summary>
    public void Initialise()
    {
        if (IsInitialised)
        {
            return;
        }

        IsInitialised = true;
        log.Line("Analytics initialised: offline, nothing is sent.");
    }
}
