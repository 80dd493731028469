using Engine;

namespace Vossa.UI.HubScreen;

/// <summary>What the settings screen's delete does to the player's data.</summary>
public static class PlayerDataWipe
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void ClearData()
    {
        if (GameContext.Current.Find<DataMgr.SystemMgr>() is not { } systems) return;
        systems.ClearData();
        var remote = systems.GetRemoteSaveMgr();
        remote.Index++;
        systems.AfterInit(true);
    }

    /// <summary>
    /// The settings screen's delete: the player's save files and, in the local mode, the gate's
    /// database go, nothing still pending may write them back, and the game starts again from the
    /// login, so that the next login makes a new role as on a first start.
    /// </summary>
    public static void Run()
    {
        var host = EngineHost.Current;
        var context = GameContext.Of(host);
        // Every role this device knows: a new role may be given an old uid, and must not find its marks.
        var roles = new HashSet<int> { GameData.roleData.nUid };
        foreach (var role in GameData.account.RoleList) roles.Add(role.uid);
        foreach (var uid in context.Get<Gate.GateState>().roles.Keys) roles.Add(uid);
        if (ManagerBase.ModulesOf(context).TryGetValue("red_dot", out var redDots) && redDots.GetProcessorbase("red_dot") is RedDotProcessor marks)
            marks.ForgetPlayers(roles);

        var language = context.Find<DataMgr.SystemMgr>()?.GetMiscMgr().Language;
        ClearData();
        if (context.Find<DataMgr.SystemMgr>() is { } systems) systems.GetMiscMgr().m_DeleteData = 1;
        Gate.LocalDatabaseWipe.Run(host);
        // The client's copies of the old role's items; the next login sends the new role's.
        context.Set(new BagManager());
        context.Service<UiMgr>().ClossAllPanel(false);
        // The chosen language went with the data: what stays open (the link badge) speaks the new one.
        if (context.Find<DataMgr.SystemMgr>()?.GetMiscMgr().Language is var now && !string.Equals(now, language, StringComparison.Ordinal))
        {
            context.Service<MsgDispatcher>().Broadcast(MsgIds.Language);
            ScriptWindows.Current.ChangeLanguage();
        }
        GameModuleEvents.Send.EVENT_GAMESTATE_CHANGEBYKEY(StatusDefine.login_account);
    }
}
