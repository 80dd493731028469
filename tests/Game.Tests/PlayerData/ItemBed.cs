/*
 * Runs the item code on a handful of known rows instead of the shipped tables. The constructor
 * fills the item, config, level and camp tables, builds their indexes and installs them with a
 * fresh message dispatcher in Global.gApp, so everything that reads that shared object sees them.
 * Listeners then copy selected messages into Messages. Derived tests change the player through
 * Grant and Spend, which hand the factory a new ItemDTO and return it, so that its result and
 * balance can be checked.
 */
using Game.Tests.Data;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

/// <summary>The player-data managers over small item, config, level and camp tables.</summary>
public abstract class ItemBed : SaveBed
{
    /// <summary>
    /// Item ids, which are not item types: Gold has id 1, but its row below gives it type 7, and
    /// the type picks the strategy.
    /// </summary>
    protected const int Gold = 1, Diamond = 2, Exp = 3, Energy = 4, Mdt = 5, Heart = 6;
    protected const int Ak47 = 1001, Howitzer = 2001, Uav = 3001, Chip = 4001, GreenChip = 4101;
    protected const int NpcBoy = 7001, NpcDrstrange = 7003, Award = 7501, Photo = 7502, Badge = 7503;
    protected const int Skin = 8001, Rescue = 8101, Fireworks = 8201, Special = 9006;

    /// <summary>
    /// Filled in order of dispatch, so Messages[^1] is the latest one.
    /// </summary>
    protected readonly List<(int Id, object?[] Args)> Messages = new();
    protected readonly GameDatas Datas = new((ResMgr?)null);

    protected ItemBed(params (string Key, string Value)[] config)
    {
        Datas.ItemData = DataFixtures.Table<Item>(string.Join(",", new[]
        {
            Row(Gold, "gold", 7), Row(Diamond, "diamond", 8), Row(Exp, "exp", 9), Row(Energy, "energy", 11), Row(Mdt, "mdt", 12),
            Row(Heart, "heart", 18), Row(Ak47, "weapon_ak47", 1), Row(Howitzer, "weapon_howitzer", 2), Row(Uav, "UAV", 15),
            Row(Chip, "weapon_ak47_chip", 13), Row(GreenChip, "green_chip", 19), Row(NpcBoy, "Npc_boy", 101),
            Row(NpcDrstrange, "Npc_drstrange", 101), Row(Award, "award", 100), Row(Photo, "photo", 102), Row(Badge, "badge", 103),
            Row(Skin, "skin_a", 105), Row(Rescue, "rescue", 104), Row(Fireworks, "fireworks", 107), Row(Special, "special", 6),
        }));
        // The table is searched by halving: keys in ordinal order.
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal) { ["EnergyLimit"] = "5", ["EnergyFreshSeconds"] = "300", ["EnergyFreshParams"] = "0" };
        // A pair from the derived class replaces the default of the same key or adds a row, and
        // the dictionary sorts it into place.
        foreach (var (key, value) in config) values[key] = value;
        // "a|b" becomes a _Contents list of two entries, and a value without a bar a list of one.
        // Values enter the JSON unescaped, so they must hold no quote or backslash.
        Datas.GeneralConfigData = DataFixtures.Table<GeneralConfig>(string.Join(",", values.Select(kv =>
            "{\"_Id\": \"" + kv.Key + "\", \"_Content\": \"" + kv.Value + "\", \"_Contents\": [" + string.Join(",", kv.Value.Split('|').Select(v => "\"" + v + "\"")) + "]}")));
        Datas.HeroDataConfig = DataFixtures.Table<Hero_data>("{\"_Level\": 1, \"_ExpRequire\": 100}, {\"_Level\": 2, \"_ExpRequire\": 400}, {\"_Level\": 3, \"_ExpRequire\": 900}");
        Datas.CampNpcConfig = DataFixtures.Table<CampNpc>("{\"_Id\": \"Npc_boy\", \"_NotFresh\": 1}, {\"_Id\": \"Npc_drstrange\", \"_NotFresh\": 0}");
        Datas.BuildIndexes();
        Global.gApp.gGameData = Datas;
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        // Each turn of the loop has its own id, so a listener records the id it was registered
        // for.
        foreach (var id in new[] { MsgIds.GoldChanged, MsgIds.EnergyChanged, MsgIds.DiamondChanged })
            Global.gApp.gMsgDispatcher.AddListener<double>(id, v => Messages.Add((id, [v])));
        Global.gApp.gMsgDispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (t, p) => Messages.Add((MsgIds.ShowGameTipsByIDAndParam, [t, p])));
        Global.gApp.gMsgDispatcher.AddListener<int>(MsgIds.ShowGameTipsByID, t => Messages.Add((MsgIds.ShowGameTipsByID, [t])));
        // A fixed offset keeps local times independent of the machine's own zone.
        PlayerEnv.Of(Context).Zone = TimeZoneInfo.CreateCustomTimeZone("test+8", TimeSpan.FromHours(8), "test+8", "test+8");
    }

    private static string Row(int id, string name, int type) =>
        "{\"_Id\": " + id + ", \"_Name\": \"" + name + "\", \"_Showtype\": " + type + ", \"_Gamename\": \"" + name + " name\"}";

    /// <summary>
    /// Looked up on each use, so it follows a set of managers made in the middle of a test.
    /// </summary>
    protected SystemMgr System => SystemMgr.Of(Context);

    protected GameItemFactory Factory => GameItemFactory.Of(Context);

    protected ItemDTO Grant(int id, double num)
    {
        var item = new ItemDTO(id, num, 1);
        Factory.AddItem(item);
        return item;
    }

    protected ItemDTO Spend(int id, double num)
    {
        var item = new ItemDTO(id, num, 1);
        Factory.ReduceItem(item);
        return item;
    }
}
