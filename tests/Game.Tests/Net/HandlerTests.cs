/*
 * Feeds JSON messages to the game's listeners through MessageManager and checks what they leave in
 * the bags, the role data, the recorded events and the log. The constructor fills the static
 * config tables first, because equipment gets its position and attributes from them. Most tests
 * then broadcast one or more messages and read BagManager.Current or GameData.roleData straight
 * after, so state builds up from one broadcast to the next within a test. Events and log lines are
 * counted over the whole test, setup messages included.
 */
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Net;

public sealed class HandlerTests : NetBed
{
    /// <summary>
    /// An item's position is found in two steps: tid 500 has typeId_sub 40, and ItemType 40 has
    /// position 4. Items 500 and 501 share that position, so wearing one must displace the other,
    /// while 600 goes to position 1 and displaces neither.
    /// </summary>
    public HandlerTests()
    {
        // Two helmets (position 4) and a weapon (position 1).
        foreach (var (id, sub) in new[] { (500, 40), (501, 40), (600, 10) })
            global::Config.ItemEquip.m_dicValues[id] = new global::Config.ItemEquip { id = id, typeId_sub = sub, equipAttr = 1, type_parm = 1 };
        global::Config.ItemType.m_dicValues[40] = new global::Config.ItemType { id = 40, position = 4 };
        global::Config.ItemType.m_dicValues[10] = new global::Config.ItemType { id = 10, position = 1 };
        // A roll is a share of 10000 between min and max: hp 5000 gives 10 + 11 x 0.5 = 15.5, and
        // atk 5000 gives 50.
        global::Config.EquipAttr.m_dicValues[1] = new global::Config.EquipAttr { id = 1, base_hp_min = 10, base_hp_max = 21, atk_min = 0, atk_max = 100 };
        // These factors are also in ten-thousandths, so 10000 counts as 1, 5000 as 0.5 and 2000 as
        // 0.2.
        global::Config.EquipTypeParm.m_dicValues[1] = new global::Config.EquipTypeParm { id = 1, base_hp = 10000, atk = 5000 };
        global::Config.EquipBaseAttrParm.m_dicValues[3] = new global::Config.EquipBaseAttrParm { id = 3, base_hp = 2000 };
        global::Config.EquipAttrParm.m_dicValues[2] = new global::Config.EquipAttrParm { id = 2, atk = 10000 };
    }

    /// <summary>
    /// Message 2 carries a list of bag entries. Listeners run inside the broadcast, so callers can
    /// assert at once without running a frame.
    /// </summary>
    private static void Bag(string json) => MessageManager.BrocastEvent(2, JsonValue.Parse(json));

    [Fact]
    public void Initial_equipment_fills_both_sets_with_its_rolled_attributes()
    {
        // btype 2 addresses the equipment and btype 1 the backpack. Item 7 comes with op 9
        // although it was not held before, and must still be added with its count of 4.
        Bag("[{\"btype\":2,\"op\":0,\"id\":5,\"tid\":500,\"count\":1,\"p1\":3,\"p5\":[[\"hp\",5000]],\"p6\":[[\"atk\",5000,2]]},"
            + "{\"btype\":1,\"op\":9,\"id\":7,\"tid\":9,\"count\":4}]");
        var bags = BagManager.Current;
        Assert.NotNull(bags.equpBagEx.GetItem(5));
        // An equipped item has to land in both equpBagEx, looked up by uid, and equpBag, looked up
        // by position.
        var worn = Assert.IsType<EquipBagItem>(bags.equpBag.GetEquipByPos(4));
        Assert.Equal(3, worn._nLevel);
        // 0.2 x 15 + 15.5 x 1 = 18.5, and 1 x 50 x 0.5 = 25.
        Assert.Equal(18, worn.GetAttrData().GetAttrVal("hp", 0));
        Assert.Equal(25, worn.GetAttrData().GetAttrVal("atk", 0));
        Assert.Equal(4, bags.backPackEx.GetItem(7)!.Count);
        var param = Assert.IsType<EquipParam>(Events.Seen.Single(e => e.Event == "EVENT_ADD_EQUIP_ITEM").Arg);
        Assert.Equal((5, 500, 2, 0), (param.uid, param.tid, param.bagType, param.op));
        // The message had two entries, yet these two events are raised once for the message.
        Assert.Equal(1, Events.Count("EVENT_RED_ITEM_NEW"));
        Assert.Equal(1, Events.Count("EVENT_LUA_ONSYNCBAGITEMS"));
    }

    [Fact]
    public void A_move_keeps_both_sets_right_wearing_and_taking_off_by_position()
    {
        // Start with helmet 5 in the backpack and helmet 6 worn.
        Bag("[{\"btype\":1,\"op\":0,\"id\":5,\"tid\":500,\"count\":1},{\"btype\":2,\"op\":0,\"id\":6,\"tid\":501,\"count\":1,\"p1\":0}]");
        // Item 5 goes on, replacing item 6 in the same position.
        Bag("[{\"btype\":1,\"op\":1,\"id\":5,\"tid\":500,\"count\":1},{\"btype\":2,\"op\":11,\"id\":5,\"tid\":500,\"count\":1,\"p1\":0},"
            + "{\"btype\":1,\"op\":12,\"id\":6,\"tid\":501,\"count\":1,\"p1\":0},{\"btype\":1,\"op\":9,\"id\":6,\"tid\":501,\"count\":1}]");
        var bags = BagManager.Current;
        Assert.Null(bags.backPackEx.GetItem(5));
        Assert.NotNull(bags.equpBagEx.GetItem(5));
        Assert.Null(bags.equpBagEx.GetItem(6));
        Assert.NotNull(bags.backPackEx.GetItem(6));
        // Position 4 must now give item 5, and item 6 must be gone by uid too; checking only the
        // position would miss a stale entry.
        Assert.Equal(5, bags.equpBag.GetEquipByPos(4)!.Uid);
        Assert.Null(bags.equpBag.GetItem(6));
        Assert.DoesNotContain(AllLines(), l => l.Contains("未接卸的op", StringComparison.Ordinal));
        // The count spans both messages: item 6 is put on by the first and item 5 by the second.
        Assert.Equal(2, Events.Count("EVENT_EQUIP_WEAR"));
    }

    // The local gate's answers to a move carry only the moved items, with the op of the move.
    [Theory]
    [InlineData("{\"count\":1,\"id\":5,\"tid\":500,\"op\":11,\"btype\":2,\"changetype\":1},{\"count\":1,\"id\":6,\"tid\":501,\"op\":12,\"btype\":1,\"changetype\":2}", "6,7", "5", "5")]
    [InlineData("{\"count\":1,\"id\":7,\"tid\":600,\"op\":11,\"btype\":2,\"changetype\":1}", "5", "6,7", "6,7")]
    [InlineData("{\"count\":1,\"id\":6,\"tid\":501,\"op\":12,\"btype\":1,\"changetype\":2}", "5,6,7", "", "")]
    [InlineData("{\"count\":1,\"id\":5,\"tid\":500,\"op\":10,\"btype\":1,\"changetype\":0}", "5,7", "6", "6")]
    [InlineData("{\"count\":1,\"id\":6,\"tid\":501,\"op\":10,\"btype\":2,\"changetype\":1}", "5,7", "6", "6")]
    public void A_gate_move_message_alone_keeps_both_sets_right(string move, string backpack, string equipped, string worn)
    {
        // Start with 5 and 7 in the backpack and 6 worn. Moving helmet 5 on swaps it with 6, while
        // weapon 7 goes on beside 6 because its position is free. The op 10 rows name an item
        // where it already is, so nothing moves.
        Bag("[{\"btype\":1,\"op\":0,\"id\":5,\"tid\":500,\"count\":1},{\"btype\":1,\"op\":0,\"id\":7,\"tid\":600,\"count\":1},"
            + "{\"btype\":2,\"op\":0,\"id\":6,\"tid\":501,\"count\":1}]");
        Bag("[" + move + "]");
        var bags = BagManager.Current;
        // Uids are sorted because dictionary order is not guaranteed; an empty bag gives an empty
        // string.
        static string Uids(BaseBag bag) => string.Join(",", bag.GetItemDic().Keys.Order());
        Assert.Equal((backpack, equipped, worn), (Uids(bags.backPackEx), Uids(bags.equpBagEx), Uids(bags.equpBag)));
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void Malformed_bag_messages_and_entries_are_skipped_with_an_error_never_a_crash()
    {
        Bag("{\"not\":\"a list\"}");
        // A bare number, an entry without an id and an unknown btype 9 are passed over, and the
        // valid last entry is still added, so one bad entry does not stop the rest.
        Bag("[1, {\"btype\":1,\"op\":0}, {\"btype\":9,\"op\":0,\"id\":1,\"tid\":1,\"count\":1}, {\"btype\":1,\"op\":0,\"id\":2,\"tid\":3,\"count\":1}]");
        Assert.Single(BagManager.Current.backPackEx.GetItemDic());
        // Both broadcasts raise the sync event, even the one whose body is not a list.
        Assert.Equal(2, Events.Count("EVENT_LUA_ONSYNCBAGITEMS"));
    }

    [Fact]
    public void Bag_operations_report_conflicts_and_take_off_what_they_delete()
    {
        var bag = new EquipBag();
        var helmet = new EquipBagItem(1, 500, 1, 2, 0, [], []);
        // The helmet was never added, so the deletion logs an error but still raises the take-off
        // event.
        bag.DelItem(helmet);
        Assert.Contains(Lines(LogType.Error), l => l == "不存在:1");
        Assert.Equal(1, Events.Count("EVENT_EQUIP_TAKEOFF"));
        var plain = new BaseBag(1);
        plain.AddItem(3, 9, 3);
        // Adding the same uid again replaces the count: 3 then 5 leaves 5, not 8.
        plain.AddItem(3, 9, 5);
        Assert.Equal(5, Assert.Single(plain.GetItemDic()).Value.Count);
    }

    [Fact]
    public void System_login_and_map_messages_reach_their_owners()
    {
        var role = GameData.roleData;
        MessageManager.BrocastEvent(1228, JsonValue.Parse("{\"op\":3,\"param\":2}"));
        Assert.Equal(2, Events.Seen.Single(e => e.Event == "GM_ADD_LIFE").Arg);
        // Property values may be strings or numbers, gp ends up in Exp, and Gold stays 0 because
        // no property set it.
        MessageManager.BrocastEvent(1, JsonValue.Parse("{\"propertys\":[[\"lv\",\"7\"],[\"gp\",120]]}"));
        Assert.Equal((7, 120, 0), (role.Level, role.Exp, role.Gold));
        MessageManager.BrocastEvent(1, JsonValue.Parse("{\"propertys\":[[\"lv\",9]]}"));
        // The event carries the level before the change, 7 and not 9. Single also proves that the
        // first message, which set level 7, raised none.
        Assert.Equal(7, Events.Seen.Single(e => e.Event == "EVENT_AFCALLLUA_LEVELUP").Arg);
        // The role still has uid 0 here, so an appearance for uid 99 is ignored and the one for
        // uid 0 is applied.
        MessageManager.BrocastEvent(1218, JsonValue.Parse("{\"uid\":99,\"appearance\":{\"equip\":[1]}}"));
        Assert.Equal(0, Events.Count("EVENT_UPDATE_APPEARANCE"));
        MessageManager.BrocastEvent(1218, JsonValue.Parse("{\"uid\":0,\"appearance\":{\"equip\":[1,2]}}"));
        Assert.Equal(new[] { 1, 2 }, role.AppearanceEquip);
        MessageManager.BrocastEvent(1224, JsonValue.Parse("{\"op\":\"enter_island_finish\"}"));
        Assert.Equal(1, Events.Count("EVENT_CAMPAIGN_ONDATACHANGE"));
        MessageManager.BrocastEvent(1220, JsonValue.Parse("{\"msg\":\"bad\",\"token\":\"t0p\"}"));
        Assert.Contains(Lines(LogType.Error), l => l == "{\"msg\":\"bad\",\"token\":\"***\"}");
        // An id without a listener only logs a line, one for each of the three broadcasts.
        foreach (var unregistered in new[] { 1201, 1204, 1209 }) MessageManager.BrocastEvent(unregistered, JsonValue.NewObject());
        Assert.Equal(3, AllLines().Count(l => l.Contains("function not registed!", StringComparison.Ordinal)));
    }

    public static TheoryData<string> Shapes => SecretShapes.Names();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_server_log_or_error_of_any_shape_reaches_the_log_without_its_secret(string shape)
    {
        var message = JsonValue.NewObject();
        message["content"] = SecretShapes.Body(shape);
        // The same body goes through the server log handler and the error handler, since each
        // writes it to the log in its own way.
        MessageManager.BrocastEvent(global::Gate.ClientFunctionDef.VOSSA_SERVER_LOG, message);
        MessageManager.BrocastEvent(1220, message);
        Assert.Contains(AllLines(), l => l.Contains("content--", StringComparison.Ordinal) && l.Contains(LogRedact.Hidden, StringComparison.Ordinal));
        Assert.Contains(Lines(LogType.Error), l => l.Contains(LogRedact.Hidden, StringComparison.Ordinal));
        Assert.DoesNotContain(AllLines(), l => l.Contains(SecretShapes.Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Listeners_of_the_gate_table_are_passed_over_while_the_local_gate_is_on()
    {
        var gateSeen = 0;
        var clientSeen = 0;
        // Both tables listen to id 8100. With the flag off the gate listener gets the broadcast;
        // with it on, the same call reaches the client listener instead, so each counts 1.
        GateMessageManager.AddListener(8100, _ => gateSeen++);
        MessageManager.AddListener(8100, _ => clientSeen++);
        GateMessageManager.BrocastEvent(8100, JsonValue.NewObject());
        Gate.gate.isUseGate = true;
        GateMessageManager.BrocastEvent(8100, JsonValue.NewObject());
        Assert.Equal((1, 1), (gateSeen, clientSeen));
    }
}
