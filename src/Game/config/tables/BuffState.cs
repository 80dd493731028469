using System.Text;

namespace Config;

/// <summary>A row of config/excel/BuffState.json; the class holds every row by int key.</summary>
public sealed class BuffState : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','title','first','anim','actStatic','speed','addFx','repeatFx','execFx','no_Move','no_hit','no_hitTrigger','no_skill','no_energy','no_passive','no_start','immune_Hit','immune_Hurt','immune_hurtPhysics','immune_hurtMagic','Blind','HurtAnim','Shapeshift','ls_4'}";

    public static readonly OrderedDictionary<int, BuffState> m_dicValues = TableRows.NewIntTable<BuffState>();

    public int id;
    public string title = "";
    public int first;
    public string anim = "";
    public int actStatic;
    public float speed;
    public int addFx;
    public int repeatFx;
    public int execFx;
    public int no_Move;
    public int no_hit;
    public int no_hitTrigger;
    public int no_skill;
    public int no_energy;
    public int no_passive;
    public int no_start;
    public int immune_Hit;
    public int immune_Hurt;
    public int immune_hurtPhysics;
    public int immune_hurtMagic;
    public int Blind;
    public int HurtAnim;
    public int Shapeshift;
    public int ls_4;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetTitle() => title;
    public void SetTitle(string value) => title = value;
    public int GetFirst() => first;
    public void SetFirst(int value) => first = value;
    public string GetAnim() => anim;
    public void SetAnim(string value) => anim = value;
    public int GetActStatic() => actStatic;
    public void SetActStatic(int value) => actStatic = value;
    public float GetSpeed() => speed;
    public void SetSpeed(float value) => speed = value;
    public int GetAddFx() => addFx;
    public void SetAddFx(int value) => addFx = value;
    public int GetRepeatFx() => repeatFx;
    public void SetRepeatFx(int value) => repeatFx = value;
    public int GetExecFx() => execFx;
    public void SetExecFx(int value) => execFx = value;
    public int GetNoMove() => no_Move;
    public void SetNoMove(int value) => no_Move = value;
    public int GetNoHit() => no_hit;
    public void SetNoHit(int value) => no_hit = value;
    public int GetNoHitTrigger() => no_hitTrigger;
    public void SetNoHitTrigger(int value) => no_hitTrigger = value;
    public int GetNoSkill() => no_skill;
    public void SetNoSkill(int value) => no_skill = value;
    public int GetNoEnergy() => no_energy;
    public void SetNoEnergy(int value) => no_energy = value;
    public int GetNoPassive() => no_passive;
    public void SetNoPassive(int value) => no_passive = value;
    public int GetNoStart() => no_start;
    public void SetNoStart(int value) => no_start = value;
    public int GetImmuneHit() => immune_Hit;
    public void SetImmuneHit(int value) => immune_Hit = value;
    public int GetImmuneHurt() => immune_Hurt;
    public void SetImmuneHurt(int value) => immune_Hurt = value;
    public int GetImmuneHurtPhysics() => immune_hurtPhysics;
    public void SetImmuneHurtPhysics(int value) => immune_hurtPhysics = value;
    public int GetImmuneHurtMagic() => immune_hurtMagic;
    public void SetImmuneHurtMagic(int value) => immune_hurtMagic = value;
    public int GetBlind() => Blind;
    public void SetBlind(int value) => Blind = value;
    public int GetHurtAnim() => HurtAnim;
    public void SetHurtAnim(int value) => HurtAnim = value;
    public int GetShapeshift() => Shapeshift;
    public void SetShapeshift(int value) => Shapeshift = value;
    public int GetLs4() => ls_4;
    public void SetLs4(int value) => ls_4 = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static BuffState? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("BuffState", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "title" => title,
        "first" => first,
        "anim" => anim,
        "actStatic" => actStatic,
        "speed" => speed,
        "addFx" => addFx,
        "repeatFx" => repeatFx,
        "execFx" => execFx,
        "no_Move" => no_Move,
        "no_hit" => no_hit,
        "no_hitTrigger" => no_hitTrigger,
        "no_skill" => no_skill,
        "no_energy" => no_energy,
        "no_passive" => no_passive,
        "no_start" => no_start,
        "immune_Hit" => immune_Hit,
        "immune_Hurt" => immune_Hurt,
        "immune_hurtPhysics" => immune_hurtPhysics,
        "immune_hurtMagic" => immune_hurtMagic,
        "Blind" => Blind,
        "HurtAnim" => HurtAnim,
        "Shapeshift" => Shapeshift,
        "ls_4" => ls_4,
        _ => null,
    };

    private static BuffState ReadRow(IDataReader reader)
    {
        var row = new BuffState();
        row.id = reader.GetInt32(0);
        row.title = reader.GetString(1);
        row.first = reader.GetInt32(2);
        row.anim = reader.GetString(3);
        row.actStatic = reader.GetInt32(4);
        row.speed = reader.GetFloat(5);
        row.addFx = reader.GetInt32(6);
        row.repeatFx = reader.GetInt32(7);
        row.execFx = reader.GetInt32(8);
        row.no_Move = reader.GetInt32(9);
        row.no_hit = reader.GetInt32(10);
        row.no_hitTrigger = reader.GetInt32(11);
        row.no_skill = reader.GetInt32(12);
        row.no_energy = reader.GetInt32(13);
        row.no_passive = reader.GetInt32(14);
        row.no_start = reader.GetInt32(15);
        row.immune_Hit = reader.GetInt32(16);
        row.immune_Hurt = reader.GetInt32(17);
        row.immune_hurtPhysics = reader.GetInt32(18);
        row.immune_hurtMagic = reader.GetInt32(19);
        row.Blind = reader.GetInt32(20);
        row.HurtAnim = reader.GetInt32(21);
        row.Shapeshift = reader.GetInt32(22);
        row.ls_4 = reader.GetInt32(23);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, title);
        lua.Append(',');
        LuaText.Int(lua, first);
        lua.Append(',');
        LuaText.String(lua, anim);
        lua.Append(',');
        LuaText.Int(lua, actStatic);
        lua.Append(',');
        LuaText.Float(lua, speed);
        lua.Append(',');
        LuaText.Int(lua, addFx);
        lua.Append(',');
        LuaText.Int(lua, repeatFx);
        lua.Append(',');
        LuaText.Int(lua, execFx);
        lua.Append(',');
        LuaText.Int(lua, no_Move);
        lua.Append(',');
        LuaText.Int(lua, no_hit);
        lua.Append(',');
        LuaText.Int(lua, no_hitTrigger);
        lua.Append(',');
        LuaText.Int(lua, no_skill);
        lua.Append(',');
        LuaText.Int(lua, no_energy);
        lua.Append(',');
        LuaText.Int(lua, no_passive);
        lua.Append(',');
        LuaText.Int(lua, no_start);
        lua.Append(',');
        LuaText.Int(lua, immune_Hit);
        lua.Append(',');
        LuaText.Int(lua, immune_Hurt);
        lua.Append(',');
        LuaText.Int(lua, immune_hurtPhysics);
        lua.Append(',');
        LuaText.Int(lua, immune_hurtMagic);
        lua.Append(',');
        LuaText.Int(lua, Blind);
        lua.Append(',');
        LuaText.Int(lua, HurtAnim);
        lua.Append(',');
        LuaText.Int(lua, Shapeshift);
        lua.Append(',');
        LuaText.Int(lua, ls_4);
    }
}
