using System.Globalization;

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

    public void SetupData(string[] columns) => m_arrData = columns;

    public int GetInt32(int column)
    {
        if (column < 0 || column >= m_arrData.Length)
        {
            ConfigReport.GateLog("[" + _szFileName + "] (列失败)获取第" + m_nID + "行,第" + column + "列整数失败.");
            return -1;
        }

        if (dbtool.TryParseInt(m_arrData[column], out var value)) return value;
        ConfigReport.GateLog("[" + _szFileName + "] 获取第" + m_nID + "行,第" + column + "列整数失败:");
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
