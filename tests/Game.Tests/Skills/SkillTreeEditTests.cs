/*
 * Tests the commands of the skill tree through the events its view sends. The constructor records
 * toasts and loads one small tree, which each test changes and then compares as a line of text
 * from `Order`. Moves act on the selected skill, so a selection event has to come first, while
 * folder opening and drops name their entries by the `jd` objects passed along.
 */
using Vossa;
using Engine;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>The skill tree's own commands: selection, moves within a list, folders opened, drops and the save.</summary>
public class SkillTreeEditTests : SkillBed
{
    private readonly List<string?> toasts = new();

    public SkillTreeEditTests()
    {
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) =>
        {
            toasts.Add(arg as string);
            return null;
        });
        // In the notation of `Order` this tree reads "1 2 d(3 4 inner())".
        Load(Skills, "[{'id':1},{'id':2},{'filetype':1,'id':-1,'name':'d','infolist':[{'id':3},{'id':4},{'filetype':1,'id':-1,'name':'inner','infolist':[]}]}]");
    }

    private static string Order() => string.Join(" ", Order(Skills.infolist));

    /// <summary>
    /// Folders share the id -1, so they are shown by name with their entries in brackets, and
    /// skills by number.
    /// </summary>
    private static IEnumerable<string> Order(IEnumerable<baseinfo> nodes) =>
        nodes.Select(n => n is skilldirinfo dir ? dir.name + "(" + string.Join(" ", Order(dir.infolist)) + ")" : n.id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The event takes the record's own `jd`, not its id.
    /// </summary>
    private static void Select(int id) => Send(SharedEvents.EVENT_SKILL_SELECT, Skills.getInfo(id)!.jd);

    [Fact]
    public void Moves_need_a_selection_and_stay_inside_the_list_that_holds_the_entry()
    {
        Send(SkillEvents.EVENT_SKILL_UP);
        Assert.Equal(["请选中一个技能"], toasts);

        Select(1);
        Assert.Same(Skills.getInfo(1), Send(SkillEvents.EVENT_SKILL_GETEDIT));
        Send(SkillEvents.EVENT_SKILL_DOWN);
        Assert.Equal("2 1 d(3 4 inner())", Order());
        Select(4);
        Send(SkillEvents.EVENT_SKILL_UP);
        // The first move takes 4 from second to first place in `d`. The second has nowhere to go
        // and must not lift it out of the folder.
        Send(SkillEvents.EVENT_SKILL_UP);
        Assert.Equal("2 1 d(4 3 inner())", Order());
        Assert.Same(Skills.getInfo(4), Send(SkillEvents.EVENT_SKILL_GETEDIT));
    }

    [Fact]
    public void A_folder_opens_and_closes_and_entries_drop_into_folders_but_never_out_of_the_tree()
    {
        var dir = Skills.infolist[2].jd;
        // The folder has no `open` key at first, which counts as closed, so the first event sets 1
        // and the next 0.
        Send(SharedEvents.EVENT_SKILLDATA_DIROPEN, dir);
        Assert.Equal(1, dir["open"].GetInt());
        Send(SharedEvents.EVENT_SKILLDATA_DIROPEN, dir);
        Assert.Equal(0, dir["open"].GetInt());

        var inner = Skills.getDir(dir)!.infolist[2].jd;
        JsonValue Drop(JsonValue item, JsonValue target)
        {
            var drop = JsonValue.NewObject();
            drop["item"] = item;
            drop["target"] = target;
            return drop;
        }
        Send(SharedEvents.EVENT_TREE_ONDRAGE, Drop(Skills.getInfo(1)!.jd, inner));
        Assert.Equal("2 d(3 4 inner(1))", Order());
        // Two drops that must do nothing: a folder into its own descendant, which would cut both
        // off from the tree, and a skill onto another skill, which cannot hold entries.
        Send(SharedEvents.EVENT_TREE_ONDRAGE, Drop(dir, inner));
        Send(SharedEvents.EVENT_TREE_ONDRAGE, Drop(Skills.getInfo(2)!.jd, Skills.getInfo(3)!.jd));
        Assert.Equal("2 d(3 4 inner(1))", Order());
        // `inner` is dropped on the folder that already holds it as its last entry, so the order
        // must read the same and no duplicate may appear.
        Send(SharedEvents.EVENT_TREE_ONDRAGE, Drop(inner, dir));
        Assert.Equal("2 d(3 4 inner(1))", Order());
    }

    [Fact]
    public void The_save_writes_the_record_form_into_the_packaged_assets_folder()
    {
        var content = Path.Combine(DataDir, "content");
        Host.Services.Set(new EnginePaths(DataDir, content));
        // The new folder goes to the front of the list, which is why the saved text below starts
        // with it.
        Send(SkillEvents.EVENT_SKILL_ADDDIR);
        Send(SkillEvents.EVENT_SKILL_SAVE);

        var saved = File.ReadAllText(Path.Combine(content, "config", "skill", "skill.json"));
        Assert.Equal(Skills.SaveText(), saved);
        Assert.StartsWith("[{\"filetype\":1,\"id\":-1,\"name\":\"\\u6587\\u4EF6\\u5939\",\"infolist\":[]},{\"id\":1,", saved);
        Assert.Equal(["保存成功!"], toasts);
    }
}
