using Engine;
using Game.Tests.Config;

namespace Game.Tests.LocalGate;

/// <summary>
/// A local gate on a fresh data folder: small item tables (a rifle for slot 1, two hats for slot 3, a
/// coin), the server settings and one campaign chapter, and a reply sink that records what the gate
/// sends. <see cref="Restart"/> starts a new game on the same folder.
/// </summary>
internal sealed class GateBed : IDisposable
{
    public const int Coin = 1001;
    public const int Gold = 7001;
    public const int Rifle = 20001;
    public const int Hat = 20003;
    public const int Hat2 = 20009;
    public const string OpenId = "open&id,1";
    public const int FightPass = 100101;

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "vossa-gate-" + Guid.NewGuid().ToString("N"));
    public readonly ConfigFixture Log = new();
    public Recorder Reply = new();
    public EngineHost Host = null!;
    public Gate.GateServer Server = null!;
    public Vossa.Offline.OfflineServer Offline = null!;

    private readonly string newPlayerItem;
    private readonly string newPlayerEquip;

    private readonly bool welcomeMail;

    /// <param name="welcomeMail">A new role also finds a mail with 500 coins in its mailbox.</param>
    public GateBed(string newPlayerItem = "1001,100|20009,1", string newPlayerEquip = "20001,1|20003,1", bool welcomeMail = false)
    {
        Directory.CreateDirectory(Folder);
        this.newPlayerItem = newPlayerItem;
        this.newPlayerEquip = newPlayerEquip;
        this.welcomeMail = welcomeMail;
        Start();
    }

    public Gate.GateState State => Vossa.GameContext.Of(Host).Get<Gate.GateState>();

    public string DbFile(string name) => Path.Combine(Folder, "local_db", name + ".json");

    public void Start()
    {
        Host = new EngineHost(new EngineOptions { Clock = new ManualClock(new DateTimeOffset(2030, 3, 5, 9, 7, 0, TimeSpan.Zero)), DataRoot = Folder });
        // Tables belong to the host's game, so each new game loads them again.
        Tables(newPlayerItem, newPlayerEquip);
        if (welcomeMail)
        {
            global::Config.Mail.m_dicValues[1] = new global::Config.Mail { id = 1, title = 100501, content = 100502, item = "1001,500" };
            global::Config.VossaServerConfig.m_dicValues["new_player_mail"] = new global::Config.VossaServerConfig { id = "new_player_mail", data = "1" };
        }
        Reply = new Recorder();
        Server = Gate.GateServer.Start(Host, Reply, Folder);
        // The island's level: one monster 7 and one monster 8.
        Vossa.GameContext.Of(Host).Get<Vossa.Offline.OfflineState>().levelText = id => id == 101
            ? "[{\"id\":1,\"type\":0,\"monsters\":\"none\",\"monster_custom\":[{\"id\":7,\"num\":1},{\"id\":8,\"num\":1}]}]"
            : null;
        Offline = Vossa.Offline.OfflineServer.Start(Server);
    }

    /// <summary>A clean stop (the host quits, pending saves are written) and a new game on the same folder.</summary>
    public void Restart()
    {
        Host.Quit();
        Start();
    }

    /// <summary>Creates a role in the current account the way the client does, and gives its id and key.</summary>
    public (int id, string key) CreateRole()
    {
        Server.StartGame("", OpenId);
        Server.CreateRole(1, "1,2");
        var made = (JsonValue)Reply.Events.Last(e => e.ev == "create_role_success").arg!;
        return (made["u"].GetInt(), made["k"].GetString());
    }

    public void Login(int id, string key)
    {
        var json = JsonValue.NewObject();
        json["uid"] = id;
        json["key"] = key;
        json["op"] = 0;
        Server.Handle(1, json);
    }

    public void Move(int role, int item, int from, int to)
    {
        var json = JsonValue.NewObject();
        json["uid"] = role;
        json["op"] = from;
        json["p1"] = to;
        json["p2"] = item;
        Server.Handle(4, json);
    }

    /// <summary>Runs the delayed saves as frames of the given length.</summary>
    public void Frames(int count, float dt = 1f)
    {
        for (var i = 0; i < count; i++) Server.Data.Tick(dt);
    }

    public void Dispose()
    {
        Log.Dispose();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    private static void Tables(string newPlayerItem, string newPlayerEquip)
    {
        foreach (var (id, sub, pos) in new[] { (2002, 2002, 1), (2004, 2004, 3) })
            global::Config.ItemType.m_dicValues.Add(id, new global::Config.ItemType { id = id, typeId = 2, position = pos });
        foreach (var (id, sub) in new[] { (Rifle, 2002), (Hat, 2004), (Hat2, 2004) })
            global::Config.ItemEquip.m_dicValues.Add(id, new global::Config.ItemEquip { id = id, typeId = 2, typeId_sub = sub });
        global::Config.Item.m_dicValues.Add(Coin, new global::Config.Item { id = Coin, typeId = 1 });
        global::Config.Item.m_dicValues.Add(Gold, new global::Config.Item { id = Gold, typeId = 1 });
        global::Config.VossaServerConfig.m_dicValues.Add("new_player_item", new global::Config.VossaServerConfig { id = "new_player_item", data = newPlayerItem });
        global::Config.VossaServerConfig.m_dicValues.Add("new_player_equip", new global::Config.VossaServerConfig { id = "new_player_equip", data = newPlayerEquip });
        global::Config.World.m_dicValues.Add(1, new global::Config.World { id = 1, map_group = 1, scene_range = [40, 30], explore_lvMax = 10 });
        global::Config.Island.m_dicValues.Add(101, new global::Config.Island { id = 101, map_group = 1, template = 1, Pass_id = FightPass });
        // The island's pass: each kill rolls Drop row 1 (a coin).
        global::Config.Drop.m_dicValues.Add(1, new global::Config.Drop { id = 1, details = "a coin" });
        global::Config.Drop.m_dicValues.Add(2, new global::Config.Drop { id = 2, details = "five coins" });
        DropEntry(100, Coin, 1);
        DropEntry(200, Coin, 5);
        Vossa.Global.gApp.gGameData = new Vossa.Data.GameDatas
        {
            PassData = Vossa.Data.Pass.FromJson(JsonValue.Parse($"{{\"_Items\":[{{\"_Id\":{FightPass},\"_DropID\":[1],\"_DropRate\":[1.0]}}]}}")),
        };
        global::Config.Island.m_dicValues.Add(102, new global::Config.Island { id = 102, map_group = 1, template = 2 });
        Gate.gate.itemManager.RegistItems();
    }

    /// <summary>One entry of a drop (drop d's entries are d × 100 onward), granted every time.</summary>
    public static void DropEntry(int id, int item, int count) =>
        global::Config.Dropchild.m_dicValues[id] = new global::Config.Dropchild { id = id, item = item, drop_rate = 10000, num_min = count, num_max = count };

    internal sealed class Recorder : Gate.IGateReply
    {
        public readonly List<(int id, JsonValue body)> Messages = [];
        public readonly List<(string ev, object? arg)> Events = [];
        public readonly List<string> Reports = [];

        public void Send(int msgId, JsonValue body) => Messages.Add((msgId, body));

        public object? DispMessage(string ev, object? arg)
        {
            Events.Add((ev, arg));
            return null;
        }

        public void LogError(string text) => Reports.Add(text);

        public IEnumerable<JsonValue> Of(int id) => Messages.Where(m => m.id == id).Select(m => m.body);

        public void Clear()
        {
            Messages.Clear();
            Events.Clear();
            Reports.Clear();
        }
    }
}
