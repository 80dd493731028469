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

    private List<FlyText> Made()
    {
        var all = new List<FlyText>();
        Ui.Scenes.FindComponents(all, includeInactive: true);
        return all;
    }

    private void Frame()
    {
        Clock.Advance(1f / 60f);
        Ui.RunFrame(1f / 60f);
    }

    [Fact]
    public void A_number_rises_over_its_actor_and_goes_back_to_the_pool_when_its_time_is_up()
    {
        Assert.True(FightScripts.ShowDamage(Hit(-35)));
        var fly = Assert.Single(Made());
        Assert.Same(hud.m_BossHpNode, fly.Node.Parent);
        Assert.True(fly.Node.ActiveSelf);
        Assert.Equal("35", fly.text_list[FlyText.Normal].Value);
        var rect = RectTransform.Of(fly.Node);
        var start = rect.AnchoredPosition.Y;
        for (var i = 0; i < 24; i++) Frame();
        Assert.InRange(rect.AnchoredPosition.Y - start, 25f, 35f);     // half way up its 60
        for (var i = 0; i < 30; i++) Frame();
        Assert.False(fly.Node.ActiveSelf);
        Assert.True(fly.InPool);
        Assert.False(FightScripts.ShowDamage(new damage_data { target_id = -1 }));   // no such actor: nothing
    }

    [Fact]
    public void Hits_in_one_moment_start_apart_so_each_number_can_be_read()
    {
        for (var k = 0; k < 4; k++) Assert.True(FightScripts.ShowDamage(Hit(100 + k)));
        var places = Made().Select(f => RectTransform.Of(f.Node).AnchoredPosition).ToList();
        Assert.Equal(4, places.Count);
        for (var a = 0; a < places.Count; a++)
            for (var b = a + 1; b < places.Count; b++)
                Assert.True(System.Numerics.Vector2.Distance(places[a], places[b]) >= 16f, "numbers " + a + " and " + b + " start on top of each other");
    }

    [Fact]
    public void A_steady_stream_of_hits_makes_no_more_numbers_than_are_up_at_once()
    {
        var most = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            for (var k = 0; k < 3; k++) Assert.True(FightScripts.ShowDamage(Hit(frame * 10 + k)));
            Frame();
            most = Math.Max(most, Made().Count(f => f.Node.ActiveSelf));
        }
        // Up for 0.8 s at three a frame: about 144 at once, and every later hit reuses one of them.
        Assert.InRange(most, 140, 150);
        Assert.Equal(most + 3, Made().Count);
    }
}
