/*
 * Exercises CrossbowGun directly: its damage arithmetic, the change from one skill tree to
 * another, and its editor label. useSkill builds the running tree that getSkill returns, and
 * updating that tree starts the routines that hold shots still to come.
 */
using Vossa;
using Vossa.Equip;

namespace Game.Tests.Skills;

public class GunTests : ShotBed
{
    [Theory]
    [InlineData(1f, 100.0)]
    [InlineData(1.5f, 150.0)]
    public void A_crossbow_gun_deals_100_times_its_coefficient(float coefficient, double damage)
    {
        var gun = new CrossbowGun(Hero()) { DamageCoefficient = coefficient };
        gun.Init();
        Assert.Equal(("weapon_crossbow", damage, -1, true), (gun.m_WpnName, gun.GetDamage(), gun.GetWpnQuality(), gun.m_HasInit));
        gun.SetDamageCoefficient(2);
        gun.SetDamageCoefficient(2);
        // The coefficients multiply instead of replacing each other: 150 becomes 300, then 600.
        Assert.Equal(damage * 4, gun.GetDamage());
    }

    [Fact]
    public void Taking_a_second_skill_ends_the_first_tree_and_its_pending_shots()
    {
        var hero = Hero();
        Monster(new System.Numerics.Vector3(0, 0, 5));
        var gun = new CrossbowGun(hero);
        gun.Init();
        gun.useSkill((Vossa.Skill.skillinfo)Skills.getInfo(1001)!, 1.5f);
        var first = gun.getSkill();
        first!.update(gun);
        // Proves that shots really are pending, otherwise the empty list after the switch would
        // show nothing.
        Assert.True(Vossa.Skill.SkillRoutines.Current.Count > 0);
        gun.useSkill((Vossa.Skill.skillinfo)Skills.getInfo(1002)!, 1f);
        Assert.NotSame(first, gun.getSkill());
        Assert.Empty(((Vossa.Skill.skill_missilebox)first.jump1!).xlist);
        // The old tree keeps the factor it was started with, and the new tree's first jump gets
        // its own.
        Assert.Equal(1.5f, first.fadd);
        Assert.Equal(1f, gun.getSkill()!.jump1!.fadd);
    }

    [Fact]
    public void The_editor_label_names_the_running_skill_and_a_gun_without_one_draws_nothing()
    {
        var gun = new CrossbowGun(Hero());
        var overlay = Engine.Overlay.Of(Host);
        gun.ShowEditor();
        Assert.Empty(overlay.Labels);
        gun.useSkill((Vossa.Skill.skillinfo)Skills.getInfo(1001)!, 1f);
        gun.ShowEditor();
        Assert.Equal("Rifle burst", Assert.Single(overlay.Labels).Text);
    }
}
