/*
 * Boots the game headless, waits until its data object exists and checks by reflection that each
 * table on it holds rows and that nothing was logged as an error.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Data;

public class BootDataTests : FrameworkTest
{
    [Fact]
    public void BootingHeadlessReadsEveryBuiltInDataTable()
    {
        using var game = new BootedGame();
        game.RunUntil(() => Global.gApp.gGameData != null);

        var datas = Global.gApp.gGameData!;
        // A property counts as a table when its type has an items property, so index maps drop
        // out. The fixed count below notices a table that is added or lost.
        var tables = typeof(Vossa.Data.GameDatas).GetProperties()
            .Where(p => p.PropertyType.GetProperty("items") != null)
            .Select(p => (p.Name, Rows: ((System.Collections.ICollection)p.PropertyType.GetProperty("items")!.GetValue(p.GetValue(datas))!).Count))
            .ToList();
        Assert.Equal(40, tables.Count);
        Assert.All(tables, t => Assert.True(t.Rows > 0, t.Name + " is empty"));
        Assert.Equal(1, Global.gApp.gResMgr!.GetGameVersion()!.EngineVersion);
        Assert.NotEmpty(datas.ItemTypeMapData);
        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)));
    }
}
