/*
 * Checks how BuffMgr stores, reloads, ages and totals the buffs of one live player. Each test adds
 * buffs, moves time on by passing seconds to Update, then reads single buffs or the summed
 * getters. xUnit builds a new instance for each case, so the player, the manager and the camp
 * table start fresh. Camp bonuses come from a dictionary the manager queries by name, so a test
 * that needs them fills it first and then makes a second manager.
 */
using Vossa;

namespace Game.Tests.Actors;

public sealed class PlayerBuffTests : FightBed
{
    private readonly Dictionary<string, float[]> camp = new();
    private readonly Player player;
    private readonly BuffMgr buffs;

    public PlayerBuffTests()
    {
        player = Actor<Player>();
        buffs = Manager();
    }

    /// <summary>
    /// A name absent from camp yields null, and the last delegate answers 2 whatever it is asked.
    /// </summary>
    private BuffMgr Manager() => new(player, name => camp.GetValueOrDefault(name), _ => 2f);

    [Theory]
    [InlineData(BuffType.FireSpeed, 0.2f)] // keep-larger
    [InlineData(BuffType.FireSpeedX, 0.3f)] // add
    [InlineData(BuffType.TornadoIncSpeed, 0.2f)]
    [InlineData(BuffType.AtkX, 0.3f)]
    public void A_repeated_add_reloads_by_its_kinds_rule_and_takes_the_new_time(BuffType type, float expected)
    {
        // One of the 5 seconds passes before the reload with 0.1: keep-larger leaves 0.2, adding
        // gives 0.3. Either way the duration becomes 2 and the elapsed time returns to 0.
        buffs.AddBuff(type, 5f, 0.2f, 0, 0, null);
        buffs.Update(1f);
        buffs.AddBuff(type, 2f, 0.1f, 0, 0, null);
        var buff = buffs.GetBuff(type)!;
        Assert.Equal((expected, 2f, 0f), (buff.GetVal(), buff.m_Duration, buff.m_CurTime), Tolerance);
        // At 1.5 of 2 seconds the buff is still held; the next 0.5 brings elapsed time level with
        // the duration, which is enough to end it.
        buffs.Update(1.5f);
        Assert.True(buffs.CheckHasBuff(type));
        buffs.Update(0.5f);
        Assert.False(buffs.CheckHasBuff(type));
    }

    /// <summary>
    /// Sums such as 0.2 + 0.1 are inexact in floats. The hash is constant because tuples that
    /// compare equal within the tolerance must not hash differently.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(float, float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-5f && Math.Abs(a.Item2 - b.Item2) < 1e-5f && Math.Abs(a.Item3 - b.Item3) < 1e-5f,
        a => 0);

    [Fact]
    public void Time_only_reload_keeps_the_value_and_the_boost_keeps_its_larger_speed_but_replaces_the_rest()
    {
        // The shield reports 0 although 0.7 and 0.9 are passed; the second add changes only its
        // duration, from 5 to 3.
        buffs.AddBuff(BuffType.ShieldBuff, 5f, 0.7f, 0, 0, null);
        buffs.AddBuff(BuffType.ShieldBuff, 3f, 0.9f, 0, 0, null);
        Assert.Equal((0f, 3f), (buffs.GetBuff(0)!.GetVal(), buffs.GetBuff(0)!.m_Duration));

        // The three values are move speed, fire speed and fire attack, in that order. The reload
        // keeps 0.5 over 0.2, but takes 0.1 over 0.4 and 0.6 over 0.3.
        buffs.AddBuff(BuffType.NaNoboostBuff, 5f, 0.5f, 0.4f, 0.3f, null);
        buffs.AddBuff(BuffType.NaNoboostBuff, 5f, 0.2f, 0.1f, 0.6f, null);
        Assert.Equal(0.5f, buffs.GetIncMoveSpeed());
        Assert.Equal(0.1f, buffs.GetIncFireSpeed());
        Assert.Equal(0.6f, buffs.GetIncFireAtk());
    }

    [Fact]
    public void The_tornado_fire_speed_adds_up_to_the_guns_cap_only_on_reloads()
    {
        var cap = WeaponTornadoGunSkillCfg.InMaxCreaseFireSpeed;
        // A first add is stored uncapped; the reload adds 0.1 and only then clamps the sum down to
        // the cap.
        buffs.AddBuff(BuffType.FireSpeedTornado, 5f, cap + 0.2f, 0, 0, null);
        Assert.Equal(cap + 0.2f, buffs.GetIncFireSpeed());
        buffs.AddBuff(BuffType.FireSpeedTornado, 5f, 0.1f, 0, 0, null);
        Assert.Equal(cap, buffs.GetIncFireSpeed());

        // Removal makes the next add a first one again. The third add reaches 0.75, so the
        // expected steps hold only for a cap from 0.5 to 0.75.
        buffs.RemoveBuff(BuffType.FireSpeedTornado);
        var steps = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            buffs.AddBuff(BuffType.FireSpeedTornado, 5f, 0.25f, 0, 0, null);
            steps.Add(buffs.GetIncFireSpeed());
        }
        Assert.Equal([0.25f, 0.5f, cap], steps);
    }

    [Theory]
    [InlineData(BuffType.CritBuff)]
    [InlineData(BuffType.buff_atk)]
    [InlineData((BuffType)77)]
    public void Types_without_a_kind_make_nothing(BuffType type)
    {
        buffs.AddBuff(type, 5f, 1f, 1f, 1f, null);
        Assert.False(buffs.CheckHasBuff(type));
        Assert.Null(buffs.GetBuff(type));
    }

    [Fact]
    public void A_buff_of_no_duration_goes_at_the_first_step_and_a_removal_inside_the_walk_waits_for_its_end()
    {
        // Zero elapsed already meets a duration of zero, so even a step of 0 ends this buff. It is
        // added ahead of MoveSpeed, which must survive the removal.
        buffs.AddBuff(BuffType.Atk, 0f, 0.5f, 0, 0, null);
        buffs.AddBuff(BuffType.MoveSpeed, 10f, 0.5f, 0, 0, null);
        buffs.Update(0f);
        Assert.False(buffs.CheckHasBuff(BuffType.Atk));
        Assert.True(buffs.CheckHasBuff(BuffType.MoveSpeed));
    }

    [Fact]
    public void Energy_refills_standing_drains_moving_and_broadcasts_its_share()
    {
        var shown = new List<float>();
        Global.gApp.gMsgDispatcher ??= new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<string, string, float>(MsgIds.UpdatePlayerEnergy, (_, _, share) => shown.Add(share));

        // Energy starts at 100, not at the 30 passed, and its duration of 0 does not end it.
        buffs.AddBuff(BuffType.PlayerEnergy, 0f, 30f, 0, 0, null);
        var energy = buffs.GetBuff(BuffType.PlayerEnergy)!;
        Assert.Equal(100f, energy.GetVal());
        // An angle of 90 counts as moving and drains 14 a second (100 to 72 in 2); -1 counts as
        // standing and refills 20 a second, stopping at 100.
        player.m_Angle = 90f;
        buffs.Update(2f);
        Assert.Equal(72f, energy.GetVal(), 4);
        player.m_Angle = -1f;
        buffs.Update(1f);
        Assert.Equal(92f, energy.GetVal(), 4);
        buffs.Update(1f);
        Assert.Equal(100f, energy.GetVal());
        Assert.Equal([0.72f, 0.92f, 1f], shown.Select(s => MathF.Round(s, 4)));

        // Angle 0 is moving too: ten seconds would drain 140, so the value stops at 0. HasEnergy
        // needs more than 1, not just more than 0.
        player.m_Angle = 0f;
        buffs.Update(10f);
        Assert.Equal(0f, energy.GetVal());
        Assert.False(buffs.HasEnergy());
        energy.m_Val = 1f;
        Assert.False(buffs.HasEnergy());
        energy.m_Val = 1.5f;
        Assert.True(buffs.HasEnergy());
    }

    [Fact]
    public void Camp_bonuses_are_read_once_by_name_and_missing_ones_count_nothing()
    {
        Assert.Equal((0f, 0f, 0f), (buffs.GetIncFireAtk(), buffs.GetKillBRate(), buffs.CampCritExplodDamageParam));

        camp["buff_atk"] = [1.2f];
        camp["buff_critBoom"] = [150f];
        camp["buff_seckill"] = [7f];
        camp["buff_fireSpeed"] = [];
        var withCamp = Manager();
        // Attack is stored as a factor less one (1.2 gives 0.2), crit explosion as a percentage
        // (150 gives 1.5), and the kill rate unchanged. An empty array counts as 0, like a missing
        // name.
        Assert.Equal(0.2f, withCamp.CampIncAtkB, 5);
        Assert.Equal(withCamp.CampIncAtkA + withCamp.CampIncAtkB, withCamp.GetIncFireAtk());
        Assert.Equal(1.5f, withCamp.CampCritExplodDamageParam);
        Assert.Equal(7f, withCamp.GetKillBRate());
        Assert.Equal(0f, withCamp.CampIncAtkSpeed);

        camp["buff_atk"] = [2f];
        Assert.Equal(0.2f, withCamp.CampIncAtkB, 5);
    }

    [Fact]
    public void The_bubble_buff_stretches_the_skills_buff_time()
    {
        Assert.Equal(2f, buffs.GetBuffAdTime());
        buffs.AddBuff(BuffType.BubbleIncPropBuffTime, 5f, 0.6f, 0, 0, null);
        // The bonus scales the base time: 2 * (1 + 0.6) = 3.2.
        Assert.Equal(3.2f, buffs.GetBuffAdTime(), 5);
    }
}
