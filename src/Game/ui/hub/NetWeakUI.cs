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

    /// <summary>The cloud-save account id; -1 while not logged in.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static long AccountId => DataMgr.SystemMgr.Of(GameContext.Current).GetRemoteSaveMgr().AccountId;

    protected override void Update()
    {
        if (AccountId == -1) return;
        m_RightAction?.Invoke();
        TouchClose();
    }

    /// <summary>
    /// Not logged in: the account login, followed by the server time when the web-time check is on;
    /// logged in: the server time when the check is on, else nothing.
    /// </summary>
    public void OnRetry()
    {
        bool check = Hub.ConfigInt(GeneralConfigConstVal.WEB_TIME_CHECK_SWITCH, 0) == 1;
        var cloud = DataMgr.MessageHandlerFactory.GetInstance();
        if (AccountId == -1) cloud.Request(MessageTypeConstVal.AccountLogin, check ? MessageTypeConstVal.GetServerTime : 0);
        else if (check) cloud.Request(MessageTypeConstVal.GetServerTime, 0);
    }

    public void OnClose() => Host.Quit();
}
