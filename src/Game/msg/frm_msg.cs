/*
 * Holds the shared dialog panels, the middle message line, the login labels and the message button
 * of one form. Awake closes six of the panels and wires the clicks, which only send events or
 * query the login; the remaining methods change texts, close a panel or move the progress bar.
 * Each field may be null, and the methods check before use, so a layout lacking a piece simply
 * skips that step.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework;

/// <summary>
/// The dialog form on the top layer: the middle message line and every shared dialog panel.
/// </summary>
public class frm_msg : frmbase
{
    public Text? txt_middle;

    public TUI.msg_confirm? confirm;

    public TUI.panel_choose? panel_choose;

    public panel_bx? panel_Bx;

    public panel_cp? panel_cp;

    public panel_tanchuang? panel_Tanchuang;

    public panel_input? p_input;

    public panel_preview? preview;

    public TUI.panel_mutichoose? panel_Mutichoose;

    public Button? btn_message;

    public Text? lbl_login;

    public Text? lbl_logout;

    public Text? lbl_cp;

    protected override void Awake()
    {
        panel_choose?.Close();
        confirm?.Close();
        p_input?.Close();
        preview?.Close();
        panel_cp?.Close();
        panel_Mutichoose?.Close();
        if (lbl_logout != null) UIEventManager.Get(lbl_logout.Node).OnClickCallBack = _ => MsgEvents.Send.EVENT_LOGIN_LOGOUT(0);
        if (lbl_login != null)
            UIEventManager.Get(lbl_login.Node).OnClickCallBack = _ =>
            {
                // The answer is untyped: with no answer, or one that is not an int, the click does
                // nothing.
                if (Vossa.UnansweredEvents.Send.EVENT_LOGIN_GETTYPE() is int type && type == 2)
                    Vossa.UnansweredEvents.Send.EVENT_ACCOUNTLIST_LAYOUT();
            };
        if (lbl_cp != null) UIEventManager.Get(lbl_cp.Node).OnClickCallBack = _ => MsgEvents.Send.EVENT_ACCOUNT_CHANGEPWD();
        if (btn_message != null) addEvent(btn_message, () => MsgEvents.Send.EVENT_MESSAGE_OPEN());
    }

    public void SetMiddleText(string text)
    {
        // Written only when the text differs, so repeating the same message does not touch the
        // control.
        if (txt_middle != null && txt_middle.Value != text) txt_middle.Value = text;
    }

    /// <summary>Closes the first open one of the pickers, the preview, the choice list and the input.</summary>
    public void hideOpenPanel()
    {
        // The array order is the priority, and one call closes one panel: with preview and p_input
        // both open, the first call closes preview and the second p_input.
        TUI.panelbase?[] order = { preview, panel_choose, p_input };
        foreach (var p in order)
        {
            if (p != null && p.isOpen())
            {
                p.Close();
                return;
            }
        }
    }

    public void LoginBack(int state)
    {
        // Any state other than 1 counts as logged out.
        if (state == 1)
        {
            var user = Vossa.UnansweredEvents.Send.EVENT_LOGIN_GETUSERNAME(0);
            SetText(lbl_login, "当前登录：" + user);
            SetText(lbl_logout, "注销");
            lbl_cp?.Node.SetActive(true);
        }
        else
        {
            LogOut();
            lbl_cp?.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Resets the two labels only; LoginBack hides lbl_cp itself.
    /// </summary>
    public void LogOut()
    {
        SetText(lbl_login, "未登录");
        SetText(lbl_logout, "");
    }

    public void ShowMessageCount(int count)
    {
        if (btn_message == null) return;
        // The label is found by its node name "Text"; if that child is renamed, the count silently
        // stops showing, because SetText ignores null.
        var label = btn_message.Node.Find("Text")?.GetComponent<Text>();
        SetText(label, "消息（" + count + ")");
    }

    /// <summary>Puts the progress bar over the screen point of a world position.</summary>
    public void PlaceProgress(Vector3 world)
    {
        if (panel_Bx == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var canvas = Node.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        // The position goes from world to screen to the canvas's local coordinates, which the
        // anchored position is set from. If the last conversion fails, the bar stays where it was.
        var screen = camera.WorldToScreenPoint(world);
        if (RectUtility.ScreenPointToLocalPointInRectangle(canvas.Rect, new Vector2(screen.X, screen.Y),
                canvas.EventCamera, out var local))
            RectTransform.Of(panel_Bx.Node).AnchoredPosition = local;
    }

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.Value = s;
    }
}
