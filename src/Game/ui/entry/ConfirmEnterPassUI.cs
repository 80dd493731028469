using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The confirmation before a pass of the level map: it names the pass by its number in its line and,
/// on confirm, pays the entry's energy and asks the game state for the fight. Without the energy the
/// energy window opens over it and nothing is taken.
/// </summary>
public class ConfirmEnterPassUI : BaseUI
{
    /// <summary>"Enter level {0}?"</summary>
    public const int ConfirmTip = 4260;

    public Button? m_CloseBtn;
    public Text? m_Text;
    public Button? m_ConfirmBtn;

    public PassItem? m_Pass;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Pass = arg as PassItem;
        var initPass = Hub.Sys?.GetPassMgr().InitPassId ?? 0;
        if (m_Text != null && m_Pass != null && initPass > 0)
            m_Text.Value = EntryTexts.Tip(ConfirmTip, (m_Pass.id % initPass).ToString(CultureInfo.InvariantCulture));
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_ConfirmBtn?.OnClick.AddListener(() => OnStartGame(0));
        ChangeLanguage();
    }

    /// <summary>
    /// Pays the entry and starts the fight. The pass is checked before anything is paid, so a fight
    /// the game state would refuse takes no energy.
    /// </summary>
    public void OnStartGame(int type)
    {
        if (m_Pass == null || GameContext.Of(Host).Service<Vossa.Data.GameDatas>().PassData.Get(m_Pass.id) == null)
        {
            Logger.LogError("ConfirmEnterPassUI: no pass row " + (m_Pass?.id.ToString(CultureInfo.InvariantCulture) ?? "given") + "; nothing taken");
            TouchClose();
            return;
        }
        var cost = Hub.ConfigTexts(GeneralConfigConstVal.REPASS_ENERGY_TAKE);
        if (!GameItemFactory.Of(GameContext.Of(Host)).ReduceItem(cost, BehaviorTypeConstVal.OPT_GAME_CONSUME))
        {
            GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.EnergyShowPanel);
            return;
        }
        Hub.Sys?.GetPassMgr().EnterPass();
        GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
        var pass = JsonValue.NewObject();
        pass["id"] = m_Pass.id;
        pass["type"] = type;
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX(pass);
    }
}
