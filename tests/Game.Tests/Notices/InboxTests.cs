/*
 * Runs the inbox and its message counter against a fake network. The constructor puts both
 * processors into one module and registers Wire, which keeps outgoing byte records and answers
 * account questions. Tests dispatch login events and hand-built server records, then compare the
 * sent records, the list in inbox.jd and the texts on the forms. The list follows what the server
 * sends, not what the user clicks.
 */
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Notices;

public sealed class InboxTests : UiBed
{
    private readonly processor_msg msg;
    private readonly processor_message inbox;
    private readonly Wire wire = new();

    /// <summary>
    /// Adds nothing to its base and serves only to hold the two processors.
    /// </summary>
    private sealed class DialogModule : ManagerBase
    {
    }

    /// <summary>Records the byte records sent and answers the account questions.</summary>
    private sealed class Wire : ManagerBase
    {
        public readonly List<byte[]> Sent = [];

        public Wire() => eventlist.AddRange(["EVENT_NET_SEND", "EVENT_LOGIN_GETUSERID", "EVENT_LOGIN_GETUSERNAME"]);

        public override object? ProcEvent(string ev, object? arg)
        {
            switch (ev)
            {
                case "EVENT_NET_SEND":
                    Sent.Add((byte[])arg!);
                    return 0;
                case "EVENT_LOGIN_GETUSERID":
                    return "u42";
                default:
                    // Sender id "7", the default in Record, is Mira; any other argument gives the
                    // name shown for the logged-in user.
                    return arg is "7" ? "Mira" : "Rover";
            }
        }

        /// <summary>
        /// Decodes what was sent. The id comes first and decides the type of the next field: text
        /// for an inbox request, a number otherwise.
        /// </summary>
        public List<(int id, object field)> Read() => Sent.Select(b =>
        {
            var r = new MsgReader(b);
            var id = r.readInt();
            return (id, id == processor_message.RequestInbox ? (object)r.readString() : r.readInt());
        }).ToList();
    }

    public InboxTests()
    {
        FormLayers();
        var module = new DialogModule();
        msg = new processor_msg(module);
        inbox = new processor_message(module);
        module.AddProcessor("msg", msg);
        module.AddProcessor("messager", inbox);
        ManagerBase.mb["msg"] = module;
        ManagerBase.mb["wire"] = wire;
        // The tests use both forms right away, so the module is updated before they begin.
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
    }

    /// <summary>
    /// Status 0 is a failure and is followed by one text, so it needs a first record. Any other
    /// status is followed by a count and that many records, where a count of 0 is valid.
    /// </summary>
    private static byte[] List(int status, params string[] records)
    {
        var m = new NetMessager(processor_message.RequestInbox);
        m.AddInt(status);
        if (status == 0)
        {
            m.AddString(records[0]);
            return [.. m.bl];
        }
        m.AddInt(records.Length);
        foreach (var r in records) m.AddString(r);
        return [.. m.bl];
    }

    private static byte[] Removed(int id)
    {
        var m = new NetMessager(processor_message.MarkRead);
        m.AddInt(1);
        m.AddInt(id);
        return [.. m.bl];
    }

    /// <summary>
    /// The id is also the last digit of the day, so keep it between 1 and 9 for a real date.
    /// </summary>
    private static string Record(int id, int from = 7) =>
        "{\"id\":" + id + ",\"from\":" + from + ",\"content\":\"note " + id + "\",\"dt\":\"2030-03-0" + id + "\"}";

    private string Counter => msg.frm!.btn_message!.Node.Find("Text")!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_login_asks_for_the_inbox_the_list_fills_the_form_and_the_counter_and_read_all_marks_each()
    {
        Assert.NotNull(inbox.frm);
        ManagerBase.DispMessage("EVENT_LOGIN_BACK", 0);
        // Login result 0 must not ask for the inbox; only result 1 does.
        Assert.Empty(wire.Sent);
        ManagerBase.DispMessage("EVENT_LOGIN_BACK", 1);
        Assert.Equal([(processor_message.RequestInbox, (object)"u42")], wire.Read());
        Assert.Equal("当前登录：Rover", msg.frm!.lbl_login!.Value);

        ManagerBase.DispMessage("EVENT_NET_RECEIVE", List(1, Record(1), Record(2), Record(3)));
        Assert.Equal("消息（3)", Counter);
        ManagerBase.DispMessage("EVENT_MESSAGE_OPEN");
        Assert.True(inbox.frm!.Node.ActiveSelf);
        var row = inbox.frm.list!.itemlist[0].gb_bind!;
        Assert.Equal(("Mira", "note 1", "2030-03-01", "1"), (Text(row, "txt_createby"), Text(row, "txt_content"), Text(row, "txt_dt"), Text(row, "txt_id")));

        // Drops the earlier inbox request, whose text field would break the cast to int below.
        wire.Sent.Clear();
        inbox.frm.Node.Find("Panel/btn_readall")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([1, 2, 3], wire.Read().Select(s => (int)s.field));
        // Marking read changes nothing until the server's removal comes.
        Assert.Equal(3, inbox.jd.Count);
    }

    [Fact]
    public void Removals_take_out_the_first_match_only_and_failed_or_empty_replies_keep_or_clear_the_list()
    {
        // Two records share id 1, so one removal has to leave the other in place. Removing the
        // unknown id 9 changes nothing.
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", List(1, Record(1), Record(1), Record(2)));
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", Removed(1));
        Assert.Equal([1, 2], inbox.jd.Select(r => JsonLenient.Int(r, "id")));
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", Removed(9));
        Assert.Equal(2, inbox.jd.Count);

        // A failed reply keeps the two records, whereas the successful reply with no records
        // further down empties the list.
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", List(0, "busy"));
        Assert.Equal(2, inbox.jd.Count);
        Assert.Equal("消息（2)", Counter);

        var added = new NetMessager(processor_message.Added);
        added.AddString(Record(4));
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", added.bl.ToArray());
        Assert.Equal("消息（3)", Counter);

        ManagerBase.DispMessage("EVENT_NET_RECEIVE", List(1));
        Assert.Empty(inbox.jd);
        Assert.Equal("消息（0)", Counter);

        // Id 24211, status 1 and one record, whose text claims 40 bytes when none follow. The read
        // runs past the end, and that must end in a logged error rather than an exception.
        ManagerBase.DispMessage("EVENT_NET_RECEIVE", new byte[] { 0, 0, 0x5E, 0x93, 0, 0, 0, 1, 0, 0, 0, 1, 0, 40 });
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("inbox reply 24211 unreadable", StringComparison.Ordinal));
    }

    private static string Text(Node row, string child) => row.Find(child)!.GetComponent<Text>()!.Value;
}
