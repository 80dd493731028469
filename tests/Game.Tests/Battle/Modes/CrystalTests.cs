/*
 * Tests how crystals lose hp to monsters, how their controller numbers and sums them, and how the
 * guard modes react to losses. The constructor subscribes to the crystal messages and writes them
 * into lists, which the assertions compare in order. Crystals builds a controller with its
 * crystals below a given node, either the map or a mode, and damage comes from Step with monsters
 * inside or directly from AddDamage.
 */
using Engine;
using Vossa;
using Vossa.Actors.Monsters;

namespace Game.Tests.Battle.Modes;

public sealed class CrystalTests : ModeBed
{
    /// <summary>
    /// Gives a bare node the raider interface, with both answers settable so that a test can switch
    /// each of the crystal's filters.
    /// </summary>
    private sealed class Raider : Component, ICrystalRaider
    {
        public bool Normal = true;

        public bool InDeath { get; set; }

        public bool GetIsNormalMonster() => Normal;
    }

    /// <summary>
    /// Each entry is "guid:fraction". Totals keep three decimals where single crystals keep two,
    /// enough to tell 0.333 from 0.33.
    /// </summary>
    private readonly List<string> crystalHp = new();
    private readonly List<string> totals = new();
    private readonly List<string> widgets = new();
    private int broken;

    public CrystalTests()
    {
        global::Config.Tips.m_dicValues[40] = new global::Config.Tips { id = 40, en = "Crystals {0}" };
        Msg.AddListener<int, Node?, float>(MsgIds.CrystalHp, (g, _, p) => crystalHp.Add($"{g}:{p:0.##}"));
        Msg.AddListener<int, Node?, float>(MsgIds.CampTotalCrytalHpChange, (g, _, p) => totals.Add($"{g}:{p:0.###}"));
        Msg.AddListener<int>(MsgIds.CampCrytalUiHpCreate, g => widgets.Add($"+{g}"));
        Msg.AddListener<int>(MsgIds.CampCreateTotalCrytalHpNode, g => widgets.Add($"+total{g}"));
        Msg.AddListener<int>(MsgIds.CampCrytalUiHpDestroy, g => widgets.Add($"-{g}"));
        Msg.AddListener<Node?>(MsgIds.CrystalDestroy, _ => broken++);
    }

    /// <summary>
    /// Makes one crystal per hp value. MaxHp is set before the caller runs Init or starts the mode,
    /// so the first reported fraction is 1.
    /// </summary>
    private (CrystalCtrl Ctrl, NormalCrystal[] Crystals) Crystals(Node parent, params float[] hps)
    {
        var ctrlNode = new Node("crystals", Host);
        ctrlNode.SetParent(parent);
        var ctrl = ctrlNode.AddComponent<CrystalCtrl>();
        var made = hps.Select((hp, i) =>
        {
            var n = new Node("crystal" + i, Host);
            n.SetParent(ctrlNode);
            var c = n.AddComponent<NormalCrystal>();
            c.MaxHp = hp;
            return c;
        }).ToArray();
        return (ctrl, made);
    }

    /// <summary>
    /// Returns the collider rather than the node because the trigger callbacks take one.
    /// </summary>
    private Collider Monster(bool normal = true, string tag = "Monster")
    {
        var n = new Node("monster", Host) { Tag = tag };
        n.AddComponent<Raider>().Normal = normal;
        return n.AddComponent<SphereCollider>();
    }

    [Fact]
    public void Normal_monsters_inside_wear_the_crystal_down_in_whole_ticks()
    {
        var (ctrl, c) = Crystals(Map, 100f);
        ctrl.Init();
        var inside = Enumerable.Range(0, 3).Select(_ => Monster()).ToList();
        foreach (var m in inside) c[0].OnTriggerEnter(m);
        // None of these three entries may count: a monster already inside, one that is not normal,
        // and one with another tag.
        c[0].OnTriggerEnter(inside[0]);
        c[0].OnTriggerEnter(Monster(normal: false));
        c[0].OnTriggerEnter(Monster(tag: "Untagged"));
        // Two half seconds make exactly one second and deal nothing yet; the tick falls only once
        // the time goes past it. Three monsters then cost 1 hp each: 100 - 3 = 97.
        c[0].Step(0.5f);
        c[0].Step(0.5f);
        Assert.Equal(100f, c[0].GetCurHp());
        c[0].Step(0.01f);
        Assert.Equal(97f, c[0].GetCurHp());
        // In and out between two ticks deals nothing; a dying monster is dropped before the tick.
        var passer = Monster();
        c[0].OnTriggerEnter(passer);
        c[0].OnTriggerExit(passer);
        // With this one dying and the passer gone, two monsters remain, so the next tick gives 97
        // - 2 = 95.
        inside[2].Node.GetComponent<Raider>()!.InDeath = true;
        c[0].Step(1f);
        Assert.Equal(95f, c[0].GetCurHp());
        Assert.Equal(["1001:1", "1001:0.97", "1001:0.95"], crystalHp);
    }

    [Fact]
    public void A_crystal_breaks_once_and_reports_zero()
    {
        var (ctrl, c) = Crystals(Map, 2f);
        ctrl.Init();
        for (var i = 0; i < 5; i++) c[0].OnTriggerEnter(Monster());
        // 5 damage on 2 hp is reported as 0, not as a negative fraction, and the second blow sends
        // neither message again.
        c[0].AddDamage(5);
        c[0].AddDamage(5);
        Assert.Equal(1, broken);
        Assert.True(c[0].GetICrystalDestroyed());
        Assert.Equal(["1001:1", "1001:0"], crystalHp);
    }

    /// <summary>
    /// First case: 50 of 200 hp lost leaves 150/200 = 0.75. Second case: 200.1 of 300 lost leaves
    /// 99.9/300 = 0.333, and the tip shows 34%, so the percentage is rounded up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f, 100f }, new[] { 0f, 50f }, "0.75", "75%")]
    [InlineData(new[] { 100f, 100f, 100f }, new[] { 100f, 100f, 0.1f }, "0.333", "34%")]
    public void The_guard_mode_numbers_crystals_and_shows_their_summed_hp(float[] max, float[] lost, string fraction, string tip)
    {
        var mode = Mode<KillMonstersGuardCrystalMode>(1);
        mode.m_Waves = [2];
        mode.m_TargetTipsId = [40];
        var (ctrl, c) = Crystals(mode.Node, max);
        Start();
        // Guids run from 1001 in child order, and the total bar takes the next free number: 1003
        // for two crystals, 1004 for three.
        Assert.Equal(Enumerable.Range(1001, max.Length), c.Select(x => x.GetGuid()));
        var total = 1001 + max.Length;
        Assert.Equal(c.Select(x => "+" + x.GetGuid()).Append("+total" + total), widgets);
        for (var i = 0; i < c.Length; i++) c[i].AddDamage(lost[i]);
        Assert.Equal($"{total}:{fraction}", totals[^1]);
        Assert.Equal($"top:Crystals {tip}", Of("top")[^1]);

        // Wave 2 is the only one in m_Waves, so its end completes the mode, which then takes down
        // the total bar.
        Msg.Broadcast(MsgIds.WaveEnded, 1, 2);
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        Assert.Equal("-" + total, widgets[^1]);
        Assert.Equal("progress:-1", Of("progress")[^1]);
    }

    /// <summary>
    /// With two crystals, Or reports at the first break, And only when both are broken, and None
    /// not even then.
    /// </summary>
    [Theory]
    [InlineData(BaseTaskMode.CrystalRelation.Or, 1, 1)]
    [InlineData(BaseTaskMode.CrystalRelation.And, 1, 0)]
    [InlineData(BaseTaskMode.CrystalRelation.And, 2, 1)]
    [InlineData(BaseTaskMode.CrystalRelation.None, 2, 0)]
    public void Losing_crystals_as_the_relation_says_is_reported_once(BaseTaskMode.CrystalRelation relation, int breaks, int lost)
    {
        var mode = Mode<CountDownGuardCrystalMode>(1);
        mode.m_CountDownTime = 30f;
        mode.CurCrystalRelation = relation;
        var (ctrl, c) = Crystals(mode.Node, 10f, 10f);
        var reported = 0;
        Mgr.OnCrystalsLost = () => reported++;
        Mgr.Init(Map, Hero, null);
        // Hidden until the mode begins, so nothing wears the crystals down before.
        Assert.False(ctrl.Node.ActiveSelf);
        Assert.Equal(["icon:1,Empty"], Of("icon"));
        Mgr.BeginTaskImp(0, false);
        Assert.True(ctrl.Node.ActiveSelf);
        for (var i = 0; i < breaks; i++) c[i].AddDamage(20f);
        // A further blow to an already broken crystal must not raise a second report.
        c[0].AddDamage(20f);
        Assert.Equal(lost, reported);
    }
}
