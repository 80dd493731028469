namespace Vossa.Framework.Lua;

/// <summary>An error raised by a Lua chunk or function: the script's message and its Lua stack trace.</summary>
public sealed class LuaError : Exception
{
    public LuaError(string message, string luaStackTrace) : base(message)
    {
        LuaStackTrace = luaStackTrace;
    }

    public string LuaStackTrace { get; }
}
