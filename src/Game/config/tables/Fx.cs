using System.Text;

namespace Config;

/// <summary>A row of config/excel/Fx.json; the class holds every row by int key.</summary>
public sealed class Fx : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','fxName','fxPath','skeleton','offsetZ','bindTarget','strin','bindRot','scale','needRot','dura'}";

    public static readonly OrderedDictionary<int, Fx> m_dicValues = TableRows.NewIntTable<Fx>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string name = "";
    public string fxName = "";
    public string fxPath = "";
    public int skeleton;
    public int offsetZ;
    public int bindTarget;
    public float[] strin = [];
    public float[] bindRot = [];
    public int scale;
    public int needRot;
    public int dura;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetFxName() => fxName;
    public void SetFxName(string value) => fxName = value;
    public string GetFxPath() => fxPath;
    public void SetFxPath(string value) => fxPath = value;
    public int GetSkeleton() => skeleton;
    public void SetSkeleton(int value) => skeleton = value;
    public int GetOffsetZ() => offsetZ;
    public void SetOffsetZ(int value) => offsetZ = value;
    public int GetBindTarget() => bindTarget;
    public void SetBindTarget(int value) => bindTarget = value;
    public float[] GetStrin() => strin;
    public void SetStrin(string text) => strin = dbtool.GetFloatArray(text, -1);
    public float[] GetBindRot() => bindRot;
    public void SetBindRot(string text) => bindRot = dbtool.GetFloatArray(text, -1);
    public int GetScale() => scale;
    public void SetScale(int value) => scale = value;
    public int GetNeedRot() => needRot;
    public void SetNeedRot(int value) => needRot = value;
    public int GetDura() => dura;
    public void SetDura(int value) => dura = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Fx? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Fx", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "fxName" => fxName,
        "fxPath" => fxPath,
        "skeleton" => skeleton,
        "offsetZ" => offsetZ,
        "bindTarget" => bindTarget,
        "strin" => strin,
        "bindRot" => bindRot,
        "scale" => scale,
        "needRot" => needRot,
        "dura" => dura,
        _ => null,
    };

    private static Fx ReadRow(IDataReader reader)
    {
        var row = new Fx();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.fxName = reader.GetString(2);
        row.fxPath = reader.GetString(3);
        row.skeleton = reader.GetInt32(4);
        row.offsetZ = reader.GetInt32(5);
        row.bindTarget = reader.GetInt32(6);
        row.SetStrin(reader.GetString(7));
        row.SetBindRot(reader.GetString(8));
        row.scale = reader.GetInt32(9);
        row.needRot = reader.GetInt32(10);
        row.dura = reader.GetInt32(11);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.String(lua, fxName);
        lua.Append(',');
        LuaText.String(lua, fxPath);
        lua.Append(',');
        LuaText.Int(lua, skeleton);
        lua.Append(',');
        LuaText.Int(lua, offsetZ);
        lua.Append(',');
        LuaText.Int(lua, bindTarget);
        lua.Append(',');
        LuaText.Floats(lua, strin);
        lua.Append(',');
        LuaText.Floats(lua, bindRot);
        lua.Append(',');
        LuaText.Int(lua, scale);
        lua.Append(',');
        LuaText.Int(lua, needRot);
        lua.Append(',');
        LuaText.Int(lua, dura);
    }
}
