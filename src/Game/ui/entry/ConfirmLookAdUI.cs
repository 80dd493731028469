using System.Globalization;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// The offer of camp hearts for an advert: the amount it names is the amount granted on confirm
/// (no advert is played on the desktop). An offer of nothing is not shown.
/// </summary>
public class ConfirmLookAdUI : BaseUI
{
    public Button? m_CancelBtn;
    public Text? m_NumTxt;
    public Button? m_ConfirmBtn;

    /// <summary>The hearts this offer names and grants.</summary>
    public int m_Hearts;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_CancelBtn?.OnClick.AddListener(TouchClose);
        m_ConfirmBtn?.OnClick.AddListener(OnConfirm);
        m_Hearts = Hearts();
        if (m_NumTxt != null) m_NumTxt.Value = "X" + m_Hearts.ToString(CultureInfo.InvariantCulture);
        m_ConfirmBtn?.Node.SetActive(m_Hearts > 0);
        ChangeLanguage();
    }

    /// <summary>The general amount times the player's level share, to the nearest whole heart.</summary>
    public static int Hearts()
    {
        var level = Hub.Sys?.GetBaseAttrMgr().GetLevel() ?? 1;
        var share = Hub.Datas.CampResDropParamsConfig.Get(level)?.adDropTimesParam ?? 0;
        return (int)(PlayerConfig.Number(Hub.Datas, "CampAdFallHeart", 0) * share + 0.5);
    }

    public void OnConfirm()
    {
        if (m_Hearts > 0)
            GameItemFactory.Of(GameContext.Of(Host)).AddItem(new ItemDTO(SpecialItemIdConstVal.RED_HEART, m_Hearts, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        TouchClose();
    }
}
