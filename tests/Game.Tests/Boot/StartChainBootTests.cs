using System.Collections;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Boot;

/// <summary>The whole start of the program on the shipped content, headless, through the program's own set-up.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run; on a
// machine busy with other tests the update state's least time ran out before the scripts started.
[Collection(ProcessWide.Name)]
public sealed class StartChainBootTests : FrameworkTest
{
    private static readonly string[] Chain =
    [
        "EVENT_FILELIST_LOADOVER", "EVENT_ASSET_STARTUPDATE", "EVENT_ASSET_UPDATEOVER", "EVENT_LOADCONFIG",
        "EVENT_CONFIG_LOADED", "EVENT_CONFIG_LOADFINISH",
    ];

    [Fact]
    public void The_shipped_content_boots_through_tables_data_and_scripts_without_an_error()
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true }, Chain);
        var lua = (XLuaManager)ManagerBase.mb["LUA"];
        var states = ((GameModule)ManagerBase.mb["gamemgr"]).proc_gs;
        game.RunUntil(() => lua.HasGameStart);
        Assert.Same(states.updateStatus, states.m_pCurrentStatus);
        // The update state holds for its least time, then hands over to the login; the scripts tick meanwhile.
        game.RunUntil(() => states.m_pCurrentStatus == states.loginAccountStatus);

        // The chain, each step once and in order.
        Assert.Equal(Chain, game.Events.Seen.Select(s => s.Event));

        // Every start-up table holds every row of its shipped file.
        Assert.Empty(ExcelManager._dicLoadStatus);
        Assert.All(ConfigReader.Tables, table =>
        {
            var rows = (ICollection)typeof(ConfigReader).Assembly.GetType("Config." + table.Name)!
                .GetProperty("m_dicValues")!.GetValue(null)!;
            Assert.True(ShippedRows(Path.Combine("config", "excel", table.Name + ".json"), "items") == rows.Count, table.Name);
        });
        var registered = Gate.gate.itemManager._dicItem;
        Assert.Equal(global::Config.ItemEquip.m_dicValues.Count + global::Config.Item.m_dicValues.Count, registered.Count);

        // Every built-in data table was read in full, and the clock check reads its limit from them.
        var datas = Global.gApp.gGameData!;
        var tables = typeof(Vossa.Data.GameDatas).GetProperties()
            .Where(p => p.PropertyType.GetField("AssetName") != null)
            .ToList();
        Assert.Equal(40, tables.Count);
        Assert.All(tables, p =>
        {
            var asset = (string)p.PropertyType.GetField("AssetName")!.GetValue(null)!;
            var rows = (ICollection)p.PropertyType.GetProperty("items")!.GetValue(p.GetValue(datas))!;
            Assert.True(ShippedRows(Path.Combine("Resources", "Config", asset + ".json"), "_Items") == rows.Count, asset);
        });
        Assert.Equal(1.0, DateTimeUtil.WebTimeErrorHoursReader!());

        // Every skill record store read its shipped file through the fetcher, each entry kept.
        var skillStores = ManagerBase.mb["skill"].processorlist.Values.OfType<Vossa.Skill.processor_modelbase>().ToList();
        Assert.Equal(7, skillStores.Count);
        Assert.All(skillStores, store =>
        {
            using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, store.FilePath)));
            Assert.True(store.loaded && file.RootElement.GetArrayLength() == store.infolist.Count, store.FilePath);
        });
        Assert.IsType<Vossa.Skill.skillinfo>(ManagerBase.DispMessage(Vossa.Skill.SkillRuntimeEvents.EVENT_SKILL_GET, 1001));

        // The scripts were cached and started.
        Assert.Equal(lua.num_needcache, lua.num_cached);
        Assert.Contains(Lines(LogType.Log), l => l.StartsWith("GameMain.Start with 48 config tables", StringComparison.Ordinal));
        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)).Concat(Lines(LogType.Warning)));
    }

    [Fact]
    public void An_editor_mode_on_the_command_line_loads_the_tables_and_never_starts_the_scripts()
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true, Mode = LaunchOptions.SkillEditorMode }, Chain);
        game.RunUntil(() => game.Events.Count("EVENT_CONFIG_LOADED") == 1);
        HeadlessRunner.Run(game.Host, 10, 1f / 60f);

        Assert.Equal(enum_engine_type.enum_engine_type_skilleditor, main.inst!.editor);
        Assert.Equal(2, XLuaManager.StartMode());
        Assert.Equal(0, game.Events.Count("EVENT_CONFIG_LOADFINISH"));
        Assert.False(((XLuaManager)ManagerBase.mb["LUA"]).HasGameStart);
    }

    private static int ShippedRows(string relative, string member)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, relative)));
        return document.RootElement.GetProperty(member).GetArrayLength();
    }
}
