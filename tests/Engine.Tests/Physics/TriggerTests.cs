using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>Writes each trigger call as "self>other:Phase" into a shared list.</summary>
internal sealed class TriggerLog : Component, ITriggerHandler
{
    public List<string> Lines = [];
    public Action<Collider>? OnEnter;

    public void OnTriggerEnter(Collider other)
    {
        Lines.Add($"{Node.Name}>{other.Node.Name}:Enter");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Lines.Add($"{Node.Name}>{other.Node.Name}:Stay");

    public void OnTriggerExit(Collider other) => Lines.Add($"{Node.Name}>{other.Node.Name}:Exit");
}

public sealed class TriggerTests
{
    public enum Shape { Sphere, Box, TurnedBox, Capsule, LyingCapsule, Circle, Box2D, TurnedBox2D }

    private static Collider Make(Node node, Shape shape, bool trigger)
    {
        Collider c = shape switch
        {
            Shape.Sphere => node.AddComponent<SphereCollider>(),
            Shape.Box or Shape.TurnedBox => node.AddComponent<BoxCollider>(),
            Shape.Capsule or Shape.LyingCapsule => node.AddComponent<CapsuleCollider>(),
            Shape.Circle => node.AddComponent<CircleCollider2D>(),
            _ => node.AddComponent<BoxCollider2D>(),
        };
        if (shape == Shape.TurnedBox) node.LocalEulerAngles = new Vector3(0, 45, 0);
        if (shape == Shape.TurnedBox2D) node.LocalEulerAngles = new Vector3(0, 0, 45);
        if (shape == Shape.LyingCapsule) ((CapsuleCollider)c).Direction = 0;
        c.IsTrigger = trigger;
        return c;
    }

    // Unit shapes (radius 0.5, boxes of side 1, capsules 2 long and upright unless lying along X)
    // with A at the origin. B stands at "touch" (overlapping) and at "miss" (where the shapes' world
    // boxes overlap but the shapes do not, wherever such a place exists), given as X and a second
    // coordinate: Z for solid shapes, Y for flat ones (whose Z is then set far off to show it is ignored).
    public static TheoryData<Shape, Shape, float, float, float, float> Pairs => new()
    {
        { Shape.Sphere, Shape.Sphere, 0.9f, 0f, 0.75f, 0.75f },
        { Shape.Sphere, Shape.Box, 0.9f, 0f, 0.9f, 0.9f },
        { Shape.Sphere, Shape.TurnedBox, 0.6f, 0.6f, 0.75f, 0.75f },
        { Shape.Sphere, Shape.Capsule, 0.9f, 0f, 0.75f, 0.75f },
        { Shape.Capsule, Shape.Capsule, 0.9f, 0f, 0.75f, 0.75f },
        { Shape.LyingCapsule, Shape.Sphere, 1.4f, 0f, 1.2f, 0.75f },
        { Shape.Capsule, Shape.Box, 0.9f, 0f, 0.9f, 0.9f },
        { Shape.Box, Shape.Box, 0.95f, 0f, 1.05f, 0f },
        { Shape.TurnedBox, Shape.Box, 0.8f, 0.8f, 0.9f, 0.9f },
        { Shape.Circle, Shape.Circle, 0.9f, 0f, 0.75f, 0.75f },
        { Shape.Circle, Shape.Box2D, 0.9f, 0f, 0.9f, 0.9f },
        { Shape.Box2D, Shape.TurnedBox2D, 0.8f, 0.8f, 0.9f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Triggers_enter_stay_and_exit_once_per_step_for_each_shape_pair(Shape a, Shape b, float touchX, float touch2, float missX, float miss2)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var na = new Node("A");
        var nb = new Node("B");
        Make(na, a, trigger: true);
        Make(nb, b, trigger: false);
        var la = na.AddComponent<TriggerLog>();
        var lb = nb.AddComponent<TriggerLog>();
        bool flat = a >= Shape.Circle;
        Vector3 At(float x, float second) => flat ? new Vector3(x, second, 3f) : new Vector3(x, 0, second);
        nb.Position = new Vector3(5, 0, 0);
        world.Step();
        nb.Position = At(missX, miss2);
        world.Step();
        Assert.Empty(la.Lines);
        nb.Position = At(touchX, touch2);
        world.Step();
        world.Step();
        nb.Position = new Vector3(5, 0, 0);
        world.Step();
        world.Step();
        Assert.Equal(["A>B:Enter", "A>B:Stay", "A>B:Exit"], la.Lines);
        Assert.Equal(["B>A:Enter", "B>A:Stay", "B>A:Exit"], lb.Lines);
    }

    [Fact]
    public void Handlers_that_come_and_go_during_a_touch_hear_from_their_own_step_on()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var na = new Node("A");
        var nb = new Node("B") { Position = new Vector3(0.5f, 0, 0) };
        Make(na, Shape.Sphere, trigger: true);
        Make(nb, Shape.Sphere, trigger: false);
        world.Step();
        // B had nobody to tell at its Enter; a handler that comes later hears the Stays and the Exit.
        var first = nb.AddComponent<TriggerLog>();
        var second = nb.AddComponent<TriggerLog>();
        world.Step();
        EngineObject.Destroy(second);
        t.Host.RunFrame(0.001f);   // too short for a fixed step: only the destroy runs
        world.Step();
        nb.Position = new Vector3(5, 0, 0);
        world.Step();
        Assert.Equal(["B>A:Stay", "B>A:Stay", "B>A:Exit"], first.Lines);
        Assert.Equal(["B>A:Stay"], second.Lines);
    }

    private sealed class EnterOnly : Component, ITriggerHandler
    {
        public List<string> Lines = [];

        public void OnTriggerEnter(Collider other) => Lines.Add("Enter");

        public void OnTriggerExit(Collider other) => Lines.Add("Exit");
    }

    private class OwnStay : Component, ITriggerHandler
    {
        public List<string> Lines = [];

        public void OnTriggerStay(Collider other) => Lines.Add("Stay");
    }

    private sealed class InheritedStay : OwnStay;

    private sealed class ExplicitStay : OwnStay, ITriggerHandler
    {
        void ITriggerHandler.OnTriggerStay(Collider other) => Lines.Add("Stay of its own");
    }

    // A side whose handlers have no Stay of their own is passed over at Stays; a handler with one,
    // however it came by it, hears from the next step on, and a Stay-less one leaving changes nothing.
    [Theory]
    [InlineData("own", "Stay")]
    [InlineData("inherited", "Stay")]
    [InlineData("explicit", "Stay of its own")]
    [InlineData("on the body's node", "Stay")]
    public void A_handler_with_a_stay_of_its_own_added_during_a_touch_hears_the_next_stay(string kind, string heard)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var na = new Node("A");
        var owner = new Node("P") { Position = new Vector3(0.5f, 0, 0) };
        owner.AddComponent<Rigidbody>().IsKinematic = true;
        var nb = new Node("B");
        nb.SetParent(owner, false);
        Make(na, Shape.Sphere, trigger: true);
        Make(nb, Shape.Sphere, trigger: false);
        var enterOnly = nb.AddComponent<EnterOnly>();
        world.Step();
        world.Step();
        OwnStay late = kind switch
        {
            "own" => nb.AddComponent<OwnStay>(),
            "inherited" => nb.AddComponent<InheritedStay>(),
            "explicit" => nb.AddComponent<ExplicitStay>(),
            _ => owner.AddComponent<OwnStay>(),
        };
        world.Step();
        EngineObject.Destroy(enterOnly);
        t.Host.RunFrame(0.001f);   // too short for a fixed step: only the destroy runs
        world.Step();
        Assert.Equal(["Enter"], enterOnly.Lines);
        Assert.Equal([heard, heard], late.Lines);
    }

    [Fact]
    public void Steps_run_after_each_fixed_step_of_the_frame()
    {
        using var t = new TestHost(fixedDeltaTime: 0.02f);
        var world = PhysicsWorld.Of(t.Host);
        var body = new Node("B").AddComponent<Rigidbody>();
        body.Velocity = new Vector3(1, 0, 0);
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Velocity = new Vector3(1, 5, 0);
        t.Host.RunFrame(0.1f);
        Assert.InRange(world.StepCount, 4, 5);
        Assert.Equal(world.StepCount * 0.02f, body.Node.Position.X, 4);
        Assert.Equal(0f, body.Node.Position.Y);
    }

    [Fact]
    public void The_layer_matrix_refuses_a_pair_by_names_and_lets_it_again()
    {
        using var t = new TestHost();
        Layers.SetName(9, "MainBullet");
        Layers.SetName(10, "MonsterBullet");
        var world = PhysicsWorld.Of(t.Host);
        var a = new Node("A") { Layer = 9 };
        var b = new Node("B") { Layer = 10 };
        Make(a, Shape.Sphere, true);
        Make(b, Shape.Sphere, true);
        var log = a.AddComponent<TriggerLog>();
        world.IgnoreLayerCollision("MainBullet", "MonsterBullet");
        Assert.True(world.GetIgnoreLayerCollision(10, 9));
        world.Step();
        Assert.Empty(log.Lines);
        world.IgnoreLayerCollision("MonsterBullet", "MainBullet", ignore: false);
        world.Step();
        Assert.Equal(["A>B:Enter"], log.Lines);
        var error = Assert.Throws<ArgumentException>(() => world.IgnoreLayerCollision("MainBullet", "Nowhere"));
        Assert.Contains("\"Nowhere\"", error.Message);
    }

    [Fact]
    public void Solid_pairs_bodies_own_colliders_and_disabled_colliders_stay_silent()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var a = new Node("A");
        var b = new Node("B");
        Make(a, Shape.Sphere, false);
        Make(b, Shape.Sphere, false);
        var log = a.AddComponent<TriggerLog>();
        world.Step();
        Assert.Empty(log.Lines);

        // Two triggers under one rigid body are one body.
        var body = new Node("Body");
        body.AddComponent<Rigidbody>();
        var partA = new Node("PartA");
        var partB = new Node("PartB");
        partA.SetParent(body);
        partB.SetParent(body);
        Make(partA, Shape.Sphere, true);
        var colliderB = Make(partB, Shape.Sphere, true);
        colliderB.Enabled = false;
        var bodyLog = body.AddComponent<TriggerLog>();
        a.Position = b.Position = new Vector3(10, 0, 0);
        world.Step();
        Assert.Empty(bodyLog.Lines);

        // A disabled trigger touching A says nothing; PartA's calls also reach the body's node.
        a.Position = Vector3.Zero;
        world.Step();
        Assert.Equal(["A>PartA:Enter"], log.Lines);
        Assert.Equal(["Body>A:Enter"], bodyLog.Lines);

        // Switched on, PartB meets A on the body's behalf; taken out from under the body, it is a
        // body of its own and meets PartA.
        colliderB.Enabled = true;
        world.Step();
        partB.SetParent(null);
        world.Step();
        Assert.Equal(["Body>A:Enter", "Body>A:Stay", "Body>A:Enter", "Body>A:Stay", "Body>PartB:Enter"], bodyLog.Lines);
    }

    [Fact]
    public void Switching_a_collider_off_ends_the_touch_for_the_other_side_only()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var a = new Node("A");
        var b = new Node("B");
        Make(a, Shape.Sphere, true);
        var cb = Make(b, Shape.Sphere, true);
        var la = a.AddComponent<TriggerLog>();
        var lb = b.AddComponent<TriggerLog>();
        world.Step();
        cb.Enabled = false;
        world.Step();
        world.Step();
        Assert.Equal(["A>B:Enter", "A>B:Exit"], la.Lines);
        Assert.Equal(["B>A:Enter"], lb.Lines);
    }

    [Fact]
    public void A_node_destroyed_in_its_own_enter_call_hears_no_more_and_the_other_side_sees_it_leave()
    {
        using var t = new TestHost();
        var a = new Node("A");
        var b = new Node("B");
        var c = new Node("C");
        Make(a, Shape.Sphere, true);
        Make(b, Shape.Sphere, true);
        Make(c, Shape.Sphere, true);
        var la = a.AddComponent<TriggerLog>();
        var lb = b.AddComponent<TriggerLog>();
        var lc = c.AddComponent<TriggerLog>();
        la.OnEnter = _ => EngineObject.Destroy(a);
        t.Host.RunFrame(0.02f);
        t.Host.RunFrame(0.02f);
        Assert.True(a.IsGone);
        Assert.Single(la.Lines);
        // Whoever A met first heard nothing from the dying A; the pair B-C carries on untouched.
        Assert.DoesNotContain(lb.Lines.Concat(lc.Lines), l => l.EndsWith(">A:Stay", StringComparison.Ordinal));
        Assert.Contains("B>C:Stay", lb.Lines);
        Assert.Empty(t.Errors);
    }

    // T stands among X, Y and Z; X's call, the step's first, dooms T by destroying its parent or by
    // moving it under a node being destroyed. T then hears nothing more, and Y and Z nothing of T,
    // though T was found live a moment before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_doomed_during_a_step_hears_and_is_heard_no_more(bool moveUnderDying)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var x = new Node("X");
        var parent = new Node("P");
        var dying = new Node("D");
        var target = new Node("T");
        target.SetParent(parent);
        var y = new Node("Y");
        var z = new Node("Z");
        foreach (var n in new[] { x, target, y, z }) Make(n, Shape.Sphere, true);
        var logs = new[] { x, target, y, z }.Select(n => n.AddComponent<TriggerLog>()).ToArray();
        EngineObject.Destroy(dying);
        logs[0].OnEnter = other =>
        {
            if (other.Node != target) return;
            if (moveUnderDying) target.SetParent(dying);
            else EngineObject.Destroy(parent);
        };
        world.Step();
        world.Step();
        Assert.Equal(["X>T:Enter", "X>Y:Enter", "X>Z:Enter", "X>Y:Stay", "X>Z:Stay"], logs[0].Lines);
        Assert.Empty(logs[1].Lines);
        Assert.DoesNotContain(logs[2].Lines.Concat(logs[3].Lines), l => l.Contains(">T:", StringComparison.Ordinal));
        Assert.Contains("Y>Z:Stay", logs[2].Lines);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var a = new Node("A");
        var b = new Node("B");
        Make(a, Shape.Sphere, true);
        Make(b, Shape.Sphere, true);
        a.AddComponent<TriggerLog>().OnEnter = _ => throw new InvalidOperationException("boom");
        var lb = b.AddComponent<TriggerLog>();
        world.Step();
        Assert.Equal(["B>A:Enter"], lb.Lines);
        Assert.Contains(t.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class SharedLog : Component, ITriggerHandler
    {
        public List<(int Self, int Other, char Phase)> Calls = null!;

        public void OnTriggerEnter(Collider other) => Calls.Add((Collider.InstanceId, other.InstanceId, 'E'));

        public void OnTriggerStay(Collider other) => Calls.Add((Collider.InstanceId, other.InstanceId, 'S'));

        public void OnTriggerExit(Collider other) => Calls.Add((Collider.InstanceId, other.InstanceId, 'X'));

        private Collider Collider => Node.GetComponent<Collider>()!;
    }

    // However the grid happens to offer a step's pairs, the calls go out in one order: by the pair's
    // lower instance id, then its higher one, the lower side first; exits of the last step merged in.
    // A crowd's pairs go through the digit sort: its ids spread apart so the packed keys need digits
    // of several widths, a few of them shared by every key.
    [Theory]
    [InlineData(60, 4f, 0)]
    [InlineData(400, 4f, 0)]
    [InlineData(400, 4f, 3000)]
    [InlineData(300, 3f, 70000)]
    public void A_steps_calls_go_out_in_the_order_of_the_pairs_instance_ids(int count, float spread, int idGap)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        world.IgnoreLayerCollision(1, 1);
        var calls = new List<(int Self, int Other, char Phase)>();
        var random = new RandomService(7);
        var nodes = new List<Node>();
        for (int i = 0; i < count; i++)
        {
            // A crowd of solids on layer 1 and triggers on layer 2 spread over several cells.
            var node = new Node("n" + i) { Layer = i % 3 == 0 ? 2 : 1, Position = new Vector3(random.Range(-spread, spread), 0, random.Range(-spread, spread)) };
            var c = i % 2 == 0 ? (Collider)node.AddComponent<SphereCollider>() : node.AddComponent<CapsuleCollider>();
            c.IsTrigger = node.Layer == 2;
            node.AddComponent<SharedLog>().Calls = calls;
            nodes.Add(node);
            if (i % 97 == 0) for (int k = 0; k < idGap; k++) _ = new Spacer();
        }
        for (int step = 0; step < 4; step++)
        {
            calls.Clear();
            world.Step();
            Assert.True(calls.Count > 20, $"step {step}: too few calls to show an order ({calls.Count})");
            if (count > 100) Assert.True(world.ContactCount >= 256, $"step {step}: only {world.ContactCount} pairs, too few for the digit sort");
            var keys = calls.Select(c => ((long)Math.Min(c.Self, c.Other) << 32) | (uint)Math.Max(c.Self, c.Other)).ToList();
            for (int k = 1; k < calls.Count; k++)
            {
                Assert.True(keys[k - 1] <= keys[k], $"step {step}: call {k} out of order");
                if (keys[k - 1] == keys[k]) Assert.True(calls[k - 1].Self < calls[k].Self, $"step {step}: call {k}, the higher side first");
            }
            foreach (var node in nodes) node.Position += new Vector3(random.Range(-1.5f, 1.5f), 0, random.Range(-1.5f, 1.5f));
        }
    }

    private sealed class Spacer : Component;

    private sealed class Culler : Component, ITriggerHandler
    {
        public List<(int Self, int Other, char Phase)> Calls = null!;
        public HashSet<int> Culled = null!;
        public bool Culls;

        public void OnTriggerEnter(Collider other) => Hear(other, 'E');

        public void OnTriggerStay(Collider other) => Hear(other, 'S');

        public void OnTriggerExit(Collider other) => Calls.Add((Node.InstanceId, other.Node.InstanceId, 'X'));

        private void Hear(Collider other, char phase)
        {
            Calls.Add((Node.InstanceId, other.Node.InstanceId, phase));
            if (!Culls || !Culled.Add(other.Node.InstanceId)) return;
            EngineObject.Destroy(other.Node);
            Calls.Add((Node.InstanceId, other.Node.InstanceId, 'D'));
        }
    }

    // A crowd's step holds hundreds of contacts; nodes destroyed by handlers part way through it
    // must fall silent at once on both sides for the rest of the walk.
    [Fact]
    public void In_a_crowded_step_nodes_destroyed_by_handlers_fall_silent_at_once()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var calls = new List<(int Self, int Other, char Phase)>();
        var culled = new HashSet<int>();
        var random = new RandomService(11);
        var logs = new List<Culler>();
        for (int i = 0; i < 120; i++)
        {
            var node = new Node("n" + i) { Position = new Vector3(random.Range(-3f, 3f), 0, random.Range(-3f, 3f)) };
            node.AddComponent<SphereCollider>().IsTrigger = true;
            var log = node.AddComponent<Culler>();
            log.Calls = calls;
            log.Culled = culled;
            logs.Add(log);
        }
        world.Step();
        int entered = calls.Count;
        Assert.True(entered > 200, $"too few calls to fill the walk ({entered})");
        // From the second step on, one node in eight destroys each node it hears of.
        for (int i = 0; i < logs.Count; i += 8) logs[i].Culls = true;
        calls.Clear();
        world.Step();
        Assert.Contains(calls, c => c.Phase == 'D');
        var gone = new HashSet<int>();
        foreach (var (self, other, phase) in calls)
        {
            if (phase == 'D') { gone.Add(other); continue; }
            Assert.DoesNotContain(self, gone);
            Assert.DoesNotContain(other, gone);
        }
        Assert.True(calls.Count(c => c.Phase == 'S') > 100, "the survivors' stays were delivered");
    }

    private sealed class Tagged : Component, ITriggerHandler
    {
        public string Tag = "";
        public List<string> Heard = null!;
        public Action? OnEnter;

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add(Tag);
            OnEnter?.Invoke();
        }
    }

    private sealed class Plain : Component;

    // A trigger touching a solid node B that holds a plain component; handlers are added to B.
    private sealed class Touching : IDisposable
    {
        public readonly TestHost Test = new();
        public readonly PhysicsWorld World;
        public readonly List<string> Heard = [];
        public readonly Node B = new("B") { Position = new Vector3(0.5f, 0, 0) };
        public readonly Plain Plain;

        public Touching()
        {
            World = PhysicsWorld.Of(Test.Host);
            Make(new Node("A"), Shape.Sphere, trigger: true);
            Make(B, Shape.Sphere, trigger: false);
            Plain = B.AddComponent<Plain>();
        }

        public Tagged Add(string tag)
        {
            var h = B.AddComponent<Tagged>();
            h.Tag = tag;
            h.Heard = Heard;
            return h;
        }

        public void Dispose() => Test.Dispose();
    }

    public enum Alone { PlainBeforeItLeavesThenItAddsOne, FirstOfTwoLeaves, OnlyOneReplaced }

    // A node down to one handler, or up from none, is heard through that handler as the list now
    // stands: the right one, at its place after earlier components left.
    [Theory]
    [InlineData(Alone.PlainBeforeItLeavesThenItAddsOne, "h1 h2")]
    [InlineData(Alone.FirstOfTwoLeaves, "h2")]
    [InlineData(Alone.OnlyOneReplaced, "h3")]
    public void A_node_with_one_handler_hears_it_as_its_list_now_stands(Alone change, string expected)
    {
        using var f = new Touching();
        var (t, world, heard, plain) = (f.Test, f.World, f.Heard, f.Plain);
        Tagged Add(string tag) => f.Add(tag);
        var h1 = Add("h1");
        switch (change)
        {
            case Alone.PlainBeforeItLeavesThenItAddsOne:
                t.Host.Loop.DestroyNow(plain);
                h1.OnEnter = () => Add("h2");
                break;
            case Alone.FirstOfTwoLeaves:
                Add("h2");
                t.Host.Loop.DestroyNow(h1);
                break;
            default:
                t.Host.Loop.DestroyNow(h1);
                Add("h3");
                break;
        }
        world.Step();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    public enum Change { Nothing, DisableNext, EnableLast, AddOne, DestroyNextNow, AddAfterEarlierRemoval }

    // One node's handlers, with a plain component among them and the last one off, where the first
    // to hear changes the node's handlers while the call is going on.
    [Theory]
    [InlineData(Change.Nothing, "h1 h2 h3")]
    [InlineData(Change.DisableNext, "h1 h3")]
    [InlineData(Change.EnableLast, "h1 h2 h3 h4")]
    [InlineData(Change.AddOne, "h1 h2 h3 h5")]
    [InlineData(Change.DestroyNextNow, "h1 h3")]
    [InlineData(Change.AddAfterEarlierRemoval, "h1 h2 h3 h5")]
    public void A_nodes_handlers_hear_in_component_order_as_one_of_them_changes_them(Change change, string expected)
    {
        using var f = new Touching();
        var (t, world, heard, plain, b) = (f.Test, f.World, f.Heard, f.Plain, f.B);
        Tagged Add(string tag) => f.Add(tag);
        var h1 = Add("h1");
        var h2 = Add("h2");
        b.AddComponent<Plain>();
        Add("h3");
        var h4 = Add("h4");
        h4.Enabled = false;
        if (change == Change.AddAfterEarlierRemoval) t.Host.Loop.DestroyNow(plain);
        h1.OnEnter = change switch
        {
            Change.DisableNext => () => h2.Enabled = false,
            Change.EnableLast => () => h4.Enabled = true,
            Change.AddOne or Change.AddAfterEarlierRemoval => () => Add("h5"),
            Change.DestroyNextNow => () => t.Host.Loop.DestroyNow(h2),
            _ => null,
        };
        world.Step();
        Assert.Equal(expected, string.Join(' ', heard));
        // The list stays right for later steps: a fresh touch hears the same handlers as they now stand.
        heard.Clear();
        h1.OnEnter = null;
        b.Position = new Vector3(5, 0, 0);
        world.Step();
        b.Position = new Vector3(0.5f, 0, 0);
        world.Step();
        var now = b.Components.OfType<Tagged>().Where(h => h.IsActiveAndEnabled).Select(h => h.Tag);
        Assert.Equal(string.Join(' ', now), string.Join(' ', heard));
    }
}
