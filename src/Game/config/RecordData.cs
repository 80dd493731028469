using System.Globalization;
using Vossa.ConfigNs;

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

    public int GetInt32(int column)
    {
        if (column < 0 || column >= m_arrData.Length)
        {
            // A row of an older, shorter layout: its missing columns read as -1, as they always have.
            ConfigReport.GateLog("[" + _szFileName + "] (列失败)获取第" + m_nID + "行,第" + column + "列整数失败.");
            return -1;
        }

        if (dbtool.TryParseInt(m_arrData[column], out var value)) return value;
        Fault("[" + _szFileName + "] 获取第" + m_nID + "行,第" + column + "列整数失败:", "column " + column + " \"" + m_arrData[column] + "\" is not a whole number");
        return -1;
    }

    public float GetFloat(int column)
    {
        if (column < 0 || column >= m_arrData.Length) return -1.0f;
        return dbtool.TryParseFloat(m_arrData[column], out var value) ? value : 0.0f;
    }

    public string GetString(int column) =>
        column < 0 || column >= m_arrData.Length ? "" : m_arrData[column];

    public bool GetBoolean(int column)
    {
        if (column < 0 || column >= m_arrData.Length) return false;
        var text = m_arrData[column];
        return text.Length != 0 && !string.Equals(text.ToLower(CultureInfo.InvariantCulture), "false", StringComparison.Ordinal);
    }
}
