/*
 * Loads scene rows from a data reader into one shared static table, then serves them by key, by
 * field name or as Lua text. ReadData fills the table through ReadRow, so it has to run before
 * GetData or CreateLuaTable can give loaded rows. The column order is written out by hand in
 * ReadRow, LuaKeys and WriteLua, and a new column must be added to all three as well as to
 * GetField.
 */
using System.Text;

namespace Config;

/// <summary>A row of config/excel/Scene.json; the class holds every row by int key.</summary>
public sealed class Scene : IConfigRow
{
    /// <summary>
    /// Names the values by position, so its 15 entries must stay in the order in which WriteLua
    /// emits them.
    /// </summary>
    private const string LuaKeys = "local keys = {'id','scene_idRandom','stageRandom','prepose','style','stageSize','dungeon','level','Difficulty','islands_products','logo','scene','collider','waveID','talkId'}";

    /// <summary>
    /// Shared by all callers and mutable; enumeration follows insertion order.
    /// </summary>
    public static readonly OrderedDictionary<int, Scene> m_dicValues = TableRows.NewIntTable<Scene>();

    public int id;
    public int scene_idRandom;
    public int stageRandom;
    public int prepose;
    public int style;
    public int stageSize;
    public int dungeon;
    public int level;
    public int Difficulty;
    public string islands_products = "";
    public string logo = "";
    public string scene = "";
    public string collider = "";
    public int[] waveID = [];
    public int talkId;

    public int GetId() => id;
    /// <summary>
    /// Changes only the field: a row already in m_dicValues stays under the key it was stored with.
    /// </summary>
    public void SetId(int value) => id = value;
    public int GetSceneIdRandom() => scene_idRandom;
    public void SetSceneIdRandom(int value) => scene_idRandom = value;
    public int GetStageRandom() => stageRandom;
    public void SetStageRandom(int value) => stageRandom = value;
    public int GetPrepose() => prepose;
    public void SetPrepose(int value) => prepose = value;
    public int GetStyle() => style;
    public void SetStyle(int value) => style = value;
    public int GetStageSize() => stageSize;
    public void SetStageSize(int value) => stageSize = value;
    public int GetDungeon() => dungeon;
    public void SetDungeon(int value) => dungeon = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetDifficulty() => Difficulty;
    public void SetDifficulty(int value) => Difficulty = value;
    public string GetIslandsProducts() => islands_products;
    public void SetIslandsProducts(string value) => islands_products = value;
    public string GetLogo() => logo;
    public void SetLogo(string value) => logo = value;
    public string GetScene() => scene;
    public void SetScene(string value) => scene = value;
    public string GetCollider() => collider;
    public void SetCollider(string value) => collider = value;
    /// <summary>
    /// Hands out the row's own array, so writing to an element changes the shared row.
    /// </summary>
    public int[] GetWaveID() => waveID;
    /// <summary>
    /// Takes the column's text, unlike the getter's int array, because the list arrives as a string
    /// and is parsed here.
    /// </summary>
    public void SetWaveID(string text) => waveID = dbtool.GetIntArray(text, -1);
    public int GetTalkId() => talkId;
    public void SetTalkId(int value) => talkId = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    /// <summary>
    /// The result is nullable, so callers must handle a missing row.
    /// </summary>
    public static Scene? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        // Empties the static table so that rows from one test do not reach the next.
        m_dicValues.Clear();
    }

    /// <summary>
    /// Passes WriteLua as the row writer, with LuaKeys as the key list and LuaText.Int to write the
    /// int keys.
    /// </summary>
    public static string CreateLuaTable() =>
        LuaText.Table("Scene", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    /// <summary>
    /// Matching is exact and case-sensitive: "Difficulty" finds the field, "difficulty" gives null.
    /// Ints come back boxed.
    /// </summary>
    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "scene_idRandom" => scene_idRandom,
        "stageRandom" => stageRandom,
        "prepose" => prepose,
        "style" => style,
        "stageSize" => stageSize,
        "dungeon" => dungeon,
        "level" => level,
        "Difficulty" => Difficulty,
        "islands_products" => islands_products,
        "logo" => logo,
        "scene" => scene,
        "collider" => collider,
        "waveID" => waveID,
        "talkId" => talkId,
        _ => null,
    };

    /// <summary>
    /// Reads by ordinal, 0 to 14, so the reader's columns must keep this order and these types.
    /// </summary>
    private static Scene ReadRow(IDataReader reader)
    {
        var row = new Scene();
        row.id = reader.GetInt32(0);
        row.scene_idRandom = reader.GetInt32(1);
        row.stageRandom = reader.GetInt32(2);
        row.prepose = reader.GetInt32(3);
        row.style = reader.GetInt32(4);
        row.stageSize = reader.GetInt32(5);
        row.dungeon = reader.GetInt32(6);
        row.level = reader.GetInt32(7);
        row.Difficulty = reader.GetInt32(8);
        row.islands_products = reader.GetString(9);
        row.logo = reader.GetString(10);
        row.scene = reader.GetString(11);
        row.collider = reader.GetString(12);
        // Column 13 is text, so it goes through the parsing setter rather than straight into the
        // field.
        row.SetWaveID(reader.GetString(13));
        row.talkId = reader.GetInt32(14);
        return row;
    }

    /// <summary>
    /// Writes 15 values with 14 commas between them and none at the end; it adds no braces itself.
    /// </summary>
    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, scene_idRandom);
        lua.Append(',');
        LuaText.Int(lua, stageRandom);
        lua.Append(',');
        LuaText.Int(lua, prepose);
        lua.Append(',');
        LuaText.Int(lua, style);
        lua.Append(',');
        LuaText.Int(lua, stageSize);
        lua.Append(',');
        LuaText.Int(lua, dungeon);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, Difficulty);
        lua.Append(',');
        LuaText.String(lua, islands_products);
        lua.Append(',');
        LuaText.String(lua, logo);
        lua.Append(',');
        LuaText.String(lua, scene);
        lua.Append(',');
        LuaText.String(lua, collider);
        lua.Append(',');
        LuaText.Ints(lua, waveID);
        lua.Append(',');
        LuaText.Int(lua, talkId);
    }
}
