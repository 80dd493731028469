/*
 * Covers the small scene helpers: delayed calls, timed destroys, followers, screen adaptation,
 * child search, colour parsing, animation and layer helpers, and collider widths. The timed tests
 * attach a component to a new node, set it up and run frames of a chosen length, so the expected
 * moments can be worked out by hand. The constructor runs two frames first so that the modules
 * have started before a test sends pause or resume. The screen tests set the display size before
 * they make the adapter, whose results are partly static.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Core;

public class SceneHelperTests : CoreBed
{
    public SceneHelperTests() => Run(2);

    private Node NewNode(string name = "n") => new(name, Host);

    /// <summary>
    /// Replaces the component's action with one that notes the clock. The clock moves on before the
    /// frame runs, so a noted time is that of the end of the frame in which the call fired.
    /// </summary>
    private List<float> FireTimes(DelayCallBack delay, int frames, float dt)
    {
        var times = new List<float>();
        float clock = 0f;
        delay.m_Acton = () => times.Add(clock);
        for (int i = 0; i < frames; i++)
        {
            clock += dt;
            Run(1, dt);
        }
        return times;
    }

    [Fact]
    public void A_delayed_call_with_an_offset_fires_at_1_then_2_5_then_4_5_seconds_and_goes()
    {
        var delay = NewNode().AddComponent<DelayCallBack>();
        // The action is null here because FireTimes puts in its own.
        delay.SetAction(null, 1f);
        // Each wait is 0.5 s longer than the one before: 1, 1.5 and 2 s, which add up to calls at
        // 1, 2.5 and 4.5 s.
        delay.SetLiveOffset(0.5f);
        delay.SetCallTimes(3);
        var times = FireTimes(delay, 60, 0.1f);

        // Steps of 0.1 do not add up exactly in floats, hence the rounding to two places.
        Assert.Equal(new[] { 1f, 2.5f, 4.5f }, times.Select(t => MathF.Round(t, 2)));
        // After its third call the component destroys itself but leaves its node alone.
        Assert.True(EngineObject.Gone(delay));
        Assert.False(EngineObject.Gone(delay.Node));
    }

    [Fact]
    public void A_long_frame_fires_once_and_keeps_the_overshoot()
    {
        var delay = NewNode().AddComponent<DelayCallBack>();
        int calls = 0;
        delay.SetAction(() => calls++, 1f);
        delay.SetCallTimes(0);
        // 2.3 s would cover two intervals of 1 s, but a frame makes one call at most; one interval
        // is taken off and 1.3 s stays on the clock.
        Run(1, 2.3f);
        Assert.Equal(1, calls);
        Assert.Equal(1.3f, delay.m_CurTime, 4);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_paused_game_holds_a_delayed_call_unless_it_counts_engine_time(bool engineTime, int calls)
    {
        var delay = NewNode().AddComponent<DelayCallBack>();
        int fired = 0;
        delay.SetAction(() => fired++, 0.5f, engineTime);
        Send("EVENT_GAME_PAUSE");
        // 60 frames are one second, past the 0.5 s delay, so only the stopped game clock can hold
        // the call back.
        Run(60);
        Assert.Equal(calls, fired);
    }

    [Fact]
    public void A_frame_call_fires_on_every_third_unpaused_frame()
    {
        var delay = NewNode().AddComponent<DelayFrameCallBack>();
        var frames = new List<int>();
        int frame = 0;
        // The lambda captures the variable and not its value, so it records the loop's current
        // frame when it fires.
        delay.SetAction(() => frames.Add(frame), 3);
        delay.SetCallTimes(-1);
        // Frames 1 to 3 make the first call. The count starts again with 6, 7 and 8 for the
        // second, and frame 9 begins a third round.
        for (frame = 1; frame <= 9; frame++)
        {
            if (frame == 4) Send("EVENT_GAME_PAUSE");
            if (frame == 6) Send("EVENT_GAME_RESUME");
            Run(1);
        }
        // Frames 4 and 5 are paused and do not count.
        Assert.Equal(new[] { 3, 8 }, frames);
    }

    [Fact]
    public void Timed_destroys_far_away_and_followers_act_on_their_objects()
    {
        var doomed = NewNode("doomed");
        DelayDestroy.Get(doomed).SetLiveTime(0.5f);
        // Get adds the component the first time and returns the same one afterwards, so a second
        // call does not start a second timer.
        Assert.Same(doomed.GetComponent<DelayDestroy>(), DelayDestroy.Get(doomed));
        var once = NewNode("once");
        once.AddComponent<FrameDestroy>();
        var hidden = NewNode("hidden");
        hidden.AddComponent<DelayFarAway>().LiveTime = 0.2f;
        var target = NewNode("target");
        target.Position = new Vector3(3, 4, 5);
        var follower = NewNode("follower");
        follower.AddComponent<LockRotation>().SetLockTsf(target);
        var bound = bindPos.Get(NewNode("bound"));
        bound.setBind(target);
        bindPos? told = null;
        bound.pv = b => told = b;

        // One frame of 1/60 s is enough for the frame destroy and for both followers, but far
        // short of the 0.5 s timer.
        Run(1);
        Assert.True(EngineObject.Gone(once));
        Assert.False(EngineObject.Gone(doomed));
        Assert.Equal(target.Position, follower.Position);
        Assert.Equal(target.Position, bound.Node.Position);

        // 31 frames make about 0.52 s, past both the 0.5 s destroy and the 0.2 s move.
        Run(30);
        Assert.True(EngineObject.Gone(doomed));
        Assert.Equal(DelayFarAway.FarAway, hidden.Position);
        // Having moved the node away, the component removes itself while the node lives on.
        Assert.Null(hidden.GetComponent<DelayFarAway>());

        // Destroying the bound node calls pv with the component itself, so its owner can tell
        // which binding ended.
        EngineObject.Destroy(bound.Node);
        Run(1);
        Assert.Same(bound, told);
    }

    [Fact]
    public void Keep_rotation_undoes_a_parent_turn()
    {
        var parent = NewNode("parent");
        var child = NewNode("child");
        child.SetParent(parent, false);
        var keep = child.AddComponent<KeepRotation>();
        // The parent's turn would carry the child along; after a frame the child's world rotation
        // must again equal the one the component keeps.
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        Run(1);
        Assert.Equal(keep.m_Rotation, child.Rotation);
    }

    /// <summary>
    /// The rectangle is in fractions of the screen. 1536x2048 has a ratio of 0.75 against 9:16 =
    /// 0.5625, so the width shrinks to 0.5625 / 0.75 = 0.75 with 0.125 left on each side. 1080x2400
    /// expects 0.9 of the height, 2160 pixels, a 1:2 picture with 120 pixels free above and below.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(1536, 2048, 0.125f, 0f, 0.75f, 1f)]
    [InlineData(1080, 2400, 0f, 0.05f, 1f, 0.9f)]
    public void The_viewport_keeps_the_design_aspect(int width, int height, float x, float y, float w, float h)
    {
        Display.Of(Host).SetSize(width, height);
        var adapter = new GameAdapterUtils();
        var rect = adapter.GetAdaptCameraInfo();
        Assert.Equal(x, rect.X, 4);
        Assert.Equal(y, rect.Y, 4);
        Assert.Equal(w, rect.Width, 4);
        Assert.Equal(h, rect.Height, 4);

        var camera = NewNode("camera").AddComponent<Camera>();
        adapter.AdaptCamera(camera);
        // The static sizes are the rectangle in pixels, for example 0.75 * 1536 = 1152.
        Assert.Equal(w * width, GameAdapterUtils.RealWidth, 2);
        Assert.Equal(h * height, GameAdapterUtils.RealHeight, 2);
    }

    [Theory]
    [InlineData(1080, 2400, 0.5f, 0f)]
    [InlineData(1536, 2048, 1f, 1f)]
    public void Canvases_match_height_only_on_screens_wider_than_9_16(int width, int height, float match, float recorded)
    {
        Display.Of(Host).SetSize(width, height);
        // Constructing the adapter is enough to take in the display size, so the instance itself
        // is not needed.
        _ = new GameAdapterUtils();
        var node = NewNode("canvas");
        var canvas = node.AddComponent<Canvas>();
        // Starting from 0.5 shows that the tall screen leaves the scaler as it was, although the
        // recorded static value is 0; on the wide screen both become 1.
        node.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        GameAdapterUtils.AdaptCanvas(canvas);
        Assert.Equal(match, node.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(recorded, GameAdapterUtils.MatchWidthOrHeight);
    }

    [Fact]
    public void Child_search_compares_every_direct_child_before_going_down()
    {
        var root = NewNode("root");
        Node Child(Node parent, string name)
        {
            var n = NewNode(name);
            n.SetParent(parent, false);
            return n;
        }
        // A comes first and has a B of its own, so a depth-first search would return that one
        // instead of the direct child B.
        var a = Child(root, "A");
        var deepB = Child(a, "B");
        var b = Child(root, "B");
        var deep = Child(Child(b, "C"), "D");

        Assert.Same(b, root.FindChildEx("B"));
        // A slash makes the name a path, which reaches the B that the plain name does not give.
        Assert.Same(deepB, root.FindChildEx("A/B"));
        Assert.Same(deep, root.FindChildEx("D"));
        Assert.Null(root.FindChildEx("E"));
        Assert.Same(GameUtility.FindChildRecursion(root, "D"), root.FindChildEx("D"));

        deep.LocalPosition = Vector3.One;
        deep.LocalScale = Vector3.Zero;
        deep.Reset();
        Assert.Equal(Vector3.Zero, deep.LocalPosition);
        Assert.Equal(Vector3.One, deep.LocalScale);
    }

    /// <summary>
    /// Two hex digits make a channel: 80 is 128, and 128 / 255 = 0.50196. Six digits give full
    /// alpha and eight carry their own; a missing '#', a non-hex digit or the three-digit form
    /// gives all zeros.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 0.50196f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 0.50196f)]
    [InlineData("FF8000", 0f, 0f, 0f, 0f)]
    [InlineData("#GG0000", 0f, 0f, 0f, 0f)]
    [InlineData("#FFF", 0f, 0f, 0f, 0f)]
    public void Html_colours_parse_or_come_back_empty(string text, float r, float g, float b, float a)
    {
        var c = Common.ColorTryParseHtmlString(text);
        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A }.Select(v => MathF.Round(v, 5)));
    }

    [Fact]
    public void Animation_helpers_read_clip_lengths_states_and_layers()
    {
        var node = NewNode("model");
        var child = NewNode("part");
        child.SetParent(node, false);
        var animator = node.AddComponent<Animator>();
        animator.ClipNames = ["idle_loop", "Effect"];
        animator.ClipLengths = [1.5f, 0.8f];
        // "idle" finds "idle_loop", so the name need not match in full; a name that matches no
        // clip gives 0.
        Assert.Equal(1.5f, Common.GetAnimLength(animator, "idle"));
        Assert.Equal(0f, Common.GetAnimLength(animator, "run"));

        animator.Play("Effect");
        Run(1, 0.2f);
        Assert.True(Common.IsAnimCurState(animator, "Effect"));
        // 0.2 s of a 0.8 s clip is a quarter of its length.
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime, 3);

        // Index 5 is named only if no layer is called "UI" yet, so an existing layer table stays
        // as it is.
        if (Layers.NameToLayer("UI") < 0) Layers.SetName(5, "UI");
        Common.ChangeLayer(node, "UI");
        Assert.Equal(Layers.NameToLayer("UI"), child.Layer);
        // An unknown layer name changes nothing, so the child keeps the layer it was given above.
        Common.ChangeLayer(node, "no such layer");
        Assert.Equal(Layers.NameToLayer("UI"), child.Layer);
    }

    [Fact]
    public void The_adapter_asks_for_a_black_screen_clear_once_per_frame()
    {
        var registry = RenderRegistry.Of(Host);
        var adapter = new GameAdapterUtils();
        adapter.Update();
        Assert.Equal(Color.Black, registry.TakeScreenClear());
        // Taking the request also uses it up, so one Update clears the screen once.
        Assert.Null(registry.TakeScreenClear());
    }

    [Theory]
    [InlineData("sphere", 0.5f, 2f, 2f)]
    [InlineData("capsule", 0.75f, 1f, 1.5f)]
    [InlineData("box", 3f, 0.5f, 1.5f)]
    [InlineData("circle", 4f, 2f, 2f)]
    public void A_collider_width_is_its_diameter_or_box_x_times_the_node_x_scale(string shape, float size, float scaleX, float width)
    {
        var node = NewNode(shape);
        // The y and z scales differ from x, so a width taken from the wrong axis would show.
        node.LocalScale = new Vector3(scaleX, 7f, 9f);
        Collider collider = shape switch
        {
            "sphere" => node.AddComponent<SphereCollider>(),
            "capsule" => node.AddComponent<CapsuleCollider>(),
            "box" => node.AddComponent<BoxCollider>(),
            _ => node.AddComponent<CircleCollider2D>(),
        };
        switch (collider)
        {
            case SphereCollider s: s.Radius = size; break;
            case CapsuleCollider c: c.Radius = size; c.Height = 10f; break;
            case BoxCollider b: b.Size = new Vector3(size, 20f, 30f); break;
            case CircleCollider2D c: c.Radius = size; break; // no width rule for 2D shapes: 1
        }
        // A sphere of radius 0.5 at scale 2 gives 0.5 * 2 * 2 = 2, and a box of x size 3 at scale
        // 0.5 gives 1.5. The circle's radius 4 plays no part: its base width 1 times scale 2 gives
        // 2.
        Assert.Equal(width, Common.GetColliderWidth(collider), 4);
    }
}
