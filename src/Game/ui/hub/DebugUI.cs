using System.Globalization;
using Engine;
using Engine.UI;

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

    /// <summary>The developer day offset in milliseconds, kept for the game's whole run.</summary>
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
        ChangeLanguage();
    }

    public void OnAddPow28CoinBtn() =>
        DataMgr.GameItemFactory.Of(GameContext.Current).AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1e28, BehaviorTypeConstVal.OPT_GM));

    public void NextDayCall() => OffsetTime += DayMills;

    public void CheckPassData() => Log.Info("=============ok nor error===========");

    public void ShowDebugMsg()
    {
        TouchClose();
        Global.gApp.gUiMgr?.OpenPanel(WindowConfig.DebugMsgUI);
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
            return FightStatus.IslandScene(id) == null ? Hub.Tip(FightStatus.MapFailTip, Hub.Number(id), Hub.Tip(FightStatus.NoMapTip)) : null;
        return CampaignEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(id) is not null
            ? null
            : Hub.Tip(FightStatus.IslandFailTip, Hub.Number(id), Hub.Tip(FightStatus.NoIslandTip));
    }

    private sealed class DebugState
    {
        public float OffsetTime;
    }
}
