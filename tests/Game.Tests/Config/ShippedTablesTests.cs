/*
 * Loads the shipped tables into their static table classes and checks the data against the keys
 * and links listed here. xUnit creates a new instance for each test, so the constructor reads the
 * files of ConfigReader.Tables afresh every time and notes trouble in problems instead of
 * stopping. The tests on keys and references add to that same list through Missing and Check and
 * assert at the end that it is empty. One run therefore shows all the broken rows those checks
 * found, not just the first.
 */
using System.Text.Json;
using Config;
using Attribute = Config.Attribute;

namespace Game.Tests.Config;

/// <summary>Every shipped table file parses, keeps its keys unique and points only at rows that exist.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is already recording when
    /// the tables load.
    /// </summary>
    private readonly ConfigFixture log = new();
    private readonly List<string> problems = [];

    public ShippedTablesTests()
    {
        foreach (var table in ConfigReader.Tables)
        {
            // The document has to stay open until LoadData is done: a JsonElement can't be read
            // once its JsonDocument is disposed.
            using var document = JsonDocument.Parse(File.ReadAllText(ShippedTables.PathOf(table.Name)));
            var reader = new IDataReader();
            // A table the reader gives up on is still passed to table.Read below, so its later
            // problems are listed too.
            if (!reader.LoadData(document.RootElement.GetProperty("fields"), document.RootElement.GetProperty("items"), table.Name))
                problems.Add(table.Name + ".json: the reader gave up");
            // Counted before table.Read, so the number doesn't depend on what that call leaves in
            // the reader.
            var rowCount = reader.m_arrItems.Count;
            // This catches repeats that LoadData lets through: "5" and "05" differ as text but are
            // the same integer key.
            if (!table.Read(reader)) problems.Add(table.Name + ".json: a key repeats");
            if (rowCount == 0) problems.Add(table.Name + ".json: no rows");
        }
    }

    public void Dispose() => log.Dispose();

    [Fact]
    public void Every_file_loads_without_a_report()
    {
        // Adding or removing a table file means changing this count.
        Assert.Equal(50, Directory.GetFiles(ShippedTables.Folder, "*.json").Length);
        Assert.Empty(problems);
        // Warnings fail the test as well as errors. Selecting the text makes a failure print the
        // messages themselves.
        Assert.Empty(log.Lines.Where(l => l.Type is Engine.LogType.Error or Engine.LogType.Warning).Select(l => l.Text));
        // Each export must stay a single chunk that ends in the call.
        foreach (var table in ConfigReader.Tables) Assert.EndsWith("Cfg)", table.CreateLuaTable());
    }

    [Fact]
    public void Rows_the_game_reads_by_key_are_present()
    {
        string[] parms = ["parm_Damage_min", "parm_critd_min", "parm_critd_max", "parm_str_min", "parm_str_max", "parm_hit", "parm_hit_min",
            "parm_hit_max", "parm_pcrt1", "parm_pcrt2", "parm_pcrt_min", "parm_pcrt_max", "parm_pblock1", "parm_pblock2", "parm_pblock_min", "parm_pblock_max"];
        string[] common = ["rangeDraw_stayTime", "rangeDraw_distance", "collisionPickup_itemType", "monster_deadTime", "monster_fadeTime", "max_create_role"];
        string[] attributes = ["hp", "atk", "def", "broke", "hit", "mis", "crt", "rcrt", "pcrt", "critd", "rcritd", "block", "unblock", "pblock", "str", "unstr", "spd"];
        int[] tips = [1001, 1002, 1003, 1004, 1005, 1006, 1008, 2021, 3018, 3019, 3036, 3040, 3080, 3081, 4383, 5427, 3000010];

        // A lookup that returns null means the row is absent; Missing turns each such key into one
        // line of problems.
        Missing("AttributeGlobal", parms.Where(k => AttributeGlobal.GetData(k) == null));
        Missing("CommonConfig", common.Where(k => CommonConfig.GetData(k) == null));
        Missing("Attribute", attributes.Where(k => Attribute.GetData(k) == null));
        Missing("Tips", tips.Where(id => Tips.GetData(id) == null).Select(id => id.ToString()));
        Assert.Empty(problems);
        // The value is a comma-separated list and must have exactly three parts.
        Assert.Equal(3, CommonConfig.GetData("monster_deadTime")!.string_value.Split(',').Length);
        foreach (var type in new[] { 0, 1, 2 }) Assert.Contains(Monster.m_dicValues.Values, m => m.type == type);
        // Range takes a start and a count, so this covers types 1 to 8. An item type counts as
        // present if any one of the three item tables has a row of it.
        foreach (var itemType in Enumerable.Range(1, 8))
            Assert.True(Item.m_dicValues.Values.Any(i => i.typeId == itemType) || ItemEquip.m_dicValues.Values.Any(i => i.typeId == itemType)
                        || SoulPower.m_dicValues.Values.Any(i => i.typeId == itemType), "no item of type " + itemType);
    }

    [Fact]
    public void References_between_tables_resolve()
    {
        // Keyed by island id, but just the values are used: they are the levels to try for
        // monsters that have no level of their own.
        var level = new Dictionary<int, int>();
        foreach (var island in Island.m_dicValues.Values) level[island.id] = island.level;

        // 0 or less means no effect; a positive id must exist in Fx.
        Check(Monster.m_dicValues, "starteffect", m => m.starteffect <= 0 || Fx.GetData(m.starteffect) != null);
        Check(Monster.m_dicValues, "borneffect", m => m.borneffect.All(id => Fx.GetData(id) != null));
        Check(Monster.m_dicValues, "skill", m => m.skill.All(id => Skill.GetData(id) != null));
        Check(Monster.m_dicValues, "act", m => MonsterAct.GetData(m.act) != null);
        Check(Monster.m_dicValues, "ai", m => MonsterAi.GetData(m.ai) != null);
        // A positive property is itself a MonsterPro key. Otherwise the key is joined as text from
        // "1", career, type and level + 100: career 2, type 1, level 5 gives 121105. A monster
        // whose level is 0 or less needs a row for every distinct island level.
        Check(Monster.m_dicValues, "level", m => (m.property > 0 ? MonsterPro.GetData(m.property) != null :
            (m.level > 0 ? [m.level] : level.Values.Distinct()).All(l => MonsterPro.GetData(int.Parse("1" + m.career + m.type + (l + 100))) != null)));
        // All is true for an empty list, so the length is tested separately. The other list
        // columns checked here may be empty.
        Check(MonsterS.m_dicValues, "monster_id", s => s.monster_id.Length > 0 && s.monster_id.All(id => Monster.GetData(id) != null));
        Check(Island.m_dicValues, "template", i => IslandTemplate.GetData(i.template) != null);
        // Islands of type 4 are exempt: their level needn't exist in Level.
        Check(Island.m_dicValues, "level", i => i.type == 4 || Level.GetData(i.level) != null);
        Check(IslandObj.m_dicValues, "template", i => IslandTemplate.GetData(i.template) != null);
        Check(World.m_dicValues, "pass_cond1", w => w.pass_cond1.All(id => Island.GetData(id) != null));
        Check(World.m_dicValues, "pro_dropBoxId", w => w.pro_dropBoxId.All(id => DropBox.GetData(id) != null));
        Check(DropBox.m_dicValues, "drop_id", b => b.drop_id.All(id => Drop.GetData(id) != null));
        Check(Item.m_dicValues, "typeId_sub", i => ItemType.GetData(i.typeId_sub) != null);
        Check(Item.m_dicValues, "quality", i => EquipQuality.GetData(i.quality) != null);
        Check(Item.m_dicValues, "name", i => Tips.GetData(i.name) != null);
        // skill_id is looked up in Prefab just for sub type 6002; for other items the column isn't
        // checked.
        Check(Item.m_dicValues, "skill_id", i => i.typeId_sub != 6002 || Prefab.GetData(i.skill_id) != null);
        Check(Item.m_dicValues, "buff_id", i => i.buff_id <= 0 || Buff.GetData(i.buff_id) != null);
        Check(ItemEquip.m_dicValues, "typeId_sub", e => ItemType.GetData(e.typeId_sub) != null);
        Check(ItemEquip.m_dicValues, "quality", e => EquipQuality.GetData(e.quality) != null);
        Check(ItemEquip.m_dicValues, "equipAttr", e => EquipAttr.GetData(e.equipAttr) != null);
        Check(ItemEquip.m_dicValues, "type_parm", e => EquipTypeParm.GetData(e.type_parm) != null);
        Check(ItemEquip.m_dicValues, "models", e => e.models.All(id => Model.GetData(id) != null));
        Check(ItemEquip.m_dicValues, "style_model", e => e.style_model < 1 || Model.GetData(e.style_model) != null);
        Check(ItemEquip.m_dicValues, "appearance_id", e => e.appearance_id.All(id => Appearance.GetData(id) != null));
        // 0 means no initial skill. Otherwise a single group row must match both the skill group
        // and the equipment's sub type; two rows that each match one half don't count.
        Check(ItemEquip.m_dicValues, "skill_initial", e => e.skill_initial == 0 ||
            SoulPowerGroup.m_dicValues.Values.Any(g => g.skill_group == e.skill_initial && g.equip_type == e.typeId_sub));
        Check(SoulPower.m_dicValues, "shenqi_skill", s => SoulPowerGroup.m_dicValues.Values.Any(g => g.skill_group == s.shenqi_skill));
        Check(SoulPowerGroup.m_dicValues, "skill", g => Skill.GetData(g.skill) != null);
        Check(SoulPowerUp.m_dicValues, "soulPower", u => SoulPower.GetData(u.soulPower) != null);
        Check(CreateRole.m_dicValues, "model", r => Model.GetData(r.model) != null);
        // Eight lists share this check, so a bad id in eyes or mouths, for example, is reported
        // under column hairs.
        Check(CreateRole.m_dicValues, "hairs", r => new[] { r.hairs, r.eyebrows, r.eyes, r.noses, r.mouths, r.cheeks, r.colours, r.hair_color }
            .All(ids => ids.All(id => Appearance.GetData(id) != null)));
        Check(Appearance.m_dicValues, "models", a => a.models.All(id => Model.GetData(id) != null));
        Check(Skill.m_dicValues, "Target_1", s => Target.GetData(s.Target_1) != null);
        Check(Target.m_dicValues, "goto_1_id", t => Linked(t.goto_1, t.goto_1_id));
        Check(Missile.m_dicValues, "goto_1_id", m => Linked(m.goto_1, m.goto_1_id));
        // A missing Effect_Hit is reported under Effect. In the same way skill_id is reported
        // under id_Missile, and hitFx under goto_1_id, in the checks that follow.
        Check(Missile.m_dicValues, "Effect", m => Fx.GetData(m.Effect) != null && Fx.GetData(m.Effect_Hit) != null);
        Check(Missile.m_dicValues, "audio", m => Sound.GetData(m.audio) != null);
        Check(MissileBox.m_dicValues, "id_Missile", b => Missile.GetData(b.id_Missile) != null && Skill.GetData(b.skill_id) != null);
        Check(Damage.m_dicValues, "goto_1_id", d => Linked(d.goto_1, d.goto_1_id) && Fx.GetData(d.hitFx) != null);
        Check(Effect.m_dicValues, "goto_1_id", e => Linked(e.goto_1, e.goto_1_id));
        Check(Buff.m_dicValues, "Fx_add", b => Fx.GetData(b.Fx_add) != null);
        // An empty parent is allowed; a non-empty one must name another row of the same table.
        Check(RedDotUI.m_dicValues, "parent", r => r.parent.Length == 0 || RedDotUI.GetData(r.parent) != null);
        Check(RedDotTrigger.m_dicValues, "triggerPage", t => t.triggerPage.All(p => RedDotUI.GetData(p) != null));

        // The offline server's drop entries: each names an item and belongs to a drop that exists.
        Assert.NotEmpty(Dropchild.m_dicValues);
        Check(Dropchild.m_dicValues, "item", c => Item.GetData(c.item) != null || ItemEquip.GetData(c.item) != null || SoulPower.GetData(c.item) != null);
        // Integer division drops the remainder, so a run of EntriesPerDrop consecutive ids belongs
        // to the same drop.
        Check(Dropchild.m_dicValues, "id", c => Drop.GetData(c.id / Dropchild.EntriesPerDrop) != null);
        // A rate of 0 is refused and 10000 is the highest allowed. A minimum of 0 is fine, as is a
        // maximum equal to the minimum.
        Check(Dropchild.m_dicValues, "drop_rate", c => c.drop_rate is > 0 and <= 10000 && c.num_min >= 0 && c.num_max >= c.num_min);

        Assert.Empty(problems);
    }

    private void Missing(string table, IEnumerable<string> keys) => problems.AddRange(keys.Select(k => table + ".json: no row " + k));

    // Follow-up links: 1 target, 2 missile box, 3 damage, 4 effect, 5 buff; 0 is none.
    private static bool Linked(int kind, int id) => kind switch
    {
        0 => true,
        1 => Target.GetData(id) != null,
        2 => MissileBox.GetData(id) != null,
        3 => Damage.GetData(id) != null,
        4 => Effect.GetData(id) != null,
        5 => Buff.GetData(id) != null,
        _ => false,
    };

    /// <summary>
    /// Walks the rows by position, so that a message can give the row's index beside its key. The
    /// field name serves just to label the message and find its column number; what is tested is up
    /// to the predicate.
    /// </summary>
    private void Check<TKey, TRow>(OrderedDictionary<TKey, TRow> rows, string field, Func<TRow, bool> holds) where TKey : notnull
    {
        var table = typeof(TRow).Name;
        // Reads the static m_dicFields property of the row class by reflection, hence the null
        // target. A row class without such a public property would stop the test here with a null
        // reference.
        var fields = (OrderedDictionary<string, CFieldDefine>)typeof(TRow).GetProperty("m_dicFields")!.GetValue(null)!;
        // A field name with no definition shows as "?", and the rows are still checked.
        var column = fields.TryGetValue(field, out var define) ? define.m_nFieldID.ToString() : "?";
        for (var i = 0; i < rows.Count; i++)
        {
            var (key, row) = rows.GetAt(i);
            if (!holds(row)) problems.Add(table + ".json row " + i + " (id " + key + ") column " + column + " " + field + ": refers to a row that does not exist");
        }
    }
}
