using Engine;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillNodeTests : SkillBed
{
    [Fact]
    public void Links_with_a_copy_of_a_known_kind_become_child_nodes_over_that_very_copy()
    {
        var record = J("{'id':1,'Jump1':{'type':2,'val':4},'Jump2':{'type':3,'val':12,'data':{'id':12,'Jump1':{'type':1,'data':{'id':9}}}}," +
                       "'Jump3':{'type':5,'data':{'id':2}},'Jump4':{'type':0,'data':{'id':3}},'deadjump':{'type':4,'data':{'id':8}}}");
        var node = baseinfo.exinfo(record, "skill");
        node.ExtureJump();

        Assert.Equal(["Jump2", "deadjump"], node.jumpinfolist.Keys);
        var hit = Assert.IsType<hitinfo>(node.getInfoByKey("Jump2"));
        Assert.Same(record["Jump2"]["data"], hit.jd);
        Assert.Equal(3, hit.jd["type"].GetInt());
        Assert.IsType<targetinfo>(hit.getJumpInfo("Jump1"));
        Assert.IsType<missileboxinfo>(node.getInfoByKey("deadjump"));
        Assert.Equal((12, 3, 0), (node.id_jump2, node.type_jump2, node.id_jump4));
        Assert.Null(node.getInfoByKey("Jump1"));
    }

    [Fact]
    public void Store_jump_refreshes_copies_as_deep_copies_nested_first()
    {
        Load(Hits, "[{'id':12,'name':'new','damage':5,'Jump1':{'type':4,'val':3}}]");
        Load(Boxes, "[{'id':3,'name':'box'}]");
        var one = new skillinfo(J("{'id':1,'Jump1':{'type':3,'val':12,'data':{'id':12,'name':'old'}}}"));
        var two = new skillinfo(J("{'id':2,'Jump1':{'type':3,'val':12},'Jump2':{'type':3,'val':0,'data':{'name':'kept'}}}"));
        one.StoreJump();
        two.StoreJump();

        var copy = one.jd["Jump1"]["data"];
        Assert.Equal("new", copy["name"].GetString());
        Assert.Equal("box", copy["Jump1"]["data"]["name"].GetString());
        Assert.NotSame(Hits.getInfo(12)!.jd, copy);
        copy["name"] = "edited";
        Assert.Equal("new", two.jd["Jump1"]["data"]["name"].GetString());
        Assert.Equal("new", Hits.getInfo(12)!.name);
        Assert.Equal("kept", two.jd["Jump2"]["data"]["name"].GetString());
    }

    [Fact]
    public void Store_jump_stops_at_a_link_that_leads_back_and_says_which()
    {
        Load(Hits, "[{'id':12,'Jump1':{'type':4,'val':3}}]");
        Load(Boxes, "[{'id':3,'Jump1':{'type':3,'val':12,'data':{'id':12,'name':'stale'}}}]");
        var skill = new skillinfo(J("{'id':1,'Jump1':{'type':3,'val':12}}"));
        skill.StoreJump();

        var box = skill.jd["Jump1"]["data"]["Jump1"]["data"];
        Assert.Equal(3, box["id"].GetInt());
        Assert.Equal("stale", box["Jump1"]["data"]["name"].GetString());
        Assert.Contains(Errors, l => l.Contains("leads back to record 12"));
        Assert.NotNull(SkillJson.Write(skill.jd));
    }

    [Fact]
    public void Create_jump_fills_a_fresh_copy_with_the_linked_kinds_defaults()
    {
        var skill = new skillinfo(J("{'id':1,'Jump1':{'type':3,'val':7}}"));
        var hit = Assert.IsType<hitinfo>(skill.CreateJump("Jump1", 3));
        var again = new skillinfo(J("{'id':2,'Jump1':{'type':3}}")).CreateJump("Jump1", 3)!;

        Assert.Same(skill.jd["Jump1"]["data"], hit.jd);
        Assert.Equal(12000, hit.damage);
        Assert.Equal("击中参数", hit.name);
        Assert.Equal(3, hit.jd["type"].GetInt());
        Assert.Equal(7, skill.id_jump1);
        Assert.Same(hit, skill.getInfoByKey("Jump1"));
        hit.jd["Jump1"]["type"] = 2;
        Assert.Equal(1, again.type_jump1);
        Assert.Equal(1, Hits.field["Jump1"]["defval"]["type"].GetInt());

        Assert.Null(skill.CreateJump("Jump4", 3));
        Assert.False(skill.jd.ContainsKey("Jump4"));
        Assert.Null(skill.CreateJump("Jump1", 5));
        Assert.Contains("未知的类型5", Errors);
        Assert.Null(skill.CreateJump("Jump1", 0));
        Assert.Contains("未知的类型ENUM_SKILL_JUMPTYPE_NONE", Errors);
    }

    [Fact]
    public void Clear_jump_empties_the_slot_but_leaves_the_stale_copy_for_the_save()
    {
        var skill = new skillinfo(J("{'id':1,'Jump1':{'type':3,'val':7,'data':{'id':7}}}"));
        skill.ExtureJump();
        skill.clearjump("Jump1");
        skill.clearjump("Jump4");

        Assert.Equal("{'id':1,'Jump1':{'type':0,'val':0,'data':{'id':7,'type':3}},'mount':0,'type':0}", W(skill.jd));
        Assert.Empty(skill.jumpinfolist);
    }

    [Fact]
    public void Paste_replaces_a_record_of_its_own_kind_and_links_any_other_into_the_first_free_slot()
    {
        var bullet = new bulletinfo(J("{'id':4,'name':'b','Jump1':{'type':0,'val':0}}"));
        var pasted = J("{'id':9,'name':'copied','type':2,'speed':3.0}");
        bullet.ParseFrom(pasted);
        Assert.Equal((9, "copied", 3f), (bullet.id, bullet.name, bullet.speed));

        var skill = new skillinfo(J("{'id':1,'name':'s','Jump1':{'type':1,'val':0},'Jump2':{'type':1,'val':0},'Jump3':{'type':4,'val':0}}"));
        skill.ParseFrom(pasted);
        Assert.Equal("{'type':2,'data':{'id':9,'name':'copied','type':2,'speed':3.0}}", W(skill.jd["Jump4"]));
        Assert.NotSame(pasted, skill.jd["Jump4"]["data"]);
        Assert.IsType<bulletinfo>(skill.getInfoByKey("Jump4"));

        var before = W(skill.jd);
        var toasts = new List<string?>();
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) =>
        {
            toasts.Add(arg as string);
            return null;
        });
        skill.ParseFrom(J("{'type':3,'name':'h'}"));
        Assert.Equal(before, W(skill.jd));
        Assert.Equal(["没有空余节点可以粘贴来自h的内容,请清空一个子节点"], toasts);
    }

    [Theory]
    [InlineData(100112, 1001, 2002, 200212)]
    [InlineData(10011001, 1001, 7, 71001)] // only the leading prefix, not the second 1001
    [InlineData(51001, 1001, 2002, 51001)] // does not start with the parent's id: kept
    [InlineData(12, 12, 13, 13)]
    [InlineData(0, 0, 5, 0)]
    public void Copying_renumbers_only_the_leading_prefix_of_a_linked_id(int linked, int oldParent, int newParent, int expected) =>
        Assert.Equal(expected, baseinfo.Renumber(linked, oldParent, newParent));

    [Fact]
    public void Copyto_copies_the_linked_records_under_their_new_ids()
    {
        Load(Hits, "[{'id':100100,'name':'h','damage':77}]");
        Load(Bullets, "[{'id':1001,'name':'b','deadjump':{'type':3,'val':100100,'data':{'id':100100}}},{'id':2002}]");
        Load(Boxes, "[{'id':1001,'name':'box','Jump1':{'type':3,'val':100100}},{'id':2002}]");
        var from = Boxes.getInfo(1001)!;
        var to = Boxes.getInfo(2002)!;
        from.copyto(to);

        Assert.Equal("box(拷贝)", to.name);
        Assert.Equal(2002, to.id);
        Assert.Equal("{'type':3,'val':200200}", W(to.jd["Jump1"]));
        Assert.Equal(77, ((hitinfo)Hits.getInfo(200200)!).damage);
        Assert.Equal("h(拷贝)", Hits.getInfo(200200)!.name);
        Assert.Equal(77, ((hitinfo)Hits.getInfo(100100)!).damage);

        // The bullet's "deadjump" keeps its id but is the copy's own link, not shared with the original.
        var bullet = Bullets.getInfo(1001)!;
        var copied = Bullets.getInfo(2002)!;
        bullet.copyto(copied);
        Assert.Equal(100100, copied.id_deadjump);
        copied.clearjump("deadjump");
        Assert.Equal(3, bullet.type_deadjump);
    }

    [Fact]
    public void Folders_fold_their_ids_and_move_entries_only_within_their_own_list()
    {
        var dir = new skilldirinfo(J("{'filetype':1,'id':-1}"));
        Assert.Equal(-1, dir.getMaxID());
        var a = new skillinfo(J("{'id':3}"));
        var b = new skillinfo(J("{'id':7}"));
        dir.infolist.AddRange([a, b]);
        Assert.Equal(8, dir.getMaxID());

        Assert.False(dir.movedownself(b));
        Assert.True(dir.movedownself(a));
        Assert.Equal([b, a], dir.infolist);
        Assert.False(dir.moveupself(b));
        Assert.True(dir.isDir());
        Assert.False(a.isDir());
        Assert.Same(a, dir.getInfo(3));
        Assert.Null(dir.getInfo(-1));
    }
}
