/*
 * Turns events into two kinds of state: the skills mounted on the hero, and the weapon nodes hung
 * on it. RebuildSkills empties the skill set and mounts each source again, so skill changes from
 * pickups, artifacts or a timed weapon go through it rather than through partial edits.
 * Third-weapon changes store their skill and factor in fields and then rebuild, while first-weapon
 * changes only swap nodes and the gun component. EVENT_FIGHT_PLYINIT has to arrive first, because
 * it supplies the player and the mount point the rest relies on. After that OnUpdate runs the two
 * countdowns, and processor_Fight drives the main-weapon switch and supplies the picked skills by
 * events.
 */
using Engine;
using Vossa.Actors.Hero;
using Vossa.Actors.Monsters;
using Vossa.Equip;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// Processor "fightweapon" of the module "HeroManager": rebuilds the hero's mounted skills (the
/// artifacts' or the worn weapon's, the second weapon's, the picked ones and the temporary
/// weapon's), swaps the weapons that pickups hand over and keeps the main-weapon switch.
/// </summary>
public class processor_fightweapon : processorbase
{
    public const string WeaponTemplates = "Prefabs/Weapon/";
    public const string WeaponPoint = "point_weapon_01";
    public const int MainWeaponGroup = 101;
    public const int SecondWeaponPos = 9;
    public const float DefaultRadius = 5f;

    public Player? m_Player;
    public Node? m_WeaponNodeTsf;
    /// <summary>
    /// Keep time of the first weapon, compared with m_FirstRunTime; zero or less means OnUpdate
    /// never ends it.
    /// </summary>
    public float m_FirstGunDuration;
    public Component? m_FirstGun;
    public Node? m_CurFirstWeapon;
    /// <summary>
    /// Kept apart from the gun itself, so a gun hung later starts with the switch position last
    /// received.
    /// </summary>
    public bool m_FirstGunIsEnable = true;
    public string m_FirstWeaponName = "";
    public bool m_ChangingThirdWeapon;
    public float m_ThirdGunDuration;
    public float m_ThirdRunTime;
    public string m_ThirdWeaponName = "";
    public Node? m_CurThirdWeapon;

    /// <summary>The skill a third weapon fires, with its damage factor; 0 without a third weapon.</summary>
    public int m_ThirdSkill;
    public float m_ThirdSkillFadd = 1f;

    // The weapon the first-weapon pickup replaced, shown again when the pickup's time is over.
    private Node? m_PrevFirstWeapon;
    /// <summary>
    /// Moves together with the kept node and name: all three are filled in ChangeFirst and handed
    /// back in ChangeFirstBack.
    /// </summary>
    private Component? m_PrevFirstGun;
    private string m_PrevFirstWeaponName = "";
    private float m_FirstRunTime;

    private static readonly object BoxedOne = 1;

    public processor_fightweapon(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_FIGHT_PLYINIT, HeroManagerEvents.EVENT_SKILL_REFRUSH, HeroRecordEvents.EVENT_SKILL_CLEARPICKLIST,
            HeroManagerEvents.EVENT_MAINWEAPON_ENABLE, HeroManagerEvents.EVENT_FIRSTGUN_GETENABLE, HeroManagerEvents.EVENT_FIGHTWEAPON_GETFIRSTGUN,
            HeroManagerEvents.EVENT_FIGHTWEAPON_CHANGEWEAPON, HeroManagerEvents.EVENT_FIGHTWEAPON_CHANGETHIRDWEAPON,
        ]);
        HeroManagerEvents.On.EVENT_FIGHT_PLYINIT(this, arg =>
        {
            // An actor that is not a Player leaves both fields null, and RebuildSkills then
            // returns without doing anything.
            m_Player = arg as Player;
            m_WeaponNodeTsf = m_Player?.Node.FindDeep(WeaponPoint);
            RebuildSkills();
            return null;
        });
        HeroManagerEvents.On.EVENT_SKILL_REFRUSH(this, () =>
        {
            // processor_Fight changes its pick list before it sends this event, so the rebuild
            // already reads the new list.
            RebuildSkills();
            return null;
        });
        HeroRecordEvents.On.EVENT_SKILL_CLEARPICKLIST(this, () =>
        {
            // Only empties the mounted set; nothing is mounted again until the next rebuild.
            // processor_Fight clears the pick list itself on the same event.
            m_Player?.SkillSet.Clear();
            return null;
        });
        HeroManagerEvents.On.EVENT_MAINWEAPON_ENABLE(this, arg =>
        {
            if (arg is bool enable)
            {
                m_FirstGunIsEnable = enable;
                ApplyEnable();
            }
            return BoxedOne;
        });
        HeroManagerEvents.On.EVENT_FIRSTGUN_GETENABLE(this, () => m_FirstGunIsEnable);
        HeroManagerEvents.On.EVENT_FIGHTWEAPON_GETFIRSTGUN(this, () => m_FirstGun);
        HeroManagerEvents.On.EVENT_FIGHTWEAPON_CHANGEWEAPON(this, arg =>
        {
            if (arg is { } first) ChangeFirst(Text(first, "weaponName"), Number(first, "keepTime"));
            return BoxedOne;
        });
        HeroManagerEvents.On.EVENT_FIGHTWEAPON_CHANGETHIRDWEAPON(this, arg =>
        {
            if (arg is { } third)
                ChangeThird(Text(third, "weaponName"), Number(third, "keepTime"), Number(third, "damageCoefficient"));
            return BoxedOne;
        });
        base.Register();
    }

    /// <summary>Timed weapons count their keep time down on game time and change back when it is over.</summary>
    public override void OnUpdate(float dt)
    {
        // Both countdowns use the actors' delta time, not the dt passed in.
        var elapsed = ActorBase.getdeltaTime();
        if (m_CurFirstWeapon != null && m_FirstGunDuration > 0f)
        {
            m_FirstRunTime += elapsed;
            if (m_FirstRunTime >= m_FirstGunDuration) ChangeFirstBack();
        }
        if (m_ChangingThirdWeapon && m_ThirdGunDuration > 0f)
        {
            m_ThirdRunTime += elapsed;
            if (m_ThirdRunTime >= m_ThirdGunDuration) ResetThird(true);
        }
    }

    /// <summary>The hero's skills from scratch: artifacts or the weapon's default, the second weapon, the picks, the third and the temporary weapon.</summary>
    public void RebuildSkills()
    {
        // Refresh events may come before the hero exists; they are dropped, and the rebuild at
        // EVENT_FIGHT_PLYINIT catches up.
        if (m_Player == null) return;
        var skills = m_Player.SkillSet;
        skills.Clear();
        MountMainSkills(skills);
        if (BagManager.Current.getBag((int)EnumBagType.EQUIP) is EquipBag bag && bag.GetEquipByPos(SecondWeaponPos) is { } second)
        {
            if (Config.ItemEquip.GetData(second._nTid) is { } row) skills.useSkill(row.skill_id, 1f);
            else Log.Error("itemEquip no id " + second._nTid);
        }
        if (MonsterEvents.Send.EVENT_SKILL_GETPICKLIST() is { } picks)
        {
            // The list is a copy made by processor_Fight, and an id picked twice is passed to
            // useSkill twice.
            foreach (var id in picks) skills.useSkill(id, 1f);
        }
        if (m_ThirdSkill != 0) skills.useSkill(m_ThirdSkill, m_ThirdSkillFadd);
        if (HeroManagerEvents.Send.EVENT_TEMPWEAPON_USING() == true)
        {
            // Has to follow all the other mounts, since it strips skills by the skill_type of
            // their group row from whatever is mounted by now. No answer counts as nothing to
            // strip.
            var removes = HeroManagerEvents.Send.EVENT_TEMPWEAPON_DELSKILL() ?? [];
            foreach (var id in skills.MountedSkillIds())
            {
                // A skill without a group row has no type to compare, so it is logged and stays
                // mounted.
                if (GroupOf(id) is not { } group) Log.Error("no soulpowergroup " + id);
                else if (removes.Contains(group.skill_type)) skills.UnMountSkill(id);
            }
            // Mounted after the stripping, so the temporary weapon's own skill is not removed even
            // if its type is on the list.
            skills.useSkill(HeroManagerEvents.Send.EVENT_TEMPWEAPON_GETSKILL() ?? 0, 1f);
        }
        skills.brushSkill();
    }

    /// <summary>
    /// Tries the artifacts first and falls back to the worn weapon's default skill only if no
    /// artifact row of group 101 matched. Either way may send the attack radius to processor_Fight,
    /// which squares it for the enemy search and rescales the ground rings.
    /// </summary>
    private void MountMainSkills(IActorSkills skills)
    {
        var equip = new HeroEquipData();
        equip.SetData(GameData.roleData.AppearanceEquip);
        var weapon = Config.ItemEquip.GetData(equip.Weapon);
        // In the editors the test hero carries no player's weapon; only the game's hero must have one.
        if (weapon == null && ActorBase.EngineMode == enum_engine_type.enum_engine_type_game) Log.Error("找不到武器" + equip.Weapon);
        var found = false;
        if (ManagerBase.DispMessage(ArtifactQueryEvents.EVENT_SHENQI_GETDATA) is ArtifactData artifacts)
        {
            foreach (var artifact in artifacts.items.Values)
            {
                foreach (var row in Config.SoulPowerGroup.m_dicValues.Values)
                {
                    if (Config.SoulPower.GetData(artifact.tid) is not { } power)
                    {
                        Log.Error("找不到物品" + artifact.tid);
                        continue;
                    }
                    // Without a weapon row only the rows for any weapon can match.
                    var fits = row.equip_type == 0 || (weapon != null && row.equip_type == weapon.typeId_sub);
                    // The level must equal the stack count exactly: an artifact with 3 stacks
                    // takes the level 3 row, not those of level 1 or 2.
                    if (row.skill_group != power.shenqi_skill || !fits || row.level != artifact.stack_count) continue;
                    if (row.skill_group == MainWeaponGroup)
                    {
                        // Set even when the skill record is missing, so the default weapon skill
                        // stays out as soon as a main group row matches.
                        found = true;
                        // A missing record leaves the radius as it was.
                        if (SkillRuntimeEvents.Send.EVENT_SKILL_GET(row.skill) is skillinfo record) MonsterEvents.Send.EVENT_FIGHT_SETRADIUS(record.WaringRange);
                    }
                    // The upgrade parameter is in ten-thousandths: 12500 gives a factor of 1.25.
                    // Without an upgrade row the skill is still mounted, at factor 1.
                    if (ManagerBase.DispMessage(ArtifactQueryEvents.EVENT_SHENQI_GETUPGRADECONFIG, artifact) is Config.SoulPowerUp up) skills.MountSkill(row.skill, up.param / 10000f);
                    else
                    {
                        Log.Error("upgrade_cfg is null");
                        skills.MountSkill(row.skill, 1f);
                    }
                }
            }
        }
        // Outside the game mode no default skill is mounted and the radius is left alone.
        if (found || ActorBase.EngineMode != enum_engine_type.enum_engine_type_game || weapon == null) return;
        var id = DefaultSkill(weapon.skill_initial, weapon.typeId_sub);
        skills.useSkill(id, 1f);
        var radius = SkillRuntimeEvents.Send.EVENT_SKILL_GET(id) is skillinfo info ? info.WaringRange : DefaultRadius;
        MonsterEvents.Send.EVENT_FIGHT_SETRADIUS(radius);
    }

    /// <summary>The group row of a skill: the first row naming it.</summary>
    public static Config.SoulPowerGroup? GroupOf(int skill)
    {
        foreach (var row in Config.SoulPowerGroup.m_dicValues.Values)
        {
            if (row.skill == skill) return row;
        }
        return null;
    }

    /// <summary>The default skill of a weapon: the first row of its group for exactly its sub-type; -1 when none.</summary>
    public static int DefaultSkill(int group, int subType)
    {
        // Stricter than the artifact match: level is ignored, and a row with equip_type 0 is not
        // accepted as fitting any weapon.
        foreach (var row in Config.SoulPowerGroup.m_dicValues.Values)
        {
            if (row.skill_group == group && row.equip_type == subType) return row.skill;
        }
        return -1;
    }

    private void ChangeFirst(string name, float keepTime)
    {
        // Taking the same weapon again never shortens its time. With 10 set, 4 already run and a
        // new pickup of 6, the duration stays 10 and the clock restarts, so 10 remain rather than
        // 6.
        if (name == m_FirstWeaponName) keepTime = MathF.Max(keepTime, m_FirstGunDuration);
        m_FirstGunDuration = keepTime;
        m_FirstRunTime = 0f;
        if (m_CurFirstWeapon != null)
        {
            // Only the weapon the hero came with is kept to come back to.
            if (m_PrevFirstWeapon == null)
            {
                // Filled only while empty, so a chain of pickups keeps its starting point: from A
                // to B to C, A is kept, B is destroyed when C comes, and the time running out
                // returns to A.
                m_PrevFirstWeapon = m_CurFirstWeapon;
                m_PrevFirstGun = m_FirstGun;
                m_PrevFirstWeaponName = m_FirstWeaponName;
            }
            else if (m_CurFirstWeapon != m_PrevFirstWeapon) EngineObject.Destroy(m_CurFirstWeapon);
            m_CurFirstWeapon.SetActive(false);
        }
        var node = HangWeapon(name);
        m_CurFirstWeapon = node;
        m_FirstGun = WeaponOf(node);
        (m_FirstGun as IHeroWeapon)?.Init(m_Player!);
        // The new gun takes the current switch position at once instead of waiting for the next
        // event.
        ApplyEnable();
        m_FirstWeaponName = name;
    }

    private void ChangeFirstBack()
    {
        // Destroys the timed weapon before the kept one takes its place; if none was kept, the
        // node and gun end up null.
        if (m_CurFirstWeapon != null) EngineObject.Destroy(m_CurFirstWeapon);
        m_CurFirstWeapon = m_PrevFirstWeapon;
        m_FirstGun = m_PrevFirstGun;
        m_FirstWeaponName = m_PrevFirstWeaponName;
        m_PrevFirstWeapon = null;
        m_PrevFirstGun = null;
        m_PrevFirstWeaponName = "";
        // Zero stops the countdown in OnUpdate, so the restored weapon does not expire in turn.
        m_FirstGunDuration = 0f;
        m_FirstRunTime = 0f;
        m_CurFirstWeapon?.SetActive(true);
        ApplyEnable();
    }

    private void ChangeThird(string name, float keepTime, float coefficient)
    {
        // Must come before ResetThird, which clears the name compared here.
        if (name == m_ThirdWeaponName) keepTime = MathF.Max(keepTime, m_ThirdGunDuration);
        m_ThirdGunDuration = keepTime;
        // Passing false skips a rebuild that the end of this method does anyway, and leaves the
        // duration just stored untouched.
        ResetThird(false);
        var node = HangWeapon(name);
        m_CurThirdWeapon = node;
        (WeaponOf(node) as IHeroWeapon)?.Init(m_Player!);
        m_ThirdRunTime = 0f;
        m_ChangingThirdWeapon = true;
        m_ThirdWeaponName = name;
        // The weapon fires the skill of the equipment row its template names, with the pickup's damage factor.
        m_ThirdSkill = ThirdSkillOf(name);
        // A missing or non-positive coefficient becomes 1, so the skill keeps its plain damage.
        m_ThirdSkillFadd = coefficient > 0f ? coefficient : 1f;
        // Without a matching row the weapon still hangs and runs out its time, but it adds no
        // skill.
        if (m_ThirdSkill == 0) Log.Error("no equipment row names the weapon " + name);
        RebuildSkills();
    }

    private void ResetThird(bool rebuild)
    {
        if (m_CurThirdWeapon != null) EngineObject.Destroy(m_CurThirdWeapon);
        m_CurThirdWeapon = null;
        m_ThirdWeaponName = "";
        m_ThirdSkill = 0;
        m_ChangingThirdWeapon = false;
        // True when the time is over: the third skill is already zeroed, so the rebuild drops it
        // from the mounted set.
        if (rebuild)
        {
            m_ThirdGunDuration = 0f;
            RebuildSkills();
        }
    }

    /// <summary>The skill of the first equipment row whose template is the weapon's; 0 when none.</summary>
    public static int ThirdSkillOf(string weaponName)
    {
        // Compares the full template path, so the name "bow" matches a row whose prefab is
        // "Prefabs/Weapon/bow".
        foreach (var row in Config.ItemEquip.m_dicValues.Values)
        {
            if (row.prefab == WeaponTemplates + weaponName) return row.skill_id;
        }
        return 0;
    }

    private Node HangWeapon(string name)
    {
        var node = HeroRes.Instantiate(WeaponTemplates + name);
        // With no mount point found on the hero, the new node is returned without a parent.
        if (m_WeaponNodeTsf != null) node.SetParent(m_WeaponNodeTsf, false);
        return node;
    }

    private static Component? WeaponOf(Node node) => node.GetComponent<IHeroWeapon>() as Component;

    private void ApplyEnable()
    {
        // processor_Fight sends the switch every tick, so Enabled is written only when it really
        // changes.
        if (m_FirstGun != null && m_FirstGun.Enabled != m_FirstGunIsEnable) m_FirstGun.Enabled = m_FirstGunIsEnable;
    }

    private static string Text(JsonValue json, string key) =>
        json.TryGetValue(key, out var v) && v.IsString ? v.GetString() : "";

    /// <summary>
    /// A missing or non-numeric key reads as 0, which callers take as no time limit for keepTime
    /// and as factor 1 for the damage coefficient.
    /// </summary>
    private static float Number(JsonValue json, string key) =>
        json.TryGetValue(key, out var v) && v.IsNumber ? (float)v.GetDouble() : 0f;
}
