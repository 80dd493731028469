using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.UI.Fight;

namespace Game.Tests.Monsters;

/// <summary>The fight HUD's bar over a monster, fed by the monster's own hit-point reports.</summary>
public sealed class MonsterHpBarTests : MonsterBed
{
    private readonly FightUI hud;

    public MonsterHpBarTests()
    {
        Global.gApp.gResMgr = new Node("ResMgr", Host).AddComponent<ResMgr>();
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Host.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate();
        hud = FightUI.getInst()!;
    }

    private BossHP Bar(Monster monster) => Assert.IsType<BossHP>(hud.m_AttrUiMgr!.m_AttrUi[monster.uid]);

    private static float Fill(BossHP bar) => RectTransform.Of(bar.CurHP!.Node).SizeDelta.X;

    [Fact]
    public void The_bar_follows_every_hit_and_goes_when_the_monster_dies()
    {
        var monster = Spawn();
        var rates = new List<(int Uid, float Rate)>();
        Global.gApp.gMsgDispatcher!.AddListener<int, float>(MsgIds.MonsterHpChanged, (id, r) => rates.Add((id, r)));
        Assert.True(FightScripts.AddMonsterBar(monster.uid));
        var bar = Bar(monster);
        Assert.Equal(BossHP.FullWidth, Fill(bar), 3);

        // The bar hears a frame's hits once, when the frame's updates end.
        monster.OnDamage(50);
        Host.RunFrame(0.02f);
        Assert.Equal(BossHP.FullWidth * 0.75f, Fill(bar), 3);
        monster.OnDamage(60);
        monster.OnDamage(40);
        Assert.Equal(BossHP.FullWidth * 0.75f, Fill(bar), 3);
        Host.RunFrame(0.02f);
        Assert.Equal(BossHP.FullWidth * 0.25f, Fill(bar), 3);
        monster.OnDamage(500);                                  // the killing hit: the rate stops at 0
        Host.RunFrame(0.02f);
        Assert.Equal([(monster.uid, 0.75f), (monster.uid, 0.25f), (monster.uid, 0f)], rates);
        Assert.Empty(hud.m_AttrUiMgr!.m_AttrUi);
        Host.RunFrame(0.02f);
        Assert.True(EngineObject.Gone(bar.Node));
    }

    [Fact]
    public void Two_monsters_with_one_pool_number_keep_their_own_bars()
    {
        // The pool hands a number out again while its last holder may still fight.
        var first = Spawn();
        var second = Spawn();
        first.SetGuid(100003);
        second.SetGuid(100003);
        FightScripts.AddMonsterBar(first.uid);
        FightScripts.AddMonsterBar(second.uid);
        second.OnDamage(100);
        Host.RunFrame(0.02f);
        Assert.Equal(BossHP.FullWidth, Fill(Bar(first)), 3);
        Assert.Equal(BossHP.FullWidth * 0.5f, Fill(Bar(second)), 3);
        second.OnDamage(500);
        Host.RunFrame(0.02f);
        Assert.Equal(BossHP.FullWidth, Fill(Bar(first)), 3);
        Assert.Single(hud.m_AttrUiMgr!.m_AttrUi);

        // Back from the pool with its uid, a monster gets one bar again, not a second one.
        FightScripts.AddMonsterBar(first.uid);
        FightScripts.AddMonsterBar(first.uid);
        Host.RunFrame(0.02f);
        Assert.Single(hud.m_BossHpNode!.Children, c => c.GetComponent<BossHP>() != null && !EngineObject.Gone(c));
    }

    [Fact]
    public void The_bar_stands_over_the_head_and_is_never_much_wider_than_the_monster()
    {
        var cam = new Node("camera", Host) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Position = new Vector3(0, 14, -14);
        cam.LookAt(Vector3.Zero);
        var monster = Spawn();
        monster.Node.Position = new Vector3(1, 0, 2);
        new Node("point_head", Host).SetParent(monster.Node, false);
        monster.Node.Find("point_head")!.LocalPosition = new Vector3(0, 2, 0);
        // As the spawner has it: the bar is asked for while the monster is still switched off.
        monster.Node.SetActive(false);
        FightScripts.AddMonsterBar(monster.uid);
        monster.Node.SetActive(true);
        Host.RunFrame(0.02f);
        var bar = Bar(monster);
        var canvas = bar.m_ParentRectTsf!;
        var feet = UiTools.WorldToRectPos(monster.Node.Position, canvas);
        var body = Vector2.Distance(feet, UiTools.WorldToRectPos(monster.Node.Position + cam.Right * BossHP.BodyWidth(monster.Collider), canvas));
        var width = RectTransform.Of(bar.Node).SizeDelta.X * bar.Node.LocalScale.X;
        Assert.InRange(width, BossHP.MinWidth - 0.01f, MathF.Max(2f * body, BossHP.MinWidth));
        Assert.True(RectTransform.Of(bar.Node).AnchoredPosition.Y > feet.Y + body, "the bar stands over the monster");
    }
}
