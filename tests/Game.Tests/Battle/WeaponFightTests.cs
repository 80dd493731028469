using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Skill;
using Vossa.Startup;

namespace Game.Tests.Battle;

/// <summary>The equipped main weapon's upgrades reach the next fight: the same level and seed, harder hits.</summary>
public sealed class WeaponFightTests
{
    static WeaponFightTests() => Log.Output = null;

    [Fact]
    public void An_upgraded_main_weapon_deals_more_damage_per_hit_in_the_next_fight()
    {
        var before = HeroHits(level: 1);
        var after = HeroHits(level: 10);
        Assert.NotEmpty(before);
        Assert.NotEmpty(after);
        Assert.True(after.Average() > before.Average() * 1.5, "per hit " + before.Average() + " before, " + after.Average() + " after");
    }

    [Fact]
    public void A_raised_main_weapon_hits_harder_by_the_raise_rate_in_the_next_fight()
    {
        var plain = HeroHits(level: 1);
        var raised = HeroHits(level: 1, raised: true);
        Assert.NotEmpty(raised);
        // The fights part ways after the first kills, so the averages differ by more than the rate alone.
        Assert.True(raised.Average() > plain.Average() * 1.3, "per hit " + plain.Average() + " plain, " + raised.Average() + " raised");
    }

    // The hero's hits in level 100102 after a new player's first fight, the rifle equipped at that level
    // (and its quality raised when asked).
    private static List<int> HeroHits(int level, bool raised = false)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-weaponfight-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = "100102", Seed = 5 };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var states = FightReplay.Start(host, 5);
            var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
            weapons.SetCurMainWeapon("weapon_ak47");
            weapons.SetWeaponLevel("weapon_ak47", level);
            weapons.SetWeaponStep("weapon_ak47", weapons.CalStep(Global.gApp.gGameData!.GetItemDataByName("weapon_ak47")!, level));
            if (raised) weapons.GetData()!.weaponMap["weapon_ak47"].qualityLv = 1;
            var hits = new Hits();
            ManagerBase.mb.Insert(0, "weapon-hits", hits);
            FightReplay.Fight(host, states, "100102", 5);
            return hits.Damage;
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private sealed class Hits : ManagerBase
    {
        public readonly List<int> Damage = new();

        public Hits() => eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);

        public override object? ProcEvent(string ev, object? arg)
        {
            if (arg is damage_data hit && HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero && hit.caster_id == hero.uid) Damage.Add(hit.damage);
            return null;
        }
    }
}
