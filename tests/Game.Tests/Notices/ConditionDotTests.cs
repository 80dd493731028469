/*
 * Checks red dots that light once a registered set of gold and item needs is met. Need builds the
 * set, a register event hands it to Red, and gold and item events then change the amounts. Gold
 * needs are kept in groups keyed by amount, apart from the item needs in listNeed. What triggers a
 * new evaluation matters as much as the amounts do, so the order of the events in each test is
 * part of the check.
 */
using Vossa;

namespace Game.Tests.Notices;

public sealed class ConditionDotTests : NoticeBed
{
    /// <summary>
    /// With no needs given, the conditions count as met and the dot lights on registration.
    /// </summary>
    private static UpgradeParam Need(int uid, string purpose, params (int id, int count)[] needs)
    {
        var p = new UpgradeParam(uid, purpose);
        foreach (var (id, count) in needs) p.AddNeed(id, count);
        return p;
    }

    [Fact]
    public void Gold_and_item_counts_light_and_clear_the_dot_and_only_set_counts_re_evaluate()
    {
        var leaf = Widget<RedDotControl>("leaf");
        Send("EVENT_RED_GOLD_SET_NUM", 600);
        Send("EVENT_RED_ITEM_SET_NUM", (7, 2));
        // 600 gold is enough for 500, but two of item 7 fall one short of three, so the dot stays
        // dark.
        Send("EVENT_REGIST_UPGRADE", Need(40001, "skill_can_upgrade", (IDDefine.ID_GOLD, 500), (7, 3)));
        Assert.Equal(EnumRedDotType.NONE, leaf.Shown());

        Send("EVENT_RED_ITEM_SET_NUM", (7, 3));
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, leaf.Shown());
        // The id may arrive as a double as well as an int; the answer is 1 or 0, not a bool.
        Assert.Equal(1, Send("EVENT_GET_SKILL_UPGRADE", 40001.0));

        // A gold drop never clears; the next set count does.
        Send("EVENT_RED_GOLD_SET_NUM", 100);
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, leaf.Shown());
        Send("EVENT_RED_ITEM_SET_NUM", (7, 3));
        Assert.Equal(EnumRedDotType.NONE, leaf.Shown());

        // Gold rising wakes the group; adding to a count does not re-evaluate.
        Send("EVENT_RED_GOLD_SET_NUM", 700);
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, leaf.Shown());
        Send("EVENT_RED_ITEM_ADD_NUM", (7, -2));
        // 3 and -2 leave 1, below the three needed, yet the dot stays lit until something
        // evaluates it again.
        Assert.Equal(1, Red.allItemNum.getNum(7));
        Assert.Equal(EnumRedDotType.ITEM_UPGRADE, leaf.Shown());

        Assert.Equal(0, Send("EVENT_GET_SKILL_UPGRADE", 5));
        Assert.True(Logged("没有注册可升级物品."));
    }

    [Fact]
    public void Registering_again_replaces_a_need_and_a_new_gold_cost_joins_a_second_group()
    {
        Send("EVENT_REGIST_ACTIVE", Need(1, "skill_can_active", (IDDefine.ID_GOLD, 500), (7, 3)));
        Send("EVENT_REGIST_ACTIVE", Need(1, "skill_can_active", (IDDefine.ID_GOLD, 800), (7, 1)));
        var dot = Red.dicAllItem[1];
        // Only item 7 is in listNeed, with the newer count of 1. The gold group for 500 stays
        // beside the new one for 800.
        Assert.Single(dot.listNeed);
        Assert.Equal(1, dot.listNeed[0].nNeed);
        Assert.Equal([500, 800], Red.dicGoldListener.Keys.Order());

        Send("EVENT_RED_ITEM_SET_NUM", (7, 1));
        // The item need is met, but no gold has been set yet.
        Assert.False(dot.ShowCanActive);
        Send("EVENT_RED_GOLD_SET_NUM", 800);
        Assert.True(dot.ShowCanActive);
        Assert.Single(Node("main").dicActive);

        // Released for upgrading: the activation dot goes from the tree, the dot's flag stays.
        Send("EVENT_UNREGIST_ACTIVE", Need(1, "skill_can_upgrade"));
        Assert.Empty(Node("main").dicActive);
        Assert.True(dot.ShowCanActive);
        Assert.Equal(1, Send("EVENT_GET_SKILL_UPGRADE", 1));

        Send("EVENT_UNREGIST_UPGRADE", Need(2, "skill_can_upgrade"));
        Assert.True(Logged("UnBindContitions,null"));
    }

    [Fact]
    public void A_dot_without_gold_lights_from_items_alone_and_a_purpose_without_trigger_only_keeps_its_flag()
    {
        Send("EVENT_REGIST_UPGRADE", Need(3, "skill_can_upgrade", (9, 1)));
        Assert.Empty(Red.dicGoldListener);
        Send("EVENT_RED_ITEM_SET_NUM", (9, 1));
        Assert.True(Red.dicAllItem[3].ShowCanUpgrade);

        // Sending the config event after emptying the table makes the triggers be read again, so
        // no tree node is left to take the dot.
        global::Config.RedDotTrigger.m_dicValues.Clear();
        Send("EVENT_CONFIG_LOADED");
        Send("EVENT_REGIST_UPGRADE", Need(4, "skill_can_upgrade"));
        Assert.True(Red.dicAllItem[4].ShowCanUpgrade);
        Assert.Empty(Node("main").dicUpgrade);
    }
}
