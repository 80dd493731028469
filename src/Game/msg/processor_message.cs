using Vossa;
using Engine;
using Vossa.Framework;

/// <summary>
/// Processor "messager" of the module "msg": the server inbox. After a login it asks for the
/// player's messages, keeps them, fills the inbox form's list and tells the dialog form how many
/// there are; each message can be marked read. Replies arrive as byte records through
/// "EVENT_NET_RECEIVE", by their id: the list, a removal and an addition.
/// </summary>
public class processor_message : processorbase
{
    public const string FormPath = "UI/window/win_message";
    public const int RequestInbox = 24211;
    public const int MarkRead = 24212;
    public const int Added = 24213;

    public List<JsonValue> jd = new();
    public win_message? frm;

    public processor_message(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        MsgEvents.On.EVENT_LOGIN_BACK(this, state =>
        {
            if (state == 1)
            {
                var request = new NetMessager(RequestInbox);
                request.AddString(UnansweredEvents.Send.EVENT_LOGIN_GETUSERID()?.ToString() ?? "");
                request.Send();
            }
            return null;
        });
        MsgEvents.On.EVENT_MESSAGE_OPEN(this, () =>
        {
            frm?.Show();
            return null;
        });
        MsgEvents.On.EVENT_NET_RECEIVE(this, record => record != null ? Receive(record) : null);
    }

    public override void OnAwake()
    {
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        if (form == null) return;
        frm = form.GetComponent<win_message>();
        form.SetActive(false);
    }

    /// <summary>Takes the inbox's replies; other records are left to other listeners.</summary>
    private object? Receive(byte[] record)
    {
        var reader = new MsgReader(record);
        if (record.Length < 4) return null;
        var id = reader.readInt();
        if (id is not (RequestInbox or MarkRead or Added)) return null;
        try
        {
            switch (id)
            {
                case RequestInbox:
                    onback(reader);
                    break;
                case MarkRead:
                    onremove(reader);
                    break;
                default:
                    onadd(reader);
                    break;
            }
        }
        catch (Exception ex) when (ex is FormatException or ArgumentOutOfRangeException or ArgumentException)
        {
            Logger.LogError("inbox reply " + id + " unreadable: " + ex.Message);
        }
        return 0;
    }

    public void onback(MsgReader reader)
    {
        if (reader.readInt() == 0)
        {
            MsgEvents.Send.EVENT_MSG(reader.readString());
            return;
        }
        var records = reader.ReadObjList();
        jd.Clear();
        jd.AddRange(records);
        Refill();
    }

    public void onadd(MsgReader reader)
    {
        jd.Add(JsonValue.Parse(reader.readString()));
        Refill();
    }

    public void onremove(MsgReader reader)
    {
        if (reader.readInt() == 0)
        {
            MsgEvents.Send.EVENT_MSG(reader.readString());
            return;
        }
        var id = reader.readInt();
        var index = jd.FindIndex(r => JsonLenient.Int(r, "id") == id);
        if (index < 0) return;
        jd.RemoveAt(index);
        Refill();
    }

    private void Refill()
    {
        var records = jd.ToArray();
        frm?.list?.FillData(records, getitembase);
        var array = JsonValue.NewArray(records);
        MsgEvents.Send.EVENT_MSG_DISPMESSAGE(array);
    }

    public Vossa.UI.item_uibase getitembase(Vossa.UI.tlist list) => new message_itembase(list);
}
