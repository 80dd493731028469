/*
 * Plays pass 100101 to a win on a headless host while an EventRecorder in the manager list counts
 * requests for the frame time. The count must stay at zero, although the event itself still
 * answers when sent directly.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Files;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Fight;

/// <summary>A fight's effects, actors, win rules and screens read their frame time from their host's clock.</summary>
public sealed class FightClockTests
{
    /// <summary>
    /// Runs before the class is first used, so log output is already off when the host is created.
    /// </summary>
    static FightClockTests() => Log.Output = null;

    [Fact]
    public void A_whole_fight_is_won_without_asking_the_frame_time_by_event()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-fightclock-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = "100101", Seed = 5 };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var states = FightReplay.Start(host, 5);
            var asked = new EventRecorder(GameEngineEvents.EVENT_ENGINE_GETDTTIME);
            // Inserted after Start and before the fight, so the count covers the fight but not the
            // boot.
            ManagerBase.mb.Insert(0, "clock-askers", asked);
            var fight = FightReplay.Fight(host, states, "100101", 5);
            Assert.True(fight.Won, fight.Line);
            // Checked before the direct request below, which sends this same event.
            Assert.Equal(0, asked.Count(GameEngineEvents.EVENT_ENGINE_GETDTTIME));
            // Scripts still get their answer.
            Assert.IsType<float>(GameEngineEvents.Send.EVENT_ENGINE_GETDTTIME());
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
