/*
 * Applies the server's base-info message to the role data. RegistFunctions subscribes
 * OnGetBaseInfo, which hands on only the sections the message carries, so a partial message leaves
 * the other section alone.
 */
using Engine;
using Gate;

namespace Vossa;

/// <summary>The role's currencies and properties (message 1).</summary>
public class LoginHandler
{
    public void RegistFunctions() => MessageManager.AddListener(ClientFunctionDef.USER_BASEINFO, OnGetBaseInfo);

    public void OnGetBaseInfo(JsonValue message)
    {
        if (!message.IsObject) return;
        if (message.TryGetValue("currency", out var currency)) GameData.roleData.ChgCurrencys(currency);
        if (message.TryGetValue("propertys", out var props)) GameData.roleData.ChgPropertys(props);
    }
}
