using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Audio;

namespace Bench.Scenarios;

/// <summary>
/// The same sends through the event catalog's typed senders and through the string form they wrap,
/// interleaved in one run: a query answered by the booted game's audio module and a query with an
/// int argument (boxed either way) that no module answers, over the whole module table (24 modules, 67 processors).
/// </summary>
public sealed class EventSendMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("event-send", () => new EventSendMeasurement());

    public int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--events");
        var events = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) ? n : 200_000;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        FrameworkScenarios.Boot(host);

        float sum = 0;
        var rounds = new List<(string Name, double Ns, double Bytes)>();
        Action queryString = () => sum += ManagerBase.DispMessage(AudioEvents.EVENT_MUSIC_GETMUSICVOLUMN) is float v ? v : 0f;
        Action queryTyped = () => sum += AudioEvents.Send.EVENT_MUSIC_GETMUSICVOLUMN() ?? 0f;
        Action sendString = () => sum += ManagerBase.DispMessage(CampaignServerEvents.EVENT_CAMPAIGN_GETISLANDDATA, 5) is CampaignData.Island ? 1 : 0;
        Action sendTyped = () => sum += CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(5) is not null ? 1 : 0;
        // Five rounds in the order string, typed, typed, string, so a change of load on the machine
        // falls on both forms alike; the best round of each is reported.
        for (var round = 0; round < 5; round++)
        {
            rounds.Add(Time("query, string", events, queryString));
            rounds.Add(Time("query, typed", events, queryTyped));
            rounds.Add(Time("query, typed", events, queryTyped));
            rounds.Add(Time("query, string", events, queryString));
            rounds.Add(Time("int argument, string", events, sendString));
            rounds.Add(Time("int argument, typed", events, sendTyped));
            rounds.Add(Time("int argument, typed", events, sendTyped));
            rounds.Add(Time("int argument, string", events, sendString));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"event-send: {events} sends per round, best of 10 rounds each (checksum {sum:F0})"));
        foreach (var group in rounds.GroupBy(r => r.Name))
        {
            var best = group.MinBy(r => r.Ns);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group.Key,-20} {best.Ns,8:F1} ns/send  {group.Max(r => r.Bytes),6:F1} B/send"));
        }
        return 0;
    }

    private static (string Name, double Ns, double Bytes) Time(string name, int events, Action send)
    {
        var warm = Stopwatch.GetTimestamp();
        for (var k = 0; k < events / 10 || Stopwatch.GetElapsedTime(warm).TotalSeconds < 0.5; k++) send();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var k = 0; k < events; k++) send();
        var ticks = Stopwatch.GetTimestamp() - start;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (name, ticks * 1e9 / Stopwatch.Frequency / events, (double)bytes / events);
    }
}
