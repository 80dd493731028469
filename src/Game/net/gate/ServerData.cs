using Engine;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;

namespace Gate;

/// <summary>
/// The root of the gate's database, a component of the gate's root object: it loads the tables once
/// and registers them. Their writes go through the game's write queue (<see cref="WriteQueue"/>);
/// pending ones are written at once when the root goes away, so a clean stop loses nothing.
/// </summary>
public sealed class ServerData : Component
{
    public readonly GlobalDataTable _pGlobalDataTable = new();
    public readonly AccountTable _pAccountManager = new();
    public readonly RoleDBManager _pRoleData = new();
    public readonly ItemTable _pItemTable = new();
    public readonly KeyValueDBManager _curAccountDB = new(1);
    public readonly KeyValueDBManager _curRoleDB = new(3);
    public readonly VossaServerConfigManager _configManager = new();
    public readonly List<BaseTable> _listTables = [];

    /// <summary>Loads the database from the persistent data folder (or the given one), once.</summary>
    public void Load(string? dataRoot = null)
    {
        var state = GateState.Current;
        state.dataRoot = (dataRoot ?? GameFolders.persistentDataPath).Replace('\\', '/').TrimEnd('/');
        state.serverData = this;

        try
        {
            if (File.Exists(JSONUtil.Folder.TrimEnd('/'))) throw new InvalidDataException("a file stands in its place");
            JSONUtil.CheckFolders();
        }
        catch (InvalidDataException ex)
        {
            // The offline server's tables would go somewhere else: the game stops with the reason.
            GameContext.Of(Host).Get<GameFault>().Raise(Host, "The offline server's folder " + JSONUtil.Folder + " cannot be used (" + ex.Message + "); move what is in its place away");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A read-only or full disk: the offline server plays on from memory and the player is told.
            Vossa.DataMgr.PlayerSaves.Of(GameContext.Of(Host)).CannotSave("the offline server's folder " + JSONUtil.Folder + " cannot be made: " + ex.Message);
        }
        DBReader.LoadTabels();
        RegistTable(_pAccountManager);
        RegistTable(_pRoleData);
        RegistTable(_pGlobalDataTable);
        RegistTable(_pItemTable);
        foreach (var cache in _curRoleDB.GetTables()) RegistTable(cache);
        foreach (var table in _listTables) table.LoadData();
    }

    public void RegistTable(BaseTable? table)
    {
        if (table == null)
        {
            GateReport.Log("添加表失败:null");
            return;
        }
        _listTables.Add(table);
        table.uid = _listTables.Count;
        // A damaged file is written again from the rows that read, so the next start reads it clean.
        if (table.tableName.Length != 0 && GateState.Current.damagedTables.Contains(table.tableName)) table.SetNeedSave(true);
    }

    public void LoadAccount(int accountId) => _curAccountDB.LoadDB("account", accountId);

    public void LoadRole(int roleId) => _curRoleDB.LoadDB("role", roleId);

    /// <summary>Moves the game's write queue on by a frame (tests and benches that run no frames).</summary>
    public void Tick(float dt) => WriteQueue.Of(GameContext.Of(Host)).Tick(dt);

    /// <summary>Writes every pending file now; one whose write fails stays pending.</summary>
    public void SaveAll() => WriteQueue.Of(GameContext.Of(Host)).Flush();

    protected override void OnDestroy() => SaveAll();
}
