using System.Diagnostics;
using System.Text.Json;

namespace Bench.Scenarios;

/// <summary>
/// Reads all 48 start-up tables from the shipped bytes into their classes, next to a bare JSON parse of
/// the same bytes; the ratio is what the table reader costs on top of parsing.
/// </summary>
public static class ConfigTables
{
    public readonly record struct Result(double TablesMs, double ParseMs)
    {
        public double Ratio => TablesMs / ParseMs;
    }

    public static Result Run(string contentRoot, int rounds = 50)
    {
        var files = ConfigReader.Tables
            .Select(t => (t.Name, t.Read, Text: File.ReadAllText(Path.Combine(contentRoot, dbtool.GetFilePath(t.Name)))))
            .ToArray();
        var output = Engine.Log.Output;
        Engine.Log.Output = null;
        try
        {
            LoadAll(files);
            ParseAll(files);
            var tables = Time(() => LoadAll(files), rounds);
            var parse = Time(() => ParseAll(files), rounds);
            return new Result(tables, parse);
        }
        finally
        {
            Engine.Log.Output = output;
        }
    }

    private static void LoadAll((string Name, ReadData Read, string Text)[] files)
    {
        foreach (var (name, read, text) in files)
        {
            Reset(name);
            using var document = JsonDocument.Parse(text);
            var reader = new IDataReader();
            reader.LoadData(document.RootElement.GetProperty("fields"), document.RootElement.GetProperty("items"), name);
            read(reader);
        }
    }

    private static void ParseAll((string Name, ReadData Read, string Text)[] files)
    {
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(file.Text);
            foreach (var item in document.RootElement.GetProperty("items").EnumerateArray()) item.GetString();
        }
    }

    // The classes keep their rows for the run; each round starts them empty again.
    private static void Reset(string name) =>
        typeof(ConfigReader).Assembly.GetType("Config." + name)!
            .GetMethod("ResetForTests", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(null, null);

    private static double Time(Action action, int rounds)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) action();
        return watch.Elapsed.TotalMilliseconds / rounds;
    }
}
