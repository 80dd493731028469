using System.Diagnostics;
using Engine;
using Vossa;

namespace Bench.Scenarios;

/// <summary>
/// The per-frame cost of the scripts' Update call and of one forwarded event (a monster's hit-point
/// change with a short JSON text), through the Lua module as the game runs them.
/// </summary>
public static class LuaBridge
{
    public readonly record struct Result(double UpdateMicros, long UpdateBytes, double EventMicros, long EventBytes);

    private const string Scripts = """
        CSEventManager = { n = 0 }
        function CSEventManager.ProcEvent(ev, json) CSEventManager.n = CSEventManager.n + #json end
        local frames = 0
        function Update(dt, unscaled) frames = frames + 1 end
        """;

    private const string Json = "{\"uid\":100234,\"hp\":5230,\"maxhp\":12000,\"name\":\"crab 'king'\",\"pos\":[12.5,0,-3.25]}";

    public static Result Run(int frames = 20000)
    {
        var output = Log.Output;
        Log.Output = null;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        ManagerBase.mb.Clear();
        var lua = new XLuaManager();
        ManagerBase.mb.Add("LUA", lua);
        try
        {
            ManagerBase.Update(0.016f);
            lua.luaEnv!.DoString(Scripts);
            ManagerBase.DispMessage("EVENT_LUA_RESTART", lua.luaEnv);
            var updater = (LuaUpdater)lua.GetProcessorbase("up")!;
            host.RunFrame(0.016f);

            var update = Measure(frames, () => updater.OnUpdate(0.016f));
            var forwarded = Measure(frames, () => ManagerBase.DispMessage("EVENT_CALLLUA_MONSTERHPCHG", Json));
            return new Result(update.Micros, update.Bytes, forwarded.Micros, forwarded.Bytes);
        }
        finally
        {
            lua.luaEnv?.Dispose();
            ManagerBase.mb.Clear();
            Log.Output = output;
        }
    }

    private static (double Micros, long Bytes) Measure(int count, Action step)
    {
        for (int i = 0; i < count / 10; i++) step();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) step();
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (watch.Elapsed.TotalMilliseconds * 1000 / count, bytes / count);
    }
}
