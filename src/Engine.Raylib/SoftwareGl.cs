using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether the picture will be drawn by the CPU (Mesa's llvmpipe, as on a machine without a GPU or
/// under a virtual X server), and the settings that keep such a frame cheap. Both must be decided
/// before the window opens: multisampling comes with the window, and llvmpipe reads its thread count
/// when the context is made.
/// </summary>
internal static class SoftwareGl
{
    // Past about this many raster threads the frame (a few full-screen layers) barely gets faster
    // while the CPU time keeps rising; one core is left for the game's own thread.
    private const int MaxThreads = 8;

    /// <summary>True when only a CPU renderer can draw: Mesa is told so, or there is no GPU device to use.</summary>
    public static bool Likely()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        return !HasGpuDevice();
    }

    /// <summary>Caps llvmpipe's raster threads unless the user chose a count.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        var count = Math.Clamp(Environment.ProcessorCount - 1, 1, MaxThreads).ToString(CultureInfo.InvariantCulture);
        // Mesa reads the C environment, which Environment.SetEnvironmentVariable does not change.
        if (setenv("LP_NUM_THREADS", count, 0) != 0) Log.Warning("could not limit the software renderer's threads");
    }

    // A kernel graphics driver shows its device nodes here; a vendor driver without one shows its own.
    private static bool HasGpuDevice()
    {
        try
        {
            if (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any()) return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable: assume a GPU, the choice that keeps the picture as it was.
            return true;
        }

        return File.Exists("/dev/nvidia0");
    }

    /// <summary>
    /// The GL library's flush, which hands the commands given so far to the raster threads without
    /// waiting for them; null where it cannot be found (the fill then waits for the swap, as before).
    /// </summary>
    public static unsafe delegate* unmanaged<void> Flush()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // The window's context came through this library, which the process has loaded already.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        return NativeLibrary.TryGetExport(gl, "glFlush", out var f) ? (delegate* unmanaged<void>)f : null;
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
