/*
 * Registers three benchmark scenarios that drive a local gate server, and builds the data they
 * share. Setup adds the config rows, starts the server on a temporary folder, fills it with roles
 * and items, and then hands a runner component the action to repeat. Login, Move and Save each
 * take the filled server, do their one-time preparation and return that action. Fill must come
 * before them, because they rely on its role ids, its key "k" and its second hat.
 */
using System.Runtime.CompilerServices;
using Engine;
using Gate;

namespace Bench.Scenarios;

/// <summary>
/// The local gate with 100 roles holding 10,000 items (100 each, two equipment pieces among them):
/// a role login per frame ("gate-login"), an item move per frame ("gate-move"), and a write of the
/// item table per frame ("gate-save"). The database lives in a temporary folder.
/// </summary>
internal static class GateScenarios
{
    public const int Roles = 100;
    public const int ItemsPerRole = 100;
    private const int Coin = 1001;
    private const int Hat = 20003;
    private const int Hat2 = 20009;

    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("gate-login", () => new GateScenario("gate-login", "a role of 100 logs in (its 100 of 10,000 items into bags, messages 9 and 2)", Login));
        ScenarioRegistry.Register("gate-move", () => new GateScenario("gate-move", "one item move between the bags of a logged-in role, with its reply", Move));
        ScenarioRegistry.Register("gate-save", () => new GateScenario("gate-save", "the item table of 10,000 rows written crash-safe", Save));
    }

    private sealed class Sink : IGateReply
    {
        public int Sent;

        public void Send(int msgId, JsonValue body) => Sent++;

        public object? DispMessage(string ev, object? arg) => null;

        public void LogError(string text) => Log.Error(text);
    }

    /// <summary>
    /// The step argument is a factory: calling it in Setup does the preparation, and only the
    /// Action it returns is repeated.
    /// </summary>
    private sealed class GateScenario(string name, string description, Func<GateServer, Action> step) : IScenario
    {
        public string Name => name;

        public string Description => description;

        public void Setup(EngineHost host, int seed)
        {
            Tables();
            var folder = BenchTemp.Folder("gate");
            var server = GateServer.Start(host, new Sink(), folder);
            Fill(server);
            var runner = new Node("GateBench", host).AddComponent<ConfigTables.Runner>();
            runner.Step = step(server);
        }
    }

    /// <summary>
    /// The config tables are static, so TryAdd keeps rows that are already there and a second setup
    /// in the same process does not throw on a duplicate id. Both hats point through typeId_sub to
    /// the item type 2004 added first.
    /// </summary>
    private static void Tables()
    {
        global::Config.ItemType.m_dicValues.TryAdd(2004, new global::Config.ItemType { id = 2004, typeId = 2, position = 3 });
        global::Config.ItemEquip.m_dicValues.TryAdd(Hat, new global::Config.ItemEquip { id = Hat, typeId = 2, typeId_sub = 2004 });
        global::Config.ItemEquip.m_dicValues.TryAdd(Hat2, new global::Config.ItemEquip { id = Hat2, typeId = 2, typeId_sub = 2004 });
        global::Config.Item.m_dicValues.TryAdd(Coin, new global::Config.Item { id = Coin, typeId = 1 });
        gate.itemManager = new ItemManager();
        gate.itemManager.RegistItems();
    }

    private static void Fill(GateServer server)
    {
        var data = server.Data;
        for (var r = 0; r < Roles; r++)
        {
            var role = data._pRoleData.CreateRole(null, "", 0, 1, "1,2")!._pRole;
            role.key = "k";
            for (var i = 0; i < ItemsPerRole; i++)
            {
                // Item 0 is the worn hat, item 1 the loose hat that Move looks up, and items 2 to
                // 99 are 98 coins.
                var tid = i == 0 ? Hat : i == 1 ? Hat2 : Coin;
                ItemCreater.CreateItem(role.id_local, i == 0 ? ItemMasType.EQUIP : ItemMasType.NO_BAG, 0, tid, 1);
            }
        }
        data.SaveAll();
    }

    /// <summary>
    /// The request body is built once and only its uid changes, so building a request adds little
    /// to the measured step.
    /// </summary>
    private static Action Login(GateServer server)
    {
        var players = GateState.Current.players;
        var next = 0;
        var body = JsonValue.NewObject();
        body["key"] = "k";
        return () =>
        {
            // Cycles through ids 1 to 100: next = 0 gives 1, 99 gives 100, and 100 gives 1 again.
            var id = next++ % Roles + 1;
            // Each role logs in once per run; forget it so the next round logs it in again.
            players._dicPlayers.Remove(id);
            body["uid"] = id;
            server.Handle(1, body);
        };
    }

    /// <summary>
    /// Role 1 is logged in once here, outside the repeated action. First throws if Fill did not
    /// give that role its second hat.
    /// </summary>
    private static Action Move(GateServer server)
    {
        var login = JsonValue.NewObject();
        login["uid"] = 1;
        login["key"] = "k";
        server.Handle(1, login);
        var hat2 = LocalItem.m_dicValues.Values.First(i => i.user_id == 1 && i.tid == Hat2).uid_local;
        var move = JsonValue.NewObject();
        move["uid"] = 1;
        move["p2"] = hat2;
        var on = true;
        return () =>
        {
            // Two requests alternate, op 1 with p1 2 and then op 2 with p1 1, always for the same
            // item in p2.
            move["op"] = on ? 1 : 2;
            move["p1"] = on ? 2 : 1;
            on = !on;
            server.Handle(4, move);
        };
    }

    private static Action Save(GateServer server) => () =>
    {
        // No item changes between frames, so the table is marked again before each SaveAll.
        server.Data._pItemTable.SetNeedSave(true);
        server.Data.SaveAll();
    };
}
