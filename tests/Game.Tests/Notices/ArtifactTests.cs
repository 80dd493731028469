/*
 * Drives the artifact state with JSON messages whose op field selects the change, and reads the
 * outcome from query events, the dots in Red, counted events and a fake exploration bar. The
 * constructor's config rows set what each level of artifact 301 costs and how much exp fills the
 * bar. A test that needs state sends init first, because exp, new_shenqi, upgrade_shenqi and
 * update_pack messages are ignored until state exists.
 */
using Engine;
using Vossa;
using Vossa.PlayerData;

namespace Game.Tests.Notices;

public sealed class ArtifactTests : NoticeBed
{
    /// <summary>
    /// Records what the exploration code tells the bar. Fraction starts at -1, a value no real
    /// progress has, so a bar that was never set differs from an empty one.
    /// </summary>
    private sealed class Bar : IExploreBar
    {
        public bool Exists { get; set; } = true;
        public bool Text;
        public float Fraction = -1;
        public int Debug;

        public void ShowExploreText(bool shown) => Text = shown;

        public void SetExploreFraction(float fraction) => Fraction = fraction;

        public void RefreshDebugInfo() => Debug++;
    }

    public ArtifactTests()
    {
        // Artifact 301 has rows for levels 0 to 2, and 302 has none. Costs are written as id,count
        // pairs parted by a bar, so level 1 asks for 900 of 10001 and 3 of item 7; the last row
        // asks for no items.
        foreach (var (id, soul, level, consume, items) in new[] { (1, 301, 0, 1, "10001,500"), (2, 301, 1, 2, "10001,900|7,3"), (3, 301, 2, 3, "") })
            global::Config.SoulPowerUp.m_dicValues[id] = new global::Config.SoulPowerUp { id = id, soulPower = soul, level = level, consume = consume, itemID = items };
        global::Config.Level.m_dicValues[2] = new global::Config.Level { id = 2, explore_exp = 200 };
    }

    private static void Artifact(string json) => Send("EVENT_SHENQI_ONDATACHANGE", JsonValue.Parse(json));

    [Fact]
    public void Before_the_state_arrives_queries_answer_defaults_and_partial_messages_are_ignored()
    {
        // Without state the level is 1 rather than 0, while exp and the equipped count are 0.
        Assert.Equal(1, Send("EVENT_SHENQI_GETLEVEL"));
        Assert.Equal(0, Send("EVENT_SHENQI_GETEXP"));
        Assert.Equal(0, Send("EVENT_SHENQI_GETEQUIPEDCOUNT"));
        Assert.Null(Send("EVENT_SHENQI_GETITEM", 301));
        foreach (var op in new[] { "exp", "new_shenqi", "upgrade_shenqi", "update_pack" })
        {
            // One body carries the fields of all four operations, so a message is dropped for the
            // missing state and not for a missing field.
            Artifact("{\"op\":\"" + op + "\",\"exp\":5,\"uid\":301,\"item\":[0,1,0,1],\"level\":1,\"num\":1,\"items\":{}}");
            Assert.True(Logged("artifact message \"" + op + "\" before the artifact state arrived is ignored"));
        }
        Assert.Null(Send("EVENT_SHENQI_GETDATA"));
        Assert.Empty(Red.dicAllItem);
    }

    [Fact]
    public void An_item_registers_its_activation_and_moving_to_level_one_switches_to_upgrading()
    {
        Send("EVENT_RED_GOLD_SET_NUM", 1000);
        // The two arrays differ only in their first number, and only 301, whose array starts with
        // 1, counts as equipped. 302 has no power row, so it logs an error and the rest of the
        // message still takes effect.
        Artifact("{\"op\":\"init\",\"level\":2,\"level_max\":5,\"exp\":50,\"items\":{\"301\":[1,1,0,1],\"302\":[0,1,0,1]}}");
        Assert.True(Logged("RegistUpgrade error! cannot get SoulPowerUp tid=302  level=0"));
        Assert.Equal(1, Send("EVENT_SHENQI_GETEQUIPEDCOUNT"));
        var dot = Red.dicAllItem[301];
        Assert.Equal("skill_can_active", dot.ListenPurpose);
        // The 1000 gold set above covers the level 0 cost of 500.
        Assert.True(dot.ShowCanActive);
        Assert.Single(Node("leaf").dicActive);

        // Level 1 needs three of item 7 besides 900 gold, so the count is set before the message
        // that makes the dot ask for them.
        Send("EVENT_RED_ITEM_SET_NUM", (7, 3));
        Artifact("{\"op\":\"upgrade_shenqi\",\"item\":301,\"level\":1,\"num\":2}");
        Assert.Empty(Node("leaf").dicActive);
        Assert.Equal("skill_can_upgrade", dot.ListenPurpose);
        Assert.True(dot.ShowCanUpgrade);
        Assert.Equal(1, Events.Count("EVENT_CALLLUA_SHENQIUPGRADE"));

        // An upgrade for an artifact that is not held is only logged.
        Artifact("{\"op\":\"upgrade_shenqi\",\"item\":999,\"level\":1,\"num\":2}");
        Assert.True(Logged("强化的神器不存在 id:999"));

        // A held uid is replaced in place, without a new-item mark and without changing lists.
        Artifact("{\"op\":\"new_shenqi\",\"uid\":301,\"item\":[0,1,2,1]}");
        Assert.Equal([301], ((ArtifactData)Send("EVENT_SHENQI_GETDATA")!).equips);
        Artifact("{\"op\":\"update_pack\"}");
        Assert.True(Logged("no items"));
        Assert.Equal(1, Events.Count("EVENT_MAINUI_BRUSHSKILLS"));
    }

    [Fact]
    public void The_exploration_bar_follows_exp_and_is_full_at_the_highest_level()
    {
        var bar = new Bar();
        Artifact("{\"op\":\"init\",\"level\":2,\"level_max\":5,\"exp\":0,\"items\":{}}");
        Artifact("{\"op\":\"exp\",\"exp\":50}");
        // The exp was stored, but no bar was known yet. Opening the fight window hands the bar
        // over and sets it from the stored state: 50 of 200 is 0.25.
        Assert.Equal(-1, bar.Fraction);
        Send("EVENT_FIGHTUI_OPENED", bar);
        Assert.Equal(0.25f, bar.Fraction);
        Assert.False(bar.Text);

        Artifact("{\"op\":\"update\",\"level\":5,\"level_max\":5,\"exp\":0,\"items\":{}}");
        Assert.True(bar.Text);
        // At level_max the bar is full even though exp is 0.
        Assert.Equal(1f, bar.Fraction);
        Assert.Equal(1, Events.Count("EVENT_SKILL_REFRUSH"));
        Assert.Equal(1, bar.Debug);
        Assert.Equal(5, Send("EVENT_SHENQI_GETLEVEL"));

        // A bar that no longer exists must not be touched, so the debug count stays at 1.
        bar.Exists = false;
        Artifact("{\"op\":\"exp\",\"exp\":1}");
        Assert.Equal(1, bar.Debug);
        Send("EVENT_RED_CAN_UPGRADE", 301);
        Assert.Equal("301", Events.Seen.Single(e => e.Event == "EVENT_CALLLUA_SHENQICANUPGRADE").Arg);
        // No offer before a hit-point message; an offer naming no power row offers nothing.
        Send("EVENT_CHOOSE_SHENQI");
        Assert.False(Logged("no item 301"));
        Send("EVENT_PLAYERDATA_HPCHANGED", JsonValue.Parse("{\"hp\":5,\"maxhp\":9}"));
        Send("EVENT_CHOOSE_SHENQI");
        Artifact("{\"op\":\"notify_new_skills\",\"new_skills\":[301]}");
        Assert.Contains(Lines(LogType.Error), l => l == "no item 301");
        Assert.DoesNotContain(Lines(LogType.Error), l => l == "no window chooseshenqi");
        // The row is chosen by the artifact's present level, so level 2 gives row 3, the very
        // object held in the table.
        Assert.Same(global::Config.SoulPowerUp.m_dicValues[3], Send("EVENT_SHENQI_GETUPGRADECONFIG", new ArtifactData.Artifact { tid = 301, level = 2 }));
    }
}
