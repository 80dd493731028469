using Engine;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillKindTests : SkillBed
{
    [Fact]
    public void Getters_of_records_never_completed_use_their_own_absent_values()
    {
        var bullet = new bulletinfo(J("{'id':1}"));
        Assert.Equal((0.5f, 1f, "", 0, 0f, -1, false), (bullet.rotspeed, bullet.fProtectTime, bullet.res, bullet.bombpos, bullet.addheight, bullet.effect, bullet.follow));
        Assert.Equal("hitedwalleffname", bullet.hitedwalleffname);
        Assert.Equal((100f, 10f), (bullet.speed, bullet.length)); // no absent value: the row's default

        var hit = new hitinfo(J("{'id':1}"));
        Assert.Equal((1, 0f, 0f, 1f), (hit.hitbacktype, hit.shakeFps, hit.shakeLevel, hit.buffrate));
        Assert.Equal(12000, hit.damage);

        var box = new missileboxinfo(J("{'id':1,'cd_public':0.0}"));
        Assert.False(box.enable_publiccd);
        box.cd_public = 0.5f;
        Assert.True(box.enable_publiccd);
        Assert.Equal((0, -1, -1), (box.skeleton, box.effect, box.sound));
        box.forceenable = true;
        Assert.Equal("1", box.jd["forceenable"].GetString());
        Assert.True(box.forceenable);
        box.jd["forceenable"] = 0; // edited in the document after a read
        Assert.False(box.forceenable);
        box.jd.Remove("cd_public");
        Assert.False(box.enable_publiccd);
        box.Offset = 0.4f;
        Assert.Equal("0.400000005960464", SkillJson.Write(box.jd["Offset"]));

        var read = new bulletinfo(J("{'tiedi':2,'follow':'1','length':7}"));
        Assert.False(read.tiedi);
        Assert.True(read.follow);
        Assert.Equal(7f, read.length);
    }

    [Fact]
    public void A_getter_read_once_sees_every_later_change_of_its_record()
    {
        var bullet = new bulletinfo(J("{'res':'a','speed':6,'follow':1,'livetime':2}"));
        Assert.Equal((6f, true, 2f, "a"), (bullet.speed, bullet.follow, bullet.livetime, bullet.res));

        // Written through the node, and in the document itself as the editor does.
        bullet.livetime = 3f;
        bullet.jd["speed"] = 9;
        bullet.jd["follow"] = "0";
        Assert.Equal((9f, false, 3f), (bullet.speed, bullet.follow, bullet.livetime));
        bullet.jd.SetInt("speed", 11);
        Assert.Equal(11f, bullet.speed);

        // Members before the key go away, so it stands at another place; then the key itself goes.
        bullet.jd.Remove("res");
        Assert.Equal((11f, "", 3f), (bullet.speed, bullet.res, bullet.livetime));
        bullet.jd.Remove("speed");
        bullet.jd.Remove("follow");
        Assert.Equal((100f, false), (bullet.speed, bullet.follow));
        bullet.jd["speed"] = 4;
        Assert.Equal(4f, bullet.speed);

        // Reloaded: a new document with the keys in another order, then one with the same key
        // texts (a deep copy) at the old places but other values, then the old one again.
        var old = bullet.jd;
        bullet.jd = J("{'follow':1,'livetime':8,'speed':5}");
        Assert.Equal((5f, true, 8f), (bullet.speed, bullet.follow, bullet.livetime));
        var copy = old.DeepCopy();
        copy["speed"] = 12;
        bullet.jd = copy;
        Assert.Equal((12f, 3f), (bullet.speed, bullet.livetime));
        bullet.jd = old;
        Assert.Equal((4f, 3f), (bullet.speed, bullet.livetime));

        // Not an object at all: every getter reads its absent value.
        bullet.jd = new JsonValue(7L);
        Assert.Equal((100f, false, 1f), (bullet.speed, bullet.follow, bullet.livetime));
    }

    // Each way a record gains a key after a getter found it missing (the count of members may stay the same).
    public static TheoryData<string, Action<JsonValue>> KeyGained => new()
    {
        { "written by name", jd => jd["follow"] = 1 },
        { "set as a whole number", jd => jd.SetInt("follow", 1) },
        { "added", jd => jd.Add("follow", new JsonValue(1L)) },
        { "another key taken out first", jd => { jd.Remove("res"); jd["follow"] = 1; } },
        { "cleared and filled again", jd => { jd.Clear(); jd["res"] = "b"; jd["follow"] = 1; } },
    };

    [Theory]
    [MemberData(nameof(KeyGained))]
    public void A_key_read_as_missing_is_seen_as_soon_as_the_record_gains_it(string how, Action<JsonValue> gain)
    {
        var bullet = new bulletinfo(J("{'res':'a','speed':6}"));
        // Read twice, so the second read answers from what the first kept.
        Assert.False(bullet.follow);
        Assert.False(bullet.follow);
        bullet.jd["speed"] = 7; // a member written anew is no member gained
        Assert.False(bullet.follow);
        gain(bullet.jd);
        Assert.True(bullet.follow, how);
        bullet.jd.Remove("follow");
        Assert.False(bullet.follow);
        bullet.jd["follow"] = 1;
        Assert.True(bullet.follow, how);
    }

    [Theory]
    [InlineData(null, 1f, 0f, 0f, 1f)]
    [InlineData("'0,1,0,1'", 0f, 1f, 0f, 1f)]
    [InlineData("'1.00,0.50,0.00,0.25,9'", 1f, 0.5f, 0f, 0.25f)]
    [InlineData("'0.2,0.3,x,1'", 1f, 0f, 0f, 1f)]
    [InlineData("'0.2,0.3'", 1f, 0f, 0f, 1f)]
    [InlineData("''", 1f, 0f, 0f, 1f)]
    [InlineData("7", 1f, 0f, 0f, 1f)]
    public void Hit_colour_reads_four_numbers_and_anything_else_as_opaque_red(string? stored, float r, float g, float b, float a)
    {
        var hit = new hitinfo(J(stored == null ? "{}" : "{'hitcolor':" + stored + "}"));
        Assert.Equal((r, g, b, a), hit.hitColor);
    }

    [Fact]
    public void A_hits_colour_follows_every_edit_of_its_text()
    {
        var hit = new hitinfo(J("{'hitcolor':'0,1,0,1'}"));
        Assert.Equal((0f, 1f, 0f, 1f), hit.hitColor);
        Assert.Equal((0f, 1f, 0f, 1f), hit.hitColor);
        hit.jd["hitcolor"] = "0,0,1,0.5";
        Assert.Equal((0f, 0f, 1f, 0.5f), hit.hitColor);
        hit.jd["hitcolor"] = "bad";
        Assert.Equal((1f, 0f, 0f, 1f), hit.hitColor);
        hit.jd.Remove("hitcolor");
        Assert.Equal((1f, 0f, 0f, 1f), hit.hitColor);
        hit.jd["hitcolor"] = "0,0,1,0.5";
        Assert.Equal((0f, 0f, 1f, 0.5f), hit.hitColor);
        hit.jd = J("{'hitcolor':'1,1,0,1'}"); // reloaded
        Assert.Equal((1f, 1f, 0f, 1f), hit.hitColor);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Buff_ids_of_zero_and_below_name_no_buff(int id, bool applies) =>
        Assert.Equal(applies, new hitinfo(J("{'buff':" + id + "}")).hasBuff);

    [Fact]
    public void Each_kinds_field_table_is_its_declared_rows_with_typed_defaults_and_link_slots()
    {
        var rows = Boxes.field;
        Assert.Equal(
            ["id", "name", "lrmode", "bind", "skeleton", "aniname", "EmmitType", "forceenable", "num_emmit", "Offset", "num_emmit_jg", "cd_public",
             "effect", "sound", "addangle", "delay", "spacing", "DtAngle", "ForceAngle", "Jump1", "Jump2", "Jump3"],
            rows.Keys);
        Assert.Equal("{'name':'Offset','title':'\\u504F\\u79FB','type':4,'defval':0.400000005960464}", W(rows["Offset"]));
        Assert.Equal("{'name':'id','title':'\\u7F16\\u53F7','type':3,'defval':0}", W(rows["id"]));
        Assert.Equal("{'name':'Jump2','title':'\\u8DF3\\u8F6C2','type':6,'defval':{'type':0,'val':0}}", W(rows["Jump2"]));
        Assert.Equal("{'name':'aniname','title':'\\u64AD\\u653E\\u52A8\\u4F5C','type':253,'defval':'skill01'}", W(rows["aniname"]));
        Assert.Same(rows, Send(SkillRecordEvents.EVENT_MISSILEBOX_GETFIELD));

        Assert.Equal([("Jump1", 1), ("Jump2", 2), ("Jump3", 3), ("deadjump", 0)], bulletinfo.LinkSlots);
        Assert.Equal(4, targetinfo.LinkSlots.Count);
        Assert.Empty(effectinfo.LinkSlots);
        Assert.Equal("{'type':1,'val':0}", W(Skills.field["Jump3"]["defval"]));
        Assert.Equal("{'id':0,'name':'\\u7279\\u6548','file':'dir_eff'}", W(StoreOf("effect").getDefaultData()));
        var skillRows = (JsonValue)Send(SkillEvents.EVENT_SKILL_GETFIELD)!;
        Assert.Equal(["id", "name", "WaringRange", "Jump1", "Jump2", "Jump3"], skillRows.Items.Select(r => r["name"].GetString()));
        foreach (var (ev, count) in new[] { (SkillRecordEvents.EVENT_TARGET_GETFIELD, 8), (SkillRecordEvents.EVENT_SUMMON_GETFIELD, 8), (SkillRecordEvents.EVENT_HIT_GETFIELD, 20), (SkillRecordEvents.EVENT_BULLET_GETFIELD, 27) })
        {
            Assert.Equal(count, ((JsonValue)Send(ev)!).Count);
        }
    }
}
