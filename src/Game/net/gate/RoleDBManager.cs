using Engine;

namespace Gate;

/// <summary>The table "Role": the roles of all local accounts and their handles by local id.</summary>
public sealed class RoleDBManager : BaseTable
{
    public RoleDBManager() => tableName = "Role";

    public readonly Dictionary<int, RoleDB> _dicRoles = new();

    public override bool LoadData()
    {
        RestoreLostRoles();
        foreach (var role in Role.m_dicValues.Values)
            if (!ReigstRole(role)) GateReport.Report("RoleTable.LoadData() error!->" + role.name);
        return true;
    }

    /// <summary>
    /// A role an account lists, or that owns items, but whose row a damaged "Role" file lost, gets its
    /// row back from the file's last good copy, whole (its looks and equipment with it); a role that
    /// has no whole row there is not brought back. A role that owns items has had its first login,
    /// so nothing a new role is given is given again.
    /// </summary>
    private static void RestoreLostRoles()
    {
        var lost = new SortedSet<int>();
        foreach (var account in Account.m_dicValues.Values)
            foreach (var id in account.uid_local)
                if (id > 0 && !Role.m_dicValues.ContainsKey(id)) lost.Add(id);
        var owners = new HashSet<int>();
        foreach (var item in LocalItem.m_dicValues.Values)
        {
            owners.Add(item.user_id);
            if (item.user_id > 0 && !Role.m_dicValues.ContainsKey(item.user_id)) lost.Add(item.user_id);
        }
        if (lost.Count == 0) return;
        var lastGood = JSONUtil.GetLastGood("Role");
        var restored = new List<int>();
        var gone = new List<int>();
        foreach (var id in lost)
        {
            if (Role.FromLastGood(lastGood, id) is not { } role)
            {
                gone.Add(id);
                continue;
            }
            if (owners.Contains(id)) role.is_new = 0;
            Role.m_dicValues[id] = role;
            restored.Add(id);
        }
        var path = JSONUtil.FilePath("Role");
        if (restored.Count > 0)
            Engine.Log.Warning(path + ": roles " + string.Join(",", restored) + " had no whole row; restored them from " + path + JSONUtil.BackupSuffix);
        if (gone.Count > 0)
            Engine.Log.Warning(path + ": roles " + string.Join(",", gone) + " had no whole row here nor in " + path + JSONUtil.BackupSuffix + "; they are not brought back");
        GateState.Current.damagedTables.Add("Role");
    }

    /// <summary>
    /// Roles that no account lists (the "Account" file that listed them was lost or damaged); the
    /// current account adopts them at its login, so the player's role stays reachable.
    /// </summary>
    public List<int> GetOrphanRoles()
    {
        var listed = new HashSet<int>();
        foreach (var account in Account.m_dicValues.Values) listed.UnionWith(account.uid_local);
        var orphans = new List<int>();
        foreach (var id in Role.m_dicValues.Keys)
            if (!listed.Contains(id)) orphans.Add(id);
        return orphans;
    }

    public bool ReigstRole(Role role)
    {
        if (_dicRoles.ContainsKey(role.id_local)) return false;
        var handle = new RoleDB();
        handle.Setup(role, this);
        _dicRoles.Add(role.id_local, handle);
        return true;
    }

    /// <summary>The highest role id in use: by a role, an account's list or an item's owner, so a new role never takes a lost one's id.</summary>
    public int GetMaxLocalRoleId()
    {
        var max = 0;
        foreach (var id in Role.m_dicValues.Keys) max = Math.Max(max, id);
        foreach (var account in Account.m_dicValues.Values)
            foreach (var id in account.uid_local) max = Math.Max(max, id);
        foreach (var item in LocalItem.m_dicValues.Values) max = Math.Max(max, item.user_id);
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
        // Refilled in place (a move changes the equipment every time); the row file keeps its own copy to compare.
        var equip = handle._pRole.equip;
        if (!ReferenceEquals(equip, templateIds))
        {
            equip.Clear();
            equip.AddRange(templateIds);
        }
        SetNeedSave(true);
    }

    public void AddInitItems()
    {
    }

    public override bool Save() => Role.SaveJson();
}
