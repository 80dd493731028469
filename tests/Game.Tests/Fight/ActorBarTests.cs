/*
 * Drives the HUD's bar manager by broadcasting messages on the global dispatcher, then inspects
 * what it holds. The constructor puts the UIFight template into the test UI and keeps the
 * resulting FightUI, whose m_AttrUiMgr the tests read. Its dictionaries are keyed by the id sent
 * in the message: m_AttrUi holds monster bars, floating crystal bars and pet names, while
 * m_AttrUi2 holds the crystal indicators and the total bar.
 */
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.Fight;

/// <summary>The bars and names the HUD's bar manager keeps over monsters, crystals and pets.</summary>
public sealed class ActorBarTests : UiBed
{
    private readonly FightUI hud;
    private readonly Node target;

    public ActorBarTests()
    {
        // The template must be instantiated before getInst() is asked, since the result is used
        // without a null check.
        Ui.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate();
        hud = FightUI.getInst()!;
        target = new Node("monster", Ui);
    }

    private MsgDispatcher Msg => Global.gApp.gMsgDispatcher!;

    /// <summary>
    /// A bar shows its fraction as the width of its rect, so a full width of 127.5 at 0.4 reads 51.
    /// </summary>
    private static float Width(Image? image) => RectTransform.Of(image!.Node).SizeDelta.X;

    [Fact]
    public void A_monster_bar_follows_its_fraction_and_goes_with_the_monster()
    {
        var mgr = hud.m_AttrUiMgr!;
        Msg.Broadcast(MsgIds.AddMonsterHpUi, 5, target);
        var bar = Assert.IsType<BossHP>(mgr.m_AttrUi[5]);
        Assert.Same(hud.m_BossHpNode, bar.Node.Parent);
        Msg.Broadcast(MsgIds.MonsterHpChanged, 5, 0.4f);
        Msg.Broadcast(MsgIds.MonsterHpChanged, 6, 0.1f);      // no bar: nothing
        // Still 51 after the message for id 6, so a change reaches only the bar with its own id.
        Assert.Equal(127.5f * 0.4f, Width(bar.CurHP), 3);
        Msg.Broadcast(MsgIds.MonsterHpStateChange, 5, false);
        Assert.False(bar.Node.ActiveSelf);
        // As a monster sends it: a listener of another signature would be refused.
        Msg.Broadcast(MonsterMsgs.MonsterDead, 5, 1001, null);
        Assert.Empty(mgr.m_AttrUi);
    }

    [Fact]
    public void A_crystal_moves_its_floating_bar_and_its_indicator_and_a_zero_first_makes_nothing()
    {
        var mgr = hud.m_AttrUiMgr!;
        // A crystal at zero that has no bar yet must not get one; the 0.5 sent below does create
        // it.
        Msg.Broadcast(MsgIds.CrystalHp, 7, target, 0f);
        Assert.Empty(mgr.m_AttrUi);
        Msg.Broadcast(MsgIds.CampCrytalUiHpCreate, 7);
        Msg.Broadcast(MsgIds.CrystalHp, 7, target, 0.5f);
        var indicator = Assert.IsType<CrystalTaskModeHpUi>(mgr.m_AttrUi2[7]);
        Assert.Equal(0.5f, indicator.m_Content!.FillAmount, 3);
        Assert.Equal(127.5f * 0.5f, Width(((CrystalHpUi)mgr.m_AttrUi[7]).m_CurHP), 3);

        Msg.Broadcast(MsgIds.CampCrytalUiHpCreate, 7);          // a second creation refills the same one
        Assert.Same(indicator, mgr.m_AttrUi2[7]);
        Assert.Equal(1f, indicator.m_Content.FillAmount);

        // Zero now removes the floating bar. The indicator in m_AttrUi2 has its own destroy
        // message, sent further down.
        Msg.Broadcast(MsgIds.CrystalHp, 7, target, 0f);
        Assert.Empty(mgr.m_AttrUi);
        Msg.Broadcast(MsgIds.CampCreateTotalCrytalHpNode, 70);
        Msg.Broadcast(MsgIds.CampTotalCrytalHpChange, 70, target, 0.25f);
        Assert.Equal(550f * 0.25f, Width(((CrystalTotalHp)mgr.m_AttrUi2[70]).m_content), 3);
        Msg.Broadcast(MsgIds.CampCrytalUiHpDestroy, 7);
        Assert.Equal(new[] { 70 }, mgr.m_AttrUi2.Keys);
    }

    [Fact]
    public void A_pet_name_is_made_by_a_positive_state_and_removed_by_none()
    {
        var mgr = hud.m_AttrUiMgr!;
        Msg.Broadcast(MsgIds.AddPetName, 3, "Rex", 0, target);
        Assert.Empty(mgr.m_AttrUi);
        Msg.Broadcast(MsgIds.AddPetName, 3, "Rex", 1, target);
        Assert.Equal("Rex", ((PetNameUi)mgr.m_AttrUi[3]).m_NameText!.Value);
        Msg.Broadcast(MsgIds.AddPetName, 3, "Rex", 0, target);
        Assert.Empty(mgr.m_AttrUi);
    }

    [Fact]
    public void The_huds_release_destroys_every_element_and_stops_listening()
    {
        var mgr = hud.m_AttrUiMgr!;
        Msg.Broadcast(MsgIds.AddMonsterHpUi, 1, target);
        Msg.Broadcast(MsgIds.CampCrytalUiHpCreate, 2);
        var bar = mgr.m_AttrUi[1];
        hud.Release();
        // One frame runs before the node is checked, so a destruction left to the frame's end has
        // taken place.
        Ui.RunFrame(0.02f);
        Assert.True(EngineObject.Gone(bar.Node));
        Assert.Empty(mgr.m_AttrUi);
        Assert.Empty(mgr.m_AttrUi2);
        // A listener left behind by the release would add a bar for id 9 here.
        Msg.Broadcast(MsgIds.AddMonsterHpUi, 9, target);
        Assert.Empty(mgr.m_AttrUi);
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("element", StringComparison.Ordinal));
    }
}
