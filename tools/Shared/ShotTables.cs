using System.Text.Json;
using Vossa;

/// <summary>The shipped tables read straight from the content folder, for window checks that build a level without the start chain.</summary>
internal static class ShotTables
{
    public static void Load(string content)
    {
        foreach (var table in ConfigReader.Tables)
        {
            var file = Path.Combine(content, "config", "excel", table.Name + ".json");
            if (!File.Exists(file)) continue;
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            var reader = new IDataReader();
            reader.LoadData(document.RootElement.GetProperty("fields"), document.RootElement.GetProperty("items"), table.Name);
            table.Read(reader);
        }
    }
}
