/*
 * Each Show hands the panel a new request, and Answer passes the typed text to its callback,
 * either from the OK button or from the end of editing.
 */
using Engine;
using Engine.UI;

/// <summary>The text input dialog: answers the request's choose callback with the typed text.</summary>
public class panel_input : TUI.panelbase
{
    public Button? btn_ok;

    public InputField? txt_id;

    public Text? title;

    public MsgData? msg;

    protected override void Setup()
    {
        base.Setup();
        txt_id?.OnEndEdit.AddListener(_ => Answer());
    }

    public void Show(MsgData request)
    {
        base.Show();
        msg = request;
        if (title != null) title.Value = request.info ?? "";
        if (txt_id != null) txt_id.Text = request.val_default;
        if (btn_ok != null) frmbase.addEvent(btn_ok, Answer);
    }

    private void Answer()
    {
        // Both triggers can fire for one entry; once the first has closed the panel, the second
        // stops here.
        if (msg == null || !isOpen()) return;
        msg.cb_choose?.Invoke(new JsonValue(txt_id?.Text ?? ""));
        Close();
    }
}
