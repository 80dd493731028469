using System.Globalization;
using Engine;
using Gate;
using Vossa.Offline;

namespace Vossa.Mail.Offline;

/// <summary>
/// The offline game's mail: a new role gets the mails the setting "new_player_mail" names (ids of
/// the mail table) once; the client lists, opens (30), takes attachments of (31 op 1) and deletes
/// (31 op 2) its mails, and the answers are the mail messages 22 to 26. Taken attachments go to the
/// backpack as new items (message 2).
/// </summary>
public sealed class OfflineMailbox : IOfflineFeature
{
    public const int TakeOp = 1;
    public const int DeleteOp = 2;
    public const int Slots = 5;
    public const string NewPlayerMailKey = "new_player_mail";

    private readonly OfflineMailTable table;

    public OfflineMailbox(OfflineMailTable table) => this.table = table;

#pragma warning disable CA2255 // The offline server must find the mail before any game starts it.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void AddToOfflineServer() => OfflineFeatures.Add(Start);

    /// <summary>Reads the mail table beside the gate's and registers the mail answers with the gate.</summary>
    public static OfflineMailbox Start(GateServer gateServer, OfflineState state)
    {
        var mails = new OfflineMailTable();
        mails.Read();
        gateServer.Data.RegistTable(mails);
        state.featureTables.Add(mails);
        var mailbox = new OfflineMailbox(mails);
        mailbox.Regist(gateServer);
        return mailbox;
    }

    public void Regist(GateServer gateServer)
    {
        gateServer.Regist(ServerFunctionDef.MAIL_DETAIL, OnDetail);
        gateServer.Regist(ServerFunctionDef.TAKE_MAIL, OnTakeMail);
    }

    private static void Send(int msgId, JsonValue body) => GateState.Current.reply?.Send(msgId, body);

    private static int Now() => (int)Math.Clamp(EngineHost.Current.Time.UtcNow.ToUnixTimeSeconds(), 0, int.MaxValue);

    /// <summary>
    /// At login: at the role's first one, the welcome mails; then the whole list. Only the first
    /// login gives them, so a mail table that was lost or damaged never hands them out again.
    /// </summary>
    public void OnRoleLoggedIn(GamePlayer player)
    {
        if (player.FirstLogin) GiveWelcomeMails(player);
        var list = JsonValue.NewArray();
        foreach (var mail in table.Of(player._uid)) list.Add(Summary(mail));
        Send(ClientMessages.MAIL_LIST, list);
    }

    private void GiveWelcomeMails(GamePlayer player)
    {
        var setting = Config.VossaServerConfig.GetData(NewPlayerMailKey)?.data ?? "";
        foreach (var text in setting.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!dbtool.TryParseInt(text, out var templateId))
            {
                GateReport.Report("config/excel/VossaServerConfig.json \"" + NewPlayerMailKey + "\": \"" + text + "\" is not a mail id");
                continue;
            }
            if (table.rows.Values.Any(m => m.role_id == player._uid && m.template_id == templateId)) continue;
            table.Give(player._uid, templateId, Now());
        }
    }

    private static JsonValue Summary(OfflineMail mail)
    {
        var json = JsonValue.NewObject();
        json["eid"] = mail.eid;
        json["title"] = mail.title;
        json["attachment"] = mail.AttachmentState;
        json["time"] = mail.time;
        json["viewed"] = mail.viewed;
        return json;
    }

    /// <summary>The caller's mail named by p1, or none (reported).</summary>
    private OfflineMail? Mail(JsonValue json, string what)
    {
        var role = GateJson.ReadInt(json, "uid");
        var eid = GateJson.ReadInt(json, "p1");
        if (GateState.Current.players.GetPlayer(role) == null)
        {
            GateReport.Report(what + " error! cannot find player uid =" + role);
            return null;
        }
        var mail = table.Find(role, eid);
        if (mail == null) GateReport.Report(what + " error! role " + role + " has no mail " + eid);
        return mail;
    }

    public void OnDetail(JsonValue json)
    {
        var mail = Mail(json, "OnMailDetail");
        if (mail == null) return;
        if (mail.viewed != 1)
        {
            mail.viewed = 1;
            table.SetNeedSave(true);
        }
        var detail = JsonValue.NewObject();
        detail["eid"] = mail.eid;
        detail["content"] = mail.content;
        for (var i = 0; i < Slots; i++)
        {
            var slot = (i + 1).ToString(CultureInfo.InvariantCulture);
            var at = i * OfflineMail.AttachmentWidth;
            var present = at + OfflineMail.AttachmentWidth <= mail.attachments.Count;
            detail["id" + slot] = present ? mail.attachments[at] : 0;
            detail["num" + slot] = present ? mail.attachments[at + 1] : 0;
            if (present) detail["get" + slot] = mail.attachments[at + 2];
        }
        Send(ClientFunctionDef.MAIL_DETAIL, JsonValue.NewArray([detail]));
    }

    public void OnTakeMail(JsonValue json)
    {
        var op = GateJson.ReadInt(json, "op");
        switch (op)
        {
            case TakeOp:
                Take(json);
                break;
            case DeleteOp:
                Delete(json);
                break;
            default:
                GateReport.Report("OnTakeMail error! unknown op =" + op);
                break;
        }
    }

    /// <summary>
    /// Grants every attachment not yet taken; one that cannot be granted stays waiting, so nothing
    /// is lost and a later take tries it again.
    /// </summary>
    private void Take(JsonValue json)
    {
        var mail = Mail(json, "OnTakeMail");
        if (mail == null) return;
        var player = GateState.Current.players.GetPlayer(mail.role_id)!;
        var result = JsonValue.NewArray();
        for (var at = 0; at + OfflineMail.AttachmentWidth <= mail.attachments.Count; at += OfflineMail.AttachmentWidth)
        {
            if (mail.attachments[at + 2] == 0 && OfflineServer.GrantToBackpack(player, mail.attachments[at], mail.attachments[at + 1]))
                mail.attachments[at + 2] = 1;
            result.Add(mail.attachments[at + 2]);
        }
        mail.viewed = 1;
        table.SetNeedSave(true);
        // The taken attachments are on the disk before the answer shows them.
        OfflineServer.Commit();
        player.pBags.SendChangeItems();

        var answer = JsonValue.NewObject();
        answer["eid"] = mail.eid;
        answer["attachment"] = mail.AttachmentState;
        answer["result"] = result;
        Send(ClientFunctionDef.GET_MAIL_RESULT, JsonValue.NewArray([answer]));
    }

    /// <summary>Deletes a mail; one whose attachments still wait is kept, so no item is thrown away.</summary>
    private void Delete(JsonValue json)
    {
        var mail = Mail(json, "OnDelMail");
        if (mail == null) return;
        if (mail.AttachmentState == 1)
        {
            GateReport.Report("OnDelMail refused: mail " + mail.eid + " still holds attachments");
            return;
        }
        mail.deleted = 1;
        table.SetNeedSave(true);
        var answer = JsonValue.NewObject();
        answer["eid"] = mail.eid;
        Send(ClientFunctionDef.DEL_MAIL_RESULT, JsonValue.NewArray([answer]));
    }
}
