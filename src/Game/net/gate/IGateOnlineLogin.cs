namespace Gate;

/// <summary>
/// The online half of the gate's login (the login server's recent-server and role-list queries over
/// HTTP). It ends by calling <see cref="SyncManager.OnLoginAccountFinish"/>, and mirrors the listed
/// roles through <see cref="SyncManager.OnGetRoles"/> first. Without one the gate logs in locally at once.
/// </summary>
public interface IGateOnlineLogin
{
    void LoginAccount(string loginServer, string account);

    /// <summary>The local role login has finished; a failed recent-server query is sent again.</summary>
    void OnLoginRoleFinish();
}
