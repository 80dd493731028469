using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Boot;
using Game.Tests.Config;

namespace Game.Tests.Ui;

/// <summary>
/// The fixed texts of the shipped window templates and scenes: a marked text names a tips row and
/// shows that row's English until its window writes it, and no text is two languages side by side.
/// </summary>
public sealed partial class TemplateTextTests
{
    private sealed record TemplateText(string File, string Path, string Value, int TipId);

    /// <summary>Every text of every node file under the shipped content, with the tips id it is marked with (0 when none).</summary>
    private static List<TemplateText> Texts()
    {
        var texts = new List<TemplateText>();
        foreach (var file in Directory.GetFiles(BootedGame.Shipped, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.Contains(Path.DirectorySeparatorChar + "config" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            JsonDocument document;
            try { document = JsonDocument.Parse(File.ReadAllText(file)); }
            catch (JsonException) { continue; }
            using (document)
            {
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object) continue;
                var name = Path.GetRelativePath(BootedGame.Shipped, file);
                if (root.TryGetProperty("components", out _)) Walk(root, "", name, texts);
                else if (root.TryGetProperty("nodes", out var nodes) && nodes.ValueKind == JsonValueKind.Array)
                    foreach (var node in nodes.EnumerateArray()) Walk(node, "", name, texts);
            }
        }
        return texts;
    }

    private static void Walk(JsonElement node, string parent, string file, List<TemplateText> texts)
    {
        var path = parent + "/" + (node.TryGetProperty("name", out var n) ? n.GetString() : "?");
        string? value = null;
        var tip = 0;
        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            foreach (var component in components.EnumerateArray())
            {
                var type = component.TryGetProperty("type", out var t) ? t.GetString() : null;
                var fields = component.TryGetProperty("fields", out var f) ? f : default;
                if (type == "Text") value = fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty("Value", out var v) ? v.GetString() ?? "" : "";
                else if (type == "LanguageTip") tip = fields.GetProperty("m_TipId").GetInt32();
            }
        if (value != null) texts.Add(new TemplateText(file, path, value, tip));
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray()) Walk(child, path, file, texts);
    }

    private static Dictionary<int, (string Zh, string En)> TipsRows()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(ShippedTables.PathOf("Tips")));
        var rows = new Dictionary<int, (string, string)>();
        foreach (var item in document.RootElement.GetProperty("items").EnumerateArray())
        {
            var cells = item.GetString()!.Split('&');
            rows[int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture)] = (cells[2], cells[3]);
        }
        return rows;
    }

    // An English part and a Chinese part joined by a middle dot: "Level map · 关卡地图".
    [GeneratedRegex(@"[A-Za-z].*·.*\p{IsCJKUnifiedIdeographs}|\p{IsCJKUnifiedIdeographs}.*·.*[A-Za-z]")]
    private static partial Regex TwoLanguages();

    [Theory]
    [InlineData("Level map · 关卡地图", true)]
    [InlineData("关卡地图 · Level map", true)]
    [InlineData("Level map", false)]
    [InlineData("Esc：暂停或退出战斗", false)]   // a key's name inside a Chinese text is one language
    [InlineData("第 {0} 关 · 第 {1} 天", false)]
    public void A_text_is_two_languages_when_an_english_and_a_chinese_part_share_it(string text, bool two) =>
        Assert.Equal(two, TwoLanguages().IsMatch(text));

    [Fact]
    public void Every_marked_text_names_a_tips_row_and_shows_its_english_until_the_window_writes_it()
    {
        var rows = TipsRows();
        var texts = Texts();
        Assert.Contains(texts, t => t.TipId == 8306 && t.File.EndsWith("LevelDetail.json", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.TipId == 8326 && t.File.EndsWith("hangxing.json", StringComparison.Ordinal));
        var problems = new List<string>();
        foreach (var text in texts.Where(t => t.TipId != 0))
        {
            if (!rows.TryGetValue(text.TipId, out var row)) problems.Add(text.File + " " + text.Path + ": no tips row " + text.TipId);
            // An empty text is filled by its window; any other shows, as the booted tests read it, the row's English.
            else if (text.Value.Length > 0 && text.Value != row.En)
                problems.Add(text.File + " " + text.Path + ": \"" + text.Value + "\", row " + text.TipId + " says \"" + row.En + "\"");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void No_text_shows_two_languages_side_by_side()
    {
        // The start-up logo shows before the tables are read, when no language can be chosen yet.
        var problems = Texts()
            .Where(t => TwoLanguages().IsMatch(t.Value) && !(t.File.EndsWith("LogoUI.json", StringComparison.Ordinal) && t.Path == "/LogoUI/Subtitle"))
            .Select(t => t.File + " " + t.Path + ": \"" + t.Value + "\"").ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    // The shared dialog, the fight HUD and the forms and windows around a fight, which a new player meets first.
    private static readonly string[] FirstMet =
    [
        "UI/window/frm_msg.json", "UI/window/window_pause.json", "UI/window/window_fightlose.json",
        "UI/window/boss_warning.json", "UI/window/window_chooseshenqi.json", "UI/window/wndow_respawn.json",
        "Prefabs/UI/Script/UIFight.json", "Prefabs/UI/FightWin.json", "Prefabs/UI/FightLose.json",
        "Prefabs/UI/FightWin_Challenge.json", "Prefabs/UI/FightResult.json", "Prefabs/UI/FightRespawn.json",
        "Prefabs/UI/NoMDTUI.json", "Prefabs/UI/FinishChanllegeUI.json", "Prefabs/UI/GetRewardUI.json",
        "Prefabs/UI/GetRewardUI2.json", "Prefabs/UI/GetMoneyUI.json",
    ];

    // Texts with letters that read the same in every language or that code rewrites: the close
    // glyph, the artifact level the form writes, and the button only the developer switch shows.
    private static readonly HashSet<string> LanguageFree = ["X", "LV:1", "DBG"];

    [Fact]
    public void Every_fixed_label_with_words_on_the_dialog_and_the_fight_screens_is_marked()
    {
        var texts = Texts();
        var files = FirstMet.Select(f => f.Replace('/', Path.DirectorySeparatorChar)).ToList();
        Assert.All(files, f => Assert.Contains(texts, t => t.File.EndsWith(f, StringComparison.Ordinal)));
        var problems = texts
            .Where(t => files.Any(f => t.File.EndsWith(f, StringComparison.Ordinal)))
            .Where(t => t.TipId == 0 && t.Value.Any(char.IsLetter) && !LanguageFree.Contains(t.Value))
            .Select(t => t.File + " " + t.Path + ": \"" + t.Value + "\"").ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
