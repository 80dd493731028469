/*
 * Reads three shipped item tables as plain JSON, collects the distinct ground models their rows
 * name and tries to load each as a template, listing the missing ones in the failure message.
 */
using Engine;
using Game.Tests.Framework;

namespace Game.Tests.BattleWorld;

/// <summary>Every ground model the shipped item tables name loads, so a drop shows on the ground.</summary>
public sealed class DropContentTests : FrameworkTest
{
    [Theory]
    [InlineData("Item")]
    [InlineData("ItemEquip")]
    [InlineData("SoulPower")]
    public void Every_ground_model_a_table_names_loads(string table)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "config", "excel", table + ".json");
        // A row is one text with fields joined by '&'; the model is the fifth, at index 4, and
        // rows with an empty one are skipped.
        var models = JsonValue.Parse(File.ReadAllText(file))["items"].Items
            .Select(i => i.GetString().Split('&')[4]).Where(m => m != "").Distinct().ToList();
        var missing = models.Where(m => Host.Resources.LoadTemplate(m) == null).ToList();
        Assert.True(missing.Count == 0, table + " names missing ground models: " + string.Join(", ", missing));
    }
}
