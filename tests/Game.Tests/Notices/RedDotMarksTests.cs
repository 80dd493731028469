/*
 * Checks which red-dot marks are stored in the preferences, under which key and when. An event
 * adds or removes a mark in the processor's stores and on the tree at once, while the text in the
 * preferences follows at the end of the frame. Keys start with the role's uid, so RED_INIT_PLAYER
 * has to be sent before marks are made or expected back. Restart builds a new game over the same
 * data folder to show what survives.
 */
using Engine;
using Vossa;

namespace Game.Tests.Notices;

public sealed class RedDotMarksTests : NoticeBed
{
    /// <summary>A new game on the same data folder with the red-dot module and the bed's tables.</summary>
    private RedDotProcessor Restart()
    {
        // The old host must quit before the new one is made. Tables are filled and the module gets
        // two frames before the config event builds the tree, the same order as in the bed's
        // constructor.
        Host.Quit();
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        UseFoldersAndTasks();
        Tables();
        ManagerBase.mb.Add("red_dot", new RedDotMgr());
        for (var i = 0; i < 2; i++)
        {
            host.RunFrame(0.02f);
            ManagerBase.Update(0.02f);
        }
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
        return (RedDotProcessor)ManagerBase.mb["red_dot"].GetProcessorbase("red_dot")!;
    }

    [Fact]
    public void New_items_skills_and_functions_survive_a_restart_under_the_role_uid_only()
    {
        Send("RED_INIT_PLAYER", 1234567);
        // The uid and item id may come as a Vector2 or as a tuple; both forms must work.
        Send("EVENT_RED_ITEM_NEW", new System.Numerics.Vector2(5, 2001));
        Send("EVENT_RED_ITEM_NEW", (6, 3001));
        // Item 5001 is neither a type-2 item nor a skill, so it leaves no trace in the two stored
        // lists below.
        Send("EVENT_RED_ITEM_NEW", (7, 5001));
        Send("EVENT_RED_FUNCTION_OPEN", 7);
        Frame();
        Assert.Equal("5,2", Stored("1234567_new_item"));
        Assert.Equal("6,1", Stored("1234567_new_skill"));
        Assert.Equal("7,1", Stored("1234567_function_open"));

        var red = Restart();
        // Without a role uid there is no key to read from, so the marks appear only after the next
        // event.
        Assert.Empty(red.dicUIObjects["main"].dicNewItem);
        Send("RED_INIT_PLAYER", 1234567);
        var main = red.dicUIObjects["main"];
        Assert.Equal([5], main.dicNewItem.Keys);
        Assert.Equal([6], main.dicNewSkill.Keys);
        Assert.True(red.dicUIObjects["leaf"].bShowFunctionOpen);

        // Another role of the same device has marks of its own.
        var red2 = Restart();
        Send("RED_INIT_PLAYER", 99);
        Assert.Empty(red2.dicUIObjects["main"].dicNewItem);
        Assert.False(red2.dicUIObjects["leaf"].bShowFunctionOpen);
    }

    [Fact]
    public void A_bag_message_of_many_new_items_writes_the_preferences_once_at_the_end_of_the_frame()
    {
        Send("RED_INIT_PLAYER", 3);
        for (var uid = 1; uid <= 200; uid++) Send("EVENT_RED_ITEM_NEW", (uid, 2001));
        // Two hundred marks have been made, but nothing is stored until the frame ends; then all
        // entries are joined with "|" in one value.
        Assert.Equal("<none>", Stored("3_new_item"));
        Frame();
        Assert.Equal(200, Stored("3_new_item").Split('|').Length);
    }

    [Fact]
    public void Marking_twice_keeps_one_entry_and_unmarking_restores_the_can_equip_dot_of_an_item_widget()
    {
        Send("RED_INIT_PLAYER", 3);
        Send("EVENT_RED_ITEM_NEW", (5, 2001));
        Send("EVENT_RED_ITEM_NEW", (5, 2001));
        Assert.Single(Red.dbNewItem.dicData);
        Assert.Single(Node("main").dicNewItem);

        var first = Widget<ItemRedDot>(active: false);
        var second = Widget<ItemRedDot>(active: false);
        first.Show(5);
        second.Show(5);
        Assert.Equal(EnumRedDotType.ITEM_NEW, first.Shown());
        // Two widgets show uid 5, but the dictionary keeps one per uid, and the first to open
        // stays.
        Assert.Same(first, Red.dicOpeningNewItem[5]);

        // Puts the widget in the can-equip list by hand, so that removing the new mark has an
        // older state to fall back to.
        Red.dicOpeningCanEquip[5] = first;
        Send("EVENT_UNREGIST_RED_ITEM_NEW", (5, 2001));
        Assert.Equal(EnumRedDotType.CAN_EQUIP, first.Shown());
        // Only the remembered widget is reached by uid.
        Assert.Equal(EnumRedDotType.ITEM_NEW, second.Shown());
        Assert.Empty(Node("main").dicNewItem);
        Assert.Empty(Red.dbNewItem.dicData);

        Send("EVENT_RED_ITEM_NEW", (6, 3001));
        var skill = Widget<ItemRedDot>(active: false);
        skill.Show(6);
        Send("EVENT_UNREGIST_RED_ITEM_NEW", (6, 3001));
        // No can-equip entry exists for uid 6, so the widget ends with no dot.
        Assert.Equal(EnumRedDotType.NONE, skill.Shown());
        Assert.Empty(Red.dbNewSkill.dicData);
    }

    /// <summary>
    /// "emptied" is the stored list the window clears and "released" the function id it forgets;
    /// null means none. For "skill_item" the skill list becomes empty and the functions shrink from
    /// "2,1|3,1|7,1" to "3,1|7,1".
    /// </summary>
    [Theory]
    [InlineData("item", "new_item", null)]
    [InlineData("skill_item", "new_skill", 2)]
    [InlineData("equip_enhance", null, 3)]
    [InlineData("equip_disassemble", null, 4)]
    [InlineData("other", null, null)]
    public void Closing_a_window_forgets_its_marks(string window, string? emptied, int? released)
    {
        Send("RED_INIT_PLAYER", 3);
        Send("EVENT_RED_ITEM_NEW", (5, 2001));
        Send("EVENT_RED_ITEM_NEW", (6, 3001));
        foreach (var id in new[] { 2, 3, 7 }) Send("EVENT_RED_FUNCTION_OPEN", id);
        Send("EVENT_CLOSE_ITEM_WINDOW", window);
        Frame();
        Assert.Equal(emptied == "new_item" ? "" : "5,2", Stored("3_new_item"));
        Assert.Equal(emptied == "new_skill" ? "" : "6,1", Stored("3_new_skill"));
        var functions = new[] { 2, 3, 7 }.Where(id => id != released).Select(id => id + ",1");
        Assert.Equal(string.Join("|", functions), Stored("3_function_open"));
    }
}
