using System.Runtime.InteropServices;

/// <summary>
/// The X server's own pointer, moved and clicked through the XTest extension, so a click reaches
/// the window the way a player's does. An instant click sends the press and the release together,
/// as a touchpad tap does: both land between two frames.
/// </summary>
internal sealed class XPointer : IDisposable
{
    private nint display;

    private XPointer(nint display) => this.display = display;

    /// <summary>The pointer of the display in DISPLAY, or null (with the reason) when there is none or it lacks XTest.</summary>
    public static XPointer? Open(out string? why)
    {
        why = null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                why = "no X display";
                return null;
            }
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                XCloseDisplay(display);
                why = "the X server has no XTest extension";
                return null;
            }
            return new XPointer(display);
        }
        catch (DllNotFoundException ex)
        {
            why = "libXtst is missing: " + ex.Message;
            return null;
        }
    }

    /// <summary>Moves to desktop pixel (x, y), top-left origin, and presses; holds for the given time unless zero.</summary>
    public void Click(int x, int y, int holdMilliseconds = 0)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
        XSync(display, false);
        XTestFakeButtonEvent(display, 1, true, 0);
        if (holdMilliseconds > 0)
        {
            XFlush(display);
            Thread.Sleep(holdMilliseconds);
        }
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
        XSync(display, false);
    }

    /// <summary>Moves to desktop pixel (x, y) and presses or lets go of the left button; between the two, a move drags.</summary>
    public void Button(int x, int y, bool press)
    {
        MoveTo(x, y);
        XTestFakeButtonEvent(display, 1, press, 0);
        XFlush(display);
        XSync(display, false);
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
        XSync(display, false);
    }

    /// <summary>Presses and lets go of the key of an X keysym (0xFF1B: Escape) at once, as a quick tap does.</summary>
    public void TapKey(ulong keysym)
    {
        var code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, true, 0);
        XTestFakeKeyEvent(display, code, false, 0);
        XFlush(display);
        XSync(display, false);
    }

    /// <summary>Presses or lets go of the key of an X keysym (0x77: w), held between the two as a player holds it.</summary>
    public void Key(ulong keysym, bool press)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), press, 0);
        XFlush(display);
        XSync(display, false);
    }

    public void Dispose()
    {
        if (display != 0) XCloseDisplay(display);
        display = 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern uint XKeysymToKeycode(nint display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}
