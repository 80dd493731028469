namespace Vossa.DataMgr;

/// <summary>
/// The player-data managers of one game. Making it makes every manager (each loads or defaults its
/// record); <see cref="AfterInit"/> then runs their start-up rules once all exist.
/// </summary>
public class SystemMgr
{
    public WeaponMgr m_WeaponMgr;
    public BaseAttrMgr m_AttrMgr;
    public MiscMgr m_MiscMgr;
    public NpcMgr m_NpcMgr;
    public CampGuidMgr m_CampGuidMgr;
    public CampNpcBehaviorMgr m_CampNpcBhvrMgr;
    public CampResDropMgr m_CampDropMgr;
    public NewbieGuideMgr m_NewbieGuideMgr;

    public SystemMgr() : this(GameContext.Current)
    {
    }

    public SystemMgr(GameContext context)
    {
        m_WeaponMgr = new WeaponMgr(context);
        m_AttrMgr = new BaseAttrMgr(context);
        m_MiscMgr = new MiscMgr(context);
        m_NpcMgr = new NpcMgr(context);
        m_CampGuidMgr = new CampGuidMgr(context);
        m_CampNpcBhvrMgr = new CampNpcBehaviorMgr(context);
        m_CampDropMgr = new CampResDropMgr(context);
        m_NewbieGuideMgr = new NewbieGuideMgr(context);
        context.Set(this);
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
        m_NewbieGuideMgr.ClearData();
    }

    public void ResetData()
    {
    }

    /// <summary>The managers' start-up rules, in an order where each finds what it reads ready.</summary>
    public void AfterInit(bool remoteSave)
    {
        m_AttrMgr.AfterInit();
        m_NpcMgr.AfterInit();
        m_CampNpcBhvrMgr.AfterInit();
        m_CampGuidMgr.AfterInit();
        m_CampDropMgr.AfterInit(m_NpcMgr);
        m_MiscMgr.AfterInit();
    }

    // Nothing assigns a cloud-save manager yet.
    public RemoteSaveMgr? GetRemoteSaveMgr() => null;
}
