using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;

namespace Bench.Scenarios;

/// <summary>
/// All 48 start-up tables read from the shipped bytes into their classes once a frame ("config-load"),
/// and a bare JSON parse of the same bytes ("config-parse"); the ratio of the two is what the table
/// reader costs on top of parsing.
/// </summary>
internal static class ConfigTables
{
    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("config-load", () => new ConfigLoadScenario());
        ScenarioRegistry.Register("config-parse", () => new ConfigParseScenario());
    }

    internal readonly record struct File(string Name, ReadData Read, string Text);

    internal static File[] ReadFiles(string contentRoot) => ConfigReader.Tables
        .Select(t => new File(t.Name, t.Read, System.IO.File.ReadAllText(Path.Combine(contentRoot, dbtool.GetFilePath(t.Name)))))
        .ToArray();

    /// <summary>Empties every table, so the next load starts from nothing.</summary>
    internal static void ResetAll() => Vossa.GameContext.Current.Set(new Config.TableStore());

    internal static bool Loaded() => Config.Tips.m_dicValues.Count > 0;

    internal static void LoadAll(File[] files)
    {
        foreach (var file in files)
        {
            // As the game reads them once fetched (ExcelLoader).
            file.Read(Vossa.ConfigFile.Read(file.Text, file.Name));
        }
    }

    /// <summary>The same tables through the general JSON reader, as every file was read before the one-pass read.</summary>
    internal static void LoadAllGeneral(File[] files)
    {
        foreach (var file in files)
        {
            var root = JsonValue.ParseContent(file.Text, dbtool.GetFilePath(file.Name));
            var reader = new IDataReader();
            reader.LoadData(root["fields"], root["items"], file.Name);
            file.Read(reader);
        }
    }

    internal static void ParseAll(File[] files)
    {
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(file.Text);
            foreach (var item in document.RootElement.GetProperty("items").EnumerateArray()) item.GetString();
        }
    }

    internal sealed class Runner : Component
    {
        public Action? Step;

        protected override void Update() => Step?.Invoke();
    }
}

public sealed class ConfigLoadScenario : IScenario
{
    public string Name => "config-load";

    public string Description => "all 48 start-up tables read into their classes every frame";

    public void Setup(EngineHost host, int seed)
    {
        var files = ConfigTables.ReadFiles(host.Options.ContentRoot);
        // The classes keep their rows; each round starts them empty again.
        new Node("tables", host).AddComponent<ConfigTables.Runner>().Step = () =>
        {
            ConfigTables.ResetAll();
            ConfigTables.LoadAll(files);
        };
    }
}

public sealed class ConfigParseScenario : IScenario
{
    public string Name => "config-parse";

    public string Description => "a plain JSON parse of the same 48 table files every frame";

    public void Setup(EngineHost host, int seed)
    {
        var files = ConfigTables.ReadFiles(host.Options.ContentRoot);
        new Node("tables", host).AddComponent<ConfigTables.Runner>().Step = () => ConfigTables.ParseAll(files);
    }
}
