using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Battle.Replay;
using Vossa.Startup;

namespace Game.Tests.Fight;

/// <summary>The shipped pass with a grid map: its monsters chase the hero round the map's walls, and the scripted hero still wins it.</summary>
public sealed class FightGridTests
{
    static FightGridTests() => Log.Output = null;

    [Fact]
    public void The_walled_fort_builds_its_grid_its_monsters_plan_their_way_on_it_and_the_scripted_hero_wins()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-fightgrid-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", Seed = 5 };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var result = FightReplay.Fight(host, FightReplay.Start(host, 5), "100111", 5);
            Assert.True(result.Won, result.Line);
            var fight = RunningFight.Of(GameContext.Of(host))!;
            var grid = fight.Grid;
            Assert.NotNull(grid);
            Assert.True(grid.Plans > 0, "no monster searched the grid");
            var map = grid.MapIfAny!;
            // The template's two walls block whole cells; the rest of the ground is open.
            var blocked = map.GetMapData().SelectMany(r => r).Count(c => !c.CanEnter);
            Assert.Equal(14, blocked);
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
