using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Framework;

namespace Bench;

internal static class NetScenarios
{
    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("net-drain", () => new NetDrainScenario(infoShown: true));
        ScenarioRegistry.Register("net-drain-quiet", () => new NetDrainScenario(infoShown: false));
    }
}

/// <summary>
/// The started game with a burst of 10,000 received messages queued whenever the queue runs dry:
/// heartbeat replies, campaign pushes, mail lists and one bag message of 200 items. Each frame
/// routes as many as the per-frame bound lets through, so the figures are one bounded drain. The
/// quiet variant runs with the log level hiding information lines, as a player's game may.
/// </summary>
public sealed class NetDrainScenario(bool infoShown) : IScenario
{
    public const int Burst = 10_000;

    public string Name => infoShown ? "net-drain" : "net-drain-quiet";

    public string Description => $"started game routing a queued burst of {Burst} server messages (one bag message of 200 items), bounded per frame" +
        (infoShown ? "" : ", information lines hidden");

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        GameContext.Of(host).Set(new LogLevel { ShowsInfo = infoShown });
        var net = (NetManager)ManagerBase.mb["net"].GetProcessorbase("Netmgr")!;
        var random = new Random(seed);
        var burst = new MessageContainer[Burst];
        var bag = JsonValue.NewArray();
        for (var i = 0; i < 200; i++)
            bag.Add(JsonValue.Parse("{\"btype\":1,\"op\":0,\"id\":" + (i + 1) + ",\"tid\":" + random.Next(1000, 2000) + ",\"count\":" + random.Next(1, 99) + "}"));
        for (var i = 0; i < Burst; i++)
        {
            burst[i] = (i % 4) switch
            {
                0 => new MessageContainer(10007, JsonValue.NewObject()),
                // As the server words them: an island's new state, a mail summary, a mail's taken attachments.
                1 => new MessageContainer(1224, JsonValue.Parse("{\"op\":\"update_island\",\"uid\":" + i + ",\"p0\":1}")),
                2 => new MessageContainer(22, JsonValue.Parse("[{\"eid\":" + i + ",\"title\":\"信\",\"attachment\":0,\"time\":0,\"viewed\":0}]")),
                _ => new MessageContainer(25, JsonValue.Parse("[{\"eid\":" + i + ",\"attachment\":2,\"result\":0}]")),
            };
        }
        burst[Burst / 2] = new MessageContainer(2, bag);
        new Node("net-burst", host).AddComponent<Refill>().Setup(net.MsgPool, burst);
    }

    private sealed class Refill : Component
    {
        private MessagePool? pool;
        private MessageContainer[] burst = [];

        public void Setup(MessagePool target, MessageContainer[] records)
        {
            pool = target;
            burst = records;
        }

        protected override void Update()
        {
            if (pool == null || pool.Count > 0) return;
            foreach (var record in burst) pool.Push(record);
        }
    }
}
