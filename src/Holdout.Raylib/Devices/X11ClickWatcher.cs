using System.Runtime.InteropServices;

namespace Holdout.Raylib.Devices;

/// <summary>
/// Every press and release of the mouse buttons as the X server saw them, from XInput2's raw events on a
/// connection of its own. raylib keeps only the buttons' state at each poll, so a click whose press and
/// release reach it together (a quick click, a touchpad tap) leaves no trace there; this watcher still
/// counts it. Linux under X only: elsewhere, or without the X libraries, <see cref="TryCreate"/> gives none.
/// </summary>
sealed unsafe class X11ClickWatcher : IDisposable
{
    const string LibX11 = "libX11.so.6", LibXi = "libXi.so.6";
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;

    IntPtr display;
    readonly int opcode;
    // Per raylib button (left, right, middle): edges seen since the last drain.
    readonly int[] presses = new int[3], releases = new int[3];
    // One XEvent (a union of 24 longs), reused.
    readonly long[] eventBuffer = new long[24];

    X11ClickWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11ClickWatcher? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var dpy = XOpenDisplay(IntPtr.Zero);
            if (dpy == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(dpy, "XInputExtension", out int op, out _, out _) || XIQueryVersion(dpy, ref major, ref minor) != 0)
            {
                XCloseDisplay(dpy);
                return null;
            }
            // XIMaskLen(XI_LASTEVENT) bytes; raw events are only ever sent to the root window.
            byte* mask = stackalloc byte[4];
            mask[0] = mask[1] = mask[2] = mask[3] = 0;
            mask[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            mask[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = mask };
            XISelectEvents(dpy, XDefaultRootWindow(dpy), ref em, 1);
            XFlush(dpy);
            return new X11ClickWatcher(dpy, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes in what the server sent since the last call; the counts start again from zero.</summary>
    public void Drain()
    {
        Array.Clear(presses);
        Array.Clear(releases);
        if (display == IntPtr.Zero) return;
        fixed (long* ev = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                var cookie = (XGenericEventCookie*)ev;
                if (cookie->type != GenericEvent || cookie->extension != opcode || XGetEventData(display, cookie) == 0) continue;
                if (cookie->evtype is XI_RawButtonPress or XI_RawButtonRelease)
                {
                    int button = ((XIRawEventHead*)cookie->data)->detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                    if (button >= 0)
                    {
                        if (cookie->evtype == XI_RawButtonPress) presses[button]++;
                        else releases[button]++;
                    }
                }
                XFreeEventData(display, cookie);
            }
        }
    }

    /// <summary>Button <paramref name="button"/> (raylib's numbering) went down and up again since the last drain.</summary>
    public bool Clicked(int button) => (uint)button < 3u && presses[button] > 0 && releases[button] > 0;

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The head of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEventHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [DllImport(LibX11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(LibX11)] static extern int XFlush(IntPtr display);
    [DllImport(LibX11)] static extern int XPending(IntPtr display);
    [DllImport(LibX11)] static extern int XNextEvent(IntPtr display, long* ev);
    [DllImport(LibX11)] static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(LibX11)] static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(LibX11)] static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    [DllImport(LibXi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(LibXi)] static extern int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
