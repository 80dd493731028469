using Engine;
using Vossa;

namespace Gate;

/// <summary>
/// The server side of the local gate: its database on a root object of its own and the functions
/// that answer the client's messages by id. The gate switch hands each client message to
/// <see cref="Handle"/>; answers go to the reply sink given at the start.
/// </summary>
public sealed class GateServer
{
    private readonly Dictionary<int, Action<JsonValue>> functions = new();

    public readonly Client2GateLoginHandler loginHandler = new();
    public readonly Client2GateItemHandler itemHandler = new();

    private GateServer(ServerData data) => Data = data;

    public ServerData Data { get; }

    /// <summary>
    /// Starts the gate in the local mode on a host: makes its root object (kept across scene loads),
    /// loads the database from the data folder (the host's persistent folder unless given) and
    /// registers the login and item-move functions.
    /// </summary>
    public static GateServer Start(EngineHost host, IGateReply reply, string? dataRoot = null)
    {
        var state = GameContext.Of(host).Get<GateState>();
        state.reply = reply;
        var root = new Node("GateServer", host);
        EngineObject.DontDestroyOnLoad(root);
        var data = root.AddComponent<ServerData>();
        data.Load(dataRoot);
        var server = new GateServer(data);
        server.loginHandler.RegistFunctions(server);
        server.itemHandler.RegistFunctions(server);
        GameContext.Of(host).Set(server);
        return server;
    }

    public void Regist(int msgId, Action<JsonValue> function)
    {
        if (!functions.TryAdd(msgId, function)) GateReport.Log("GateServer: message " + msgId + " is registered twice; the first stays");
    }

    /// <summary>
    /// Answers one client message; false when the gate has no function for its id. A failing function
    /// is logged and the gate goes on.
    /// </summary>
    public bool Handle(int msgId, JsonValue body)
    {
        if (!functions.TryGetValue(msgId, out var function)) return false;
        try
        {
            function(body);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            GateReport.Log("执行函数" + msgId + "失败:" + ex.Message);
        }
        return true;
    }

    /// <summary>The client's role creation in the local mode.</summary>
    public void CreateRole(int prof, string appearance) => loginHandler.CreateRole(prof, appearance);

    /// <summary>
    /// The login of the local mode for an open id: with an online login (the login server's queries)
    /// it runs that first; without one the account becomes current and the local login answers at once
    /// with the role list (1219) or "enter_create_role".
    /// </summary>
    public void StartGame(string loginServer, string account, IGateOnlineLogin? onlineLogin = null)
    {
        var state = GateState.Current;
        state.syncManager ??= new SyncManager(onlineLogin);
        state.syncManager.Run(loginServer, account);
    }
}
