using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Holds the player until the device clock agrees with the web time; the only other way out is quitting.</summary>
public class CheckNetUI : BaseUI
{
    public const int NoNetTip = 4198;
    public const int ChangeTimeTip = 4201;

    public string m_Type = "";
    public Action? m_RightAction;
    public Text? Tips;
    public Button? Btn1;
    public Button? Btn2;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Type = arg as string ?? "";
        UIFresh();
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        Btn1?.OnClick.AddListener(OnClose);
        Btn2?.OnClick.AddListener(OnRetry);
    }

    public void UIFresh()
    {
        var tip = Tips?.GetComponent<LanguageTip>();
        if (tip == null) return;
        if (m_Type == CheckNetTypeConstVal.NO_NET) tip.TipId = NoNetTip;
        else if (m_Type == CheckNetTypeConstVal.CHANGE_TIME) tip.TipId = ChangeTimeTip;
    }

    protected override void Update()
    {
        var code = DateTimeUtil.CheckWebTime();
        if (code != m_Type)
        {
            m_Type = code;
            UIFresh();
            if (Tips?.GetComponent<LanguageTip>() is { } tip) Tips.Value = Hub.Tip(tip.TipId);
        }
        if (code != CheckNetTypeConstVal.RIGHT) return;
        TouchClose();
        m_RightAction?.Invoke();
    }

    /// <summary>Asks the cloud save for the server time, whose answer the next frame's check reads.</summary>
    /// <summary>Asks the cloud-save service for the server time; its answer (or the device time on failure) is the web time the check reads.</summary>
    public void OnRetry() => DataMgr.MessageHandlerFactory.GetInstance().Request(MessageTypeConstVal.GetServerTime, 0);

    public void OnClose() => Host.Quit();
}
