using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before raylib tries: when its windowing layer fails to start
/// it goes on regardless and crashes the process, which no exception handler can catch.
/// </summary>
internal static class DisplayProbe
{
    private delegate IntPtr OpenDisplay(IntPtr name);

    private delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (run under an X server, or use --headless)";

        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "OpenGL is not installed (libGL.so.1 is missing; on Debian install libgl1 and libgl1-mesa-dri)";
        NativeLibrary.Free(gl);

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 client library is not installed (libX11.so.6 is missing; on Debian install libx11-6)";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            var display = open(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return "no display: the X server \"" + Environment.GetEnvironmentVariable("DISPLAY") + "\" cannot be reached";
            close(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
