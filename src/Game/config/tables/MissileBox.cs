using System.Text;

namespace Config;

/// <summary>A row of config/excel/MissileBox.json; the class holds every row by int key.</summary>
public sealed class MissileBox : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','skill_id','skill_lv','id_MissileBox','name','id_Missile','fx_action','skeleton','deviation_skeleton','skeleton_finish','deviation_finish','offsetZ','MissileBox_type','track_type','track_data','number','spacing','angle','speed','LongMax','time','boxMax'}";

    public static readonly OrderedDictionary<int, MissileBox> m_dicValues = TableRows.NewIntTable<MissileBox>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int skill_id;
    public int skill_lv;
    public int id_MissileBox;
    public string name = "";
    public int id_Missile;
    public int fx_action;
    public int skeleton;
    public int[] deviation_skeleton = [];
    public int skeleton_finish;
    public int[] deviation_finish = [];
    public int offsetZ;
    public int MissileBox_type;
    public int track_type;
    public string track_data = "";
    public int number;
    public int spacing;
    public int angle;
    public int speed;
    public int LongMax;
    public int time;
    public int boxMax;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSkillId() => skill_id;
    public void SetSkillId(int value) => skill_id = value;
    public int GetSkillLv() => skill_lv;
    public void SetSkillLv(int value) => skill_lv = value;
    public int GetIdMissileBox() => id_MissileBox;
    public void SetIdMissileBox(int value) => id_MissileBox = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetIdMissile() => id_Missile;
    public void SetIdMissile(int value) => id_Missile = value;
    public int GetFxAction() => fx_action;
    public void SetFxAction(int value) => fx_action = value;
    public int GetSkeleton() => skeleton;
    public void SetSkeleton(int value) => skeleton = value;
    public int[] GetDeviationSkeleton() => deviation_skeleton;
    public void SetDeviationSkeleton(string text) => deviation_skeleton = dbtool.GetIntArray(text, -1);
    public int GetSkeletonFinish() => skeleton_finish;
    public void SetSkeletonFinish(int value) => skeleton_finish = value;
    public int[] GetDeviationFinish() => deviation_finish;
    public void SetDeviationFinish(string text) => deviation_finish = dbtool.GetIntArray(text, -1);
    public int GetOffsetZ() => offsetZ;
    public void SetOffsetZ(int value) => offsetZ = value;
    public int GetMissileBoxType() => MissileBox_type;
    public void SetMissileBoxType(int value) => MissileBox_type = value;
    public int GetTrackType() => track_type;
    public void SetTrackType(int value) => track_type = value;
    public string GetTrackData() => track_data;
    public void SetTrackData(string value) => track_data = value;
    public int GetNumber() => number;
    public void SetNumber(int value) => number = value;
    public int GetSpacing() => spacing;
    public void SetSpacing(int value) => spacing = value;
    public int GetAngle() => angle;
    public void SetAngle(int value) => angle = value;
    public int GetSpeed() => speed;
    public void SetSpeed(int value) => speed = value;
    public int GetLongMax() => LongMax;
    public void SetLongMax(int value) => LongMax = value;
    public int GetTime() => time;
    public void SetTime(int value) => time = value;
    public int GetBoxMax() => boxMax;
    public void SetBoxMax(int value) => boxMax = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static MissileBox? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("MissileBox", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "skill_id" => skill_id,
        "skill_lv" => skill_lv,
        "id_MissileBox" => id_MissileBox,
        "name" => name,
        "id_Missile" => id_Missile,
        "fx_action" => fx_action,
        "skeleton" => skeleton,
        "deviation_skeleton" => deviation_skeleton,
        "skeleton_finish" => skeleton_finish,
        "deviation_finish" => deviation_finish,
        "offsetZ" => offsetZ,
        "MissileBox_type" => MissileBox_type,
        "track_type" => track_type,
        "track_data" => track_data,
        "number" => number,
        "spacing" => spacing,
        "angle" => angle,
        "speed" => speed,
        "LongMax" => LongMax,
        "time" => time,
        "boxMax" => boxMax,
        _ => null,
    };

    private static MissileBox ReadRow(IDataReader reader)
    {
        var row = new MissileBox();
        row.id = reader.GetInt32(0);
        row.skill_id = reader.GetInt32(1);
        row.skill_lv = reader.GetInt32(2);
        row.id_MissileBox = reader.GetInt32(3);
        row.name = reader.GetString(4);
        row.id_Missile = reader.GetInt32(5);
        row.fx_action = reader.GetInt32(6);
        row.skeleton = reader.GetInt32(7);
        row.SetDeviationSkeleton(reader.GetString(8));
        row.skeleton_finish = reader.GetInt32(9);
        row.SetDeviationFinish(reader.GetString(10));
        row.offsetZ = reader.GetInt32(11);
        row.MissileBox_type = reader.GetInt32(12);
        row.track_type = reader.GetInt32(13);
        row.track_data = reader.GetString(14);
        row.number = reader.GetInt32(15);
        row.spacing = reader.GetInt32(16);
        row.angle = reader.GetInt32(17);
        row.speed = reader.GetInt32(18);
        row.LongMax = reader.GetInt32(19);
        row.time = reader.GetInt32(20);
        row.boxMax = reader.GetInt32(21);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, skill_id);
        lua.Append(',');
        LuaText.Int(lua, skill_lv);
        lua.Append(',');
        LuaText.Int(lua, id_MissileBox);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, id_Missile);
        lua.Append(',');
        LuaText.Int(lua, fx_action);
        lua.Append(',');
        LuaText.Int(lua, skeleton);
        lua.Append(',');
        LuaText.Ints(lua, deviation_skeleton);
        lua.Append(',');
        LuaText.Int(lua, skeleton_finish);
        lua.Append(',');
        LuaText.Ints(lua, deviation_finish);
        lua.Append(',');
        LuaText.Int(lua, offsetZ);
        lua.Append(',');
        LuaText.Int(lua, MissileBox_type);
        lua.Append(',');
        LuaText.Int(lua, track_type);
        lua.Append(',');
        LuaText.String(lua, track_data);
        lua.Append(',');
        LuaText.Int(lua, number);
        lua.Append(',');
        LuaText.Int(lua, spacing);
        lua.Append(',');
        LuaText.Int(lua, angle);
        lua.Append(',');
        LuaText.Int(lua, speed);
        lua.Append(',');
        LuaText.Int(lua, LongMax);
        lua.Append(',');
        LuaText.Int(lua, time);
        lua.Append(',');
        LuaText.Int(lua, boxMax);
    }
}
