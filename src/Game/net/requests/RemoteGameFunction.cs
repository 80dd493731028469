using Engine;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>Login-server calls the scripts may make outside the login flow.</summary>
public static class RemoteGameFunction
{
    /// <summary>
    /// The name query a role creation would ask the login server; it is formed and given back, not
    /// sent: roles are made by the login flow's own creation request.
    /// </summary>
    public static string CreateRole(int nProf, string appearance) => LoginQueries.Name(GameData.account.ServerId, GameData.account.OpenId);

    /// <summary>The answer to <see cref="CreateRole"/> changes nothing.</summary>
    public static void OnCreateRoleFinish(JsonValue? _)
    {
    }
}
