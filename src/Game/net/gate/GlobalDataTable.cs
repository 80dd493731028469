/*
 * Reads and sets texts by name in the shared GlobalData index, marking the table for saving after
 * each set.
 */
namespace Gate;

/// <summary>The table "GlobalData": named values of the whole database.</summary>
public sealed class GlobalDataTable : BaseTable
{
    public GlobalDataTable() => tableName = "GlobalData";

    public static string GetString(string key) => GlobalData.GetData(key)?.str_data ?? "";

    public void InsertString(string key, string text)
    {
        if (!GlobalData.m_dicValues.TryGetValue(key, out var record))
        {
            record = new GlobalData { name = key, int_data = 0 };
            GlobalData.m_dicValues.Add(key, record);
        }
        // An existing record is changed in place and keeps its int_data.
        record.str_data = text;
        SetNeedSave(true);
    }

    public override bool Save() => GlobalData.SaveJson();
}
