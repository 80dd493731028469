/*
 * Drives the start-up tables from one fixed list, in two separate passes. LoadTabels registers
 * each entry with ExcelManager and starts the loads; each finished load leaves ExcelManager's
 * queue, and the one that empties it leads to OnLoadFinish, which runs the stored callback.
 * RunTabels then walks the same list and sends Lua text to the scripts. It neither waits for the
 * loads nor checks them, so the caller has to keep that order. The list is shared by the whole
 * process, while the callback and current file name are looked up through the current game
 * context.
 */
using Engine;
using Vossa;

/// <summary>The fixed list of tables the game loads at start, their load and their export to Lua.</summary>
public static partial class ConfigReader
{
    /// <summary>
    /// One table of the start-up list: its name (also its file name), its reader and its Lua export;
    /// <paramref name="ToLua"/> false for a table only the local gate reads, which the scripts never get.
    /// </summary>
    public readonly record struct Table(string Name, ReadData Read, Func<string> CreateLuaTable, bool ToLua = true);

    /// <summary>Registration and export order.</summary>
    public static readonly IReadOnlyList<Table> Tables =
    [
        new("Appearance", Config.Appearance.ReadData, Config.Appearance.CreateLuaTable),
        new("Attribute", Config.Attribute.ReadData, Config.Attribute.CreateLuaTable),
        new("AttributeGlobal", Vossa.Configuration.FormulaTuning.ReadTable, Config.AttributeGlobal.CreateLuaTable),
        new("CommonConfig", Config.CommonConfig.ReadData, Config.CommonConfig.CreateLuaTable),
        new("CreateRole", Config.CreateRole.ReadData, Config.CreateRole.CreateLuaTable),
        new("DropBox", Config.DropBox.ReadData, Config.DropBox.CreateLuaTable),
        new("Drop", Config.Drop.ReadData, Config.Drop.CreateLuaTable),
        new("EquipBaseAttrParm", Config.EquipBaseAttrParm.ReadData, Config.EquipBaseAttrParm.CreateLuaTable),
        new("EquipAttrParm", Config.EquipAttrParm.ReadData, Config.EquipAttrParm.CreateLuaTable),
        new("EquipEnhanceCost", Config.EquipEnhanceCost.ReadData, Config.EquipEnhanceCost.CreateLuaTable),
        new("EquipDecompose1", Config.EquipDecompose1.ReadData, Config.EquipDecompose1.CreateLuaTable),
        new("EquipDecompose2", Config.EquipDecompose2.ReadData, Config.EquipDecompose2.CreateLuaTable),
        new("FunctionOpen", Config.FunctionOpen.ReadData, Config.FunctionOpen.CreateLuaTable),
        new("ItemType", Config.ItemType.ReadData, Config.ItemType.CreateLuaTable),
        new("Item", Config.Item.ReadData, Config.Item.CreateLuaTable),
        new("ItemEquip", Config.ItemEquip.ReadData, Config.ItemEquip.CreateLuaTable),
        new("EquipQuality", Config.EquipQuality.ReadData, Config.EquipQuality.CreateLuaTable),
        new("EquipAttr", Config.EquipAttr.ReadData, Config.EquipAttr.CreateLuaTable),
        new("EquipTypeParm", Config.EquipTypeParm.ReadData, Config.EquipTypeParm.CreateLuaTable),
        new("Level", Config.Level.ReadData, Config.Level.CreateLuaTable),
        new("Mail", Config.Mail.ReadData, Config.Mail.CreateLuaTable),
        new("World", Config.World.ReadData, Config.World.CreateLuaTable),
        new("Island", Config.Island.ReadData, Config.Island.CreateLuaTable),
        new("IslandObj", Config.IslandObj.ReadData, Config.IslandObj.CreateLuaTable),
        new("IslandTemplate", Config.IslandTemplate.ReadData, Config.IslandTemplate.CreateLuaTable),
        new("Prefab", Config.Prefab.ReadData, Config.Prefab.CreateLuaTable),
        new("MonsterS", Config.MonsterS.ReadData, Config.MonsterS.CreateLuaTable),
        new("Monster", Config.Monster.ReadData, Config.Monster.CreateLuaTable),
        new("MonsterPro", Config.MonsterPro.ReadData, Config.MonsterPro.CreateLuaTable),
        new("MonsterAct", Config.MonsterAct.ReadData, Config.MonsterAct.CreateLuaTable),
        new("MonsterAi", Config.MonsterAi.ReadData, Config.MonsterAi.CreateLuaTable),
        new("Model", Config.Model.ReadData, Config.Model.CreateLuaTable),
        new("RedDotUI", Config.RedDotUI.ReadData, Config.RedDotUI.CreateLuaTable),
        new("RedDotTrigger", Config.RedDotTrigger.ReadData, Config.RedDotTrigger.CreateLuaTable),
        new("Fx", Config.Fx.ReadData, Config.Fx.CreateLuaTable),
        new("Sound", Config.Sound.ReadData, Config.Sound.CreateLuaTable),
        new("Skill", Config.Skill.ReadData, Config.Skill.CreateLuaTable),
        new("Target", Config.Target.ReadData, Config.Target.CreateLuaTable),
        new("Damage", Config.Damage.ReadData, Config.Damage.CreateLuaTable),
        new("MissileBox", Config.MissileBox.ReadData, Config.MissileBox.CreateLuaTable),
        new("Missile", Config.Missile.ReadData, Config.Missile.CreateLuaTable),
        new("Buff", Config.Buff.ReadData, Config.Buff.CreateLuaTable),
        new("Effect", Config.Effect.ReadData, Config.Effect.CreateLuaTable),
        new("SoulPower", Config.SoulPower.ReadData, Config.SoulPower.CreateLuaTable),
        new("SoulPowerGroup", Config.SoulPowerGroup.ReadData, Config.SoulPowerGroup.CreateLuaTable),
        new("SoulPowerUp", Config.SoulPowerUp.ReadData, Config.SoulPowerUp.CreateLuaTable),
        new("TabGroup", Config.TabGroup.ReadData, Config.TabGroup.CreateLuaTable),
        new("Tips", Config.Tips.ReadData, Config.Tips.CreateLuaTable),
        new("VossaServerConfig", Config.VossaServerConfig.ReadData, Config.VossaServerConfig.CreateLuaTable, ToLua: false),
        new("Dropchild", Config.Dropchild.ReadData, Config.Dropchild.CreateLuaTable, ToLua: false),
    ];

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ConfigLoadCallBack? _pCallback
    {
        // Looked up at the time of the call, so the game that is current when the last load
        // finishes decides whose callback runs.
        get => GameContext.Current.Get<Reading>().Callback;
        // Setting this while loads are pending replaces the callback they will end in, since it is
        // read only at the finish.
        set => GameContext.Current.Get<Reading>().Callback = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static string szCurrentReadFile
    {
        get => GameContext.Current.Get<Reading>().CurrentFile;
        set => GameContext.Current.Get<Reading>().CurrentFile = value;
    }

    /// <summary>
    /// Keeps the mutable state out of static fields, so games with different contexts do not
    /// overwrite each other's callback.
    /// </summary>
    private sealed class Reading
    {
        /// <summary>
        /// Not cleared after a load: if tables are queued again later, emptying the queue calls it
        /// once more.
        /// </summary>
        public ConfigLoadCallBack? Callback;
        /// <summary>
        /// Starts as empty text, so a read before any assignment gives "" and not null.
        /// </summary>
        public string CurrentFile = "";
    }

    /// <summary>
    /// May return with files still pending, or run the callback before it returns if every file is
    /// already in. A table whose file is missing or damaged also counts as handled, so the callback
    /// does not promise that every table has rows.
    /// </summary>
    public static void LoadTabels(ConfigLoadCallBack callback)
    {
        // Must come before LoadAll, which can finish the last table, and so call back, inside its
        // own call.
        _pCallback = callback;
        // Everything is registered before anything loads, because an empty queue means done. If
        // Appearance were registered and loaded alone with its file already in, the queue would go
        // from 1 to 0 and the callback would run with 49 tables still to come. The name is the
        // queue's key, so a repeated name would replace the earlier loader.
        foreach (var table in Tables) ExcelManager.LoadExcel(table.Name, table.Read);
        ExcelManager.LoadAll();
    }

    /// <summary>
    /// Reached from ExcelManager only when removing a table empties the queue; without a callback
    /// it does nothing.
    /// </summary>
    public static void OnLoadFinish() => _pCallback?.Invoke();

    /// <summary>Hands every table to the Lua scripts, one chunk per table, in list order.</summary>
    public static void RunTabels()
    {
        // Follows the list and not the order in which files arrived, so the scripts get the chunks
        // in the same sequence on every start.
        foreach (var table in Tables)
        {
            // Tested before the text is built, so a withheld table costs nothing here: of the 50
            // entries the last two are skipped and 48 chunks are sent.
            if (table.ToLua) XLuaEvents.Send.EVENT_LUA_DOSTRING(table.CreateLuaTable());
        }
    }
}
