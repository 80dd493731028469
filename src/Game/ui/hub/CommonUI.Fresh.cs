using Engine;
using Engine.UI;
using Vossa.DataMgr;

namespace Vossa;

public partial class CommonUI
{
    private const int ChargeShowTypeMdt = 4;

    // The window level of pop-ups (the hub and its pages are level 1).
    private const int PopupLevel = 2;
    private readonly List<NewbieGuideButton> guideButtons = new();

    /// <summary>Recomputes the tab markers and the user area.</summary>
    public void UIFresh()
    {
        var weapons = Hub.Sys?.GetWeaponMgr();
        SetShown(m_weapon?.m_CanUpgrade, weapons != null && WeaponKinds.Any(weapons.CanUpdateWeapon));
        SetShown(m_weapon?.m_Newbg, weapons != null && WeaponKinds.Any(weapons.HaveNewWeapon));
        SetShown(m_skill?.m_CanUpgrade, CanUpdateSkill());
        SetShown(m_skill?.m_Lockimg, !GetSkillSystemOpen());
        SetShown(m_role?.m_Lockimg, !GetCampSystemOpen());
        FreshCampNewsImp();
        if (m_CurPannelIndex == 4)
        {
            SetShown(m_role?.m_newHas, false);
            SetShown(m_role?.m_NpcIcon, false);
        }
        else if (m_CurPannelIndex == 3) SetShown(m_skill?.m_Newbg, false);
        else if (m_CurPannelIndex == 1) SetShown(m_weapon?.m_Newbg, false);
        AdTimesChanged();
        SetText(m_WCtxt, UiTools.FormateMoney(Hub.Item(SpecialItemIdConstVal.WEAPON_CHIP)));
        int level = Hub.Sys?.GetBaseAttrMgr().GetLevel() ?? 1;
        SetText(m_level, "LV\uFF1A" + Hub.Number(level));
        if (m_exp != null)
        {
            var (gained, span) = Hub.LevelProgress(level, Hub.Sys?.GetBaseAttrMgr().GetExp() ?? 0);
            m_exp.FillAmount = span > 0 ? (float)Math.Clamp(gained / span, 0, 1) : 0f;
        }
    }

    private static readonly int[] WeaponKinds = [ItemTypeConstVal.BASE_MAIN_WEAPON, ItemTypeConstVal.SUB_WEAPON, ItemTypeConstVal.PET];

    /// <summary>
    /// Whether a skill upgrade is due: the player's level allows more upgrades than were used, the
    /// skill page is open and some skill (the hit-point skill aside) can take the next upgrade.
    /// </summary>
    public bool CanUpdateSkill()
    {
        if (Hub.Sys is not { } sys) return false;
        int a = Hub.ConfigInt(GeneralConfigConstVal.LEVEL_SKILL_TIMES, 1);
        int level = sys.GetBaseAttrMgr().GetLevel();
        // A missing or zero allowance allows nothing rather than dividing by zero.
        if (a <= 0) return false;
        int allowed = level / a * a;
        var skills = sys.GetSkillMgr();
        if (skills.GetTimes() >= allowed) return false;
        if (level < m_SkillUIOpenLevel) return false;
        foreach (var row in Hub.Datas.SkillData.items)
        {
            if (skills.CanLevelUp(row, true)) return true;
        }
        return false;
    }

    public void FreshCampNews(int _, int __) => FreshCampNewsImp();

    /// <summary>The camp tab's news marker: dropped camp resources or a quest reward waiting, while the camp is open and not shown.</summary>
    public void FreshCampNewsImp()
    {
        bool shown = GetCampSystemOpen() && m_CurPannelIndex != 4 && CampHasNews();
        SetShown(m_role?.m_newHas, shown);
        SetShown(m_role?.m_NpcIcon, shown);
    }

    // Dropped resources waiting, a quest whose reward is ready, or drops waiting on a quest's NPC.
    private static bool CampHasNews()
    {
        if (Hub.Sys is not { } sys) return false;
        if (sys.GetCampResDropMgr().GetCurDropResCount() >= 1) return true;
        var npcs = sys.GetNpcMgr();
        foreach (var quest in npcs.NpcQuestList)
        {
            if (quest.state == 2 || npcs.GetRedHeartByIndex(quest.lockRedHeartIndex) is { curDropResNum: > 0 }) return true;
        }
        return false;
    }

    /// <summary>The advert claims left, over the shop tab.</summary>
    public void AdTimesChanged()
    {
        var misc = Hub.Sys?.GetMiscMgr();
        var datas = Hub.Datas;
        int mdtRows = datas.ShopTypeMapData != null && datas.ShopTypeMapData.TryGetValue(ChargeShowTypeMdt, out var rows) ? rows.Count : 0;
        int total = mdtRows - (misc?.VideoMDTDatatTimes ?? 0)
                    + Hub.ConfigInt(GeneralConfigConstVal.ENERGY_AD_ADD_TIMES, 0) - (misc?.adEnegyTimes ?? 0)
                    + Hub.ConfigInt(GeneralConfigConstVal.BOX_AD_ADD_TIMES, 0) - (misc?.adBoxTimes ?? 0);
        SetShown(m_shop?.m_newHas, total > 0);
        SetText(m_shop?.m_num, Hub.Number(total));
    }

    // ---- energy recovery ----

    private void FreshEnery()
    {
        if (m_EneryCount != null)
        {
            var timer = m_EneryCount.Node.GetComponent<DelayCallBack>() ?? m_EneryCount.Node.AddComponent<DelayCallBack>();
            timer.SetAction(energyTick ??= FreshEneryCountImp, 1f, true);
            timer.SetCallTimes(999999999);
        }
        m_FreshTime = Hub.Sys?.GetBaseAttrMgr().GetNextFreshTime() ?? -1000;
        FreshEneryCountImp();
    }

    public void FreshEnemyCountTime()
    {
        if (Hub.Sys?.GetBaseAttrMgr() is { } attr) m_FreshTime = attr.GetNextFreshTime();
        FreshEneryCountImp();
    }

    public void FreshEneryCountImp()
    {
        if (m_FreshTime < -100)
        {
            SetShown(m_EneryCount, false);
            return;
        }
        SetShown(m_EneryCount, true);
        m_FreshTime -= 1;
        if (m_FreshTime < 0 && Hub.Sys?.GetBaseAttrMgr() is { } attr)
        {
            m_FreshTime = attr.GetNextFreshTime();
            attr.FreshEnergy();
        }
    }

    /// <summary>Hands every active guide button under the tab bar, in hierarchy order, to the newbie guide.</summary>
    public void CheckNewbieButton()
    {
        guideButtons.Clear();
        m_button?.Node.GetComponentsInChildren(false, guideButtons);
        if (Hub.Sys?.GetNewbieGuideMgr() is not { } guide) return;
        foreach (var button in guideButtons) guide.OnStart(button);
    }

    // The automatic offers: the free sub-weapon trial and the camp-defence fight.
    private static void CheckOffers()
    {
        if (Hub.Sys is not { } sys) return;
        sys.GetWeaponMgr().ShowSecondWpnFreePlayUI();
        sys.GetCampNpcBehaviorMgr().ShowCampFightUI();
    }

    // ---- per frame ----

    protected override void Update()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        if (m_FreshInfo)
        {
            m_CurTime += dt;
            if (m_CurTime > 0.5f)
            {
                m_FreshInfo = false;
                FreshEnemyCountTime();
                AdTimesChanged();
            }
        }
        if (!textsFromTable && Config.Tips.m_dicValues.Count > 0)
        {
            ChangeLanguage();
            UIFresh();
        }
        m_CheckCampFightTime += dt;
        if (m_CheckCampFightTime > 5f)
        {
            m_CheckCampFightTime -= 5f;
            CheckOffers();
        }
        HandleKeys();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        m_FreshInfo = true;
        m_CurTime = 0f;
    }

    protected override void OnEnable() => FreshEnemyCountTime();

    /// <summary>
    /// Keyboard: Tab and Shift+Tab move the focus frame along the tabs, Enter opens the focused
    /// tab, Escape closes the topmost pop-up that answers the back key (never the hub or its page);
    /// with none open it is the way out of the game: a hint, and a second press within a second quits.
    /// </summary>
    private void HandleKeys()
    {
        var input = InputState.Of(Host);
        if (input.BackPressed)
        {
            var ui = GameContext.Of(Host).Service<UiMgr>();
            if (ui.GetTopRespondEscapeUi(PopupLevel) is { } top && top != this) top.TouchClose();
            // No back-key handler on a host without the application: the hub has nothing to leave to.
            else GameContext.Of(Host).Find<AndroidKeyHandler>()?.RespondEscape();
            return;
        }
        if (m_button == null || !IsTopWindow()) return;
        int count = m_button.m_TabItems.Length;
        if (count == 0) return;
        if (input.GetKeyDown(KeyCode.Tab))
        {
            bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            m_FocusIndex = ((m_FocusIndex + (back ? -1 : 1)) % count + count) % count;
            PlaceFocus();
        }
        else if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            m_button.OnTabClick(m_FocusIndex);
        }
    }

    // Keys belong to the hub only while no pop-up lies over it.
    private bool IsTopWindow() => GameContext.Of(Host).Service<UiMgr>().GetTopRespondEscapeUi(PopupLevel) == null;

    private void PlaceFocus()
    {
        if (m_Focus == null || m_button == null) return;
        if (m_FocusIndex < 0 || m_FocusIndex >= m_button.m_TabItems.Length) return;
        if (m_button.m_TabItems[m_FocusIndex].button is not { } target) return;
        m_Focus.SetActive(true);
        m_Focus.SetParent(target.Node, false);
        m_Focus.SetAsFirstSibling();
    }

    private static void SetShown(Component? c, bool shown) => c?.Node.SetActive(shown);

    private static void SetShown(Node? n, bool shown) => n?.SetActive(shown);
}
