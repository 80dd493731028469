using System.Text;

namespace Config;

/// <summary>A row of config/excel/Buff.json; the class holds every row by int key.</summary>
public sealed class Buff : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','id_Buff','lv','name','buff_Type','Fx_add','Fx_repeat','Fx_vanish','Fx_exec','tipsFx','stack_Type','stack_Max','kind','prior','dura','withDead','buffHold','Exec','Exec_Max','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}";

    public static readonly OrderedDictionary<int, Buff> m_dicValues = TableRows.NewIntTable<Buff>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int id_Buff;
    public int lv;
    public string name = "";
    public int buff_Type;
    public int Fx_add;
    public int Fx_repeat;
    public int Fx_vanish;
    public int Fx_exec;
    public int tipsFx;
    public int stack_Type;
    public int stack_Max;
    public int kind;
    public int prior;
    public int dura;
    public int withDead;
    public int buffHold;
    public string Exec = "";
    public int Exec_Max;
    public int goto_1;
    public int goto_1_id;
    public int delay_1;
    public string goto_1_cond = "";
    public int goto_2;
    public int goto_2_id;
    public int delay_2;
    public string goto_2_cond = "";
    public int goto_3;
    public int goto_3_id;
    public int delay_3;
    public string goto_3_cond = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetIdBuff() => id_Buff;
    public void SetIdBuff(int value) => id_Buff = value;
    public int GetLv() => lv;
    public void SetLv(int value) => lv = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetBuffType() => buff_Type;
    public void SetBuffType(int value) => buff_Type = value;
    public int GetFxAdd() => Fx_add;
    public void SetFxAdd(int value) => Fx_add = value;
    public int GetFxRepeat() => Fx_repeat;
    public void SetFxRepeat(int value) => Fx_repeat = value;
    public int GetFxVanish() => Fx_vanish;
    public void SetFxVanish(int value) => Fx_vanish = value;
    public int GetFxExec() => Fx_exec;
    public void SetFxExec(int value) => Fx_exec = value;
    public int GetTipsFx() => tipsFx;
    public void SetTipsFx(int value) => tipsFx = value;
    public int GetStackType() => stack_Type;
    public void SetStackType(int value) => stack_Type = value;
    public int GetStackMax() => stack_Max;
    public void SetStackMax(int value) => stack_Max = value;
    public int GetKind() => kind;
    public void SetKind(int value) => kind = value;
    public int GetPrior() => prior;
    public void SetPrior(int value) => prior = value;
    public int GetDura() => dura;
    public void SetDura(int value) => dura = value;
    public int GetWithDead() => withDead;
    public void SetWithDead(int value) => withDead = value;
    public int GetBuffHold() => buffHold;
    public void SetBuffHold(int value) => buffHold = value;
    public string GetExec() => Exec;
    public void SetExec(string value) => Exec = value;
    public int GetExecMax() => Exec_Max;
    public void SetExecMax(int value) => Exec_Max = value;
    public int GetGoto1() => goto_1;
    public void SetGoto1(int value) => goto_1 = value;
    public int GetGoto1Id() => goto_1_id;
    public void SetGoto1Id(int value) => goto_1_id = value;
    public int GetDelay1() => delay_1;
    public void SetDelay1(int value) => delay_1 = value;
    public string GetGoto1Cond() => goto_1_cond;
    public void SetGoto1Cond(string value) => goto_1_cond = value;
    public int GetGoto2() => goto_2;
    public void SetGoto2(int value) => goto_2 = value;
    public int GetGoto2Id() => goto_2_id;
    public void SetGoto2Id(int value) => goto_2_id = value;
    public int GetDelay2() => delay_2;
    public void SetDelay2(int value) => delay_2 = value;
    public string GetGoto2Cond() => goto_2_cond;
    public void SetGoto2Cond(string value) => goto_2_cond = value;
    public int GetGoto3() => goto_3;
    public void SetGoto3(int value) => goto_3 = value;
    public int GetGoto3Id() => goto_3_id;
    public void SetGoto3Id(int value) => goto_3_id = value;
    public int GetDelay3() => delay_3;
    public void SetDelay3(int value) => delay_3 = value;
    public string GetGoto3Cond() => goto_3_cond;
    public void SetGoto3Cond(string value) => goto_3_cond = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Buff? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Buff", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "id_Buff" => id_Buff,
        "lv" => lv,
        "name" => name,
        "buff_Type" => buff_Type,
        "Fx_add" => Fx_add,
        "Fx_repeat" => Fx_repeat,
        "Fx_vanish" => Fx_vanish,
        "Fx_exec" => Fx_exec,
        "tipsFx" => tipsFx,
        "stack_Type" => stack_Type,
        "stack_Max" => stack_Max,
        "kind" => kind,
        "prior" => prior,
        "dura" => dura,
        "withDead" => withDead,
        "buffHold" => buffHold,
        "Exec" => Exec,
        "Exec_Max" => Exec_Max,
        "goto_1" => goto_1,
        "goto_1_id" => goto_1_id,
        "delay_1" => delay_1,
        "goto_1_cond" => goto_1_cond,
        "goto_2" => goto_2,
        "goto_2_id" => goto_2_id,
        "delay_2" => delay_2,
        "goto_2_cond" => goto_2_cond,
        "goto_3" => goto_3,
        "goto_3_id" => goto_3_id,
        "delay_3" => delay_3,
        "goto_3_cond" => goto_3_cond,
        _ => null,
    };

    private static Buff ReadRow(IDataReader reader)
    {
        var row = new Buff();
        row.id = reader.GetInt32(0);
        row.id_Buff = reader.GetInt32(1);
        row.lv = reader.GetInt32(2);
        row.name = reader.GetString(3);
        row.buff_Type = reader.GetInt32(4);
        row.Fx_add = reader.GetInt32(5);
        row.Fx_repeat = reader.GetInt32(6);
        row.Fx_vanish = reader.GetInt32(7);
        row.Fx_exec = reader.GetInt32(8);
        row.tipsFx = reader.GetInt32(9);
        row.stack_Type = reader.GetInt32(10);
        row.stack_Max = reader.GetInt32(11);
        row.kind = reader.GetInt32(12);
        row.prior = reader.GetInt32(13);
        row.dura = reader.GetInt32(14);
        row.withDead = reader.GetInt32(15);
        row.buffHold = reader.GetInt32(16);
        row.Exec = reader.GetString(17);
        row.Exec_Max = reader.GetInt32(18);
        row.goto_1 = reader.GetInt32(19);
        row.goto_1_id = reader.GetInt32(20);
        row.delay_1 = reader.GetInt32(21);
        row.goto_1_cond = reader.GetString(22);
        row.goto_2 = reader.GetInt32(23);
        row.goto_2_id = reader.GetInt32(24);
        row.delay_2 = reader.GetInt32(25);
        row.goto_2_cond = reader.GetString(26);
        row.goto_3 = reader.GetInt32(27);
        row.goto_3_id = reader.GetInt32(28);
        row.delay_3 = reader.GetInt32(29);
        row.goto_3_cond = reader.GetString(30);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, id_Buff);
        lua.Append(',');
        LuaText.Int(lua, lv);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, buff_Type);
        lua.Append(',');
        LuaText.Int(lua, Fx_add);
        lua.Append(',');
        LuaText.Int(lua, Fx_repeat);
        lua.Append(',');
        LuaText.Int(lua, Fx_vanish);
        lua.Append(',');
        LuaText.Int(lua, Fx_exec);
        lua.Append(',');
        LuaText.Int(lua, tipsFx);
        lua.Append(',');
        LuaText.Int(lua, stack_Type);
        lua.Append(',');
        LuaText.Int(lua, stack_Max);
        lua.Append(',');
        LuaText.Int(lua, kind);
        lua.Append(',');
        LuaText.Int(lua, prior);
        lua.Append(',');
        LuaText.Int(lua, dura);
        lua.Append(',');
        LuaText.Int(lua, withDead);
        lua.Append(',');
        LuaText.Int(lua, buffHold);
        lua.Append(',');
        LuaText.String(lua, Exec);
        lua.Append(',');
        LuaText.Int(lua, Exec_Max);
        lua.Append(',');
        LuaText.Int(lua, goto_1);
        lua.Append(',');
        LuaText.Int(lua, goto_1_id);
        lua.Append(',');
        LuaText.Int(lua, delay_1);
        lua.Append(',');
        LuaText.String(lua, goto_1_cond);
        lua.Append(',');
        LuaText.Int(lua, goto_2);
        lua.Append(',');
        LuaText.Int(lua, goto_2_id);
        lua.Append(',');
        LuaText.Int(lua, delay_2);
        lua.Append(',');
        LuaText.String(lua, goto_2_cond);
        lua.Append(',');
        LuaText.Int(lua, goto_3);
        lua.Append(',');
        LuaText.Int(lua, goto_3_id);
        lua.Append(',');
        LuaText.Int(lua, delay_3);
        lua.Append(',');
        LuaText.String(lua, goto_3_cond);
    }
}
