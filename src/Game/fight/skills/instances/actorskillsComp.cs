using System.Runtime.CompilerServices;
using Vossa.Actors.AI;
using Vossa.Actors.Hero;
using Vossa.Equip;

namespace Vossa.Skill;

/// <summary>
/// An actor's mounted skills (record and damage factor by id) and one gun per mounted skill; each
/// frame it counts the shared public cool-down down and updates the guns' trees, the gun with the
/// oldest public launch first.
/// </summary>
public class actorskillsComp : IActorSkills, IActorSkillPart
{
    public struct XSkillInfo
    {
        public skillinfo info;
        public float fadd;
    }

    public readonly ActorBase actor;
    public readonly Dictionary<int, XSkillInfo> list_skill = new();
    public readonly List<Gun> weaponlist = new();
    public float cd_public;
    public skill_missilebox? cd_mb;
    public Gun? cd_gun;

    // Kept between frames and rebuilds, so neither allocates.
    private readonly List<Gun> dropped = new();

    public actorskillsComp(ActorBase actor) => this.actor = actor;

    private static skillinfo? Record(int id) => SkillRuntimeEvents.Send.EVENT_SKILL_GET(id) as skillinfo;

    public void MountSkill(int id, float fadd)
    {
        var record = Record(id);
        if (record == null)
        {
            Logger.LogError("找不到技能");
            return;
        }
        if (getSkill(id) != null)
        {
            Logger.LogError("当前技能已经挂载");
            return;
        }
        list_skill.TryAdd(record.id, new XSkillInfo { info = record, fadd = fadd });
        brushSkill();
    }

    public void UnMountSkill(int id)
    {
        var record = Record(id);
        if (record == null)
        {
            Logger.LogError("找不到技能" + id);
            return;
        }
        list_skill.Remove(record.id);
        brushSkill();
    }

    /// <summary>Puts a skill in the table without building its gun; callers brush after their last one.</summary>
    public void useSkill(int id, float fadd)
    {
        list_skill.Remove(id);
        var record = Record(id);
        if (record == null)
        {
            Logger.LogError(actor.Node.Name + "没有技能" + id);
            return;
        }
        list_skill[record.id] = new XSkillInfo { info = record, fadd = fadd };
    }

    /// <summary>Makes the guns match the table: a kept skill keeps its gun, tree, timers and pending shots.</summary>
    public void brushSkill()
    {
        dropped.Clear();
        foreach (var gun in weaponlist)
        {
            var id = gun.getSkill()?.info.id;
            if (id == null || !list_skill.ContainsKey(id.Value)) dropped.Add(gun);
        }
        foreach (var (id, entry) in list_skill)
        {
            if (Kept(id)) continue;
            var gun = new CrossbowGun(actor);
            weaponlist.Add(gun);
            gun.Init();
            gun.useSkill(entry.info, entry.fadd);
        }
        foreach (var gun in dropped)
        {
            gun.getSkill()?.OnDestroy(gun);
            weaponlist.Remove(gun);
            if (ReferenceEquals(cd_gun, gun))
            {
                cd_gun = null;
                cd_mb = null;
            }
        }
        dropped.Clear();
    }

    private bool Kept(int id)
    {
        foreach (var gun in weaponlist)
        {
            if (!dropped.Contains(gun) && gun.getSkill()?.info.id == id) return true;
        }
        return false;
    }

    public void Clear()
    {
        list_skill.Clear();
        foreach (var gun in weaponlist) gun.Destroy();
        weaponlist.Clear();
    }

    public (int id, XSkillInfo info)[] getallskills() => list_skill.Select(p => (p.Key, p.Value)).ToArray();

    public int getSkillCount() => list_skill.Count;

    public int[] MountedSkillIds() => list_skill.Keys.ToArray();

    public skillinfo? getSkill(int id)
    {
        foreach (var gun in weaponlist)
        {
            if (gun.getSkill() is { } root && root.info.id == id) return (skillinfo)root.info;
        }
        return null;
    }

    public float getMaxRange()
    {
        var max = 0f;
        foreach (var entry in list_skill.Values) max = MathF.Max(max, entry.info.WaringRange);
        return max;
    }

    public void OpenGun()
    {
        foreach (var gun in weaponlist) gun.SetGunEnable(true);
    }

    public void CloseGun()
    {
        foreach (var gun in weaponlist) gun.SetGunEnable(false);
    }

    public void Stop()
    {
        foreach (var gun in weaponlist) gun.Stop();
    }

    bool IFightSkills.isready_publicCD() => isready_publicCD(null);

    public bool isready_publicCD(Gun? gun) => (gun != null && ReferenceEquals(gun, cd_gun)) || cd_public <= 0f;

    public void SetPublicCD(Gun gun, skill_missilebox box, float time)
    {
        if (!ReferenceEquals(gun, cd_gun))
        {
            cd_gun = gun;
            cd_mb = box;
            cd_public = time;
        }
        else if (ReferenceEquals(box, cd_mb))
        {
            cd_public = time;
        }
    }

    public void Update(float elapsed)
    {
        cd_public -= elapsed;
        // A stable sort keeps equal launch times in list order from frame to frame.
        InsertionSort(weaponlist);
        for (var i = 0; i < weaponlist.Count; i++)
        {
            var gun = weaponlist[i];
            gun.getSkill()?.update(gun);
        }
    }

    private static void InsertionSort(List<Gun> guns)
    {
        for (var i = 1; i < guns.Count; i++)
        {
            var gun = guns[i];
            var j = i - 1;
            // By launch time, compared in place: this runs for every gun of every actor every frame.
            while (j >= 0 && guns[j].launchtime.CompareTo(gun.launchtime) > 0)
            {
                guns[j + 1] = guns[j];
                j--;
            }
            guns[j + 1] = gun;
        }
    }
}

/// <summary>An actor's skill part as the skill side knows it, and the offer that makes it one.</summary>
public static class ActorSkills
{
#pragma warning disable CA2255 // Every actor of every game may need its skills, so the maker is offered when the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OfferMaker() => ActorSkillParts.Offer(static actor => new actorskillsComp(actor));

    extension(ActorBase actor)
    {
        /// <summary>The mounted skills and their guns, made on first use.</summary>
        public actorskillsComp skillsComp => (actorskillsComp)actor.SkillPart;
    }
}
