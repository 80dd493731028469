/*
 * Checks the hero module by sending it events and reading back the hero's attributes, its buff
 * list and the events it sent in turn. A test first makes a hero through the shared bed, except
 * where it checks what happens before one exists or needs just the attribute bag. Several then
 * empty the probe's record and the buff list, so that the counts below belong to the tested call
 * alone. Time passes through Steps, or through a direct OnUpdate on one processor. Mode and
 * developer switches are set before the hero is made.
 */
using Engine;
using Vossa;
using Vossa.Audio;
using Vossa.Framework;

namespace Game.Tests.Hero;

/// <summary>Hit points, the death flow, revives, equipment bonuses, gold and the developer cheats of the hero module.</summary>
public sealed class PlayerDataTests : HeroBed
{
    [Fact]
    public void The_hero_module_offers_events_to_its_processors_in_their_order()
    {
        // The keys are compared in sequence, so a processor that is added, dropped or moved fails
        // here.
        Assert.Equal(["plyercomp", "monster", "processor_playerdata", "tempweapon", "fightweapon", "att"], Heroes.processorlist.Keys);
        // So on announcing the hero the revive to full health runs before the player data takes the hero.
        var hero = MakeHero();
        Assert.Same(hero, PlayerData.m_Player);
        Assert.Equal(100, Hp(hero));
        Assert.Same(hero, Fight.m_Player);
    }

    [Fact]
    public void A_hit_of_30_on_full_health_leaves_70_with_protection_sound_and_one_change()
    {
        var hero = MakeHero();
        // Whatever making the hero sent, or put on it as a buff, is dropped here; otherwise the
        // Single checks below would count it too.
        Probe.Sent.Clear();
        hero.buffComp.bufflist.Clear();

        HeroManagerEvents.Send.EVENT_PLAYERDATA_ONHIT(30.0);

        Assert.Equal(70, Hp(hero));
        var change = Assert.Single(Probe.Args(SharedEvents.EVENT_PLAYERDATA_HPCHANGED));
        // The payload is compared as JSON text, so the order of its keys counts as well as the
        // values: hp comes before maxhp.
        Assert.Equal("{\"hp\":70,\"maxhp\":100}", ((JsonValue)change!).ToJson());
        Assert.Equal([processor_playerdata.HurtSound], Probe.Args(AudioEvents.EVENT_AUDIO_PLAYONESHOT));
        Assert.Equal(Player.ProtectBuffId, Assert.Single(hero.buffComp.bufflist).config.id);
        Assert.Equal(0, Probe.Count(HeroManagerEvents.EVENT_GUANKA_RESPAWN));
    }

    [Fact]
    public void Hits_taken_one_after_another_each_count_their_own_damage()
    {
        // No time passes between the two hits, so the protection of the first still runs at the
        // second. OnDamage takes the points all the same: 100 - 30 = 70, then 70 - 20 = 50.
        var hero = MakeHero();
        hero.OnDamage(30.0);
        Assert.Equal(70, HeroManagerEvents.Send.EVENT_PLAYERDATA_GETCURRHP());
        hero.OnDamage(20.0);
        Assert.Equal((50, 50), (Hp(hero), HeroManagerEvents.Send.EVENT_PLAYERDATA_GETCURRHP()));
        // The last entry is read because the first hit has already reported its own change.
        Assert.Equal("{\"hp\":50,\"maxhp\":100}", ((JsonValue)Probe.Args(SharedEvents.EVENT_PLAYERDATA_HPCHANGED)[^1]!).ToJson());
    }

    [Fact]
    public void Each_hit_after_the_protection_ended_protects_again_for_the_whole_time()
    {
        var hero = MakeHero();
        hero.buffComp.bufflist.Clear();
        hero.OnDamage(10.0);
        // The length is read from the buff's own config, so the test follows a changed table
        // value.
        var full = Assert.IsAssignableFrom<TCDBuffer>(Assert.Single(hero.buffComp.bufflist)).protectConfig.fProtectedTime;
        // Rounding up and adding one step carries the clock past the end despite float error: a
        // protection of 1 s would give 10 + 1 = 11 steps.
        var steps = (int)MathF.Ceiling(full / 0.1f) + 1;
        Steps(0.1f, steps);
        Assert.Empty(hero.buffComp.bufflist);

        hero.OnDamage(10.0);
        var again = Assert.IsAssignableFrom<TCDBuffer>(Assert.Single(hero.buffComp.bufflist));
        Steps(0.1f, 3);
        // Started afresh: the whole protection time again, not the ended one's nothing.
        Assert.Equal(full - 0.3f, again.life, 3);
        // The buff component answers true to a hit while a protection runs; asking it takes no hit
        // points, as the final count of 60 shows.
        Assert.True(hero.buffComp.OnHit(5f));
        Steps(0.1f, steps);
        Assert.Empty(hero.buffComp.bufflist);

        // A hit while still protected adds a second protection beside the first.
        hero.OnDamage(10.0);
        Steps(0.1f, 2);
        hero.OnDamage(10.0);
        Assert.Equal(2, hero.buffComp.bufflist.Count);
        Assert.NotSame(hero.buffComp.bufflist[0], hero.buffComp.bufflist[1]);
        // Four hits of 10 were dealt in this test, with or without protection: 100 - 40 = 60.
        Assert.Equal(60, Hp(hero));
    }

    [Fact]
    public void A_deadly_hit_runs_the_revive_offer_once_then_after_the_revive_the_level_is_lost()
    {
        var hero = MakeHero();
        Probe.Sent.Clear();
        hero.buffComp.bufflist.Clear();

        // The 150 points exceed the 100 the hero has, so the result must stop at 0 and not reach
        // -50.
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ONHIT(150.0);

        Assert.Equal(0, Hp(hero));
        Assert.Empty(hero.buffComp.bufflist);
        Assert.Single(Probe.Args(AudioEvents.EVENT_AUDIO_PLAYONESHOT));
        // The fallback of -1 tells a revive count that was used up (0) from an attribute that is
        // missing.
        Assert.Equal(0, hero.Attr.GetAttrVal(AttrType.relifeTime, -1));
        // Just these two events are picked out, in the order sent: the game must be paused before
        // the revive is offered.
        Assert.Equal([GameEngineEvents.EVENT_GAME_PAUSE, HeroManagerEvents.EVENT_GUANKA_RESPAWN],
            Probe.Sent.Select(s => s.Ev).Where(e => e is GameEngineEvents.EVENT_GAME_PAUSE or HeroManagerEvents.EVENT_GUANKA_RESPAWN));

        // A dead hero takes no more hits: no sound, no second death flow.
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ONHIT(10.0);
        Assert.Single(Probe.Args(AudioEvents.EVENT_AUDIO_PLAYONESHOT));
        Assert.Equal(1, Probe.Count(HeroManagerEvents.EVENT_GUANKA_RESPAWN));

        HeroManagerEvents.Send.PLAYER_PLAYER_RELIFE();
        Assert.Equal(100, Hp(hero));
        Assert.Equal(Player.ProtectBuffId, Assert.Single(hero.buffComp.bufflist).config.id);
        Assert.True(hero.m_LockMove);

        // The single revive is spent, so this death goes to the lost level. The respawn count
        // stays at the 1 from the first death, and the protection given by the revive does not
        // stop a hit sent as this event.
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ONHIT(150.0);
        Assert.Equal(1, Probe.Count(HeroManagerEvents.EVENT_GUANKA_RESPAWN));
        Assert.Equal(1, Probe.Count(HeroManagerEvents.EVENT_GUANKA_GAMELOSE));
    }

    [Fact]
    public void Each_fight_starts_with_one_revive_and_the_revive_lock_lifts_after_its_time()
    {
        var hero = MakeHero();
        // Zero is written first, so the 1 read below can come only from the start of the fight.
        hero.Attr.GetAttr(AttrType.relifeTime, 0).Val = 0;
        HeroManagerEvents.Send.EVENT_FIGHT_PLYINIT(hero);
        Assert.Equal(1, HeroManagerEvents.Send.EVENT_HERO_GETRELIFETIME());

        HeroManagerEvents.Send.PLAYER_PLAYER_RELIFE();
        // After 0.6 s the lock must still hold and after 0.8 s it must be gone, which leaves a
        // margin on both sides for float error in the summed steps.
        Steps(0.1f, 6);
        Assert.True(hero.m_LockMove);
        Steps(0.1f, 2);
        Assert.False(hero.m_LockMove);
    }

    [Fact]
    public void In_the_editor_modes_revives_leave_hit_points_and_revive_count_alone()
    {
        Host.Services.Set(new LaunchOptions { Mode = (int)enum_engine_type.enum_engine_type_skilleditor });
        var hero = MakeHero();
        // Neither 40 nor 3 is what a revive or a fight start would write (100 and 1), so a write
        // in an editor mode would show.
        hero.Attr.GetAttr(AttrType.curHp, 0).Val = 40;
        hero.Attr.GetAttr(AttrType.relifeTime, 0).Val = 3;

        HeroManagerEvents.Send.PLAYER_PLAYER_RELIFE();
        HeroManagerEvents.Send.EVENT_FIGHT_PLYINIT(hero);

        Assert.Equal(40, Hp(hero));
        Assert.Equal(3, hero.Attr.GetAttrVal(AttrType.relifeTime, 0));
    }

    /// <summary>
    /// The first two rows overshoot: 130 is cut to 100 and -10 is raised to 0. The last two fix the
    /// rounding of halves to the even neighbour: 82.5 becomes 82 and 83.5 becomes 84.
    /// </summary>
    [Theory]
    [InlineData(80, 50, 100)]
    [InlineData(80, -90, 0)]
    [InlineData(80, 2.5, 82)]
    [InlineData(80, 3.5, 84)]
    public void Added_hit_points_stay_between_0_and_the_maximum(int start, double add, int expected)
    {
        var hero = MakeHero();
        hero.Attr.GetAttr(AttrType.curHp, 0).Val = start;
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(add);
        Assert.Equal(expected, Hp(hero));
    }

    /// <summary>
    /// Both ends refuse: a full hero has no room, and a dead one comes back by a revive, not by
    /// added points.
    /// </summary>
    [Fact]
    public void Hit_points_can_be_added_only_between_0_and_full()
    {
        var hero = MakeHero();
        Assert.False(HeroManagerEvents.Send.EVENT_PLAYERDATA_CANADDHP());
        hero.Attr.GetAttr(AttrType.curHp, 0).Val = 50;
        Assert.True(HeroManagerEvents.Send.EVENT_PLAYERDATA_CANADDHP());
        hero.Attr.GetAttr(AttrType.curHp, 0).Val = 0;
        Assert.False(HeroManagerEvents.Send.EVENT_PLAYERDATA_CANADDHP());
    }

    [Fact]
    public void Wearing_and_taking_off_equipment_changes_the_hero_attributes()
    {
        // The attribute bag exists after this event alone; no hero actor is made in this test.
        HeroRecordEvents.Send.EVENT_HERO_INIT();
        var bag = HeroManagerEvents.Send.EVENT_GET_HERO_ATTR()!;
        var gun = new EquipBagItem(1, 20001, 1, 2, 1, [new AttrItem("atk", 50)], []);
        var hat = new EquipBagItem(2, 20003, 1, 2, 1, [new AttrItem("crt", 7)], []);

        HeroRecordEvents.Send.EVENT_EQUIP_WEAR(gun);
        // The bag starts with an attack of 10, so wearing the gun gives 10 + 50 = 60 and taking it
        // off returns to 10.
        Assert.Equal(60, bag.GetAttrVal("atk", 0));
        HeroRecordEvents.Send.EVENT_EQUIP_TAKEOFF(gun);
        Assert.Equal(10, bag.GetAttrVal("atk", 0));
        // A key the bag lacks is left at minus the bonus.
        HeroRecordEvents.Send.EVENT_EQUIP_TAKEOFF(hat);
        Assert.Equal(-7, bag.GetAttrVal("crt", 0));
    }

    [Fact]
    public void Gold_counts_at_face_value_within_the_ten_percent_spread_and_is_told_once_a_frame()
    {
        MakeHero();
        // Sets the two rolls for the spread. Taken as parts of 10000 they stand for 90 and 110,
        // which together make the face value of 200.
        Script(9000, 11000);
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDGOLD(100.0);
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDGOLD(100.0);
        Assert.Equal(200.0, (double)HeroManagerEvents.Send.EVENT_PLAYERDATA_GETGOLD()!, 6);
        var told = new List<double>();
        Global.gApp.gMsgDispatcher ??= new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<double>(MsgIds.FightGainGold, told.Add);
        // Two additions and two updates must yield one message with the running total; the second
        // update finds nothing new to tell.
        PlayerData.OnUpdate(0.02f);
        PlayerData.OnUpdate(0.02f);
        Assert.Equal([200.0], told.Select(t => Math.Round(t, 6)));
    }

    /// <summary>
    /// The value goes through the untyped DispMessage, as a script's would, so each row arrives
    /// boxed as its own type. Text counts too when it reads as a number.
    /// </summary>
    [Theory]
    [InlineData(100.0)]
    [InlineData(100L)]
    [InlineData(100)]
    [InlineData(100f)]
    [InlineData("100")]
    public void Gold_a_script_adds_counts_whatever_number_kind_it_comes_as(object added)
    {
        MakeHero();
        Script(10000);
        ManagerBase.DispMessage(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD, added);
        Assert.Equal(100.0, (double)HeroManagerEvents.Send.EVENT_PLAYERDATA_GETGOLD()!, 6);
    }

    [Fact]
    public void Gold_or_a_hit_of_another_kind_is_logged_and_changes_nothing()
    {
        var hero = MakeHero();
        // A boolean is not a number kind, and the text below does not parse as one. Both must be
        // refused without an exception.
        ManagerBase.DispMessage(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD, true);
        ManagerBase.DispMessage(HeroManagerEvents.EVENT_PLAYERDATA_ONHIT, "a lot");
        Assert.Equal(0.0, (double)HeroManagerEvents.Send.EVENT_PLAYERDATA_GETGOLD()!, 6);
        Assert.Equal(100, Hp(hero));
        Assert.Contains(Lines(LogType.Error), l => l.Contains(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD + ": unexpected argument Boolean"));
    }

    [Theory]
    [InlineData(enum_engine_type.enum_engine_type_game, false, false)]
    [InlineData(enum_engine_type.enum_engine_type_game, true, true)]
    [InlineData(enum_engine_type.enum_engine_type_skilleditor, false, true)]
    [InlineData(enum_engine_type.enum_engine_type_monsterditor, false, true)]
    public void Hero_cheats_work_only_in_the_editors_or_with_the_developer_switch(enum_engine_type mode, bool developer, bool works)
    {
        // Switches and mode are in place before the hero is made, and the cheats are then tried by
        // event and by key.
        Host.Services.Set(new LaunchOptions { Mode = (int)mode });
        GameContext.Current.Set(new DeveloperSettings { Developer = developer });
        var hero = MakeHero();
        hero.Attr.GetAttr(AttrType.relifeTime, 0).Val = 1;
        hero.buffComp.bufflist.Clear();

        HeroRecordEvents.Send.GM_ADD_LIFE(7);
        HeroRecordEvents.Send.GM_ADD_BUFFER(4);
        var input = InputState.Of(Host);
        // The key is pressed inside a begun input frame, and the update that looks for it follows
        // within the same frame.
        input.BeginFrame();
        input.SetKey(KeyCode.Alpha4, true);
        PlayerComp.OnUpdate(0.02f);

        // The cheat sets the revive count rather than adding to it: 7, not 1 + 7 = 8.
        Assert.Equal(works ? 7 : 1, hero.Attr.GetAttrVal(AttrType.relifeTime, 0));
        // One buff comes from the event and one from the key, hence 2 when the cheats work.
        Assert.Equal(works ? 2 : 0, hero.buffComp.bufflist.Count);
    }

    [Fact]
    public void An_item_buff_needs_the_hero_and_reports_its_remaining_share_to_the_fight_screen()
    {
        // Adds an item row that points to the protection buff, so the test does not depend on
        // which items the tables hold.
        global::Config.Item.m_dicValues[6001] = new global::Config.Item { id = 6001, buff_id = Player.ProtectBuffId };
        HeroManagerEvents.Send.EVENT_BUFF_USE(6001);
        // The logged text says that the player has not been created yet.
        Assert.Contains("玩家还没有创建", Lines(LogType.Error));

        var hero = MakeHero();
        hero.buffComp.bufflist.Clear();
        HeroManagerEvents.Send.EVENT_BUFF_USE(6001);
        Probe.Sent.Clear();
        Steps(0.25f, 2);
        var shares = Probe.Args(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON).Select(a => (JsonValue)a!).ToList();
        Assert.NotEmpty(shares);
        Assert.All(shares, s => Assert.Equal(6001, s["weaponid"].GetInt()));
        // The latest report is read after 0.5 s. The expected half depends on the configured
        // length of the buff, so a changed protection time changes this number.
        Assert.Equal(0.5, shares[^1]["per"].GetDouble(), 3);
    }

    [Fact]
    public void Placing_the_hero_moves_it_and_its_agent_to_the_point()
    {
        var hero = MakeHero();
        // The answer 1 reports that the hero was placed; the agent must be enabled afterwards, or
        // the hero could not go on walking.
        Assert.Equal(1, HeroManagerEvents.Send.EVENT_MAINPLY_SETPOS(new System.Numerics.Vector3(5, 0, -2)));
        Assert.Equal(new System.Numerics.Vector3(5, 0, -2), hero.Node.Position);
        Assert.True(hero.NavAgent.Enabled);
    }
}
