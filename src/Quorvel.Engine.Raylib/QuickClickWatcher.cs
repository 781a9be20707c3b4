namespace Quorvel.Engine.Raylib;

/// <summary>
/// Counts presses of the main mouse button from the X server's raw device events, on a connection
/// of its own. The window library reads the button once per frame, so a press and release that both
/// arrive between two frames (a quick click, a touchpad tap) leave no trace there; here they do.
/// Off (counting nothing) where there is no X display or no XInput 2.
/// </summary>
public sealed unsafe class QuickClickWatcher : IDisposable
{
    private nint display;
    private int opcode;
    private X11Native.XEvent ev;

    public bool Active => display != 0;

    public static QuickClickWatcher Open()
    {
        var w = new QuickClickWatcher();
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return w;
        try
        {
            w.Connect();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Quick clicks are read from the window library only: {ex.Message}");
            w.Dispose();
        }
        return w;
    }

    private void Connect()
    {
        display = X11Native.XOpenDisplay(0);
        if (display == 0) return;
        int major = 2, minor = 2;
        if (X11Native.XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0
            || X11Native.XIQueryVersion(display, ref major, ref minor) != 0)
        {
            Log.Info("Quick clicks are read from the window library only: no XInput 2");
            Dispose();
            return;
        }
        var bits = stackalloc byte[4];
        bits[X11Native.XI_RawButtonPress >> 3] |= (byte)(1 << (X11Native.XI_RawButtonPress & 7));
        bits[X11Native.XI_RawButtonRelease >> 3] |= (byte)(1 << (X11Native.XI_RawButtonRelease & 7));
        var mask = new X11Native.XIEventMask { deviceid = X11Native.XIAllMasterDevices, mask_len = 4, mask = bits };
        X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1);
        X11Native.XFlush(display);
    }

    /// <summary>Presses of the main button since the last call.</summary>
    public int TakePresses()
    {
        if (display == 0) return 0;
        var presses = 0;
        fixed (X11Native.XEvent* e = &ev)
        {
            while (X11Native.XPending(display) > 0)
            {
                X11Native.XNextEvent(display, e);
                if (e->type != X11Native.GenericEvent) continue;
                var bytes = (byte*)e;
                if (*(int*)(bytes + X11Native.cookieExtension) != opcode) continue;
                if (X11Native.XGetEventData(display, e) == 0) continue;
                var data = *(byte**)(bytes + X11Native.cookieData);
                if (*(int*)(bytes + X11Native.cookieEvtype) == X11Native.XI_RawButtonPress && data != null && *(int*)(data + X11Native.rawDetail) == 1)
                {
                    presses++;
                }
                X11Native.XFreeEventData(display, e);
            }
        }
        return presses;
    }

    /// <summary>Moves the pointer to a screen point and clicks the main button with no time between press and release.</summary>
    public bool FakeClick(int x, int y)
    {
        if (display == 0) return false;
        try
        {
            X11Native.XTestFakeMotionEvent(display, -1, x, y, 0);
            X11Native.XTestFakeButtonEvent(display, 1, 1, 0);
            X11Native.XTestFakeButtonEvent(display, 1, 0, 0);
            X11Native.XSync(display, 0);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No test clicks: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (display != 0) X11Native.XCloseDisplay(display);
        display = 0;
    }
}
