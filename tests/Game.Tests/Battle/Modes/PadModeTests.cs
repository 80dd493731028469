/*
 * Drives the objectives built around a pad the hero stands on: begin, gain of the pad, countdown,
 * then a finale that differs by mode (helicopter, turret, robot, chest or nothing more). Pad
 * builds a mode with its scene parts, Gain, Collecting and Board send the messages a player would
 * cause, and FramesUntil measures in frames of 0.1 s when something happens. Mgr.Init must come
 * before the begin, which Start does in one go; tests that look at the state in between call the
 * two steps themselves. Results are read from the HUD lines of the bed and from the scene nodes.
 */
using System.Numerics;
using Engine;
using Game.Tests.Net;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class PadModeTests : ModeBed
{
    /// <summary>
    /// The state names and the two parameters are what the modes play and set on the robot, the
    /// chest, the turret and the helicopter. The half second of "weakup" decides how long the robot
    /// test waits for its end.
    /// </summary>
    private const string Controller = """
        {"parameters": [{"name": "CanOpen", "type": "Bool"}, {"name": "Open", "type": "Bool"}],
         "layers": [{"states": [{"name": "idle", "length": 1}, {"name": "helidown", "length": 1}, {"name": "dormant", "length": 1},
                                {"name": "weakup", "length": 0.5}]}]}
        """;

    private readonly List<int> countDowns = new();

    public PadModeTests() => Msg.AddListener<int>(MsgIds.TaskModeCountDown, i => countDowns.Add(i));

    private Node Child(Node parent, string name, bool active = true, Vector3 at = default)
    {
        var n = new Node(name, Host) { Position = at };
        n.SetParent(parent);
        n.SetActive(active);
        return n;
    }

    private Animator Animated(Node node)
    {
        var a = node.AddComponent<Animator>();
        a.Controller = AnimatorController.Parse(Controller, "pad.json");
        return a;
    }

    /// <summary>A pad mode with the scene parts every member looks for, its helicopter, relay and markers hidden.</summary>
    private T Pad<T>(float countDown = 2f) where T : BaseTaskMode, new()
    {
        // Index 1 is the number expected later in "icon:1" and in the countdown message.
        var mode = Mode<T>(1);
        mode.m_TargetTipsId = [20];
        // Each tip has its own number so that a HUD line shows which slot was sent: slot 0 (10)
        // comes by the begin, 1 (11) while collecting, 2 (12) at the gain, 3 (13) is the countdown
        // text, 5 (15) belongs to the finale and 6 (16) to the boarding.
        mode.m_PlotTipsId = [10, 11, 12, 13, 0, 15, 16];
        mode.m_CountDownTime = countDown;
        var pad = Child(mode.Node, "NormalProp", at: new Vector3(0, 0, 30));
        pad.AddComponent<NormalProp>();
        // Both colliders start disabled, so an enabled one after the begin was switched on by the
        // mode.
        pad.AddComponent<BoxCollider2D>().Enabled = false;
        pad.AddComponent<BoxCollider>().Enabled = false;
        Child(mode.Node, "NormalPropEffect", false);
        Child(mode.Node, "TriggerNode1", false);
        Child(mode.Node, "TriggerNode", false);
        var heli = Child(mode.Node, "HelicopterNode", false);
        Animated(heli);
        // The boarding relay is hidden on its own as well as under the hidden helicopter, so
        // showing the helicopter does not yet reveal it.
        Child(heli, "TriggerNode2", false).AddComponent<TriggerEvent>();
        Animated(Child(mode.Node, "FireTurretNode", false));
        return mode;
    }

    private Node Part(BaseTaskMode mode, string path) => mode.Node.Find(path)!;

    /// <summary>
    /// The node sent along is what tells one pickup from another: a mode reacts to its own
    /// NormalProp and ignores the same message from a different node.
    /// </summary>
    private void Gain(BaseTaskMode mode) => Msg.Broadcast(MsgIds.GainProp, GameProp.CollectProp, Part(mode, "NormalProp"));

    private void Collecting(Node pad) => Msg.Broadcast(MsgIds.CollectingProp, GameProp.CollectProp, pad);

    /// <summary>
    /// Boarding is reported straight through the message with the mode's own relay node; no body
    /// has to enter the collider.
    /// </summary>
    private void Board(BaseTaskMode mode) => Msg.Broadcast(MsgIds.TriggerCollider, -1001, Part(mode, "HelicopterNode/TriggerNode2"));

    /// <summary>Runs frames of 0.1 s until the condition holds; the frames it took.</summary>
    private int FramesUntil(Func<bool> done, int limit = 100)
    {
        for (var f = 1; f <= limit; f++)
        {
            Host.RunFrame(0.1f);
            if (done()) return f;
        }
        // A wait that runs out gives -1, which lies outside the ranges the tests assert. Callers
        // that pass a condition of plain false use the limit just to let that many frames go by.
        return -1;
    }

    /// <summary>
    /// The last column is joined in the order TriggerNode1, TriggerNode, NormalPropEffect, the
    /// order in which the test looks at the markers; an empty text means that none of them is
    /// shown.
    /// </summary>
    public static TheoryData<Type, FightTaskUiType, bool, string> Members => new()
    {
        // mode, arrow kind, pad shown by the begin (it starts hidden), what the pad's gain shows
        { typeof(RetreatAMode), FightTaskUiType.ArriveHelicopter, true, "TriggerNode1,NormalPropEffect" },
        { typeof(ActiveRobotMode), FightTaskUiType.ArriveHelicopter, true, "" },
        { typeof(ActiveChestMode), FightTaskUiType.ArriveHelicopter, true, "" },
        { typeof(EndChestMode), FightTaskUiType.ArriveHelicopter, true, "" },
        { typeof(ActiveTurretMode), FightTaskUiType.ActiveTurret, true, "TriggerNode,NormalPropEffect" },
        { typeof(ActiveNormalProp), FightTaskUiType.CollectProp, false, "TriggerNode,NormalPropEffect" },
    };

    /// <summary>
    /// A type from the theory data cannot serve as a generic argument, hence the switch. A new
    /// member needs an arm of its own, because the default builds an ActiveNormalProp.
    /// </summary>
    private BaseTaskMode Make(Type type) => type.Name switch
    {
        nameof(RetreatAMode) => Pad<RetreatAMode>(),
        nameof(ActiveRobotMode) => Pad<ActiveRobotMode>(),
        nameof(ActiveChestMode) => Pad<ActiveChestMode>(),
        nameof(EndChestMode) => Pad<EndChestMode>(),
        nameof(ActiveTurretMode) => Pad<ActiveTurretMode>(),
        _ => Pad<ActiveNormalProp>(),
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Waiting_for_the_pad_then_counting_down_passes_the_same_tips_in_every_member(Type type, FightTaskUiType kind, bool shownByBegin, string gainShows)
    {
        var mode = Make(type);
        var pad = Part(mode, "NormalProp");
        Mgr.Init(Map, Hero, null);
        Assert.Equal([$"icon:1,{kind}"], Of("icon"));
        Assert.Equal(!shownByBegin, pad.ActiveSelf);
        // After Init and before the begin, the countdown text is already taken from slot 3 and the
        // arrow's target is already the pad.
        Assert.Equal("13", mode.m_Tips);
        Assert.Same(pad, mode.m_TargetTsf);

        Mgr.BeginTaskImp(0, false);
        Assert.True(pad.ActiveSelf);
        // The solid collider is every pad's; the flat one the turret's and the plain pad's only.
        Assert.True(pad.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(kind != FightTaskUiType.ArriveHelicopter, pad.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(["top:20!"], Of("top"));

        // Standing on the pad twice, and another pickup reporting: two collecting tips, no countdown.
        Collecting(pad);
        Collecting(new Node("other pad", Host));
        Collecting(pad);
        Msg.Broadcast(MsgIds.GainProp, GameProp.CollectProp, new Node("other pad", Host));
        // Half a second without a gain of its own pad must leave the countdown at its full 2 s and
        // the countdown line unsent.
        FramesUntil(() => false, 5);
        Assert.Equal(["plot:10", "plot:11", "plot:11"], Of("plot"));
        Assert.Equal(2f, mode.m_CountDownTime);
        Assert.Empty(Of("cd"));

        Gain(mode);
        Assert.Equal("plot:12", Of("plot")[^1]);
        // The plain pad counts down without announcing it, so its list stays empty; the other
        // members send their index once at the gain.
        Assert.Equal(kind == FightTaskUiType.CollectProp ? [] : [1], countDowns);
        var markers = new[] { "TriggerNode1", "TriggerNode", "NormalPropEffect" };
        Assert.Equal(gainShows, string.Join(",", markers.Where(m => Part(mode, m).ActiveSelf)));

        Host.RunFrame(0.1f);
        // The first frame takes 0.1 s off the 2 s, which gives 1.90 behind the text of slot 3. The
        // gain itself sends no countdown line, or this would not be the first.
        Assert.Equal("cd:13,0:01.90", Of("cd")[0]);
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
    }

    [Fact]
    public void The_retreat_calls_the_helicopter_and_the_boarding_point_appears_a_second_later()
    {
        var mode = Pad<RetreatAMode>();
        var heli = Part(mode, "HelicopterNode");
        var relay = Part(mode, "HelicopterNode/TriggerNode2");
        Start();
        Gain(mode);
        var arrival = FramesUntil(() => heli.ActiveSelf);
        // 2 s in frames of 0.1 s make 20; the 21st allows for a rounding remainder of the float
        // countdown.
        Assert.InRange(arrival, 20, 21);
        Assert.Equal("cd:,", Of("cd")[^1]);
        Assert.Equal("helidown", heli.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.False(Part(mode, "NormalPropEffect").ActiveSelf);
        // The arrow's target moves to the relay as soon as the helicopter shows, a second before
        // the relay itself becomes visible.
        Assert.Same(relay, mode.m_TargetTsf);
        Assert.False(relay.ActiveSelf);
        Assert.DoesNotContain("plot:15", Of("plot"));

        // One more second, 10 frames, separates the landing from the relay, and tip 15 waits for
        // it too.
        Assert.InRange(FramesUntil(() => relay.ActiveSelf), 10, 11);
        Assert.Equal("plot:15", Of("plot")[^1]);
        Board(mode);
        Assert.Equal("plot:16", Of("plot")[^1]);
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
    }

    [Fact]
    public void A_countdown_of_zero_brings_the_finale_in_the_first_frame_after_the_gain()
    {
        var mode = Pad<RetreatAMode>(0f);
        Start();
        Gain(mode);
        // The gain alone does not run the finale even with nothing to count; the next frame's
        // update does, so the answer is 1 and not a later frame.
        Assert.Equal(1, FramesUntil(() => Part(mode, "HelicopterNode").ActiveSelf));
    }

    [Fact]
    public void The_turret_comes_down_at_the_countdown_end_and_the_mode_ends_a_second_later()
    {
        var mode = Pad<ActiveTurretMode>();
        var turret = Part(mode, "FireTurretNode");
        Start();
        Gain(mode);
        Assert.InRange(FramesUntil(() => turret.ActiveSelf), 20, 21);
        Assert.Equal("helidown", turret.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.False(Part(mode, "NormalPropEffect").ActiveSelf);
        // The second after the landing ends this mode by itself, with no boarding as in the
        // retreat.
        Assert.InRange(FramesUntil(() => mode.GetCurTaskState() == BaseTaskMode.TaskState.Ended), 10, 11);
        Assert.Equal("plot:15", Of("plot")[^1]);
        // The ended mode is also disabled, so further frames no longer update it.
        Assert.False(mode.Enabled);
        // Its pad and relays no longer reach it.
        var before = Hud.Count;
        Collecting(Part(mode, "NormalProp"));
        Assert.Equal(before, Hud.Count);
    }

    [Fact]
    public void The_plain_pad_ends_when_its_silent_countdown_does()
    {
        var mode = Pad<ActiveNormalProp>();
        Start();
        Gain(mode);
        // The countdown is silent towards the countdown message alone: its line on the HUD still
        // runs and is cleared with the empty text at the end.
        Assert.InRange(FramesUntil(() => mode.GetCurTaskState() == BaseTaskMode.TaskState.Ended), 20, 21);
        Assert.Equal(["plot:10", "plot:12", "plot:15"], Of("plot"));
        Assert.Equal("cd:,", Of("cd")[^1]);
    }

    [Fact]
    public void The_robot_is_taken_asleep_and_its_wake_up_ends_the_mode()
    {
        var roles = new Node("RoleNode", Host);
        // The role node has to be in place before the mode runs, because the mode hangs the robot
        // under it.
        Global.gApp.gRoleNode = roles;
        var robot = new Node("robot", Host) { Position = new Vector3(3, 0, 4) };
        robot.AddComponent<BasePet>();
        var anim = Animated(robot);
        var mode = Pad<ActiveRobotMode>();
        Start();
        // The robot stands outside the mode's own nodes and is picked up about a second after the
        // begin, so the test waits for m_robot before it looks at the robot.
        Assert.InRange(FramesUntil(() => mode.m_robot != null), 10, 12);
        Assert.Same(roles, robot.Parent);
        // The new parent must not move the robot: it stays at (3, 0, 4).
        Assert.Equal(new Vector3(3, 0, 4), robot.Position);
        Assert.Equal("dormant", anim.GetCurrentStateInfo().Name);

        Gain(mode);
        FramesUntil(() => anim.GetCurrentStateInfo().Name == "weakup");
        // Starting to wake is not yet the end; the mode holds its state until the clip has run.
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        // The wake-up clip lasts half a second; then the robot stands and the objective holds.
        Assert.InRange(FramesUntil(() => mode.GetCurTaskState() == BaseTaskMode.TaskState.Ended), 5, 6);
        Assert.Equal("idle", anim.GetCurrentStateInfo().Name);
        // The robot goes with its mode although it now hangs under the role node. The frame after
        // the call lets the removal take effect before the check.
        mode.Destroy();
        Host.RunFrame(0.1f);
        Assert.True(EngineObject.Gone(robot));
    }

    [Fact]
    public void The_chest_opens_at_the_countdown_end_and_waits_for_its_relay()
    {
        var mode = Pad<ActiveChestMode>();
        var chest = mode.m_chest = Child(mode.Node, "Chest");
        var anim = Animated(chest);
        mode.m_canOpen = Child(mode.Node, "CanOpen").AddComponent<ParticleSystem>();
        mode.m_open = Child(mode.Node, "Opened").AddComponent<ParticleSystem>();
        // Playing the opened effect beforehand makes the next check mean something: the mode's
        // first frame has to stop it.
        mode.m_open.Play();
        // The level's objects run once before the chain begins.
        Mgr.Init(Map, Hero, null);
        Host.RunFrame(0.1f);
        Assert.False(mode.m_open.IsPlaying);
        Mgr.BeginTaskImp(0, false);
        Assert.True(mode.m_canOpen.IsPlaying);

        // Something solid near the chest readies it; a flat body does not.
        var body = new Node("body", Host);
        // The two colliders sit on the same body, so the collider's type is what makes the
        // difference, not the node or its tag.
        mode.OnTriggerEnter(body.AddComponent<BoxCollider2D>());
        Assert.False(anim.GetBool("CanOpen"));
        mode.OnTriggerEnter(body.AddComponent<SphereCollider>());
        Assert.True(anim.GetBool("CanOpen"));
        mode.OnTriggerExit(body.GetComponent<SphereCollider>()!);
        Assert.False(anim.GetBool("CanOpen"));

        Gain(mode);
        // The end of the 2 s countdown opens the chest and swaps the effects: the opened one plays
        // and the ready one stops.
        Assert.InRange(FramesUntil(() => anim.GetBool("Open")), 20, 21);
        Assert.True(mode.m_open.IsPlaying);
        Assert.False(mode.m_canOpen.IsPlaying);
        // Two more seconds pass without an end, where the turret would have ended after one. The
        // chest mode needs the relay message.
        FramesUntil(() => false, 20);
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        Board(mode);
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        mode.Destroy();
        Host.RunFrame(0.1f);
        Assert.True(EngineObject.Gone(chest));
    }

    [Fact]
    public void The_chest_opens_at_once_when_its_spawn_node_opens_it_and_the_end_chest_asks_for_its_drop_half_a_second_later()
    {
        // The fake link keeps what would go to the server, so the drop request can be read back
        // from Sent.
        var link = FakeServerLink.In(GameContext.Of(Host));
        var mode = Pad<EndChestMode>();
        mode.Node.Position = new Vector3(1.5f, 0f, -2.25f);
        mode.m_chest = Child(mode.Node, "Chest");
        var anim = Animated(mode.m_chest);
        Start();
        ((IOpenable)mode).Open();
        // Open sets both parameters in the same call, with no gain and no countdown before it.
        Assert.True(anim.GetBool("CanOpen") && anim.GetBool("Open"));
        // Half a second makes 5 frames, with a sixth for rounding.
        Assert.InRange(FramesUntil(() => link.Sent.Count > 0), 5, 6);
        Assert.Equal(1036, link.Sent.Single().Id);
        // The position of the mode's node goes out as x,y,z. Three different values, one with a
        // fraction and one negative, would show a swapped axis or a number written in another
        // format.
        Assert.Contains("\"op\":3,\"p3\":\"1.5,0,-2.25\"", link.Sent[0].Body);
    }
}
