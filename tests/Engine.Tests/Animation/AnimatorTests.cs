using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private const string Hero = """
    {
      "parameters": [
        { "name": "MoveState", "type": "Bool" },
        { "name": "MoveSpeed", "type": "Float", "default": 1 },
        { "name": "Attack", "type": "Trigger" },
        { "name": "DeathState", "type": "Bool" },
        { "name": "Combo", "type": "Int" }
      ],
      "layers": [
        { "name": "Base", "default": "idle",
          "states": [
            { "name": "idle", "length": 1, "loop": true, "transitions": [
                { "to": "run", "conditions": [ { "parameter": "MoveState" } ] },
                { "to": "attack", "conditions": [ { "parameter": "Attack" } ] },
                { "to": "attack", "conditions": [ { "parameter": "Combo", "mode": "Greater", "value": 2 } ] } ] },
            { "name": "run", "length": 0.5, "loop": true, "speedParameter": "MoveSpeed",
              "events": [ { "time": 0.5, "name": "Step" } ],
              "transitions": [ { "to": "idle", "conditions": [ { "parameter": "MoveState", "mode": "IfNot" } ] } ] },
            { "name": "attack", "clip": "attack01", "length": 1,
              "events": [ { "time": 0.25, "name": "Hit", "argument": "sword" }, { "time": 1, "name": "End" } ],
              "transitions": [ { "to": "idle", "exitTime": 1 } ] },
            { "name": "death", "length": 2 }
          ],
          "anyState": [ { "to": "death", "conditions": [ { "parameter": "DeathState" } ] } ] },
        { "name": "Upper", "default": "", "states": [ { "name": "wave", "length": 2 } ] }
      ]
    }
    """;

    private sealed class Events : Component, IAnimationEventHandler
    {
        public List<string> Heard = [];

        public void OnAnimationEvent(AnimationEvent e) => Heard.Add($"{e.State}.{e.Name}{(e.Argument.Length > 0 ? "(" + e.Argument + ")" : "")}");
    }

    private static (Animator, Events) Make(TestHost t)
    {
        t.Write("Resources/Anim/hero.json", Hero);
        var node = new Node("hero");
        var events = node.AddComponent<Events>();
        var animator = node.AddComponent<Animator>();
        animator.ControllerPath = "Anim/hero";
        return (animator, events);
    }

    private static string State(Animator a, int layer = 0) => a.GetCurrentStateInfo(layer).Name;

    [Fact]
    public void Parameters_move_the_states_and_a_trigger_is_used_up()
    {
        using var t = new TestHost();
        var (a, _) = Make(t);
        t.Host.RunFrame(0.1f);
        Assert.Equal("idle", State(a));

        a.SetBool("MoveState", true);
        t.Host.RunFrame(0.1f);
        Assert.Equal("run", State(a));
        a.SetFloat("MoveSpeed", 2f);
        t.Host.RunFrame(0.1f);
        Assert.Equal(0.4f, a.GetCurrentStateInfo().NormalizedTime, 3);
        Assert.Equal(2f, a.GetFloat("MoveSpeed"));
        a.SetBool("MoveState", false);
        t.Host.RunFrame(0.1f);
        Assert.Equal("idle", State(a));

        a.SetTrigger("Attack");
        t.Host.RunFrame(0.1f);
        Assert.Equal("attack", State(a));
        // Played through, it leaves by exit time; the trigger was used, so idle stays idle.
        t.Host.RunFrame(1.0f);
        Assert.Equal("idle", State(a));
        t.Host.RunFrame(0.1f);
        Assert.Equal("idle", State(a));

        a.SetInteger("Combo", 2);
        t.Host.RunFrame(0.1f);
        Assert.Equal("idle", State(a));
        a.SetInteger("Combo", 3);
        t.Host.RunFrame(0.1f);
        Assert.Equal("attack", State(a));

        // From any state, without restarting the state it leads to.
        a.SetBool("DeathState", true);
        t.Host.RunFrame(0.1f);
        t.Host.RunFrame(0.5f);
        Assert.Equal("death", State(a));
        Assert.Equal(0.25f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Play_takes_a_layer_and_a_normalized_time_and_refuses_what_is_not_there()
    {
        using var t = new TestHost();
        var (a, _) = Make(t);
        Assert.Equal("", State(a, 1));
        a.Play("wave", 1, 0.5f);
        Assert.Equal(("wave", 0.5f), (State(a, 1), a.GetCurrentStateInfo(1).NormalizedTime));
        t.Host.RunFrame(0.5f);
        Assert.Equal(0.75f, a.GetCurrentStateInfo(1).NormalizedTime, 3);
        Assert.Equal("idle", State(a));

        a.SetBool("MoveState", true);
        a.Play("run", -1, 0.2f);
        Assert.Equal(("run", 0.2f), (State(a), a.GetCurrentStateInfo(0).NormalizedTime));
        a.Play("wave");
        a.Play("idle", 7);
        Assert.Equal("run", State(a));
        Assert.Equal(2, t.Messages.Count(m => m.Type == LogType.Warning));

        a.Speed = 0.5f;
        t.Host.RunFrame(0.1f);
        Assert.Equal(0.3f, a.GetCurrentStateInfo().NormalizedTime, 3);

        Assert.Equal(1f, a.GetClipLength("attack01"));
        Assert.Equal(0f, a.GetClipLength("attack"));
        Assert.Equal(["idle", "run", "attack01", "death", "wave"], a.Clips.Select(c => c.Name));
        Assert.True(a.HasParameter("Combo"));
    }

    [Fact]
    public void Events_fire_once_per_pass_and_every_loop()
    {
        using var t = new TestHost();
        var (a, events) = Make(t);
        var raised = new List<string>();
        a.EventFired += e => raised.Add(e.Name);
        a.Play("attack");
        for (int i = 0; i < 20; i++) t.Host.RunFrame(0.05f);
        Assert.Equal(["attack.Hit(sword)", "attack.End"], events.Heard);
        Assert.Equal(["Hit", "End"], raised);

        // A looping clip: each cycle once, even when one frame spans two cycles.
        events.Heard.Clear();
        a.SetBool("MoveState", true);
        a.Play("run");
        t.Host.RunFrame(0.3f);
        Assert.Single(events.Heard);
        t.Host.RunFrame(1.0f);
        Assert.Equal(3, events.Heard.Count);

        // Playing a state from the middle fires only what lies after that point.
        events.Heard.Clear();
        a.Play("attack", 0, 0.5f);
        t.Host.RunFrame(0.6f);
        Assert.Equal(["attack.End"], events.Heard);

        // A handler that plays another state ends the step there: no transition from the old state
        // runs over it, and the new one starts from its beginning.
        a.SetBool("MoveState", false);
        a.EventFired += e => { if (e.Name == "Hit") a.Play("death"); };
        a.Play("attack");
        t.Host.RunFrame(0.3f);
        Assert.Equal(("death", 0f), (State(a), a.GetCurrentStateInfo().NormalizedTime));
        t.Host.RunFrame(0.5f);
        Assert.Equal(0.25f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_state_with_nothing_to_test_keeps_the_same_clock_as_one_that_tests_every_step()
    {
        // Two layers, each one state of the same clip, speed and speed parameter; only the second
        // has a way out (never taken), so only it runs the full step.
        const string twins = """
        {
          "parameters": [ { "name": "S", "type": "Float", "default": 0.7 }, { "name": "Never", "type": "Bool" } ],
          "layers": [
            { "states": [ { "name": "q", "length": 0.37, "loop": true, "speed": 1.5, "speedParameter": "S" } ] },
            { "states": [ { "name": "n", "length": 0.37, "loop": true, "speed": 1.5, "speedParameter": "S",
                "transitions": [ { "to": "n", "conditions": [ { "parameter": "Never" } ] } ] } ] }
          ]
        }
        """;
        using var t = new TestHost();
        t.Write("Resources/Anim/twins.json", twins);
        var a = new Node("m").AddComponent<Animator>();
        a.ControllerPath = "Anim/twins";
        a.Play("q", 0, 0.3f);
        a.Play("n", 1, 0.3f);
        float[] steps = [0.016f, 0.033f, 0.0071f, 0.1f];
        for (int i = 0; i < 200; i++)
        {
            if (i == 50) a.Speed = 0.35f;
            if (i == 120) a.SetFloat("S", 2.2f);
            t.Host.RunFrame(steps[i % steps.Length]);
            Assert.Equal(a.GetCurrentStateInfo(1).NormalizedTime, a.GetCurrentStateInfo(0).NormalizedTime);
        }
        // 6.66 s of game time at the three speeds (1.05, 0.3675, 1.155 clip seconds a second) over 0.37 s, from 0.3.
        Assert.InRange(a.GetCurrentStateInfo(0).NormalizedTime, 18.1f, 18.4f);
    }

    [Fact]
    public void Animators_given_equal_clip_lists_share_one_controller_and_keep_their_own_clocks()
    {
        using var t = new TestHost();
        Animator Clips(string[] names, float[] lengths)
        {
            var a = new Node("fx").AddComponent<Animator>();
            a.ClipNames = names;
            a.ClipLengths = lengths;
            return a;
        }
        var first = Clips(["burst", "fade"], [0.5f, 1f]);
        var same = Clips(["burst", "fade"], [0.5f, 1f]);
        // A negative or missing length is 0, so these lists are equal too.
        var clamped = Clips(["burst", "fade", "end"], [0.5f, 1f, -2f]);
        var missing = Clips(["burst", "fade", "end"], [0.5f, 1f]);
        Assert.Same(first.Controller, same.Controller);
        Assert.Same(clamped.Controller, missing.Controller);
        Assert.NotSame(first.Controller, clamped.Controller);
        Assert.NotSame(first.Controller, Clips(["burst", "fade"], [0.5f, 2f]).Controller);
        Assert.NotSame(first.Controller, Clips(["fade", "burst"], [1f, 0.5f]).Controller);

        // A list changed in place after its controller was made does not change what equal lists share.
        var names = new[] { "burst", "fade" };
        var changed = Clips(names, [0.5f, 1f]);
        Assert.Same(first.Controller, changed.Controller);
        names[1] = "glow";
        changed.ClipNames = names;
        Assert.NotSame(first.Controller, changed.Controller);
        Assert.Equal(["burst", "glow"], changed.Clips.Select(c => c.Name));
        Assert.Equal(["burst", "fade"], Clips(["burst", "fade"], [0.5f, 1f]).Clips.Select(c => c.Name));

        first.Play("fade");
        same.Play("burst", 0, 0.5f);
        t.Host.RunFrame(0.25f);
        Assert.Equal(("fade", 0.25f), (State(first), first.GetCurrentStateInfo().NormalizedTime));
        Assert.Equal(("burst", 1f), (State(same), same.GetCurrentStateInfo().NormalizedTime));
        Assert.Equal("", State(clamped));
    }

    // Reads its animator's place in the clip in its own Update, after doing what it was told to once.
    private sealed class Reader : Component
    {
        public Animator Anim = null!;
        public Action? First;
        public float Seen = -1f;

        protected internal override void Update()
        {
            First?.Invoke();
            First = null;
            Seen = Anim.GetCurrentStateInfo().NormalizedTime;
        }
    }

    private static Animator Clip(Node node, string name)
    {
        var a = node.AddComponent<Animator>();
        a.ClipNames = [name];
        a.ClipLengths = [1f];
        a.Play(name);
        return a;
    }

    [Fact]
    public void An_animator_steps_at_the_place_its_own_update_would_have_among_the_components()
    {
        using var t = new TestHost();
        var node = new Node("trap");
        var early = node.AddComponent<Reader>();
        var a = Clip(node, "cycle");
        var late = node.AddComponent<Reader>();
        early.Anim = late.Anim = a;
        (float, float) Seen() => (early.Seen, late.Seen);

        // One that joined before it reads the clock before its step, one that joined after reads it after.
        t.Host.RunFrame(0.25f);
        Assert.Equal((0f, 0.25f), Seen());
        // Played again by the one before, it steps from the new start in the same frame.
        early.First = () => a.Play("cycle");
        t.Host.RunFrame(0.25f);
        Assert.Equal((0f, 0.25f), Seen());
        // Played again by the one after, it moves from the next frame.
        late.First = () => a.Play("cycle");
        t.Host.RunFrame(0.25f);
        Assert.Equal((0.25f, 0f), Seen());

        // Switched off and on, it takes a new place after both: both read it before its step.
        a.Enabled = false;
        a.Enabled = true;
        t.Host.RunFrame(0.25f);
        Assert.Equal((0f, 0f), Seen());
        t.Host.RunFrame(0.25f);
        Assert.Equal((0.25f, 0.25f), Seen());

        // One made in the game's pass has its first step in the next frame, as its hook had.
        Animator? made = null;
        void Make() => made ??= Clip(new Node("fx"), "burst");
        t.Host.UpdateStarting += Make;
        t.Host.RunFrame(0.25f);
        Assert.Equal(0f, made!.GetCurrentStateInfo().NormalizedTime);
        t.Host.RunFrame(0.25f);
        Assert.Equal(0.25f, made.GetCurrentStateInfo().NormalizedTime);
        // A clock that does not move stays as it was.
        t.Host.RunFrame(0f);
        Assert.Equal((1f, 0.25f), (a.GetCurrentStateInfo().NormalizedTime, made.GetCurrentStateInfo().NormalizedTime));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_clip_lists_clock_kept_by_the_walk_moves_as_the_whole_step_moves_it()
    {
        // The clip list's state has nothing to test, so the walk keeps its clock; the file's twin
        // state has a speed parameter (at 1), so it takes the whole step each frame.
        const string twin = """
        { "parameters": [ { "name": "S", "type": "Float", "default": 1 } ],
          "layers": [ { "states": [ { "name": "fx", "length": 0.37, "loop": true, "speedParameter": "S" } ] } ] }
        """;
        const string plain = """{ "layers": [ { "default": "fx", "states": [ { "name": "fx", "length": 0.37, "loop": true } ] } ] }""";
        using var t = new TestHost();
        t.Write("Resources/Anim/twin.json", twin);
        t.Write("Resources/Anim/plain.json", plain);
        var kept = new Node("kept").AddComponent<Animator>();
        kept.ClipNames = ["fx"];
        kept.ClipLengths = [0.37f];
        var whole = new Node("whole").AddComponent<Animator>();
        whole.ControllerPath = "Anim/twin";
        var late = new Node("late").AddComponent<Animator>();
        float[] steps = [0.016f, 0.033f, 0.0071f, 0.1f];
        for (int i = 0; i < 120; i++)
        {
            var both = new[] { kept, whole };
            if (i == 0 || i == 70) foreach (var a in both) a.Play("fx", 0, 0.3f);
            if (i == 30) foreach (var a in both) a.Speed = 0.35f;
            if (i == 50) foreach (var a in both) a.Enabled = false;
            if (i == 53) foreach (var a in both) a.Enabled = true;
            if (i == 90) foreach (var a in both) a.Speed = 0f;
            // A controller given after it joined is made at its next step, which moves it at once.
            if (i == 100) late.ControllerPath = "Anim/plain";
            t.Host.RunFrame(steps[i % steps.Length]);
            Assert.Equal(whole.GetCurrentStateInfo().NormalizedTime, kept.GetCurrentStateInfo().NormalizedTime);
            if (i == 100) Assert.Equal(steps[i % steps.Length] / 0.37f, late.GetCurrentStateInfo().NormalizedTime);
        }
        Assert.Empty(t.Errors);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "layers": [ { "states": [ { "name": "a", "length": 1, "transitions": [ { "to": "b" } ] } ] } ] }""", "unknown state \"b\"" },
        { """{ "layers": [ { "states": [ { "name": "a", "length": 1, "transitions": [ { "to": "a", "conditions": [ { "parameter": "Fly" } ] } ] } ] } ] }""", "unknown parameter \"Fly\"" },
        { """{ "parameters": [ { "name": "P", "type": "Vector" } ], "layers": [] }""", "\"Vector\" is not one of" },
        { """{ "layers": [ { "states": [ { "name": "a" } ] } ] }""", "layers[0].states[0].length" },
        { """{ "layers": [ { "states": [ { "name": "a", "length": 1, "events": [ { "time": 2, "name": "x" } ] } ] } ] }""", "between 0 and 1" },
        { "{ \"layers\": [ ", "line 1" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_faulty_controller_file_is_one_error_naming_the_file_and_the_animator_keeps_going(string text, string expected)
    {
        using var t = new TestHost();
        t.Write("Resources/Anim/bad.json", text);
        var a = new Node("m").AddComponent<Animator>();
        a.ControllerPath = "Anim/bad";
        a.Play("a");
        a.SetBool("x", true);
        t.Host.RunFrame(0.1f);
        Assert.Null(a.Controller);
        var error = Assert.Single(t.Errors);
        Assert.Contains("Anim/bad.json", error);
        Assert.Contains(expected, error);
    }
}
