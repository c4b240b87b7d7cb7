using System.Runtime.InteropServices;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// The few client calls of the X library that a file drop needs. An event is handled as the
/// library's 192-byte event union laid out in 64-bit words, as on every 64-bit Linux. Calls whose
/// result carries nothing (the library reports errors through its handler) are declared without one.
/// </summary>
internal static class Xlib
{
    public const int SelectionRequest = 30;
    public const int SelectionNotify = 31;
    public const int ClientMessage = 33;

    /// <summary>The words of one event.</summary>
    public const int EventWords = 24;

    private const string Library = "libX11.so.6";

    [DllImport(Library)]
    public static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    public static extern void XCloseDisplay(nint display);

    [DllImport(Library)]
    public static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    public static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport(Library)]
    public static extern void XDestroyWindow(nint display, nuint window);

    [DllImport(Library)]
    public static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(Library)]
    public static extern void XSetSelectionOwner(nint display, nuint selection, nuint owner, nuint time);

    [DllImport(Library)]
    public static extern int XSendEvent(nint display, nuint window, int propagate, nint eventMask, long[] xevent);

    [DllImport(Library)]
    public static extern int XPending(nint display);

    [DllImport(Library)]
    public static extern void XNextEvent(nint display, [Out] long[] xevent);

    [DllImport(Library)]
    public static extern void XFlush(nint display);

    [DllImport(Library)]
    public static extern void XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte[] data, int elements);

    [DllImport(Library)]
    public static extern int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport(Library)]
    public static extern int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);
}
