using System.Runtime.InteropServices;

namespace Vossa.Framework.Lua;

/// <summary>
/// The entries of the Lua library called directly: KeraLua pushes texts only from whole arrays,
/// which would cost a new array per pushed text, and reads the allocator only as a new delegate.
/// </summary>
internal static class LuaNative
{
    // The library KeraLua ships and loads; the same name finds the same loaded copy.
    private const string Library = "lua54";

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl, EntryPoint = "lua_pushlstring")]
    private static extern IntPtr lua_pushlstring(IntPtr state, byte[] bytes, UIntPtr length);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl, EntryPoint = "lua_getallocf")]
    private static extern IntPtr lua_getallocf(IntPtr state, out IntPtr ud);

    internal static void PushBytes(IntPtr state, byte[] bytes, UIntPtr length) => lua_pushlstring(state, bytes, length);

    /// <summary>The data pointer the state's allocator was made with; shared by every thread of the state.</summary>
    internal static IntPtr AllocatorData(IntPtr state)
    {
        lua_getallocf(state, out var ud);
        return ud;
    }
}
