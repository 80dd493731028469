using System.Globalization;
using Engine;
using Gate;
using Vossa.Framework;
using Vossa.Net.Requests;

namespace Vossa.Mail;

/// <summary>A mail's content and attachments, asked when the player opens it; answered by the mail detail (23).</summary>
public sealed class MailDetailRequest(int mailUid) : ServerRequest<MailDetailRequest.Detail>
{
    /// <summary>One opened mail: its id, its text and its attachments (slots 1-5 with an item and a count).</summary>
    public sealed record Detail(int Eid, string Content, List<MailData.Attachment> Attachments);

    public override int Id => ServerFunctionDef.MAIL_DETAIL;

    public override int ReplyId => ClientFunctionDef.MAIL_DETAIL;

    protected override void Fill(JsonValue body) => body[PacketString.P1] = mailUid;

    /// <summary>The first entry of the answer; null for an empty one.</summary>
    public override Detail? Read(JsonValue message) => ReadDetail(message);

    public static Detail? ReadDetail(JsonValue message)
    {
        if (message.Count == 0) return null;
        var entry = message[0];
        var attachments = new List<MailData.Attachment>();
        for (var i = 1; i <= 5; i++)
        {
            var slot = i.ToString(CultureInfo.InvariantCulture);
            var id = JsonLenient.Int(entry, "id" + slot);
            var count = JsonLenient.Int(entry, "num" + slot);
            if (id <= 0 || count <= 0) continue;
            attachments.Add(new MailData.Attachment { index = i, get = JsonLenient.Int(entry, "get" + slot), id = id, count = count });
        }
        return new Detail(JsonLenient.Int(entry, "eid"), JsonLenient.Str(entry, "content"), attachments);
    }
}

/// <summary>Takes a mail's attachments or deletes mails (op and its parameters); answered by 25 (taken) or 26 (deleted).</summary>
public sealed class TakeMailRequest(int op, int param1, int param2, string param3) : ServerRequest
{
    public override int Id => ServerFunctionDef.TAKE_MAIL;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = op;
        body[PacketString.P1] = param1;
        body[PacketString.P2] = param2;
        body[PacketString.P3] = param3;
    }
}
