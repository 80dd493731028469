/*
 * Runs a pet through two AI stages held in one field: Init installs the sleeping AI and fills the
 * attributes, OnBeginActor turns on navigation and sends the wake-up message, and ChangeToActive
 * swaps in the fighting AI. Update ticks whichever AI is current, after the base actor's own
 * update. Init must come first, since it supplies the player node, the config row and the speed.
 */
using Engine;

namespace Vossa;

/// <summary>A pet: asleep until woken, then it fights for the player under the pet AI and never dies.</summary>
public class BasePet : ActorBase
{
    public const int PetRow = 10010601;
    public const float DefaultFollowDis = 15f;

    public Rigidbody? m_Rigidbody;
    public Node? m_PlayerGo;
    public float followDis = DefaultFollowDis;
    protected TAiBase? _aix;
    public int[] skill = [];
    public int m_Guid = -1;
    public bool InCameraView;
    public Config.Monster? mst;
    public Node? m_NameNode;

    /// <summary>
    /// Created on first use, so a read before Init gives a sleeping AI instead of null.
    /// </summary>
    public TAiBase mai => _aix ??= new TSleepPetAi(this);

    protected override void Start() => NavAgent.Enabled = false;

    public virtual void Init(Node player, int guid)
    {
        base.Init();
        _aix = new TSleepPetAi(this);
        m_Guid = guid;
        m_PlayerGo = player;
        m_Rigidbody = Node.GetComponent<Rigidbody>();
        m_NameNode = Node.FindChildEx("NameNode");
        mst = Config.Monster.GetData(PetRow);
        mai.SetSkill(skill);
        if (mst == null) Logger.LogError("config/excel/Monster.json: no pet row " + PetRow);
        else InitPropety(mst);
        // Runs after InitPropety, so the attributes are already in place when the pet comes to
        // life.
        ReLife();
        FightSkills.CloseGun();
    }

    private void InitPropety(Config.Monster row)
    {
        Attr.Clear();
        // A row level of 0 falls back to the map's level, then to 0: row 0 on a level 12 map gives
        // 12, while row 5 stays 5 on any map.
        var level = row.level != 0 ? row.level : UnansweredEvents.Send.EVENT_GUANKA_GETMAPLEVEL() is int mapLevel ? mapLevel : 0;
        var key = Monster.PropertyKey(row.career, row.type, level);
        // Both factors stay 1, leaving the values neutral, unless the current map has an island
        // row.
        var degree = 1;
        var exploreRatio = 1;
        if (UnansweredEvents.Send.EVENT_GUANKA_GETMAPID() is int mapId && Config.Island.GetData(mapId) is { } island)
        {
            degree = island.degree;
            exploreRatio = island.explore_ratio;
        }
        var artifactLevel = ManagerBase.DispMessage(ShenQiEvents.EVENT_SHENQI_GETLEVEL, null) is int shenqi ? shenqi : 0;
        if (Config.MonsterPro.GetData(key) is { } pro)
        {
            foreach (var (name, v) in (ReadOnlySpan<(string, int)>)[("hp", pro.hp), ("atk", pro.atk), ("def", pro.def), ("hit", pro.hit), ("mis", pro.mis),
                         ("crt", pro.crt), ("rcrt", pro.rcrt), ("block", pro.block), ("unblock", pro.unblock)])
                Attr.Add(NewAttrItem(name, v, degree, artifactLevel, exploreRatio));
        }
        else
        {
            Logger.LogError("config/excel/MonsterPro.json: no row " + key + " for the pet " + row.id);
        }
        // Speed bypasses NewAttrItem, so the island and artifact inputs do not reach it, and it is
        // set even when the property row is missing.
        Attr.Add(new AttrItem("spd", row.baseSpeed));
        NavAgent.Speed = row.baseSpeed;
    }

    /// <summary>The level's pet node became active: the agent goes on and the sleeping AI starts waking.</summary>
    public override void OnBeginActor()
    {
        NavAgent.Enabled = true;
        mai.DispMsg(AiMsg.EVENT_WEAKUP, null);
    }

    /// <summary>The wake-up has played: the pet fights from now on, with its skills mounted.</summary>
    public void ChangeToActive()
    {
        // The skills were handed to the sleeping AI object, so its replacement has to be given
        // them again.
        _aix = new TPetAi(this);
        _aix.SetSkill(skill);
    }

    public override bool isDead() => false;

    public override Node? GetEnemy() => mai.getEnemy();

    public override void OnLostEnemy() => mai.ClearEnemy();

    protected override void Update()
    {
        base.Update();
        var dt = getdeltaTime();
        mai.Update(dt);
    }
}

public class Robot001Pet : BasePet
{
    public float m_OriMass;

    public override void Init(Node player, int guid)
    {
        base.Init(player, guid);
        // Stays 0 when the node has no rigidbody.
        m_OriMass = m_Rigidbody?.Mass ?? 0f;
    }
}

public class RetinueBase : ActorBase;
