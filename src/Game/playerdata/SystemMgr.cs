namespace Vossa.DataMgr;

/// <summary>
/// The player-data managers of one game. Making it makes every manager (each loads or defaults its
/// record); <see cref="AfterInit"/> then runs their start-up rules once all exist.
/// </summary>
[GameService]
public class SystemMgr
{
    public WeaponMgr m_WeaponMgr;
    public BaseAttrMgr m_AttrMgr;
    public MiscMgr m_MiscMgr;
    public NpcMgr m_NpcMgr;
    public CampGuidMgr m_CampGuidMgr;
    public CampNpcBehaviorMgr m_CampNpcBhvrMgr;
    public CampResDropMgr m_CampDropMgr;
    public PassMgr m_PassMgr;
    public QuestMgr m_QuestMgr;
    public SkillMgr m_SkillMgr;
    public NewbieGuideMgr m_NewbieGuideMgr;
    public RemoteSaveMgr m_RemoteSaveMgr;

    public SystemMgr(GameContext context)
    {
        m_WeaponMgr = new WeaponMgr(context);
        m_AttrMgr = new BaseAttrMgr(context);
        m_MiscMgr = new MiscMgr(context);
        m_NpcMgr = new NpcMgr(context);
        m_CampGuidMgr = new CampGuidMgr(context);
        m_CampNpcBhvrMgr = new CampNpcBehaviorMgr(context);
        m_CampDropMgr = new CampResDropMgr(context);
        m_PassMgr = new PassMgr(context);
        m_QuestMgr = new QuestMgr(context);
        m_SkillMgr = new SkillMgr(context);
        m_NewbieGuideMgr = new NewbieGuideMgr(context);
        // Last: its snapshot reads every other manager.
        m_RemoteSaveMgr = new RemoteSaveMgr(context, this);
        context.Set(this);
        // The guide's buttons and the texts sit below the player's records and reach them through the context.
        context.Set<INewbieGuide>(m_NewbieGuideMgr);
        context.Set<Data.IChosenLanguage>(m_MiscMgr);
    }

    /// <summary>The managers of a game, made on first use.</summary>
    public static SystemMgr Of(GameContext context) => context.TryGet(out SystemMgr mgr) ? mgr : new SystemMgr(context);

    public WeaponMgr GetWeaponMgr() => m_WeaponMgr;

    public BaseAttrMgr GetBaseAttrMgr() => m_AttrMgr;

    public MiscMgr GetMiscMgr() => m_MiscMgr;

    public NpcMgr GetNpcMgr() => m_NpcMgr;

    public CampGuidMgr GetCampGuidMgr() => m_CampGuidMgr;

    public CampNpcBehaviorMgr GetCampNpcBehaviorMgr() => m_CampNpcBhvrMgr;

    public CampResDropMgr GetCampResDropMgr() => m_CampDropMgr;

    public PassMgr GetPassMgr() => m_PassMgr;

    public QuestMgr GetQuestMgr() => m_QuestMgr;

    public SkillMgr GetSkillMgr() => m_SkillMgr;

    public NewbieGuideMgr GetNewbieGuideMgr() => m_NewbieGuideMgr;

    /// <summary>Returns every manager to its default record.</summary>
    public void ClearData()
    {
        m_WeaponMgr.ClearData();
        m_AttrMgr.ClearData();
        m_MiscMgr.ClearData();
        m_NpcMgr.ClearData();
        m_CampGuidMgr.ClearData();
        m_CampNpcBhvrMgr.ClearData();
        m_CampDropMgr.ClearData();
        m_PassMgr.ClearData();
        m_QuestMgr.ClearData();
        m_SkillMgr.ClearData();
        m_NewbieGuideMgr.ClearData();
    }

    public void ResetData()
    {
    }

    /// <summary>The managers' start-up rules, in an order where each finds what it reads ready.</summary>
    public void AfterInit(bool remoteSave)
    {
        m_AttrMgr.AfterInit();
        // The quests exist before the others report progress to them.
        m_QuestMgr.AfterInit();
        m_WeaponMgr.AfterInit();
        m_SkillMgr.AfterInit();
        m_NpcMgr.AfterInit();
        m_CampNpcBhvrMgr.AfterInit();
        m_CampGuidMgr.AfterInit();
        m_CampDropMgr.AfterInit(m_NpcMgr);
        m_MiscMgr.AfterInit();
        m_PassMgr.AfterInit();
        // After every other rule, so the snapshot holds their results.
        if (remoteSave) m_RemoteSaveMgr.AfterInit();
    }

    public RemoteSaveMgr GetRemoteSaveMgr() => m_RemoteSaveMgr;
}
