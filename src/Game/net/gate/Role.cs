namespace Gate;

/// <summary>A row of "Role": one role of a local account.</summary>
public sealed class Role : BaseRecord
{
    public int id_local;
    public int id_server = -1;
    public int is_new;
    public string name = "";
    public int role_level;
    public string key = "";
    public int prof;
    public List<int> appearance = [];
    public List<int> equip = [];

    public static OrderedDictionary<int, Role> m_dicValues => GateState.Current.roles;

    public static OrderedDictionary<string, CFieldDefine> m_dicFields => GateState.Current.roleFields;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetKey() => key;
    public void SetKey(string value) => key = value;
    public void SetAppearance(string text) => appearance = RowText.ParseList(text);
    public List<int> GetEquip() => equip;
    public void SetEquip(string text) => equip = RowText.ParseList(text);

    public static bool ReadData(IDataReader reader) =>
        GateRows.Read(reader, m_dicFields, m_dicValues, ReadRow, static row => row.id_local);

    public static Role? GetData(int key) => m_dicValues.GetValueOrDefault(key);

    public static bool SaveJson() => GateRows.Save("Role", m_dicValues.Values, ToRow);

    public static string? GetCommentTiny(string field) => GateRows.CommentTiny(m_dicFields, field);

    public static string? GetCommentFull(string field) => GateRows.CommentFull(m_dicFields, field);

    private static Role ReadRow(IDataReader reader)
    {
        var row = new Role
        {
            id_local = reader.GetInt32(0),
            id_server = reader.GetInt32(1),
            is_new = reader.GetInt32(2),
            name = RowText.Unescape(reader.GetString(3)),
            role_level = reader.GetInt32(4),
            key = RowText.Unescape(reader.GetString(5)),
            prof = reader.GetInt32(6),
        };
        row.SetAppearance(reader.GetString(7));
        row.SetEquip(reader.GetString(8));
        return row;
    }

    private static string ToRow(Role row) =>
        RowText.Int(row.id_local) + "&" + RowText.Int(row.id_server) + "&" + RowText.Int(row.is_new) + "&" +
        RowText.Escape(row.name) + "&" + RowText.Int(row.role_level) + "&" + RowText.Escape(row.key) + "&" +
        RowText.Int(row.prof) + "&" + dbtool.ListToDBString(row.appearance) + "&" + dbtool.ListToDBString(row.equip);
}
