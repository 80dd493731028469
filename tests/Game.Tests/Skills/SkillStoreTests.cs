/*
 * Checks how record stores turn file text into records and back, using small JSON literals in
 * place of the shipped data. Stores start empty; `Load` fills one, and the test then reads it
 * through the store or through the events that other code uses. Problems found while loading do
 * not throw but end up in `Errors`, so its exact content is part of what is tested. Links are
 * checked across stores once all of them are loaded, which makes load order matter in those tests.
 */
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillStoreTests : SkillBed
{
    [Fact]
    public void A_record_is_completed_with_every_default_in_table_order_and_its_kind_at_the_end()
    {
        // The unknown key `zzz` must survive, and damage stays the text '9' in the JSON while the
        // typed property reads it as 9. Keys from the file keep their order, then come the missing
        // defaults, then `type`.
        Load(Hits, "[{'id':5,'zzz':2.5,'damage':'9'}]");
        var hit = Assert.IsType<hitinfo>(Assert.Single(Hits.infolist));
        Assert.Equal(
            "{'id':5,'zzz':2.5,'damage':'9','name':'\\u51FB\\u4E2D\\u53C2\\u6570','hit_cure':0,'hitbakc_type':1,'hitbakc_time':0.0," +
            "'hitbakc_speed':0.0,'hitbakc_addspeed':0.0,'shakeDelay':0.0,'shakeFps':45.0,'shakeLevel':3.0,'shakeTime':0.0," +
            "'hitcolor':'1.0,0.0,0.0,1.0','fChangeColorTime':0.0,'fChangeColorDelay':0.0,'buff':0,'buffrate':1.0," +
            "'Jump1':{'type':1,'val':0},'Jump2':{'type':1,'val':0},'Jump3':{'type':1,'val':0},'type':3}",
            W(hit.jd));
        Assert.Equal(9, hit.damage);
        // Each link needs an object of its own. If two keys, or a record and the field table,
        // shared one, setting a link in one place would change it in the others.
        Assert.NotSame(hit.jd["Jump1"], hit.jd["Jump2"]);
        Assert.NotSame(Hits.field["Jump1"]["defval"], hit.jd["Jump1"]);
    }

    [Fact]
    public void The_skill_tree_keeps_its_folders_finds_ids_depth_first_and_saves_back_the_same_nesting()
    {
        // Id 4 occurs twice, at the top and inside the folder, to show that the lookup returns the
        // first one met. Id 10 lies two folders deep.
        const string file = "[{'id':4,'name':'a','mount':1},{'filetype':1,'id':-1,'name':'d','open':1,'infolist':[" +
                            "{'filetype':1,'id':-1,'name':'inner','infolist':[{'id':10,'name':'deep'}]},{'id':4,'name':'second'}]},{'id':2}]";
        Load(Skills, file);

        Assert.Equal("a", Skills.getInfo(4)!.name);
        Assert.Equal("deep", ((baseinfo)Send(SkillRuntimeEvents.EVENT_SKILL_GET, 10)!).name);
        Assert.Null(Send(SkillRuntimeEvents.EVENT_SKILL_GET, 99));
        // The deepest id is 10, so `inner` gives 11, the folder around it 12 and the top level 13.
        Assert.Equal(13, Skills.getMaxID()); // each folder level counts one more
        var first = (skillinfo)Skills.getInfo(4)!;
        // The file says `mount` is 1, and the number is not taken as true.
        Assert.False(first.mount);
        Assert.Equal(12f, first.WaringRange);
        Assert.Equal("{'type':1,'val':0}", W(first.jd["Jump3"]));

        var saved = JsonValue.Parse(Skills.SaveText());
        var folder = saved[1];
        // A folder comes back with its own keys and without the skill defaults that records
        // receive.
        Assert.Equal(["filetype", "id", "name", "open", "infolist"], folder.Keys);
        Assert.Equal(1, folder["open"].GetInt());
        Assert.Equal(["inner", "second"], folder["infolist"].Items.Select(e => e["name"].GetString()));
        Assert.Equal("deep", folder["infolist"][0]["infolist"][0]["name"].GetString());
        Assert.False(folder.ContainsKey("WaringRange"));

        Assert.True(Skills.RemoveInfo(10));
        Assert.Null(Skills.getInfo(10));
        Assert.IsType<skilldirinfo>(Skills.addDir());
        // The refresh after the creation gives the new folder its (empty) entry list.
        Assert.Equal("{'filetype':1,'id':-1,'name':'\\u6587\\u4EF6\\u5939','infolist':[]}", W(Skills.infolist[0].jd));
    }

    [Fact]
    public void Add_new_takes_the_next_id_refuses_a_used_one_and_gives_each_record_its_own_links()
    {
        // An empty store reports -1 as its next id, and the first record added without an id
        // really gets -1.
        Assert.Equal(-1, Hits.getMaxID());
        var first = (baseinfo)Send(SkillRecordEvents.EVENT_HITINFO_ADDNEW)!;
        Assert.Equal(-1, first.id);
        Assert.Equal(["id", "name"], first.jd.Keys.Take(2));
        var second = (baseinfo)Send(SkillRecordEvents.EVENT_HITINFO_ADDNEW, 3)!;
        // Changing the second record's link must leave the first at its default type 1.
        second.jd["Jump1"]["type"] = 4;
        Assert.Equal(1, first.type_jump1);

        // A refused call still returns a record, but one that is neither the holder of id 3 nor
        // part of the list.
        var refused = (baseinfo)Send(SkillRecordEvents.EVENT_HITINFO_ADDNEW, 3)!;
        Assert.NotSame(second, refused);
        Assert.Equal(2, Hits.infolist.Count);
        Assert.Contains("编号已经存在3", Errors);
        // The ids in the list are -1 and 3, so the next is 3 + 1.
        Assert.Equal(4, Hits.getMaxID());

        Load(Boxes, "[{'id':3},{'id':7}]");
        Assert.Equal(8, Boxes.getMaxID());
    }

    [Fact]
    public void Links_resolve_through_the_kinds_stores_and_colours_by_kind()
    {
        // The same id is put in three stores, so the link's type alone decides which record is
        // found.
        Load(Hits, "[{'id':12,'name':'h'}]");
        Load(Boxes, "[{'id':12,'name':'m'}]");
        Load(StoreOf("summon"), "[{'id':12}]");

        Assert.Equal("h", ((baseinfo)Send(SkillRecordEvents.EVENT_SKILL_GETJUMP, J("{'type':3,'val':12}"))!).name);
        // The link's `val` may also be text: '12' finds the same id as the number.
        Assert.Equal("m", ((baseinfo)Send(SkillRecordEvents.EVENT_SKILL_GETJUMP, J("{'type':4,'val':'12'}"))!).name);
        // Type 6 resolves to nothing although the summon store does hold a record 12.
        Assert.Null(Send(SkillRecordEvents.EVENT_SKILL_GETJUMP, J("{'type':6,'val':12}")));
        Assert.Null(Send(SkillRecordEvents.EVENT_SKILL_GETJUMP, J("{'type':3,'val':13}")));
        Assert.Equal(new Color(1, 1, 1, 1), Send(SkillEvents.EVENT_JUMP_GETCOLOR, 5));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Send(SkillEvents.EVENT_JUMP_GETCOLOR, 3));
        Assert.Equal(new Color(0, 1, 1, 1), Send(SkillEvents.EVENT_JUMP_GETCOLOR, 6));
    }

    /// <summary>
    /// Each row gives the store's file name, the broken text, the phrases its one error must
    /// contain and the ids that must still be found. A type written as '3' is accepted, while a
    /// wrong type drops the record. A cycle drops the record as well: box 1 leads to bullet 5,
    /// which leads back to box 1. Links that are merely wrong are reported and the record stays.
    /// The row of 100,000 nested brackets must end as invalid JSON and not exhaust the stack.
    /// </summary>
    public static TheoryData<string, string, string[], int[]> Damaged => new()
    {
        { "hit", "[{'id':1},{'id':2", ["config/skill/hit.json: Invalid JSON", "no hit records"], [] },
        { "hit", "{'id':1}", ["the top level is not an array"], [] },
        { "hit", "[{'id':1},7,'x',{'id':2}]", ["entry 1 is not a record", "entry 2 is not a record", "the other records are kept"], [1, 2] },
        { "hit", "[{'id':1,'type':2},{'id':2,'type':'3'},{'id':3,'type':3}]", ["record 1 is of kind 2, not hit, left out"], [2, 3] },
        { "missilebox", "[{'id':1,'Jump1':{'type':2,'val':5,'data':{'id':5,'Jump1':{'type':4,'val':1,'data':{'id':1}}}}},{'id':2}]",
            ["record 1: Jump1.Jump1 leads back to missilebox 1 (a cycle), left out"], [2] },
        { "skill", "[{'id':3,'Jump1':{'type':3,'val':8}},{'id':4,'Jump2':{'type':9,'val':1},'Jump3':5}]",
            ["record 3: Jump1 names hit 8 but carries no copy of it", "record 4: Jump2 has the unknown link kind 9", "record 4: Jump3 is not a link"], [3, 4] },
        { "bullet", new string('[', 100_000) + new string(']', 100_000), ["config/skill/bullet.json: Invalid JSON"], [] },
        { "skill", "[{'filetype':1,'id':-1,'infolist':[{'id':1,'Jump1':{'type':1,'val':6,'data':{'id':6,'Jump1':{'type':1,'val':6,'data':{}}}}},{'id':2}]}]",
            ["record 1: Jump1.Jump1 leads back to target 6 (a cycle)"], [2] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_named_in_one_error_and_the_records_that_read_are_kept(string file, string json, string[] said, int[] kept)
    {
        var store = StoreOf(file);
        Load(store, json);
        // However many problems a file has, they are gathered into a single error.
        var error = Assert.Single(Errors);
        Assert.StartsWith("config/skill/" + file + ".json: ", error);
        foreach (var part in said) Assert.Contains(part, error);
        // Even a file that yielded no record counts as loaded, and the store can still produce
        // text to save.
        Assert.True(store.loaded);
        foreach (var id in kept) Assert.NotNull(store.getInfo(id));
        Assert.Equal(kept.Length, kept.Count(id => store.getInfo(id) != null));
        Assert.NotNull(store.SaveText());
    }

    [Fact]
    public void Once_every_file_is_in_links_to_ids_their_kinds_file_lacks_are_named_per_file()
    {
        // The boxes are not loaded yet, so this link to box 9 cannot be judged now and must not be
        // reported.
        Load(Hits, "[{'id':5,'Jump1':{'type':4,'val':9,'data':{'id':9}}}]");
        Load(Boxes, "[{'id':9}]");
        // Fills the remaining stores with empty lists and holds skills back, so that loading them
        // last sets off the check.
        foreach (var store in AllStores.Where(s => !s.loaded && s.getname() != "skill")) Load(store, "[]");
        Assert.Empty(Errors);
        // Hit 5 exists, but bullet 8 below it and box 7 do not. `Jump3` has val 0, an empty link,
        // and must not be named. The `data` objects are there so that missing copies are not
        // reported too.
        Load(Skills, "[{'filetype':1,'id':-1,'infolist':[{'id':1,'Jump1':{'type':3,'val':5,'data':{'id':5,'Jump2':{'type':2,'val':8,'data':{}}}}," +
                     "'Jump2':{'type':4,'val':7,'data':{}},'Jump3':{'type':6,'val':0,'data':{}}}]}]");

        Assert.Equal(
            ["config/skill/skill.json: record 1: Jump1.Jump2 names bullet 8, which config/skill/bullet.json does not hold; " +
             "record 1: Jump2 names missilebox 7, which config/skill/missilebox.json does not hold; their stored copies are used"],
            Errors);
        Assert.NotNull(Skills.getInfo(1));
    }

    [Fact]
    public void A_fetch_that_brings_no_text_leaves_the_store_empty_with_one_error()
    {
        // Null stands for a fetch that failed. The list must be empty afterwards and not null, so
        // readers can go on.
        Bullets.loadover(null);
        Assert.Equal(["config/skill/bullet.json: the file could not be fetched, no bullet records"], Errors);
        Assert.Empty(Bullets.infolist);
    }
}
