using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Holds the player until the cloud-save account is logged in; retry repeats the login.</summary>
public class NetWeakUI : BaseUI
{
    public Action? m_RightAction;
    public Button? Confirm;
    public Button? GiveUpBtn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_RightAction = arg as Action;
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        Confirm?.OnClick.AddListener(OnRetry);
        GiveUpBtn?.OnClick.AddListener(OnClose);
    }

    /// <summary>The cloud save's account id; -1 while not logged in (no cloud save is built yet).</summary>
    public static int AccountId => -1;

    protected override void Update()
    {
        if (AccountId == -1) return;
        m_RightAction?.Invoke();
        TouchClose();
    }

    public void OnRetry()
    {
        bool check = Hub.ConfigText(GeneralConfigConstVal.WEB_TIME_CHECK_SWITCH) == "1";
        if (AccountId == -1) UnansweredEvents.Send.EVENT_CLOUDSAVE_REQUEST(check ? new[] { 1001, 2005 } : new[] { 1001, 0 });
        else if (check) UnansweredEvents.Send.EVENT_CLOUDSAVE_REQUEST(2005);
    }

    public void OnClose() => Host.Quit();
}
