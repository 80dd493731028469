using System.Text;

namespace Config;

/// <summary>A row of config/excel/Hitshow.json; the class holds every row by int key.</summary>
public sealed class Hitshow : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','soundType','hitColour','timeColour','hitFx','hitQuake','animType','animSpeed','lockTime'}";

    public static readonly OrderedDictionary<int, Hitshow> m_dicValues = TableRows.NewIntTable<Hitshow>();

    public int id;
    public int soundType;
    public int[] hitColour = [];
    public float timeColour;
    public int hitFx;
    public int hitQuake;
    public int animType;
    public int animSpeed;
    public float lockTime;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSoundType() => soundType;
    public void SetSoundType(int value) => soundType = value;
    public int[] GetHitColour() => hitColour;
    public void SetHitColour(string text) => hitColour = dbtool.GetIntArray(text, -1);
    public float GetTimeColour() => timeColour;
    public void SetTimeColour(float value) => timeColour = value;
    public int GetHitFx() => hitFx;
    public void SetHitFx(int value) => hitFx = value;
    public int GetHitQuake() => hitQuake;
    public void SetHitQuake(int value) => hitQuake = value;
    public int GetAnimType() => animType;
    public void SetAnimType(int value) => animType = value;
    public int GetAnimSpeed() => animSpeed;
    public void SetAnimSpeed(int value) => animSpeed = value;
    public float GetLockTime() => lockTime;
    public void SetLockTime(float value) => lockTime = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Hitshow? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("Hitshow", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "soundType" => soundType,
        "hitColour" => hitColour,
        "timeColour" => timeColour,
        "hitFx" => hitFx,
        "hitQuake" => hitQuake,
        "animType" => animType,
        "animSpeed" => animSpeed,
        "lockTime" => lockTime,
        _ => null,
    };

    private static Hitshow ReadRow(IDataReader reader)
    {
        var row = new Hitshow();
        row.id = reader.GetInt32(0);
        row.soundType = reader.GetInt32(1);
        row.SetHitColour(reader.GetString(2));
        row.timeColour = reader.GetFloat(3);
        row.hitFx = reader.GetInt32(4);
        row.hitQuake = reader.GetInt32(5);
        row.animType = reader.GetInt32(6);
        row.animSpeed = reader.GetInt32(7);
        row.lockTime = reader.GetFloat(8);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, soundType);
        lua.Append(',');
        LuaText.Ints(lua, hitColour);
        lua.Append(',');
        LuaText.Float(lua, timeColour);
        lua.Append(',');
        LuaText.Int(lua, hitFx);
        lua.Append(',');
        LuaText.Int(lua, hitQuake);
        lua.Append(',');
        LuaText.Int(lua, animType);
        lua.Append(',');
        LuaText.Int(lua, animSpeed);
        lua.Append(',');
        LuaText.Float(lua, lockTime);
    }
}
