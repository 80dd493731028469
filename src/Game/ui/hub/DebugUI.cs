using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// The developer panel: changes the player's data directly and jumps to maps. Its texts are
/// developer texts, shown untranslated.
/// </summary>
public class DebugUI : BaseUI
{
    public const float DayMills = 86_400_000f;

    public Button? Btn1;
    public InputField? input_uid;
    public Button? CoinBtn;
    public Button? NextDay;
    public Button? PassCheck;
    public InputField? input_stage_num;
    public Button? btnChangeStage;
    public Button? btnChangeNewStage;
    public Button? btnDebugMsg;
    public Dropdown? ItemDropdown;
    public Slider? ItemNumSlider;
    public Button? ItemBtn;
    public Button? ItemReduceBtn;
    public Button? ItemWpn;
    public Button? ItemPet;
    public Button? ItemSubWpn;
    public Dropdown? PassDropdown;
    public Button? MonsterBtn;
    public Slider? PassNumSlider;
    public Button? PassBtn;
    public Dropdown? PassCarDropdown;
    public Button? PassCarBtn;
    public Dropdown? PassBreakOutDropdown;
    public Button? PassBreakOutBtn;
    public Button? OnLineReward1;
    public Button? OnLineReward3;
    public Button? Skill;
    public Button? FirstPurchase;
    public Button? JS1;
    public Button? JS3;
    public Button? MResetBranck;
    public Button? MResetCampGuid;
    public Button? CampAddOnLineTime;
    public InputField? ItemNum;
    public InputField? PassNum;
    public Dropdown? DialogueDropdown;
    public Button? DialogueBtn;
    public Slider? VibeDurSlider;
    public InputField? VibeDur;
    public Slider? VibeAmpSlider;
    public InputField? VibeAmp;
    public Button? VibeBtn;
    public Button? MCampStep1;
    public Button? MCampStep2;
    public Button? MCampStep3;
    public Button? MCampStep4;
    public Button? MCampStep5;

    /// <summary>Skill upgrades the panel allows per player level; the panel never sets it, so a press only says so.</summary>
    public int m_LevelSkillTimes;

    public const int SkillLimitTip = 3045;

    /// <summary>The developer day offset in milliseconds, kept for the game's whole run.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static float OffsetTime
    {
        get => GameContext.Current.Get<DebugState>().OffsetTime;
        set => GameContext.Current.Get<DebugState>().OffsetTime = value;
    }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (input_uid != null) input_uid.Text = Hub.Number(GameData.roleData.nUid);
        Btn1?.OnClick.AddListener(TouchClose);
        CoinBtn?.OnClick.AddListener(OnAddPow28CoinBtn);
        NextDay?.OnClick.AddListener(NextDayCall);
        PassCheck?.OnClick.AddListener(CheckPassData);
        btnChangeStage?.OnClick.AddListener(EnterMap);
        btnChangeNewStage?.OnClick.AddListener(EnterNewMap);
        btnDebugMsg?.OnClick.AddListener(ShowDebugMsg);
        ItemBtn?.OnClick.AddListener(OnItemBtn);
        ItemReduceBtn?.OnClick.AddListener(OnItemReduceBtn);
        ItemWpn?.OnClick.AddListener(OnAddAllWpn);
        ItemPet?.OnClick.AddListener(OnAddAllPet);
        ItemSubWpn?.OnClick.AddListener(OnAddAllSubWpn);
        MonsterBtn?.OnClick.AddListener(OnMonsterBtn);
        PassBtn?.OnClick.AddListener(OnPassBtn);
        PassCarBtn?.OnClick.AddListener(OnPassCarBtn);
        PassBreakOutBtn?.OnClick.AddListener(OnPassBreakOutBtn);
        OnLineReward1?.OnClick.AddListener(OnLineRewardX1);
        OnLineReward3?.OnClick.AddListener(OnLineRewardX3);
        Skill?.OnClick.AddListener(OnSkillBtn);
        FirstPurchase?.OnClick.AddListener(OnFirstPurchase);
        JS1?.OnClick.AddListener(JieSuanX1);
        JS3?.OnClick.AddListener(JieSuanX3);
        MResetBranck?.OnClick.AddListener(ResetBranck);
        MResetCampGuid?.OnClick.AddListener(ResetCampGuid);
        CampAddOnLineTime?.OnClick.AddListener(AddCampOnlineTime);
        DialogueBtn?.OnClick.AddListener(OnDialogue);
        VibeBtn?.OnClick.AddListener(OnVibeBtn);
        MCampStep1?.OnClick.AddListener(CampGuid1);
        MCampStep2?.OnClick.AddListener(CampGuid2);
        MCampStep3?.OnClick.AddListener(CampGuid3);
        MCampStep4?.OnClick.AddListener(CampGuid4);
        MCampStep5?.OnClick.AddListener(CampGuid5);
        FillOptions();
        ChangeLanguage();
    }

    /// <summary>
    /// Empty dropdowns take their choices from the tables, so the panel offers what the content
    /// holds: item names, monsters as "id.name", pass ids and dialogue ids.
    /// </summary>
    public void FillOptions()
    {
        var datas = Datas;
        Fill(ItemDropdown, datas.ItemData.items.Select(r => r.name).OfType<string>());
        Fill(PassDropdown, Config.Monster.m_dicValues.Values.Select(m => Hub.Number(m.id) + "." + m.name));
        var passes = datas.PassData.items.Select(r => Hub.Number(r.id)).ToList();
        Fill(PassCarDropdown, passes);
        Fill(PassBreakOutDropdown, passes);
        Fill(DialogueDropdown, datas.DialogueConfig.items.Select(r => Hub.Number(r.id)));
    }

    private static void Fill(Dropdown? dropdown, IEnumerable<string> options)
    {
        if (dropdown == null || dropdown.Options.Count > 0) return;
        dropdown.AddOptions(options);
        dropdown.RefreshShownValue();
    }

    private DataMgr.SystemMgr Sys => DataMgr.SystemMgr.Of(GameContext.Of(Host));

    private DataMgr.GameItemFactory Items => DataMgr.GameItemFactory.Of(GameContext.Of(Host));

    private Data.GameDatas Datas => Vossa.PlayerData.Managers.PlayerConfig.Datas(GameContext.Of(Host));

    private static string Caption(Dropdown? dropdown) =>
        dropdown is { Options.Count: > 0 } d && d.Value >= 0 && d.Value < d.Options.Count ? d.Options[d.Value].Text ?? "" : "";

    private static int Amount(Slider? slider) => (int)(slider?.Value ?? 0);

    public void OnFirstPurchase()
    {
        Sys.GetMiscMgr().FirstPurchase = 1;
        Hub.Broadcast(MsgIds.UIFresh);
    }

    /// <summary>The monster override: the caption's part before its first "." as a monster id.</summary>
    public void OnMonsterBtn()
    {
        var caption = Caption(PassDropdown);
        var head = caption.Split('.')[0];
        var ok = int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id);
        DataMgr.DebugMgr.GetInstance().MonsterId = ok ? id : 0;
        if (ok) Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "成功设置所有关卡的怪都为{0}", caption));
    }

    public void OnPassBtn()
    {
        var n = Amount(PassNumSlider);
        Sys.GetPassMgr().SetCurPassId(n);
        Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "成功设置当前关卡为{0}", n));
        Hub.Broadcast(MsgIds.UIFresh);
    }

    public void OnPassCarBtn() => StartCaption(PassCarDropdown);

    public void OnPassBreakOutBtn() => StartCaption(PassBreakOutDropdown);

    private void StartCaption(Dropdown? dropdown)
    {
        if (int.TryParse(Caption(dropdown), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) StartGame(id);
    }

    /// <summary>Starts a pass's fight when the pass exists.</summary>
    public void StartGame(int selectPassId)
    {
        if (Sys.GetPassMgr().GetPassItemById(selectPassId) == null) return;
        GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
        ManagerBase.DispMessage(GameModuleEvents.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE, selectPassId);
    }

    public void OnItemBtn()
    {
        var caption = Caption(ItemDropdown);
        var row = Datas.GetItemDataByName(caption);
        if (row == null)
        {
            Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "不支持添加\"{0}\"", caption));
            return;
        }
        if (IsWeapon(row.showtype))
        {
            var weapons = Sys.GetWeaponMgr();
            if (row.name == null || weapons.GetWeaponOpenState(row.name) >= WeaponStateConstVal.EXIST) return;
            weapons.SetWeaponOpenState(row.name, WeaponStateConstVal.EXIST);
            Hub.ShowText("成功添加武器");
            return;
        }
        var amount = Amount(ItemNumSlider);
        Items.AddItem(new ItemDTO(row.id, amount, BehaviorTypeConstVal.OPT_GM));
        Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "成功添加{0}个\"{1}\"", amount, caption));
    }

    public void OnItemReduceBtn()
    {
        var caption = Caption(ItemDropdown);
        var row = Datas.GetItemDataByName(caption);
        if (row == null || row.showtype == ItemTypeConstVal.NPC)
        {
            Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "不支持扣除\"{0}\"", caption));
            return;
        }
        var amount = Amount(ItemNumSlider);
        if (Items.ReduceItem(new ItemDTO(row.id, amount, BehaviorTypeConstVal.OPT_GM)))
            Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "成功扣除{0}个\"{1}\"", Math.Abs(amount), caption));
        else
            Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "\"{0}\"数量不足", caption));
    }

    private static bool IsWeapon(int type) =>
        type == ItemTypeConstVal.BASE_MAIN_WEAPON || type == ItemTypeConstVal.SUB_WEAPON || type == ItemTypeConstVal.PET;

    public void OnAddAllWpn() => OpenWpnWpn(ItemTypeConstVal.BASE_MAIN_WEAPON);

    public void OnAddAllPet() => OpenWpnWpn(ItemTypeConstVal.PET);

    public void OnAddAllSubWpn() => OpenWpnWpn(ItemTypeConstVal.SUB_WEAPON);

    /// <summary>Opens every weapon of a kind not yet open, one tip each.</summary>
    public void OpenWpnWpn(int showType)
    {
        var weapons = Sys.GetWeaponMgr();
        foreach (var row in Datas.ItemData.items)
        {
            if (row.showtype != showType || row.name == null || weapons.GetWeaponOpenState(row.name) >= WeaponStateConstVal.EXIST) continue;
            weapons.SetWeaponOpenState(row.name, WeaponStateConstVal.EXIST);
            Hub.ShowText("成功添加武器");
        }
    }

    public void OnLineRewardX1() => OnLineReward(1);

    public void OnLineRewardX3() => OnLineReward(3);

    /// <summary>The supply of the player's level, times over.</summary>
    public void OnLineReward(int times)
    {
        var row = Datas.FallBoxDataConfig.Get(Sys.GetBaseAttrMgr().GetLevel());
        if (row == null) return;
        Items.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, row.coin * times, BehaviorTypeConstVal.OPT_RECEIVE_SUPPLY));
    }

    /// <summary>
    /// The panel's skill upgrade. Its own allowance is never set, so a press only says that no
    /// upgrade is allowed yet (the skill screen is where skills are upgraded).
    /// </summary>
    public void OnSkillBtn()
    {
        if (m_LevelSkillTimes <= 0)
        {
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByIDAndParam, SkillLimitTip, "0");
        }
    }

    /// <summary>Opens the story dialogue chosen in the dropdown; the dialogue window ends on its own.</summary>
    public void OnDialogue()
    {
        var caption = Caption(DialogueDropdown);
        var ui = GameContext.Of(Host).Service<UiMgr>();
        ui.OpenPanel(WindowConfig.DialogueUI, caption);
        if (!ui.CheckPanelExit(WindowConfig.DialogueUI)) Hub.ShowText(string.Format(CultureInfo.InvariantCulture, "无法打开对话窗口\"{0}\"({1})", WindowConfig.DialogueUI, caption));
    }

    // The vibration test and the camp step buttons have nothing to do on this machine.
    public void OnVibeBtn()
    {
    }

    public void CampGuid1()
    {
    }

    public void CampGuid2()
    {
    }

    public void CampGuid3()
    {
    }

    public void CampGuid4()
    {
    }

    public void CampGuid5()
    {
    }

    public void ResetBranck() => Sys.GetPassMgr().ResetBranckPass();

    public void ResetCampGuid() => Sys.GetCampGuidMgr().ResetGuid();

    /// <summary>Five minutes on the camp clock.</summary>
    public void AddCampOnlineTime() => Sys.GetCampNpcBehaviorMgr().AddOnlineTime(300000);

    public void JieSuanX1() => JieSuan(1, null);

    public void JieSuanX3() => JieSuan(3, null);

    /// <summary>
    /// Settles a pass as if won (the current one when none is given), then its due branch pass: the
    /// pass's gold times over, its experience once, the win recorded. The one-time loot and the source
    /// drops come from the pickups' templates, which the game does not have yet, so they add nothing.
    /// </summary>
    public void JieSuan(int times, Data.PassItem? passItem)
    {
        var passes = Sys.GetPassMgr();
        // A chain of branch passes ends: each win moves on, and a pass is settled once.
        var settled = new HashSet<int>();
        for (var pass = passItem ?? passes.GetPassItem(); pass != null && settled.Add(pass.id);)
        {
            float gold = pass.goldParam * pass.coinNum * times;
            Items.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, gold, BehaviorTypeConstVal.OPT_BALANCE) { param2 = times });
            Items.AddItem(new ItemDTO(SpecialItemIdConstVal.EXP, pass.levelEXP, BehaviorTypeConstVal.OPT_BALANCE));
            var branch = passes.GetBranchPassId();
            passes.GameSucess(pass.id, 0, 0);
            pass = branch >= 1 ? passes.GetPassItemById(branch) : null;
        }
    }


    public void OnAddPow28CoinBtn() =>
        DataMgr.GameItemFactory.Of(GameContext.Of(Host)).AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1e28, BehaviorTypeConstVal.OPT_GM));

    public void NextDayCall() => OffsetTime += DayMills;

    public void CheckPassData() => Log.Info("=============ok nor error===========");

    public void ShowDebugMsg()
    {
        TouchClose();
        GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.DebugMsgUI);
    }

    public const int BadMapIdTip = 8162;

    public void EnterMap() => EnterStage(GameModuleEvents.ChangeToNewSceneEX, "进入副本:");

    public void EnterNewMap() => EnterStage(GameModuleEvents.EVENT_GAMEMANAGER_CHANGTONEWSCENE, "进入新副本:");

    /// <summary>
    /// Reads the map id first and checks that the map or island is there: a text that is not a
    /// decimal id, or an id nothing answers to, shows why and changes nothing, so the hub stays
    /// rather than leaving the player on an empty screen.
    /// </summary>
    private void EnterStage(string ev, string logText)
    {
        var text = input_stage_num?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Hub.ShowText(Hub.Tip(BadMapIdTip, text));
            Log.Error("DebugUI: the map id \"" + text + "\" is not a decimal integer; no map entered");
            return;
        }
        if (WhyNot(ev, id) is { } why)
        {
            Hub.ShowText(why);
            Log.Error("DebugUI: " + why);
            return;
        }
        XLuaEvents.Send.EVENT_LUA_DESTROYWINDOW(WindowConfig.UIMain);
        Log.Error(logText + Hub.Number(id));
        ManagerBase.DispMessage(ev, id);
    }

    // Null when the map (a row with a scene) or the campaign island is there.
    private static string? WhyNot(string ev, int id)
    {
        if (ev == GameModuleEvents.ChangeToNewSceneEX)
            return FightEntry.IslandScene(id) == null ? Hub.Tip(FightEntry.MapFailTip, Hub.Number(id), Hub.Tip(FightEntry.NoMapTip)) : null;
        return CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(id) is not null
            ? null
            : Hub.Tip(FightEntry.IslandFailTip, Hub.Number(id), Hub.Tip(FightEntry.NoIslandTip));
    }

    private sealed class DebugState
    {
        public float OffsetTime;
    }
}
