using Engine;
using Game.Tests.Files;
using Vossa;

namespace Game.Tests.Lua;

/// <summary>
/// The whole start chain, headless, on the shipped content: the file list, the table load, the
/// scripts, the table export, the frame calls and the game's start.
/// </summary>
public sealed class StartChainTests : LuaBed
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    public StartChainTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Content, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // One cell carries a quote and a line break, which must reach Lua as they are.
        var drop = Path.Combine(Content, "config/excel/Drop.json");
        File.WriteAllText(drop, File.ReadAllText(drop).Replace("1&gold pile&", "1&it's \\\"gold\\\"\\npile&", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_content_starts_the_scripts_and_exports_every_table()
    {
        var exports = new EventRecorder("EVENT_LUA_DOSTRING");
        // The game module's update state answers the loaded tables by starting the scripts.
        var game = new GameModule();
        ManagerBase.mb.Add("gamemgr", game);
        ManagerBase.mb.Add("exports", exports);
        StartAssetModule();
        RunTasks();

        ManagerBase.DispMessage("EVENT_LOADCONFIG");
        RunTasks();

        Assert.True(Lua.HasGameStart);
        Assert.Equal(Directory.EnumerateFiles(Path.Combine(Shipped, "LuaScripts"), "*.lua", SearchOption.AllDirectories).Count(), Lua.num_cached);
        // The scripts get the 48 tables of the list, "Tips" last; the gate's own settings stay out.
        var exported = exports.Seen.Select(s => ((string)s.Arg!)[..(((string)s.Arg!).IndexOf('{') + 1)]).ToList();
        Assert.Equal(ConfigReader.Tables.Where(t => t.ToLua).Select(t => t.Name + "Cfg = {"), exported);
        Assert.Equal((48, "TipsCfg = {"), (exported.Count, exported[^1]));
        Assert.DoesNotContain("VossaServerConfigCfg = {", exported);
        Assert.Equal(
            "DropCfg = {[1]={ 1,'it\\'s \\\"gold\\\"\\npile',1},[2]={ 2,'ore',1},[3]={ 3,'medkit',1},[4]={ 4,'rage orb',1}," +
            "[5]={ 5,'rifle',1},[6]={ 6,'flamethrower',1},[7]={ 7,'storm idol',1},[8]={ 8,'barrel',0},}" +
            "local keys = {'id','details','editor'}CreateConfig(keys, DropCfg)",
            exports.Seen.Single(s => ((string)s.Arg!).StartsWith("DropCfg", StringComparison.Ordinal)).Arg);
        Assert.Equal(
            "CommonConfigCfg = {['rangeDraw_stayTime']={ 'rangeDraw_stayTime',15000,''},['rangeDraw_distance']={ 'rangeDraw_distance',2,''}," +
            "['collisionPickup_itemType']={ 'collisionPickup_itemType',0,'1001,1002,6001'},['monster_deadTime']={ 'monster_deadTime',0,'1500,2000,4000'}," +
            "['monster_fadeTime']={ 'monster_fadeTime',0,'800'},['max_create_role']={ 'max_create_role',3,''},}" +
            "local keys = {'id','int_value','string_value'}CreateConfig(keys, CommonConfigCfg)",
            exports.Seen.Single(s => ((string)s.Arg!).StartsWith("CommonConfigCfg", StringComparison.Ordinal)).Arg);

        // The scripts kept every table, readable by field name, and the cell arrived unchanged.
        Assert.Equal(new object?[] { 48.0, "it's \"gold\"\npile", 3.0, true },
            Capture("Probe.capture(ConfigCount, Configs.DropCfg.rows[1].details, Configs.CommonConfigCfg.rows.max_create_role.int_value, GameMain.started)"));
        Assert.Empty(Lines(LogType.Error));

        for (int i = 0; i < 3; i++) Frame();
        Assert.Equal(new object?[] { 3.0, 3.0, 3.0 }, Capture("Probe.capture(Frames.update, Frames.late, Frames.fixed)"));

        ManagerBase.DispMessage("EVENT_LUA_OPENWINDOW", "UILogin");
        Assert.Equal(new object?[] { "OpenWindow UILogin" }, Capture("Probe.capture(UIManager:GetInstance().calls[1])"));
        ManagerBase.DispMessage("EVENT_APPLICATION_QUIT");
        Assert.Equal(new object?[] { true }, Capture("Probe.capture(GameMain.quit)"));
        Assert.Contains(Lines(LogType.Log), l => l.StartsWith("GameMain.Start with 48 config tables", StringComparison.Ordinal));
        Assert.Empty(Lines(LogType.Error));
    }
}
