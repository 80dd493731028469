/*
 * Runs LevelReferenceCheck.Problems over the json levels in the shipped config/maps folder and
 * expects no messages, then over a small level with broken references to pin the exact messages,
 * so an empty result is known to mean something.
 */
using Engine;
using Game.Tests.Boot;
using Vossa;

namespace Game.Tests.LevelEditor;

public sealed class ShippedLevelReferenceTests : LevelEditorBed
{
    [Fact]
    public void Every_shipped_level_passes_the_editors_reference_check()
    {
        var files = Directory.GetFiles(Path.Combine(BootedGame.Shipped, "config", "maps"), "*.json");
        // Without a file the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(files);
        var problems = new List<string>();
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            // A blank file counts as a level without nodes; the parser is not called on it.
            var nodes = text.Trim().Length == 0 ? [] : JsonValue.Parse(text).Items;
            problems.AddRange(LevelReferenceCheck.Problems(nodes, Path.GetFileName(file)));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_check_names_each_broken_reference()
    {
        var nodes = JsonValue.Parse("""
            [{"id":0,"type":2,"jump1":1,"jump2":8},
             {"id":1,"type":0,"monsters":"1,999","refrect":7,"monster_custom":[{"id":42,"num":1,"wavenum":1,"dropid":[{"id":1},{"id":9999}]}],"prefab":-1},
             {"id":1,"type":4,"grouplist":"0,5"}]
            """).Items;
        // Order counts here: the repeated id 1 is reported before the nodes' references. The valid
        // halves, such as jump1 to node 1 and the 0 in "0,5", give no line, nor does prefab -1.
        Assert.Equal(
        [
            "l.json: 编号已经存在1",
            "l.json: node 0 jump2 names node 8, which the level does not hold",
            "l.json: node 1 refrect names node 7, which the level does not hold",
            "l.json: node 1 monsters names spawn group 999, which MonsterS does not hold",
            "l.json: node 1 monster_custom names monster 42, which Monster does not hold",
            "l.json: node 1 monster_custom names drop list 9999, which Drop does not hold",
            "l.json: node 1 grouplist names node 5, which the level does not hold",
        ], LevelReferenceCheck.Problems(nodes, "l.json"));
    }
}
