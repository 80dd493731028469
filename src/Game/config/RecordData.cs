using System.Globalization;
using Vossa.Configuration;

/// <summary>One row of a table file: its key text and all its column texts, column 0 first.</summary>
public sealed class RecordData
{
    public readonly string m_nID;
    public string[] m_arrData = [];
    public readonly string _szFileName;

    public RecordData(string key, string fileName)
    {
        m_nID = key;
        _szFileName = fileName;
    }

    /// <summary>
    /// Where a reader that checks each row (the local gate's tables) collects this row's faults
    /// instead of logging each one; null logs them as they come.
    /// </summary>
    public List<string>? m_arrFaults;

    public void SetupData(string[] columns) => m_arrData = columns;

    private void Fault(string logged, string collected)
    {
        if (m_arrFaults != null) m_arrFaults.Add(collected);
        else ConfigReport.GateLog(logged);
    }

    public int GetInt32(int column) => GetInt32(column, null, out _);

    /// <summary>
    /// The cell as an int; a cell that does not read gives -1, a report naming the file, the row and
    /// <paramref name="field"/> when given, and <paramref name="bad"/> true.
    /// </summary>
    public int GetInt32(int column, string? field, out bool bad)
    {
        bad = true;
        if (column < 0 || column >= m_arrData.Length)
        {
            // A row of an older, shorter layout: its missing columns read as -1, as they always have.
            ConfigReport.GateLog("[" + _szFileName + "] (列失败)获取第" + m_nID + "行,第" + column + "列整数失败." + Where(column, field) + ": the row has only " + m_arrData.Length + " columns");
            return -1;
        }

        if (dbtool.TryParseInt(m_arrData[column], out var value))
        {
            bad = false;
            return value;
        }
        Fault("[" + _szFileName + "] 获取第" + m_nID + "行,第" + column + "列整数失败:" + Where(column, field) + ": \"" + m_arrData[column] + "\" is not a whole number",
            "column " + column + " \"" + m_arrData[column] + "\" is not a whole number");
        return -1;
    }

    public float GetFloat(int column) => GetFloat(column, null, out _);

    /// <summary>The cell as a float: 0 for a cell that does not read, which is reported (naming the file, row and field) unless it is empty.</summary>
    public float GetFloat(int column, string? field, out bool bad)
    {
        bad = false;
        if (column < 0 || column >= m_arrData.Length) return -1.0f;
        if (dbtool.TryParseFloat(m_arrData[column], out var value)) return value;
        if (m_arrData[column].Trim().Length == 0) return 0.0f;
        bad = true;
        Fault("[" + _szFileName + "] 获取第" + m_nID + "行,第" + column + "列小数失败:" + Where(column, field) + ": \"" + m_arrData[column] + "\" is not a number",
            "column " + column + " \"" + m_arrData[column] + "\" is not a number");
        return 0.0f;
    }

    /// <summary>" config/excel/T.json row K field F" (or "column N" without a field name), for the reports.</summary>
    public string Where(int column, string? field) =>
        " " + dbtool.GetFilePath(_szFileName) + " row " + m_nID + (field != null ? " field " + field : " column " + column);

    public string GetString(int column) =>
        column < 0 || column >= m_arrData.Length ? "" : m_arrData[column];

    public bool GetBoolean(int column)
    {
        if (column < 0 || column >= m_arrData.Length) return false;
        var text = m_arrData[column];
        return text.Length != 0 && !string.Equals(text.ToLower(CultureInfo.InvariantCulture), "false", StringComparison.Ordinal);
    }
}
