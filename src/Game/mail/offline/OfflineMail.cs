using Gate;
using Vossa.Net.Offline;

namespace Vossa.Mail.Offline;

/// <summary>
/// A row of "OfflineMail": one mail of the offline game. Attachments are three numbers each: item
/// id, count and whether it was taken. A deleted mail keeps its row (marked deleted), so a mail
/// given once, such as the welcome mail, is never given again.
/// </summary>
public sealed class OfflineMail
{
    public const int AttachmentWidth = 3;

    public int eid;
    public int role_id;
    public int template_id;
    public string title = "";
    public string content = "";
    public List<int> attachments = [];
    public int viewed;
    public int time;
    public int deleted;

    /// <summary>1 while an attachment waits to be taken, as the mail messages carry it.</summary>
    public int AttachmentState
    {
        get
        {
            for (var i = 0; i + AttachmentWidth <= attachments.Count; i += AttachmentWidth)
                if (attachments[i + 2] == 0) return 1;
            return 0;
        }
    }

    public static bool ReadData(IDataReader reader, OrderedDictionary<int, OfflineMail> index) =>
        GateRows.Read(reader, new OrderedDictionary<string, CFieldDefine>(), index, ReadRow, static row => row.eid);

    public static bool SaveJson(IEnumerable<OfflineMail> rows) => GateRows.Save(OfflineMailTable.FileName, rows, ToRow);

    private static OfflineMail ReadRow(IDataReader reader)
    {
        var row = new OfflineMail
        {
            eid = reader.GetInt32(0),
            role_id = reader.GetInt32(1),
            template_id = reader.GetInt32(2),
            title = RowText.Unescape(reader.GetString(3)),
            content = RowText.Unescape(reader.GetString(4)),
            attachments = RowText.ParseList(reader.GetString(5)),
            viewed = reader.GetInt32(6),
            time = reader.GetInt32(7),
            deleted = reader.GetInt32(8),
        };
        OfflineRows.WholeRecords(row.attachments, AttachmentWidth, OfflineMailTable.FileName, row.eid, "attachment");
        return row;
    }

    private static string ToRow(OfflineMail row) =>
        RowText.Int(row.eid) + "&" + RowText.Int(row.role_id) + "&" + RowText.Int(row.template_id) + "&" +
        RowText.Escape(row.title) + "&" + RowText.Escape(row.content) + "&" + dbtool.ListToDBString(row.attachments) + "&" +
        RowText.Int(row.viewed) + "&" + RowText.Int(row.time) + "&" + RowText.Int(row.deleted);
}
