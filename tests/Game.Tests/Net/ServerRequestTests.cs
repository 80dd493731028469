/*
 * Checks the id and the exact JSON body that each kind of game server request hands to its link. A
 * theory row names a request, Send turns that name into the real call, and the fake link records
 * the outcome in Sent. The role id and key are set on the shared GameData.account first, because
 * the bodies take uid and key from there. Other tests cover sending without a link, reading a mail
 * detail reply, and reporting an action only while the link is up.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;
using Vossa.Mail;
using Vossa.Net.Requests;

namespace Game.Tests.Net;

public class ServerRequestTests : FrameworkTest
{
    /// <summary>
    /// Ship coordinates travel as whole thousandths, so 1.5 becomes 1500 and -2 becomes -2000,
    /// while the chest position keeps its decimals as text in p3.
    /// </summary>
    public static TheoryData<string, int, string> Requests => new()
    {
        { "login", 1, "{\"uid\":42,\"key\":\"k1\",\"op\":0}" },
        { "relogin", 1, "{\"uid\":42,\"key\":\"k1\",\"op\":0,\"r\":1}" },
        { "move", 4, "{\"uid\":42,\"op\":1,\"p1\":2,\"p2\":300}" },
        { "drop", 6, "{\"uid\":42,\"op\":0,\"p1\":7,\"p2\":3}" },
        { "drops", 1036, "{\"uid\":42,\"op\":1,\"p3\":\"1,2;3,4\"}" },
        { "chest", 1036, "{\"uid\":42,\"op\":3,\"p3\":\"1.5,0,-2.25\"}" },
        { "enhance", 1032, "{\"uid\":42,\"op\":1,\"p1\":9}" },
        { "decompose", 1032, "{\"uid\":42,\"op\":2,\"p3\":\"[1,2]\"}" },
        { "artifact", 1033, "{\"uid\":42,\"op\":2,\"p1\":9}" },
        { "ship", 1034, "{\"uid\":42,\"p1\":1500,\"p2\":-2000,\"p3\":\"\",\"op\":7}" },
        { "action", 1035, "{\"uid\":42,\"p3\":\"shop\",\"p1\":1,\"p2\":2,\"op\":5}" },
        { "mail detail", 30, "{\"uid\":42,\"p1\":11}" },
        { "take mail", 31, "{\"uid\":42,\"op\":1,\"p1\":11,\"p2\":0,\"p3\":\"\"}" },
    };

    /// <summary>
    /// Each name in Requests needs an arm here, or the test throws. The request classes return a
    /// SendResult, cast so that both calling styles compare as one int. Argument order is not body
    /// order: ShenqiOp(9, 2) puts 9 in p1 and 2 in op.
    /// </summary>
    private static int Send(string request) => request switch
    {
        "login" => (int)new RoleLoginRequest(false).Send(),
        "relogin" => (int)new RoleLoginRequest(true).Send(),
        "move" => GameServerItemFunctions.MoveItem(1, 2, 300),
        "drop" => GameServerItemFunctions.ClientDrop(7, 3),
        "drops" => GameServerItemFunctions.ClientDropArray(["1,2", "3,4"]),
        "chest" => GameServerItemFunctions.EndChestDrop(1.5f, 0f, -2.25f),
        "enhance" => GameServerItemFunctions.EquipEnhance(9),
        "decompose" => GameServerItemFunctions.EquipDecompose("[1,2]"),
        "artifact" => GameServerItemFunctions.ShenqiOp(9, 2),
        "ship" => GameServerMapFunctions.ShipMoved(1.5f, -2f),
        "action" => (int)new PlayerActionRequest("shop", 5, 1, 2).Send(),
        "mail detail" => GameServerItemFunctions.ReqMailDetail(11),
        "take mail" => GameServerItemFunctions.ReqTakeMail(1, 11, 0, ""),
        _ => throw new ArgumentException(request),
    };

    // The server reads these bodies field by field in this order; a request class must not change one byte.
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_id_and_the_body_the_server_has_always_read(string request, int id, string body)
    {
        GameData.account.SetLoginRoleId(42);
        GameData.account.SetKey("k1");
        // The fake must be in the host's context before Send runs, otherwise the request goes to
        // the network manager and fails.
        var link = FakeServerLink.In(GameContext.Of(Host));
        link.Answer = SendResult.Queued;

        Assert.Equal((int)SendResult.Queued, Send(request));
        Assert.Equal(new[] { (id, body) }, link.Sent);
    }

    [Fact]
    public void Without_a_link_of_its_own_a_request_goes_to_the_network_manager_and_fails_when_there_is_none()
    {
        // No fake link is placed and no manager answers the send event, so the dispatcher logs the
        // unanswered event and the result is Failed.
        Assert.Equal(SendResult.Failed, new MoveItemRequest(1, 2, 3).Send());
        Assert.Equal(new[] { "消息<EVENT_NETMGR_SENDDATA>没有响应" }, Lines(LogType.Error));
    }

    [Fact]
    public void A_mail_detail_reads_its_first_entry_and_the_filled_attachment_slots()
    {
        var request = new MailDetailRequest(11);
        var message = JsonValue.Parse("[{\"eid\":11,\"content\":\"hi\",\"id1\":5,\"num1\":2,\"get1\":1,\"id2\":0,\"num2\":4,\"id3\":6,\"num3\":0,\"id5\":8,\"num5\":1},{\"eid\":12}]");

        var detail = request.Read(message)!;

        Assert.Equal(Gate.ClientFunctionDef.MAIL_DETAIL, request.ReplyId);
        Assert.Equal((11, "hi"), (detail.Eid, detail.Content));
        // Slot 2 has id 0 and slot 3 has count 0, so both are dropped, and slot 4 is absent. Slot
        // 5 keeps its own index and, having no get5, reads as Missing.
        Assert.Equal(new[] { (1, 5, 2, 1), (5, 8, 1, JsonLenient.Missing) }, detail.Attachments.Select(a => (a.index, a.id, a.count, a.get)));
        Assert.Null(request.Read(JsonValue.Parse("[]")));
    }

    /// <summary>
    /// Stands in for the network manager's connection query. It lists a single event, so ProcEvent
    /// can answer with the flag without looking at the name.
    /// </summary>
    private sealed class LinkState(bool up) : ManagerBase
    {
        public override void Register()
        {
            eventlist.Add(Vossa.Net.NetEvents.EVENT_NETMGR_GETCONNECT);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg) => up;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_reported_action_goes_out_only_while_the_link_is_up_and_nothing_waits_for_it(bool up, int sent)
    {
        GameData.account.SetLoginRoleId(42);
        var link = FakeServerLink.In(GameContext.Of(Host));
        link.Answer = SendResult.Queued;
        var state = new LinkState(up);
        ManagerBase.mb.Add("link", state);
        state.Register();

        GameServerPlayerAction.ReportActionEx("shop", 5, 1, 2);

        Assert.Equal(sent, link.Sent.Count);
        // Sent is empty when the link is down, so the body is looked at only in the other case.
        if (up) Assert.Equal((1035, "{\"uid\":42,\"p3\":\"shop\",\"p1\":1,\"p2\":2,\"op\":5}"), link.Sent[0]);
    }
}
