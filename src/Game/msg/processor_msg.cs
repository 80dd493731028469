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

    public float timer_middle;

    public frm_msg? frm;

    public const string FormPath = "UI/window/frm_msg";

    private static readonly object BoxedOne = 1;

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
        base.Register();
    }

    public override void OnAwake()
    {
        base.OnAwake();
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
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
        timer_middle = 5;
        middlecontent = text;
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case MsgEvents.EVENT_MSG:
                setMiddle(arg as string ?? "");
                return BoxedOne;
            case MsgEvents.EVENT_MSG_CONFIRM:
                if (arg is MsgData confirm) frm?.confirm?.Show(confirm.info ?? "", confirm.cb_confirm);
                return BoxedOne;
            case MsgEvents.EVENT_LOGIN_BACK:
                frm?.LoginBack(arg is int state ? state : 0);
                // Not answered, so the inbox of the same module hears the login too.
                return null;
            case MsgEvents.EVENT_MSG_TANCHUANG:
                frm?.panel_Tanchuang?.ShowMsg(arg as string ?? "");
                return BoxedOne;
        }
        if (frm == null) return null;
        switch (ev)
        {
            case MsgEvents.EVENT_MSG_CHOOSE:
                if (arg is MsgData choose) frm.panel_choose?.Show(choose);
                break;
            case MsgEvents.EVENT_MSG_MUTICHOOSE:
                if (arg is MsgData many) frm.panel_Mutichoose?.Show(many);
                break;
            case MsgEvents.EVENT_MSG_TEST:
                frm.panel_Tanchuang?.ShowMsg("测试弹窗");
                break;
            case MsgEvents.EVENT_MSG_DISPMESSAGE:
                frm.ShowMessageCount(RecordCount(arg));
                break;
            case MsgEvents.EVENT_MSG_INPUT:
                if (arg is MsgData input) frm.p_input?.Show(input);
                break;
            case MsgEvents.EVENT_ACCOUNT_REMOVESUCESS:
            case MsgEvents.EVENT_CHOOSE_REMOVEITEM:
                if (frm.panel_choose is { } removeFrom && removeFrom.isOpen() && arg != null)
                    removeFrom.Remove(arg.ToString()!);
                break;
            case MsgEvents.EVENT_ACCOUNT_ADDSUCESS:
            case MsgEvents.EVENT_CHOOSE_ADDITEM:
                Logger.Log("添加新项目");
                if (frm.panel_choose is { } addTo && addTo.isOpen() && arg is JsonValue added) addTo.AddAccount(added);
                break;
            case MsgEvents.EVENT_CHOOSE_EDITITEM:
                if (frm.panel_choose is { } editIn && editIn.isOpen() && arg is JsonValue edited) editIn.UpdateItem(edited);
                break;
            case MsgEvents.EVENT_CD_SETVAL:
                if (frm.panel_Bx != null)
                {
                    frm.panel_Bx.Show();
                    frm.panel_Bx.setPer(arg is float f ? f : 0f);
                }
                break;
            case MsgEvents.EVENT_CD_SETPOS:
                if (arg is Vector3 world) frm.PlaceProgress(world);
                break;
            case MsgEvents.EVENT_CD_CLOSE:
                frm.panel_Bx?.Close();
                break;
            case MsgEvents.EVENT_LOGIN_LOGOUT:
                frm.LogOut();
                break;
            case MsgEvents.EVENT_IMAGE_PREVIEW:
                frm.preview?.Show(arg as Sprite);
                break;
            case MsgEvents.EVENT_ACCOUNT_CHANGEPWD:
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
