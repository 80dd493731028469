/*
 * Register connects the dialog events to the panels of the form that OnAwake loads into frm, and
 * the handlers reach them through null checks, so a request without a form shows nothing. The
 * middle line takes another path: setMiddle only stores a text and restarts a countdown, and
 * OnUpdate writes the text to the form until the time runs out. What a handler returns matters
 * too: three give BoxedOne, and the others give null, which leaves the event unanswered so that
 * other listeners can hear it.
 */
using System.Numerics;
using Engine;
using Vossa.Framework;

/// <summary>
/// Processor "msg" of the module "msg": the dialog service. It loads the dialog form on the top layer
/// and answers the dialog requests (middle line, confirmation, choices, input, dates, previews, toasts).
/// </summary>
public class processor_msg : processorbase
{
    public string middlecontent = "";

    /// <summary>
    /// Counts down from 5 by each update's elp, and the text shows while this is 0 or more. With an
    /// elp of 0.5, ten updates reach 0 and still show it; the eleventh gives -0.5 and blanks it.
    /// </summary>
    public float timer_middle;

    public frm_msg? frm;

    public const string FormPath = "UI/window/frm_msg";

    /// <summary>
    /// Boxed once and shared, so returning it as an object allocates nothing per event.
    /// </summary>
    private static readonly object BoxedOne = 1;

    /// <summary>
    /// Register copies these names into eventlist before base.Register runs; each event it
    /// subscribes to is named here.
    /// </summary>
    private static readonly string[] Events =
    {
        MsgEvents.EVENT_MSG, MsgEvents.EVENT_MSG_CONFIRM, MsgEvents.EVENT_LOGIN_BACK,
        MsgEvents.EVENT_MSG_TANCHUANG, MsgEvents.EVENT_MSG_CHOOSE, MsgEvents.EVENT_MSG_DISPMESSAGE,
        MsgEvents.EVENT_MSG_ADDACCOUNT, MsgEvents.EVENT_MSG_EDITACCOUNT, MsgEvents.EVENT_LOGIN_LOGOUT,
        MsgEvents.EVENT_IMAGE_PREVIEW, MsgEvents.EVENT_MSG_MUTICHOOSE, MsgEvents.EVENT_MOV_STOP,
        MsgEvents.EVENT_CHOOSE_ADDITEM, MsgEvents.EVENT_CHOOSE_REMOVEITEM, MsgEvents.EVENT_MSG_INPUT,
        MsgEvents.EVENT_MSG_PICKMUDATE, MsgEvents.EVENT_ACCOUNT_ADDSUCESS, MsgEvents.EVENT_CHOOSE_EDITITEM,
        MsgEvents.EVENT_ACCOUNT_REMOVESUCESS, MsgEvents.EVENT_MSG_NEWVER,
        MsgEvents.EVENT_VERSION_DOWNLOADBEGIN, MsgEvents.EVENT_VERSION_DOWNLOADDING,
        MsgEvents.EVENT_VERSION_DOWNLOADOVER, MsgEvents.EVENT_ACCOUNT_CHANGEPWD, MsgEvents.EVENT_MSG_PICKDATE,
        MsgEvents.EVENT_MSG_VIDEOPREVIEW, MsgEvents.EVENT_MSG_TEST, MsgEvents.EVENT_CD_CLOSE,
        MsgEvents.EVENT_CD_SETVAL, MsgEvents.EVENT_CD_SETPOS,
    };

    public processor_msg(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange(Events);
        MsgEvents.On.EVENT_MSG(this, text =>
        {
            setMiddle(text ?? "");
            return BoxedOne;
        });
        MsgEvents.On.EVENT_MSG_CONFIRM(this, confirm =>
        {
            // A null request opens nothing, yet the event still counts as answered.
            if (confirm != null) frm?.confirm?.Show(confirm.info ?? "", confirm.cb_confirm);
            return BoxedOne;
        });
        MsgEvents.On.EVENT_LOGIN_BACK(this, state =>
        {
            frm?.LoginBack(state ?? 0);
            // Not answered, so the inbox of the same module hears the login too.
            return null;
        });
        MsgEvents.On.EVENT_MSG_TANCHUANG(this, text =>
        {
            frm?.panel_Tanchuang?.ShowMsg(text ?? "");
            return BoxedOne;
        });
        // The rest need the dialog form; without it (no window) they pass unanswered.
        MsgEvents.On.EVENT_MSG_CHOOSE(this, choose =>
        {
            if (frm != null && choose != null) frm.panel_choose?.Show(choose);
            return null;
        });
        MsgEvents.On.EVENT_MSG_MUTICHOOSE(this, many =>
        {
            if (frm != null && many != null) frm.panel_Mutichoose?.Show(many);
            return null;
        });
        MsgEvents.On.EVENT_MSG_TEST(this, () =>
        {
            frm?.panel_Tanchuang?.ShowMsg("测试弹窗");
            return null;
        });
        MsgEvents.On.EVENT_MSG_DISPMESSAGE(this, records =>
        {
            // The inbox sends its whole list after each change, so this is the new total, not a
            // difference; null counts as 0.
            frm?.ShowMessageCount(RecordCount(records));
            return null;
        });
        MsgEvents.On.EVENT_MSG_INPUT(this, input =>
        {
            if (frm != null && input != null) frm.p_input?.Show(input);
            return null;
        });
        MsgEvents.On.EVENT_ACCOUNT_REMOVESUCESS(this, RemoveItem);
        MsgEvents.On.EVENT_CHOOSE_REMOVEITEM(this, RemoveItem);
        MsgEvents.On.EVENT_ACCOUNT_ADDSUCESS(this, AddItem);
        MsgEvents.On.EVENT_CHOOSE_ADDITEM(this, AddItem);
        MsgEvents.On.EVENT_CHOOSE_EDITITEM(this, edited =>
        {
            // An edit reaches only an open choice panel; otherwise it is dropped here, not kept
            // for the next opening.
            if (frm?.panel_choose is { } editIn && editIn.isOpen() && edited != null) editIn.UpdateItem(edited);
            return null;
        });
        MsgEvents.On.EVENT_CD_SETVAL(this, per =>
        {
            if (frm?.panel_Bx != null)
            {
                // Each value opens the panel first, so a progress report needs no separate open
                // request; a null value is passed on as 0.
                frm.panel_Bx.Show();
                frm.panel_Bx.setPer(per ?? 0f);
            }
            return null;
        });
        MsgEvents.On.EVENT_CD_SETPOS(this, world =>
        {
            if (world is { } at) frm?.PlaceProgress(at);
            return null;
        });
        MsgEvents.On.EVENT_CD_CLOSE(this, () =>
        {
            frm?.panel_Bx?.Close();
            return null;
        });
        MsgEvents.On.EVENT_LOGIN_LOGOUT(this, _ =>
        {
            frm?.LogOut();
            return null;
        });
        MsgEvents.On.EVENT_IMAGE_PREVIEW(this, sprite =>
        {
            frm?.preview?.Show(sprite);
            return null;
        });
        MsgEvents.On.EVENT_ACCOUNT_CHANGEPWD(this, () =>
        {
            frm?.panel_cp?.Show();
            return null;
        });
        base.Register();
    }

    /// <summary>
    /// Serves both removal events. The item may be of any type, because Remove receives its
    /// ToString text.
    /// </summary>
    private object? RemoveItem(object? item)
    {
        if (frm?.panel_choose is { } removeFrom && removeFrom.isOpen() && item != null) removeFrom.Remove(item.ToString()!);
        return null;
    }

    private object? AddItem(JsonValue? added)
    {
        if (frm == null) return null;
        Logger.Log("添加新项目");
        // Unlike the log line above, this step also needs an open choice panel and a non-null
        // record.
        if (frm.panel_choose is { } addTo && addTo.isOpen() && added != null) addTo.AddAccount(added);
        return null;
    }

    public override void OnAwake()
    {
        base.OnAwake();
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        // Without a form frm stays null, and the handlers and OnUpdate skip their form calls.
        if (form == null) return;
        form.SetAsLastSibling();
        frm = form.GetComponent<frm_msg>();
    }

    public override void OnUpdate(float elp)
    {
        timer_middle -= elp;
        frm?.SetMiddleText(timer_middle >= 0 ? middlecontent : "");
    }

    public void setMiddle(string text)
    {
        // A new text replaces the old one at once and gets the full 5, even if the old one had
        // time left; texts do not queue here as toasts do.
        timer_middle = 5;
        middlecontent = text;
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
