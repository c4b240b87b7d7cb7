using System.Text;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// Drops a file on a window as a file manager does, by the X drag-and-drop protocol: the drag
/// enters the window, moves over its middle, and is dropped; the window then asks for the dragged
/// file's address as a list of URIs, which this answers, and says whether it took it.
/// </summary>
internal sealed class FileDrop : IDisposable
{
    private const int Version = 5;
    private const int Accepted = 1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly nint display;
    private readonly nuint source;
    private readonly nuint target;

    private FileDrop(nint display, nuint target)
    {
        this.display = display;
        this.target = target;
        source = Xlib.XCreateSimpleWindow(display, Xlib.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
    }

    /// <summary>Drops <paramref name="path"/> on <paramref name="window"/> of <paramref name="displayName"/>, returning once the window says it has taken it.</summary>
    public static void Send(string displayName, nuint window, string path)
    {
        var display = Xlib.XOpenDisplay(displayName);
        if (display == 0)
        {
            throw new InvalidOperationException($"The display {displayName} could not be opened.");
        }

        using var drop = new FileDrop(display, window);
        drop.Run(new Uri(path).AbsoluteUri + "\r\n");
    }

    public void Dispose()
    {
        Xlib.XDestroyWindow(display, source);
        Xlib.XCloseDisplay(display);
    }

    private nuint Atom(string name) => Xlib.XInternAtom(display, name, 0);

    private void Run(string uriList)
    {
        var (selection, uris, copy) = (Atom("XdndSelection"), Atom("text/uri-list"), Atom("XdndActionCopy"));
        Xlib.XSetSelectionOwner(display, selection, source, 0);

        // Up to three types travel in the entering message itself.
        Tell("XdndEnter", Version << 24, (long)uris);
        Tell("XdndPosition", 0, Middle(), 0, (long)copy);
        var status = Await(Atom("XdndStatus"));
        if ((status[8] & Accepted) == 0)
        {
            throw new InvalidOperationException("The window does not accept the dragged file.");
        }

        Tell("XdndDrop", 0, 0);
        var request = Await(0);
        Answer(request, Encoding.UTF8.GetBytes(uriList));
        // A window that took the drop says so with a second word that is not 0: the protocol sets
        // its first bit, and some windows send the count of bytes they read there instead.
        var finished = Await(Atom("XdndFinished"));
        if (finished[8] == 0)
        {
            throw new InvalidOperationException("The window did not take the dropped file.");
        }
    }

    /// <summary>The window's middle in screen coordinates, packed as the protocol carries a point.</summary>
    private long Middle()
    {
        if (Xlib.XGetGeometry(display, target, out var root, out _, out _, out var width, out var height, out _, out _) == 0
            || Xlib.XTranslateCoordinates(display, target, root, (int)width / 2, (int)height / 2, out var x, out var y, out _) == 0)
        {
            throw new InvalidOperationException($"The window {target} is not on the screen.");
        }

        return ((long)x << 16) | (long)y;
    }

    /// <summary>Sends the window a drag-and-drop message; its first word names this source.</summary>
    private void Tell(string message, params long[] words)
    {
        var xevent = new long[Xlib.EventWords];
        xevent[0] = Xlib.ClientMessage;
        xevent[4] = (long)target;
        xevent[5] = (long)Atom(message);
        xevent[6] = 32;
        xevent[7] = (long)source;
        words.CopyTo(xevent, 8);
        Send(target, xevent);
    }

    /// <summary>
    /// Waits for the window's message of the given type, or, for 0, its request for the selection;
    /// the window reads its events only once a frame, so this polls.
    /// </summary>
    private long[] Await(nuint message)
    {
        var deadline = DateTime.UtcNow + Patience;
        var xevent = new long[Xlib.EventWords];
        while (DateTime.UtcNow < deadline)
        {
            if (Xlib.XPending(display) == 0)
            {
                Thread.Sleep(10);
                continue;
            }

            Xlib.XNextEvent(display, xevent);
            var type = (int)xevent[0];
            if ((message == 0 && type == Xlib.SelectionRequest) || (message != 0 && type == Xlib.ClientMessage && (nuint)xevent[5] == message))
            {
                return xevent;
            }
        }

        throw new TimeoutException($"The window did not answer the drop within {Patience.TotalSeconds} s.");
    }

    /// <summary>Puts the URIs on the property the window named and tells it they are there.</summary>
    private void Answer(long[] request, byte[] data)
    {
        var (requestor, selection, type, property, time) = ((nuint)request[5], request[6], request[7], request[8], request[9]);
        Xlib.XChangeProperty(display, requestor, (nuint)property, (nuint)type, 8, 0, data, data.Length);
        var notify = new long[Xlib.EventWords];
        notify[0] = Xlib.SelectionNotify;
        notify[4] = (long)requestor;
        notify[5] = selection;
        notify[6] = type;
        notify[7] = property;
        notify[8] = time;
        Send(requestor, notify);
    }

    private void Send(nuint window, long[] xevent)
    {
        if (Xlib.XSendEvent(display, window, 0, 0, xevent) == 0)
        {
            throw new InvalidOperationException($"An event to the window {window} could not be sent.");
        }

        Xlib.XFlush(display);
    }
}
