using System.Runtime.InteropServices;
using Engine;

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
        GateRows.Read(reader, m_dicFields, m_dicValues, ReadRow, static row => row.id_local, _ => CheckLists(reader));

    /// <summary>The columns a role row has; a shorter one lost its looks or its equipment.</summary>
    public const int ColumnCount = 9;

    // A role row must come back whole: a cut-short row or a list with a part that is no number
    // would give the hero no weapon, so such a row is left out (and its last good copy used).
    private static string? CheckLists(IDataReader reader)
    {
        if (reader.m_pCurrentRecord is not { } record) return null;
        var columns = record.m_arrData;
        if (columns.Length != ColumnCount) return columns.Length + " columns where a role row has " + ColumnCount;
        for (var column = 7; column < ColumnCount; column++)
            if (!IsIntList(columns[column])) return "column " + column + " \"" + columns[column] + "\" is not a list of whole numbers";
        return null;
    }

    private static bool IsIntList(string text)
    {
        if (text.Length == 0) return true;
        foreach (var part in text.Split(','))
            if (!int.TryParse(part, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _)) return false;
        return true;
    }

    /// <summary>
    /// The row of a role in the file's last good copy, when it is there whole; null otherwise.
    /// </summary>
    public static Role? FromLastGood(string text, int id)
    {
        if (text.Length == 0 || !JsonValue.TryParse(text, out var root, out _) || !root.IsObject
            || !root.TryGetValue("items", out var items) || !items.IsArray) return null;
        var key = RowText.Int(id);
        foreach (var item in items.Items)
        {
            if (!item.IsString || item.GetString().Split('&')[0] != key) continue;
            var reader = new IDataReader();
            if (!reader.AddRecord(item.GetString()) || !reader.Read()) return null;
            reader.m_pCurrentRecord!.m_arrFaults = [];
            var row = ReadRow(reader);
            return reader.m_pCurrentRecord.m_arrFaults.Count == 0 && CheckLists(reader) == null && row.id_local == id ? row : null;
        }
        return null;
    }

    public static Role? GetData(int key) => m_dicValues.GetValueOrDefault(key);

    // Written with every equipment change: the row's own text tells whether its line must be made again.
    public static bool SaveJson() => JSONUtil.SaveBytes("Role", GateState.Current.roleFile.Write(m_dicValues.Values));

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

    /// <summary>Whether the row holds what a kept copy holds, every column of its line.</summary>
    internal static bool SameAs(Role row, Role kept) =>
        row.id_local == kept.id_local && row.id_server == kept.id_server && row.is_new == kept.is_new &&
        row.name == kept.name && row.role_level == kept.role_level && row.key == kept.key && row.prof == kept.prof &&
        CollectionsMarshal.AsSpan(row.appearance).SequenceEqual(CollectionsMarshal.AsSpan(kept.appearance)) &&
        CollectionsMarshal.AsSpan(row.equip).SequenceEqual(CollectionsMarshal.AsSpan(kept.equip));

    /// <summary>A copy of the row's columns, its lists copied too.</summary>
    internal static Role Copy(Role row) => new()
    {
        id_local = row.id_local, id_server = row.id_server, is_new = row.is_new, name = row.name,
        role_level = row.role_level, key = row.key, prof = row.prof, appearance = [.. row.appearance], equip = [.. row.equip],
    };

    internal static string ToRow(Role row) =>
        RowText.Int(row.id_local) + "&" + RowText.Int(row.id_server) + "&" + RowText.Int(row.is_new) + "&" +
        RowText.Escape(row.name) + "&" + RowText.Int(row.role_level) + "&" + RowText.Escape(row.key) + "&" +
        RowText.Int(row.prof) + "&" + dbtool.ListToDBString(row.appearance) + "&" + dbtool.ListToDBString(row.equip);
}
