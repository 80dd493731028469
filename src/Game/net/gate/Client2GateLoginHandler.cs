using Engine;
using Vossa;

namespace Gate;

/// <summary>The gate's side of the role login (message 1) and of role creation.</summary>
public sealed class Client2GateLoginHandler
{
    public const int LOG_IN = 1;

    public void RegistFunctions(GateServer server) => server.Regist(LOG_IN, OnLoginRole);

    public void OnLoginRole(JsonValue json) =>
        GateState.Current.players.LoginPlayer(GateJson.ReadInt(json, "uid"), GateJson.ReadText(json, "key"));

    /// <summary>
    /// Creates a role in the current account. The role gets a login key of its own, which the client
    /// receives as "k" and sends back at login.
    /// </summary>
    public void CreateRole(int prof, string appearance)
    {
        var state = GateState.Current;
        var server = state.serverData!;
        var account = server._pAccountManager.GetCurrentAccount();
        if (account == null)
        {
            GateReport.Report("创建角色失败,当前没有角色");
            return;
        }
        var handle = server._pRoleData.CreateRole(account, "", 1, prof, appearance);
        if (handle == null)
        {
            GateReport.Report("CreateRole error,pRole ==null");
            return;
        }
        handle._pRole.key = RandomService.NewUniqueId();
        server._pAccountManager.AddRoleToAccount(account, handle.uid);

        var json = JsonValue.NewObject();
        json["c"] = 1;
        json["u"] = handle.uid;
        json["k"] = handle._pRole.key;
        state.reply?.DispMessage(GameModuleEvents.create_role_success, json);
    }
}
