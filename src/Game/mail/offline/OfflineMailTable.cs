/*
 * Keeps the offline mails of all roles in memory by eid, and loads and saves them in OfflineMail's
 * row format. OfflineMailbox.Start calls Read before it registers the table; Of and Find then hand
 * out a role's undeleted mails, and Give adds new ones. The mails handed out are the stored rows
 * themselves, so whoever changes one must also call SetNeedSave(true).
 */
using Gate;

namespace Vossa.Mail.Offline;

/// <summary>The offline game's mails of every role, saved beside the gate's own tables.</summary>
public sealed class OfflineMailTable : BaseTable
{
    public OfflineMailTable() => tableName = FileName;

    public const string FileName = "OfflineMail";

    public readonly OrderedDictionary<int, OfflineMail> rows = new();

    public void Read() => OfflineMail.ReadData(DBReader.getJsonData(FileName), rows);

    public override bool Save() => OfflineMail.SaveJson(rows.Values);

    /// <summary>
    /// Evaluated lazily over the live rows, so no mail may be added while looping over the result;
    /// the login gives the welcome mails first and lists afterwards.
    /// </summary>
    public IEnumerable<OfflineMail> Of(int roleId) => rows.Values.Where(m => m.role_id == roleId && m.deleted == 0);

    /// <summary>The role's mail of that uid, unless it was deleted.</summary>
    public OfflineMail? Find(int roleId, int eid) =>
        rows.TryGetValue(eid, out var mail) && mail.role_id == roleId && mail.deleted == 0 ? mail : null;

    /// <summary>A new mail from a row of the mail table: its title and text ids and its items.</summary>
    public OfflineMail? Give(int roleId, int templateId, int time)
    {
        var template = Config.Mail.GetData(templateId);
        if (template == null)
        {
            GateReport.Report("config/excel/Mail.json: no mail " + templateId + " to give");
            return null;
        }
        // The eid is one above the highest key across all roles, deleted rows included: keys 1, 2
        // and 7 give 8.
        var mail = new OfflineMail
        {
            eid = rows.Count == 0 ? 1 : rows.Keys.Max() + 1,
            role_id = roleId,
            template_id = templateId,
            title = RowText.Int(template.title),
            content = RowText.Int(template.content),
            time = time,
        };
        foreach (var pair in GateStrUtil.Str2IntArray(template.item))
        {
            // A bad pair is dropped before the slot check, so it uses up no slot.
            if (pair.Length != 2 || pair[1] <= 0)
            {
                GateReport.Report("config/excel/Mail.json row " + templateId + ": the item list \"" + template.item + "\" holds a bad pair");
                continue;
            }
            // The list is flat, three numbers per attachment, so it is full at 5 * 3 = 15 numbers.
            if (mail.attachments.Count >= OfflineMailbox.Slots * OfflineMail.AttachmentWidth)
            {
                GateReport.Report("config/excel/Mail.json row " + templateId + ": a mail carries at most " + OfflineMailbox.Slots + " attachments; the rest are left out");
                break;
            }
            // The trailing 0 means not yet taken; OfflineMailbox sets it to 1 once the item is
            // granted.
            mail.attachments.AddRange([pair[0], pair[1], 0]);
        }
        rows.Add(mail.eid, mail);
        SetNeedSave(true);
        return mail;
    }
}
