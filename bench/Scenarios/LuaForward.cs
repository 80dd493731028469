using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;
using Vossa;
using Vossa.Framework.Lua;

namespace Bench.Scenarios;

/// <summary>
/// One forwarded event, a monster's hit-point change with a short JSON text, timed the old way (a
/// chunk written with the texts as literals and compiled per event) and the way the Lua module
/// forwards it now (a cached chunk, the texts passed as values), in one run: ns and managed bytes per event.
/// </summary>
public sealed class LuaForwardMeasurement : IMeasurement
{
    private const string Event = "EVENT_CALLLUA_MONSTERHPCHG";

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("lua-forward", () => new LuaForwardMeasurement());

    public int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--events");
        var events = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) ? n : 200_000;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var env = ((XLuaManager)LuaBridge.Start(host).mgr).luaEnv!;

        // "--only now" leaves the old way out, for a profiler's view of the new one alone.
        var nowOnly = Array.IndexOf(args, "now") > 0;
        var old = nowOnly ? (Ns: double.NaN, Bytes: double.NaN) : Time(events, () => CompiledPerEvent(env, Event, LuaBridge.Json));
        var now = Time(events, static () => ManagerBase.DispMessage(Event, LuaBridge.Json));
        env.DoString("assert(CSEventManager.n > 0)");

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"lua-forward: one {Event} with a {LuaBridge.Json.Length}-char JSON text; {events} events after at least 1 s of warm-up each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"compiled per event (old): {old.Ns,8:F1} ns/event  {old.Bytes,7:F1} B/event"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cached chunk (now):       {now.Ns,8:F1} ns/event  {now.Bytes,7:F1} B/event"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"speed-up {old.Ns / now.Ns:F1}x"));
        return 0;
    }

    private static (double Ns, double Bytes) Time(int events, Action send)
    {
        // Long enough for the JIT's tiering to settle and the Lua collector to reach its steady pace.
        var warm = Stopwatch.GetTimestamp();
        for (var k = 0; k < events / 10 || Stopwatch.GetElapsedTime(warm).TotalSeconds < 1; k++) send();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var k = 0; k < events; k++) send();
        var ticks = Stopwatch.GetTimestamp() - start;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (ticks * 1e9 / Stopwatch.Frequency / events, (double)bytes / events);
    }

    // The forwarding as it was: the call written out with escaped literals and run as a new chunk.
    private static void CompiledPerEvent(LuaEnv env, string ev, string json)
    {
        var chunk = new StringBuilder(64);
        chunk.Append("CSEventManager.ProcEvent(");
        LuaLiteral.Append(chunk, ev);
        chunk.Append(", ");
        LuaLiteral.Append(chunk, json);
        chunk.Append(')');
        env.DoString(chunk.ToString(), "chunk");
    }
}
