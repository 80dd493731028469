/*
 * Checks the red-dot tree: how a trigger raised at one node travels up the parent links and what
 * the widgets on each node show. A trigger is found by kind and parameter, changes the uid sets
 * and flags of its target nodes, and passes the change to their parents; each node then picks one
 * dot by priority for its widgets. Loading the tables builds the tree, so tests that change rows
 * send EVENT_CONFIG_LOADED again. Other tests cover locked nodes, broken config rows and widgets
 * that join early, late or not at all.
 */
using Engine;
using Vossa;

namespace Game.Tests.Notices;

public sealed class RedDotTreeTests : NoticeBed
{
    /// <summary>
    /// Each case names the trigger kind, the dot expected on all three nodes, and the number text.
    /// Only the mail and upgrade kinds write a number; a reward is counted but shows no dot.
    /// </summary>
    [Theory]
    [InlineData("item_new", EnumRedDotType.ITEM_NEW, "")]
    [InlineData("skill_new", EnumRedDotType.ITEM_NEW, "")]
    [InlineData("mail_new", EnumRedDotType.MAIL_NEW, "1")]
    [InlineData("mail_new_num", EnumRedDotType.MAIL_NEW, "1")]
    [InlineData("can_equip", EnumRedDotType.CAN_EQUIP, "")]
    [InlineData("function_open", EnumRedDotType.FUNCTION_OPEN, "")]
    [InlineData("skill_can_upgrade", EnumRedDotType.ITEM_UPGRADE, "1")]
    [InlineData("skill_can_active", EnumRedDotType.CAN_ACTIVE, "")]
    [InlineData("can_get_reward", EnumRedDotType.NONE, "")]
    public void A_dot_raised_at_a_leaf_shows_on_every_ancestor_and_clears_when_withdrawn(string kind, EnumRedDotType shown, string number)
    {
        var widgets = new[] { "leaf", "tab", "main" }.Select(k => Widget<RedDotControl>(k)).ToArray();
        // This node hangs from the root beside the tab, so it proves that a dot climbs to parents
        // and does not spread to siblings or back down.
        var other = Widget<RedDotControl>("other");
        // The bed has no function_open trigger with an empty parameter, so this kind uses 7.
        var param = kind == "function_open" ? "7" : "";

        Red.TriggerTabRedDot(kind, param, 5);
        foreach (var w in widgets)
        {
            Assert.Equal(shown, w.Shown());
            Assert.Equal(number, w.num!.Value);
        }
        Assert.Equal(EnumRedDotType.NONE, other.Shown());
        // The widget shows nothing for a reward, so the count on the root is the only sign that
        // the trigger arrived.
        if (kind == "can_get_reward") Assert.Equal(1, Node("main").GetRedNum(EnumRedDotType.CAN_GET_REWARD));

        // The same uid must be withdrawn, since the nodes keep sets of uids and remove just that
        // one.
        Red.UnTriggerTabRedDot(kind, param, 5);
        foreach (var w in widgets)
        {
            Assert.Equal(EnumRedDotType.NONE, w.Shown());
            Assert.Equal("", w.num!.Value);
        }
        Assert.All(new[] { "leaf", "tab", "main" }, n => Assert.Equal(0, Node(n).GetRedNum(EnumRedDotType.CAN_GET_REWARD)));
    }

    [Theory]
    [InlineData("item_window_close", "item_new")]
    [InlineData("skill_window_close", "skill_new")]
    public void Closing_a_window_clears_the_flag_up_to_the_root_but_keeps_the_counted_uids(string close, string raise)
    {
        var root = Widget<RedDotControl>("main");
        Red.TriggerTabRedDot(raise, "", 5);
        Assert.Equal(EnumRedDotType.ITEM_NEW, root.Shown());

        // A close kind clears what is shown and ignores the set, so uid 5 stays counted although
        // the dot is gone.
        Red.TriggerTabRedDot(close, "", 0);
        Assert.Equal(EnumRedDotType.NONE, root.Shown());
        var main = Node("main");
        Assert.Single(raise == "item_new" ? main.dicNewItem : main.dicNewSkill);

        // The next raise sets the flag again from the whole set.
        Red.TriggerTabRedDot(raise, "", 6);
        // Uid 5 was kept and 6 is added, which makes two.
        Assert.Equal(2, (raise == "item_new" ? main.dicNewItem : main.dicNewSkill).Count);
        Assert.Equal(EnumRedDotType.ITEM_NEW, root.Shown());
    }

    [Fact]
    public void Priorities_counts_and_a_trigger_lighting_a_node_and_its_parent()
    {
        // Trigger 50 targets the leaf and its parent together. The reload is needed because
        // triggers are bound to nodes when the tree is built.
        Trigger(50, "mail_new", "x", "leaf", "tab");
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
        var tab = Widget<RedDotControl>("tab");
        Red.TriggerTabRedDot("item_new", "", 1);
        Red.TriggerTabRedDot("mail_new", "x", 9);
        // The tab hears the trigger twice (as a target and as the leaf's parent) and counts it once.
        Assert.Single(Node("tab").dicMailNum);
        // Both an item mark and a mail mark are present here; mail has the higher priority, and
        // the number counts mails only.
        Assert.Equal(EnumRedDotType.MAIL_NEW, tab.Shown());
        Assert.Equal("1", tab.num!.Value);
        Red.TriggerTabRedDot("mail_new", "x", 10);
        Assert.Equal("2", tab.num.Value);

        // Hiding a uid never shown changes no set.
        Red.UnTriggerTabRedDot("mail_new", "x", 99);
        Assert.Equal(2, Node("tab").dicMailNum.Count);

        // An unknown kind changes nothing anywhere; a missing trigger is named.
        Red.getTrigger("item_new", "")!.Fire("no_such_kind", 3, true);
        Assert.Equal(2, Node("main").dicMailNum.Count);
        // No trigger has kind "item_new" with parameter "9", so the lookup fails and logs the
        // joined key "item_new_9".
        Red.TriggerTabRedDot("item_new", "9", 1);
        Assert.True(Logged("找不到触发器:item_new_9"));
    }

    [Fact]
    public void A_locked_node_shows_nothing_keeps_counting_and_shows_its_count_once_unlocked()
    {
        var leaf = Widget<RedDotControl>("leaf");
        var root = Widget<RedDotControl>("main");
        // The second value 0 means closed: function 7's trigger targets the leaf, so the leaf is
        // locked.
        Send("EVENT_RED_INIT_FUNCTION_OPEN", (7, 0));
        Red.TriggerTabRedDot("skill_can_upgrade", "", 4);
        Assert.Equal(EnumRedDotType.NONE, leaf.Shown());
        // The lock does not reach the parents.
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, root.Shown());
        // The lock affects only what is displayed; the uid is still stored, which is why the dot
        // can appear after unlocking.
        Assert.Single(Node("leaf").dicUpgrade);

        Send("EVENT_RED_FUNCTION_OPEN", 7);
        // Opening the function lifts the lock and raises its own dot, which outranks the waiting
        // upgrade.
        Assert.Equal(EnumRedDotType.FUNCTION_OPEN, leaf.Shown());
        Red.TriggerTabRedDot("function_open", "7", 0);
        Red.UnTriggerTabRedDot("function_open", "7", 0);
        // With the function dot withdrawn, the upgrade counted during the lock becomes visible.
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, leaf.Shown());

        Send("EVENT_RED_INIT_FUNCTION_OPEN", (99, 0));
        Assert.True(Logged("初始化功能开启错误,没有找到触发器:function_open param=99"));
    }

    [Fact]
    public void A_loop_in_the_parent_links_is_reported_with_its_ids_and_cut_so_triggers_end()
    {
        // The first three rows form a ring, a to c to b to a. "self" is its own parent and "lost"
        // names a parent that does not exist.
        UiRows(("a", "c"), ("b", "a"), ("c", "b"), ("self", "self"), ("lost", "nowhere"));
        global::Config.RedDotTrigger.m_dicValues.Clear();
        // The first trigger lists "a" twice and a node that does not exist. The second has the
        // same kind and parameter, so it is refused as a duplicate.
        Trigger(1, "item_new", "", "a", "a", "ghost");
        Trigger(2, "item_new", "", "b");
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");

        // Only the link from c to b is removed; without a cut, a trigger climbing the parents
        // would never end.
        Assert.True(Logged("config/excel/RedDotUI.json: the parents of \"c\" form a loop (c -> b -> a -> c); the link from \"c\" to \"b\" is cut"));
        Assert.True(Logged("parent is me!"));
        Assert.True(Logged("cannot find RedDotUI config :nowhere"));
        Assert.True(Logged("cannot find RedDotUI config :ghost"));
        Assert.True(Logged("找不到RedDotUI:ghost"));
        Assert.True(Logged("红点UI对象:a 已经注册到触发器:1_"));
        Assert.True(Logged("重复注册的触发器,请检查配置文件:RedDot.xlsx"));
        Assert.Null(Node("c").pParent);
        Assert.Null(Node("self").pParent);

        Red.TriggerTabRedDot("item_new", "", 8);
        // a -> c is what stays of the loop: the trigger reaches both once and stops at c.
        Assert.Single(Node("a").dicNewItem);
        Assert.Single(Node("c").dicNewItem);
        // Node b stays empty for two reasons: the link that led to it is cut, and the trigger that
        // targeted it directly was refused.
        Assert.Empty(Node("b").dicNewItem);
    }

    [Fact]
    public void A_second_table_load_rebuilds_the_tree_keeping_widgets_and_stored_marks()
    {
        Send("RED_INIT_PLAYER", 40);
        var root = Widget<RedDotControl>("main");
        Send("EVENT_RED_ITEM_NEW", (5, 2001));
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
        // The rebuilt nodes are new, so the mark has to be put back on them from the processor's
        // store, and the widget has to be joined again.
        Assert.Single(Node("main").dicNewItem);
        Assert.Contains(root, Node("main").listRedDotUIControl);
        Assert.Equal(EnumRedDotType.ITEM_NEW, root.Shown());
    }

    [Fact]
    public void A_widget_shown_before_the_tables_load_joins_its_node_when_the_tree_is_built()
    {
        // A second processor over the same module, whose tree is not built yet. Its events are
        // called directly, so the bed's own processor does not take them.
        var early = new RedDotProcessor(ManagerBase.mb["red_dot"]);
        early.Register();
        var widget = Widget<RedDotControl>("leaf");
        var gone = Widget<RedDotControl>("tab");
        early.pProcEvent("EVENT_SHOW_RED_GROUP", widget);
        early.pProcEvent("EVENT_SHOW_RED_GROUP", gone);
        // Hiding before the tree exists must also withdraw the waiting request, or this widget
        // would join the tab node later.
        early.pProcEvent("EVENT_HIDE_RED_GROUP", gone);
        // While there is no tree, an unknown key may just be early, so no error is logged.
        Assert.DoesNotContain(Lines(LogType.Error), l => l.StartsWith("cannot find", StringComparison.Ordinal));

        early.BuildTree();
        early.TriggerTabRedDot("can_equip", "", 3);
        Assert.Contains(widget, early.dicUIObjects["leaf"].listRedDotUIControl);
        Assert.DoesNotContain(gone, early.dicUIObjects["tab"].listRedDotUIControl);
        Assert.Equal(EnumRedDotType.CAN_EQUIP, widget.Shown());
    }

    [Fact]
    public void Widgets_join_when_enabled_leave_when_disabled_and_bad_arguments_are_named()
    {
        var joined = Widget<RedDotControl>("leaf");
        // A widget without a key joins no node when enabled and must not be reported as an unknown
        // one.
        var unnamed = Widget<RedDotControl>();
        // This widget type does not join by itself, not even when enabled; it waits for a call to
        // Show with a node name.
        var normal = Widget<NormalRedDot>();
        Assert.Contains(joined, Node("leaf").listRedDotUIControl);
        Assert.DoesNotContain(Lines(LogType.Error), l => l.StartsWith("cannot find", StringComparison.Ordinal));
        Assert.All(Red.dicUIObjects.Values, n => Assert.DoesNotContain(normal, n.listRedDotUIControl));

        Red.TriggerTabRedDot("can_equip", "", 1);
        // The dot was raised before this widget existed, so joining has to apply the node's
        // current state at once.
        var late = Widget<RedDotControl>("tab");
        Assert.Equal(EnumRedDotType.CAN_EQUIP, late.Shown());
        normal.Show("main");
        Assert.Equal(EnumRedDotType.CAN_EQUIP, normal.Shown());

        // Disabling takes the widget off its node and clears its dot, so later changes no longer
        // reach it.
        joined.Node.SetActive(false);
        Assert.DoesNotContain(joined, Node("leaf").listRedDotUIControl);
        Assert.Equal(EnumRedDotType.NONE, joined.Shown());
        normal.Node.SetActive(false);
        Assert.DoesNotContain(normal, Node("main").listRedDotUIControl);
        _ = unnamed;

        // The two show events share one handler message, so it is expected twice, while the hide
        // event logs its own.
        Send("EVENT_SHOW_RED_GROUP", null);
        Send("EVENT_SHOW_ITEM", null);
        Send("EVENT_HIDE_RED_GROUP", null);
        Assert.Equal(2, Lines(LogType.Error).Count(l => l == "内部错误:OnShowItem(null)."));
        Assert.True(Logged("内部错误:OnHideGroup(null)."));
        // With the tree built, a key that has no row is an error and is logged by name.
        var stray = Widget<RedDotControl>("nowhere");
        Assert.True(Logged("cannot find RedDotUI config :nowhere"));
        _ = stray;
    }
}
