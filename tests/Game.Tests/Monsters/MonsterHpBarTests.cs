/*
 * Drives the fight HUD's monster bars from real damage and reads back what they show. A hit goes
 * from the monster through the dispatcher at the end of the frame to the FightUI, whose m_AttrUi
 * table finds the bar by the monster's uid; a test must therefore run a frame before it looks. The
 * later tests add a camera and compare the bar's place and scale with values projected from the
 * monster's world position.
 */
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

    /// <summary>
    /// The base constructor has already set a dispatcher; this one replaces it before the HUD is
    /// instantiated, so HUD, listeners and monsters use the same one. Monsters are spawned later,
    /// in the tests.
    /// </summary>
    public MonsterHpBarTests()
    {
        Global.gApp.gResMgr = new Node("ResMgr", Host).AddComponent<ResMgr>();
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Host.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight")!.Instantiate();
        hud = FightUI.getInst()!;
    }

    /// <summary>
    /// Looks the bar up by uid, not by pool number, and fails when the entry is of another type.
    /// </summary>
    private BossHP Bar(Monster monster) => Assert.IsType<BossHP>(hud.m_AttrUiMgr!.m_AttrUi[monster.uid]);

    /// <summary>
    /// The fill is drawn by changing the width of the CurHP rectangle, so the health rate is this
    /// value divided by FullWidth.
    /// </summary>
    private static float Fill(BossHP bar) => RectTransform.Of(bar.CurHP!.Node).SizeDelta.X;

    [Fact]
    public void The_bar_follows_every_hit_and_goes_when_the_monster_dies()
    {
        // The monster has 200 hit points from property row 110101: 50 damage leaves 150 (0.75), a
        // further 60 + 40 leaves 50 (0.25), and 500 more ends at 0.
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
        // Two hits have landed, but without a frame the bar still shows the old rate.
        Assert.Equal(BossHP.FullWidth * 0.75f, Fill(bar), 3);
        Host.RunFrame(0.02f);
        Assert.Equal(BossHP.FullWidth * 0.25f, Fill(bar), 3);
        monster.OnDamage(500);                                  // the killing hit: the rate stops at 0
        Host.RunFrame(0.02f);
        // Four hits give three reports, as the two in one frame were joined.
        Assert.Equal([(monster.uid, 0.75f), (monster.uid, 0.25f), (monster.uid, 0f)], rates);
        // The table drops the entry in the frame of the kill; the node is only checked as gone one
        // frame later.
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
        // Both share the pool number while their uids differ, so a table keyed by number would mix
        // them up.
        first.SetGuid(100003);
        second.SetGuid(100003);
        FightScripts.AddMonsterBar(first.uid);
        FightScripts.AddMonsterBar(second.uid);
        // 100 of 200 hit points leaves the second bar at half; the first must not move.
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
        // Counts live nodes in the HUD and not table entries, because a second bar under the same
        // uid would overwrite its entry and go unseen there.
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
        // The bar follows this child node, here 2 units above the feet.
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
        // Steps one body width along the camera's right and projects both ends, which gives the
        // monster's width in canvas units at its distance from the camera.
        var body = Vector2.Distance(feet, UiTools.WorldToRectPos(monster.Node.Position + cam.Right * BossHP.BodyWidth(monster.Collider), canvas));
        var width = RectTransform.Of(bar.Node).SizeDelta.X * bar.Node.LocalScale.X;
        // The upper bound is never below MinWidth, since a distant monster may be narrower on
        // screen than the smallest bar. The 0.01 allows for rounding.
        Assert.InRange(width, BossHP.MinWidth - 0.01f, MathF.Max(2f * body, BossHP.MinWidth));
        Assert.True(RectTransform.Of(bar.Node).AnchoredPosition.Y > feet.Y + body, "the bar stands over the monster");
    }

    /// <summary>
    /// Guards against a bar that skips its layout when it believes nothing changed: each input is
    /// altered in turn and the result must equal a full calculation exactly, without tolerance.
    /// </summary>
    [Fact]
    public void Each_change_a_bar_is_made_from_places_it_again_to_the_bit()
    {
        var camNode = new Node("camera", Host) { Tag = Camera.MainCameraTag };
        var cam = camNode.AddComponent<Camera>();
        camNode.Position = new Vector3(0, 14, -14);
        camNode.LookAt(Vector3.Zero);
        var monster = Spawn();
        monster.Node.Position = new Vector3(1, 0, 2);
        var head = new Node("point_head", Host);
        head.SetParent(monster.Node, false);
        head.LocalPosition = new Vector3(0, 2, 0);
        FightScripts.AddMonsterBar(monster.uid);
        Host.RunFrame(0.02f);
        var bar = Bar(monster);
        // The HUD as the fight shows it: every node up from the bar switched on.
        for (var n = bar.Node; n != null; n = n.Parent) n.SetActive(true);
        Assert.True(bar.IsActiveAndEnabled);
        var rect = RectTransform.Of(bar.Node);
        var canvas = bar.m_ParentRectTsf!;
        var point = bar.m_FollwNode!;

        // What a bar worked out afresh shows, checked in the same frame's LateUpdate after the bar's
        // (the canvas is laid out again as the frame ends): its lifted point and its width against
        // the actor's on screen.
        var probe = new Node("probe", Host).AddComponent<LateProbe>();
        // The "not checked" text makes the step fail if the probe never ran; only a comparison
        // that finds no difference sets Found to null.
        void Fresh(string step)
        {
            probe.Check = Differs;
            probe.Found = "not checked";
            Host.RunFrame(0.02f);
            Assert.True(probe.Found == null, step + ": " + probe.Found);
        }
        // Repeats the bar's layout from scratch and returns null on a match, otherwise a text
        // saying what is off.
        string? Differs()
        {
            var left = UiTools.WorldToRectPos(point.Position, canvas);
            var right = UiTools.WorldToRectPos(point.Position + camNode.Right * bar.ActorWidth, canvas);
            // A template width of 0 falls back to FullWidth, which also avoids a division by zero.
            var full = rect.SizeDelta.X > 0f ? rect.SizeDelta.X : BossHP.FullWidth;
            // The wanted width is held between MinWidth and the full width, then turned into a
            // scale. Math.Clamp throws if its lower bound exceeds the upper, so a step must not
            // set a width below MinWidth.
            var s = Math.Clamp(Vector2.Distance(left, right) * BossHP.WidthPerActor, BossHP.MinWidth, full) / full;
            if (left + new Vector2(0f, BossHP.Lift) != rect.AnchoredPosition) return "placed at " + rect.AnchoredPosition;
            // Height shrinks more slowly than width: a scale of 0.5 gives 0.8, 0.25 gives 0.4 and
            // is raised to 0.45, and from 0.625 on it stays at 1.
            if (new Vector3(s, Math.Clamp(s * 1.6f, 0.45f, 1f), 1f) != bar.Node.LocalScale) return "scaled to " + bar.Node.LocalScale;
            return null;
        }

        Fresh("first");
        // The steps add up, each starting from the state the last one left. Two of them disturb
        // the bar itself, which must then be put back although monster and camera stand still.
        var steps = new (string Name, Action Change)[]
        {
            ("nothing moved", () => { }),
            ("the monster walked", () => monster.Node.Position += new Vector3(0.37f, 0f, -0.21f)),
            ("the camera moved", () => camNode.Position += new Vector3(0.5f, 0f, 0f)),
            ("the camera turned", () => camNode.LookAt(new Vector3(2f, 0f, 1f))),
            ("the lens widened", () => cam.FieldOfView = 75f),
            ("the window grew", () => Display.Of(Host).SetSize(1600, 900)),
            ("the bar was moved", () => rect.AnchoredPosition = new Vector2(-500f, 300f)),
            ("the bar was scaled", () => bar.Node.LocalScale = Vector3.One),
            ("the bar's template width changed", () => rect.SizeDelta = new Vector2(90f, BossHP.Height)),
        };
        foreach (var (name, change) in steps)
        {
            change();
            Fresh(name);
        }
    }

    /// <summary>
    /// Runs one check per request: Check is cleared after use, so later frames do not overwrite
    /// Found.
    /// </summary>
    private sealed class LateProbe : Component
    {
        public Func<string?>? Check;
        public string? Found;

        protected override void LateUpdate()
        {
            if (Check == null) return;
            Found = Check();
            Check = null;
        }
    }
}
