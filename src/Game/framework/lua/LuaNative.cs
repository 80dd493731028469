using System.Runtime.InteropServices;

namespace Vossa;

/// <summary>
/// The one entry of the Lua library called directly: KeraLua pushes texts only from whole arrays,
/// which would cost a new array per pushed text.
/// </summary>
internal static class LuaNative
{
    // The library KeraLua ships and loads; the same name finds the same loaded copy.
    private const string Library = "lua54";

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl, EntryPoint = "lua_pushlstring")]
    private static extern IntPtr lua_pushlstring(IntPtr state, byte[] bytes, UIntPtr length);

    internal static void PushBytes(IntPtr state, byte[] bytes, UIntPtr length) => lua_pushlstring(state, bytes, length);
}
