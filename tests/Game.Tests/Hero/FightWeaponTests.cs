/*
 * Checks which skills the hero mounts for its worn, second, picked, temporary and pickup weapons
 * and for artifacts. The constructor fills the shared config tables and role data first, then
 * makes the hero and gives it a recording skill set, where each mount shows as a skill id with its
 * factor. Refresh clears the recorded events and sends the rebuild event; the pick and weapon
 * events cause a rebuild themselves. Step and Steps move time on for the weapons that expire.
 */
using Engine;
using Vossa;
using Vossa.Actors.Monsters;
using Vossa.Skill;
using Cfg = global::Config;

namespace Game.Tests.Hero;

/// <summary>The hero's skill rebuild from artifacts, the worn and second weapons, the picks, pickup weapons and the temporary weapon.</summary>
public sealed class FightWeaponTests : HeroBed
{
    private readonly RecordingSkills skills = new();
    private readonly Player hero;

    public FightWeaponTests()
    {
        // The ranges differ from skill to skill, so the radius sent later tells which skill
        // supplied it.
        Skill(1001, 12f);
        Skill(1002, 9f);
        Skill(1003, 6f);
        Skill(1101, 14f);
        // The worn weapon names group 201, whose row for its type 2002 gives skill 1001. That
        // chain is the default skill the tests expect.
        Equip(20001, sub: 2002, initial: 201);
        Equip(20002, sub: 2003, skill: 1002);
        // The temporary weapon removes skills of type 1, the type of 1001's row below, and brings
        // 1003. Its 8000 is in milliseconds, which the tests see as 8 s.
        Equip(20010, sub: 2001, skill: 1003, delete: [1], effectTime: 8000);
        // The pickup tests name a weapon by "weapon_laser", the last part of this prefab path, and
        // so arrive at skill 1002.
        Cfg.ItemEquip.m_dicValues[20011] = new Cfg.ItemEquip { id = 20011, typeId_sub = 2002, skill_id = 1002, prefab = "Prefabs/Weapon/weapon_laser" };
        Cfg.ItemType.m_dicValues[2002] = new Cfg.ItemType { id = 2002, position = 1 };
        Cfg.ItemType.m_dicValues[2003] = new Cfg.ItemType { id = 2003, position = 2 };
        Cfg.ItemType.m_dicValues[2001] = new Cfg.ItemType { id = 2001, position = 1 };
        Group(4, 201, 2002, 1, 1001, 1);
        Group(5, 202, 2001, 1, 1003, 2);
        // Shares group 201 and level 1 with the row for 2002 but has equip type 0. The worn weapon
        // must still get 1001, so the row for its own type wins.
        Group(6, 201, 0, 1, 1002, 1);
        // Points to group 101, which has no rows here; the artifact test adds the one it needs.
        Cfg.SoulPower.m_dicValues[40001] = new Cfg.SoulPower { id = 40001, shenqi_skill = 101 };
        GameData.roleData.SetEquipAppearance([20001]);
        Worn(1, 20001, (int)EquipType.Weapon);
        hero = MakeHero();
        hero.SkillSet = skills;
    }

    private void Skill(int id, float range) => Probe.Skills[id] = new skillinfo(Json("{'id':" + id + "}")) { WaringRange = range };

    private static void Equip(int id, int sub, int initial = 0, int skill = 0, int[]? delete = null, int effectTime = 0) =>
        Cfg.ItemEquip.m_dicValues[id] = new Cfg.ItemEquip
        {
            id = id, typeId_sub = sub, skill_initial = initial, skill_id = skill, delete_skill = delete ?? [], effect_time = effectTime,
        };

    private static void Group(int id, int group, int equipType, int level, int skill, int type) =>
        Cfg.SoulPowerGroup.m_dicValues[id] = new Cfg.SoulPowerGroup { id = id, skill_group = group, equip_type = equipType, level = level, skill = skill, skill_type = type };

    /// <summary>
    /// Fills both tables, because a slot holds a uid and the uid leads to the item; with one of
    /// them missing the weapon would not be found as worn.
    /// </summary>
    private static void Worn(int uid, int tid, int pos)
    {
        var bag = (EquipBag)HeroManager.bagMgr.getBag((int)EnumBagType.EQUIP)!;
        bag._dicItems[uid] = new EquipBagItem(uid, tid, 1, 2, 1, [], []);
        bag._posDic[pos] = uid;
    }

    private void Artifact(int stack)
    {
        Probe.Artifacts = new ArtifactData();
        Probe.Artifacts.items[1] = new ArtifactData.Artifact { uid = 1, tid = 40001, stack_count = stack, level = 2 };
    }

    /// <summary>
    /// Radii sent since the recorded events were last cleared, in order of sending.
    /// </summary>
    private List<float> Radii() => Probe.Args(MonsterEvents.EVENT_FIGHT_SETRADIUS).Select(a => (float)a!).ToList();

    private void Refresh()
    {
        Probe.Sent.Clear();
        HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
    }

    [Fact]
    public void Without_artifacts_the_worn_weapon_mounts_its_default_skill_and_its_range()
    {
        Refresh();
        Assert.Equal([(1001, 1f)], skills.Mounted);
        Assert.Equal([12f], Radii());
        Assert.True(skills.Brushes > 0);

        // A default skill without a record still mounts; the radius falls back to 5.
        Probe.Skills.Remove(1001);
        Refresh();
        Assert.Equal([5f], Radii());
    }

    /// <summary>
    /// Equip type 0 fits any main weapon, 2002 fits the worn one and 2003 does not. The stack count
    /// is matched against the row's level: a stack of 2 finds no row of level 1, and the default
    /// skill stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2002, 1, true)]
    [InlineData(2003, 1, false)]
    [InlineData(0, 2, false)]
    public void A_matching_main_weapon_artifact_replaces_the_default_skill_with_its_upgrade_factor(int equipType, int stack, bool matches)
    {
        Group(1, 101, equipType, 1, 1101, 3);
        Artifact(stack);
        // The upgrade parameter counts in ten-thousandths, so 15000 becomes the factor 1.5.
        Probe.Upgrade = a => new Cfg.SoulPowerUp { soulPower = a.tid, level = a.level, param = 15000 };
        Refresh();
        if (matches)
        {
            Assert.Equal([(1101, 1.5f)], skills.Mounted);
            Assert.Equal([14f], Radii());
        }
        else
        {
            Assert.Equal([(1001, 1f)], skills.Mounted);
        }
    }

    [Fact]
    public void The_second_weapon_and_every_pick_join_the_skills_and_picks_keep_duplicates()
    {
        Worn(2, 20002, processor_fightweapon.SecondWeaponPos);
        MonsterEvents.Send.EVENT_SKILL_PICK(1003);
        MonsterEvents.Send.EVENT_SKILL_PICK(1003);
        Assert.Equal([1003, 1003], Fight.pickls);
        // The pick list holds 1003 twice, but the mounted ids show it once, beside the worn
        // weapon's 1001 and the second weapon's 1002.
        Assert.Equal([1001, 1002, 1003], skills.MountedSkillIds());

        MonsterEvents.Send.EVENT_SKILL_UNPICK(1003);
        // Unpicking takes away one entry, not all entries with that id.
        Assert.Equal([1003], MonsterEvents.Send.EVENT_SKILL_GETPICKLIST());
        HeroRecordEvents.Send.EVENT_SKILL_CLEARPICKLIST();
        Assert.Empty(Fight.pickls);
        // Clearing the picks unmounts everything, the worn weapons' skills included.
        Assert.Empty(skills.Mounted);
    }

    [Fact]
    public void A_temporary_weapon_swaps_the_skill_types_it_removes_counts_8_s_down_and_changes_back()
    {
        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETEMP(20010);
        // 1001 is gone because its type is on the temporary weapon's delete list.
        Assert.Equal([1003], skills.MountedSkillIds());
        Assert.Equal(20010, hero.GetAvatar()!.EquipOf(EquipType.Weapon));
        Assert.Equal("{\"per\":1.0,\"weaponid\":20010}", ((JsonValue)Probe.Args(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON).Last()!).ToJson());

        Probe.Sent.Clear();
        // Sixteen half seconds use up exactly 8 s. The first share is 7.5 / 8 = 0.9375 and the
        // last is 0, at which point the weapon still counts as in use.
        Steps(0.5f, 16);
        var shares = Probe.Args(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON).Select(a => ((JsonValue)a!)["per"].GetDouble()).ToList();
        Assert.Equal(16, shares.Count);
        Assert.Equal(0.9375, shares[0], 4);
        Assert.Equal(0.0, shares[^1], 4);
        Assert.True(HeroManagerEvents.Send.EVENT_TEMPWEAPON_USING());

        // The first tick below 0 changes back to the worn weapon and its skill.
        Step(0.5f);
        Assert.False(HeroManagerEvents.Send.EVENT_TEMPWEAPON_USING());
        Assert.Equal([1001], skills.MountedSkillIds());
        Assert.Equal(20001, hero.GetAvatar()!.EquipOf(EquipType.Weapon));
    }

    [Fact]
    public void A_second_temporary_weapon_clears_the_first_ones_slot_and_restarts_the_time()
    {
        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETEMP(20010);
        Steps(0.5f, 4);
        Probe.Sent.Clear();
        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETEMP(20010);
        var slots = Probe.Args(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON).Select(a => ((JsonValue)a!).ToJson()).ToList();
        // The old slot is emptied with a share of 0 before the new one is shown full, even when
        // both hold the same weapon id.
        Assert.Equal(["{\"per\":0.0,\"weaponid\":20010}", "{\"per\":1.0,\"weaponid\":20010}"], slots);
        // Two seconds had been used; the time starts again at 8 and does not add to the 6 left.
        Assert.Equal(8f, TempWeapon.tempweapon);

        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETEMP(99);
        Assert.Contains("no weapon 99", Lines(LogType.Error));
    }

    [Fact]
    public void A_third_weapon_fires_its_skill_with_the_pickup_factor_until_its_keep_time_is_over()
    {
        hero.ChangeThirdWeapon("weapon_laser", 2f, 1.5f);
        var point = hero.Node.FindDeep(processor_fightweapon.WeaponPoint)!;
        Assert.Contains(point.Children, c => c.Name == "weapon_laser");
        // The pickup's skill joins the worn one, and its factor 1.5 applies to 1002 alone.
        Assert.Equal([(1001, 1f), (1002, 1.5f)], skills.Mounted);

        // 1.5 s of the 2 s keep time have passed; the next half second reaches 2 and ends the
        // weapon.
        Steps(0.5f, 3);
        Assert.Equal([(1001, 1f), (1002, 1.5f)], skills.Mounted);
        Step(0.5f);
        Assert.Equal([(1001, 1f)], skills.Mounted);
        Assert.Equal("", FightWeapon.m_ThirdWeaponName);
        // The skill goes at once, but the weapon's node leaves the weapon point only with one more
        // step, here of zero length.
        Step(0f);
        Assert.DoesNotContain(point.Children, c => c.Name == "weapon_laser");
    }

    [Fact]
    public void The_same_first_weapon_again_keeps_the_longer_time_and_the_hero_gets_its_own_weapon_back()
    {
        var point = hero.Node.FindDeep(processor_fightweapon.WeaponPoint)!;
        hero.ChangeWeapon("rifle_01", 0f, 1f);
        hero.ChangeWeapon("weapon_laser", 3f, 1f);
        hero.ChangeWeapon("weapon_laser", 1f, 1f);
        // The second laser asked for 1 s, less than the 3 s still running, so the longer time
        // stays.
        Assert.Equal(3f, FightWeapon.m_FirstGunDuration);
        // 3.5 s pass, beyond the 3 s, and the rifle given with duration 0 returns as the hero's
        // own weapon.
        Steps(0.5f, 7);
        Assert.Equal("rifle_01", FightWeapon.m_FirstWeaponName);
        Assert.True(FightWeapon.m_CurFirstWeapon!.ActiveSelf);
        Step(0f);
        Assert.DoesNotContain(point.Children, c => c.Name == "weapon_laser");
    }

    [Fact]
    public void The_main_weapon_switch_is_kept_and_reported()
    {
        HeroManagerEvents.Send.EVENT_MAINWEAPON_ENABLE(false);
        Assert.False(HeroManagerEvents.Send.EVENT_FIRSTGUN_GETENABLE());
        HeroManagerEvents.Send.EVENT_MAINWEAPON_ENABLE(true);
        Assert.True(HeroManagerEvents.Send.EVENT_FIRSTGUN_GETENABLE());
    }
}
