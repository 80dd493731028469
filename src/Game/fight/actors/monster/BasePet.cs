using Engine;
using Vossa.Actors.AI;

namespace Vossa;

/// <summary>A pet: asleep until woken, then it fights for the player under the pet AI and never dies.</summary>
public class BasePet : ActorBase, IFollowingPet
{
    public const int PetRow = 10010601;
    public const float DefaultFollowDis = IFollowingPet.DefaultFollowDis;

    public Rigidbody? m_Rigidbody;
    public Node? m_PlayerGo;
    public float followDis = DefaultFollowDis;
    protected TAiBase? _aix;
    public int[] skill = [];
    public int m_Guid = -1;
    public bool InCameraView;
    public Config.Monster? mst;
    public Node? m_NameNode;

    float IFollowingPet.FollowDistance => followDis;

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
        // As a monster's, without the speed buff listener.
        else Monster.FillAttributes(this, mst);
        ReLife();
        FightSkills.CloseGun();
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
        _aix = new TPetAi(this);
        _aix.SetSkill(skill);
    }

    public override bool isDead() => false;

    public override Node? GetEnemy() => mai.getEnemy();

    public override void OnLostEnemy() => mai.ClearEnemy();

    protected override void Update()
    {
        base.Update();
        var dt = FrameTime;
        mai.Update(dt);
    }
}

public class Robot001Pet : BasePet
{
    public float m_OriMass;

    public override void Init(Node player, int guid)
    {
        base.Init(player, guid);
        m_OriMass = m_Rigidbody?.Mass ?? 0f;
    }
}

public class RetinueBase : ActorBase;
