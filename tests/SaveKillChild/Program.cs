using System.Globalization;
using Engine;
using Vossa;
using Vossa.DataMgr;

namespace SaveKillChild;

/// <summary>A record large enough that a kill now and then lands while it is being written.</summary>
public class CounterRecord
{
    public int n;
    public string check = string.Empty;

    public static string Expected(int n) => string.Concat(Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + "é;", 400));
}

public sealed class CounterMgr : BaseDataMgr<CounterRecord>
{
    public const string File = "counter";

    public CounterMgr(GameContext context) : base(context) => OnInit();

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CounterRecord();
    }
}

/// <summary>
/// Scripted play until it is killed: each frame of <see cref="FrameSeconds"/> of game time changes a
/// player save (a counter) and the local gate's item table (one new item whose count is the frame),
/// then runs the frame, whose end writes what the write queue says is due, and prints the frame's
/// number. The kill test kills it at random moments and checks that nothing older than the write
/// window was lost. Exits 3 when what it starts from does not load cleanly.
/// </summary>
public static class Program
{
    public const float FrameSeconds = 0.125f;

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == FightPlay.Mode) return FightPlay.Run(args[1]);
        if (args.Length != 1) return 2;
        Log.Output = null;
        var faulty = false;
        Log.MessageLogged += m =>
        {
            if (m.Type is not (LogType.Error or LogType.Exception)) return;
            faulty = true;
            Console.Error.WriteLine(m.Text);
        };
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = args[0] });
        var context = GameContext.Of(host);
        var saves = PlayerSaves.Of(context);
        saves.Folder = Path.Combine(args[0], "gamedata");
        var counter = new CounterMgr(context);
        var gate = Gate.GateServer.Start(host, new Silent(), args[0]);
        if (faulty) return 3;
        var record = counter.GetData()!;
        // The items' owner, so the table is one the gate could have written.
        if (Gate.Role.m_dicValues.Count == 0) gate.Data._pRoleData.CreateRole(null, "", 0, 1, "");
        var items = gate.Data._pItemTable;
        var frame = Math.Max(record.n, items._nMaxLocalUid);
        // Bounded: the test kills it long before this.
        for (var i = 0; i < 200000; i++)
        {
            frame++;
            record.n = frame;
            record.check = CounterRecord.Expected(frame);
            counter.SaveData();
            var uid = items.CreateUid();
            items.AddItem(new Gate.LocalItem { uid_local = uid, user_id = 1, tid = 1001, bagId = 1, count = frame });
            host.RunFrame(FrameSeconds);
            Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }

    private sealed class Silent : Gate.IGateReply
    {
        public void Send(int msgId, JsonValue body)
        {
        }

        public object? DispMessage(string ev, object? arg) => null;

        public void LogError(string text) => Console.Error.WriteLine(text);
    }
}

/// <summary>
/// Scripted island fights against the local gate and the offline server until it is killed: enter the
/// island, report its monsters' kills a frame apart, win it and take the award. Each frame runs the
/// write queue. It prints "kill" after each answered kill report and "shown TOTAL" when the server
/// answers an award with the role's changed items, TOTAL being the role's gold the answer shows, and
/// then waits for a line on its input before it goes on. The kill test kills it at random moments,
/// some right after an award is shown (before another frame has run), and checks that every
/// shown award is on the disk and every table reads whole. Exits 3 when what it starts from does not
/// load cleanly.
/// </summary>
public static class FightPlay
{
    public const string Mode = "fight";
    public const string OpenId = "kill-test";
    public const int Gold = 7001;
    public const int Island = 101;
    public const int Pass = 100101;
    public const int Monster = 7;
    public const int KillsPerFight = 4;
    public const int GoldPerKill = 10;

    /// <summary>The tables the fights need, made in code: gold, one island and its pass, a drop of gold.</summary>
    public static void Tables()
    {
        Config.Item.m_dicValues[Gold] = new Config.Item { id = Gold, typeId = 1 };
        Config.World.m_dicValues[1] = new Config.World { id = 1, map_group = 1, scene_range = [40, 30], explore_lvMax = 10 };
        Config.Island.m_dicValues[Island] = new Config.Island { id = Island, map_group = 1, template = 1, Pass_id = Pass };
        Config.Drop.m_dicValues[1] = new Config.Drop { id = 1, details = "gold" };
        // A new role starts with nothing.
        Config.VossaServerConfig.m_dicValues["new_player_item"] = new Config.VossaServerConfig { id = "new_player_item", data = "" };
        Config.VossaServerConfig.m_dicValues["new_player_equip"] = new Config.VossaServerConfig { id = "new_player_equip", data = "" };
        Config.Dropchild.m_dicValues[100] = new Config.Dropchild { id = 100, item = Gold, drop_rate = 10000, num_min = GoldPerKill, num_max = GoldPerKill };
        Global.gApp.gGameData = new Vossa.Data.GameDatas
        {
            PassData = Vossa.Data.Pass.FromJson(JsonValue.Parse("{\"_Items\":[{\"_Id\":" + Pass + ",\"_DropID\":[1],\"_DropRate\":[1.0]}]}")),
        };
        Gate.gate.itemManager.RegistItems();
    }

    public static int Run(string folder)
    {
        Log.Output = null;
        var faulty = false;
        Log.MessageLogged += m =>
        {
            if (m.Type is not (LogType.Error or LogType.Exception)) return;
            faulty = true;
            Console.Error.WriteLine(m.Text);
        };
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = folder });
        var context = GameContext.Of(host);
        PlayerSaves.Of(context).Folder = Path.Combine(folder, "gamedata");
        Tables();
        var reply = new Reply();
        var gate = Gate.GateServer.Start(host, reply, folder);
        context.Get<Vossa.Offline.OfflineState>().levelText = id => id == Island
            ? "[{\"id\":1,\"type\":0,\"monsters\":\"none\",\"monster_custom\":[{\"id\":" + Monster + ",\"num\":" + KillsPerFight + "}]}]"
            : null;
        Vossa.Offline.OfflineServer.Start(gate);
        if (faulty || reply.Reports.Count > 0) return 3;

        gate.StartGame("", OpenId);
        if (reply.Roles is not { } role)
        {
            gate.CreateRole(1, "1,2");
            role = reply.Created ?? throw new InvalidOperationException("no role was made");
        }
        Handle(gate, 1, role.id, 0, 0, "", key: role.key);
        var island = context.Get<Vossa.Offline.OfflineState>().campaigns!.GetOrCreate(role.id).islands[0];
        // Bounded: the test kills it long before this.
        for (var round = 0; round < 100000; round++)
        {
            Handle(gate, 1034, role.id, 3, island, "");
            host.RunFrame(Program.FrameSeconds);
            var drops = new List<int>();
            for (var kill = 0; kill < KillsPerFight; kill++)
            {
                reply.Drops.Clear();
                Handle(gate, 1036, role.id, 1, 0, Monster + ",1,0,2");
                drops.AddRange(reply.Drops);
                host.RunFrame(Program.FrameSeconds);
                Console.Out.WriteLine("kill");
                Console.Out.Flush();
            }
            Handle(gate, 1034, role.id, 14, island, string.Join(",", drops));
            host.RunFrame(Program.FrameSeconds);
            reply.Shown = false;
            Handle(gate, 1034, role.id, 12, 1, Gold + "," + (KillsPerFight * GoldPerKill));
            // The award is shown: nothing more runs until the test lets it (or kills it here).
            if (reply.Shown && Console.In.ReadLine() == null) return 0;
            host.RunFrame(Program.FrameSeconds);
            if (reply.Reports.Count > 0) return 4;
        }
        return 0;
    }

    private static void Handle(Gate.GateServer gate, int msg, int uid, int op, int p1, string p3, string? key = null)
    {
        var json = JsonValue.NewObject();
        json["uid"] = uid;
        json["op"] = op;
        json["p1"] = p1;
        json["p3"] = p3;
        if (key != null) json["key"] = key;
        gate.Handle(msg, json);
    }

    private sealed class Reply : Gate.IGateReply
    {
        public readonly List<string> Reports = [];
        public readonly List<int> Drops = [];
        public (int id, string key)? Roles;
        public (int id, string key)? Created;
        public bool Shown;

        public void Send(int msgId, JsonValue body)
        {
            if (msgId == 1219 && body["roles"].Items.Count > 0) Roles = (body["roles"][0]["uid"].GetInt(), body["roles"][0]["key"].GetString());
            else if (msgId == 1225) Drops.AddRange(body["drop"].Items.Select(d => d[0].GetInt()));
            else if (msgId == 2 && body.Items.Any(i => i["tid"].GetInt() == Gold))
            {
                // The award's answer: the role's gold as the answer shows it.
                var shown = Gate.LocalItem.m_dicValues.Values.Where(i => i.tid == Gold).Sum(i => (long)i.count);
                Shown = true;
                Console.Out.WriteLine("shown " + shown.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }

        public object? DispMessage(string ev, object? arg)
        {
            if (ev == "create_role_success" && arg is JsonValue made) Created = (made["u"].GetInt(), made["k"].GetString());
            return null;
        }

        public void LogError(string text)
        {
            Reports.Add(text);
            Console.Error.WriteLine(text);
        }
    }
}
