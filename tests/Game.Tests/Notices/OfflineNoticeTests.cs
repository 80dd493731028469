/*
 * Runs the client's mail, red-dot and function modules against a local gate and offline server
 * within one process. A request builder sends an event, Link hands it to the gate, and the
 * server's answer returns through Reply, which broadcasts it to the client's listeners. These are
 * direct calls, so a test can check the client's state right after a request, without running
 * frames. The constructor must fill the config tables and register the handlers before a role is
 * created, since the starting items and the welcome mail come from those tables.
 */
using Engine;
using Vossa;
using Vossa.Mail;

namespace Game.Tests.Notices;

/// <summary>
/// The client's notice modules against the local gate and the offline server in one game: requests
/// go through the real builders to the gate, whose answers reach the client's message listeners.
/// </summary>
public sealed class OfflineNoticeTests : NoticeBed
{
    private readonly Gate.GateServer gate;
    private readonly Reply reply = new();

    /// <summary>
    /// Stands between gate and client: it passes each answer on and also keeps message ids and
    /// error texts for the tests to check.
    /// </summary>
    private sealed class Reply : Gate.IGateReply
    {
        public readonly List<int> Sent = [];
        public readonly List<string> Reports = [];

        public void Send(int msgId, JsonValue body)
        {
            // The id is recorded before the broadcast, so if a listener sends another request, the
            // ids still stand in the order the answers were sent.
            Sent.Add(msgId);
            MessageManager.BrocastEvent(msgId, body);
        }

        /// <summary>
        /// Holds the answer to role creation, whose "u" and "k" values are needed to log in; null
        /// until a role is made.
        /// </summary>
        public JsonValue? Created;

        public object? DispMessage(string ev, object? arg)
        {
            if (ev == "create_role_success") Created = (JsonValue)arg!;
            return null;
        }

        public void LogError(string text) => Reports.Add(text);
    }

    /// <summary>Hands what the request builders send to the gate, as the virtual client does.</summary>
    private sealed class Link(Gate.GateServer server) : ManagerBase
    {
        public override void Register() => eventlist.Add("EVENT_NETMGR_SENDDATA");

        public override object? ProcEvent(string ev, object? arg)
        {
            var message = (NetManager.MsgData)arg!;
            server.Handle(message.sdef, message.data);
            return NetManager.Sent;
        }
    }

    /// <summary>
    /// Mail 1 carries "1001,500|2001,1", that is 500 of item 1001 and one of item 2001, and
    /// "new_player_mail" names that mail for new roles.
    /// </summary>
    public OfflineNoticeTests()
    {
        global::Config.Item.m_dicValues[1001] = new global::Config.Item { id = 1001, typeId = 1 };
        global::Config.Mail.m_dicValues[1] = new global::Config.Mail { id = 1, title = 100501, content = 100502, item = "1001,500|2001,1" };
        foreach (var (key, data) in new[] { ("new_player_item", "1001,10"), ("new_player_equip", ""), ("new_player_mail", "1") })
            global::Config.VossaServerConfig.m_dicValues[key] = new global::Config.VossaServerConfig { id = key, data = data };
        Gate.gate.itemManager.RegistItems();

        new ItemHandler().RegistFunctions();
        MailHandler.RegistFunctions();
        // Message 9 fills the client's role data, which is how the test later finds the new role's
        // uid there.
        MessageManager.AddListener(9, m => GameData.roleData.InitRoleData(m));
        gate = Gate.GateServer.Start(Host, reply, Data);
        Vossa.Offline.OfflineServer.Start(gate);
        var link = new Link(gate);
        ManagerBase.mb.Add("net", link);
        link._OnUpdate(0);
    }

    /// <summary>
    /// Creates a role and logs it in, in that order, because the login body needs the uid and key
    /// from the creation answer. Returns the role's uid.
    /// </summary>
    private int LoginNewRole()
    {
        gate.StartGame("", "open-id");
        gate.CreateRole(1, "1,2");
        var made = reply.Created!;
        var json = JsonValue.NewObject();
        json["uid"] = made["u"];
        json["key"] = made["k"];
        json["op"] = 0;
        // The role login the client's state machine does: requests then carry the role's id.
        GameData.account.SetLoginRoleId(made["u"].GetInt());
        gate.Handle(1, json);
        return made["u"].GetInt();
    }

    [Fact]
    public void A_welcome_mail_is_listed_read_claimed_into_the_bag_and_deleted_with_its_red_dot()
    {
        // The widget joins the root node before login, so it is already listening when the mail
        // list arrives.
        var dot = Widget<RedDotControl>("main");
        var role = LoginNewRole();
        Assert.Equal(role, GameData.roleData.nUid);

        // The dictionary and the mail taken from it are the module's own objects, so the later
        // checks see each change without asking again.
        var mails = (Dictionary<int, MailData.Mail>)Send("EVENT_MAIL_GETMAILS")!;
        var mail = Assert.Single(mails.Values);
        Assert.Equal(("100501", 1, 0), (mail.title, mail.attachment_state, mail.viewed));
        Assert.Equal("1", dot.num!.Value);

        // The list brought only title and state; content and attachments arrive with this detail
        // request, which also marks the mail as viewed.
        GameServerItemFunctions.ReqMailDetail(mail.uid);
        Assert.Equal(("100502", 1), (mail.content, mail.viewed));
        Assert.Equal([(1001, 500), (2001, 1)], mail.attachments!.Select(a => (a.id, a.count)));
        // The mail is read now, but its attachments still wait, so the dot stays.
        Assert.Equal(EnumRedDotType.MAIL_NEW, dot.Shown());

        // Deleting a mail whose attachments wait is refused, so nothing is thrown away.
        GameServerItemFunctions.ReqTakeMail(2, mail.uid, 0, "");
        Assert.Contains(reply.Reports, r => r.Contains("still holds attachments", StringComparison.Ordinal));
        Assert.Single(mails);

        var before = BagManager.Current.backPackEx.GetItemDic().Count;
        // First argument 1 claims the attachments; 2, used above and below, deletes the mail.
        GameServerItemFunctions.ReqTakeMail(1, mail.uid, 0, "");
        Assert.Equal(0, mail.attachment_state);
        Assert.Equal([1, 1], mail.attachments!.Select(a => a.get));
        var bag = BagManager.Current.backPackEx.GetItemDic().Values;
        // The bag gains one entry for each of the two attachments.
        Assert.Equal(before + 2, bag.Count);
        Assert.Contains(bag, i => i.Tid == 2001);
        // The mail's dot went; the root now shows the new item instead.
        Assert.Empty(Node("main").dicMailNum);
        Assert.Equal(EnumRedDotType.ITEM_NEW, dot.Shown());

        // The new type-2 item is marked under the role's own uid.
        Frame();
        // The item's uid is given at run time, so the pattern accepts any digits before the comma.
        // The frame is needed because marks are written at its end.
        Assert.Matches("^\\d+,2$", Stored(role + "_new_item"));

        GameServerItemFunctions.ReqTakeMail(2, mail.uid, 0, "");
        Assert.Empty(mails);
        // "and" binds tighter than "or", so the filter keeps id 2 and ids 22 to 26. Skip(1) drops
        // the first match; the rest must come in exactly this order, and the refused delete adds
        // no second 26.
        Assert.Equal([22, 23, 2, 25, 26], reply.Sent.Where(id => id is 2 or >= 22 and <= 26).Skip(1));
    }

    [Fact]
    public void Functions_and_the_artifact_come_from_the_offline_records_and_a_mail_is_given_once()
    {
        var role = LoginNewRole();
        foreach (var id in new[] { 1, 2, 3, 4 }) Assert.Equal(true, Send("EVENT_FUNCTIONOPEN_ISOPEN", id));
        Assert.Equal(false, Send("EVENT_FUNCTIONOPEN_ISOPEN", 5));
        Assert.NotNull(Send("EVENT_SHENQI_GETDATA"));

        var json = JsonValue.NewObject();
        // The request is built by hand, since 999 is a mail the role does not own; the gate must
        // report it by role and mail id.
        json["uid"] = role;
        json["p1"] = 999;
        gate.Handle(30, json);
        Assert.Contains(reply.Reports, r => r == "OnMailDetail error! role " + role + " has no mail 999");

        var mail = ((Dictionary<int, MailData.Mail>)Send("EVENT_MAIL_GETMAILS")!).Values.Single();
        // Claiming comes first, because a mail that still holds attachments cannot be deleted.
        GameServerItemFunctions.ReqTakeMail(1, mail.uid, 0, "");
        GameServerItemFunctions.ReqTakeMail(2, mail.uid, 0, "");
        var again = JsonValue.NewObject();
        again["uid"] = role;
        again["key"] = reply.Created!["k"];
        again["op"] = 0;
        // The second login uses the same role and key. The mail list stays empty, so the welcome
        // mail is tied to the role's creation and not to each login.
        gate.Handle(1, again);
        Assert.Empty((Dictionary<int, MailData.Mail>)Send("EVENT_MAIL_GETMAILS")!);
    }
}
