using Engine;
using Vossa;
namespace Vossa.Framework;

/// <summary>The event names the module "msg" and its processors answer, as the system spells them.</summary>
public static partial class MsgEvents
{
    // Answered by processor "msg"
    [Event<string>] public const string EVENT_MSG = "EVENT_MSG";
    [Event<MsgData>] public const string EVENT_MSG_CONFIRM = "EVENT_MSG_CONFIRM";
    [Event<int>] public const string EVENT_LOGIN_BACK = "EVENT_LOGIN_BACK";
    [Event<string>] public const string EVENT_MSG_TANCHUANG = "EVENT_MSG_TANCHUANG";
    [Event<MsgData>] public const string EVENT_MSG_CHOOSE = "EVENT_MSG_CHOOSE";
    // The inbox's records: a JSON array or a plain list of records.
    [Event<object>] public const string EVENT_MSG_DISPMESSAGE = "EVENT_MSG_DISPMESSAGE";
    public const string EVENT_MSG_ADDACCOUNT = "EVENT_MSG_ADDACCOUNT";
    public const string EVENT_MSG_EDITACCOUNT = "EVENT_MSG_EDITACCOUNT";
    [Event<int>] public const string EVENT_LOGIN_LOGOUT = "EVENT_LOGIN_LOGOUT";
    [Event<Sprite>] public const string EVENT_IMAGE_PREVIEW = "EVENT_IMAGE_PREVIEW";
    [Event<MsgData>] public const string EVENT_MSG_MUTICHOOSE = "EVENT_MSG_MUTICHOOSE";
    [Event] public const string EVENT_MOV_STOP = "EVENT_MOV_STOP";
    [Event<JsonValue>] public const string EVENT_CHOOSE_ADDITEM = "EVENT_CHOOSE_ADDITEM";
    // The key of the item to remove, in whatever form the sender holds it (shown by its text).
    [Event<object>] public const string EVENT_CHOOSE_REMOVEITEM = "EVENT_CHOOSE_REMOVEITEM";
    [Event<MsgData>] public const string EVENT_MSG_INPUT = "EVENT_MSG_INPUT";
    public const string EVENT_MSG_PICKMUDATE = "EVENT_MSG_PICKMUDATE";
    [Event<JsonValue>] public const string EVENT_ACCOUNT_ADDSUCESS = "EVENT_ACCOUNT_ADDSUCESS";
    [Event<JsonValue>] public const string EVENT_CHOOSE_EDITITEM = "EVENT_CHOOSE_EDITITEM";
    [Event<object>] public const string EVENT_ACCOUNT_REMOVESUCESS = "EVENT_ACCOUNT_REMOVESUCESS";
    public const string EVENT_MSG_NEWVER = "EVENT_MSG_NEWVER";
    public const string EVENT_VERSION_DOWNLOADBEGIN = "EVENT_VERSION_DOWNLOADBEGIN";
    public const string EVENT_VERSION_DOWNLOADDING = "EVENT_VERSION_DOWNLOADDING";
    public const string EVENT_VERSION_DOWNLOADOVER = "EVENT_VERSION_DOWNLOADOVER";
    [Event] public const string EVENT_ACCOUNT_CHANGEPWD = "EVENT_ACCOUNT_CHANGEPWD";
    public const string EVENT_MSG_PICKDATE = "EVENT_MSG_PICKDATE";
    // The path of the movie to preview (answered by processor "videopreview" of the module "UIModule").
    [Event<string>] public const string EVENT_MSG_VIDEOPREVIEW = "EVENT_MSG_VIDEOPREVIEW";
    [Event] public const string EVENT_MSG_TEST = "EVENT_MSG_TEST";
    [Event] public const string EVENT_CD_CLOSE = "EVENT_CD_CLOSE";
    [Event<float>] public const string EVENT_CD_SETVAL = "EVENT_CD_SETVAL";
    [Event<System.Numerics.Vector3>] public const string EVENT_CD_SETPOS = "EVENT_CD_SETPOS";

    // Answered by processor "message" (the inbox)
    [Event] public const string EVENT_MESSAGE_OPEN = "EVENT_MESSAGE_OPEN";
    [Event<byte[]>] public const string EVENT_NET_RECEIVE = "EVENT_NET_RECEIVE";

    // Answered by processor "choosefile" (the picture upload)
    [Event<MsgData>] public const string EVENT_TASK_IMGCLICK = "EVENT_TASK_IMGCLICK";
    [Event<MsgData>] public const string EVENT_IMG_UPLOAD = "EVENT_IMG_UPLOAD";
    [Event] public const string EVENT_IMG_JIEPING = "EVENT_IMG_JIEPING";
}
