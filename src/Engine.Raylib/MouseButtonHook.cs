using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Every mouse button press and release in the order the window system reported them. raylib only
/// keeps each button's latest state, so a press and a release that arrive between two frames (a
/// touchpad tap, a fast or scripted click) would leave no trace; this hook sits in front of raylib's
/// own button callback in the window library it carries and queues each change first.
/// </summary>
/// <remarks>
/// The window library's functions are internal to the raylib binary, so the hook finds the one it
/// needs in the binary's symbol table (ELF, as the Linux build ships). Where that cannot be done the
/// hook stays off and the buttons are read as before, one state per frame.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    private const int Capacity = 64;

    // One raylib window per process, and its callbacks come on the thread that polls its events.
    private static readonly (int Button, bool Down)[] Queue = new (int, bool)[Capacity];
    private static int count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static bool installed;

    public static bool Installed => installed;

    /// <summary>Installs the hook on the open window; false (with the reason logged once) when it cannot.</summary>
    public static bool Install()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var path = LoadedPath("libraylib");
            if (path == null) return Off("raylib's binary is not among the loaded libraries");
            var symbols = ElfSymbols.Read(path, "glfwSetMouseButtonCallback", "InitWindow");
            if (symbols is not { } found) return Off("raylib's binary has no symbol table to find its window library in");
            var handle = NativeLibrary.Load(path);
            var anchor = NativeLibrary.GetExport(handle, "InitWindow");
            var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(anchor - (nint)found[1] + (nint)found[0]);
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback((nint)Rl.GetWindowHandle(), (nint)ours);
            installed = true;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            return Off(ex.Message);
        }
    }

    /// <summary>Hands the changes since the last call to the input state, in order, and forgets them; <paramref name="reported"/> keeps each button's last one.</summary>
    public static void Drain(InputState input, bool[] reported)
    {
        for (int i = 0; i < count; i++)
        {
            input.SetMouseButton(Queue[i].Button, Queue[i].Down);
            reported[Queue[i].Button] = Queue[i].Down;
        }
        count = 0;
    }

    public static void Uninstall()
    {
        installed = false;
        previous = null;
        count = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW: 0 release, 1 press; anything else is not a change of state.
        if ((action == 0 || action == 1) && (uint)button < InputState.MouseButtonCount && count < Capacity)
            Queue[count++] = (button, action == 1);
        if (previous != null) previous(window, button, action, mods);
    }

    private static bool Off(string why)
    {
        Log.Warning("Mouse clicks are read once per frame (" + why + "); a click shorter than a frame may be missed.");
        return false;
    }

    private static string? LoadedPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var file = line[slash..];
            if (Path.GetFileName(file).StartsWith(name, StringComparison.Ordinal)) return file;
        }
        return null;
    }
}

/// <summary>The values of named symbols in an ELF64 little-endian file's full symbol table.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The symbols' values in the order asked, or null when the file has no symbol table or lacks one of them.</summary>
    public static ulong[]? Read(string path, params string[] names)
    {
        var file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> b = file;
        if (b.Length < 64 || b[0] != 0x7F || b[1] != (byte)'E' || b[2] != (byte)'L' || b[3] != (byte)'F' || b[4] != 2 || b[5] != 1)
            throw new InvalidDataException(path + " is not a 64-bit little-endian ELF file");
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(b[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(b[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(b[0x3C..]);
        var found = new ulong[names.Length];
        int left = names.Length;
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(b, sectionsAt + (ulong)(s * sectionSize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(b, BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var linked = Slice(b, sectionsAt + (ulong)(link * sectionSize), 64);
            var strings = Slice(b, BinaryPrimitives.ReadUInt64LittleEndian(linked[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(linked[0x20..]));
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var name = Name(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..]));
                int which = Array.IndexOf(names, name);
                if (which < 0 || found[which] != 0) continue;
                found[which] = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(at + 8)..]);
                if (--left == 0) return found;
            }
        }
        return null;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> b, ulong offset, ulong length)
    {
        if (offset > (ulong)b.Length || length > (ulong)b.Length - offset) throw new InvalidDataException("an ELF section lies outside the file");
        return b.Slice((int)offset, (int)length);
    }

    private static string Name(ReadOnlySpan<byte> strings, int at)
    {
        if ((uint)at >= (uint)strings.Length) return "";
        int end = strings[at..].IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? strings[at..] : strings.Slice(at, end));
    }
}
