using Engine;

namespace Gate;

/// <summary>The table "Role": the roles of all local accounts and their handles by local id.</summary>
public sealed class RoleDBManager : BaseTable
{
    public readonly Dictionary<int, RoleDB> _dicRoles = new();

    public override bool LoadData()
    {
        foreach (var role in Role.m_dicValues.Values)
            if (!ReigstRole(role)) GateReport.Report("RoleTable.LoadData() error!->" + role.name);
        return true;
    }

    public bool ReigstRole(Role role)
    {
        if (_dicRoles.ContainsKey(role.id_local)) return false;
        var handle = new RoleDB();
        handle.Setup(role, this);
        _dicRoles.Add(role.id_local, handle);
        return true;
    }

    public int GetMaxLocalRoleId()
    {
        var max = 0;
        foreach (var id in Role.m_dicValues.Keys)
            if (id > max) max = id;
        return max;
    }

    public RoleDB? GetRoleDB(int localId) => _dicRoles.GetValueOrDefault(localId);

    public Role? GetRoleByUidServer(int serverId)
    {
        foreach (var role in Role.m_dicValues.Values)
            if (role.id_server == serverId) return role;
        return null;
    }

    public RoleDB? CreateRole(Account? account, string name, int isNew, int prof, string appearance)
    {
        var previous = GetMaxLocalRoleId();
        var role = new Role
        {
            id_local = previous + 1,
            id_server = -1,
            is_new = isNew,
            name = name.Length != 0 ? name : "GUEST-" + previous,
            role_level = 1,
            key = "",
            prof = prof,
        };
        role.SetAppearance(appearance);
        Role.m_dicValues[role.id_local] = role;
        if (!ReigstRole(role))
        {
            GateReport.Report("Create role error! RoleTable.CreateRole");
            return null;
        }
        SetNeedSave(true);
        return GetRoleDB(role.id_local);
    }

    public Role? GetUnSyncRole()
    {
        var server = GateState.Current.serverData;
        var account = server?._pAccountManager.GetCurrentAccount();
        if (account == null)
        {
            server?._pAccountManager.InsertAccount(GlobalDataTable.GetString(ConfigConstant.CURRENT_ACCOUNT), "");
            GateReport.Report("have no current account!");
            return null;
        }
        foreach (var id in account.uid_local)
        {
            var role = Role.GetData(id);
            if (role == null)
            {
                GateReport.Report("RoleDBManager.HaveUnSyncRole,error, have no role =" + id);
                continue;
            }
            if (role.id_server < 1) return role;
        }
        return null;
    }

    public JsonValue GetRoles(IEnumerable<int> localIds)
    {
        var array = JsonValue.NewArray();
        foreach (var id in localIds)
        {
            var role = Role.GetData(id);
            if (role == null)
            {
                GateReport.Log("角色找不到:[" + id + "]此角色被跳过.");
                continue;
            }
            var item = JsonValue.NewObject();
            item["uid"] = role.id_local;
            item["nickname"] = role.name;
            item["level"] = role.role_level;
            item["key"] = role.key;
            item["prof"] = role.prof;
            item["appearance"] = dbtool.ListToDBString(role.appearance);
            item["equip"] = dbtool.ListToDBString(role.equip);
            array.Add(item);
        }
        return array;
    }

    public void updateRoleEquips(int localId, IEnumerable<int> templateIds)
    {
        var handle = GetRoleDB(localId);
        if (handle == null) return;
        handle._pRole.equip = [.. templateIds];
        SetNeedSave(true);
    }

    public void AddInitItems()
    {
    }

    public override bool Save() => Role.SaveJson();
}
