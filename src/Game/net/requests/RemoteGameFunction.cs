using Engine;

namespace Vossa;

public static class RemoteGameFunction
{
    /// <summary>
    /// The scripts' name query for a new role. Role creation itself goes through the creation
    /// state, so the query is formed and answered with, never sent: a second creation request
    /// would make a second role.
    /// </summary>
    public static string CreateRole(int nProf, JsonValue? appearance)
    {
        var account = GameData.account;
        return LoginQueries.Name(account.ServerId, account.OpenId);
    }

    public static void OnCreateRoleFinish(JsonValue reply)
    {
    }
}
