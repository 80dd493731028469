using Vossa;

namespace Gate;

/// <summary>
/// The local gate's state in one game: the record indexes of its tables, its database root, the
/// logged-in players and where its answers go. Reached through the host's game context, so two
/// hosts never share a gate.
/// </summary>
public sealed class GateState
{
    public readonly OrderedDictionary<string, Account> accounts = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<int, Role> roles = new();
    public readonly OrderedDictionary<string, GlobalData> globals = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<int, LocalItem> items = new();

    public readonly OrderedDictionary<string, CFieldDefine> accountFields = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, CFieldDefine> roleFields = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, CFieldDefine> globalFields = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, CFieldDefine> itemFields = new(StringComparer.Ordinal);

    /// <summary>The item table's file, kept line by line between writes.</summary>
    public readonly RowFile<LocalItem, (int, int, int, int, int, int, int, long)> itemFile =
        new(LocalItem.ToRow, static (row, kept) => LocalItem.StateOf(row).Equals(kept), LocalItem.StateOf);

    /// <summary>The role table's file, kept line by line between writes.</summary>
    public readonly RowFile<Role, Role> roleFile = new(Role.ToRow, Role.SameAs, Role.Copy);

    public readonly Dictionary<string, BaseRecord> records = new(StringComparer.Ordinal);

    /// <summary>The persistent data folder the database lives in ('/'-separated); set when the database loads.</summary>
    public string dataRoot = "";

    public ServerData? serverData;

    public readonly GamePlayerMgr players = new();

    public SyncManager? syncManager;

    public IGateReply? reply;

    // The client side of the switch: the connection manager, the local flag, the client callback,
    // the item registry, and what the online login was handed.
    public ConnectManager? connectManager;

    public bool UseGate;

    public InterfaceGateCallback? CallBack;

    // Made with the game, so it exists before any table is loaded.
    public ItemManager Items = new();

    /// <summary>The login-server address and account handed over by <see cref="GateFunctions.StartGame"/>.</summary>
    public string loginServer = "";

    public string account = "";

    /// <summary>The table file the database reader is on, kept per game so hosts never share it.</summary>
    public string currentReadFile = "";

    /// <summary>The faults found in each table file while it is read, for its one report.</summary>
    public readonly Dictionary<string, List<string>> tableFaults = new(StringComparer.Ordinal);

    /// <summary>Table files found damaged at this start: each is written again from the rows that read.</summary>
    public readonly HashSet<string> damagedTables = new(StringComparer.Ordinal);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GateState Current => GameContext.Current.Get<GateState>();
}
