/*
 * Starts the platform's opener with the address and reports whether a process came of it; the
 * expected launch failures are logged and become false.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine;

namespace Vossa.UI.HubScreen;

/// <summary>Hands a web address to the desktop's own opener (xdg-open, open, the shell on Windows).</summary>
internal static class SystemBrowser
{
    public static bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        // Passed as one argument without a shell, so characters such as & in a query need no
        // quoting.
        if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Disposing releases only the handle; the opener keeps running.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("no browser could be started for " + address.AbsoluteUri + ": " + ex.Message);
            return false;
        }
    }
}
