/*
 * Tests the drop module from kill reports to pooled objects, with a fake server link and an event
 * recorder at its ends. Kills sent as events are gathered and leave as batched messages; a
 * drop_result event stands for the server's answer and lays drops, which sort into the normal or
 * the inside controller by item sub-type. From there a drop is picked by touch, by nearness or at
 * once, and its object returns to the shared pool. Hero position and frame time are set by hand,
 * so the order of moves and Run calls decides each result.
 */
using System.Numerics;
using Engine;
using Game.Tests.Files;
using Game.Tests.Net;
using Vossa;
using Vossa.Actors.Monsters;
using Vossa.World.Drops;

namespace Game.Tests.BattleWorld;

/// <summary>
/// Works on one real drop module. Its item rows are made up in the constructor, and the constants'
/// sub-types decide which path a drop takes.
/// </summary>
public class DropTests : WorldBed
{
    private const int Coin = 1001;       // sub-type 1001: a collider drop
    private const int Ore = 3001;        // sub-type 3001: a fly drop
    private const int Gold = 1003;       // sub-type 1003: counted at once
    private const int Magnet = 1004;     // sub-type 1004: no pick limit, inside
    private const int Medkit = 6001;     // sub-type 6001: skill and buff, inside
    private const int Chest = 6002;      // sub-type 6002: a placed object
    private const int TempGun = 2001;    // sub-type 2001: temporary weapon, inside
    private const int FightGold = 7001;  // the gold item: counted into the fight's gold when picked

    private readonly FakeServerLink link;
    /// <summary>
    /// Hears the four effects a pick can have outside the module: skill, buff, temporary weapon and
    /// gold.
    /// </summary>
    private readonly EventRecorder picks = new(MonsterEvents.EVENT_SKILL_PICK, HeroManagerEvents.EVENT_BUFF_USE, HeroManagerEvents.EVENT_FIGHTWEAPON_CHANGETEMP, HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD);
    private readonly processor_drop drop;

    /// <summary>
    /// Sets the config and item rows and the fake link before the module is added, then runs two
    /// frames before the drop processor is fetched and used.
    /// </summary>
    public DropTests()
    {
        // A drop shows its item's name from the tables.
        Global.gApp.gGameData ??= new Vossa.Data.GameDatas();
        // The stay is given in milliseconds, so 500 is the half second a fly drop lies before it
        // may fly.
        global::Config.CommonConfig.m_dicValues["rangeDraw_stayTime"] = new global::Config.CommonConfig { id = "rangeDraw_stayTime", int_value = 500 };
        global::Config.CommonConfig.m_dicValues["rangeDraw_distance"] = new global::Config.CommonConfig { id = "rangeDraw_distance", int_value = 2 };
        // The space after the comma is deliberate data for the parser: sub-type 6001 must still be
        // recognised as a collider drop.
        global::Config.CommonConfig.m_dicValues["collisionPickup_itemType"] = new global::Config.CommonConfig { id = "collisionPickup_itemType", string_value = "1001, 6001" };
        // The medkit carries skill 7 and buff 3, while the chest points at 99, an id for which no
        // row is set up, so that the missing-row error can be tested.
        foreach (var (id, sub) in new[] { (Coin, 1001), (Ore, 3001), (Gold, 1003), (Magnet, 1004), (Medkit, 6001), (Chest, 6002), (TempGun, 2001) })
            global::Config.Item.m_dicValues[id] = new global::Config.Item { id = id, typeId = 1, typeId_sub = sub, skill_id = id == Medkit ? 7 : id == Chest ? 99 : 0, buff_id = id == Medkit ? 3 : 0 };
        link = FakeServerLink.In(GameContext.Current);
        var module = new DropModule();
        AddModule("DropModule", module);
        AddModule("Picks", picks);
        Run(2);
        drop = (processor_drop)module.GetProcessorbase("drop")!;
    }

    /// <summary>
    /// Builds a drop_result. The require_op also settles how an entry gives its place: 1 is used
    /// here with three numbers, 3 with a single text.
    /// </summary>
    private static JsonValue Result(int requireOp, params JsonValue[] entries)
    {
        var json = JsonValue.NewObject();
        json["op"] = "drop_result";
        json["require_op"] = requireOp;
        json["drop"] = JsonValue.NewArray(entries);
        return json;
    }

    /// <summary>
    /// An entry is uid, item, amount, x, y, z; the amount is 1 and y is 0.
    /// </summary>
    private static JsonValue At(int uid, int item, float x, float z) => JsonValue.NewArray([uid, item, 1, x, 0f, z]);

    private void Grant(params JsonValue[] entries) => Send(SharedEvents.EVENT_DROP_ONDATACHANGE, Result(1, entries));

    /// <summary>
    /// Makes the kind of node that may pick by touch: it has the hero's range tag and sits under a
    /// node with a Player. Either one alone is refused.
    /// </summary>
    private Node HeroRange(Node hero)
    {
        hero.AddComponent<Player>();
        var range = NewNode("range");
        range.Tag = Prop.HeroRangeTag;
        range.SetParent(hero, false);
        return range;
    }

    [Fact]
    public void Kills_go_out_in_one_batch_per_second_of_game_time_and_none_while_paused()
    {
        // The constructor's frames have already moved the gathering clock, so it is set back to
        // make the frame counts below exact.
        drop.dtt = 0f;
        Assert.Equal(1, Send(MonsterDropEvents.EVENT_DROP_PROC, new[] { "10001,1,0,2", "10002,3,0,4" }));
        Assert.Equal(1, Send(MonsterDropEvents.EVENT_DROP_XPROC, new[] { "5,1,0,2" }));
        // 0.99 s gathered: nothing yet; past 1 s: one message of each kind.
        Run(11, 0.09f);
        Assert.Empty(link.Sent);
        Run(1, 0.09f);
        // Kills of one kind are joined by ';' into one message, with op 1 for the first kind and
        // op 4 for the other.
        Assert.Equal(new[] { (1036, "{\"uid\":0,\"op\":1,\"p3\":\"10001,1,0,2;10002,3,0,4\"}"), (1036, "{\"uid\":0,\"op\":4,\"p3\":\"5,1,0,2\"}") },
            link.Sent.Select(s => (s.Id, s.Body)));

        link.Sent.Clear();
        Send(MonsterDropEvents.EVENT_DROP_PROC, new[] { "10003,0,0,0" });
        Pause();
        // Three seconds pass in the pause without a message. The kill is kept, and goes out once
        // 1.2 s of game time have followed.
        Run(30, 0.1f);
        Assert.Empty(link.Sent);
        Resume();
        Run(12, 0.1f);
        Assert.Single(link.Sent);
        Assert.Empty(drop.ml);

        // Kills still waiting when the fight is left go with it: the server would refuse them.
        link.Sent.Clear();
        Send(MonsterDropEvents.EVENT_DROP_PROC, new[] { "10004,0,0,0" });
        Send(MonsterDropEvents.EVENT_DROP_XPROC, new[] { "5,0,0,0" });
        Send(SharedEvents.EVENT_FIGHTSTATUS_ONLEAVE);
        Run(12, 0.1f);
        Assert.Empty(link.Sent);
    }

    [Fact]
    public void Granted_drops_lie_where_the_server_says_and_sort_into_their_controllers()
    {
        // The hero stands far off, so nearness picks nothing and the drops stay where they were
        // laid.
        SetHero(new Vector3(100, 0, 100));
        Grant(At(1, Coin, 1, 2), At(2, Ore, 5, 5), At(3, Gold, 0, 0), At(4, Medkit, -3, 0));
        // A chest: require_op 3 gives the place as one text, spread up to 4 (here 2 - 0.1).
        var chest = JsonValue.NewArray([5, Ore, 2, "10,0,-4"]);
        Send(SharedEvents.EVENT_DROP_ONDATACHANGE, Result(3, chest));

        Assert.Equal(new Vector3(1, 0, 2), drop.drop_ctrl.drops[1].Node.Position);
        Assert.True(drop.drop_ctrl.drops[1].Node.ActiveSelf);
        var ore = drop.drop_ctrl.fly_drops[2].Node.Position;
        Assert.InRange(ore.X, 4.5f, 5.5f);
        Assert.InRange(ore.Z, 4.5f, 5.5f);
        var far = drop.drop_ctrl.fly_drops[5].Node.Position;
        // The spread here is 1.9 to either side of the given place: x 10 gives 8.1 to 11.9, and z
        // -4 gives -5.9 to -2.1. The ore above moves by at most 0.5.
        Assert.InRange(far.X, 8.1f, 11.9f);
        Assert.InRange(far.Z, -5.9f, -2.1f);
        Assert.Equal(Prop.PickType.Collider, drop.inside_drop_ctrl.drops[4].pick_type);
        Assert.Equal(new[] { 3 }, drop.drop_ctrl.picks.Select(p => p.uid));
        // Fly drops come first, then collider drops. Gold (3) is missing because it was counted at
        // once, and the medkit (4) because it belongs to the inside controller.
        Assert.Equal(new[] { 2, 5, 1 }, DropModuleEvents.Send.EVENT_DROP_GETUNPICKLIST()!.Select(p => p.uid));

        // Other ops and broken entries are not drops.
        var other = Result(1, At(9, Coin, 0, 0));
        other["op"] = "drop_list";
        Send(SharedEvents.EVENT_DROP_ONDATACHANGE, other);
        // The place text has two numbers where three are needed, so the entry is refused and the
        // error quotes it.
        Send(SharedEvents.EVENT_DROP_ONDATACHANGE, Result(3, JsonValue.NewArray([10, Coin, 1, "1,2"])));
        Assert.False(drop.drop_ctrl.drops.ContainsKey(9));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("drop_result") && l.Contains("[10,"));
    }

    [Fact]
    public void A_touch_by_the_heros_damage_range_picks_a_collider_drop_and_nothing_else_does()
    {
        var hero = SetHero(new Vector3(50, 0, 50));
        Grant(At(1, Coin, 0, 0), At(2, Medkit, 0, 0));
        var coin = drop.drop_ctrl.drops[1];
        // The stranger has the tag but no Player above it, and the body has a Player but no tag;
        // neither may pick the coin.
        var stranger = NewNode("stranger");
        stranger.Tag = Prop.HeroRangeTag;
        coin.OnTriggerEnter(stranger.AddComponent<SphereCollider>());
        var body = NewNode("body");
        body.AddComponent<Player>();
        coin.OnTriggerEnter(body.AddComponent<SphereCollider>());
        Assert.True(drop.drop_ctrl.drops.ContainsKey(1));

        var range = HeroRange(hero).AddComponent<SphereCollider>();
        coin.OnTriggerEnter(range);
        Assert.False(drop.drop_ctrl.drops.ContainsKey(1));
        Assert.Equal(new[] { 1 }, DropModuleEvents.Send.EVENT_DROP_GETPICKLIST()!.Select(p => p.uid));
        Assert.False(coin.Node.ActiveSelf);

        // An inside drop counts in its own controller and applies its in-fight effect.
        drop.inside_drop_ctrl.drops[2].OnTriggerEnter(range);
        Assert.Equal(new[] { 2 }, drop.inside_drop_ctrl.picks.Select(p => p.uid));
        // The skill event carries the row's skill id 7, but the buff event carries the item id
        // 6001 and not the buff id 3. The coin adds no event.
        Assert.Equal(new[] { (MonsterEvents.EVENT_SKILL_PICK, (object?)7), (HeroManagerEvents.EVENT_BUFF_USE, Medkit) }, picks.Seen);
    }

    [Fact]
    public void A_fly_drop_is_counted_when_the_hero_comes_near_flies_after_its_stay_and_is_pooled_on_arrival()
    {
        // At x 20 the hero is more than 2 away from the three drops, so only an item without a
        // pick limit can be counted in the first frame.
        var hero = SetHero(new Vector3(20, 0, 0));
        Grant(At(1, Ore, 0, 0), At(2, Magnet, -30, 0), At(3, TempGun, 60, 0));
        Run(1, 0.1f);
        // Sub-type 1004 has no pick limit: counted wherever the hero stands; the others wait.
        Assert.True(drop.inside_drop_ctrl.flying_drops.ContainsKey(2));
        Assert.True(drop.drop_ctrl.fly_drops.ContainsKey(1));
        var ore = drop.drop_ctrl.fly_drops[1];

        // The offset is taken from where the ore really lies, since laying it shifts it at random;
        // 1.9 is just inside the pick distance of 2.
        hero.Position = ore.Node.Position + new Vector3(1.9f, 0, 0);
        Run(1, 0.1f);
        // The pick is counted before the flight: the ore is claimed now, though it has lain only
        // 0.2 s of its 0.5 s stay.
        Assert.Equal(new[] { 1 }, drop.drop_ctrl.picks.Select(p => p.uid));
        Assert.Empty(DropModuleEvents.Send.EVENT_DROP_GETUNPICKLIST()!);
        Assert.False(ore.GetComponent<FlyToHero>()?.start ?? false);
        // The stay (0.5 s) counts from when it was laid down; then it flies and arrives.
        Run(5, 0.1f);
        // Seven frames of 0.1 s make 0.7 s, past the stay.
        Assert.True(ore.GetComponent<FlyToHero>()!.start);
        Run(20, 0.1f);
        Assert.Empty(drop.drop_ctrl.flying_drops);
        Assert.False(ore.Node.ActiveSelf);
        // The pool is keyed by class name. Get takes the object out, so the same instance proves
        // that the ore was put back.
        Assert.Same(ore, processor_drop.Get(nameof(ItemProp)));
        hero.Position = new Vector3(60, 0, 0);
        Run(30, 0.1f);
        Assert.Contains(picks.Seen, s => s.Event == HeroManagerEvents.EVENT_FIGHTWEAPON_CHANGETEMP && (int)s.Arg! == TempGun);
    }

    [Fact]
    public void Gold_counts_into_the_fights_gold_once_as_it_is_picked_whatever_its_kind()
    {
        var hero = SetHero(new Vector3(20, 0, 0));
        // Narrows the recorder to the gold event, whose argument must be a double for the cast to
        // work.
        double[] Added() => [.. picks.Seen.Where(s => s.Event == HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD).Select(s => (double)s.Arg!)];
        // The gold item as the shipped tables have it (counted at once), and as a fly drop left waiting.
        global::Config.Item.m_dicValues[FightGold] = new global::Config.Item { id = FightGold, typeId = 7, typeId_sub = 1003 };
        // The third value, 50, is the amount, and it reaches the fight's gold during the grant
        // without a frame being run.
        Grant(JsonValue.NewArray([1, FightGold, 50, 0f, 0f, 0f]), At(2, Ore, 0, 0));
        Assert.Equal([50.0], Added());
        // Swapping the row changes how the next grant is treated: with sub-type 3001 the gold
        // waits as a fly drop, 10 away from the hero.
        global::Config.Item.m_dicValues[FightGold] = new global::Config.Item { id = FightGold, typeId = 7, typeId_sub = 3001 };
        Grant(JsonValue.NewArray([3, FightGold, 7, 10f, 0f, 0f]));
        Run(1, 0.1f);
        Assert.Equal([50.0], Added());
        hero.Position = drop.drop_ctrl.fly_drops[3].Node.Position;
        Run(1, 0.1f);
        // The 7 is added on the frame the hero stands on it, when the drop is picked.
        Assert.Equal([50.0, 7.0], Added());
        // Its flight and arrival add nothing more; neither does the ore.
        Run(200, 0.1f);
        Assert.Empty(drop.drop_ctrl.flying_drops);
        Assert.Equal([50.0, 7.0], Added());
    }

    [Fact]
    public void Picks_stay_claimed_while_the_hero_is_away_and_clear_when_the_fight_is_left()
    {
        var hero = SetHero(new Vector3(0, 0, 0));
        Grant(At(1, Ore, 0, 0), At(2, Coin, 3, 3), At(3, Gold, 0, 0));
        Run(1, 0.1f);
        // Gold is counted during the grant and the ore in the first frame, hence 3 before 1. The
        // coin lies at (3, 3) and waits for a touch.
        Assert.Equal(new[] { 3, 1 }, drop.drop_ctrl.picks.Select(p => p.uid));
        HeroModule.Hero = null;
        // One second without a hero outlasts the ore's stay, yet the claim is neither lost nor
        // made twice.
        Run(10, 0.1f);
        Assert.Equal(new[] { 3, 1 }, drop.drop_ctrl.picks.Select(p => p.uid));
        Assert.Single(drop.drop_ctrl.drops);
        HeroModule.Hero = hero;

        Send(SharedEvents.EVENT_FIGHTSTATUS_ONLEAVE);
        Assert.Empty(drop.drop_ctrl.picks);
        Assert.Empty(drop.drop_ctrl.drops);
        Assert.Empty(drop.drop_ctrl.flying_drops);
        Assert.Empty(drop.drop_ctrl.fly_drop_time);
        // Leaving the fight pools two objects, as many as the ore and the coin need; gold counted
        // at once adds none.
        Assert.Equal(2, DropPool.Current.cache_drops[nameof(ItemProp)].Count);
    }

    [Fact]
    public void A_repeated_uid_is_logged_and_its_second_object_pooled_and_a_chest_without_a_row_is_named()
    {
        SetHero(new Vector3(90, 0, 90));
        Grant(At(1, Coin, 0, 0));
        Grant(At(1, Coin, 4, 4));
        Assert.Single(drop.drop_ctrl.drops);
        // The first object keeps the uid and its place at zero; the second grant at (4, 4) must
        // not move or replace it.
        Assert.Equal(Vector3.Zero, drop.drop_ctrl.drops[1].Node.Position);
        Assert.Contains("掉落物uid重复, uid：1", Lines(LogType.Error));
        var parked = Assert.Single(DropPool.Current.cache_drops[nameof(ItemProp)]);
        Assert.False(parked.Node.ActiveSelf);

        Grant(At(2, Chest, 0, 0));
        // The error names both the item, 6002, and the row id it could not find, 99.
        Assert.Contains(Lines(LogType.Error), l => l.Contains("6002") && l.Contains("99"));
    }

    [Fact]
    public void The_pool_keeps_31_objects_of_a_class_and_destroys_the_32nd()
    {
        var made = new List<ItemProp>();
        for (int i = 0; i < 32; i++) made.Add(processor_drop.GetProp<ItemProp>(new DropItemData { uid = i }));
        foreach (var p in made) processor_drop.Cache(p);
        // A frame has to run before the surplus object is really gone.
        Run(1);
        Assert.Equal(31, DropPool.Current.cache_drops[nameof(ItemProp)].Count);
        // Objects are returned in the order they were made, so the one refused by the full pool is
        // the last.
        Assert.True(made[^1].Node.IsGone);
        // The pool gives back the object that was returned first, not the latest; a class name it
        // does not know gives null.
        Assert.Same(made[0], processor_drop.Get(nameof(ItemProp)));
        Assert.Null(processor_drop.Get("NoSuchProp"));
    }
}
