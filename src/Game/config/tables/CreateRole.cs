using System.Text;

namespace Config;

/// <summary>A row of config/excel/CreateRole.json; the class holds every row by int key.</summary>
public sealed class CreateRole : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','sex','model','hairs','eyebrows','eyes','noses','mouths','cheeks','colours','hair_color'}";

    public static readonly OrderedDictionary<int, CreateRole> m_dicValues = TableRows.NewIntTable<CreateRole>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int sex;
    public int model;
    public int[] hairs = [];
    public int[] eyebrows = [];
    public int[] eyes = [];
    public int[] noses = [];
    public int[] mouths = [];
    public int[] cheeks = [];
    public int[] colours = [];
    public int[] hair_color = [];

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetSex() => sex;
    public void SetSex(int value) => sex = value;
    public int GetModel() => model;
    public void SetModel(int value) => model = value;
    public int[] GetHairs() => hairs;
    public void SetHairs(string text) => hairs = dbtool.GetIntArray(text, -1);
    public int[] GetEyebrows() => eyebrows;
    public void SetEyebrows(string text) => eyebrows = dbtool.GetIntArray(text, -1);
    public int[] GetEyes() => eyes;
    public void SetEyes(string text) => eyes = dbtool.GetIntArray(text, -1);
    public int[] GetNoses() => noses;
    public void SetNoses(string text) => noses = dbtool.GetIntArray(text, -1);
    public int[] GetMouths() => mouths;
    public void SetMouths(string text) => mouths = dbtool.GetIntArray(text, -1);
    public int[] GetCheeks() => cheeks;
    public void SetCheeks(string text) => cheeks = dbtool.GetIntArray(text, -1);
    public int[] GetColours() => colours;
    public void SetColours(string text) => colours = dbtool.GetIntArray(text, -1);
    public int[] GetHairColor() => hair_color;
    public void SetHairColor(string text) => hair_color = dbtool.GetIntArray(text, -1);

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static CreateRole? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("CreateRole", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "sex" => sex,
        "model" => model,
        "hairs" => hairs,
        "eyebrows" => eyebrows,
        "eyes" => eyes,
        "noses" => noses,
        "mouths" => mouths,
        "cheeks" => cheeks,
        "colours" => colours,
        "hair_color" => hair_color,
        _ => null,
    };

    private static CreateRole ReadRow(IDataReader reader)
    {
        var row = new CreateRole();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.sex = reader.GetInt32(2);
        row.model = reader.GetInt32(3);
        row.SetHairs(reader.GetString(4));
        row.SetEyebrows(reader.GetString(5));
        row.SetEyes(reader.GetString(6));
        row.SetNoses(reader.GetString(7));
        row.SetMouths(reader.GetString(8));
        row.SetCheeks(reader.GetString(9));
        row.SetColours(reader.GetString(10));
        row.SetHairColor(reader.GetString(11));
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, sex);
        lua.Append(',');
        LuaText.Int(lua, model);
        lua.Append(',');
        LuaText.Ints(lua, hairs);
        lua.Append(',');
        LuaText.Ints(lua, eyebrows);
        lua.Append(',');
        LuaText.Ints(lua, eyes);
        lua.Append(',');
        LuaText.Ints(lua, noses);
        lua.Append(',');
        LuaText.Ints(lua, mouths);
        lua.Append(',');
        LuaText.Ints(lua, cheeks);
        lua.Append(',');
        LuaText.Ints(lua, colours);
        lua.Append(',');
        LuaText.Ints(lua, hair_color);
    }
}
