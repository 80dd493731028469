/*
 * Checks when a backpack item shows the can-equip dot: its position must be free and the player's
 * level must reach need_level. An item finds its position through its sub-type in the ItemType
 * table. Bag sends the add event, and appearance events fill positions, which takes the dots there
 * away.
 */
using Vossa;

namespace Game.Tests.Notices;

public sealed class EquipDotTests : NoticeBed
{
    public EquipDotTests()
    {
        // Helmets 500 and 501 sit at position 4 (501 needs level 10), a ring 600 at position 10.
        foreach (var (id, sub, level) in new[] { (500, 40, 0), (501, 40, 10), (600, 99, 0) })
            global::Config.ItemEquip.m_dicValues[id] = new global::Config.ItemEquip { id = id, typeId = 2, typeId_sub = sub, need_level = level };
        global::Config.ItemType.m_dicValues[40] = new global::Config.ItemType { id = 40, position = 4 };
        global::Config.ItemType.m_dicValues[99] = new global::Config.ItemType { id = 99, position = 10 };
        // Level 10 makes both helmets wearable unless a test lowers it.
        GameData.roleData._propertyDic["lv"] = 10;
    }

    private static void Bag(int uid, int tid, int bag = 1, int op = 9) => Send("EVENT_ADD_EQUIP_ITEM", new EquipParam(uid, tid, bag, op));

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_backpack_item_for_a_free_position_gets_the_dot_from_its_level(int level, bool dot)
    {
        GameData.roleData._propertyDic["lv"] = level;
        Bag(1, 501);
        Assert.Equal(dot, Red.equipRed.IsShowCanEquip(1));
        Assert.Equal(dot ? 1 : 0, Node("main").dicCanEquip.Count);
    }

    [Fact]
    public void A_look_filling_the_position_hides_every_dot_there_and_putting_an_item_on_withdraws_it()
    {
        Bag(1, 500);
        Bag(2, 501, op: 0);
        // The same uid arrives twice but is counted once, so two dots remain for three calls.
        Bag(2, 501);
        var icon = Widget<ItemRedDot>(active: false);
        icon.Show(1);
        Assert.Equal(EnumRedDotType.CAN_EQUIP, icon.Shown());
        Assert.Equal(2, Node("main").dicCanEquip.Count);

        // 777 has no config row and is only logged; 500 still fills position 4.
        Send("EVENT_INIT_APPEARANCE", new[] { 500, 777 });
        Assert.True(Logged("没有找到装备id=777"));
        Assert.Empty(Node("main").dicCanEquip);
        Assert.Equal(EnumRedDotType.NONE, icon.Shown());
        Assert.False(Red.equipRed.IsEquiped(4));

        // Filling it again only replaces the id; a look at position 10 is refused.
        Send("EVENT_UPDATE_APPEARANCE", new[] { 501, 600 });
        Assert.Equal(501, Red.equipRed.arrEquipPos[4]);
        Assert.True(Logged("SetEquiped error! nPos =10"));

        Send("RED_INIT_PLAYER", 3);
        // The item is marked as new first, so that its move to bag 2 can be seen to remove the
        // mark along with the dot.
        Send("EVENT_RED_ITEM_NEW", (2, 2001));
        Bag(2, 501, bag: 2, op: 11);
        Assert.False(Red.equipRed.IsShowCanEquip(2));
        Assert.False(Red.dbNewItem.ContainsKey(2));
        Assert.False(Red.equipRed.dicBagEquip.ContainsKey(2));
    }
}
