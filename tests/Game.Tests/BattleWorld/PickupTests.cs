/*
 * Checks what happens when the hero or a carrier touches a pickup: who may take it, what is
 * announced and when the pickup goes. Pickup builds a node with a trigger collider and the
 * component under test, Toucher builds the other collider, and most tests call OnTriggerEnter by
 * hand and then run frames. Results are read from three places that the constructor connects:
 * module events in sent, and gain and progress messages in gains and collecting. HpStub answers
 * the healing questions, so a test can forbid healing through CanHeal.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Files;
using Vossa;
using Vossa.Actors.Monsters;
using Vossa.Audio;

namespace Game.Tests.BattleWorld;

public class PickupTests : WorldBed
{
    /// <summary>Answers the hero's hit-point questions as the hero module does.</summary>
    private sealed class HpStub : ManagerBase
    {
        public bool CanHeal = true;

        public HpStub() => eventlist.AddRange([HeroManagerEvents.EVENT_PLAYERDATA_CANADDHP, HeroManagerEvents.EVENT_PLAYERDATA_GETMAXHP]);

        /// <summary>
        /// Every event but the can-heal question gets 500, which is enough because eventlist names
        /// only two. The 500 is the full hit points from which the healing test's 100 follows.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg) => ev == HeroManagerEvents.EVENT_PLAYERDATA_CANADDHP ? CanHeal : 500;
    }

    private readonly HpStub hp = new();
    private readonly EventRecorder sent = new(HeroManagerEvents.EVENT_PLAYERDATA_ADDHP, MonsterEvents.EVENT_SKILL_PICK,
        HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD, AudioEvents.EVENT_AUDIO_PLAYONESHOT);
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so both lists start empty every
    /// time.
    /// </summary>
    private readonly List<(GameProp Kind, Node Obj)> gains = new();
    private readonly List<GameProp> collecting = new();

    public PickupTests()
    {
        AddModule("Hp", hp);
        AddModule("Sent", sent);
        Run(2);
        Global.gApp.gMsgDispatcher ??= new MsgDispatcher();
        Global.gApp.gMsgDispatcher!.AddListener<GameProp, Node>(MsgIds.GainProp, (k, n) => gains.Add((k, n)));
        Global.gApp.gMsgDispatcher!.AddListener<GameProp, Node>(MsgIds.CollectingProp, (k, _) => collecting.Add(k));
    }

    private T Pickup<T>(GameProp kind) where T : BaseProp, new()
    {
        var n = NewNode(typeof(T).Name);
        var trigger = n.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        var p = n.AddComponent<T>();
        // Set only after AddComponent has returned, so code that runs while the component is being
        // added does not see the kind yet.
        p.m_PropName = kind;
        return p;
    }

    /// <summary>A collider with the tag; the player is on its parent, on its child, or nowhere.</summary>
    private int touchers;

    // Each toucher stands apart, so the physics never lets it touch a pickup by itself: the tests touch by hand.
    private Collider Toucher(string tag, string player)
    {
        // The counter goes up before use: the first toucher stands at x -100, the second at -200,
        // while pickups stay at the origin.
        var top = NewNode("top", new Vector3(-100f * ++touchers, 0, 0));
        var touch = NewNode("touch");
        touch.SetParent(top, false);
        touch.Tag = tag;
        var below = NewNode("below");
        below.SetParent(touch, false);
        // Any word other than "parent" or "child" leaves the toucher without a player, which is
        // how "none" works.
        if (player == "parent") top.AddComponent<Player>();
        if (player == "child") below.AddComponent<Player>();
        return touch.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// Each entry is a tag and the player's place, and its index is the index of its letter in the
    /// expected string. For "collect", "TFTFF" means taken by range/parent (0) and carrier/parent
    /// (2) and by no other. Reordering this list changes the meaning of every row.
    /// </summary>
    private static readonly string[] Touches = ["range/parent", "range/child", "carrier/parent", "range/none", "other/parent"];

    [Theory]
    // Which of the touches above take it: the hero's tags each kind hears and where its player must be.
    [InlineData("cure", "TTTFF")]
    [InlineData("medkit", "TTTTF")]
    [InlineData("car", "TTFFF")]
    [InlineData("weapon", "TTFFF")]
    [InlineData("pet", "TTFFF")]
    [InlineData("buff", "TFFFF")]
    [InlineData("collect", "TFTFF")]
    public void Each_kind_is_taken_by_the_touches_its_rule_allows_and_announced_once(string kind, string expected)
    {
        for (int i = 0; i < Touches.Length; i++)
        {
            // A new pickup for each touch, because one that has been taken stays dead. The last
            // arm catches every other word, so a misspelt kind would quietly test CollectProp.
            TimedProp p = kind switch
            {
                "cure" => Pickup<CureProp>(GameProp.CureProp),
                "medkit" => Pickup<MedicalKitProp>(GameProp.MedicalKitProp),
                "car" => Pickup<CarProp>(GameProp.CarProp),
                "weapon" => Pickup<WeaponProp>(GameProp.FireGunProp),
                "pet" => Pickup<PetProp>(GameProp.ManiacProp),
                "buff" => Pickup<BuffProp>(GameProp.BuffProp),
                _ => Pickup<CollectProp>(GameProp.CollectProp),
            };
            Run(1);
            var parts = Touches[i].Split('/');
            var touch = Toucher(parts[0] switch { "range" => BaseProp.HeroRangeTag, "carrier" => BaseProp.CarrierTag, _ => "Untagged" }, parts[1]);
            gains.Clear();
            p.OnTriggerEnter(touch);
            p.OnTriggerEnter(touch);
            bool taken = expected[i] == 'T';
            Assert.True(taken == p.m_IsDeath, $"{kind} touched by {Touches[i]}");
            // The pickup was touched twice, so a count of 1 also shows that the second touch
            // announced nothing.
            Assert.Equal(taken ? 1 : 0, gains.Count(g => g.Obj == p.Node));
        }
    }

    [Fact]
    public void Healing_waits_while_the_hero_cannot_be_healed_and_heals_a_part_of_full_hit_points()
    {
        var cure = Pickup<CureProp>(GameProp.CureProp);
        Run(1);
        var touch = Toucher(BaseProp.HeroRangeTag, "parent");
        hp.CanHeal = false;
        cure.OnTriggerEnter(touch);
        Assert.False(cure.m_IsDeath);
        hp.CanHeal = true;
        cure.OnTriggerEnter(touch);
        // Single also proves that the refused first touch sent no healing. The amount is a fifth
        // of the stub's 500.
        Assert.Equal(100f, Assert.Single(sent.Seen, s => s.Event == HeroManagerEvents.EVENT_PLAYERDATA_ADDHP).Arg);
        Assert.False(cure.GetComponent<Collider>()!.Enabled);
        // After 2.9 s the object is still there and after 3.2 s it is gone, which puts its removal
        // at about 3 s after the touch.
        Run(29, 0.1f);
        Assert.False(cure.Node.IsGone);
        Run(3, 0.1f);
        Assert.True(cure.Node.IsGone);
    }

    [Fact]
    public void A_vehicle_with_a_skill_keeps_its_collider_but_ignores_a_second_touch()
    {
        var car = Pickup<CarProp>(GameProp.CarProp);
        car.skillID = 12;
        Run(1);
        var touch = Toucher(BaseProp.HeroRangeTag, "parent");
        car.OnTriggerEnter(touch);
        car.OnTriggerEnter(touch);
        // The cast unboxes, so the skill id must be sent as an int; another number type would
        // throw instead of comparing unequal. One event from two touches shows the second was
        // ignored although the collider is still on.
        Assert.Single(sent.Seen, s => s.Event == MonsterEvents.EVENT_SKILL_PICK && (int)s.Arg! == 12);
        Assert.True(car.GetComponent<Collider>()!.Enabled);
        Run(21, 0.1f);
        Assert.True(car.Node.IsGone);

        var plain = Pickup<CarProp>(GameProp.CarProp);
        Run(1);
        // Without a skill id the taken vehicle switches its collider off, unlike the one above.
        plain.OnTriggerEnter(touch);
        Assert.False(plain.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_pad_fills_drains_hides_at_zero_and_announces_its_progress_each_time_it_shows()
    {
        var pad = Pickup<NormalProp>(GameProp.NormalProp);
        var progress = NewNode("progress");
        progress.SetParent(pad.Node, false);
        // Hidden at the start, so that finding it active later proves the pad showed it.
        progress.SetActive(false);
        var label = NewNode("label");
        label.SetParent(progress, false);
        var text = label.AddComponent<Text>();
        pad.m_ProgressNode = progress;
        pad.m_TextMesh = label;
        Run(1);
        var touch = Toucher(BaseProp.CarrierTag, "none");

        pad.OnTriggerEnter(touch);
        Run(5, 0.1f);
        Assert.True(progress.ActiveSelf);
        // Half a second gives 25%, so each 0.1 s frame adds 5% and a full pad takes 2 s.
        Assert.Equal("25%", text.Value);
        pad.OnTriggerExit(touch);
        Run(3, 0.1f);
        // It drains as fast as it fills: three frames take 15% off the 25%.
        Assert.Equal("10%", text.Value);
        Run(3, 0.1f);
        Assert.False(progress.ActiveSelf);
        // The remaining 10% is gone after two of the three frames; the third must not push the
        // time below zero, or the next fill would start late.
        Assert.Equal(0f, pad.m_CurTime);
        pad.OnTriggerEnter(touch);
        Run(2, 0.1f);
        // One message for each of the two times the progress appeared, not one for each frame.
        Assert.Equal(new[] { GameProp.NormalProp, GameProp.NormalProp }, collecting);

        // The pause holds it; then it fills, is gained once and stops.
        Pause();
        Run(30, 0.1f);
        Assert.Equal("10%", text.Value);
        Resume();
        // From 10% the pad needs 18 more frames. The other seven would repeat the gain if the pad
        // did not switch itself off.
        Run(25, 0.1f);
        Assert.True(pad.m_Active);
        Assert.False(pad.Enabled);
        Assert.Single(gains);
        Assert.False(progress.ActiveSelf);
    }

    [Fact]
    public void Chips_are_gained_after_engine_time_while_paused_once_and_trigger_chips_wait_for_a_touch()
    {
        Global.gApp.gUiMgr ??= new UiMgr();
        var panel = NewNode("FightUI").AddComponent<BaseUI>();
        // Put straight into the panel table, because a chip looks for the fight window there and
        // removes itself when it finds none.
        Global.gApp.gUiMgr!.m_Panels[WindowConfig.FightPanel] = panel;
        var auto = Pickup<WeaponChipProp>(GameProp.WeaponChipProp);
        var trigger = Pickup<WeaponChipProp>(GameProp.WeaponChipProp);
        trigger.SetChipGainTypeTrigger(3);
        int changed = 0;
        Global.gApp.gMsgDispatcher!.AddListener(MsgIds.WpnChipCountChanged, () => changed++);
        Pause();
        // Nothing is gained after 0.7 s and the chip is gained by 0.9 s, all while the game is
        // paused, so the wait runs on engine time.
        Run(7, 0.1f);
        Assert.Empty(gains);
        Run(2, 0.1f);
        Assert.Equal(new[] { auto.Node }, gains.Select(g => g.Obj));
        Run(20, 0.1f);
        Assert.Equal(1, changed);
        Assert.False(trigger.m_HasAddChip);
        Assert.Equal(3, trigger.m_DropCount);

        trigger.OnTriggerEnter(Toucher(BaseProp.CarrierTag, "none"));
        // The trigger chip has already lived for 2.9 s, yet it still waits between 0.7 and 0.9 s
        // from here: its time counts from the touch.
        Run(7, 0.1f);
        Assert.False(trigger.m_HasAddChip);
        Run(2, 0.1f);
        Assert.True(trigger.m_HasAddChip);
        Assert.Equal(2, changed);

        // Without the fight window a chip removes itself on its first frame.
        Global.gApp.gUiMgr.m_Panels.Remove(WindowConfig.FightPanel);
        var stray = Pickup<WeaponChipProp>(GameProp.WeaponChipProp);
        Run(2);
        Assert.True(stray.Node.IsGone);
    }

    [Fact]
    public void The_gain_and_its_sound_come_once_however_often_it_is_called()
    {
        var point = Pickup<CollectProp>(GameProp.CollectProp);
        // Called directly, without a touch or a frame, so the guard against a second gain must be
        // in BroadGainProp itself.
        point.BroadGainProp();
        point.BroadGainProp();
        Assert.Single(gains);
        Assert.Single(sent.Seen, s => s.Event == AudioEvents.EVENT_AUDIO_PLAYONESHOT && (string)s.Arg! == "try02/pickup01");
    }

    [Fact]
    public void A_coin_flies_to_the_hero_in_engine_time_and_adds_one_gold_once()
    {
        SetHero(new Vector3(0, 0, 0));
        // A second node, 6 units from the one the hero module answers with. The coin has to end
        // near this one, so following the module's hero would fail the distance check.
        var hero = NewNode("hero", new Vector3(6, 0, 0));
        hero.AddComponent<Player>();
        var coin = Pickup<GoldProp>(GameProp.GoldProp);
        Run(1);
        coin.m_MainPlayerTsf = hero;
        coin.Init();
        Assert.InRange(coin.m_StartTime, 0.4f, 0.8f);
        Pause();
        Run(30, 0.05f);
        // The amount must be sent as a double, since unboxing any other type throws. Thirty frames
        // of 0.05 s leave time after the flight for a wrongly repeated gain to show.
        Assert.Single(sent.Seen, s => s.Event == HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD && (double)s.Arg! == 1.0);
        Assert.False(coin.Enabled);
        Assert.True(Vector3.Distance(coin.Node.Position, hero.Position) <= 1.01f);
    }
}
