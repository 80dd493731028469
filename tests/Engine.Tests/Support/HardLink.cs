using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>Makes a second name for a file (the system's link call; .NET has none).</summary>
internal static class HardLink
{
    public static void Make(string existing, string newName)
    {
        if (Link(existing, newName) != 0) throw new IOException("link " + existing + " " + newName + ": errno " + Marshal.GetLastPInvokeError());
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Link(string existing, string newName);
}
