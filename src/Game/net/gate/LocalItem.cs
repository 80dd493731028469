using System.Globalization;

namespace Gate;

/// <summary>A row of "LocalItem": one item a role owns.</summary>
public sealed class LocalItem : BaseRecord
{
    public int uid_local;
    public int uid = -1;
    public int user_id;
    public int tid;
    public int bagId;
    public int count;
    public int add_reason;

    /// <summary>Local time as YYMMDDhhmm. 64-bit: the 32-bit field of the format overflows from 2022 on.</summary>
    public long add_date;

    public static OrderedDictionary<int, LocalItem> m_dicValues => GateState.Current.items;

    public static OrderedDictionary<string, CFieldDefine> m_dicFields => GateState.Current.itemFields;
    public int GetCount() => count;

    public static bool ReadData(IDataReader reader) =>
        GateRows.Read(reader, m_dicFields, m_dicValues, ReadRow, static row => row.uid_local, Check);

    // An item row the gate could never have written: it would grant or break the bag.
    private static string? Check(LocalItem row) =>
        row.uid_local <= 0 ? "uid " + row.uid_local + " is not above 0"
        : row.count < 0 ? "count " + row.count + " is below 0"
        : row.user_id <= 0 ? "owner " + row.user_id + " is not a role id"
        : null;

    public static LocalItem? GetData(int key) => m_dicValues.GetValueOrDefault(key);

    // The largest table (every item of every role), written within a second of each change: only the rows
    // that changed are made again.
    public static bool SaveJson() => JSONUtil.SaveBytes("LocalItem", GateState.Current.itemFile.Write(m_dicValues.Values));

    /// <summary>Every value a row's line is made from.</summary>
    internal static (int, int, int, int, int, int, int, long) StateOf(LocalItem row) =>
        (row.uid_local, row.uid, row.user_id, row.tid, row.bagId, row.count, row.add_reason, row.add_date);

    public static string? GetCommentTiny(string field) => GateRows.CommentTiny(m_dicFields, field);

    public static string? GetCommentFull(string field) => GateRows.CommentFull(m_dicFields, field);

    private static LocalItem ReadRow(IDataReader reader)
    {
        var row = new LocalItem
        {
            uid_local = reader.GetInt32(0),
            uid = reader.GetInt32(1),
            user_id = reader.GetInt32(2),
            tid = reader.GetInt32(3),
            bagId = reader.GetInt32(4),
            count = reader.GetInt32(5),
            add_reason = reader.GetInt32(6),
        };
        var date = reader.GetString(7);
        if (long.TryParse(date, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) row.add_date = value;
        else
        {
            row.add_date = -1;
            GateReport.Log(JSONUtil.FilePath("LocalItem") + " row " + row.uid_local + ": add_date \"" + date + "\" is not an integer");
        }
        return row;
    }

    internal static string ToRow(LocalItem row) =>
        RowText.Int(row.uid_local) + "&" + RowText.Int(row.uid) + "&" + RowText.Int(row.user_id) + "&" +
        RowText.Int(row.tid) + "&" + RowText.Int(row.bagId) + "&" + RowText.Int(row.count) + "&" +
        RowText.Int(row.add_reason) + "&" + RowText.Int(row.add_date);
}
