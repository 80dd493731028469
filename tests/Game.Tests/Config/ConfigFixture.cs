using System.Text.Json;
using Engine;
using Engine.Tests.Support;

namespace Game.Tests.Config;

/// <summary>
/// Builds small table files in memory and records what the reader reports. Each fixture makes a
/// new host, so its tables start empty.
/// </summary>
internal sealed class ConfigFixture : IDisposable
{
    public readonly List<LogMessage> Lines = [];
    private readonly Action<LogMessage> onLine;

    public ConfigFixture()
    {
        _ = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        onLine = TestLog.ThisTest(OnLine);
        Log.MessageLogged += onLine;
    }

    public void Dispose()
    {
        Log.MessageLogged -= onLine;
    }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public bool Logged(string part) => Lines.Any(l => l.Text.Contains(part, StringComparison.Ordinal));

    public int Count(string part) => Lines.Count(l => l.Text.Contains(part, StringComparison.Ordinal));

    /// <summary>A reader loaded from a file with these rows and, when given, column definitions.</summary>
    public static IDataReader Reader(string name, string?[]? items, object[]? fields = null)
    {
        var json = JsonSerializer.Serialize(new { items, fields });
        using var document = JsonDocument.Parse(json);
        var reader = new IDataReader();
        reader.LoadData(document.RootElement.GetProperty("fields").Clone(), document.RootElement.GetProperty("items").Clone(), name);
        return reader;
    }

    public static object Field(int id, string name, string type = "int", string comment = "") =>
        new { id, type, name, comment };

    private void OnLine(LogMessage message)
    {
        lock (Lines) Lines.Add(message);
    }
}
