/*
 * Account rows live in the current GateState, keyed by name, so the static members work on
 * whichever game is current. ReadData hands that dictionary to GateRows with ReadRow as the
 * parser, GetData looks a name up in it, and SaveJson passes its values on with ToRow as the
 * writer. ReadRow and ToRow must agree on the column order: name, uid, uid_local.
 */
namespace Gate;

/// <summary>A row of "Account": one login open id and the local ids of its roles.</summary>
public sealed class Account : BaseRecord
{
    public string name = "";
    public List<int> uid = [];
    public List<int> uid_local = [];

    public static OrderedDictionary<string, Account> m_dicValues => GateState.Current.accounts;

    public static OrderedDictionary<string, CFieldDefine> m_dicFields => GateState.Current.accountFields;

    public string GetName() => name;
    public void SetName(string value) => name = value;
    public void SetUid(string text) => uid = RowText.ParseList(text);
    public void SetUidLocal(string text) => uid_local = RowText.ParseList(text);

    public static bool ReadData(IDataReader reader) =>
        GateRows.Read(reader, m_dicFields, m_dicValues, ReadRow, static row => row.name);

    public static Account? GetData(string key) => m_dicValues.GetValueOrDefault(key);

    public static bool SaveJson() => GateRows.Save("Account", m_dicValues.Values, ToRow);

    public static string? GetCommentTiny(string field) => GateRows.CommentTiny(m_dicFields, field);

    public static string? GetCommentFull(string field) => GateRows.CommentFull(m_dicFields, field);

    private static Account ReadRow(IDataReader reader)
    {
        var row = new Account { name = RowText.Unescape(reader.GetString(0)) };
        row.SetUid(reader.GetString(1));
        row.SetUidLocal(reader.GetString(2));
        return row;
    }

    /// <summary>
    /// The name goes first because DBReader takes the text before the first "&amp;" as the row's
    /// key and leaves out a later row that repeats it.
    /// </summary>
    private static string ToRow(Account row) =>
        RowText.Escape(row.name) + "&" + dbtool.ListToDBString(row.uid) + "&" + dbtool.ListToDBString(row.uid_local);
}
