using System.Globalization;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// The camp-defence offer: fight now, or give it up, which plans the next offer and leaves the camp
/// building damaged. A touch outside does nothing.
/// </summary>
public class ConfirmCampFightUI : BaseUI
{
    /// <summary>The defence levels: the later one once cooking is open in the camp, the first one before.</summary>
    public const int CookedDefencePass = 300001, FirstDefencePass = 300002;

    public Button? m_CloseBtn;
    public Text? m_Text;
    public Button? m_ConfirmBtn;
    public Button? m_GiveUpBtn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_ConfirmBtn?.OnClick.AddListener(StartFight);
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_GiveUpBtn?.OnClick.AddListener(TouchClose);
        ChangeLanguage();
    }

    /// <summary>The defence level this camp fights.</summary>
    public static int DefencePass() =>
        Hub.Sys?.GetCampGuidMgr().GetStepFinished(CampNpcBehaviorMgr.CookStep) == true ? CookedDefencePass : FirstDefencePass;

    public void StartFight()
    {
        var id = DefencePass();
        if (Hub.Datas.PassData.Get(id) == null)
        {
            // The fight would be refused: the offer stays open rather than closing into nothing.
            Logger.LogError("ConfirmCampFightUI: no pass row " + id.ToString(CultureInfo.InvariantCulture) + " for the camp defence");
            Hub.ShowText(Hub.Tip(FightEntry.MapFailTip, id.ToString(CultureInfo.InvariantCulture), Hub.Tip(FightEntry.NoMapTip)));
            return;
        }
        GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(id);
    }

    /// <summary>Giving the fight up: the next offer is planned and the camp building is left damaged.</summary>
    public override void TouchClose()
    {
        if (Hub.Sys?.GetCampNpcBehaviorMgr() is { } camp)
        {
            camp.CalcCampFightTimeAndSaveData();
            camp.SetCampBuildActive(0);
        }
        base.TouchClose();
    }
}
