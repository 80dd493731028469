/*
 * Keeps named records, each an integer and a text, in the current game's GateState, so the static
 * members work on whichever host is current. ReadData fills that index through GateRows, and
 * SaveJson writes the index back in its order, one row per record. SetName changes only the
 * record, not the key it is indexed under.
 */
namespace Gate;

/// <summary>A row of "GlobalData": a named integer and text.</summary>
public sealed class GlobalData : BaseRecord
{
    public string name = "";
    public int int_data;
    public string str_data = "";

    public static OrderedDictionary<string, GlobalData> m_dicValues => GateState.Current.globals;

    public static OrderedDictionary<string, CFieldDefine> m_dicFields => GateState.Current.globalFields;

    public string GetName() => name;
    public void SetName(string value) => name = value;

    public static bool ReadData(IDataReader reader) =>
        GateRows.Read(reader, m_dicFields, m_dicValues, ReadRow, static row => row.name);

    public static GlobalData? GetData(string key) => m_dicValues.GetValueOrDefault(key);

    public static bool SaveJson() => GateRows.Save("GlobalData", m_dicValues.Values, ToRow);

    public static string? GetCommentTiny(string field) => GateRows.CommentTiny(m_dicFields, field);

    public static string? GetCommentFull(string field) => GateRows.CommentFull(m_dicFields, field);

    private static GlobalData ReadRow(IDataReader reader) => new()
    {
        name = RowText.Unescape(reader.GetString(0)),
        int_data = reader.GetInt32(1),
        str_data = RowText.Unescape(reader.GetString(2)),
    };

    /// <summary>
    /// The '&amp;'-joined order name, int_data, str_data has to match columns 0, 1 and 2 in
    /// ReadRow, so change both together.
    /// </summary>
    private static string ToRow(GlobalData row) =>
        RowText.Escape(row.name) + "&" + RowText.Int(row.int_data) + "&" + RowText.Escape(row.str_data);
}
