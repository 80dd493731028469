using System.Numerics;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Equip;
using Vossa.Resources;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>An actor that takes its hits into its hit points and keeps each amount; its enemy is the nearest opponent.</summary>
public class Dummy : ActorBase
{
    public readonly List<double> Damages = new();
    public int LostEnemy;

    public override void OnDamage(double damage)
    {
        Damages.Add(damage);
        AddAttribute(AttrType.curHp, -(int)damage);
    }

    public override Node? GetEnemy() =>
        LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(new WaveSearchParm(Node.Position, 10000f, Node.Layer));

    public override void OnLostEnemy() => LostEnemy++;

    public int Hp => Attr.GetAttrVal(AttrType.curHp, 0);
}

/// <summary>A gun without damage set-up, for trees driven by hand.</summary>
public sealed class TestGun(ActorBase owner) : Gun(owner)
{
    public override void InitDamage()
    {
    }
}

/// <summary>
/// A fight of skills in a fresh game: the skill module with the shipped records, the level's
/// searches, the buffs and the object containers, seeded dice, and actors with colliders on
/// their sides' layers made on demand.
/// </summary>
public abstract class ShotBed : SkillBed
{
    protected ShotBed()
    {
        AddModule("cache", new CacheMgr());
        AddModule("GameLevelModule", new GameLevelModule());
        AddModule("buffer", new BufferModule());
        // The modules' first ticks; the stores' own fetch finds no file service here and is told
        // nothing, the shipped files are handed in instead.
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
        foreach (var store in AllStores)
        {
            store.infolist.Clear();
            store.loadover(File.ReadAllText(Path.Combine(ShippedSkills, store.getname() + ".json")));
        }
        Logs.Clear();
        // Every roll succeeds unless a test seeds the dice: hits land and counts are exact.
        FightRandom.Current.Source = new Always();
    }

    private sealed class Always : IRollSource
    {
        public int Range(int min, int max) => min;
    }

    /// <summary>The errors of the test, without the script side's unanswered fight reports.</summary>
    protected List<string> FightErrors => Errors.Where(l => !l.Contains("EVENT_COMBAT_DAMAGE")).ToList();

    protected T Actor<T>(string layer, Vector3 at, int hp = 1000, params (string Key, int Val)[] attributes) where T : ActorBase, new()
    {
        var node = new Node(layer.ToLowerInvariant(), Host) { Layer = Layers.NameToLayer(layer), Tag = layer == GameLayers.Boss ? GameConstVal.MonsterTag : layer };
        node.Position = at;
        var actor = node.AddComponent<T>();
        actor.Attr.Add(new AttrItem(AttrType.Hp, hp));
        actor.Attr.Add(new AttrItem(AttrType.curHp, hp));
        foreach (var (key, val) in attributes) actor.Attr.Add(new AttrItem(key, val));
        _ = actor.Collider;
        return actor;
    }

    protected Dummy Hero(Vector3 at = default, params (string Key, int Val)[] attributes) =>
        Actor<Dummy>(GameLayers.MainRole, at, 1000, attributes.Length > 0 ? attributes : [(AttrType.Atk, 100), (AttrType.Hit, 100)]);

    protected Dummy Monster(Vector3 at, int hp = 1000, string layer = GameLayers.Monster) => Actor<Dummy>(layer, at, hp, (AttrType.Def, 50));

    /// <summary>A record of a kind from JSON written with ' for ", its links' stored copies built into child nodes.</summary>
    protected static T Record<T>(string json) where T : baseinfo
    {
        var record = (T)Activator.CreateInstance(typeof(T), J(json))!;
        record.ExtureJump();
        return record;
    }

    /// <summary>A link slot holding a stored copy.</summary>
    protected static string Link(int type, string data) => "{'type':" + type + ",'val':1,'data':" + data + "}";

    protected static string BulletJson(string extra = "", string jumps = "") =>
        "{'id':77,'name':'test bullet','res':'Prefabs/Bullet/bullet_1','speed':10,'livetime':5,'cross':0,'fProtectTime':0,'bombpos':1" + extra + jumps + "}";

    protected static string HitJson(string extra = "") => "{'id':5,'name':'test hit','hit_cure':0,'damage':10000" + extra + "}";

    protected static string BoxJson(string extra, string bullet) =>
        "{'id':9,'name':'test box','lrmode':0,'bind':0,'skeleton':0,'aniname':'','forceenable':1,'num_emmit':1,'Offset':0,'num_emmit_jg':0.1," +
        "'cd_public':0,'addangle':0,'delay':0,'spacing':1000,'DtAngle':0,'ForceAngle':0" + extra + ",'Jump1':" + Link(2, bullet) + "}";

    protected static skillinfo SkillOf(string box, float range = 20f) =>
        Record<skillinfo>("{'id':900,'name':'test skill','WaringRange':" + range.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",'Jump1':" + Link(4, box) + "}");

    /// <summary>A gun of the owner running the skill, updated by hand.</summary>
    protected static TestGun GunOf(ActorBase owner, skillinfo skill, float fadd = 1f)
    {
        var gun = new TestGun(owner) { m_Damage = 100 };
        gun.useSkill(skill, fadd);
        return gun;
    }

    /// <summary>The launched bullets of the game now.</summary>
    protected static List<BaseBullet> Flying() => BaseBullet.bulletlist.Values.Where(b => b.IsLaunched).ToList();

    /// <summary>A bullet of the record launched by hand from a point, heading along +Z.</summary>
    protected BaseBullet Shoot(bulletinfo record, ActorBase sender, Vector3 from, double damage = 100, Gun? gun = null)
    {
        var bullet = BulletCacheEvents.Send.EVENT_BULLETCACHE_GET(record)!;
        Common.ChangeLayer(bullet.Node, sender.isMonster() ? GameLayers.MonsterBullet : GameLayers.MainBullet);
        var inst = skill_bulletinst.getFree(record);
        inst.gun = gun;
        bullet.LoadInfo(inst);
        var point = new Node("fire", Host) { Position = from };
        bullet.Init(sender, damage, point, 0f, 0f, 0f, 0f);
        bullet.Node.SetActive(true);
        EngineObject.Destroy(point);
        return bullet;
    }

    /// <summary>Frames of the game's length, with the game clock's own frame time.</summary>
    protected void Frames(int count, float dt = 1f / 60f) => Run(count, dt);
}
