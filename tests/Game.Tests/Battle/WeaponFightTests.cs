using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Skill;
using Vossa.Startup;

namespace Game.Tests.Battle;

/// <summary>The equipped main weapon's upgrades and the attack skill reach the next fight: the same level and seed, harder hits.</summary>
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

    [Fact]
    public void An_upgraded_attack_skill_raises_the_first_hit_by_its_value_in_the_next_fight()
    {
        var plain = HeroHits(level: 1);
        // Level 10 in its second step: 0.2 from the level table and 0.1 from the step.
        var skilled = HeroHits(level: 1, attackSkill: (10, 1));
        Assert.NotEmpty(skilled);
        // The fights are the same up to the first hit, so it differs by the skill alone (floored).
        Assert.InRange(skilled[0], (int)(plain[0] * 1.3f) - 1, (int)(plain[0] * 1.3f) + 1);
        Assert.True(skilled.Average() > plain.Average() * 1.15, "per hit " + plain.Average() + " plain, " + skilled.Average() + " skilled");
    }

    // The hero's hits in level 100102 after a new player's first fight, the rifle equipped at that level
    // (its quality raised and the attack skill learned when asked).
    private static List<int> HeroHits(int level, bool raised = false, (int Level, int Step)? attackSkill = null)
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
            if (attackSkill is var (skillLevel, skillStep))
            {
                var skills = Global.gApp.gSystemMgr!.GetSkillMgr();
                skills.SetSkillLevel(GameConstVal.SExAtk, skillLevel);
                skills.SetSkillStep(GameConstVal.SExAtk, skillStep);
            }
            // Each hit as the formula settles it: the scripts hear a frame's hits on a target summed.
            var damage = new List<int>();
            var desk = GameContext.Of(host).Get<DamageDesk>();
            var settle = desk.Settle ?? throw new InvalidOperationException("the booted game has no damage formula");
            desk.Settle = request =>
            {
                var hit = settle(request);
                if (hit != null && !hit.Is(damage_type.Resist) && HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero && hit.caster_id == hero.uid) damage.Add(hit.damage);
                return hit;
            };
            FightReplay.Fight(host, states, "100102", 5);
            return damage;
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
