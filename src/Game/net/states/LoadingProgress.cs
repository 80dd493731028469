namespace Vossa.Net.States;

/// <summary>The loading progress as the scripts' loading window receives it.</summary>
public static class LoadingProgress
{
    public static void Send(float value) =>
        XLuaManagerEvents.Send.EVENT_LUA_BROADCAST(new XLuaManager.LUA_PARAM(EventDefine.loading, value));
}
