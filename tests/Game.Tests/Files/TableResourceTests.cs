/*
 * Walks the shipped tables and checks that what they name exists: resources, icons, scenes and the
 * texts of level objectives. Tables come in two formats: files in Resources/Config hold objects
 * under _Items, while files in config/excel hold rows as strings joined with '&', with column
 * names in a separate fields list. NamedPaths turns both into one stream of file, row, column and
 * path, which the resource and icon tests filter. The scene and objective tests read their files
 * directly.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.Files;

/// <summary>Every picture, model, effect and sound a shipped table names is shipped with the game.</summary>
public sealed partial class TableResourceTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    // Cells that hold a slash but are not read as resources: the pass background's name is read for
    // its digits only; an effect's folder and an animation folder are prefixes joined with a name; the
    // camp draws its residents by their icons, not by the NPC table's path.
    private static readonly HashSet<(string Table, string Column)> NotResources =
    [
        ("Pass", "_MainUIbg"), ("Fx", "fxPath"), ("Model", "anim_path"), ("CampNpc", "_NpcPath"),
    ];

    /// <summary>
    /// Wants a first segment that starts with a letter, a slash, and then nothing but non-space
    /// characters: Icons/gold passes, while 1/2, /Icons/gold and a sentence with spaces after a
    /// slash do not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*/\S*$")]
    private static partial Regex PathLike();

    /// <summary>The path-like cells of every shipped table: (file, row, column, path).</summary>
    private static IEnumerable<(string File, int Row, string Column, string Path)> NamedPaths()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "Resources", "Config"), "*.json").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            var rows = JsonValue.Parse(File.ReadAllText(file))["_Items"];
            for (var i = 0; i < rows.Count; i++)
                foreach (var column in rows[i].Keys)
                {
                    if (NotResources.Contains((table, column))) continue;
                    var value = rows[i][column];
                    // A single value is wrapped as a list of one, so plain and array cells share
                    // the same test; numbers and objects drop out at the string check.
                    foreach (var cell in value.Kind == JsonKind.Array ? value.Items : [value])
                        if (cell.Kind == JsonKind.String && PathLike().IsMatch(cell.GetString()))
                            yield return ("Resources/Config/" + table + ".json", i, column, cell.GetString());
                }
        }
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "config", "excel"), "*.json").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            var json = JsonValue.Parse(File.ReadAllText(file));
            if (json["items"].Kind != JsonKind.Array) continue;
            // Maps a column's position to its name. A position with no field entry is reported by
            // its number instead, and a repeated id would make ToDictionary throw.
            var names = json["fields"].Items.ToDictionary(f => f["id"].GetInt(), f => f["name"].GetString());
            // Kept as a list because Fx rows are gone through twice. The second pass joins cell 3
            // and cell 2, so a folder Prefabs/Fx/ and a name hit give Prefabs/Fx/hit, which is
            // yielded without the pattern test.
            var rows = json["items"].Items.Select(r => r.GetString().Split('&')).ToList();
            for (var i = 0; i < rows.Count; i++)
                for (var c = 0; c < rows[i].Length; c++)
                {
                    var column = names.GetValueOrDefault(c, c.ToString());
                    if (NotResources.Contains((table, column)) || !PathLike().IsMatch(rows[i][c])) continue;
                    yield return ("config/excel/" + table + ".json", i, column, rows[i][c]);
                }
            // An effect row names its template as folder plus name.
            if (table == "Fx")
                foreach (var (row, i) in rows.Select((r, i) => (r, i)))
                    yield return ("config/excel/Fx.json", i, "fxPath+fxName", row[3] + row[2]);
        }
    }

    [Fact]
    public void Every_resource_a_table_names_is_shipped()
    {
        var host = new EngineHost(new EngineOptions { ContentRoot = Content });
        var named = NamedPaths().ToList();
        // These two checks guard the scan itself: if it found no paths, the missing list would be
        // empty and the test would pass without having checked anything.
        Assert.Contains(named, n => n.Path.StartsWith("Icons/", StringComparison.Ordinal));
        Assert.Contains(named, n => n.Path.StartsWith("Prefabs/Actor/", StringComparison.Ordinal));
        var missing = named
            // A "{0}" is filled with a quality or step number; the first one must be there.
            .Where(n => !host.Resources.Exists(n.Path.Replace("{0}", "1", StringComparison.Ordinal)))
            .Select(n => n.File + " row " + n.Row + " " + n.Column + ": " + n.Path + " is not shipped")
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_icon_a_table_names_loads_as_a_picture()
    {
        var host = new EngineHost(new EngineOptions { ContentRoot = Content });
        // This goes further than the existence check, since the file has to load with a width
        // above 0. Distinct keeps an icon named by many rows from being loaded once per row.
        foreach (var icon in NamedPaths().Where(n => n.Path.StartsWith("Icons/", StringComparison.Ordinal)).Select(n => n.Path).Distinct())
            Assert.True(host.Resources.LoadTexture(icon) is { Width: > 0 }, icon + " does not load as a picture");
    }

    [Fact]
    public void Every_scene_a_table_names_is_shipped()
    {
        var scenes = Directory.GetFiles(Path.Combine(Content, "Scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        // Pass rows carry the scene in _Scene, island templates in their third cell, so
        // 1&x&Island_Beach gives Island_Beach. The first tuple item only serves the failure text.
        var named = JsonValue.Parse(File.ReadAllText(Path.Combine(Content, "Resources", "Config", "Pass.json")))["_Items"].Items
            .Select((row, i) => ("Resources/Config/Pass.json row " + i + " _Scene", row["_Scene"].GetString()))
            .Concat(JsonValue.Parse(File.ReadAllText(Path.Combine(Content, "config", "excel", "IslandTemplate.json")))["items"].Items
                .Select((row, i) => ("config/excel/IslandTemplate.json row " + i + " scene", row.GetString().Split('&')[2])))
            .ToList();
        Assert.NotEmpty(named);
        var missing = named.Where(n => !scenes.Contains(n.Item2)).Select(n => n.Item1 + ": " + n.Item2 + " is not in Scenes").ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>The tips rows: id to its eight language cells.</summary>
    private static Dictionary<int, string[]> TipsRows() =>
        JsonValue.Parse(File.ReadAllText(Path.Combine(Content, "config", "excel", "Tips.json")))["items"].Items
            .Select(r => r.GetString().Split('&')).ToDictionary(c => int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture), c => c[2..]);

    /// <summary>
    /// Walks a prefab's node tree depth first and yields the fields of each component that has
    /// them. The location grows with the node names: a component of type T on node B under A in
    /// Task/1.json is reported as Task/1.json/A/B T. A node with neither components nor children
    /// ends its branch.
    /// </summary>
    private static IEnumerable<(string Where, JsonValue Fields)> ModeFields(JsonValue node, string where)
    {
        if (node.TryGetValue("components", out var components))
            foreach (var component in components.Items)
                if (component.TryGetValue("fields", out var fields)) yield return (where + "/" + node["name"].GetString() + " " + component["type"].GetString(), fields);
        if (node.TryGetValue("children", out var children))
            foreach (var child in children.Items)
                foreach (var found in ModeFields(child, where + "/" + node["name"].GetString())) yield return found;
    }

    [Fact]
    public void Every_level_has_its_objectives_and_their_tips_are_written_in_every_language()
    {
        var levels = Directory.GetFiles(Path.Combine(Content, "config", "maps"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        var tasks = Path.Combine(Content, "Resources", "Prefabs", "MapData", "Task");
        // Both sides are sorted the same way, so maps and task templates must pair up by name: a
        // map without a template fails, and so does a template without a map.
        Assert.Equal(levels, Directory.GetFiles(tasks, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal));
        // Keyed by the first cell, with the second dropped and the rest kept as languages: 7&x&a&b
        // gives 7 with the texts a and b.
        var tips = TipsRows();
        var faults = new List<string>();
        // Counted inside the Where filter below: ++named > 0 holds each time it runs, and && runs
        // it only for ids other than 0.
        var named = 0;
        foreach (var level in levels)
            foreach (var (where, fields) in ModeFields(JsonValue.Parse(File.ReadAllText(Path.Combine(tasks, level + ".json"))), "Task/" + level + ".json"))
                foreach (var key in new[] { "m_TargetTipsId", "m_PlotTipsId" })
                {
                    // A component may lack either key, which is no fault.
                    if (!fields.TryGetValue(key, out var ids)) continue;
                    // 0 is a position with no text.
                    foreach (var id in ids.Items.Select(v => v.GetInt()).Where(id => id != 0 && ++named > 0))
                        if (!tips.TryGetValue(id, out var texts)) faults.Add(where + " " + key + ": tips " + id + " is not in Tips.json");
                        else if (texts.Any(t => t.Trim().Length == 0)) faults.Add(where + " " + key + ": tips " + id + " has an empty language");
                }
        // Fails when the scan finds too little, for instance after a key is renamed: with 40
        // levels, at least 41 ids other than 0 must turn up.
        Assert.True(named > levels.Count, "the templates name hardly any tips");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
