using Vossa.PlayerData.CloudSave;
using Vossa.Util;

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
        m_RemoteSaveMgr = new RemoteSaveMgr(context, new SnapshotManagers(m_AttrMgr, m_CampDropMgr, m_MiscMgr, m_NewbieGuideMgr, m_NpcMgr,
            m_CampNpcBhvrMgr, m_PassMgr, m_QuestMgr, m_SkillMgr, m_WeaponMgr, m_CampGuidMgr, ResetData));
        context.Set(this);
        // The managers, the item factory, the camp's and the conditions' views and the statistics reach
        // each other through the context (PlayerManagers), never through this locator, which sits above them.
        context.Set(m_WeaponMgr);
        context.Set(m_AttrMgr);
        context.Set(m_MiscMgr);
        context.Set(m_NpcMgr);
        context.Set(m_CampGuidMgr);
        context.Set(m_CampNpcBhvrMgr);
        context.Set(m_CampDropMgr);
        context.Set(m_PassMgr);
        context.Set(m_QuestMgr);
        context.Set(m_SkillMgr);
        context.Set(m_NewbieGuideMgr);
        context.Set(m_RemoteSaveMgr);
        context.Set(new GameItemFactory(context, m_NpcMgr, AddItemKinds));
        context.Set<ICampProgress>(new CampProgress(context));
        context.Set<IConditions>(FilterFactory.Of(context));
        context.Set<IPlayerStatistics>(new PlayerStatistics(this));
        // The guide's buttons and the texts sit below the player's records and reach them through the context.
        context.Set<INewbieGuide>(m_NewbieGuideMgr);
        context.Set<Data.IChosenLanguage>(m_MiscMgr);
    }

    // The item kinds and the managers that keep their amounts; a later kind for the same type replaces an earlier.
    private void AddItemKinds(Action<int, BaseItemStrategy> register)
    {
        var attr = m_AttrMgr;
        var weapon = m_WeaponMgr;
        var misc = m_MiscMgr;
        register(ItemTypeConstVal.GOLD, new GoldItemStrategy(attr));
        register(ItemTypeConstVal.DIAMOND, new DiamondItemStrategy(attr));
        register(ItemTypeConstVal.HEART, new HeartItemStrategy(attr));
        register(ItemTypeConstVal.EXP, new ExpItemStrategy(attr));
        register(ItemTypeConstVal.ENERGY, new EnergyItemStrategy(attr));
        register(ItemTypeConstVal.MDT, new MDTItemStrategy(attr));
        register(ItemTypeConstVal.BASE_MAIN_WEAPON, new WeaponItemStrategy(weapon));
        register(ItemTypeConstVal.SUB_WEAPON, new SubWeaponItemStrategy(weapon));
        register(ItemTypeConstVal.PET, new PetItemStrategy(weapon));
        register(ItemTypeConstVal.SUB_WEAPON_CHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.PET_CHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.WEAPON_CHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.GREENCHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.BLUECHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.PURPLECHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.ORANGECHIP, new ChipItemStrategy(weapon));
        register(ItemTypeConstVal.COLORCHIP, new ChipItemStrategy(weapon));
        ((IItemHooks)m_NpcMgr).AddStrategies(register);
        register(ItemTypeConstVal.SKIN, new SkinItemStrategy(misc));
        register(ItemTypeConstVal.RESCUE, new RescueItemStrategy(misc));
        register(ItemTypeConstVal.FIREWORKS, new FireworksItemStrategy(misc));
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
