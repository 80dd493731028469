/*
 * Checks the shipped effects, bullets and sounds against the names that the code and the tables
 * use for them. Effect paths come from EffectConfig and from two tables read straight from their
 * JSON, then go through the host's resource loader and are instantiated and inspected. Bad paths
 * are gathered first and reported together with the logged errors, so one run shows them all.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Core;

/// <summary>Every effect the code and the tables name is a shipped template that plays.</summary>
public class EffectContentTests : FrameworkTest
{
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "content", "Resources");

    // The effect paths the shipped tables name: the effect table's folder plus name, and the quality pick effects.
    private static IEnumerable<string> TablePaths()
    {
        // The folder cell comes first and is joined to the name with nothing between them, so it
        // has to carry its own closing slash.
        foreach (var row in Rows("Fx"))
        {
            var cells = row.Split('&');
            yield return cells[3] + cells[2];
        }
        foreach (var row in Rows("EquipQuality"))
        {
            var cells = row.Split('&');
            yield return cells[6];
            yield return cells[7];
        }
    }

    private static IEnumerable<string> Rows(string table)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "config", "excel", table + ".json");
        // A table's "items" array holds one string per row, with the cells of the row joined by
        // '&'.
        return JsonValue.Parse(File.ReadAllText(file))["items"].Items.Select(i => i.GetString());
    }

    [Fact]
    public void Every_named_effect_resolves_to_a_template_that_plays()
    {
        // The atlas entry is left out because it is not checked as an effect; Distinct keeps a
        // path named in both places from being loaded and reported twice.
        var named = EffectConfig.EffectPath.Where(e => e.Key != EffectConfig.FightUiAtlas).Select(e => e.Value)
            .Concat(TablePaths()).Distinct().ToList();
        var missing = new List<string>();
        foreach (var path in named)
        {
            var template = Host.Resources.LoadTemplate(path);
            if (template == null) { missing.Add(path); continue; }
            var node = template.Instantiate();
            var effect = node.GetComponent<EffectNode>();
            if (effect == null || effect.m_ParticleSystem.Count == 0 || effect.LiveTime <= 0) missing.Add(path + " (no playable effect)");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Concat(Lines(LogType.Error))));
        Assert.DoesNotContain(EffectConfig.Eleccrossbow_Explode, EffectConfig.EffectPath.Keys);
        // The count is pinned, so adding or dropping a table entry means changing this number too.
        Assert.Equal(96, EffectConfig.EffectPath.Count);
    }

    [Fact]
    public void Every_shipped_effect_and_bullet_template_loads()
    {
        // Loader paths are relative, use forward slashes and have no extension; [..^5] cuts the
        // five characters of ".json".
        var files = new[] { "Prefabs/Effect", "Prefabs/OceanEffect", "Prefabs/Bullet" }
            .SelectMany(d => Directory.GetFiles(Path.Combine(Resources, d), "*.json", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(Resources, f).Replace('\\', '/')[..^5]).ToList();
        // Assert.All passes on an empty list, so a wrong folder would go unnoticed without this
        // check.
        Assert.NotEmpty(files);
        Assert.All(files, f => Assert.True(Host.Resources.LoadTemplate(f) != null, f + "\n" + string.Join("\n", Lines(LogType.Error))));
    }

    [Fact]
    public void Every_shipped_sound_reads_with_its_length()
    {
        var expected = new Dictionary<string, float>
        {
            ["main_click"] = 0.05f, ["ak47_fire"] = 0.18f, ["ak47_hit"] = 0.12f, ["gainprop"] = 0.25f,
            ["Bgm_common"] = 4f, ["Bgm_rain"] = 4f, ["pistol_shot"] = 0.12f, ["explosion"] = 0.7f, ["flame"] = 0.5f,
        };
        var shipped = Directory.GetFiles(Path.Combine(Resources, "Sounds")).Select(f => Path.GetFileNameWithoutExtension(f)!).ToHashSet();
        // The sets must match both ways: a new sound file without an expected length fails just as
        // a missing file does.
        Assert.Equal(expected.Keys.ToHashSet(), shipped);
        foreach (var (name, length) in expected)
            Assert.Equal(length, Host.Resources.LoadAudioClip("Sounds/" + name)!.Length, 2);
    }
}
