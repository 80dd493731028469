/*
 * Fills the tables of the holder and derives its lookup indexes. LoadTables reads one table after
 * another through Load, which puts an empty table in place of one the resource manager does not
 * give, and then calls BuildIndexes. That step replaces the index collections with new ones
 * grouped from the tables held at that moment, so a table set later shows up in them only after
 * another run. The name index also has a second way in: GetItemDataByName rebuilds it when
 * ItemData has become another object.
 */
using Engine;

namespace Vossa.Data;

public partial class GameDatas
{
    // Pass kinds that make up the normal and the hard line.
    internal const int NormalPassType = 1;
    internal const int HardPassType = 5;

    // Drop rows from this id on belong to a box: box type = id / 100.
    internal const int FirstBoxDropId = 1000;

    /// <summary>
    /// One shared object stands for the content of a table without data: the property initializers
    /// and Load both parse it, so nothing may add members to it.
    /// </summary>
    private static readonly JsonValue EmptyAsset = JsonValue.NewObject();

    // Item types that count as weapons in the opening and display orders.
    private static bool IsWeaponType(int type) =>
        type == ItemTypeConstVal.BASE_MAIN_WEAPON || type == ItemTypeConstVal.SUB_WEAPON || type == ItemTypeConstVal.PET;

    /// <summary>Every table the holder carries, read through the resource manager, then the indexes.</summary>
    internal void LoadTables(ResMgr resMgr)
    {
        // The loads do not depend on each other and may stand in any order; only BuildIndexes has
        // to follow them, since it reads the tables through these properties.
        PassData = Load<Pass>(resMgr);
        WaveData = Load<Wave>(resMgr);
        DropData = Load<Drop>(resMgr);
        SceneDate = Load<Scene>(resMgr);
        ItemData = Load<Item>(resMgr);
        GeneralConfigData = Load<GeneralConfig>(resMgr);
        SkillData = Load<Skill>(resMgr);
        QuestData = Load<Quest>(resMgr);
        EffectData = Load<Effect>(resMgr);
        NewbieGuideData = Load<NewbieGuide>(resMgr);
        ShopConfig = Load<Shop>(resMgr);
        ShopDataConfig = Load<Shop_data>(resMgr);
        HeroDataConfig = Load<Hero_data>(resMgr);
        GunDataConfig = Load<Guns_data>(resMgr);
        SupportDataConfig = Load<Support_data>(resMgr);
        GunPassDataConfig = Load<GunsPass_data>(resMgr);
        GunSecondPassDataConfig = Load<GunsSecond_data>(resMgr);
        SkillDataConfig = Load<Skill_data>(resMgr);
        FallBoxDataConfig = Load<FallBox_data>(resMgr);
        PassSpecialCfg = Load<PassSpecial_data>(resMgr);
        GunSubDataConfig = Load<GunsSub_data>(resMgr);
        GoldParamsConfig = Load<Gold_params>(resMgr);
        CampResDropParamsConfig = Load<CampResDrop_params>(resMgr);
        CampNpcConfig = Load<CampNpc>(resMgr);
        CampTasksConfig = Load<CampTasks>(resMgr);
        CampShopConfig = Load<CampShop>(resMgr);
        CampRecycleConfig = Load<CampRecycle>(resMgr);
        PassBranchConfig = Load<PassBranch>(resMgr);
        DialogueConfig = Load<Dialogue>(resMgr);
        CampStepConfig = Load<CampStep>(resMgr);
        CampBuffConfig = Load<CampBuff>(resMgr);
        CampBuffDataConfig = Load<CampBuff_data>(resMgr);
        CampBadgeConfig = Load<CampBadge>(resMgr);
        CampAchievement = Load<CampAchievement>(resMgr);
        GunsStepUpConfig = Load<GunsStepUp>(resMgr);
        CampStoryConfig = Load<CampStory>(resMgr);
        SkillStepUpConfig = Load<SkillStepUp>(resMgr);
        ShopGamingConfig = Load<Shop_gaming>(resMgr);
        CampSkillConfig = Load<CampSkill>(resMgr);
        ShopGamingDataConfig = Load<Shop_gaming_data>(resMgr);
        BuildIndexes();
    }

    /// <summary>Builds every derived index from the tables now held; run once after the tables are set.</summary>
    internal void BuildIndexes()
    {
        BuildPassIndexes();
        BuildItemIndexes();

        // TryAdd keeps the first skill of a location, so the order of the rows decides between two
        // skills that share one.
        SkillLocationMapData = new Dictionary<int, SkillItem>();
        foreach (var skill in SkillData.items) SkillLocationMapData.TryAdd(skill.location, skill);

        QuestTypeMapData = new Dictionary<int, List<QuestItem>>();
        ConditionTypeQuestMapData = new Dictionary<int, List<QuestItem>>();
        foreach (var quest in QuestData.items)
        {
            AddTo(QuestTypeMapData, quest.type, quest);
            // Only the first number of the condition serves as the key, cast to int. A quest with
            // a null or empty condition is found by its type alone.
            if (quest.condition is { Length: > 0 } condition) AddTo(ConditionTypeQuestMapData, (int)condition[0], quest);
        }

        CampTasksKindMap = new Dictionary<int, List<CampTasksItem>>();
        CampTaskConditonMap = new Dictionary<int, List<CampTasksItem>>();
        foreach (var task in CampTasksConfig.items)
        {
            AddTo(CampTasksKindMap, task.kind, task);
            if (task.taskCondition is { Length: > 0 } condition) AddTo(CampTaskConditonMap, (int)condition[0], task);
        }

        NotFreshNpcList = CampNpcConfig.items.Where(npc => npc.notFresh == 1).ToList();
        // The three lists keep the order of the configuration cells; GetCampLevel reads NpcMax as
        // pairs, so that order carries meaning.
        NpcMax = ConfigInts(GeneralConfigConstVal.CAMP_MAX_NUM);
        NpcShowMax = ConfigInts(GeneralConfigConstVal.CAMP_MAX_SHOW_NUM);
        NpcTaskMax = ConfigInts(GeneralConfigConstVal.CAMP_MAX_TASK_NUM);

        BuildBoxDrops();
        // LoadChargeTypeMap adds to a map that is already there, so the old one is dropped first;
        // otherwise a second run would list each shop row twice. With an empty shop table the map
        // stays null.
        ShopTypeMapData = null;
        LoadChargeTypeMap();
        LoadNoShowWeapon();
        LoadFontMap();
    }

    /// <summary>
    /// Finds the id range and the steps of both lines in one pass over the table. Normal passes 1,
    /// 2, 3 in scene 7 and 4, 5 in scene 8 give the range 1 to 5 and PassStep [3, 5]. A line
    /// without passes keeps its minimum above its maximum and gets an empty step list.
    /// </summary>
    private void BuildPassIndexes()
    {
        m_MinNormalId = m_MinHardId = int.MaxValue;
        m_MaxNormalId = m_MaxHardId = int.MinValue;
        // A step is the run of passes of one scene; it ends at the highest pass id of that scene.
        var normalSteps = new Dictionary<int, int>();
        var hardSteps = new Dictionary<int, int>();
        foreach (var pass in PassData.items)
        {
            if (pass.passType == NormalPassType)
            {
                m_MinNormalId = Math.Min(m_MinNormalId, pass.id);
                m_MaxNormalId = Math.Max(m_MaxNormalId, pass.id);
                // A scene not met yet counts as int.MinValue, so its first pass is taken whatever
                // its id, and the rows need not be sorted.
                normalSteps[pass.sceneID] = Math.Max(normalSteps.GetValueOrDefault(pass.sceneID, int.MinValue), pass.id);
            }
            else if (pass.passType == HardPassType)
            {
                m_MinHardId = Math.Min(m_MinHardId, pass.id);
                m_MaxHardId = Math.Max(m_MaxHardId, pass.id);
                hardSteps[pass.sceneID] = Math.Max(hardSteps.GetValueOrDefault(pass.sceneID, int.MinValue), pass.id);
            }
        }
        // Steps are ordered by their last pass id, not by scene id, and the scene id itself is not
        // kept.
        PassStep = normalSteps.Values.Order().ToList();
        HardPassStep = hardSteps.Values.Order().ToList();
    }

    private void BuildItemIndexes()
    {
        // The key is showtype, the same field that IsWeaponType is asked about below.
        ItemTypeMapData = new Dictionary<int, List<ItemItem>>();
        foreach (var item in ItemData.items) AddTo(ItemTypeMapData, item.showtype, item);
        BuildItemNameIndex();

        // Stable ordering: items with the same order key keep their stored (id) order.
        var weapons = ItemData.items
            .Where(item => IsWeaponType(item.showtype))
            .OrderBy(item => item.showorder)
            .ToList();
        OpenOrderGun = new Dictionary<float, List<ItemItem>>();
        ShowOrderGun = new Dictionary<int, List<ItemItem>>();
        foreach (var weapon in weapons)
        {
            // The weapons are already sorted by showorder, so each list made here keeps that
            // order. A weapon without an open condition is left out of this map but still enters
            // ShowOrderGun.
            if (weapon.opencondition is { Length: > 0 } open) AddTo(OpenOrderGun, open[0], weapon);
            AddTo(ShowOrderGun, weapon.showtype, weapon);
        }
    }

    /// <summary>
    /// Called from BuildItemIndexes and, on demand, from GetItemDataByName. Rows without a name are
    /// skipped because a dictionary refuses a null key, and the first row of a repeated name wins.
    /// </summary>
    private void BuildItemNameIndex()
    {
        ItemNameMapData = new Dictionary<string, ItemItem>(StringComparer.Ordinal);
        foreach (var item in ItemData.items)
        {
            if (item.name != null) ItemNameMapData.TryAdd(item.name, item);
        }
        // Remembers which table object the index was built from; GetItemDataByName compares this
        // reference to see whether the index still belongs to ItemData.
        nameIndexOf = ItemData;
    }

    // Box drop rows: the first row of a box holds the bucket weights in `rate`; every row's
    // `prop` holds an item id followed by the lowest and highest amount of each bucket.
    private void BuildBoxDrops()
    {
        BoxDropTypeMap = new Dictionary<int, List<int>>();
        BoxDropRandomMap = new Dictionary<int, List<int>>();
        foreach (var drop in DropData.items)
        {
            if (drop.id < FirstBoxDropId) continue;
            // Integer division groups a hundred ids per box: rows 1000 to 1099 go to type 10, and
            // row 2003 to type 20.
            AddTo(BoxDropTypeMap, drop.id / 100, drop.id);
            var numbers = new List<int>();
            foreach (var text in drop.prop ?? Array.Empty<string>())
            {
                if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
                {
                    // The meaning of a number hangs on its position, so one unreadable text
                    // discards the whole list instead of shifting the rest. The row id stays in
                    // BoxDropTypeMap, so a reader must expect no entry for it in BoxDropRandomMap.
                    // A null prop, by contrast, is stored as an empty list.
                    numbers = null;
                    break;
                }
                numbers.Add(n);
            }
            if (numbers != null) BoxDropRandomMap[drop.id] = numbers;
        }
    }

    /// <summary>
    /// Asks for the table by the asset name its own type declares. A null answer is logged once at
    /// most here and turned into an empty table, so one absent file does not stop the remaining
    /// loads.
    /// </summary>
    private static T Load<T>(ResMgr resMgr) where T : class, IDataAsset<T>
    {
        var table = resMgr.LoadGameData<T>(T.AssetName);
        if (table != null) return table;
        // A damaged file has been named already; one that is not there is named here.
        if (!ResMgr.DataReportedDamaged(T.AssetName))
            Log.Error("data table " + T.AssetName + " (" + ResMgr.BuiltInDataFile(T.AssetName) + ") is missing; it reads as empty");
        return T.FromJson(EmptyAsset);
    }
}
