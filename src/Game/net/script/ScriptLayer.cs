using Vossa.Framework.Lua;
using Vossa.UI.Framework;

namespace Vossa.Net.Script;

/// <summary>What the launch flow's window scripts reach: their windows and the flow's steps.</summary>
internal static class ScriptLayer
{
    internal static void Register()
    {
        LuaExports.Static("Vossa.ScriptWindows", "Open", static call => call.Push(ScriptWindows.Current.Open(call.Str(1))));
        LuaExports.Static("Vossa.ScriptWindows", "Close", static call =>
        {
            ScriptWindows.Current.Close(call.Str(1));
            return 0;
        });
        LuaExports.Static("Vossa.ScriptWindows", "IsOpen", static call => call.Push(ScriptWindows.Current.IsOpen(call.Str(1))));
        LuaExports.Static("Vossa.ScriptWindows", "SetText", static call => call.Push(ScriptWindows.Current.SetText(call.Str(1), call.Str(2), call.Str(3))));
        LuaExports.Static("Vossa.ScriptWindows", "SetValue", static call => call.Push(ScriptWindows.Current.SetValue(call.Str(1), call.Str(2), (float)call.Num(3))));
        LuaExports.Static("Vossa.ScriptWindows", "SetActive", static call => call.Push(ScriptWindows.Current.SetActive(call.Str(1), call.Str(2), call.Bool(3))));
        LuaExports.Static("Vossa.ScriptWindows", "GetInput", static call => call.Push(ScriptWindows.Current.GetInput(call.Str(1), call.Str(2))));
        LuaExports.Static("Vossa.ScriptWindows", "SetInput", static call => call.Push(ScriptWindows.Current.SetInput(call.Str(1), call.Str(2), call.Str(3))));

        LuaExports.Static("Vossa.RemoteGameFunction", "CreateRole", static call => call.Push(RemoteGameFunction.CreateRole(call.Int(1), call.OptStr(2) ?? "")));

        // A tips text in the player's language, its {0} filled with the optional second argument.
        LuaExports.Static("Vossa.GameFlow", "Tip", static call => call.Push(call.OptStr(2) is { } arg ? TipTexts.Tip(call.Int(1), arg) : TipTexts.Tip(call.Int(1))));
        LuaExports.Static("Vossa.GameFlow", "LoginProblem", static call => call.Push(GameFlow.LoginProblem(call.Str(1)) ?? ""));
        LuaExports.Static("Vossa.GameFlow", "IsLocal", static call => call.Push(GameFlow.IsLocal));
        LuaExports.Static("Vossa.GameFlow", "LoginServer", static call => call.Push(GameFlow.LoginServer()));
        LuaExports.Static("Vossa.GameFlow", "LocalAccount", static call => call.Push(GameFlow.LocalAccount));
        LuaExports.Static("Vossa.GameFlow", "Login", static call => call.Push(GameFlow.Login(call.Str(1))));
        LuaExports.Static("Vossa.GameFlow", "RoleCount", static call => call.Push(GameFlow.Roles.Count));
        LuaExports.Static("Vossa.GameFlow", "RoleUid", static call => call.Push(Role(call.Int(1))?.uid ?? 0));
        LuaExports.Static("Vossa.GameFlow", "RoleName", static call => call.Push(Role(call.Int(1))?.roleName ?? ""));
        LuaExports.Static("Vossa.GameFlow", "RoleLevel", static call => call.Push(Role(call.Int(1))?.roleLevel ?? 0));
        LuaExports.Static("Vossa.GameFlow", "ChooseRole", static call =>
        {
            GameFlow.ChooseRole(call.Int(1));
            return 0;
        });
        LuaExports.Static("Vossa.GameFlow", "CreateRole", static call =>
        {
            GameFlow.CreateRole(call.Int(1));
            return 0;
        });
        LuaExports.Static("Vossa.GameFlow", "EnterGame", static _ =>
        {
            GameFlow.EnterGame();
            return 0;
        });
        LuaExports.Static("Vossa.GameFlow", "ChangeState", static call =>
        {
            GameModuleEvents.Send.EVENT_GAMESTATE_CHANGEBYKEY(call.Str(1));
            return 0;
        });
    }

    // Roles by their place in the list, from 1 as scripts count.
    private static SelectRoleData? Role(int index) =>
        index >= 1 && index <= GameFlow.Roles.Count ? GameFlow.Roles[index - 1] : null;
}
