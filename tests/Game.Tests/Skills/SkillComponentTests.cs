/*
 * Exercises an actor's skillsComp: the table of skills filled by useSkill and MountSkill, the guns
 * in weaponlist, and the public cool-down they share. The tests build a hero through ShotBed, call
 * the component directly and advance time either with whole game frames or with a single Update.
 * The order of weaponlist matters, as Guns reads the skill ids in list order.
 */
using Vossa;
using Vossa.Equip;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillComponentTests : ShotBed
{
    private static int[] Guns(ActorBase actor) => actor.skillsComp.weaponlist.Select(g => g.getSkill()!.info.id).ToArray();

    [Fact]
    public void Mounting_using_brushing_and_unmounting_keep_one_gun_per_table_entry()
    {
        var hero = Hero();
        var skills = hero.skillsComp;
        skills.useSkill(1002, 2f);
        skills.useSkill(1002, 2f);
        // useSkill alone enters the skill and its factor in the table; a gun appears only with
        // MountSkill.
        Assert.Empty(skills.weaponlist);
        skills.MountSkill(1002, 5f); // in the table already: its factor stays
        Assert.Equal([1002], Guns(hero));
        Assert.Equal(2f, skills.weaponlist[0].getSkill()!.fadd);

        skills.MountSkill(1001, 1f);
        // This is the gun of 1002, so after that skill is unmounted the gun moved up to index 0
        // must be a different one.
        var kept = skills.weaponlist[0];
        skills.MountSkill(1001, 1f);
        Assert.Equal([1002, 1001], Guns(hero));
        Assert.Equal(12f, skills.getMaxRange());
        Assert.Equal(1001, skills.getSkill(1001)!.id);

        skills.UnMountSkill(1002);
        Assert.Equal([1001], Guns(hero));
        Assert.NotSame(kept, skills.weaponlist[0]);
        skills.UnMountSkill(1001);
        Assert.Empty(skills.weaponlist);
        Assert.Equal(0f, skills.getMaxRange());

        skills.MountSkill(4242, 1f);
        skills.UnMountSkill(4242);
        skills.useSkill(4242, 1f);
        // The full list is compared in order, so an extra, missing or reordered message fails too.
        Assert.Equal(["当前技能已经挂载", "找不到技能", "找不到技能4242", "mainrole没有技能4242"], FightErrors);
    }

    [Fact]
    public void Unmounting_a_skill_mid_burst_fires_nothing_more()
    {
        var hero = Hero();
        Monster(new System.Numerics.Vector3(0, 0, 5));
        hero.skillsComp.MountSkill(1001, 1f);
        Frames(3);
        var fired = Flying().Count;
        // Three frames last 0.05 s, less than the gap between two shots, so the burst is still
        // running when the skill is unmounted.
        Assert.InRange(fired, 1, 2); // a burst of three, a tenth of a second apart
        hero.skillsComp.UnMountSkill(1001);
        Frames(30);
        // Half a second would be enough for the rest of the burst; fewer bullets are allowed
        // because those in flight may end.
        Assert.True(Flying().Count <= fired);
        Assert.Equal(0, SkillRoutines.Current.Count);
    }

    // Holder rules of the public cool-down: another gun takes it, the holder's box refreshes it,
    // the holder's other box changes nothing.
    [Theory]
    [InlineData("A1:2", 2f, "A")]
    [InlineData("A1:2,B1:3", 3f, "B")]
    [InlineData("A1:2,A1:1.5", 1.5f, "A")]
    [InlineData("A1:2,A2:5", 2f, "A")]
    public void The_public_cool_down_belongs_to_the_gun_that_took_it(string takes, float left, string holder)
    {
        var hero = Hero();
        var skills = hero.skillsComp;
        var guns = new Dictionary<char, Gun> { ['A'] = new TestGun(hero), ['B'] = new TestGun(hero) };
        var boxes = new Dictionary<char, skill_missilebox>
        {
            ['1'] = new(Record<missileboxinfo>("{}")),
            ['2'] = new(Record<missileboxinfo>("{}")),
        };
        foreach (var take in takes.Split(','))
            skills.SetPublicCD(guns[take[0]], boxes[take[1]], float.Parse(take[3..], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(left, skills.cd_public);
        Assert.Same(guns[holder[0]], skills.cd_gun);
        Assert.True(skills.isready_publicCD(guns[holder[0]]));
        Assert.False(skills.isready_publicCD(guns[holder[0] == 'A' ? 'B' : 'A']));
        // No gun counts as not being the holder, so null is refused until the time has run out.
        Assert.False(skills.isready_publicCD(null));
        // Updating by exactly the time left ends the cool-down, which frees it for everyone.
        skills.Update(left);
        Assert.True(skills.isready_publicCD(null));
    }

    [Fact]
    public void Guns_are_updated_oldest_public_launch_first()
    {
        var hero = Hero();
        var skills = hero.skillsComp;
        skills.MountSkill(1001, 1f);
        skills.MountSkill(1002, 1f);
        skills.weaponlist[0].launchtime = 5f;
        skills.weaponlist[1].launchtime = 1f;
        // A step of zero length reorders the guns without letting time pass: launch time 1 goes
        // ahead of 5, so 1002 comes first.
        skills.Update(0f);
        Assert.Equal([1002, 1001], Guns(hero));
    }
}
