using System.Text.Json;
using Engine;
using Vossa;
using Vossa.Configuration;

public enum EDataType
{
    t_int = 0,
    t_string = 1,
}

/// <summary>
/// One loaded table file: its rows in file order, found by key text, and its column definitions.
/// Filled once by <see cref="LoadData"/>, then read once from the first row to the last.
/// </summary>
public sealed class IDataReader
{
    private const string ReportTitle = "IDataReader";
    private const int ReportCloseTime = 10;

    public readonly OrderedDictionary<string, CFieldDefine> m_dicFields = new(StringComparer.Ordinal);
    public readonly Dictionary<string, RecordData> m_dicRecord = new(StringComparer.Ordinal);
    public readonly List<RecordData> m_arrItems = [];
    public int m_nCurrentRecord = -1;
    public RecordData? m_pCurrentRecord;
    public string szName = "";

    /// <summary>
    /// Adds the rows of "items", then the definitions of "fields". Stops at the first row or definition
    /// that cannot be added; what was added before it stays.
    /// </summary>
    public bool LoadData(JsonValue? fields, JsonValue? items, string name)
    {
        szName = name;
        if (IsNull(items))
        {
            Report("IDataReader.LoadData error! json not find! " + name);
            return false;
        }

        if (!items!.IsArray)
        {
            Report("IDataReader.LoadData error! items is not an array! " + name);
            return false;
        }

        if (!AddRecords(items.Items, static item => item.IsString ? item.GetString() : null)) return false;

        if (IsNull(fields)) return true;
        if (!fields!.IsArray)
        {
            Report("db添加字段备注错误:" + name + 0);
            return false;
        }

        return AddFields(fields.Items, static (reader, field) => reader.AddField(field));
    }

    /// <summary>
    /// The rows and definitions of a file already read (<see cref="Vossa.ConfigFile"/>), added as
    /// <see cref="LoadData(JsonValue?, JsonValue?, string)"/> adds them; no definitions when null.
    /// </summary>
    internal bool LoadRows(List<string> rows, List<CFieldDefine>? defines, string name)
    {
        szName = name;
        m_arrItems.EnsureCapacity(rows.Count);
        m_dicRecord.EnsureCapacity(rows.Count);
        if (!AddRecords(rows, static row => row)) return false;
        if (defines == null) return true;

        return AddFields(defines, static (reader, define) => reader.AddField(define));
    }

    private bool AddFields<T>(IReadOnlyList<T> defines, Func<IDataReader, T, bool> add)
    {
        for (var index = 0; index < defines.Count; index++)
        {
            if (add(this, defines[index])) continue;
            Report("db添加字段备注错误:" + szName + index);
            return false;
        }
        return true;
    }

    private bool AddRecords<T>(IReadOnlyList<T> items, Func<T, string?> text)
    {
        for (var index = 0; index < items.Count; index++)
        {
            if (TryAddRecord(text(items[index]), out var problem)) continue;
            // One report naming the table's file, the row and why, instead of one per step.
            Report("db添加记录错误:" + szName + index + ": " + dbtool.GetFilePath(szName) + " row " + index + ": " + problem
                + "; not read, and neither are the rows after it");
            return false;
        }
        return true;
    }

    public bool AddRecord(string? text)
    {
        if (TryAddRecord(text, out var problem)) return true;
        Report(problem!);
        return false;
    }

    // The row added (true), or the report of why not.
    private bool TryAddRecord(string? text, out string? problem)
    {
        if (text == null)
        {
            problem = "dbIDataReader.AddRecord szData is null";
            return false;
        }

        var columns = text.Split('&');
        var key = columns[0];
        if (m_dicRecord.ContainsKey(key))
        {
            problem = "dbIDataReader.AddRecord 主键重复：" + key + text;
            return false;
        }
        problem = null;

        var record = new RecordData(key, szName);
        record.SetupData(columns);
        m_dicRecord.Add(key, record);
        m_arrItems.Add(record);
        return true;
    }

    /// <summary>The same rows and definitions given as System.Text.Json elements (an absent element is null).</summary>
    public bool LoadData(JsonElement fields, JsonElement items, string name) =>
        LoadData(ToValue(fields), ToValue(items), name);

    public bool AddField(JsonValue definition)
    {
        if (!definition.IsObject)
        {
            Report("dbIDataReader.AddField 字段定义为空:" + szName);
            return false;
        }

        return AddField(new CFieldDefine(ReadInt(definition, "id"), ReadText(definition, "type"),
            ReadText(definition, "name"), ReadText(definition, "comment")));
    }

    private bool AddField(CFieldDefine define)
    {
        if (!CFieldDefine.IsKnownType(define.m_szType))
        {
            dbtool.LogError(dbtool.GetFilePath(szName) + " column " + define.m_nFieldID + " \"" + define.m_szFieldName +
                            "\": unknown type \"" + define.m_szType + "\" (expected " + CFieldDefine.TypeGrammar + ")");
            return false;
        }
        if (!m_dicFields.TryAdd(define.m_szFieldName, define))
        {
            Report("dbIDataReader.AddField 主键重复：" + define.m_szFieldName);
            return false;
        }
        return true;
    }

    public EDataType GetDataType(string type) => type == "int" ? EDataType.t_int : EDataType.t_string;

    public bool Read()
    {
        m_nCurrentRecord++;
        if (m_nCurrentRecord >= m_arrItems.Count)
        {
            // Stay past the end: a second pass is not possible, and the last row stays current.
            m_nCurrentRecord = m_arrItems.Count;
            return false;
        }

        m_pCurrentRecord = m_arrItems[m_nCurrentRecord];
        m_arrDamaged.Clear();
        return true;
    }

    public int GetInt32(int column) => m_pCurrentRecord?.GetInt32(column) ?? -1;

    public float GetFloat(int column) => m_pCurrentRecord?.GetFloat(column) ?? -1.0f;

    /// <summary>The fields of the current row whose cells did not read (the table classes' reads by field name add to it).</summary>
    public readonly List<string> m_arrDamaged = [];

    /// <summary>As <see cref="GetInt32(int)"/>, naming the file, row and field in the report; a cell that does not read is noted as damaged.</summary>
    public int GetInt32(int column, string field)
    {
        if (m_pCurrentRecord == null) return -1;
        var value = m_pCurrentRecord.GetInt32(column, field, out var bad);
        if (bad) m_arrDamaged.Add(field);
        return value;
    }

    /// <summary>As <see cref="GetFloat(int)"/>, naming the file, row and field in the report; a cell that does not read is noted as damaged.</summary>
    public float GetFloat(int column, string field)
    {
        if (m_pCurrentRecord == null) return -1.0f;
        var value = m_pCurrentRecord.GetFloat(column, field, out var bad);
        if (bad) m_arrDamaged.Add(field);
        return value;
    }

    public string GetString(int column) => m_pCurrentRecord?.GetString(column) ?? "";

    public bool GetBoolean(int column) => m_pCurrentRecord?.GetBoolean(column) ?? false;

    private static bool IsNull(JsonValue? value) => value == null || value.IsNull;

    private static JsonValue? ToValue(JsonElement element) =>
        element.ValueKind == JsonValueKind.Undefined ? null : JsonValue.Parse(element.GetRawText());

    // A definition may lack a member: only the comment lookups use definitions, so a gap reads as 0 or empty.
    private static int ReadInt(JsonValue definition, string member) =>
        definition.TryGetValue(member, out var value) && value.IsInt && value.GetLong() is >= int.MinValue and <= int.MaxValue ? value.GetInt() : 0;

    private static string ReadText(JsonValue definition, string member) =>
        definition.TryGetValue(member, out var value) && value.IsString ? value.GetString() : "";

    private static void Report(string text) => ConfigReport.MessageBox(ReportTitle, text, ReportCloseTime);
}
