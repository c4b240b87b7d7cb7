using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>
/// A connection of its own to the X display, held while the window is closed and opened again: an X
/// server with no client left resets itself, and a window opened during the reset fails to connect.
/// Nothing to hold where there is no X library (other systems, Wayland without it).
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    private readonly nint library;
    private readonly nint display;

    public DisplayHold()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            display = ((delegate* unmanaged<byte*, nint>)open)(null);
        }
    }

    public void Dispose()
    {
        if (display != 0 && NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            _ = ((delegate* unmanaged<nint, int>)close)(display);
        }
    }
}
