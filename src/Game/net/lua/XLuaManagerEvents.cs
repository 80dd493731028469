using Vossa;

/// <summary>The module "LUA"'s broadcast, whose argument is the manager's own record.</summary>
public static partial class XLuaManagerEvents
{
    [Event<XLuaManager.LUA_PARAM>] public const string EVENT_LUA_BROADCAST = "EVENT_LUA_BROADCAST";
}
