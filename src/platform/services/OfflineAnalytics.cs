namespace Fernhollow.Platform.Services;

/// <summary>Analytics that never leave the machine, and so have nothing to tell anyone.</summary>
public sealed class OfflineAnalytics : IAnalyticsClient
{
    public bool IsInitialised { get; private set; }

    /// <summary>Only the first call counts; a scene reload may call it again.</summary>
    public void Initialise() => IsInitialised = true;
}
