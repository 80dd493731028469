using Engine.UI;
using Vossa.Framework;

/// <summary>The password-change dialog.</summary>
public class panel_cp : TUI.panelbase
{
    public Button? btn_ok;

    public InputField? txt_oldpwd;

    public InputField? txt_newpwd;

    public InputField? txt_newpwd1;

    public MsgData? msg;

    /// <summary>Where the change request goes; the socket writer sets it.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Action<string, string, string, string>? SendChange
    {
        get => Vossa.GameContext.Current.Get<Hook>().Send;
        set => Vossa.GameContext.Current.Get<Hook>().Send = value;
    }

    private sealed class Hook
    {
        public Action<string, string, string, string>? Send;
    }

    public override void Show()
    {
        base.Show();
        if (txt_oldpwd != null) txt_oldpwd.Text = "";
        if (txt_newpwd != null) txt_newpwd.Text = "";
        if (txt_newpwd1 != null) txt_newpwd1.Text = "";
        if (btn_ok != null) frmbase.addEvent(btn_ok, Confirm);
    }

    private void Confirm()
    {
        var newpwd = txt_newpwd?.Text ?? "";
        var again = txt_newpwd1?.Text ?? "";
        if (newpwd != again)
        {
            MsgEvents.Send.EVENT_MSG("两次密码输入不一致");
            return;
        }
        var user = Vossa.UnansweredEvents.Send.EVENT_LOGIN_GETUSERID()?.ToString() ?? "";
        SendChange?.Invoke(user, txt_oldpwd?.Text ?? "", newpwd, again);
        Close();
    }
}
