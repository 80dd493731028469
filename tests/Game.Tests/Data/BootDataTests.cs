using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Data;

public class BootDataTests : FrameworkTest
{
    [Fact]
    public void BootingHeadlessReadsEveryBuiltInDataTable()
    {
        Host.Scenes.LoadScene("Start");
        Host.RunFrame(0.02f);

        var datas = Global.gApp.gGameData!;
        var tables = typeof(Vossa.Data.GameDatas).GetProperties()
            .Where(p => p.PropertyType.GetProperty("items") != null)
            .Select(p => (p.Name, Rows: ((System.Collections.ICollection)p.PropertyType.GetProperty("items")!.GetValue(p.GetValue(datas))!).Count))
            .ToList();
        Assert.Equal(39, tables.Count);
        Assert.All(tables, t => Assert.True(t.Rows > 0, t.Name + " is empty"));
        Assert.Equal(1, Global.gApp.gResMgr!.GetGameVersion()!.EngineVersion);
        Assert.NotEmpty(datas.ItemTypeMapData);
        Assert.DoesNotContain(Lines(LogType.Error), l => l.StartsWith("data table", StringComparison.Ordinal));
    }
}
