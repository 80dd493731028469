using System.Numerics;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class ShotOnLevelTests : ShotBed
{
    [Fact]
    public void The_default_weapon_skill_shoots_a_monster_down_by_the_formulas_amounts_and_every_bullet_goes_back_to_the_pool()
    {
        const int seed = 11;
        // Each launch is a debug line: the count of launches is read from them.
        Vossa.Framework.LogLevel.Of(GameContext.Current).ShowsDebug = true;
        FightRandom.Current.Use(new RandomService(seed));
        var hero = Hero(default, (AttrType.Atk, 100), (AttrType.Hit, 100), (AttrType.PCrt, 3000));
        var monster = Monster(new Vector3(0, 0, 6), 100000);
        hero.skillsComp.MountSkill(1001, 1f);
        Frames(180);
        hero.skillsComp.UnMountSkill(1001);
        Frames(60);

        // Bursts of three, one every 0.8 s, over three seconds; every bullet hits once and stops.
        var launches = Lines(LogType.Log).Count(l => l == "Rifle burst launched!");
        Assert.Equal(4, launches);
        Assert.Equal(launches * 3, monster.Damages.Count);
        Assert.Equal(100000 - (int)monster.Damages.Sum(), monster.Hp);

        // The same seed through the formula alone gives the same amounts: each hit draws the
        // formula's rolls, then the buff roll.
        var replay = new FightRandom();
        replay.Use(new RandomService(seed));
        var hit = (hitinfo)Skills.getInfo(1001)!.getInfoByKey("Jump1")!.getInfoByKey("Jump1")!.getInfoByKey("Jump1")!;
        var expected = new List<double>();
        foreach (var _ in monster.Damages)
        {
            var result = new damage_data();
            processor_hurthelper.Settle(new hurt_param { attacker = hero, victim = monster, info = hit, fadd = 1f }, result, replay);
            expected.Add(result.damage);
            replay.Unit();
        }
        Assert.Equal(expected, monster.Damages);
        Assert.Contains(expected, d => d > expected.Min()); // the seed gave some critical hits

        var bullets = BaseBullet.bulletlist.Values.ToList();
        Assert.NotEmpty(bullets);
        Assert.All(bullets, b => Assert.False(b.IsLaunched));
        var pooled = Bullets.cache.Values.Sum(list => list.Count);
        Assert.Equal(bullets.Count, pooled);
        Assert.Equal(bullets.Count, skill_bulletinst.flist.Values.Sum(free => free.Count));
        Assert.Empty(FightErrors);
    }
}
