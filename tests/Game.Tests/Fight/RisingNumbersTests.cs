using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;
using Vossa.Skill;
using Vossa.UI.Fight;

namespace Game.Tests.Fight;

/// <summary>The HUD's floating numbers: one per hit over the actor, rising until their time is up, then back in the pool for the next hits.</summary>
public sealed class RisingNumbersTests : UiBed
{
    private readonly FightUI hud;
    private readonly ActorBase victim;

    public RisingNumbersTests()
    {
        Ui.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate();
        hud = FightUI.getInst()!;
        ManagerBase.mb["UIModule"] = new UIModule();
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
        victim = new Node("monster", Ui) { Position = new System.Numerics.Vector3(1, 0, 2) }.AddComponent<ActorBase>();
        // The window shows a moment after it opens; numbers on a hidden layer stand still.
        while (!hud.m_BossHpNode!.ActiveInHierarchy || hud.Node.GetComponentInParent<Canvas>() == null) Frame();
        for (var i = 0; i < 30; i++) Frame();
    }

    private damage_data Hit(int damage)
    {
        var d = new damage_data { damage = damage, target_id = victim.m_Uid };
        d.type_dic[damage_type.Common] = 1;
        return d;
    }

    private FlyNumbers Numbers => FlyNumbers.For(hud.m_BossHpNode!);

    private void Frame()
    {
        Clock.Advance(1f / 60f);
        Ui.RunFrame(1f / 60f);
    }

    [Fact]
    public void A_number_rises_over_its_actor_and_leaves_when_its_time_is_up()
    {
        Assert.True(FightScripts.ShowDamage(Hit(-35)));
        Assert.Equal(1, Numbers.Count);
        var start = Numbers.PlaceOf(0).Y;
        for (var i = 0; i < 24; i++) Frame();
        Assert.InRange(Numbers.PlaceOf(0).Y - start, 25f, 35f);     // half way up its 60
        for (var i = 0; i < 30; i++) Frame();
        Assert.Equal(0, Numbers.Count);
        Assert.False(FightScripts.ShowDamage(new damage_data { target_id = -1 }));   // no such actor: nothing
        // The hit makes no floating-text node: the pools of the scripts' texts are left alone.
        var nodes = new List<FlyText>();
        Ui.Scenes.FindComponents(nodes, includeInactive: true);
        Assert.Empty(nodes);
    }

    // What the window would draw now: each line's text and size.
    private List<(string Text, float Size)> Drawn()
    {
        var batch = Numbers.GetComponent<TextBatch>()!;
        batch.Prepare();
        var lines = new List<(string, float)>();
        foreach (var run in batch.Runs) lines.Add((batch.CharsOf(run).ToString(), run.Size));
        return lines;
    }

    [Theory]
    [InlineData(damage_type.Resist, "")]
    [InlineData(damage_type.Miss, "MISS")]
    [InlineData(damage_type.Block, "10 BLOCK")]
    [InlineData(damage_type.Critical, "10")]
    public void Each_kind_of_hit_draws_its_lines(damage_type flag, string lines)
    {
        var d = Hit(-10);
        d.type_dic[flag] = 1;
        Assert.Equal(lines != "", FightScripts.ShowDamage(d));
        var drawn = Drawn();
        Assert.Equal(lines, string.Join(" ", drawn.Select(l => l.Text)));
        // A critical hit stands out: bigger than a plain one.
        if (flag == damage_type.Critical)
        {
            Assert.True(FightScripts.ShowDamage(Hit(-10)));
            Assert.True(Drawn()[0].Size > Drawn()[1].Size);
        }
    }

    [Fact]
    public void Hits_in_one_moment_start_apart_so_each_number_can_be_read()
    {
        for (var k = 0; k < 4; k++) Assert.True(FightScripts.ShowDamage(Hit(100 + k)));
        var places = Enumerable.Range(0, Numbers.Count).Select(Numbers.PlaceOf).ToList();
        Assert.Equal(4, places.Count);
        for (var a = 0; a < places.Count; a++)
            for (var b = a + 1; b < places.Count; b++)
                Assert.True(System.Numerics.Vector2.Distance(places[a], places[b]) >= 16f, "numbers " + a + " and " + b + " start on top of each other");
    }

    [Fact]
    public void A_flood_of_hits_keeps_the_newest_numbers_up_to_the_bound()
    {
        // Eight a frame for 0.8 s would be about 380 at once; the oldest leave to make room.
        var amount = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            for (var k = 0; k < 8; k++) Assert.True(FightScripts.ShowDamage(Hit(++amount)));
            Assert.InRange(Numbers.Count, 1, FlyNumbers.MaxShown);
            Frame();
        }
        var drawn = Drawn().Select(l => int.Parse(l.Text)).ToList();
        Assert.Equal(Enumerable.Range(amount - FlyNumbers.MaxShown + 1, FlyNumbers.MaxShown), drawn);
        for (var i = 0; i < 60; i++) Frame();
        Assert.Equal(0, Numbers.Count);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_frames_merged_record_floats_a_number_for_each_of_its_hits()
    {
        var notices = HitNotices.Of(victim);
        var shown = new List<bool>();
        var reader = new MergedReader(shown);
        reader.Register();
        ManagerBase.mb.Add("reader", reader);
        notices.Hit(victim, Hit(-7));
        notices.Hit(victim, Hit(-8));
        var miss = Hit(-1);
        miss.type_dic[damage_type.Miss] = 1;
        notices.Hit(victim, miss);
        notices.Flush();
        Assert.Equal([true], shown);                    // one forward for the frame
        Assert.Equal("7 8 MISS", string.Join(" ", Drawn().Select(l => l.Text)));
    }

    private sealed class MergedReader(List<bool> shown) : ManagerBase
    {
        public override void Register()
        {
            eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            shown.Add(FightScripts.ShowDamage((damage_data)arg!));
            return null;
        }
    }
}
