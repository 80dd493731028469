using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Bench.Scenarios;
using Engine;
using Vossa;
using Vossa.Startup;
using Vossa.Data;

namespace Bench;

/// <summary>
/// One-process comparisons that frame timing cannot give: the table loads against a bare parse of the
/// same bytes, measured in alternating rounds so both see the same machine state, and the boot of the
/// shipped game to its first frame.
/// </summary>
internal static class TableBench
{
    // The least untimed rounds; they go on until the tiered JIT has settled on its optimised code.
    private const int Warmup = 60;

    /// <summary>bench tables [--rounds N]: config load of the start-up tables and data load of the data tables, each against a bare parse.</summary>
    public static int Tables(int rounds)
    {
        Log.Output = null;
        var content = new EngineOptions().ContentRoot;
        // The tables load into the current host's game.
        _ = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var configFiles = ConfigTables.ReadFiles(content);
        var dataFiles = DataFiles(content);

        var configLoad = new List<double>();
        var configGeneral = new List<double>();
        var configParse = new List<double>();
        var dataLoad = new List<double>();
        var dataParse = new List<double>();
        void Round(bool timed)
        {
            ConfigTables.ResetAll();
            Time(timed ? configLoad : null, () => ConfigTables.LoadAll(configFiles));
            ConfigTables.ResetAll();
            Time(timed ? configGeneral : null, () => ConfigTables.LoadAllGeneral(configFiles));
            Time(timed ? configParse : null, () => ConfigTables.ParseAll(configFiles));
            Time(timed ? dataLoad : null, () => LoadData(dataFiles));
            Time(timed ? dataParse : null, () => ParseData(dataFiles));
        }

        var settle = Settle.WarmUp(() => Round(false), Warmup);
        for (var i = 0; i < rounds; i++) Round(true);

        Console.WriteLine(settle.ToString());
        Report("config load", configFiles.Length, configLoad, configParse);
        Report("config load, general reader", configFiles.Length, configGeneral, configParse);
        Report("data load", dataFiles.Length, dataLoad, dataParse);
        return 0;
    }

    /// <summary>bench boot: the shipped game booted as the program boots it, to the end of its first frame.</summary>
    public static int Boot()
    {
        Log.Output = null;
        var start = Stopwatch.GetTimestamp();
        var data = BenchTemp.Folder("boot");
        {
            var content = new EngineOptions().ContentRoot;
            var host = GameBoot.CreateHost(new LaunchOptions { Headless = true }, new EnginePaths(data, content), new ManualClock());
            host.Scenes.LoadScene(host.Scenes.FirstSceneName!);
            HeadlessRunner.Run(host, 1, 1f / 60f);
            var firstFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var frames = 1;
            while (frames < 3000 && !ConfigTables.Loaded())
            {
                frames += HeadlessRunner.Run(host, 1, 1f / 60f);
                Thread.Sleep(1);
            }
            var loaded = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"boot: first frame after {firstFrame:F1} ms; config tables in after {frames} frames, {loaded:F1} ms"));
            return 0;
        }
    }

    internal readonly record struct DataFile(string Name, Func<JsonValue, object> FromJson, byte[] Bytes);

    private static DataFile[] DataFiles(string content) => typeof(GameDatas).Assembly.GetTypes()
        .Where(t => t.Namespace == "Vossa.Data" && t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDataAsset<>)))
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .Select(t =>
        {
            var name = (string)t.GetField("AssetName")!.GetValue(null)!;
            var fromJson = t.GetMethod("FromJson", BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<Func<JsonValue, object>>();
            return new DataFile(name, fromJson, File.ReadAllBytes(Path.Combine(content, "Resources", "Config", name + ".json")));
        })
        .ToArray();

    private static void LoadData(DataFile[] files)
    {
        foreach (var file in files) file.FromJson(JsonValue.Parse(file.Bytes));
    }

    private static void ParseData(DataFile[] files)
    {
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(file.Bytes);
        }
    }

    private static void Time(List<double>? into, Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private static void Report(string what, int tables, List<double> load, List<double> parse)
    {
        double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        var l = Median(load);
        var p = Median(parse);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what} of {tables} tables: median {l:F3} ms, bare System.Text.Json parse {p:F3} ms, ratio {l / p:F2}x ({load.Count} rounds)"));
    }
}
