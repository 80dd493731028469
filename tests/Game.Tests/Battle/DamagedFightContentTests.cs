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
    private readonly string content = Path.Combine(Path.GetTempPath(), "vossa-damaged-" + RandomService.NewUniqueId());
    private readonly List<string> errors = new();
    private readonly Action<LogMessage> record;
    private EngineHost? host;

    static DamagedFightContentTests() => Log.Output = null;

    public DamagedFightContentTests()
    {
        Copy(BootedGame.Shipped, content);
        record = m =>
        {
            if (m.Type is LogType.Error or LogType.Exception && EngineHost.HasCurrent && EngineHost.Current == host)
                lock (errors) errors.Add(m.Text);
        };
        Log.MessageLogged += record;
    }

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

    public void Dispose()
    {
        Log.MessageLogged -= record;
        try { Directory.Delete(content, true); } catch (IOException) { }
    }

    // The shipped content; the big font file is linked, not copied.
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            if (new FileInfo(file).Length > 1 << 20) File.CreateSymbolicLink(target, file);
            else File.Copy(file, target);
        }
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
