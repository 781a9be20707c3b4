/*
 * Closes a running game window from a test by talking to the X server through libX11. Close opens
 * its own display connection, walks the children of the root window, and hands those with a
 * matching title to Send. Send builds the client message by hand in unmanaged memory, so its byte
 * offsets hold only for the 64-bit Xlib layout. Memory that Xlib returns is released with XFree,
 * while the event buffer belongs to this code.
 */
using System.Runtime.InteropServices;

namespace Quorvel.EndToEnd.Tests;

/// <summary>
/// Asks a window to close the way a desktop's close button does: the WM_DELETE_WINDOW message of the
/// window-manager protocol, sent straight to the game's top-level window on the test's X display.
/// </summary>
public static partial class WindowCloser
{
    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [LibraryImport(X11)] private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);
    [LibraryImport(X11)] private static partial int XFree(IntPtr data);
    [LibraryImport(X11)] private static partial int XSendEvent(IntPtr display, IntPtr window, int propagate, long mask, IntPtr ev);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);

    /// <summary>Sends the close request to every top-level window whose title contains <paramref name="title"/>; how many got it.</summary>
    public static int Close(string title)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display");
        try
        {
            // The final 0 asks the server to create the atom if it does not exist yet.
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
            var sent = 0;
            for (var i = 0; i < count; i++)
            {
                // Window ids are as wide as a C long, 8 bytes on 64-bit Linux, so entry 3 is read
                // at offset 24.
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var namePtr) == 0 || namePtr == IntPtr.Zero) continue;
                var name = Marshal.PtrToStringUTF8(namePtr) ?? "";
                // The title is already copied into a managed string, so the native one can go
                // before the comparison.
                XFree(namePtr);
                if (!name.Contains(title, StringComparison.Ordinal)) continue;
                Send(display, window, protocols, delete);
                sent++;
            }
            if (children != IntPtr.Zero) XFree(children);
            // XSendEvent only queues its request; the flush pushes the queue to the server.
            XFlush(display);
            return sent;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // XClientMessageEvent on a 64-bit system, inside the 192-byte XEvent union.
    private static void Send(IntPtr display, IntPtr window, IntPtr protocols, IntPtr delete)
    {
        var ev = Marshal.AllocHGlobal(192);
        try
        {
            // Clearing the buffer first leaves the fields not set below, such as the serial and
            // the remaining data words, at zero.
            for (var o = 0; o < 192; o += 8) Marshal.WriteInt64(ev, o, 0);
            Marshal.WriteInt32(ev, 0, 33); // ClientMessage
            Marshal.WriteInt32(ev, 16, 1); // send_event
            Marshal.WriteIntPtr(ev, 24, display);
            Marshal.WriteIntPtr(ev, 32, window);
            Marshal.WriteIntPtr(ev, 40, protocols);
            Marshal.WriteInt32(ev, 48, 32); // format
            Marshal.WriteIntPtr(ev, 56, delete);
            // With an empty event mask and no propagation, X delivers the event to the client that
            // created the window.
            XSendEvent(display, window, 0, 0, ev);
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
        }
    }
}
