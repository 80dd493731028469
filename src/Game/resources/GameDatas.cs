/*
 * Keeps the game's data tables in memory and answers questions about them. Property initializers
 * first give each table an empty content; the constructor then opens the data bundle, has
 * LoadTables read the tables and build the indexes, and hands the clock tolerance to DateTimeUtil.
 * Without a resource manager it stops before all that, so whoever fills the tables by hand must
 * call BuildIndexes before using the grouped maps. Lookups either read those indexes or scan a
 * table directly, and small helpers for parsing, grouping and text filling serve the other parts
 * of the class too.
 */
using System.Globalization;

namespace Vossa.Data;

/// <summary>
/// Holder of the engine-asset data tables, their derived indexes and the lookups built on them.
/// One exists per application; every table is loaded when it is created.
/// </summary>
[GameService]
public partial class GameDatas
{
    /// <summary>
    /// The bounds start inverted, so the first pass replaces both and a minimum above its maximum
    /// means that the line has no passes. BuildPassIndexes resets them to these same values.
    /// </summary>
    public int m_MinNormalId = int.MaxValue;
    public int m_MaxNormalId = int.MinValue;
    public int m_MinHardId = int.MaxValue;
    public int m_MaxHardId = int.MinValue;

    /// <summary>
    /// Tables start as empty objects rather than null, so a holder made without a resource manager
    /// can be queried and filled without null checks on the table itself.
    /// </summary>
    public Pass PassData { get; set; } = Pass.FromJson(EmptyAsset);
    public Wave WaveData { get; set; } = Wave.FromJson(EmptyAsset);
    public Drop DropData { get; set; } = Drop.FromJson(EmptyAsset);
    public Scene SceneDate { get; set; } = Scene.FromJson(EmptyAsset);
    public Item ItemData { get; set; } = Item.FromJson(EmptyAsset);
    public Dictionary<int, List<ItemItem>> ItemTypeMapData { get; set; } = new();
    public Dictionary<string, ItemItem> ItemNameMapData { get; private set; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the index is first built. As ItemData is then a different reference, the first
    /// lookup by name builds the index even if BuildIndexes has not run.
    /// </summary>
    private Item? nameIndexOf;
    public GeneralConfig GeneralConfigData { get; set; } = GeneralConfig.FromJson(EmptyAsset);
    public Skill SkillData { get; set; } = Skill.FromJson(EmptyAsset);
    public Dictionary<int, SkillItem> SkillLocationMapData { get; set; } = new();
    public Quest QuestData { get; set; } = Quest.FromJson(EmptyAsset);
    public Dictionary<int, List<QuestItem>> ConditionTypeQuestMapData { get; set; } = new();
    public Dictionary<int, List<QuestItem>> QuestTypeMapData { get; set; } = new();
    public Effect EffectData { get; set; } = Effect.FromJson(EmptyAsset);
    public NewbieGuide NewbieGuideData { get; set; } = NewbieGuide.FromJson(EmptyAsset);
    public Shop ShopConfig { get; set; } = Shop.FromJson(EmptyAsset);
    public Shop_data ShopDataConfig { get; set; } = Shop_data.FromJson(EmptyAsset);
    /// <summary>
    /// Null means that no shop row has been grouped yet, which also holds after loading an empty
    /// shop table, so readers have to check for it.
    /// </summary>
    public Dictionary<int, List<ShopItem>>? ShopTypeMapData { get; set; }
    public Hero_data HeroDataConfig { get; set; } = Hero_data.FromJson(EmptyAsset);
    public Guns_data GunDataConfig { get; set; } = Guns_data.FromJson(EmptyAsset);
    public Support_data SupportDataConfig { get; set; } = Support_data.FromJson(EmptyAsset);
    public GunsPass_data GunPassDataConfig { get; set; } = GunsPass_data.FromJson(EmptyAsset);
    public GunsSecond_data GunSecondPassDataConfig { get; set; } = GunsSecond_data.FromJson(EmptyAsset);
    public Skill_data SkillDataConfig { get; set; } = Skill_data.FromJson(EmptyAsset);
    public List<int> PassStep { get; set; } = new();
    public List<int> HardPassStep { get; set; } = new();
    public FallBox_data FallBoxDataConfig { get; set; } = FallBox_data.FromJson(EmptyAsset);
    public PassSpecial_data PassSpecialCfg { get; set; } = PassSpecial_data.FromJson(EmptyAsset);
    public Dictionary<float, List<ItemItem>> OpenOrderGun { get; set; } = new();
    public Dictionary<int, List<ItemItem>> ShowOrderGun { get; set; } = new();
    public GunsSub_data GunSubDataConfig { get; set; } = GunsSub_data.FromJson(EmptyAsset);

    public int m_ADBox = 20;
    public int m_MDTBox = 21;

    /// <summary>
    /// The two box maps are read one after the other: BoxDropTypeMap leads from a box type to its
    /// drop row ids, and this one from a row id to the numbers parsed from its prop.
    /// </summary>
    public Dictionary<int, List<int>> BoxDropRandomMap { get; set; } = new();
    public Dictionary<int, List<int>> BoxDropTypeMap { get; set; } = new();
    public Gold_params GoldParamsConfig { get; set; } = Gold_params.FromJson(EmptyAsset);
    public CampResDrop_params CampResDropParamsConfig { get; set; } = CampResDrop_params.FromJson(EmptyAsset);

    /// <summary>
    /// Pattern for a number of one digit, used by TwoDigits: 7 becomes "07".
    /// </summary>
    public string m_TimeFormat = "0{0}";

    public CampNpc CampNpcConfig { get; set; } = CampNpc.FromJson(EmptyAsset);
    public List<CampNpcItem> NotFreshNpcList { get; set; } = new();
    public CampTasks CampTasksConfig { get; set; } = CampTasks.FromJson(EmptyAsset);
    public Dictionary<int, List<CampTasksItem>> CampTaskConditonMap { get; set; } = new();
    public Dictionary<int, List<CampTasksItem>> CampTasksKindMap { get; set; } = new();
    public List<int> NpcMax { get; set; } = new();
    public List<int> NpcShowMax { get; set; } = new();
    public List<int> NpcTaskMax { get; set; } = new();
    public CampShop CampShopConfig { get; set; } = CampShop.FromJson(EmptyAsset);
    public CampRecycle CampRecycleConfig { get; set; } = CampRecycle.FromJson(EmptyAsset);
    public PassBranch PassBranchConfig { get; set; } = PassBranch.FromJson(EmptyAsset);
    public Dialogue DialogueConfig { get; set; } = Dialogue.FromJson(EmptyAsset);
    public CampStep CampStepConfig { get; set; } = CampStep.FromJson(EmptyAsset);
    public CampBuff CampBuffConfig { get; set; } = CampBuff.FromJson(EmptyAsset);
    public CampBuff_data CampBuffDataConfig { get; set; } = CampBuff_data.FromJson(EmptyAsset);
    public CampBadge CampBadgeConfig { get; set; } = CampBadge.FromJson(EmptyAsset);
    public CampAchievement CampAchievement { get; set; } = CampAchievement.FromJson(EmptyAsset);
    public GunsStepUp GunsStepUpConfig { get; set; } = GunsStepUp.FromJson(EmptyAsset);
    public CampStory CampStoryConfig { get; set; } = CampStory.FromJson(EmptyAsset);
    public SkillStepUp SkillStepUpConfig { get; set; } = SkillStepUp.FromJson(EmptyAsset);
    public Shop_gaming ShopGamingConfig { get; set; } = Shop_gaming.FromJson(EmptyAsset);
    public CampSkill CampSkillConfig { get; set; } = CampSkill.FromJson(EmptyAsset);
    public Shop_gaming_data ShopGamingDataConfig { get; set; } = Shop_gaming_data.FromJson(EmptyAsset);
    public HashSet<int> NoShowWeaponSet { get; set; } = new();
    /// <summary>
    /// Prices already looked up, by chip id, filled by GetWpnChipToDiamond. BuildIndexes does not
    /// clear it, so an entry outlasts a change of GeneralConfigData.
    /// </summary>
    public Dictionary<int, double> WpnChipPrice { get; set; }

    // Tables made before or without the application's resource manager (filled row by row) start empty.
    public GameDatas() : this(GameContext.Current.Find<ResMgr>())
    {
    }

    /// <summary>Loads every table through the given resource manager; with none, the tables stay empty.</summary>
    internal GameDatas(ResMgr? resMgr)
    {
        WpnChipPrice = new Dictionary<int, double>();
        Logger.Log("start  InitData 111");
        // Leaving here also keeps a holder that is filled by hand from replacing the clock
        // tolerance reader set below.
        if (resMgr == null) return;
        // A downloaded data bundle is opened (when it is valid) before the tables are read, so
        // the data fetched on an earlier start is the data in use.
        resMgr.InitBundleData();
        LoadTables(resMgr);
        // The method is handed over, not its result, so the tolerance is read from the
        // configuration held at the time of each call.
        DateTimeUtil.WebTimeErrorHoursReader = WebTimeErrorHours;
        resMgr.DataLoadedEnded();
    }

    /// <summary>
    /// The allowed clock difference in hours. A missing or unreadable value counts as 0, so the clock
    /// check can only grow stricter, never answer that a wrong clock is right.
    /// </summary>
    internal double WebTimeErrorHours()
    {
        var text = GeneralConfigData.Get(GeneralConfigConstVal.WEB_TIME_ERROR_HOURS)?.content;
        // TryParse answers false for null text, which covers a missing row. The IsFinite test is
        // needed because "NaN" and "Infinity" parse successfully; they count as 0 too.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && double.IsFinite(hours) ? hours : 0;
    }

    /// <summary>
    /// Searches a flat list of id and price pairs. With contents "101", "2.5", "102", "4" and id
    /// 102, the first pair is passed over and the second gives 4, which is cached. A failed search
    /// is not cached: it logs an error and returns 0 on each call.
    /// </summary>
    public double GetWpnChipToDiamond(int id)
    {
        if (WpnChipPrice.TryGetValue(id, out var cached)) return cached;
        var prices = GeneralConfigData.Get(GeneralConfigConstVal.WEAPON_CHIPTO_DIAMOND)?.contents;
        if (prices != null)
        {
            // Testing i + 1 keeps the price cell inside the array, so a last id without a price is
            // ignored.
            for (var i = 0; i + 1 < prices.Length; i += 2)
            {
                if (!int.TryParse(prices[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var chip) || chip != id) continue;
                // An unreadable id only skips its pair, but an unreadable price for the wanted id
                // ends the search, and a later pair with the same id is not tried.
                if (!double.TryParse(prices[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var price)) break;
                WpnChipPrice[id] = price;
                return price;
            }
        }
        Engine.Log.Error("未找到合适的价格 " + id.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>
    /// NpcMax holds a lower bound and an exclusive upper bound per level. With [1, 5, 5, 10], 0 and
    /// 3 give level 1, 5 gives level 2, and 10 lies past the last range and gives the highest
    /// level, 2. The ranges must join up, because a number in a gap also falls through to the
    /// highest level. An empty list gives 0.
    /// </summary>
    public int GetCampLevel(int npcNum)
    {
        var n = NpcMax.Count;
        var levels = n / 2;
        for (var i = 0; i < n - 1; i += 2)
        {
            if (i == 0 && npcNum < NpcMax[0]) return 1;
            if (NpcMax[i] <= npcNum && npcNum < NpcMax[i + 1]) return Math.Min(i / 2 + 1, levels);
        }
        return levels;
    }

    /// <summary>
    /// Scans the rows in order and returns the first whose id matches exactly, case included, or
    /// null when none does.
    /// </summary>
    public CampBuffItem? GetCampBuffById(string id)
    {
        foreach (var row in CampBuffConfig.items)
        {
            if (string.Equals(row.id, id, StringComparison.Ordinal)) return row;
        }
        return null;
    }

    /// <summary>The item row of a name (the first of that name), from an index kept in step with <see cref="ItemData"/>.</summary>
    public ItemItem? GetItemDataByName(string name)
    {
        // The comparison is by reference: setting a new ItemData triggers a rebuild, while rows
        // changed inside the same table object do not.
        if (!ReferenceEquals(nameIndexOf, ItemData)) BuildItemNameIndex();
        return ItemNameMapData.GetValueOrDefault(name);
    }

    /// <summary>
    /// Adds to the present map instead of starting afresh, so a caller that repeats it must set
    /// ShopTypeMapData to null first, as BuildIndexes does.
    /// </summary>
    public void LoadChargeTypeMap()
    {
        foreach (var row in ShopConfig.items)
        {
            ShopTypeMapData ??= new Dictionary<int, List<ShopItem>>();
            AddTo(ShopTypeMapData, row.type, row);
        }
    }

    /// <summary>Fills <see cref="NoShowWeaponSet"/> with the item ids the general configuration lists.</summary>
    public void LoadNoShowWeapon()
    {
        // A new set replaces the old one, so repeated calls do not pile up ids. With no
        // configuration row the set is empty and hides nothing.
        NoShowWeaponSet = new HashSet<int>(ConfigInts(GeneralConfigConstVal.NO_SHOW_WEAPON));
    }

    private static string Fill(string pattern, params string[] values)
    {
        // Plain replacement: a tips text with a stray brace must not stop the screen that shows it.
        for (var i = 0; i < values.Length; i++) pattern = pattern.Replace("{" + i + "}", values[i], StringComparison.Ordinal);
        return pattern;
    }

    /// <summary>
    /// The cast drops any fraction; the time text passes whole numbers that it has already rounded
    /// down.
    /// </summary>
    private static string Number(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The limit is 9 because 10 already has two digits: 9 gives "09" and 10 gives "10".
    /// </summary>
    private string TwoDigits(double value) => value > 9 ? Number(value) : Fill(m_TimeFormat, Number(value));

    /// <summary>
    /// Reads a configuration row as whole numbers; a missing row gives an empty list, never null.
    /// Unreadable texts are left out, so "10", "x", "20" becomes [10, 20] and later numbers move
    /// up. Lists read by position, such as NpcMax, therefore need every cell readable.
    /// </summary>
    private List<int> ConfigInts(string key)
    {
        var list = new List<int>();
        var contents = GeneralConfigData.Get(key)?.contents;
        if (contents == null) return list;
        foreach (var text in contents)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) list.Add(n);
        }
        return list;
    }

    /// <summary>
    /// Creates the list at the first row of a key, so a key in the map has at least one row. Rows
    /// keep the order in which they are added, and repeats are kept.
    /// </summary>
    private static void AddTo<TKey, TRow>(Dictionary<TKey, List<TRow>> map, TKey key, TRow row) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<TRow>();
            map[key] = list;
        }
        list.Add(row);
    }
}
