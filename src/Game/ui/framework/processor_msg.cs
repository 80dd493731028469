/*
 * Turns dialog requests, which arrive as event names with a loosely typed argument, into calls on
 * the panels of one frm_msg form. Register lists the names, OnAwake loads the form and keeps it in
 * frm, and ProcEvent then picks the panel for each request. The middle line takes another path:
 * ProcEvent only stores its text and a countdown, and OnUpdate writes it to the form on each
 * update. While frm is null, requests that need the form do nothing.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Processor "msg" of the module "msg": the dialog service. It loads the dialog form on the top layer
/// and answers the dialog requests (middle line, confirmation, choices, input, dates, previews, toasts).
/// </summary>
public class processor_msg : processorbase
{
    public string middlecontent = "";

    public float timer_middle;

    public frm_msg? frm;

    public const string FormPath = "UI/window/frm_msg";

    /// <summary>
    /// Boxed once and shared, so answering a request doesn't allocate a new object each time.
    /// </summary>
    private static readonly object BoxedOne = 1;

    private static readonly string[] Events =
    {
        "EVENT_MSG", "EVENT_MSG_CONFIRM", "EVENT_LOGIN_BACK", "EVENT_MSG_TANCHUANG", "EVENT_MSG_CHOOSE",
        "EVENT_MSG_DISPMESSAGE", "EVENT_MSG_ADDACCOUNT", "EVENT_MSG_EDITACCOUNT", "EVENT_LOGIN_LOGOUT",
        "EVENT_IMAGE_PREVIEW", "EVENT_MSG_MUTICHOOSE", "EVENT_MOV_STOP", "EVENT_CHOOSE_ADDITEM",
        "EVENT_CHOOSE_REMOVEITEM", "EVENT_MSG_INPUT", "EVENT_MSG_PICKMUDATE", "EVENT_ACCOUNT_ADDSUCESS",
        "EVENT_CHOOSE_EDITITEM", "EVENT_ACCOUNT_REMOVESUCESS", "EVENT_MSG_NEWVER", "EVENT_VERSION_DOWNLOADBEGIN",
        "EVENT_VERSION_DOWNLOADDING", "EVENT_VERSION_DOWNLOADOVER", "EVENT_ACCOUNT_CHANGEPWD", "EVENT_MSG_PICKDATE",
        "EVENT_MSG_VIDEOPREVIEW", "EVENT_MSG_TEST", "EVENT_CD_CLOSE", "EVENT_CD_SETVAL", "EVENT_CD_SETPOS",
    };

    public processor_msg(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        // The names join the inherited list before the base registration runs; keep that order.
        eventlist.AddRange(Events);
        base.Register();
    }

    public override void OnAwake()
    {
        base.OnAwake();
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        // A failed load leaves frm null, which OnUpdate and ProcEvent both allow for.
        if (form == null) return;
        // Later siblings draw on top, so the dialogs cover forms already on this layer.
        form.SetAsLastSibling();
        frm = form.GetComponent<frm_msg>();
    }

    public override void OnUpdate(float elp)
    {
        // The countdown keeps falling below zero, and zero still shows the text. From 5 with steps
        // of 0.5, the tenth update reaches 0 and the eleventh, at -0.5, blanks the line.
        timer_middle -= elp;
        frm?.SetMiddleText(timer_middle >= 0 ? middlecontent : "");
    }

    public void setMiddle(string text)
    {
        // A new text replaces the current one and restarts the full countdown; nothing is queued.
        timer_middle = 5;
        middlecontent = text;
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        // These four cases run before the null check on frm, so a middle line sent without a form
        // is still stored and answered.
        switch (ev)
        {
            case "EVENT_MSG":
                setMiddle(arg as string ?? "");
                return BoxedOne;
            case "EVENT_MSG_CONFIRM":
                if (arg is MsgData confirm) frm?.confirm?.Show(confirm.info ?? "", confirm.cb_confirm);
                return BoxedOne;
            case "EVENT_LOGIN_BACK":
                frm?.LoginBack(arg is int state ? state : 0);
                // Not answered, so the inbox of the same module hears the login too.
                return null;
            case "EVENT_MSG_TANCHUANG":
                frm?.panel_Tanchuang?.ShowMsg(arg as string ?? "");
                return BoxedOne;
        }
        // From here on the result is null whether or not a panel acted, so callers can't read
        // success from it.
        if (frm == null) return null;
        switch (ev)
        {
            case "EVENT_MSG_CHOOSE":
                if (arg is MsgData choose) frm.panel_choose?.Show(choose);
                break;
            case "EVENT_MSG_MUTICHOOSE":
                if (arg is MsgData many) frm.panel_Mutichoose?.Show(many);
                break;
            case "EVENT_MSG_TEST":
                frm.panel_Tanchuang?.ShowMsg("测试弹窗");
                break;
            case "EVENT_MSG_DISPMESSAGE":
                // An argument that RecordCount doesn't recognise, null included, counts as 0 and
                // is still passed on.
                frm.ShowMessageCount(RecordCount(arg));
                break;
            case "EVENT_MSG_INPUT":
                if (arg is MsgData input) frm.p_input?.Show(input);
                break;
            case "EVENT_ACCOUNT_REMOVESUCESS":
            case "EVENT_CHOOSE_REMOVEITEM":
                // Changes reach the choice list only while it is open. The argument is turned into
                // text, so a number and its string form remove the same item.
                if (frm.panel_choose is { } removeFrom && removeFrom.isOpen() && arg != null)
                    removeFrom.Remove(arg.ToString()!);
                break;
            case "EVENT_ACCOUNT_ADDSUCESS":
            case "EVENT_CHOOSE_ADDITEM":
                Logger.Log("添加新项目");
                if (frm.panel_choose is { } addTo && addTo.isOpen() && arg is JsonValue added) addTo.AddAccount(added);
                break;
            case "EVENT_CHOOSE_EDITITEM":
                if (frm.panel_choose is { } editIn && editIn.isOpen() && arg is JsonValue edited) editIn.UpdateItem(edited);
                break;
            case "EVENT_CD_SETVAL":
                if (frm.panel_Bx != null)
                {
                    frm.panel_Bx.Show();
                    // Only a boxed float matches: 0.5f passes through, while an int 1 or null
                    // gives 0.
                    frm.panel_Bx.setPer(arg is float f ? f : 0f);
                }
                break;
            case "EVENT_CD_SETPOS":
                if (arg is Vector3 world) frm.PlaceProgress(world);
                break;
            case "EVENT_CD_CLOSE":
                frm.panel_Bx?.Close();
                break;
            case "EVENT_LOGIN_LOGOUT":
                frm.LogOut();
                break;
            case "EVENT_IMAGE_PREVIEW":
                frm.preview?.Show(arg as Sprite);
                break;
            case "EVENT_ACCOUNT_CHANGEPWD":
                frm.panel_cp?.Show();
                break;
        }
        return null;
    }

    // The inbox sends its records as a JSON array or as a plain list of records.
    private static int RecordCount(object? arg) => arg switch
    {
        JsonValue { IsArray: true } rows => rows.Count,
        System.Collections.ICollection list => list.Count,
        IEnumerable<JsonValue> records => records.Count(),
        _ => 0,
    };
}
