/*
 * Two loads over the built-in data tables: one builds a new GameDatas every frame, the other
 * builds it once and only searches it. Both setups make the host current and install a ResMgr
 * before a GameDatas is constructed. For the lookups, Setup also draws the keys and their order
 * from the seed, so every frame repeats the same searches.
 */
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Data;

namespace Bench;

/// <summary>Reading every built-in data table, once per frame.</summary>
public sealed class DataLoadScenario : IScenario
{
    public string Name => "data-load";

    public string Description => "all built-in data tables read and indexed every frame";

    public void Setup(EngineHost host, int seed)
    {
        host.MakeCurrent();
        Global.gApp.gResMgr = new ResMgr();
        new Node("data", host).AddComponent<Loader>();
    }

    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("data-load", () => new DataLoadScenario());
        ScenarioRegistry.Register("data-lookup", () => new DataLookupScenario());
    }

    private sealed class Loader : Component
    {
        /// <summary>
        /// Holds the newest tables; the previous set stays reachable until its successor is fully
        /// built, so from the second frame on two sets are in memory during a load.
        /// </summary>
        public GameDatas? Last;

        protected override void Update() => Last = new GameDatas();
    }
}

/// <summary>10,000 halving-search lookups per frame over int- and text-keyed tables, hits and misses.</summary>
public sealed class DataLookupScenario : IScenario
{
    public const int LookupsPerFrame = 10_000;

    public string Name => "data-lookup";

    public string Description => $"{LookupsPerFrame} table lookups per frame (items, passes, general config)";

    public void Setup(EngineHost host, int seed)
    {
        host.MakeCurrent();
        Global.gApp.gResMgr = new ResMgr();
        var datas = new GameDatas();
        var random = new Random(seed);
        // Each key array ends with one extra key meant to miss. With 99 real keys, about one
        // lookup in 100 draws it.
        var items = datas.ItemData.items.Select(i => i.id).Append(999_999).ToArray();
        var passes = datas.PassData.items.Select(p => p.id).Append(100_000).ToArray();
        var keys = datas.GeneralConfigData.items.Select(c => c.id!).Append("NoSuchKey").ToArray();
        var plan = new int[LookupsPerFrame];
        // Drawn here so the frames don't pay for random numbers. The draws are never negative, so
        // the remainder in Update is a valid index: 25 over 10 keys gives 5.
        for (var i = 0; i < plan.Length; i++) plan[i] = random.Next(int.MaxValue);
        var lookup = new Node("lookup", host).AddComponent<Lookup>();
        lookup.Init(datas, items, passes, keys, plan);
    }

    private sealed class Lookup : Component
    {
        private GameDatas datas = null!;
        private int[] items = [], passes = [], plan = [];
        private string[] keys = [];
        public int Found;

        public void Init(GameDatas d, int[] i, int[] p, string[] k, int[] order)
        {
            datas = d;
            items = i;
            passes = p;
            keys = k;
            plan = order;
        }

        protected override void Update()
        {
            var found = 0;
            for (var i = 0; i < plan.Length; i++)
            {
                var n = plan[i];
                // Splits the 10,000 lookups into 3,334 items, 3,333 passes and 3,333 text keys.
                switch (i % 3)
                {
                    case 0: if (datas.ItemData.Get(items[n % items.Length]) != null) found++; break;
                    case 1: if (datas.PassData.Get(passes[n % passes.Length]) != null) found++; break;
                    default: if (datas.GeneralConfigData.Get(keys[n % keys.Length]) != null) found++; break;
                }
            }
            Found = found;
        }
    }
}
