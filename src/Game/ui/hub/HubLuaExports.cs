using Vossa.Framework.Lua;

namespace Vossa.UI.HubScreen;

/// <summary>What the scripts may do with the native windows: open and close them by window name.</summary>
internal static class HubLuaExports
{
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static void Register()
    {
        LuaExports.Static("Vossa.UiMgr", "OpenPanel", static call =>
        {
            GameContext.Current.Service<UiMgr>().OpenPanel(call.Str(1));
            return 0;
        });
        LuaExports.Static("Vossa.UiMgr", "ClosePanel", static call =>
        {
            GameContext.Current.Service<UiMgr>().ClosePanel(call.Str(1));
            return 0;
        });
        LuaExports.Static("Vossa.UiMgr", "IsOpen", static call => call.Push(GameContext.Current.Service<UiMgr>().CheckPanelExit(call.Str(1)) ? 1 : 0));
    }
}
