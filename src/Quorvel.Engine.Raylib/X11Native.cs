/*
 * Binds native X11 libraries and hand-declares the constants and struct layouts needed to read raw
 * button events. A reader selects events with a mask, takes an XEvent from the queue, then fetches
 * its cookie data before following the data pointer. The offsets assume 64-bit Linux, where long
 * and pointers take 8 bytes.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Engine.Raylib;

/// <summary>The few Xlib, XInput 2 and XTest calls the click watcher and its test injection use.</summary>
internal static unsafe partial class X11Native
{
    private const string x11 = "libX11.so.6";
    private const string xi = "libXi.so.6";
    private const string xtst = "libXtst.so.6";

    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XI_RawButtonPress = 15;
    public const int XI_RawButtonRelease = 16;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        /// <summary>
        /// One bit per event type, at byte type &gt;&gt; 3 and bit type &amp; 7: 15 is bit 7 of
        /// byte 1 and 16 is bit 0 of byte 2, so selecting both needs a mask_len of at least 3.
        /// </summary>
        public byte* mask;
    }

    // XEvent is a union of 24 longs; the generic-event cookie and the raw event are read at their offsets.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct XEvent
    {
        public int type;
    }

    public const int cookieExtension = 32;
    public const int cookieEvtype = 36;
    /// <summary>
    /// Holds a pointer that is only filled in once XGetEventData has succeeded.
    /// </summary>
    public const int cookieData = 48;
    /// <summary>
    /// Counted from the start of the block cookieData points to, not from the XEvent; it holds the
    /// button number.
    /// </summary>
    public const int rawDetail = 56;

    [LibraryImport(x11)] public static partial nint XOpenDisplay(nint name);
    [LibraryImport(x11)] public static partial int XCloseDisplay(nint display);
    [LibraryImport(x11)] public static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(x11)] public static partial int XPending(nint display);
    /// <summary>
    /// Blocks while the queue is empty, so a polling caller checks XPending first.
    /// </summary>
    [LibraryImport(x11)] public static partial int XNextEvent(nint display, XEvent* ev);
    [LibraryImport(x11)] public static partial int XGetEventData(nint display, XEvent* cookie);
    /// <summary>
    /// Releases what XGetEventData allocated; call it after the last read of the data.
    /// </summary>
    [LibraryImport(x11)] public static partial void XFreeEventData(nint display, XEvent* cookie);
    [LibraryImport(x11)] public static partial int XFlush(nint display);
    [LibraryImport(x11)] public static partial int XSync(nint display, int discard);
    [LibraryImport(x11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(xi)] public static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(xi)] public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);

    [LibraryImport(xtst)] public static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [LibraryImport(xtst)] public static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
