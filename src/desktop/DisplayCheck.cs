namespace Fernhollow.Desktop;

/// <summary>Tells, before the native window library is touched, whether a display can be reached.</summary>
internal static class DisplayCheck
{
    public static bool IsAvailable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
