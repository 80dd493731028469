using Engine;
using Vossa;

namespace Gate;

/// <summary>
/// The root of the gate's database, a component of the gate's root object: it loads the tables once
/// and drives their delayed saves each frame. Pending saves are written at once when the game pauses,
/// quits or the root goes away, so a clean stop loses nothing of the last seconds.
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
    public readonly TableSaveWorker _pTableSaver = new();

    public TableSaveWorker pTableSaveWorker => _pTableSaver;

    /// <summary>Loads the database from the persistent data folder (or the given one), once.</summary>
    public void Load(string? dataRoot = null)
    {
        var state = GateState.Current;
        state.dataRoot = (dataRoot ?? GameFolders.persistentDataPath).Replace('\\', '/').TrimEnd('/');
        state.serverData = this;

        JSONUtil.CheckFolders();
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
    }

    public void LoadAccount(int accountId) => _curAccountDB.LoadDB("account", accountId);

    public void LoadRole(int roleId) => _curRoleDB.LoadDB("role", roleId);

    /// <summary>One frame of the delayed saves; frame time is unscaled, so a paused game still saves.</summary>
    public void Tick(float dt) => _pTableSaver.Pass(dt);

    /// <summary>Writes every pending table now; a table whose write fails stays pending.</summary>
    public void SaveAll() => _pTableSaver.SaveAll();

    protected override void Update() => Tick(Host.Time.UnscaledDeltaTime);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    protected override void OnApplicationQuit() => SaveAll();

    protected override void OnDestroy() => SaveAll();
}
