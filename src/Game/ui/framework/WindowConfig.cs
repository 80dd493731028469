/*
 * Maps window names to the UIInfo records that say which template a window uses and how it is
 * layered and handled. Callers look a name up in gWndInfo, which Build fills in a single pass when
 * the type is initialised. Three groups of names share the class: keys that have a record, full
 * template paths, and script window names, the last two having no record. Adding a window that
 * opens by name therefore takes two edits, a constant here and a matching Add in Build. The names
 * are compile-time constants, so reading one does not cause Build to run.
 */
namespace Vossa;

/// <summary>
/// Every window name, and for each window that opens by name its record: template, sort order, level
/// and flags. Built once on first use; nothing writes to it afterwards.
/// </summary>
public static class WindowConfig
{
    public const string LogoPanel = "LogoPanel";

    public const string UpdatePanel = "UpdatePanel";

    public const string CampsiteUI = "CampsiteUI";

    /// <summary>
    /// The lookup key is the value, not the identifier: gWndInfo knows "WeaponUI" and has no entry
    /// for "WeaponPanel". Several names ending in Panel work this way, so code holding a plain
    /// string must use the value.
    /// </summary>
    public const string WeaponPanel = "WeaponUI";

    public const string ShopPanel = "ShopUI";

    public const string MainPanel = "MainPanel";

    public const string CommonPanel = "CommonPanel";

    public const string SkillUI = "SkillUI";

    public const string RewardEffectUi = "RewardEffectUi";

    public const string DialogueUI = "DialogueUI";

    public const string GetRewardUI = "GetRewardUI";

    public const string GetRewardUI2 = "GetRewardUI2";

    public const string OldPlayer = "OldPlayer";

    public const string FightPanel = "FightUI";

    /// <summary>
    /// Three different strings belong to this window: the identifier FightWinPanel, the key
    /// "FightWinUI" and the template name "FightWin" in its record. Renaming one does not carry
    /// over to the others.
    /// </summary>
    public const string FightWinPanel = "FightWinUI";

    public const string FightWin_Challenge = "FightWin_Challenge";

    public const string FightLosePanel = "FightLoseUI";

    public const string FightResultPanel = "FightResultUI";

    public const string FightWin_camp = "FightWin_camp";

    public const string FightLose_camp = "FightLose_camp";

    public const string FightResult_camp = "FightResult_camp";

    public const string FightRespawnPanel = "FightRespawnUI";

    public const string FightPlotUI = "FightPlotUI";

    public const string FightPausePanel = "FightPauseUI";

    public const string CheckNetUI = "CheckNetUI";

    public const string WeaponRaiseUI = "WeaponRaiseUI";

    /// <summary>
    /// The key has no underscore while the template does: "CharUILevel" leads to
    /// Prefabs/UI/CharUI_Level. CharacterSkillPanel follows the same pattern.
    /// </summary>
    public const string CharacterLevelPanel = "CharUILevel";

    public const string CharacterSkillPanel = "CharUISkill";

    public const string SupportPanel = "SupportUI";

    public const string ConfirmPanel = "ConfirmUI";

    public const string ThanksUI = "ThanksUI";

    /// <summary>
    /// This spelling is repeated as a separate literal in the template path. Changing the constant
    /// alone alters the key but still loads the old path, and changing the path needs a template of
    /// that name.
    /// </summary>
    public const string FinishChanllegeUI = "FinishChanllegeUI";

    /// <summary>The raise confirmation and its result open above the raise screen (50) that opens them.</summary>
    public const int RaisePopupOrder = 52;

    public const string SuperGunUI = "SuperGunUI";

    public const string EnergyShowPanel = "EnergyShow";

    public const string GameConfigPanel = "GameConfigUI";

    public const string NextDayWeaponUi = "NextDayWeaponUi";

    /// <summary>
    /// Key and template differ here as well: "LevelDetailUI" is looked up and
    /// Prefabs/UI/LevelDetail is the path found.
    /// </summary>
    public const string LevelDetail = "LevelDetailUI";

    public const string OfflinePanel = "OfflineUI";

    public const string SevenDayPanel = "SevenDayUI";

    public const string DebugPanel = "DebugUI";

    public const string DebugMsgUI = "DebugMsgUI";

    public const string SkillUpUI = "SkillUpUI";

    public const string NoMDTUI = "NoMDTUI";

    public const string GetMoneyUI = "GetMoneyUI";

    public const string OpenBoxUI = "OpenBoxUI";

    public const string EvaluateUI = "EvaluateUI";

    public const string FirstPurchaseUI = "FirstPurchaseUI";

    /// <summary>
    /// Ends in "Ui", not "UI". Keys are compared by exact case, so "TaskDetailsUI" would find
    /// nothing.
    /// </summary>
    public const string TaskDetailsUi = "TaskDetailsUi";

    public const string OpenMixBoxUI = "OpenMixBoxUI";

    public const string OpenTenMixBoxUI = "OpenTenMixBoxUI";

    public const string FightNpcPlotUi = "FightNpcPlotUi";

    /// <summary>
    /// Not interchangeable with LoadingDataUI or UILoading: this one has a record at order 40,
    /// LoadingDataUI has its own at 99, and UILoading is a script window without a record.
    /// </summary>
    public const string LoadingUI = "LoadingUI";

    public const string LanguageConfigUI = "LanguageConfigUI";

    public const string TimeGiftUI1 = "TimeGiftUI1";

    public const string TimeGiftUI2 = "TimeGiftUI2";

    public const string CampRecycleUi = "CampRecycleUi";

    public const string ExchangeConfirmUI = "ExchangeConfirmUI";

    public const string CampMatBag = "CampMatBag";

    public const string CampMatRecycleDetailUi = "CampMatRecycleDetailUi";

    public const string CampDetailUI = "CampDetailUI";

    public const string WeaponRaiseSucess_UI = "WeaponRaiseSucess_UI";

    public const string CampResourcesDetailUI = "CampResourcesDetailUI";

    public const string ExchangeSuccessUI = "ExchangeSuccessUI";

    public const string ConfirmEnterPassUI = "ConfirmEnterPassUI";

    public const string CampTaskDetails = "CampTaskDetails";

    public const string ConfirmBranchPassUI = "ConfirmBranchPassUI";

    public const string ConfirmLookAdUI = "ConfirmLookAdUI";

    public const string CampBUFF = "CampBUFF";

    public const string Bubble = "Bubble";

    public const string WpnSuperSkillBubble = "WpnSuperSkillBubble";

    public const string WpnNormalSkillBubble = "WpnNormalSkillBubble";

    public const string CampToUpgrade = "CampToUpgrade";
    public const string MatExchangeUI = "MatExchangeUI";

    public const string CampBadgeSuccessUI = "CampBadgeSuccessUI";

    public const string CampBadgeUI = "CampBadgeUI";

    public const string ConfirmStepUpUI = "ConfirmStepUpUI";

    public const string WeaponGunMsgUI = "WeaponGunMsgUI";

    public const string WeaponOtherMsgUI = "WeaponOtherMsgUI";

    public const string WeaponPetMsgUI = "WeaponPetMsgUI";

    public const string CampRepairFireUI = "CampRepairFireUI";

    public const string CampRepairMovieUI = "CampRepairMovieUI";

    public const string CampRepairSlideUI = "CampRepairSlideUI";

    public const string CampRepairCookUI = "CampRepairCookUI";

    public const string CampReapirTakeDiamondUI = "CampReapirTakeDiamondUI";

    public const string CampReapirAllBuildTakeDiamondUI = "CampReapirAllBuildTakeDiamondUI";

    public const string ConfirmCampFightUI = "ConfirmCampFightUI";

    public const string WeaponSecTryUse = "WeaponSecTryUse";

    public const string ConfirmDayFightUI = "ConfirmDayFightUI";

    public const string CampRepairBuildUI = "CampRepairBuildUI";

    public const string ShopGamingUI = "ShopGamingUI";

    public const string CampGetClothUI = "CampGetClothUI";

    public const string MainClothUI = "MainClothUI";

    public const string WeaponGunRecycleConfirmUI = "WeaponGunRecycleConfirmUI";

    public const string UserMsgUI = "UserMsgUI";

    public const string MailUI = "MailUI";

    public const string CampSkillDetail = "CampSkillDetail";

    public const string EmptyPage = "EmptyPage";

    public const string JournalUI = "JournalUI";

    public const string WeaponGunQulityListUI = "WeaponGunQulityListUI";

    public const string WeaponGunStepUpSuccessUI = "WeaponGunStepUpSuccessUI";

    public const string Foreshow = "Foreshow";

    public const string WeaponSecRaiseUI = "WeaponSecRaiseUI";

    public const string ConfirmSecStepUpUI = "ConfirmSecStepUpUI";

    public const string WeaponSecRaiseSucess_UI = "WeaponSecRaiseSucess_UI";

    public const string WeaponAddGunList = "WeaponAddGunList";

    public const string WeaponConfirmAddGunUI = "WeaponConfirmAddGunUI";

    public const string WpnAddGunBubble = "WpnAddGunBubble";

    public const string NetWeakUI = "NetWeakUI";

    public const string LoadingDataUI = "LoadingDataUI";

    public const string LoopLimitActivityUI = "LoopLimitActivityUI";

    // Templates shown directly by the screens that use them; they have no window record.
    public const string CampViewBack = "Prefabs/UI/CampViewBack";

    /// <summary>
    /// The value is already a complete template path, so Prefix must not be put in front of it, and
    /// looking it up in gWndInfo finds nothing.
    /// </summary>
    public const string TaskStateNode = "Prefabs/UI/TaskStateNode";

    public const string ConfirmOutUI = "Prefabs/UI/ConfirmOutUI";

    public const string WorkerRewardNode = "Prefabs/UI/WorkerRewardNode";

    public const string GuardRewardNode = "Prefabs/UI/GuardRewardNode";

    public const string FightNpcProgress = "Prefabs/UI/FightNpcProgress";

    public const string CampDropRes = "Prefabs/UI/CampDropRes";

    /// <summary>
    /// Easily confused with DialogueUI, which is a window key with a record. This is a template
    /// path, and its last part is "DialogNode" rather than the identifier.
    /// </summary>
    public const string DialogUI = "Prefabs/UI/DialogNode";

    public const string CampNpcBhvrDialogNode = "Prefabs/UI/CampNpcBhvrDialogNode";

    // Script windows, opened and closed through the script bridge.
    public const string UILoading = "UILoading";

    /// <summary>
    /// Distinct from FightPanel, whose key is "FightUI". Swapping the two strings sends a script
    /// window name to a table that has no record for it.
    /// </summary>
    public const string UIFight = "UIFight";

    public const string UILogin = "UILogin";

    public const string UICreateRole = "UICreateRole";

    public const string UIChooseRole = "UIChooseRole";

    public const string UIMain = "UIMain";

    public const string UIHeadBoard = "UIHeadBoard";

    public const string UINetwork = "UINetwork";

    /// <summary>
    /// readonly fixes the reference, not the contents, so the table stays constant only as long as
    /// callers treat it and its records as read-only. Indexing with an unknown name throws
    /// KeyNotFoundException; use TryGetValue where the name may be one without a record.
    /// </summary>
    public static readonly Dictionary<string, UIInfo> gWndInfo = Build();

    /// <summary>
    /// Must stay const. Static fields are initialised in textual order, so a static readonly Prefix
    /// placed here would still be null while Build runs for the field above, and the paths would
    /// come out as "LogoUI" instead of "Prefabs/UI/LogoUI".
    /// </summary>
    private const string Prefix = "Prefabs/UI/";

    /// <summary>
    /// Runs inside the type initialiser, so an exception here reaches callers as a
    /// TypeInitializationException, and later reads of gWndInfo fail the same way. A property that
    /// a record does not set keeps the default UIInfo gives it.
    /// </summary>
    private static Dictionary<string, UIInfo> Build()
    {
        // Ordinal comparison matches keys character by character, including case and regardless of
        // culture: "CampRecycleUi" is found, "CampRecycleUI" is not.
        var d = new Dictionary<string, UIInfo>(StringComparer.Ordinal);
        // Add, unlike the indexer, throws on a repeated key. Two constants sharing one value would
        // therefore stop the table from being built instead of one record silently replacing the
        // other.
        d.Add(LogoPanel, new UIInfo { ResPath = Prefix + "LogoUI", AddRoot = true, UnRespondEscape = true, UnLoadRes = true });
        d.Add(UpdatePanel, new UIInfo { ResPath = Prefix + "UpdateUI", AddRoot = true, UnRespondEscape = true, UnLoadRes = true });
        // This record and the six after it are the only ones that set UILevel, each to 1. Order 36
        // places the campsite one step above CommonPanel (35).
        d.Add(CampsiteUI, new UIInfo { ResPath = Prefix + "CampsiteUI", Order = 36, UILevel = 1, AddRoot = true, NoTouchMask = true });
        // Order -10 is the lowest used in the table and keeps this screen beneath windows with
        // higher orders. TouchMaskName and NoTouchMask are alternatives here: no record sets both.
        d.Add(WeaponPanel, new UIInfo { ResPath = Prefix + "WeaponUI", Order = -10, UILevel = 1, AddRoot = true, TouchMaskName = "Canvas1" });
        // The only UILevel 1 record that sets neither Order nor AddRoot, so both come from the
        // UIInfo defaults.
        d.Add(ShopPanel, new UIInfo { ResPath = Prefix + "ShopUI", UILevel = 1 });
        d.Add(MainPanel, new UIInfo { ResPath = Prefix + "MainUi", Order = -10, UILevel = 1, AddRoot = true, TouchMaskName = "Canvas1" });
        // At 35 it stays above the -10 screens such as MainPanel and below the popups, which start
        // at 38. NoTouchMask is set because it shares the display with the screens beneath it.
        d.Add(CommonPanel, new UIInfo { ResPath = Prefix + "CommonUI", Order = 35, UILevel = 1, AddRoot = true, NoTouchMask = true });
        d.Add(SkillUI, new UIInfo { ResPath = Prefix + "SkillUI", Order = -10, UILevel = 1, AddRoot = true, TouchMaskName = "Canvas1" });
        // 100 is the highest order in the table, one above LoadingDataUI (99). A new window that
        // must not cover the reward effect has to stay below it.
        d.Add(RewardEffectUi, new UIInfo { ResPath = Prefix + "RewardEffectUi", Order = 100, UILevel = 1, AddRoot = true, NoTouchMask = true, UnRespondEscape = true });
        // 42 puts dialogue over the order 40 popups, for example GetRewardUI, and under
        // FightPausePanel (45).
        d.Add(DialogueUI, new UIInfo { ResPath = Prefix + "DialogueUI", Order = 42, AddRoot = true, UnRespondEscape = true });
        // Differs from the GetRewardUI2 record only in the template, so a change to order or flags
        // usually has to be made in both lines to keep them alike.
        d.Add(GetRewardUI, new UIInfo { ResPath = Prefix + "GetRewardUI", Order = 40, AddRoot = true, UnRespondEscape = true, UnLoadRes = true });
        d.Add(GetRewardUI2, new UIInfo { ResPath = Prefix + "GetRewardUI2", Order = 40, AddRoot = true, UnRespondEscape = true, UnLoadRes = true });
        // 60 is shared with the bubble windows, so Order alone does not decide which of them is in
        // front.
        d.Add(OldPlayer, new UIInfo { ResPath = Prefix + "OldPlayer", Order = 60, AddRoot = true, UnRespondEscape = true, UnLoadRes = true });
        d.Add(FightPanel, new UIInfo { ResPath = Prefix + "FightUI", AddRoot = true, NoTouchMask = true, UnRespondEscape = true });
        // The win and lose records are the only ones that combine TouchEmptyClose with
        // UnRespondEscape: the two flags are independent, and setting one does not imply the
        // other.
        d.Add(FightWinPanel, new UIInfo { ResPath = Prefix + "FightWin", TouchEmptyClose = true, UnRespondEscape = true });
        d.Add(FightWin_Challenge, new UIInfo { ResPath = Prefix + "FightWin_Challenge", TouchEmptyClose = true, UnRespondEscape = true });
        d.Add(FightLosePanel, new UIInfo { ResPath = Prefix + "FightLose", TouchEmptyClose = true, UnRespondEscape = true });
        // Unlike the win and lose records, this one leaves TouchEmptyClose unset, and
        // FightResult_camp does the same.
        d.Add(FightResultPanel, new UIInfo { ResPath = Prefix + "FightResult", UnRespondEscape = true });
        // The three camp records repeat the flags of FightWinPanel, FightLosePanel and
        // FightResultPanel with their own templates. A change to how fight endings behave has to
        // be made in both sets.
        d.Add(FightWin_camp, new UIInfo { ResPath = Prefix + "FightWin_camp", TouchEmptyClose = true, UnRespondEscape = true });
        d.Add(FightLose_camp, new UIInfo { ResPath = Prefix + "FightLose_camp", TouchEmptyClose = true, UnRespondEscape = true });
        d.Add(FightResult_camp, new UIInfo { ResPath = Prefix + "FightResult_camp", UnRespondEscape = true });
        d.Add(FightRespawnPanel, new UIInfo { ResPath = Prefix + "FightRespawn", UnRespondEscape = true });
        // Sets NoTouchMask, as FightPanel does, and at 40 lies below the pause window (45).
        d.Add(FightPlotUI, new UIInfo { ResPath = Prefix + "FightPlotUI", Order = 40, AddRoot = true, NoTouchMask = true, UnRespondEscape = true });
        // The one fight window from FightPanel to here that does not set UnRespondEscape. Its
        // order of 45 lifts it over FightPlotUI (40) and DialogueUI (42).
        d.Add(FightPausePanel, new UIInfo { ResPath = Prefix + "FightPause", Order = 45, AddRoot = true, TouchEmptyClose = true });
        // Has the same order and flags as NetWeakUI near the end of the table. Neither sets
        // AddRoot, although both set an order.
        d.Add(CheckNetUI, new UIInfo { ResPath = Prefix + "CheckNetUI", Order = 50, UnRespondEscape = true, UnLoadRes = true });
        // This 50 is the number RaisePopupOrder is measured against. Raising it to 52 or more
        // would put this screen level with or above the popups it opens, so the two values must
        // move together.
        d.Add(WeaponRaiseUI, new UIInfo { ResPath = Prefix + "WeaponRaiseUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        // The explicit 0 sits between the main screens (-10) and CommonPanel (35), so the
        // character pages cover MainPanel while the common bar stays over them.
        // CharacterSkillPanel uses the same settings.
        d.Add(CharacterLevelPanel, new UIInfo { ResPath = Prefix + "CharUI_Level", Order = 0, AddRoot = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        d.Add(CharacterSkillPanel, new UIInfo { ResPath = Prefix + "CharUI_Skill", Order = 0, AddRoot = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        d.Add(SupportPanel, new UIInfo { ResPath = Prefix + "SupportUI", UnLoadRes = true });
        // Order 40 with AddRoot, TouchEmptyClose and UnLoadRes is the usual shape of an ordinary
        // popup in this table. Records that depart from it do so in the order or in one of these
        // flags.
        d.Add(ConfirmPanel, new UIInfo { ResPath = Prefix + "ConfirmUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(ThanksUI, new UIInfo { ResPath = Prefix + "ThanksUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(FinishChanllegeUI, new UIInfo { ResPath = Prefix + "FinishChanllegeUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // RaisePopupOrder gives 52, two above WeaponRaiseUI. WeaponRaiseSucess_UI shares the
        // constant, whereas other records at 52 write the number out and do not follow a change to
        // it.
        d.Add(SuperGunUI, new UIInfo { ResPath = Prefix + "SuperGunUI", Order = RaisePopupOrder, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(EnergyShowPanel, new UIInfo { ResPath = Prefix + "EnergyShow", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(GameConfigPanel, new UIInfo { ResPath = Prefix + "GameConfigUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 44 places it just over SevenDayPanel (43) and under FightPausePanel (45). The template
        // name also drops the "Ui" that the key has.
        d.Add(NextDayWeaponUi, new UIInfo { ResPath = Prefix + "NextDayWeapon", Order = 44, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(LevelDetail, new UIInfo { ResPath = Prefix + "LevelDetail", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(OfflinePanel, new UIInfo { ResPath = Prefix + "OfflineUI", TouchEmptyClose = true, UnLoadRes = true });
        d.Add(SevenDayPanel, new UIInfo { ResPath = Prefix + "SevenDayUI", Order = 43, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // This record and the next are the only ones marked DeveloperOnly. Copying either line as
        // the start of a new window would carry that mark along.
        d.Add(DebugPanel, new UIInfo { ResPath = Prefix + "DebugUI", TouchEmptyClose = true, UnLoadRes = true, DeveloperOnly = true });
        d.Add(DebugMsgUI, new UIInfo { ResPath = Prefix + "DebugMsgUI", TouchEmptyClose = true, UnLoadRes = true, DeveloperOnly = true });
        // The template is "SkillUp_UI" although the key is "SkillUpUI". TouchEmptyClose is left
        // unset, as in the NoMDTUI record that follows.
        d.Add(SkillUpUI, new UIInfo { ResPath = Prefix + "SkillUp_UI", Order = 40, AddRoot = true, UnLoadRes = true });
        d.Add(NoMDTUI, new UIInfo { ResPath = Prefix + "NoMDTUI", Order = 40, AddRoot = true, UnLoadRes = true });
        d.Add(GetMoneyUI, new UIInfo { ResPath = Prefix + "GetMoneyUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(OpenBoxUI, new UIInfo { ResPath = Prefix + "OpenBoxUI", Order = 40, AddRoot = true, UnLoadRes = true });
        d.Add(EvaluateUI, new UIInfo { ResPath = Prefix + "EvaluateUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(FirstPurchaseUI, new UIInfo { ResPath = Prefix + "FirstPurchaseUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(TaskDetailsUi, new UIInfo { ResPath = Prefix + "TaskDetailsUi", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(OpenMixBoxUI, new UIInfo { ResPath = Prefix + "OpenMixBoxUI", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 38 rather than the 40 of OpenMixBoxUI, so the single box window lies in front when both
        // are open.
        d.Add(OpenTenMixBoxUI, new UIInfo { ResPath = Prefix + "OpenTenMixBoxUI", Order = 38, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Not a copy of FightPlotUI: it sets no Order and no UnRespondEscape, so both come from
        // the UIInfo defaults.
        d.Add(FightNpcPlotUi, new UIInfo { ResPath = Prefix + "FightNpcPlotUi", AddRoot = true, NoTouchMask = true });
        d.Add(LoadingUI, new UIInfo { ResPath = Prefix + "LoadingUI", Order = 40, AddRoot = true, UnLoadRes = true });
        d.Add(LanguageConfigUI, new UIInfo { ResPath = Prefix + "LanguageConfigUI", Order = 42, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // The two time gift windows are not alike: this one is at 38 and names "Canvas1" for its
        // touch mask, while TimeGiftUI2 is at 40 and names none.
        d.Add(TimeGiftUI1, new UIInfo { ResPath = Prefix + "TimeGiftUI1", Order = 38, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        d.Add(TimeGiftUI2, new UIInfo { ResPath = Prefix + "TimeGiftUI2", Order = 40, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampRecycleUi, new UIInfo { ResPath = Prefix + "CampRecycleUi", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 52 lifts the confirmation over both the order 50 camp windows, such as CampMatBag and
        // MatExchangeUI, and the detail windows at 51.
        d.Add(ExchangeConfirmUI, new UIInfo { ResPath = Prefix + "ExchangeConfirmUI", Order = 52, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampMatBag, new UIInfo { ResPath = Prefix + "CampMatBag", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Camp detail windows use 51, one step above CampMatBag and CampRecycleUi (50), so they
        // are not hidden behind a window of that level.
        d.Add(CampMatRecycleDetailUi, new UIInfo { ResPath = Prefix + "CampMatRecycleDetailUi", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampDetailUI, new UIInfo { ResPath = Prefix + "CampDetailUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Uses the same order as SuperGunUI but leaves out TouchEmptyClose.
        d.Add(WeaponRaiseSucess_UI, new UIInfo { ResPath = Prefix + "WeaponRaiseSucess_UI", Order = RaisePopupOrder, AddRoot = true, UnLoadRes = true });
        d.Add(CampResourcesDetailUI, new UIInfo { ResPath = Prefix + "CampResourcesDetailUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(ExchangeSuccessUI, new UIInfo { ResPath = Prefix + "ExchangeSuccessUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(ConfirmEnterPassUI, new UIInfo { ResPath = Prefix + "ConfirmEnterPassUI", Order = 42, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Leaves out UnLoadRes, unlike the other camp detail windows at 51. From CheckNetUI
        // onwards only FightNpcPlotUi, this record and ShopGamingUI do so.
        d.Add(CampTaskDetails, new UIInfo { ResPath = Prefix + "CampTaskDetails", Order = 51, AddRoot = true, TouchEmptyClose = true });
        d.Add(ConfirmBranchPassUI, new UIInfo { ResPath = Prefix + "ConfirmBranchPassUI", Order = 38, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // At 42 it appears over order 40 windows such as LevelDetail. TouchEmptyClose is unset,
        // unlike ConfirmEnterPassUI at the same order.
        d.Add(ConfirmLookAdUI, new UIInfo { ResPath = Prefix + "ConfirmLookAdUI", Order = 42, AddRoot = true, UnLoadRes = true });
        d.Add(CampBUFF, new UIInfo { ResPath = Prefix + "CampBUFF", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // The first three bubbles share order 60 and NoTouchMask. 60 clears the ordinary windows,
        // whose orders end at 58 with Foreshow.
        d.Add(Bubble, new UIInfo { ResPath = Prefix + "Bubble", Order = 60, AddRoot = true, NoTouchMask = true, UnLoadRes = true });
        d.Add(WpnSuperSkillBubble, new UIInfo { ResPath = Prefix + "WpnSuperSkillBubble", Order = 60, AddRoot = true, NoTouchMask = true, UnLoadRes = true });
        d.Add(WpnNormalSkillBubble, new UIInfo { ResPath = Prefix + "WpnNormalSkillBubble", Order = 60, AddRoot = true, NoTouchMask = true, UnLoadRes = true });
        d.Add(CampToUpgrade, new UIInfo { ResPath = Prefix + "CampToUpgrade", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(MatExchangeUI, new UIInfo { ResPath = Prefix + "MatExchangeUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Same order as CampBadgeUI (50), so Order does not settle which is in front. Only the
        // badge window itself sets TouchEmptyClose.
        d.Add(CampBadgeSuccessUI, new UIInfo { ResPath = Prefix + "CampBadgeSuccessUI", Order = 50, AddRoot = true, UnLoadRes = true });
        d.Add(CampBadgeUI, new UIInfo { ResPath = Prefix + "CampBadgeUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(ConfirmStepUpUI, new UIInfo { ResPath = Prefix + "ConfirmStepUpUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponGunMsgUI, new UIInfo { ResPath = Prefix + "WeaponGunMsgUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponOtherMsgUI, new UIInfo { ResPath = Prefix + "WeaponOtherMsgUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponPetMsgUI, new UIInfo { ResPath = Prefix + "WeaponPetMsgUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampRepairFireUI, new UIInfo { ResPath = Prefix + "CampRepairFireUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampRepairMovieUI, new UIInfo { ResPath = Prefix + "CampRepairMovieUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampRepairSlideUI, new UIInfo { ResPath = Prefix + "CampRepairSlideUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampRepairCookUI, new UIInfo { ResPath = Prefix + "CampRepairCookUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 52 clears the repair windows at 50, such as CampRepairFireUI, and the details at 51. The
        // record for all buildings below uses the same order and flags.
        d.Add(CampReapirTakeDiamondUI, new UIInfo { ResPath = Prefix + "CampReapirTakeDiamondUI", Order = 52, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampReapirAllBuildTakeDiamondUI, new UIInfo { ResPath = Prefix + "CampReapirAllBuildTakeDiamondUI", Order = 52, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 55 lies above the ordinary camp and weapon windows (50 to 53). ConfirmDayFightUI matches
        // this record apart from its template.
        d.Add(ConfirmCampFightUI, new UIInfo { ResPath = Prefix + "ConfirmCampFightUI", Order = 55, AddRoot = true, UnLoadRes = true });
        // One step above the two fight confirmations (55), so it is visible over either of them.
        d.Add(WeaponSecTryUse, new UIInfo { ResPath = Prefix + "WeaponSecTryUse", Order = 56, AddRoot = true, UnLoadRes = true });
        d.Add(ConfirmDayFightUI, new UIInfo { ResPath = Prefix + "ConfirmDayFightUI", Order = 55, AddRoot = true, UnLoadRes = true });
        d.Add(CampRepairBuildUI, new UIInfo { ResPath = Prefix + "CampRepairBuildUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(ShopGamingUI, new UIInfo { ResPath = Prefix + "ShopGamingUI", Order = 50, AddRoot = true, TouchEmptyClose = true });
        d.Add(CampGetClothUI, new UIInfo { ResPath = Prefix + "CampGetClothUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(MainClothUI, new UIInfo { ResPath = Prefix + "MainClothUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponGunRecycleConfirmUI, new UIInfo { ResPath = Prefix + "WeaponGunRecycleConfirmUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(UserMsgUI, new UIInfo { ResPath = Prefix + "UserMsgUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(MailUI, new UIInfo { ResPath = Prefix + "MailUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(CampSkillDetail, new UIInfo { ResPath = Prefix + "CampSkillDetail", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Differs from the surrounding order 50 records by leaving TouchEmptyClose unset.
        d.Add(EmptyPage, new UIInfo { ResPath = Prefix + "EmptyPage", Order = 50, AddRoot = true, UnLoadRes = true });
        d.Add(JournalUI, new UIInfo { ResPath = Prefix + "JournalUI", Order = 50, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponGunQulityListUI, new UIInfo { ResPath = Prefix + "WeaponGunQulityListUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(WeaponGunStepUpSuccessUI, new UIInfo { ResPath = Prefix + "WeaponGunStepUpSuccessUI", Order = 51, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(Foreshow, new UIInfo { ResPath = Prefix + "Foreshow", Order = 58, AddRoot = true, UnLoadRes = true });
        // Unlike WeaponRaiseUI at 50, this raise screen sits at -10, level with WeaponPanel.
        // RaisePopupOrder has no part in its popups, which use 55 and 56.
        d.Add(WeaponSecRaiseUI, new UIInfo { ResPath = Prefix + "WeaponSecRaiseUI", Order = -10, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        d.Add(ConfirmSecStepUpUI, new UIInfo { ResPath = Prefix + "ConfirmSecStepUpUI", Order = 55, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // One above ConfirmSecStepUpUI (55), so the result covers the confirmation if that is
        // still open.
        d.Add(WeaponSecRaiseSucess_UI, new UIInfo { ResPath = Prefix + "WeaponSecRaiseSucess_UI", Order = 56, AddRoot = true, UnLoadRes = true });
        d.Add(WeaponAddGunList, new UIInfo { ResPath = Prefix + "WeaponAddGunList", Order = 52, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // 53 keeps the confirmation over WeaponAddGunList (52), and WpnAddGunBubble at 60 stays
        // over both.
        d.Add(WeaponConfirmAddGunUI, new UIInfo { ResPath = Prefix + "WeaponConfirmAddGunUI", Order = 53, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        // Shares order 60 with the other bubbles but sets TouchEmptyClose where they set
        // NoTouchMask. No record in the table combines those two flags.
        d.Add(WpnAddGunBubble, new UIInfo { ResPath = Prefix + "WpnAddGunBubble", Order = 60, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true });
        d.Add(NetWeakUI, new UIInfo { ResPath = Prefix + "NetWeakUI", Order = 50, UnRespondEscape = true, UnLoadRes = true });
        // 99 covers everything in the table except RewardEffectUi (100), including the network
        // notices at 50.
        d.Add(LoadingDataUI, new UIInfo { ResPath = Prefix + "LoadingDataUI", Order = 99, UnRespondEscape = true, UnLoadRes = true });
        // 38 keeps it above CampsiteUI (36) and below the order 40 popups.
        d.Add(LoopLimitActivityUI, new UIInfo { ResPath = Prefix + "LoopLimitActivityUI", Order = 38, AddRoot = true, TouchEmptyClose = true, UnLoadRes = true, TouchMaskName = "Canvas1" });
        return d;
    }
}
