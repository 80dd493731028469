/*
 * Holds the equipment attribute table in memory: one int key and 41 min/max pairs per row, 83
 * columns in all. ReadData fills the two static dictionaries, calling ReadRow to build rows;
 * GetData, the comment lookups and CreateLuaTable then work from those dictionaries, so they
 * depend on a load having run first. The class has no [ConfigTable] mark and spells its members
 * out by hand. A new or moved column therefore has to be carried through LuaKeys, the fields, the
 * accessors, GetField, ReadRow and WriteLua together.
 */
using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipAttr.json; the class holds every row by int key.</summary>
public sealed class EquipAttr : IConfigRow
{
    /// <summary>
    /// Names the values that WriteLua emits, matched by position only, so both must list the same
    /// 83 entries in the same order. Lua counts from 1, so column n is keys[n + 1]: hp_min is
    /// column 15 and stands at keys[16]. Swapping two names here would still give valid Lua, but
    /// with each value under the other's name.
    /// </summary>
    private const string LuaKeys = "local keys = {'id','base_hp_min','base_hp_max','base_atk_min','base_atk_max','base_def_min','base_def_max','base_hit_min','base_hit_max','base_mis_min','base_mis_max','base_crt_min','base_crt_max','base_rcrt_min','base_rcrt_max','hp_min','hp_max','atk_min','atk_max','def_min','def_max','hit_min','hit_max','mis_min','mis_max','crt_min','crt_max','rcrt_min','rcrt_max','block_min','block_max','pcrt_min','pcrt_max','phy_min','phy_max','rphy_min','rphy_max','critd_min','critd_max','rcritd_min','rcritd_max','pblock_min','pblock_max','str_min','str_max','broke_min','broke_max','base_block_min','base_block_max','base_unblock_min','base_unblock_max','base_spd_min','base_spd_max','base_atkspd_min','base_atkspd_max','unblock_min','unblock_max','rcon_min','rcon_max','cure_min','cure_max','rcure_min','rcure_max','blo_min','blo_max','vam_min','vam_max','bevam_min','bevam_max','ene_min','ene_max','unstr_min','unstr_max','php_min','php_max','patk_min','patk_max','pdef_min','pdef_max','spd_min','spd_max','atkspd_min','atkspd_max'}";

    /// <summary>
    /// The loaded rows by int key, shared by the whole process. The readonly modifier fixes only
    /// the reference: ReadData adds to this same instance and ResetForTests empties it, so code
    /// that keeps a reference to the dictionary sees both changes.
    /// </summary>
    public static readonly OrderedDictionary<int, EquipAttr> m_dicValues = TableRows.NewIntTable<EquipAttr>();
    /// <summary>
    /// Column definitions by string key, filled from the reader by MergeFields and used here only
    /// for the comment lookups. GetField does not consult it, so field values can be read by name
    /// even while this is empty.
    /// </summary>
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    /// <summary>
    /// Column 0. Assigning it later does not move the row in m_dicValues, which goes on using the
    /// key the row was stored under.
    /// </summary>
    public int id;
    /// <summary>
    /// From here the columns come in pairs, min on the odd index and max on the even one: pair n
    /// sits at 2n - 1 and 2n. This first pair is 1 and 2, and the last, the 41st, is 81 and 82.
    /// </summary>
    public int base_hp_min;
    public int base_hp_max;
    public int base_atk_min;
    public int base_atk_max;
    public int base_def_min;
    public int base_def_max;
    public int base_hit_min;
    public int base_hit_max;
    public int base_mis_min;
    public int base_mis_max;
    public int base_crt_min;
    public int base_crt_max;
    public int base_rcrt_min;
    public int base_rcrt_max;
    /// <summary>
    /// These seven pairs, hp to rcrt, repeat the names and order of the seven base_ pairs above,
    /// exactly 14 columns later: base_hp_min is column 1 and hp_min column 15, base_rcrt_max is
    /// column 14 and rcrt_max column 28.
    /// </summary>
    public int hp_min;
    public int hp_max;
    public int atk_min;
    public int atk_max;
    public int def_min;
    public int def_max;
    public int hit_min;
    public int hit_max;
    public int mis_min;
    public int mis_max;
    public int crt_min;
    public int crt_max;
    public int rcrt_min;
    public int rcrt_max;
    public int block_min;
    public int block_max;
    /// <summary>
    /// Several names around here differ by a letter or two but are separate columns: crt is 25 and
    /// 26, rcrt 27 and 28, pcrt 31 and 32, critd 37 and 38, rcritd 39 and 40. As they are all ints,
    /// the compiler does not notice when one is used for another.
    /// </summary>
    public int pcrt_min;
    public int pcrt_max;
    public int phy_min;
    public int phy_max;
    public int rphy_min;
    public int rphy_max;
    public int critd_min;
    public int critd_max;
    public int rcritd_min;
    public int rcritd_max;
    public int pblock_min;
    public int pblock_max;
    public int str_min;
    public int str_max;
    public int broke_min;
    public int broke_max;
    /// <summary>
    /// The base_ prefix returns here for four more pairs, columns 47 to 54, so the base_ fields
    /// form two separate runs, 1 to 14 and 47 to 54. The offset of 14 does not hold for this run:
    /// block is at 29, before base_block at 47, while unblock is at 55, after base_unblock at 49.
    /// </summary>
    public int base_block_min;
    public int base_block_max;
    public int base_unblock_min;
    public int base_unblock_max;
    public int base_spd_min;
    public int base_spd_max;
    public int base_atkspd_min;
    public int base_atkspd_max;
    public int unblock_min;
    public int unblock_max;
    public int rcon_min;
    public int rcon_max;
    public int cure_min;
    public int cure_max;
    public int rcure_min;
    public int rcure_max;
    public int blo_min;
    public int blo_max;
    public int vam_min;
    public int vam_max;
    public int bevam_min;
    public int bevam_max;
    public int ene_min;
    public int ene_max;
    public int unstr_min;
    public int unstr_max;
    public int php_min;
    public int php_max;
    public int patk_min;
    public int patk_max;
    public int pdef_min;
    public int pdef_max;
    public int spd_min;
    public int spd_max;
    public int atkspd_min;
    public int atkspd_max;

    /// <summary>
    /// The accessors below read and write the public fields directly, so a call and a field access
    /// are interchangeable. Setters store the value as given, without comparing a min with its max,
    /// and change this row object in place for everyone who holds it. Nothing is written back to
    /// the config source.
    /// </summary>
    public int GetId() => id;
    /// <summary>
    /// Changes the field only. A row stored under key 5 and then given id 9 is still looked up as
    /// 5, while GetField("id") and the row's Lua text show 9.
    /// </summary>
    public void SetId(int value) => id = value;
    public int GetBaseHpMin() => base_hp_min;
    public void SetBaseHpMin(int value) => base_hp_min = value;
    public int GetBaseHpMax() => base_hp_max;
    public void SetBaseHpMax(int value) => base_hp_max = value;
    public int GetBaseAtkMin() => base_atk_min;
    public void SetBaseAtkMin(int value) => base_atk_min = value;
    public int GetBaseAtkMax() => base_atk_max;
    public void SetBaseAtkMax(int value) => base_atk_max = value;
    public int GetBaseDefMin() => base_def_min;
    public void SetBaseDefMin(int value) => base_def_min = value;
    public int GetBaseDefMax() => base_def_max;
    public void SetBaseDefMax(int value) => base_def_max = value;
    public int GetBaseHitMin() => base_hit_min;
    public void SetBaseHitMin(int value) => base_hit_min = value;
    public int GetBaseHitMax() => base_hit_max;
    public void SetBaseHitMax(int value) => base_hit_max = value;
    public int GetBaseMisMin() => base_mis_min;
    public void SetBaseMisMin(int value) => base_mis_min = value;
    public int GetBaseMisMax() => base_mis_max;
    public void SetBaseMisMax(int value) => base_mis_max = value;
    public int GetBaseCrtMin() => base_crt_min;
    public void SetBaseCrtMin(int value) => base_crt_min = value;
    public int GetBaseCrtMax() => base_crt_max;
    public void SetBaseCrtMax(int value) => base_crt_max = value;
    public int GetBaseRcrtMin() => base_rcrt_min;
    public void SetBaseRcrtMin(int value) => base_rcrt_min = value;
    public int GetBaseRcrtMax() => base_rcrt_max;
    public void SetBaseRcrtMax(int value) => base_rcrt_max = value;
    public int GetHpMin() => hp_min;
    public void SetHpMin(int value) => hp_min = value;
    public int GetHpMax() => hp_max;
    public void SetHpMax(int value) => hp_max = value;
    public int GetAtkMin() => atk_min;
    public void SetAtkMin(int value) => atk_min = value;
    public int GetAtkMax() => atk_max;
    public void SetAtkMax(int value) => atk_max = value;
    public int GetDefMin() => def_min;
    public void SetDefMin(int value) => def_min = value;
    public int GetDefMax() => def_max;
    public void SetDefMax(int value) => def_max = value;
    public int GetHitMin() => hit_min;
    public void SetHitMin(int value) => hit_min = value;
    public int GetHitMax() => hit_max;
    public void SetHitMax(int value) => hit_max = value;
    public int GetMisMin() => mis_min;
    public void SetMisMin(int value) => mis_min = value;
    public int GetMisMax() => mis_max;
    public void SetMisMax(int value) => mis_max = value;
    public int GetCrtMin() => crt_min;
    public void SetCrtMin(int value) => crt_min = value;
    public int GetCrtMax() => crt_max;
    public void SetCrtMax(int value) => crt_max = value;
    public int GetRcrtMin() => rcrt_min;
    public void SetRcrtMin(int value) => rcrt_min = value;
    public int GetRcrtMax() => rcrt_max;
    public void SetRcrtMax(int value) => rcrt_max = value;
    public int GetBlockMin() => block_min;
    public void SetBlockMin(int value) => block_min = value;
    public int GetBlockMax() => block_max;
    public void SetBlockMax(int value) => block_max = value;
    public int GetPcrtMin() => pcrt_min;
    public void SetPcrtMin(int value) => pcrt_min = value;
    public int GetPcrtMax() => pcrt_max;
    public void SetPcrtMax(int value) => pcrt_max = value;
    public int GetPhyMin() => phy_min;
    public void SetPhyMin(int value) => phy_min = value;
    public int GetPhyMax() => phy_max;
    public void SetPhyMax(int value) => phy_max = value;
    public int GetRphyMin() => rphy_min;
    public void SetRphyMin(int value) => rphy_min = value;
    public int GetRphyMax() => rphy_max;
    public void SetRphyMax(int value) => rphy_max = value;
    public int GetCritdMin() => critd_min;
    public void SetCritdMin(int value) => critd_min = value;
    public int GetCritdMax() => critd_max;
    public void SetCritdMax(int value) => critd_max = value;
    public int GetRcritdMin() => rcritd_min;
    public void SetRcritdMin(int value) => rcritd_min = value;
    public int GetRcritdMax() => rcritd_max;
    public void SetRcritdMax(int value) => rcritd_max = value;
    public int GetPblockMin() => pblock_min;
    public void SetPblockMin(int value) => pblock_min = value;
    public int GetPblockMax() => pblock_max;
    public void SetPblockMax(int value) => pblock_max = value;
    public int GetStrMin() => str_min;
    public void SetStrMin(int value) => str_min = value;
    public int GetStrMax() => str_max;
    public void SetStrMax(int value) => str_max = value;
    public int GetBrokeMin() => broke_min;
    public void SetBrokeMin(int value) => broke_min = value;
    public int GetBrokeMax() => broke_max;
    public void SetBrokeMax(int value) => broke_max = value;
    public int GetBaseBlockMin() => base_block_min;
    public void SetBaseBlockMin(int value) => base_block_min = value;
    public int GetBaseBlockMax() => base_block_max;
    public void SetBaseBlockMax(int value) => base_block_max = value;
    public int GetBaseUnblockMin() => base_unblock_min;
    public void SetBaseUnblockMin(int value) => base_unblock_min = value;
    public int GetBaseUnblockMax() => base_unblock_max;
    public void SetBaseUnblockMax(int value) => base_unblock_max = value;
    public int GetBaseSpdMin() => base_spd_min;
    public void SetBaseSpdMin(int value) => base_spd_min = value;
    public int GetBaseSpdMax() => base_spd_max;
    public void SetBaseSpdMax(int value) => base_spd_max = value;
    public int GetBaseAtkspdMin() => base_atkspd_min;
    public void SetBaseAtkspdMin(int value) => base_atkspd_min = value;
    public int GetBaseAtkspdMax() => base_atkspd_max;
    public void SetBaseAtkspdMax(int value) => base_atkspd_max = value;
    /// <summary>
    /// Reads column 55, not the base_unblock_min of column 49 that GetBaseUnblockMin returns; the
    /// two pairs are loaded and exported separately, and nothing in this class adds them together.
    /// </summary>
    public int GetUnblockMin() => unblock_min;
    public void SetUnblockMin(int value) => unblock_min = value;
    public int GetUnblockMax() => unblock_max;
    public void SetUnblockMax(int value) => unblock_max = value;
    public int GetRconMin() => rcon_min;
    public void SetRconMin(int value) => rcon_min = value;
    public int GetRconMax() => rcon_max;
    public void SetRconMax(int value) => rcon_max = value;
    public int GetCureMin() => cure_min;
    public void SetCureMin(int value) => cure_min = value;
    public int GetCureMax() => cure_max;
    public void SetCureMax(int value) => cure_max = value;
    public int GetRcureMin() => rcure_min;
    public void SetRcureMin(int value) => rcure_min = value;
    public int GetRcureMax() => rcure_max;
    public void SetRcureMax(int value) => rcure_max = value;
    public int GetBloMin() => blo_min;
    public void SetBloMin(int value) => blo_min = value;
    public int GetBloMax() => blo_max;
    public void SetBloMax(int value) => blo_max = value;
    public int GetVamMin() => vam_min;
    public void SetVamMin(int value) => vam_min = value;
    public int GetVamMax() => vam_max;
    public void SetVamMax(int value) => vam_max = value;
    public int GetBevamMin() => bevam_min;
    public void SetBevamMin(int value) => bevam_min = value;
    public int GetBevamMax() => bevam_max;
    public void SetBevamMax(int value) => bevam_max = value;
    public int GetEneMin() => ene_min;
    public void SetEneMin(int value) => ene_min = value;
    public int GetEneMax() => ene_max;
    public void SetEneMax(int value) => ene_max = value;
    public int GetUnstrMin() => unstr_min;
    public void SetUnstrMin(int value) => unstr_min = value;
    public int GetUnstrMax() => unstr_max;
    public void SetUnstrMax(int value) => unstr_max = value;
    public int GetPhpMin() => php_min;
    public void SetPhpMin(int value) => php_min = value;
    public int GetPhpMax() => php_max;
    public void SetPhpMax(int value) => php_max = value;
    public int GetPatkMin() => patk_min;
    public void SetPatkMin(int value) => patk_min = value;
    public int GetPatkMax() => patk_max;
    public void SetPatkMax(int value) => patk_max = value;
    public int GetPdefMin() => pdef_min;
    public void SetPdefMin(int value) => pdef_min = value;
    public int GetPdefMax() => pdef_max;
    public void SetPdefMax(int value) => pdef_max = value;
    public int GetSpdMin() => spd_min;
    public void SetSpdMin(int value) => spd_min = value;
    public int GetSpdMax() => spd_max;
    public void SetSpdMax(int value) => spd_max = value;
    public int GetAtkspdMin() => atkspd_min;
    public void SetAtkspdMin(int value) => atkspd_min = value;
    public int GetAtkspdMax() => atkspd_max;
    public void SetAtkspdMax(int value) => atkspd_max = value;

    /// <summary>
    /// Loads the table from one reader that both steps share. The dictionaries are not cleared
    /// first, so whatever an earlier load left in them is still there when this one starts. The
    /// result is that of the row step alone.
    /// </summary>
    public static bool ReadData(IDataReader reader)
    {
        // Takes the column definitions before the rows are read from the same reader; keep this
        // order, since both calls work on that one reader's state.
        TableRows.MergeFields(reader, m_dicFields);
        // ReadRow is passed as the row factory: it turns the reader's current record into an
        // object, while TableRows does the walking over records and the storing in m_dicValues.
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    /// <summary>
    /// The return type is nullable, so callers must be ready for a key that has no row, including
    /// every key before ReadData has run.
    /// </summary>
    public static EquipAttr? GetData(int key) => TableRows.Find(m_dicValues, key);

    /// <summary>
    /// Empties the static state, which would otherwise carry over from one test to the next within
    /// a process. Rows a test already holds stay usable, because only the dictionaries' entries go.
    /// </summary>
    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        // The definitions are cleared along with the rows, so that the comment lookups do not
        // answer from an earlier load.
        m_dicFields.Clear();
    }

    /// <summary>
    /// Looks the name up in the loaded column definitions, not in the class's own fields, so the
    /// answer depends on what ReadData merged. Callers must allow for null.
    /// </summary>
    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    /// <summary>
    /// Works on the same definitions as GetCommentTiny, under the same condition that a load has
    /// come first, and may likewise give null.
    /// </summary>
    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    /// <summary>
    /// Builds the Lua text for the whole table from the rows held at the moment of the call; the
    /// text is not cached here, so later loads or setter calls show up only in a new call.
    /// LuaText.Int is passed to write the int keys, and the lambda hands each row to its private
    /// WriteLua. Being static, the lambda captures nothing and works only with the builder and row
    /// it is given.
    /// </summary>
    public static string CreateLuaTable() =>
        LuaText.Table("EquipAttr", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    /// <summary>
    /// Gets a column by its config name, matched exactly and with case: "hp_min" works, while
    /// "HpMin" and "HP_MIN" fall through to null. Each value comes back as a boxed int, so a column
    /// holding 0 gives 0, not null, and null means only that the name is unknown. The box is a
    /// copy, so a later change to the field does not alter it.
    /// </summary>
    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "base_hp_min" => base_hp_min,
        "base_hp_max" => base_hp_max,
        "base_atk_min" => base_atk_min,
        "base_atk_max" => base_atk_max,
        "base_def_min" => base_def_min,
        "base_def_max" => base_def_max,
        "base_hit_min" => base_hit_min,
        "base_hit_max" => base_hit_max,
        "base_mis_min" => base_mis_min,
        "base_mis_max" => base_mis_max,
        "base_crt_min" => base_crt_min,
        "base_crt_max" => base_crt_max,
        "base_rcrt_min" => base_rcrt_min,
        "base_rcrt_max" => base_rcrt_max,
        "hp_min" => hp_min,
        "hp_max" => hp_max,
        "atk_min" => atk_min,
        "atk_max" => atk_max,
        "def_min" => def_min,
        "def_max" => def_max,
        "hit_min" => hit_min,
        "hit_max" => hit_max,
        "mis_min" => mis_min,
        "mis_max" => mis_max,
        "crt_min" => crt_min,
        "crt_max" => crt_max,
        "rcrt_min" => rcrt_min,
        "rcrt_max" => rcrt_max,
        "block_min" => block_min,
        "block_max" => block_max,
        "pcrt_min" => pcrt_min,
        "pcrt_max" => pcrt_max,
        "phy_min" => phy_min,
        "phy_max" => phy_max,
        "rphy_min" => rphy_min,
        "rphy_max" => rphy_max,
        "critd_min" => critd_min,
        "critd_max" => critd_max,
        "rcritd_min" => rcritd_min,
        "rcritd_max" => rcritd_max,
        "pblock_min" => pblock_min,
        "pblock_max" => pblock_max,
        "str_min" => str_min,
        "str_max" => str_max,
        "broke_min" => broke_min,
        "broke_max" => broke_max,
        "base_block_min" => base_block_min,
        "base_block_max" => base_block_max,
        "base_unblock_min" => base_unblock_min,
        "base_unblock_max" => base_unblock_max,
        "base_spd_min" => base_spd_min,
        "base_spd_max" => base_spd_max,
        "base_atkspd_min" => base_atkspd_min,
        "base_atkspd_max" => base_atkspd_max,
        "unblock_min" => unblock_min,
        "unblock_max" => unblock_max,
        "rcon_min" => rcon_min,
        "rcon_max" => rcon_max,
        "cure_min" => cure_min,
        "cure_max" => cure_max,
        "rcure_min" => rcure_min,
        "rcure_max" => rcure_max,
        "blo_min" => blo_min,
        "blo_max" => blo_max,
        "vam_min" => vam_min,
        "vam_max" => vam_max,
        "bevam_min" => bevam_min,
        "bevam_max" => bevam_max,
        "ene_min" => ene_min,
        "ene_max" => ene_max,
        "unstr_min" => unstr_min,
        "unstr_max" => unstr_max,
        "php_min" => php_min,
        "php_max" => php_max,
        "patk_min" => patk_min,
        "patk_max" => patk_max,
        "pdef_min" => pdef_min,
        "pdef_max" => pdef_max,
        "spd_min" => spd_min,
        "spd_max" => spd_max,
        "atkspd_min" => atkspd_min,
        "atkspd_max" => atkspd_max,
        _ => null,
    };

    /// <summary>
    /// Builds one row from the record the reader stands on, without advancing the reader. Cells are
    /// taken by position, not by name, so the column order of the source has to match the indexes
    /// below. The row is returned only once all 83 cells have been read; if a read throws, the
    /// half-filled object never reaches the caller.
    /// </summary>
    private static EquipAttr ReadRow(IDataReader reader)
    {
        var row = new EquipAttr();
        // Index 0 is the key column; the indexes are zero-based, one less than the position of the
        // same name in LuaKeys.
        row.id = reader.GetInt32(0);
        // Every min is read from an odd index and its max from the next even one. A column
        // inserted in the middle of the source shifts each index after it, and since all cells are
        // ints, a missed shift would load neighbouring values rather than fail to compile.
        row.base_hp_min = reader.GetInt32(1);
        row.base_hp_max = reader.GetInt32(2);
        row.base_atk_min = reader.GetInt32(3);
        row.base_atk_max = reader.GetInt32(4);
        row.base_def_min = reader.GetInt32(5);
        row.base_def_max = reader.GetInt32(6);
        row.base_hit_min = reader.GetInt32(7);
        row.base_hit_max = reader.GetInt32(8);
        row.base_mis_min = reader.GetInt32(9);
        row.base_mis_max = reader.GetInt32(10);
        row.base_crt_min = reader.GetInt32(11);
        row.base_crt_max = reader.GetInt32(12);
        row.base_rcrt_min = reader.GetInt32(13);
        row.base_rcrt_max = reader.GetInt32(14);
        // Index 15 begins the second run of seven pairs, so each index up to 28 is that of its
        // base_ counterpart plus 14.
        row.hp_min = reader.GetInt32(15);
        row.hp_max = reader.GetInt32(16);
        row.atk_min = reader.GetInt32(17);
        row.atk_max = reader.GetInt32(18);
        row.def_min = reader.GetInt32(19);
        row.def_max = reader.GetInt32(20);
        row.hit_min = reader.GetInt32(21);
        row.hit_max = reader.GetInt32(22);
        row.mis_min = reader.GetInt32(23);
        row.mis_max = reader.GetInt32(24);
        row.crt_min = reader.GetInt32(25);
        row.crt_max = reader.GetInt32(26);
        row.rcrt_min = reader.GetInt32(27);
        row.rcrt_max = reader.GetInt32(28);
        row.block_min = reader.GetInt32(29);
        row.block_max = reader.GetInt32(30);
        row.pcrt_min = reader.GetInt32(31);
        row.pcrt_max = reader.GetInt32(32);
        row.phy_min = reader.GetInt32(33);
        row.phy_max = reader.GetInt32(34);
        row.rphy_min = reader.GetInt32(35);
        row.rphy_max = reader.GetInt32(36);
        row.critd_min = reader.GetInt32(37);
        row.critd_max = reader.GetInt32(38);
        row.rcritd_min = reader.GetInt32(39);
        row.rcritd_max = reader.GetInt32(40);
        row.pblock_min = reader.GetInt32(41);
        row.pblock_max = reader.GetInt32(42);
        row.str_min = reader.GetInt32(43);
        row.str_max = reader.GetInt32(44);
        row.broke_min = reader.GetInt32(45);
        row.broke_max = reader.GetInt32(46);
        // The base_ pairs resume at index 47, directly after broke_max at 46; the order follows
        // the columns, not a grouping by prefix.
        row.base_block_min = reader.GetInt32(47);
        row.base_block_max = reader.GetInt32(48);
        row.base_unblock_min = reader.GetInt32(49);
        row.base_unblock_max = reader.GetInt32(50);
        row.base_spd_min = reader.GetInt32(51);
        row.base_spd_max = reader.GetInt32(52);
        row.base_atkspd_min = reader.GetInt32(53);
        row.base_atkspd_max = reader.GetInt32(54);
        row.unblock_min = reader.GetInt32(55);
        row.unblock_max = reader.GetInt32(56);
        row.rcon_min = reader.GetInt32(57);
        row.rcon_max = reader.GetInt32(58);
        row.cure_min = reader.GetInt32(59);
        row.cure_max = reader.GetInt32(60);
        row.rcure_min = reader.GetInt32(61);
        row.rcure_max = reader.GetInt32(62);
        row.blo_min = reader.GetInt32(63);
        row.blo_max = reader.GetInt32(64);
        row.vam_min = reader.GetInt32(65);
        row.vam_max = reader.GetInt32(66);
        row.bevam_min = reader.GetInt32(67);
        row.bevam_max = reader.GetInt32(68);
        row.ene_min = reader.GetInt32(69);
        row.ene_max = reader.GetInt32(70);
        row.unstr_min = reader.GetInt32(71);
        row.unstr_max = reader.GetInt32(72);
        row.php_min = reader.GetInt32(73);
        row.php_max = reader.GetInt32(74);
        row.patk_min = reader.GetInt32(75);
        row.patk_max = reader.GetInt32(76);
        row.pdef_min = reader.GetInt32(77);
        row.pdef_max = reader.GetInt32(78);
        row.spd_min = reader.GetInt32(79);
        row.spd_max = reader.GetInt32(80);
        row.atkspd_min = reader.GetInt32(81);
        // Index 82 is the last one, so a record needs at least 83 cells for this method to finish.
        row.atkspd_max = reader.GetInt32(82);
        return row;
    }

    /// <summary>
    /// Appends the row's values to the shared builder as one comma-separated run, in the order of
    /// LuaKeys. It writes no braces and no row key, which leaves the framing to LuaText.Table. Only
    /// the builder is changed, not the row.
    /// </summary>
    private void WriteLua(StringBuilder lua)
    {
        // The id is written among the values too, because 'id' is the first name in LuaKeys. For a
        // row with id 7 and base_hp of 10 to 20, the run starts with 7, 10 and 20.
        LuaText.Int(lua, id);
        // Commas go between values only: 83 values take 82 of them. Dropping a value together with
        // its comma would shift everything after it by one name.
        lua.Append(',');
        LuaText.Int(lua, base_hp_min);
        lua.Append(',');
        LuaText.Int(lua, base_hp_max);
        lua.Append(',');
        LuaText.Int(lua, base_atk_min);
        lua.Append(',');
        LuaText.Int(lua, base_atk_max);
        lua.Append(',');
        LuaText.Int(lua, base_def_min);
        lua.Append(',');
        LuaText.Int(lua, base_def_max);
        lua.Append(',');
        LuaText.Int(lua, base_hit_min);
        lua.Append(',');
        LuaText.Int(lua, base_hit_max);
        lua.Append(',');
        LuaText.Int(lua, base_mis_min);
        lua.Append(',');
        LuaText.Int(lua, base_mis_max);
        lua.Append(',');
        LuaText.Int(lua, base_crt_min);
        lua.Append(',');
        LuaText.Int(lua, base_crt_max);
        lua.Append(',');
        LuaText.Int(lua, base_rcrt_min);
        lua.Append(',');
        LuaText.Int(lua, base_rcrt_max);
        lua.Append(',');
        // The 16th value, matching 'hp_min' as the 16th name. Values equal to 0 are written like
        // any other, since leaving one out would break the match by position.
        LuaText.Int(lua, hp_min);
        lua.Append(',');
        LuaText.Int(lua, hp_max);
        lua.Append(',');
        LuaText.Int(lua, atk_min);
        lua.Append(',');
        LuaText.Int(lua, atk_max);
        lua.Append(',');
        LuaText.Int(lua, def_min);
        lua.Append(',');
        LuaText.Int(lua, def_max);
        lua.Append(',');
        LuaText.Int(lua, hit_min);
        lua.Append(',');
        LuaText.Int(lua, hit_max);
        lua.Append(',');
        LuaText.Int(lua, mis_min);
        lua.Append(',');
        LuaText.Int(lua, mis_max);
        lua.Append(',');
        LuaText.Int(lua, crt_min);
        lua.Append(',');
        LuaText.Int(lua, crt_max);
        lua.Append(',');
        LuaText.Int(lua, rcrt_min);
        lua.Append(',');
        LuaText.Int(lua, rcrt_max);
        lua.Append(',');
        LuaText.Int(lua, block_min);
        lua.Append(',');
        LuaText.Int(lua, block_max);
        lua.Append(',');
        LuaText.Int(lua, pcrt_min);
        lua.Append(',');
        LuaText.Int(lua, pcrt_max);
        lua.Append(',');
        LuaText.Int(lua, phy_min);
        lua.Append(',');
        LuaText.Int(lua, phy_max);
        lua.Append(',');
        LuaText.Int(lua, rphy_min);
        lua.Append(',');
        LuaText.Int(lua, rphy_max);
        lua.Append(',');
        LuaText.Int(lua, critd_min);
        lua.Append(',');
        LuaText.Int(lua, critd_max);
        lua.Append(',');
        LuaText.Int(lua, rcritd_min);
        lua.Append(',');
        LuaText.Int(lua, rcritd_max);
        lua.Append(',');
        LuaText.Int(lua, pblock_min);
        lua.Append(',');
        LuaText.Int(lua, pblock_max);
        lua.Append(',');
        LuaText.Int(lua, str_min);
        lua.Append(',');
        LuaText.Int(lua, str_max);
        lua.Append(',');
        LuaText.Int(lua, broke_min);
        lua.Append(',');
        LuaText.Int(lua, broke_max);
        lua.Append(',');
        // The 48th value; as in LuaKeys, the later base_ pairs stand here between broke and
        // unblock, not next to the first seven.
        LuaText.Int(lua, base_block_min);
        lua.Append(',');
        LuaText.Int(lua, base_block_max);
        lua.Append(',');
        LuaText.Int(lua, base_unblock_min);
        lua.Append(',');
        LuaText.Int(lua, base_unblock_max);
        lua.Append(',');
        LuaText.Int(lua, base_spd_min);
        lua.Append(',');
        LuaText.Int(lua, base_spd_max);
        lua.Append(',');
        LuaText.Int(lua, base_atkspd_min);
        lua.Append(',');
        LuaText.Int(lua, base_atkspd_max);
        lua.Append(',');
        LuaText.Int(lua, unblock_min);
        lua.Append(',');
        LuaText.Int(lua, unblock_max);
        lua.Append(',');
        LuaText.Int(lua, rcon_min);
        lua.Append(',');
        LuaText.Int(lua, rcon_max);
        lua.Append(',');
        LuaText.Int(lua, cure_min);
        lua.Append(',');
        LuaText.Int(lua, cure_max);
        lua.Append(',');
        LuaText.Int(lua, rcure_min);
        lua.Append(',');
        LuaText.Int(lua, rcure_max);
        lua.Append(',');
        LuaText.Int(lua, blo_min);
        lua.Append(',');
        LuaText.Int(lua, blo_max);
        lua.Append(',');
        LuaText.Int(lua, vam_min);
        lua.Append(',');
        LuaText.Int(lua, vam_max);
        lua.Append(',');
        LuaText.Int(lua, bevam_min);
        lua.Append(',');
        LuaText.Int(lua, bevam_max);
        lua.Append(',');
        LuaText.Int(lua, ene_min);
        lua.Append(',');
        LuaText.Int(lua, ene_max);
        lua.Append(',');
        LuaText.Int(lua, unstr_min);
        lua.Append(',');
        LuaText.Int(lua, unstr_max);
        lua.Append(',');
        LuaText.Int(lua, php_min);
        lua.Append(',');
        LuaText.Int(lua, php_max);
        lua.Append(',');
        LuaText.Int(lua, patk_min);
        lua.Append(',');
        LuaText.Int(lua, patk_max);
        lua.Append(',');
        LuaText.Int(lua, pdef_min);
        lua.Append(',');
        LuaText.Int(lua, pdef_max);
        lua.Append(',');
        LuaText.Int(lua, spd_min);
        lua.Append(',');
        LuaText.Int(lua, spd_max);
        lua.Append(',');
        LuaText.Int(lua, atkspd_min);
        lua.Append(',');
        // The 83rd and last value gets no comma after it, so a column added at the end needs a
        // comma appended before its own value.
        LuaText.Int(lua, atkspd_max);
    }
}
