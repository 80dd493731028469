using System.Numerics;
using Engine;
using Game.Tests.Actors;
using Vossa;
using Vossa.Actors.Hero;
using Vossa.Actors.Monsters;
using Vossa.Audio;
using Vossa.Resources;
using Vossa.Skill;

namespace Game.Tests.Hero;

/// <summary>Mounted skills as the weapons leave them: ids with their factors in mount order, and how often the guns were rebuilt.</summary>
internal sealed class RecordingSkills : IActorSkills
{
    public readonly List<(int Id, float Fadd)> Mounted = new();
    public int Brushes;

    public void Clear() => Mounted.Clear();

    public void MountSkill(int id, float fadd)
    {
        if (Mounted.All(m => m.Id != id)) Mounted.Add((id, fadd));
        Brushes++;
    }

    public void useSkill(int id, float fadd)
    {
        Mounted.RemoveAll(m => m.Id == id);
        Mounted.Add((id, fadd));
    }

    public void UnMountSkill(int id)
    {
        Mounted.RemoveAll(m => m.Id == id);
        Brushes++;
    }

    public int[] MountedSkillIds() => Mounted.Select(m => m.Id).ToArray();

    public void brushSkill() => Brushes++;
}

/// <summary>
/// Stands first in the module table: records the events a test watches (with their arguments) and
/// answers what the level, the engine's time scale, the skill store and the artifacts would.
/// </summary>
internal sealed class Probe : ManagerBase
{
    public readonly List<(string Ev, object? Arg)> Sent = new();
    private object boxedScale = 1f;

    public float TimeScale
    {
        get => (float)boxedScale;
        set => boxedScale = value;
    }

    /// <summary>Whether the searches are kept for the test to read.</summary>
    public bool KeepSearches = true;
    public Func<WaveSearchParm, Node?> Nearest = _ => null;
    public readonly List<WaveSearchParm> Searches = new();
    public readonly Dictionary<int, skillinfo> Skills = new();
    public ArtifactData? Artifacts;
    public Func<ArtifactData.Artifact, global::Config.SoulPowerUp?> Upgrade = _ => null;

    private static readonly string[] Watched =
    [
        SharedEvents.EVENT_PLAYERDATA_HPCHANGED, HeroManagerEvents.EVENT_GUANKA_RESPAWN, HeroManagerEvents.EVENT_GUANKA_GAMELOSE,
        GameEngineEvents.EVENT_GAME_PAUSE, AudioEvents.EVENT_AUDIO_PLAYONESHOT, HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON,
        MonsterEvents.EVENT_FIGHT_SETRADIUS, HeroManagerEvents.EVENT_MAINWEAPON_ENABLE, HeroManagerEvents.EVENT_PLAYERDATA_HPDATA,
        HeroManagerEvents.EVENT_SKILL_REFRUSH,
    ];

    public override void Register()
    {
        eventlist.AddRange(Watched);
        eventlist.AddRange([
            GameEngineEvents.EVENT_ENGINE_GETTIMESCALE, LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, SkillRuntimeEvents.EVENT_SKILL_GET,
            ArtifactQueryEvents.EVENT_SHENQI_GETDATA, ArtifactQueryEvents.EVENT_SHENQI_GETUPGRADECONFIG,
        ]);
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        if (Watched.Contains(ev)) Sent.Add((ev, arg));
        switch (ev)
        {
            case GameEngineEvents.EVENT_ENGINE_GETTIMESCALE:
                return boxedScale;
            case LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY:
                var search = (WaveSearchParm)arg!;
                if (KeepSearches) Searches.Add(new WaveSearchParm { pos = search.pos, range = search.range, layer = search.layer });
                return Nearest(search);
            case SkillRuntimeEvents.EVENT_SKILL_GET:
                return arg is int id ? Skills.GetValueOrDefault(id) : null;
            case ArtifactQueryEvents.EVENT_SHENQI_GETDATA:
                return Artifacts;
            case ArtifactQueryEvents.EVENT_SHENQI_GETUPGRADECONFIG:
                return Upgrade((ArtifactData.Artifact)arg!);
        }
        return null;
    }

    public List<object?> Args(string ev) => Sent.Where(s => s.Ev == ev).Select(s => s.Arg).ToList();

    public int Count(string ev) => Sent.Count(s => s.Ev == ev);
}

/// <summary>
/// A fight with the hero module and the monster module's fight orientation over the fight bed,
/// a probe first in the table, attribute rows for a hero of 100 hit points, the protection buff
/// and the developer's buff, and a hero made from the shipped template on demand.
/// </summary>
public abstract class HeroBed : FightBed
{
    internal readonly Probe Probe = new();
    internal readonly HeroManager Heroes = new();
    internal readonly MonsterModule Monsters = new();

    protected HeroBed()
    {
        GameLayers.NameAll();
        Records("""
            [{"id": 10, "type": 2, "fprotectedtime": 1},
             {"id": 4, "type": 3, "fprotectedtime": 100, "attkey": "atk", "attval": 0.5}]
            """);
        Row("hp", 100);
        Row("curHp", 0);
        Row("atk", 10);
        Row("spd", 4);
        global::Config.CreateRole.m_dicValues[1] = new global::Config.CreateRole { id = 1, model = 10001 };
        global::Config.Model.m_dicValues[10001] = new global::Config.Model { id = 10001, path = "Prefabs/Actor/Hero/hero_male" };
        GameData.roleData._prof = 1;
        // The probe hears every watched event first; the fight orientation stands before the hero module.
        var table = ManagerBase.mb;
        var earlier = table.ToList();
        table.Clear();
        table.Add("probe", Probe);
        foreach (var (key, module) in earlier) table.Add(key, module);
        table.Add("MonsterModule", Monsters);
        table.Add("HeroManager", Heroes);
        foreach (var module in new ManagerBase[] { Probe, Monsters, Heroes })
        {
            module.InitProcessor();
            module.Register();
            foreach (var p in module.processorlist.Values)
            {
                p.Register();
                p.OnAwake();
            }
        }
    }

    internal processor_Fight Fight => (processor_Fight)Monsters.GetProcessorbase("fight")!;
    internal processor_playercomp PlayerComp => (processor_playercomp)Heroes.GetProcessorbase("plyercomp")!;
    internal processor_playerdata PlayerData => (processor_playerdata)Heroes.GetProcessorbase("processor_playerdata")!;
    internal processor_fightweapon FightWeapon => (processor_fightweapon)Heroes.GetProcessorbase("fightweapon")!;
    internal processor_tempweapon TempWeapon => (processor_tempweapon)Heroes.GetProcessorbase("tempweapon")!;
    internal processor_heroatt HeroAtt => (processor_heroatt)Heroes.GetProcessorbase("att")!;

    protected static void Row(string key, int least) =>
        global::Config.Attribute.m_dicValues[key] = new global::Config.Attribute { id = key, limit_min = least };

    /// <summary>The hero as a fight makes it: attributes from the table, then the player at the birth point.</summary>
    internal Player MakeHero(Vector3 birth = default)
    {
        HeroRecordEvents.Send.EVENT_HERO_INIT();
        HeroManagerEvents.Send.EVENT_MAINPLY_CREATE(birth);
        return HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP()!;
    }

    /// <summary>One frame of dt seconds, game time as well: components, then the processors' ticks.</summary>
    protected void Step(float dt)
    {
        Host.RunFrame(dt);
        foreach (var module in new ManagerBase[] { Monsters, Heroes })
        {
            foreach (var p in module.processorlist.Values) p.OnUpdate(dt);
        }
    }

    protected void Steps(float dt, int count)
    {
        for (var i = 0; i < count; i++) Step(dt);
    }

    /// <summary>An island's ground 30 m across about the middle, a disc unless another shape is asked for.</summary>
    protected WalkableGround Island(PrimitiveMesh shape = PrimitiveMesh.Cylinder)
    {
        var ground = new Node(WalkableGround.GroundName, Host) { Position = new Vector3(0, -0.98f, 0), LocalScale = new Vector3(30, 1, 30) };
        ground.AddComponent<MeshRenderer>().Mesh = shape;
        var walk = WalkableGround.Current;
        walk.Use(ground.GetComponent<MeshRenderer>());
        return walk;
    }

    internal static int Hp(ActorBase actor) => actor.Attr.GetAttrVal(AttrType.curHp, -1);

    protected static JsonValue Json(string text) => JsonValue.Parse(text.Replace('\'', '"'));
}
