/*
 * Reads one role from the login server's JSON; AccountData lists these and takes uid and key from
 * the chosen one for the login.
 */
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>One role of the account as the login server lists it.</summary>
public class SelectRoleData
{
    public int uid;

    public string roleName = "";

    public int roleLevel;

    public string key = "";

    public int prof;

    public int[] _arrAppearance = [];

    public int[] _arrEquip = [];

    /// <summary>
    /// Setup does not fill this in.
    /// </summary>
    public int uidLocal;

    public void Setup(JsonValue role)
    {
        uid = JsonLenient.Int(role, "uid");
        roleName = JsonLenient.Str(role, "nickname");
        roleLevel = JsonLenient.Int(role, "level");
        key = JsonLenient.Str(role, "key");
        prof = JsonLenient.Int(role, "prof");
        // The looks arrive here as text to be parsed into ints, while RoleData reads them from
        // JSON arrays.
        _arrAppearance = dbtool.GetIntArrayDynamic(JsonLenient.Str(role, "appearance"));
        _arrEquip = dbtool.GetIntArrayDynamic(JsonLenient.Str(role, "equip"));
    }
}
