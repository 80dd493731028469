using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench.Scenarios;

/// <summary>
/// The per-frame cost of the scripts' Update call ("lua-update") and of one forwarded event a frame,
/// a monster's hit-point change with a short JSON text ("lua-event"), through the Lua module as the
/// game runs them.
/// </summary>
internal static class LuaBridge
{
    private const string Scripts = """
        CSEventManager = { n = 0 }
        function CSEventManager.ProcEvent(ev, json) CSEventManager.n = CSEventManager.n + #json end
        local frames = 0
        function Update(dt, unscaled) frames = frames + 1 end
        """;

    internal const string Json = "{\"uid\":100234,\"hp\":5230,\"maxhp\":12000,\"name\":\"crab 'king'\",\"pos\":[12.5,0,-3.25]}";

    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("lua-update", () => new LuaUpdateScenario());
        ScenarioRegistry.Register("lua-event", () => new LuaEventScenario());
    }

    /// <summary>The Lua module alone in the module table, with the scripts loaded and the frame calls bound.</summary>
    internal static LuaUpdater Start(EngineHost host)
    {
        host.MakeCurrent();
        ManagerBase.mb.Clear();
        var lua = new XLuaManager();
        ManagerBase.mb.Add("LUA", lua);
        ManagerBase.Update(0.016f);
        lua.luaEnv!.DoString(Scripts);
        ManagerBase.DispMessage("EVENT_LUA_RESTART", lua.luaEnv);
        var updater = (LuaUpdater)lua.GetProcessorbase("up")!;
        // A scenario that measured an unbound call would report nothing at all.
        if (updater.luaUpdate == null) throw new InvalidOperationException("the scripts' Update is not bound");
        return updater;
    }

    internal sealed class Runner : Component
    {
        public Action? Step;

        protected override void Update() => Step?.Invoke();
    }
}

public sealed class LuaUpdateScenario : IScenario
{
    public string Name => "lua-update";

    public string Description => "the scripts' Update call once a frame";

    public void Setup(EngineHost host, int seed)
    {
        var updater = LuaBridge.Start(host);
        new Node("lua", host).AddComponent<LuaBridge.Runner>().Step = () => updater.OnUpdate(0.016f);
    }
}

public sealed class LuaEventScenario : IScenario
{
    public string Name => "lua-event";

    public string Description => "one EVENT_CALLLUA_MONSTERHPCHG forwarded to the scripts a frame";

    public void Setup(EngineHost host, int seed)
    {
        LuaBridge.Start(host);
        new Node("lua", host).AddComponent<LuaBridge.Runner>().Step = () => ManagerBase.DispMessage("EVENT_CALLLUA_MONSTERHPCHG", LuaBridge.Json);
    }
}
