/*
 * Builds a charge pad from level JSON and checks how it charges, goes live and flips the pitfalls
 * wired to it. Enter and Leave stand for the hero stepping on and off, and Step feeds the pad its
 * frame time, so each test reaches an exact moment by counting steps of 0.25 s. Run instead
 * advances the whole game, which the pitfalls' animations need. Filling the pad swaps each linked
 * pitfall between open and closed, and the end of its live time swaps them back.
 */
using Engine;
using Game.Tests.Monsters;
using Vossa;
using Vossa.Battle;

namespace Game.Tests.Battle;

/// <summary>The charge pad, its switches and the pitfalls they drive.</summary>
public class PadTests : MonsterBed
{
    /// <summary>
    /// Takes the pad's extra JSON fields and the pitfall list as text and loads them through the
    /// same reader and builder as a map. A refused pad leaves its reason in Problems and Pad null
    /// despite the non-null signature, so callers expecting a refusal must check for it.
    /// </summary>
    private (NormalElementCtrl Pad, Node Root, List<string> Problems) Build(string fields, string pitfalls)
    {
        var text = "[{\"furniture\": \"NormalElementCtrl\", \"name\": \"pad\", \"x\": 0, \"y\": 0, \"z\": 0, " + fields + ", \"ElementNode\": [" + pitfalls + "]}]";
        var read = LevelFile.Read(text, "config/maps/9.json", build: false);
        var problems = new List<string>();
        var root = LevelFurniture.Build(read.Furniture, "config/maps/9.json", Host, problems);
        // One frame sets every part up (the switches find their pitfalls); a tiny one moves nothing.
        Run(0.0001f, 1);
        return (root.GetComponentInChildren<NormalElementCtrl>()!, root, problems);
    }

    /// <summary>
    /// State 2 makes the fire start closed, while the spikes give no state and start open. One flip
    /// therefore has to move them in opposite directions.
    /// </summary>
    private const string Fire = "{\"pitfall\": \"CtrlEleFirePitfallBullet\", \"x\": 3, \"y\": 0, \"z\": 0, \"m_CurEleState\": 2}";
    private const string Spikes = "{\"pitfall\": \"CtrlElePrickPitfallBullet\", \"x\": -3, \"y\": 0, \"z\": 0}";

    /// <summary>
    /// Includes inactive nodes and keeps the order of the pitfall list, which the expected arrays
    /// rely on.
    /// </summary>
    private static List<CElement.EleState> States(Node root)
    {
        var list = new List<CElement>();
        root.GetComponentsInChildren(true, list);
        return list.Select(e => e.GeEletState()).ToList();
    }

    [Fact]
    public void A_charge_shows_its_share_drains_when_left_resumes_and_flips_the_switches_when_full()
    {
        var (pad, root, problems) = Build("\"ChargeTime\": 2, \"LiveTime\": 5", Fire + "," + Spikes);
        Assert.Empty(problems);
        var bar = pad.m_PercentSprite!;
        Assert.False(pad.m_ProgressNode!.ActiveSelf);
        Assert.Equal([CElement.EleState.Close, CElement.EleState.Open], States(root));

        pad.Enter();
        // Six steps make 1.5 s of the 2 s charge, hence 75%. The four steps after leaving drain 1
        // s at the same rate, down to 0.5 s or 25%.
        for (var i = 0; i < 6; i++) pad.Step(0.25f);
        Assert.Equal("75%", pad.m_TextMesh!.text);
        Assert.True(pad.m_ProgressNode.ActiveSelf);
        pad.Leave();
        for (var i = 0; i < 4; i++) pad.Step(0.25f);
        Assert.Equal(ElementCtrl.EleCtrlState.UnCharging, pad.m_EleCtrlerState);
        Assert.Equal("25%", pad.m_TextMesh.text);
        Assert.Equal(pad.m_PercentOriSize.X / 4f, bar.LocalScale.X, 4);

        pad.Enter();
        // Charging resumes from 0.5 s: five steps reach 1.75 s, still short, and the sixth reaches
        // 2 s and activates the pad.
        for (var i = 0; i < 5; i++) pad.Step(0.25f);
        Assert.Equal(ElementCtrl.EleCtrlState.Charging, pad.m_EleCtrlerState);
        pad.Step(0.25f);
        Assert.Equal(ElementCtrl.EleCtrlState.Active, pad.m_EleCtrlerState);
        Assert.Equal([CElement.EleState.Open, CElement.EleState.Close], States(root));

        // Leaving an active pad changes nothing; a paused game (no frame time) holds it.
        pad.Leave();
        pad.Step(0f);
        Assert.Equal(ElementCtrl.EleCtrlState.Active, pad.m_EleCtrlerState);
    }

    /// <summary>
    /// With one activation the pad ends closed and its effect stays hidden; with two it returns to
    /// None and shows the effect again as an offer.
    /// </summary>
    [Theory]
    [InlineData(1, ElementCtrl.EleCtrlState.Close, false)]
    [InlineData(2, ElementCtrl.EleCtrlState.None, true)]
    public void When_its_time_is_over_a_pad_flips_back_and_closes_or_offers_itself_again(int times, ElementCtrl.EleCtrlState after, bool effectShown)
    {
        var (pad, root, _) = Build("\"ChargeTime\": 0.5, \"LiveTime\": 2, \"ActiveTimes\": " + times, Fire);
        var effect = pad.Node.Find("Effect")!;
        pad.Enter();
        for (var i = 0; i < 2; i++) pad.Step(0.25f);
        Assert.Equal(ElementCtrl.EleCtrlState.Active, pad.m_EleCtrlerState);
        Assert.False(effect.ActiveSelf);
        // Eight steps of 0.25 s use up the LiveTime of 2, and the fire, opened by the activation,
        // is closed again.
        for (var i = 0; i < 8; i++) pad.Step(0.25f);
        Assert.Equal(after, pad.m_EleCtrlerState);
        Assert.Equal(effectShown, effect.ActiveSelf);
        Assert.Equal([CElement.EleState.Close], States(root));

        // Only a pad with activations left charges again.
        pad.Enter();
        for (var i = 0; i < 2; i++) pad.Step(0.25f);
        Assert.Equal(times > 1 ? ElementCtrl.EleCtrlState.Active : ElementCtrl.EleCtrlState.Close, pad.m_EleCtrlerState);
    }

    [Fact]
    public void A_pitfall_hits_monsters_on_foot_only_and_a_closed_fire_jet_hurts_nothing()
    {
        var (pad, root, _) = Build("\"ChargeTime\": 0.5", Fire + "," + Spikes);
        var fire = root.GetComponentInChildren<CtrlEleFirePitfallBullet>()!;
        var spikes = root.GetComponentInChildren<CtrlElePrickPitfallBullet>()!;
        var walker = Spawn();
        walker.Node.Tag = "Monster";
        var flier = Spawn(Row(id: 10002));
        flier.Node.Tag = "Monster";
        // The flier is tagged as a monster like the walker, so the layer has to tell them apart.
        flier.Node.Layer = GameConstVal.FlyMonsterLayer;

        Assert.False(fire.Touch(walker.Node));
        Assert.True(spikes.Touch(walker.Node));
        Assert.False(spikes.Touch(flier.Node));
        pad.Enter();
        for (var i = 0; i < 2; i++) pad.Step(0.25f);
        Assert.True(fire.Touch(walker.Node));
        Assert.False(fire.Touch(flier.Node));
    }

    [Fact]
    public void Closed_spikes_stop_once_lowered_and_a_closed_saw_stops_at_the_end_of_its_cycle()
    {
        var (_, root, _) = Build("\"ChargeTime\": 0.5", Spikes + ",{\"pitfall\": \"CtrlEleSawPitfallBullet\", \"x\": 0, \"y\": 0, \"z\": 3, \"CycleTime\": 1}");
        var spikes = root.GetComponentInChildren<CtrlElePrickPitfallBullet>()!;
        var saw = root.GetComponentInChildren<CtrlEleSawPitfallBullet>()!;
        // Closed directly, without the pad. The 3 s that follow span three cycles of the saw,
        // which may halt only at a cycle's end, and leave time for the spikes to sink to -0.5.
        spikes.SetEleClose();
        saw.SetEleClose();
        Run(0.1f, 30);
        Assert.False(spikes.m_Animator!.Enabled);
        Assert.Equal(-0.5f, spikes.Node.Parent!.LocalPosition.Y);
        Assert.False(saw.m_Animator!.Enabled);
        var f = saw.m_Animator.GetCurrentStateInfo(0).NormalizedTime % 1f;
        // The end of the cycle is also its start, so a stop just before the wrap or just after it
        // counts.
        Assert.True(f >= 0.98f || f <= 0.05f, "the saw stopped at " + f);

        spikes.SetEleOpen();
        Assert.True(spikes.m_Animator.Enabled);
    }

    [Fact]
    public void A_pad_asking_for_a_material_or_a_switch_without_its_pitfall_is_named_once_and_never_charges()
    {
        var (pad, _, problems) = Build("\"ConsumId\": 1001, \"ConsumCount\": 2", Fire + ",{\"pitfall\": \"Trapdoor\"}");
        Assert.Null(pad);
        // Both faults share one problem line. Switches are numbered from zero, so switch 1 is the
        // second entry, Trapdoor.
        var problem = Assert.Single(problems);
        Assert.Contains("switch 1 drives no pitfall", problem, StringComparison.Ordinal);
        Assert.Contains("asks for material 1001", problem, StringComparison.Ordinal);
        var before = Lines(LogType.Error).Count;
        Run(0.1f, 20);
        Assert.Equal(before, Lines(LogType.Error).Count);
    }
}
