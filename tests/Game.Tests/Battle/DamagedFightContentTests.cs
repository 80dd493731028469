/*
 * Plays fights on a private copy of the shipped content after breaking one file in it, and checks
 * that the replay stops with an error pointing at the damage. The constructor makes the copy and
 * subscribes a recorder to the log; Dispose undoes both. FightReplay.Play hands over its host
 * through onHost, and only errors logged while that host is current are kept. The two theories
 * check both the exception and the recorded errors, while the island test checks the exception
 * alone.
 */
using Engine;
using Game.Tests.Boot;
using Vossa;

namespace Game.Tests.Battle;

/// <summary>
/// A file the fight needs, damaged on disk between two runs: the first fight names it in one error
/// and takes the player back to the main scene with a message; nothing throws and nothing waits forever.
/// </summary>
public sealed class DamagedFightContentTests : IDisposable
{
    /// <summary>
    /// A unique name per instance keeps test cases from damaging each other's copy, as xUnit builds
    /// a new instance for each case.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "vossa-damaged-" + RandomService.NewUniqueId());
    /// <summary>
    /// Every read and write holds the lock on this list, since a message may be logged from another
    /// thread.
    /// </summary>
    private readonly List<string> errors = new();
    /// <summary>
    /// Held in a field so that Dispose can unsubscribe the very delegate that was subscribed.
    /// </summary>
    private readonly Action<LogMessage> record;
    private EngineHost? host;

    static DamagedFightContentTests() => Log.Output = null;

    public DamagedFightContentTests()
    {
        Copy(BootedGame.Shipped, content);
        record = m =>
        {
            // The log event is static and also hears other hosts, so the host check keeps their
            // errors out. Until onHost has set the field, nothing matches and nothing is recorded.
            if (m.Type is LogType.Error or LogType.Exception && EngineHost.HasCurrent && EngineHost.Current == host)
                lock (errors) errors.Add(m.Text);
        };
        Log.MessageLogged += record;
    }

    /// <summary>
    /// Each text breaks off or is malformed as JSON, so the file fails at parsing, before any value
    /// in it is looked at.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        // the file, what is written over it
        { "config/maps/100101.json", "[{\"id\": 1, \"type\": " },
        { "config/skill/skill.json", "{ not json" },
        { "config/skill/bullet.json", "[{\"id\": \"x\"" },
        { "Resources/Prefabs/Actor/Monster/grunt.json", "{\"name\": \"grunt\", \"components\": [" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_named_once_and_the_player_goes_back_with_a_message(string file, string damage)
    {
        File.WriteAllText(Path.Combine(content, file), damage);

        var ex = Assert.Throws<FightReplay.ReplayException>(() => FightReplay.Play(content, "first", 1, onHost: made => host = made));

        Assert.Contains("back to the main scene", ex.Message);
        Assert.Contains(Path.GetFileName(file), ex.Message);
        // Records of other files that link into the damaged one say what they miss; the damage itself is told once.
        lock (errors) Assert.Single(errors, e => e.Contains(file, StringComparison.Ordinal) && !e.Contains(" does not hold", StringComparison.Ordinal));
    }

    private const string Level = "config/maps/100101.json";

    // Damage that reads but cannot play: what is done to which file, and what the refusal must name.
    private static readonly Dictionary<string, (string File, Func<string, string> Damage, string Named)> Unplayable = new()
    {
        ["a word in an integer cell of the monster table"] = ("config/excel/Monster.json",
            t => t.Replace("10001&Grunt&Prefabs/Actor/Monster/grunt&1&", "10001&Grunt&Prefabs/Actor/Monster/grunt&abc&"), "row 10001 field career"),
        ["a skill range with a word in it"] = ("config/skill/skill.json",
            t => t.Replace("\"WaringRange\":12.0", "\"WaringRange\":\"abc\""), "record 1001: WaringRange is \"abc\""),
        ["an unknown node type"] = (Level, t => Node(t, 3, n => n["type"] = 9), "未知的类型9"),
        ["a spawn group that does not exist"] = (Level, t => Node(t, 1, n => n["monsters"] = "999"), "spawn group 999"),
        ["an empty level file"] = (Level, _ => "", "the level has no nodes"),
        ["a jump cycle between nodes"] = (Level, t => Node(t, 3, n => n["jump1"] = 1), "nodes 1 → 2 → 3 → 1"),
        ["a monster id that does not exist"] = ("config/excel/MonsterS.json", t => t.Replace("&2&4&10001\"", "&2&4&19999\""), "row 1 field monster_id names monster 19999"),
        ["a skill id that does not exist"] = ("config/excel/Monster.json",
            t => ReplaceFirst(t, "&500&0&1002&0&0&10001&10001\"", "&500&0&9999&0&0&10001&10001\""), "row 10001 field skill names skill 9999"),
        ["a word where a jump belongs"] = (Level, t => Node(t, 0, n => n["jump1"] = "one"), "node 0 \"出生点\" jump1 is \"one\""),
    };

    /// <summary>
    /// Only the keys go to the test runner, as plain strings that name the case; the test looks up
    /// the file and the change itself.
    /// </summary>
    public static TheoryData<string> UnplayableCases => new(Unplayable.Keys);

    [Theory]
    [MemberData(nameof(UnplayableCases))]
    public void Content_that_reads_but_cannot_play_is_refused_naming_the_file_and_the_place(string damage)
    {
        var (file, change, named) = Unplayable[damage];
        var path = Path.Combine(content, file);
        var shipped = File.ReadAllText(path);
        var damaged = change(shipped);
        // string.Replace returns the text unchanged when it finds nothing. Without this check, a
        // reworded shipped file would leave the case testing undamaged content.
        Assert.NotEqual(shipped, damaged);
        File.WriteAllText(path, damaged);

        var ex = Assert.Throws<FightReplay.ReplayException>(() => FightReplay.Play(content, "first", 1, onHost: made => host = made));

        Assert.Contains("back to the main scene", ex.Message);
        Assert.Contains(file, ex.Message);
        Assert.Contains(named, ex.Message);
        lock (errors)
        {
            // File and place must stand in the same logged error, not spread over two.
            Assert.Contains(errors, e => e.Contains(file, StringComparison.Ordinal) && e.Contains(named, StringComparison.Ordinal));
            // The refusal has to be a worded message; an exception type name in the log means that
            // the bad value got as far as throwing.
            Assert.DoesNotContain(errors, e => e.Contains("Exception", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_campaign_island_that_cannot_play_is_refused_before_it_is_entered()
    {
        // The replay enters island 101 from the first fight as the ocean map does.
        var path = Path.Combine(content, "config/maps/101.json");
        // Node 1 is pointed at spawn group 999, the same damage as in the theory, but in a level
        // reached only after the first fight.
        File.WriteAllText(path, Node(File.ReadAllText(path), 1, n => n["monsters"] = "999"));

        var ex = Assert.Throws<FightReplay.ReplayException>(() => FightReplay.Play(content, "101", 1, onHost: made => host = made));

        Assert.Contains("back to the main scene before level 101", ex.Message);
        Assert.Contains("config/maps/101.json", ex.Message);
        Assert.Contains("spawn group 999", ex.Message);
    }

    /// <summary>
    /// Changes one node inside the parsed tree and writes the whole tree back as text. First throws
    /// when no node has the id, so a case cannot silently miss its target.
    /// </summary>
    private static string Node(string level, int id, Action<JsonValue> change)
    {
        var nodes = JsonValue.Parse(level);
        change(nodes.Items.First(n => n["id"].GetInt() == id));
        return nodes.ToString();
    }

    /// <summary>
    /// Changes only the first match, where string.Replace would change each one: "b" to "c" in
    /// "a-b-b" finds index 2 and gives "a-c-b".
    /// </summary>
    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text; failing here names that text instead of ending in a
        // slice error.
        Assert.True(at >= 0, "the shipped file no longer holds " + what);
        return text[..at] + with + text[(at + what.Length)..];
    }

    public void Dispose()
    {
        // The static event would otherwise keep this instance alive and go on calling it.
        Log.MessageLogged -= record;
        // A folder that is still in use is left in the temp directory rather than failing a test
        // that has passed.
        try { Directory.Delete(content, true); } catch (IOException) { }
    }

    // The shipped content; the big font file is linked, not copied.
    internal static void Copy(string from, string to)
    {
        // The target should be new: File.Copy without overwrite throws on a file that already
        // exists.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            // The limit is 1 << 20, or 1,048,576 bytes. Writing to a linked file in the copy would
            // change the shipped one, so damage only files below that size.
            if (new FileInfo(file).Length > 1 << 20) File.CreateSymbolicLink(target, file);
            else File.Copy(file, target);
        }
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
