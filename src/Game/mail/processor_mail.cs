/*
 * Turns the mail events into changes of one MailData. Each message event passes through Done,
 * which lets only JSON arrays reach its handler; the handler updates the mailbox, then the red
 * dots, and except for the full list reports the affected uids to the scripts. The queries read
 * the same data, so they reflect whatever messages have arrived so far.
 */
using System.Globalization;
using Engine;
using Vossa.Framework;
using Vossa.Mail;

namespace Vossa;

/// <summary>
/// Processor "mail" of the module "MailModule": keeps the mailbox from the server's five mail
/// messages, lights a red dot for every mail that is unread or still holds attachments, answers the
/// mail screen's queries and tells the scripts what changed.
/// </summary>
public class processor_mail : processorbase
{
    public MailData data = new();

    /// <summary>
    /// Boxed once and returned by every message handler.
    /// </summary>
    private static readonly object Zero = 0;

    public processor_mail(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        MailEvents.On.EVENT_MAIL_LIST(this, body => Done(body, OnList));
        MailEvents.On.EVENT_MAIL_DETAIL(this, body => Done(body, OnDetail));
        MailEvents.On.EVENT_MAIL_NEW(this, body => Done(body, OnNew));
        MailEvents.On.EVENT_MAIL_GET(this, body => Done(body, OnGet));
        MailEvents.On.EVENT_MAIL_DEL(this, body => Done(body, OnDel));
        // Hands out the live object, not a copy: callers see later messages change it, and their
        // own edits would change the mailbox.
        RegistEvent(MailEvents.EVENT_MAIL_GETDATA, (_, _) => data);
        RegistEvent(MailEvents.EVENT_MAIL_GETMAILS, (_, _) => data.mails);
        MailEvents.On.EVENT_MAIL_GETMAIL(this, uid => uid is { } id ? data.mails.GetValueOrDefault(id) : null);
        RegistEvent(MailEvents.EVENT_MAIL_GETCANGETMAIL, (_, _) => data.mails.Values.Where(m => m.attachment_state == 1).Select(m => m.uid).ToList());
        // Same test as IsNew being false: a mail with viewed 1 and attachment_state 0 is listed,
        // while one still holding attachments is not, and the offline server would refuse to
        // delete that one too.
        RegistEvent(MailEvents.EVENT_MAIL_GETCANDelMAIL, (_, _) => data.mails.Values.Where(m => m.viewed == 1 && m.attachment_state != 1).Select(m => m.uid).ToList());
    }

    private static object Done(JsonValue? body, Action<JsonValue> action)
    {
        if (body is { IsArray: true }) action(body);
        else Logger.LogError("mail message is not a list: " + body?.ToJson());
        return Zero;
    }

    private void OnList(JsonValue body)
    {
        // The list replaces the whole mailbox, so content and attachments loaded by earlier
        // details are dropped until the mail is opened again.
        data.mails.Clear();
        foreach (var entry in body.Items) Enter(entry);
    }

    private void OnNew(JsonValue body)
    {
        var uids = JsonValue.NewArray();
        foreach (var entry in body.Items)
        {
            if (Enter(entry) is { } uid) uids.Add(uid);
        }
        if (uids.Count > 0) ToScripts("EVENT_MAIL_NEW", uids);
    }

    /// <summary>Adds or replaces one mail; a new one lights its dot. Entries without an id are skipped.</summary>
    private int? Enter(JsonValue entry)
    {
        var uid = JsonLenient.Int(entry, "eid");
        // Both markers are refused, so no mail is ever stored under them; later lookups with a
        // missing eid therefore find nothing.
        if (uid is JsonLenient.Missing or JsonLenient.NotANumber)
        {
            Logger.LogError("mail without a usable \"eid\" skipped: " + entry.ToJson());
            return null;
        }
        var viewed = JsonLenient.Int(entry, "viewed");
        var mail = new MailData.Mail
        {
            uid = uid,
            title = JsonLenient.Str(entry, "title"),
            attachment_state = JsonLenient.Int(entry, "attachment"),
            time = JsonLenient.Int(entry, "time"),
            viewed = viewed == JsonLenient.Missing ? 0 : viewed,
        };
        // A repeated uid replaces the whole object, including any content and attachments already
        // loaded.
        data.mails[uid] = mail;
        if (mail.IsNew) ManagerBase.DispMessage(RedDotEvents.EVENT_RED_MAIL_NEW, uid);
        return uid;
    }

    private void OnDetail(JsonValue body)
    {
        // An empty answer, or a detail for a mail no longer in the mailbox, is ignored.
        if (MailDetailRequest.ReadDetail(body) is not { } detail || !data.mails.TryGetValue(detail.Eid, out var mail)) return;
        // The detail carries no viewed flag, so its arrival is what marks the mail read.
        mail.viewed = 1;
        mail.content = detail.Content;
        mail.attachments = detail.Attachments;
        ReadCheck(mail);
        ToScripts("EVENT_MAIL_DETAIL", mail.uid);
    }

    private void OnGet(JsonValue body)
    {
        var uids = JsonValue.NewArray();
        foreach (var entry in body.Items)
        {
            if (!data.mails.TryGetValue(JsonLenient.Int(entry, "eid"), out var mail)) continue;
            mail.viewed = 1;
            mail.attachment_state = JsonLenient.Int(entry, "attachment");
            // Attachments are null until the mail's detail has arrived; in that case only the
            // overall state is updated.
            if (mail.attachments != null && JsonLenient.Has(entry, "result") && entry["result"].IsArray)
            {
                var result = entry["result"];
                foreach (var attachment in mail.attachments)
                {
                    // Slots count from 1 and the result list from 0, so slot 3 reads result[2]; a
                    // slot beyond the end of a shorter list keeps its old value.
                    if (attachment.index - 1 < result.Count) attachment.get = JsonLenient.Int(result[attachment.index - 1]);
                }
            }
            uids.Add(mail.uid);
            ReadCheck(mail);
        }
        if (uids.Count > 0) ToScripts("EVENT_MAIL_GET", uids);
    }

    private void OnDel(JsonValue body)
    {
        var uids = JsonValue.NewArray();
        foreach (var entry in body.Items)
        {
            var uid = JsonLenient.Int(entry, "eid");
            // Sent before the lookup, so the dot is cleared even for a uid the mailbox does not
            // hold; only mails really removed are reported to the scripts.
            ManagerBase.DispMessage(RedDotEvents.EVENT_RED_MAIL_UNREGIST_NEW, uid);
            if (data.mails.Remove(uid)) uids.Add(uid);
        }
        if (uids.Count > 0) ToScripts("EVENT_MAIL_DEL", uids);
    }

    /// <summary>
    /// Clears the dot only once the mail is both read and without waiting attachments. Opening a
    /// mail whose attachment_state is still 1 leaves it lit until a take result changes the state.
    /// </summary>
    private static void ReadCheck(MailData.Mail mail)
    {
        if (!mail.IsNew) ManagerBase.DispMessage(RedDotEvents.EVENT_RED_MAIL_UNREGIST_NEW, mail.uid);
    }

    /// <summary>
    /// The value crosses as JSON text: an array of uids for new, taken and deleted mails, a single
    /// number for a detail.
    /// </summary>
    private static void ToScripts(string ev, JsonValue value) =>
        XLuaEvents.Send.EVENT_CALLLUA(new CALL_LUA_PARAM(ev, value.ToJson()));
}
