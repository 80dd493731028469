using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Tests.Support;
using Game.Tests.Config;
using Vossa;

namespace Game.Tests.LevelEditor;

/// <summary>A host of its own with the shipped tables read, an editor on a folder of its own, and the pop-ups and log lines it made.</summary>
public abstract class LevelEditorBed : IDisposable
{
    protected readonly List<string> Said = [];
    protected readonly List<string> Logged = [];
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "leveled-" + Guid.NewGuid().ToString("N"));
    protected readonly LevelEditing Editor;
    private readonly Action<LogMessage> onLine;

    protected LevelEditorBed()
    {
        _ = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        foreach (var table in ConfigReader.Tables)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(ShippedTables.PathOf(table.Name)));
            var reader = new IDataReader();
            reader.LoadData(document.RootElement.GetProperty("fields"), document.RootElement.GetProperty("items"), table.Name);
            table.Read(reader);
        }
        onLine = TestLog.ThisTest(m =>
        {
            lock (Logged) Logged.Add(m.Text);
        });
        Log.MessageLogged += onLine;
        Editor = new LevelEditing(Folder) { Say = Said.Add };
    }

    public void Dispose()
    {
        Log.MessageLogged -= onLine;
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
        GC.SuppressFinalize(this);
    }

    protected static JsonValue Map(int id)
    {
        var row = JsonValue.NewObject();
        row["id"] = id;
        row["name"] = "test map";
        row["scene"] = "Island01";
        return row;
    }

    /// <summary>Places a new node of a kind at (x, 0, z) through the cursor, as a click does.</summary>
    protected s_plant Place(enum_plant_type kind, float x = 0, float z = 0)
    {
        Editor.StartPlace(kind);
        var placed = Editor.gbHolder.template!;
        Editor.Click(0, new Vector3(x, 0, z), null);
        return placed;
    }

    protected List<int> Ids() => Editor.infolist.Select(p => p.id).ToList();
}
