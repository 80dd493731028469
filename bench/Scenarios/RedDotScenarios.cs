using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench;

/// <summary>
/// A bag message of 500 new backpack equipment items reaching the red dots: each item is marked new
/// (stored for the role) and, its position being free, can be equipped; both dots climb a five-deep
/// tree with a widget on every node. It times the frame that handles the message (routing, bags,
/// marks, propagation, the end-of-frame write of the stored marks) and, apart, the propagation
/// alone (the 1,000 trigger calls). Each round starts from a fresh tree and empty bags.
/// </summary>
public sealed class RedDotBagMeasurement : IMeasurement
{
    public const int Items = 500;
    public const float FrameBudgetMs = 16f;

    // The least rounds run before timing; they go on until the runtime's recompilation of hot code is done.
    public const int Warmup = 20;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("red-dots", () => new RedDotBagMeasurement());

    public int Run(string[] args)
    {
        var rounds = Option(args, "--rounds", 60);
        var folder = Path.Combine(Path.GetTempPath(), "vossa-bench-reddot-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        host.Services.Set(new Preferences(folder));
        Tables();
        ManagerBase.mb.Add("red_dot", new RedDotMgr());
        new ItemHandler().RegistFunctions();
        Frame(host);
        Frame(host);
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
        ManagerBase.DispMessage("RED_INIT_PLAYER", 1001);
        var red = (RedDotProcessor)ManagerBase.mb["red_dot"].GetProcessorbase("red_dot")!;
        foreach (var key in new[] { "main", "main_bag", "bag_page", "bag_equip", "bag_equip_list", "main_weapon" })
        {
            var node = new Node("dot_" + key, host);
            node.SetActive(false);
            var widget = node.AddComponent<RedDotControl>();
            widget.key = key;
            widget.itemNewDot = Child(node, "itemNew");
            widget.canEquipDot = Child(node, "canEquip");
            node.SetActive(true);
        }

        var messageMs = new double[rounds];
        var propagationMs = new double[rounds];
        var uid = 0;
        (double Message, double Propagation) Round()
        {
            // A fresh tree and empty bags, so every round carries the same load.
            ManagerBase.DispMessage("EVENT_CLOSE_ITEM_WINDOW", "item");
            ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
            red.equipRed.dicBagEquip.Clear();
            BagManager.Current.backPackEx._dicItems.Clear();
            Frame(host);
            var bag = JsonValue.NewArray();
            for (var i = 0; i < Items; i++)
                bag.Add(JsonValue.Parse("{\"btype\":1,\"op\":9,\"id\":" + (++uid) + ",\"tid\":" + (20001 + i % 10) + ",\"count\":1}"));

            var start = Stopwatch.GetTimestamp();
            MessageManager.BrocastEvent(2, bag);
            Frame(host);
            var message = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
            start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Items; i++)
            {
                red.TriggerTabRedDot("item_new", "2", uid - i);
                red.TriggerTabRedDot("can_equip", "", uid - i);
            }

            return (message, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var settle = Settle.WarmUp(() => Round(), Warmup);
        for (var round = 0; round < rounds; round++) (messageMs[round], propagationMs[round]) = Round();
        host.Quit();
        try { Directory.Delete(folder, true); } catch (IOException) { }

        Console.WriteLine(settle.ToString());
        Print("bag message of " + Items + " equipment items, whole frame", messageMs);
        Print("propagation of " + (Items * 2) + " triggers through the tree", propagationMs);
        var worst = messageMs.Max();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"worst frame {worst:F3} ms: {(worst <= FrameBudgetMs ? "within" : "OVER")} the {FrameBudgetMs} ms budget"));
        return worst <= FrameBudgetMs ? 0 : 1;
    }

    private static void Frame(EngineHost host)
    {
        host.RunFrame(1f / 60f);
        ManagerBase.Update(1f / 60f);
    }

    private static Node Child(Node parent, string name)
    {
        var child = new Node(name, parent.Host);
        child.SetParent(parent, false);
        child.SetActive(false);
        return child;
    }

    /// <summary>Ten equipment templates over ten free positions, and a tree the dots climb.</summary>
    private static void Tables()
    {
        for (var i = 0; i < 10; i++)
        {
            Config.ItemType.m_dicValues[100 + i] = new Config.ItemType { id = 100 + i, position = i };
            Config.ItemEquip.m_dicValues[20001 + i] = new Config.ItemEquip { id = 20001 + i, typeId = 2, typeId_sub = 100 + i };
        }
        foreach (var (id, parent) in new[] { ("main", ""), ("main_bag", "main"), ("bag_page", "main_bag"), ("bag_equip", "bag_page"), ("bag_equip_list", "bag_equip"), ("main_weapon", "main") })
            Config.RedDotUI.m_dicValues[id] = new Config.RedDotUI { id = id, parent = parent };
        Config.RedDotTrigger.m_dicValues[1] = new Config.RedDotTrigger { id = 1, title = "item_new", item_param = "2", triggerPage = ["bag_equip_list"] };
        Config.RedDotTrigger.m_dicValues[2] = new Config.RedDotTrigger { id = 2, title = "can_equip", item_param = "", triggerPage = ["bag_equip_list", "main_weapon"] };
        Config.RedDotTrigger.m_dicValues[3] = new Config.RedDotTrigger { id = 3, title = "item_window_close", item_param = "", triggerPage = ["bag_equip_list"] };
    }

    private static void Print(string what, double[] ms)
    {
        var sorted = ms.Order().ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: ms p50 {At(0.5):F3}  p95 {At(0.95):F3}  max {sorted[^1]:F3}  ({sorted.Length} rounds)"));
    }

    private static int Option(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
