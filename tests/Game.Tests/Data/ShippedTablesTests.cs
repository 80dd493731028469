/*
 * Checks the shipped JSON tables by themselves and against each other. Readers maps a table name
 * to a function that parses the table and returns its keys; the file check and the key order check
 * both run from that map, so a new table must be entered there. The remaining tests load typed
 * tables or walk the raw JSON and follow ids to the rows they name. ReferencesResolve and the two
 * theories over raw columns collect their faults and assert once at the end, so one run reports
 * all broken references.
 */
using System.Globalization;
using Engine;
using Vossa.Data;

namespace Game.Tests.Data;

/// <summary>Every shipped data table loads, keeps its keys sorted and unique, and its references resolve.</summary>
public class ShippedTablesTests
{
    /// <summary>
    /// Keys serves rows with a number key and TextKeys rows with a text key. Each helper is tied to
    /// its kind of row by an interface constraint, and the order check picks its comparison from
    /// the type of the key it receives.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonValue, IReadOnlyList<object>>> Readers = new()
    {
        ["Appearance"] = j => Keys(Appearance.FromJson(j).items), ["CampAchievement"] = j => Keys(CampAchievement.FromJson(j).items),
        ["CampBadge"] = j => Keys(CampBadge.FromJson(j).items), ["CampBuff"] = j => Keys(CampBuff.FromJson(j).items),
        ["CampBuff_data"] = j => Keys(CampBuff_data.FromJson(j).items), ["CampNpc"] = j => TextKeys(CampNpc.FromJson(j).items),
        ["CampRecycle"] = j => Keys(CampRecycle.FromJson(j).items), ["CampResDrop_params"] = j => Keys(CampResDrop_params.FromJson(j).items),
        ["CampShop"] = j => Keys(CampShop.FromJson(j).items), ["CampSkill"] = j => Keys(CampSkill.FromJson(j).items),
        ["CampStep"] = j => Keys(CampStep.FromJson(j).items), ["CampStory"] = j => Keys(CampStory.FromJson(j).items),
        ["CampTasks"] = j => Keys(CampTasks.FromJson(j).items), ["Charge"] = j => TextKeys(Charge.FromJson(j).items),
        ["CreateRole"] = j => Keys(CreateRole.FromJson(j).items), ["Dialogue"] = j => Keys(Dialogue.FromJson(j).items),
        ["Drop"] = j => Keys(Drop.FromJson(j).items), ["Effect"] = j => TextKeys(Effect.FromJson(j).items),
        ["Equip"] = j => Keys(Equip.FromJson(j).items), ["FallBox_data"] = j => Keys(FallBox_data.FromJson(j).items),
        ["GameVersion"] = j => Keys(GameVersion.FromJson(j).items), ["GeneralConfig"] = j => TextKeys(GeneralConfig.FromJson(j).items),
        ["Gold_params"] = j => Keys(Gold_params.FromJson(j).items), ["Guns_data"] = j => Keys(Guns_data.FromJson(j).items),
        ["GunsPass_data"] = j => Keys(GunsPass_data.FromJson(j).items), ["GunsSecond_data"] = j => Keys(GunsSecond_data.FromJson(j).items),
        ["GunsStepUp"] = j => Keys(GunsStepUp.FromJson(j).items), ["GunsSub_data"] = j => Keys(GunsSub_data.FromJson(j).items),
        ["Hero_data"] = j => Keys(Hero_data.FromJson(j).items), ["Item"] = j => Keys(Item.FromJson(j).items),
        ["Level"] = j => Keys(Level.FromJson(j).items), ["Model"] = j => Keys(Model.FromJson(j).items),
        ["NewbieGuide"] = j => Keys(NewbieGuide.FromJson(j).items), ["Pass"] = j => Keys(Pass.FromJson(j).items),
        ["PassBranch"] = j => Keys(PassBranch.FromJson(j).items), ["PassSpecial_data"] = j => Keys(PassSpecial_data.FromJson(j).items),
        ["Quest"] = j => Keys(Quest.FromJson(j).items), ["Scene"] = j => Keys(Scene.FromJson(j).items),
        ["Shop"] = j => TextKeys(Shop.FromJson(j).items), ["Shop_data"] = j => Keys(Shop_data.FromJson(j).items),
        ["Shop_gaming"] = j => Keys(Shop_gaming.FromJson(j).items), ["Shop_gaming_data"] = j => Keys(Shop_gaming_data.FromJson(j).items),
        ["Skill"] = j => TextKeys(Skill.FromJson(j).items), ["SkillStepUp"] = j => Keys(SkillStepUp.FromJson(j).items),
        ["Skill_data"] = j => Keys(Skill_data.FromJson(j).items), ["Wave"] = j => Keys(Wave.FromJson(j).items),
        ["Support_data"] = j => Keys(Support_data.FromJson(j).items),
    };

    /// <summary>
    /// xUnit expects one object array per case. Sorting keeps the list of cases stable whatever
    /// order the dictionary yields.
    /// </summary>
    public static IEnumerable<object[]> TableNames() => Readers.Keys.Order(StringComparer.Ordinal).Select(n => new object[] { n });

    [Fact]
    public void EveryTableHasItsFileAndNothingElseIsShipped()
    {
        // The comparison below would still pass if an entry and its file disappeared together; the
        // fixed count would not.
        Assert.Equal(47, Readers.Count);
        // GetFiles promises no order, so both sides are sorted the same way. Comparing the whole
        // sequences reports a missing file as well as a surplus one.
        var files = Directory.GetFiles(DataFixtures.ConfigFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(Readers.Keys.Order(StringComparer.Ordinal), files);
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void TableLoadsWithRowsAndSortedUniqueKeys(string table)
    {
        var json = JsonValue.Parse(File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, table + ".json")));
        var keys = Readers[table](json);
        Assert.True(keys.Count > 0, table + " ships no rows");
        for (var i = 1; i < keys.Count; i++)
        {
            // The order must be strictly rising, so a duplicate key, which compares as 0, fails
            // too. Text is compared ordinally, as the table lookup does: Npc_Z comes before Npc_a,
            // which a culture's rules could reverse.
            var order = keys[i] is string text ? string.CompareOrdinal((string)keys[i - 1], text) : ((int)keys[i - 1]).CompareTo((int)keys[i]);
            Assert.True(order < 0, table + " row " + i + " field key: " + keys[i] + " is not above the key before it (" + keys[i - 1] + ")");
        }
    }

    [Fact]
    public void ReferencesResolve()
    {
        var faults = new List<string>();
        var items = DataFixtures.Shipped<Item>();
        var passes = DataFixtures.Shipped<Pass>();
        var dialogue = DataFixtures.Shipped<Dialogue>();
        var tasks = DataFixtures.Shipped<CampTasks>();
        // Notes a fault and carries on. The row is the zero-based position in the table, not the
        // id; checks that concern a table as a whole pass 0.
        void Ref(bool ok, string table, int row, string field, object value)
        {
            if (!ok) faults.Add(table + " row " + row + " field " + field + ": " + value + " does not resolve");
        }
        // Cost lists hold doubles, so the id is cut to an int before the lookup: 4001.0 finds item
        // 4001.
        bool IsItem(double id) => items.Get((int)id) != null;

        // Passes of one passType form a line, and its highest id separates a pointer past the end
        // from a broken one. If a line ends at 100121, a nextID of 100122 is accepted without a
        // row, while a missing id below the end is a fault.
        var lineMax = passes.items.GroupBy(p => p.passType).ToDictionary(g => g.Key, g => g.Max(p => p.id));
        var scenes = DataFixtures.Shipped<Scene>();
        var drops = DataFixtures.Shipped<Drop>();
        var waves = DataFixtures.Shipped<Wave>();
        for (var i = 0; i < passes.items.Count; i++)
        {
            var p = passes.items[i];
            Ref(scenes.Get(p.sceneID) != null, "Pass", i, "sceneID", p.sceneID);
            // The last pass of a line points past the line; a branch pass points nowhere.
            Ref(p.nextID == 0 || passes.Get(p.nextID) != null || p.nextID > lineMax[p.passType], "Pass", i, "nextID", p.nextID);
            // A list column that is absent reads as null, which counts here as nothing to check.
            foreach (var d in p.dropID ?? []) Ref(drops.Get(d) != null, "Pass", i, "dropID", d);
            foreach (var w in p.waveID ?? []) Ref(waves.Get(w) != null, "Pass", i, "waveID", w);
            // An absent or empty chipParam is allowed; otherwise it is an item id and a figure
            // above 0. The length is tested first so that a list of one entry becomes a fault and
            // not an index error.
            if (p.chipParam is { Length: > 0 } chip) Ref(chip.Length == 2 && IsItem(chip[0]) && chip[1] > 0, "Pass", i, "chipParam", string.Join(",", chip));
        }
        // The zero point for the offsets that branches store: if it is 100100, pass 100105 answers
        // to a mainPassId of 5.
        var initPassId = int.Parse(DataFixtures.Shipped<GeneralConfig>().Get("InitPassId")!.content!, CultureInfo.InvariantCulture);
        var branches = DataFixtures.Shipped<PassBranch>();
        for (var i = 0; i < branches.items.Count; i++)
        {
            var b = branches.items[i];
            Ref(passes.Get(b.passId) != null, "PassBranch", i, "passId", b.passId);
            // The due point counts normal passes from the first one.
            Ref(passes.items.Any(p => p.passType == 1 && p.id - initPassId == b.mainPassId), "PassBranch", i, "mainPassId", b.mainPassId);
            foreach (var id in b.mustGetPropId ?? []) Ref(IsItem(id), "PassBranch", i, "mustGetPropId", id);
        }
        // The ids in missionWaveID are pass ids in spite of the name, so they are looked up in
        // Pass and not in Wave.
        for (var i = 0; i < scenes.items.Count; i++)
            foreach (var id in scenes.items[i].missionWaveID ?? []) Ref(passes.Get(id) != null, "Scene", i, "missionWaveID", id);

        var gunPass = DataFixtures.Shipped<GunsPass_data>();
        for (var i = 0; i < passes.items.Count; i++)
        {
            var p = passes.items[i];
            // The gun table is keyed by the last five digits of the pass id, plus 5000 for
            // passType 5. Pass 100121 needs row 121, and a passType 5 pass ending in 00003 needs
            // row 5003. The shift keeps that type off the rows of other passes with the same
            // ending.
            var key = p.id % 100000 + (p.passType == 5 ? 5000 : 0);
            Ref(gunPass.Get(key) != null, "Pass", i, "id (GunsPass_data " + key + ")", p.id);
        }

        // Wide tables: one column per weapon, skill or buff named after it, and the other way round.
        // Stored field names are the column names with "_" before and the first letter upper-cased.
        static string Field(string column) => "_" + char.ToUpperInvariant(column[0]) + column[1..];
        // Takes the names from the first row alone and drops its leading column. Tables with more
        // leading columns that are not named after anything skip those at the call.
        string[] WideColumns(string table) => JsonValue.Parse(File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, table + ".json")))["_Items"][0].Keys
            .Skip(1).ToArray();
        // Names and columns are compared as sets in both directions, so a weapon without a column
        // fails just as a column without a weapon does. Item weapon_ak47 expects the column
        // _Weapon_ak47.
        var mainNames = items.items.Where(x => x.showtype == 1).Select(x => x.name!).ToHashSet();
        var gunColumns = WideColumns("Guns_data").Where(c => !c.EndsWith("_cost")).ToHashSet();
        Ref(mainNames.Select(Field).ToHashSet().SetEquals(gunColumns), "Guns_data", 0, "weapon columns", string.Join(",", gunColumns));
        var guns = DataFixtures.Shipped<Guns_data>();
        for (var i = 0; i < guns.items.Count; i++)
            foreach (var name in mainNames)
            {
                // A missing cost column reads as null and is a fault, while an empty list is
                // accepted. A filled one must be exactly two numbers, the first of them an item
                // id. The weapon's own column needs at least one number in each row.
                var cost = guns.items[i].GetDoubleList(name + "_cost");
                Ref(cost != null && (cost.Length == 0 || (cost.Length == 2 && IsItem(cost[0]))), "Guns_data", i, name + "_cost", cost == null ? "none" : string.Join(",", cost));
                Ref(guns.items[i].GetDoubleList(name) is { Length: > 0 }, "Guns_data", i, name, "empty");
            }
        // Showtypes 2 and 15 share one wide table, so their names are joined before the
        // comparison; either group alone would leave columns over.
        var secondNames = items.items.Where(x => x.showtype is 2 or 15).Select(x => x.name!).ToHashSet();
        Ref(WideColumns("GunsSecond_data").ToHashSet().SetEquals(secondNames.Select(Field)), "GunsSecond_data", 0, "columns", "sub-weapon and pet names");
        var skills = DataFixtures.Shipped<Skill>();
        var skillIds = skills.items.Select(s => s.id!).ToHashSet();
        Ref(WideColumns("Skill_data").Skip(2).Where(c => !c.EndsWith("_cost")).ToHashSet().SetEquals(skillIds.Select(Field)), "Skill_data", 0, "columns", "skill ids");
        // Checked one way only: a column has to name a skill, but a skill may have no step-up
        // column.
        foreach (var c in WideColumns("SkillStepUp").Skip(2).Where(c => !c.EndsWith("_cost"))) Ref(skillIds.Select(Field).Contains(c), "SkillStepUp", 0, c, c);
        var buffIds = DataFixtures.Shipped<CampBuff>().items.Select(b => b.id).ToHashSet();
        Ref(WideColumns("CampBuff_data").Where(c => !c.EndsWith("_cost")).ToHashSet().SetEquals(buffIds.Select(f => Field(f!))), "CampBuff_data", 0, "columns", "camp buff ids");
        // The last step-up row gives the highest level, and Guns_data must have exactly that many
        // rows. Raising the limit therefore means extending both tables.
        var maxLevel = DataFixtures.Shipped<GunsStepUp>().items[^1].maxLevel;
        Ref(guns.items.Count == maxLevel, "GunsStepUp", 0, "maxLevel", maxLevel);

        var steps = DataFixtures.Shipped<GunsStepUp>();
        for (var i = 0; i < steps.items.Count; i++) Ref(IsItem(steps.items[i].stepUpCost![0]), "GunsStepUp", i, "stepUpCost", steps.items[i].stepUpCost![0]);

        var npcs = DataFixtures.Shipped<CampNpc>();
        for (var i = 0; i < npcs.items.Count; i++)
        {
            var n = npcs.items[i];
            // An NPC is tied to its item by name and not by number: its text id must be the name
            // of an item with showtype 101.
            Ref(items.items.Any(x => x.name == n.id && x.showtype == 101), "CampNpc", i, "id", n.id!);
            foreach (var d in (n.NoTask ?? []).Concat(n.TaskFinished ?? [])) Ref(dialogue.Get(d) != null, "CampNpc", i, "NoTask/TaskFinished", d);
            // These entries are task kinds, not task ids, so one task of that kind is enough. Kind
            // 0 is accepted without a task.
            foreach (var kind in n.dispatchTasks ?? []) Ref(kind == 0 || tasks.items.Any(t => t.kind == kind), "CampNpc", i, "dispatchTasks", kind);
        }
        for (var i = 0; i < tasks.items.Count; i++)
        {
            var t = tasks.items[i];
            // The reward is a list of texts that starts with the item id. Parsing with the
            // invariant culture keeps the result the same on any machine.
            Ref(IsItem(int.Parse(t.reward![0], CultureInfo.InvariantCulture)), "CampTasks", i, "reward", t.reward[0]);
            Ref(dialogue.Get(t.startDialogue) != null, "CampTasks", i, "startDialogue", t.startDialogue);
            Ref(dialogue.Get(t.endDialogue![0]) != null, "CampTasks", i, "endDialogue", t.endDialogue[0]);
        }
        var campSteps = DataFixtures.Shipped<CampStep>();
        for (var i = 0; i < campSteps.items.Count; i++) Ref(tasks.Get(campSteps.items[i].nextTaskId) != null, "CampStep", i, "nextTaskId", campSteps.items[i].nextTaskId);
        // A badge is an item the camp guide grants for a finished step; its window shows the badge row.
        var badges = DataFixtures.Shipped<CampBadge>();
        bool IsBadge(int id) => items.Get(id)?.showtype == ItemTypeConstVal.BADGE;
        for (var i = 0; i < campSteps.items.Count; i++)
        {
            var badge = campSteps.items[i].brageId;
            // Zero or less means that the step grants no badge. Otherwise the id must exist twice,
            // as an item of the badge kind and as a row of CampBadge; the loop after this one
            // checks from the badge table back to the items.
            Ref(badge <= 0 || (IsBadge(badge) && badges.Get(badge) != null), "CampStep", i, "brageId", badge);
        }
        for (var i = 0; i < badges.items.Count; i++) Ref(IsBadge(badges.items[i].id), "CampBadge", i, "id", badges.items[i].id);
        var campShop = DataFixtures.Shipped<CampShop>();
        for (var i = 0; i < campShop.items.Count; i++) Ref(IsItem(campShop.items[i].propId), "CampShop", i, "propId", campShop.items[i].propId);
        var shop = DataFixtures.Shipped<Shop>();
        for (var i = 0; i < shop.items.Count; i++)
        {
            Ref(IsItem(shop.items[i].goodsType), "Shop", i, "goodsType", shop.items[i].goodsType);
            // A consumeType of 0 names no item and is accepted as it is.
            Ref(shop.items[i].consumeType == 0 || IsItem(shop.items[i].consumeType), "Shop", i, "consumeType", shop.items[i].consumeType);
        }

        var guide = DataFixtures.Shipped<NewbieGuide>();
        for (var i = 0; i < guide.items.Count; i++)
        {
            var g = guide.items[i];
            // Guide steps form doubly linked chains in which 0 marks an end: if step 2 has pre_id
            // 1, step 1 must have post_id 2, and the other way round. The root has to be a row
            // with pre_id 0, the head of a chain. A missing row gives null, which equals no
            // number, so it counts as a fault too.
            Ref(g.pre_id == 0 || guide.Get(g.pre_id)?.post_id == g.id, "NewbieGuide", i, "pre_id", g.pre_id);
            Ref(g.post_id == 0 || guide.Get(g.post_id)?.pre_id == g.id, "NewbieGuide", i, "post_id", g.post_id);
            Ref(guide.Get(g.root_id)?.pre_id == 0, "NewbieGuide", i, "root_id", g.root_id);
        }

        // Box drops: every entry of a box list is item id plus a low/high pair per weight bucket of the box's first row.
        foreach (var box in drops.items.Where(d => d.id >= GameDatas.FirstBoxDropId).GroupBy(d => d.id / 100))
        {
            // Rows whose ids agree in all but the last two digits belong to one box, and its first
            // row sets the number of weights for all of them. With 3 weights each prop list must
            // have 2 * 3 + 1 = 7 entries.
            var weights = box.First().rate!.Length;
            foreach (var d in box)
            {
                var i = drops.items.ToList().IndexOf(d);
                Ref(d.prop!.Length == 2 * weights + 1 && IsItem(int.Parse(d.prop[0], CultureInfo.InvariantCulture)), "Drop", i, "prop", string.Join(",", d.prop));
            }
        }

        var config = DataFixtures.Shipped<GeneralConfig>();
        var chips = config.Get("WeaponChipToDiamond")!.contents!;
        // Item ids and prices alternate, as in 4001, 5, 4002, 7.5, so the loop steps by two and
        // leaves the prices alone.
        for (var i = 0; i < chips.Length; i += 2) Ref(IsItem(int.Parse(chips[i], CultureInfo.InvariantCulture)), "GeneralConfig", 0, "WeaponChipToDiamond[" + i + "]", chips[i]);
        foreach (var id in config.Get("NoShowRobots")!.contents!) Ref(IsItem(int.Parse(id, CultureInfo.InvariantCulture)), "GeneralConfig", 0, "NoShowRobots", id);
        var consume = config.Get("GameConsumeItems")!.contents!;
        Ref(IsItem(int.Parse(consume[0], CultureInfo.InvariantCulture)), "GeneralConfig", 0, "GameConsumeItems[0]", consume[0]);
        Ref(config.Get("InitPassId") != null, "GeneralConfig", 0, "id", "InitPassId");
        Ref(DataFixtures.Shipped<GameVersion>().items.Count == 1, "GameVersion", 0, "rows", "one row");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The ids the code names must be rows of the matching kind, or a price in gold would take camp NPCs.
    [Theory]
    [InlineData(nameof(SpecialItemIdConstVal.GOLD), 7, "gold")]
    [InlineData(nameof(SpecialItemIdConstVal.DIAMOND), 8, "diamond")]
    [InlineData(nameof(SpecialItemIdConstVal.EXP), 9, "exp")]
    [InlineData(nameof(SpecialItemIdConstVal.ENERGY), 11, "energy")]
    [InlineData(nameof(SpecialItemIdConstVal.MDT), 12, "mdt")]
    [InlineData(nameof(SpecialItemIdConstVal.RED_HEART), 18, "heart")]
    [InlineData(nameof(SpecialItemIdConstVal.NPC_BOY), 101, "Npc_boy")]
    [InlineData(nameof(SpecialItemIdConstVal.NPC_COOK), 101, "Npc_cook")]
    [InlineData(nameof(SpecialItemIdConstVal.NPC_OLDWOMAN), 101, "Npc_oldwoman")]
    [InlineData(nameof(SpecialItemIdConstVal.NPC_DRSTRANGE), 101, "Npc_drstrange")]
    public void NamedItemIdsAreRowsOfTheirKind(string constant, int showtype, string name)
    {
        // The constant is fetched by its name so that the failure message can say which one has no
        // row. No instance is needed to read a constant, hence the null.
        var id = (int)typeof(SpecialItemIdConstVal).GetField(constant)!.GetValue(null)!;
        var row = DataFixtures.Shipped<Item>().Get(id);
        Assert.True(row != null, "Item has no row " + id + " (" + constant + ")");
        Assert.Equal((showtype, name), (row.showtype, row.name));
        // The name must belong to a single row as well, because a lookup by name returns just one
        // item.
        Assert.Single(DataFixtures.Shipped<Item>().items, r => r.name == name);
    }

    // Item ids inside cost, price, reward and drop lists: the list entries from first on, every step-th
    // (step 0: that entry alone). A column starting with "*" is every column ending in the rest.
    [Theory]
    [InlineData("CampBuff_data", "*_cost", 0, 0)]
    [InlineData("CampShop", "_PropId", 0, 0)]
    [InlineData("CampShop", "_Price", 0, 0)]
    [InlineData("CampSkill", "_CostNum", 0, 0)]
    [InlineData("CampTasks", "_FallHeart", 0, 0)]
    [InlineData("CampResDrop_params", "_FallGroup", 0, 2)]
    [InlineData("Charge", "_GoodsType", 0, 0)]
    [InlineData("FallBox_data", "_CampRandWeight", 0, 2)]
    [InlineData("FallBox_data", "_CampSourceTimes", 0, 2)]
    [InlineData("GunsSub_data", "*_cost_1", 0, 0)]
    [InlineData("GunsSub_data", "*_cost_2", 0, 0)]
    [InlineData("Item", "_Supercondition", 1, 2)]
    [InlineData("PassSpecial_data", "_CampFinishRand", 0, 2)]
    [InlineData("Quest", "_Award", 0, 0)]
    [InlineData("Shop_gaming", "_BuffCost", 0, 0)]
    [InlineData("Skill", "_Active_cost", 0, 0)]
    [InlineData("SkillStepUp", "*_cost", 0, 0)]
    [InlineData("Skill_data", "*_cost", 0, 0)]
    public void ItemListsNameShippedItems(string table, string column, int first, int step)
    {
        var items = DataFixtures.Shipped<Item>();
        // Raw JSON lets one test address a column of any table by its stored name, without going
        // through the typed rows.
        var rows = JsonValue.Parse(File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, table + ".json")))["_Items"];
        var faults = new List<string>();
        // Counts the ids that were looked up, so that a mistyped or renamed column fails at the
        // end instead of passing with nothing checked.
        var seen = 0;
        for (var i = 0; i < rows.Count; i++)
            // The NPC-count buff is not bought: its "cost" holds the numbers of NPCs its levels start at.
            foreach (var field in rows[i].Keys.Where(k => (column.StartsWith('*') ? k.EndsWith(column[1..], StringComparison.Ordinal) : k == column) && !(table == "CampBuff_data" && k == "_Buff_atkNpc_cost")))
            {
                var value = rows[i][field];
                // A column may hold a single value instead of a list; wrapping it lets both take
                // the same path. Of the positions chosen next, first 0 with step 2 gives 0, 2, 4
                // and so on, first 1 with step 2 gives 1, 3, 5, and step 0 gives only the entry at
                // first.
                var list = value.Kind == JsonKind.Array ? value.Items.ToList() : [value];
                // The second-step layout of a sub-weapon: ids at 0, 2 and 4.
                var at = table == "Item" && list.Count == 8 ? [0, 2, 4] : Enumerable.Range(0, list.Count).Where(n => n >= first && (step == 0 ? n == first : (n - first) % step == 0));
                // A list of pairs cut short leaves an id without its figure, which every reader skips.
                if (step > 0 && !(table == "Item" && list.Count == 8) && list.Count > first && (list.Count - first) % step != 0)
                    faults.Add(table + " row " + i + " field " + field + ": " + list.Count + " entries do not make whole groups of " + step);
                foreach (var n in at.Where(n => n < list.Count))
                {
                    var entry = list[n];
                    // Ids are stored as text in some lists and as numbers in others. Both end as
                    // an int, and a text that is no whole number throws here.
                    var id = entry.Kind == JsonKind.String ? int.Parse(entry.GetString(), CultureInfo.InvariantCulture) : (int)entry.GetDouble();
                    seen++;
                    if (items.Get(id) == null) faults.Add(table + " row " + i + " field " + field + "[" + n + "]: item " + id + " is not in Item.json");
                }
            }
        Assert.True(seen > 0, table + " has no " + column + " entries");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Item", "_SourceLanguage", "_DetailTip", "_SkillTitle1", "_SkillDec1", "_SkillTitle2", "_SkillDec2", "_MixSkillTitle", "_MixSkillDec")]
    [InlineData("Skill", "_Name", "_Desc", "_Desc_nolearn", "_Max_desc")]
    [InlineData("PassBranch", "_TipsId")]
    [InlineData("CampShop", "_Tips")]
    [InlineData("CampTasks", "_Title", "_Describe")]
    [InlineData("NewbieGuide", "_Tips")]
    [InlineData("Dialogue", "_Dialogues")]
    [InlineData("CampBadge", "_Title", "_Detail")]
    [InlineData("CampBuff", "_Name", "_Desc", "_Desc_nolearn", "_Max_desc")]
    [InlineData("Shop_gaming_data", "_SkillName", "_SkillDec")]
    [InlineData("Shop", "_Desc")]
    public void TipsIdsNameRowsOfTheTipsTable(string table, params string[] fields)
    {
        using var tipsFile = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "excel", "Tips.json")));
        // A tips row is one text with its fields joined by '&' and the id in front: "7&Seven"
        // would give 7. A set makes the many lookups below cheap.
        var tips = tipsFile.RootElement.GetProperty("items").EnumerateArray()
            .Select(row => int.Parse(row.GetString()!.Split('&')[0], CultureInfo.InvariantCulture)).ToHashSet();
        var rows = JsonValue.Parse(File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, table + ".json")))["_Items"];
        var faults = new List<string>();
        for (var i = 0; i < rows.Count; i++)
            foreach (var field in fields)
            {
                // A row may leave a column out, which is no fault: there is no tip to resolve.
                if (!rows[i].TryGetValue(field, out var value)) continue;
                // A single id is treated as a list of one, so columns such as _Dialogues and
                // _Title can share the check whichever way they are stored.
                var ids = value.Kind == JsonKind.Array ? value.Items.Select(v => v.GetInt()) : [value.GetInt()];
                // 0 means the row has no such text.
                foreach (var id in ids.Where(id => id != 0 && !tips.Contains(id)))
                    faults.Add(table + " row " + i + " field " + field + ": tips " + id + " is not in Tips.json");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Boxing lets number and text tables share one delegate type. The order check unboxes with a
    /// cast to int, which works only if the boxed value is exactly an int.
    /// </summary>
    private static IReadOnlyList<object> Keys<T>(IReadOnlyList<T> rows) where T : IIntKeyRow => rows.Select(r => (object)r.Key).ToList();

    /// <summary>
    /// The keys stay strings inside the object list, which is what sends the order check to its
    /// ordinal comparison.
    /// </summary>
    private static IReadOnlyList<object> TextKeys<T>(IReadOnlyList<T> rows) where T : ITextKeyRow => rows.Select(r => (object)r.Key).ToList();
}
