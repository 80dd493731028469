/*
 * Drives the mail module through its events and checks three results together: the stored mail,
 * the red dot on a tab, and the script calls the module makes. Each test sends bodies as JSON, as
 * the server would, then reads the mail back by uid. The second test goes through the message
 * manager instead, to check that server messages reach the module after application start. Steps
 * within a test build on each other, since list, detail, take and delete change the same stored
 * mails.
 */
using Engine;
using Vossa;
using Vossa.Net;

namespace Game.Tests.Notices;

public sealed class MailTests : NoticeBed
{
    private static void Mail(string ev, string body) => Send(ev, JsonValue.Parse(body));

    /// <summary>
    /// Anything that is not a mail, null included, comes back as null, so a deleted or unknown uid
    /// can be asserted with Assert.Null.
    /// </summary>
    private MailData.Mail? Get(int uid) => Send("EVENT_MAIL_GETMAIL", uid) as MailData.Mail;

    /// <summary>
    /// Keeps the order of sending and joins event name and JSON with a space, for example
    /// "EVENT_MAIL_GET [2]".
    /// </summary>
    private List<string> Scripts() => Events.Seen.Where(e => e.Event == "EVENT_CALLLUA")
        .Select(e => ((CALL_LUA_PARAM)e.Arg!).ev + " " + ((CALL_LUA_PARAM)e.Arg!).szJson).ToList();

    [Fact]
    public void A_mail_is_new_while_unread_or_holding_attachments_and_its_dot_follows_it_to_deletion()
    {
        Trigger(90, "mail_new", "", "tab");
        Send("EVENT_CONFIG_LOADED");
        var tab = Widget<RedDotControl>("tab");
        // Mail 1 is viewed and holds nothing, so it is not new; mail 2 still holds an attachment,
        // so it is. The entry without an eid is skipped, which leaves a count of 1.
        Mail("EVENT_MAIL_LIST", "[{\"eid\":1,\"title\":\"a\",\"attachment\":0,\"time\":5,\"viewed\":1},"
            + "{\"eid\":2,\"title\":\"b\",\"attachment\":1,\"time\":6},{\"title\":\"no id\"}]");
        Assert.True(Logged("mail without a usable \"eid\" skipped"));
        Assert.Equal("1", tab.num!.Value);
        Assert.Empty(Scripts());

        // Slot 2 comes after slot 3 in the body and slot 3 has id 0. The module must drop the
        // empty slot and order the rest, giving indexes 1 and 2.
        Mail("EVENT_MAIL_DETAIL", "[{\"eid\":2,\"content\":\"hi\",\"id1\":1001,\"num1\":5,\"get1\":0,\"id3\":0,\"num3\":4,\"id2\":2001,\"num2\":1}]");
        var mail = Get(2)!;
        Assert.Equal((1, "hi"), (mail.viewed, mail.content));
        Assert.Equal([1, 2], mail.attachments!.Select(a => a.index));
        // Read, but the attachments still wait: the dot stays.
        Assert.Equal("1", tab.num.Value);
        // Mail 2 can be claimed but not yet deleted; mail 1 is read and empty, so only it can be
        // deleted.
        Assert.Equal([2], (List<int>)Send("EVENT_MAIL_GETCANGETMAIL")!);
        Assert.Equal([1], (List<int>)Send("EVENT_MAIL_GETCANDelMAIL")!);

        Mail("EVENT_MAIL_GET", "[{\"eid\":2,\"attachment\":2,\"result\":[1,1]},{\"eid\":77,\"attachment\":2}]");
        Assert.Equal([1, 1], mail.attachments!.Select(a => a.get));
        Assert.Equal(EnumRedDotType.NONE, tab.Shown());

        Mail("EVENT_MAIL_NEW", "[]");
        Mail("EVENT_MAIL_NEW", "[{\"eid\":3,\"title\":\"c\",\"attachment\":0,\"time\":7}]");
        Assert.Equal("1", tab.num.Value);
        // Uid 404 is unknown and is left out of the script call, which names just 3 and 2.
        Mail("EVENT_MAIL_DEL", "[{\"eid\":3},{\"eid\":2},{\"eid\":404}]");
        Assert.Equal(EnumRedDotType.NONE, tab.Shown());
        Assert.Null(Get(3));
        Assert.Equal(["EVENT_MAIL_DETAIL 2", "EVENT_MAIL_GET [2]", "EVENT_MAIL_NEW [3]", "EVENT_MAIL_DEL [3,2]"], Scripts());
    }

    // The module hooks the mail's server messages in when the network module hooks its own.
    [Fact]
    public void The_mail_module_routes_the_servers_mail_messages_once_the_application_starts()
    {
        // Nothing listens for this message before APP_INIT_OVER, so the mail is not stored.
        MessageManager.BrocastEvent(Gate.ClientFunctionDef.MAIL_LIST, JsonValue.Parse("[{\"eid\":4,\"title\":\"early\"}]"));
        Assert.Null(Get(4));

        Send(XLuaEvents.APP_INIT_OVER);
        MessageManager.BrocastEvent(Gate.ClientFunctionDef.MAIL_LIST, JsonValue.Parse("[{\"eid\":4,\"title\":\"w\",\"attachment\":1}]"));
        Assert.Equal("w", Get(4)?.title);
        MessageManager.BrocastEvent(Gate.ClientFunctionDef.DEL_MAIL_RESULT, JsonValue.Parse("[{\"eid\":4}]"));

        Assert.Null(Get(4));
        Assert.Equal(["EVENT_MAIL_DEL [4]"], Scripts());
    }

    [Fact]
    public void A_take_result_without_a_detail_updates_the_state_only_and_bad_bodies_are_refused()
    {
        Mail("EVENT_MAIL_LIST", "[{\"eid\":4,\"title\":\"d\",\"attachment\":1,\"time\":1}]");
        // No detail came first, so there is no attachment list to mark; the state 0 alone takes
        // the mail off the dot.
        Mail("EVENT_MAIL_GET", "[{\"eid\":4,\"attachment\":0,\"result\":[1]}]");
        Assert.Null(Get(4)!.attachments);
        Assert.Empty(Node("main").dicMailNum);
        Mail("EVENT_MAIL_DETAIL", "[{\"eid\":99,\"content\":\"x\"}]");
        // An object where a list is expected must leave mail 4 in place.
        Mail("EVENT_MAIL_LIST", "{\"eid\":1}");
        Assert.True(Logged("mail message is not a list"));
        Assert.NotNull(Get(4));
    }
}
