/*
 * Tests how behaviour trees run, pause, stop and load from JSON. Step is a scripted leaf task that
 * finishes after a set number of updates and writes its hooks to a journal, so a test can compare
 * the exact order of calls. Trees are built in code through S, With and Tree, or read from a file
 * by setting TreePath on the component. Frames then advance them, and the tests read
 * ExecutionStatus and the journal. A test that wants a journal calls NewJournal before its tree
 * starts, since steps write to whichever list is current.
 */
using Engine.BehaviourTrees;
using Engine.Tests.Support;

namespace Engine.Tests.BehaviourTrees;

/// <summary>Succeeds (or fails) after a number of updates, writing every hook into a journal.</summary>
public sealed class Step : ActionTask
{
    /// <summary>
    /// Steps loaded from a file cannot be handed a list, so they find it here. The value belongs to
    /// the running test's execution context, and while it is null Note writes nothing.
    /// </summary>
    public static readonly AsyncLocal<List<string>?> Journal = new();

    private int updates;

    public int Updates { get; set; } = 1;

    public bool Fail { get; set; }

    /// <summary>
    /// Step does not read it; it gives the tree files a shared variable to bind by name or to fill
    /// with a plain number.
    /// </summary>
    public SharedFloat Reach { get; set; } = new();

    private void Note(string what) => Journal.Value?.Add($"{Name}:{what}");

    public override void OnAwake() => Note("Awake");

    public override void OnStart()
    {
        // Reset on each start, so a restarted step needs its full number of updates again. A
        // resumed step gets no OnStart and keeps its count.
        updates = 0;
        Note("Start");
    }

    public override BehaviourStatus OnUpdate()
    {
        Note("Update");
        // The count goes up before the comparison: with Updates = 2 the first call sees 1 < 2 and
        // stays Running, the second sees 2 < 2 and ends. A value of 1 or less ends on the first
        // call.
        return ++updates < Updates ? BehaviourStatus.Running : Fail ? BehaviourStatus.Failure : BehaviourStatus.Success;
    }

    public override void OnPause(bool paused) => Note(paused ? "Pause" : "Resume");

    public override void OnEnd() => Note("End");
}

public sealed class BehaviourTreeTests
{
    /// <summary>
    /// The registry is shared, so the name is registered in the static constructor, which runs
    /// once, before the tests that read "TestStep" from JSON.
    /// </summary>
    static BehaviourTreeTests() => BehaviourTaskRegistry.Shared.Register<Step>("TestStep");

    private static List<string> NewJournal() => (Step.Journal.Value = []);

    private static Step S(string name, int updates = 1, bool fail = false) => new() { Name = name, Updates = updates, Fail = fail };

    /// <summary>
    /// Children are run in the order given here. Returning the composite as its own type lets calls
    /// be nested inside one expression.
    /// </summary>
    private static T With<T>(T composite, params BehaviourTask[] children) where T : CompositeTask
    {
        composite.Children.AddRange(children);
        return composite;
    }

    private static BehaviourTree Tree(BehaviourTask root)
    {
        var tree = new Node("monster").AddComponent<BehaviourTree>();
        // The root goes in before EnableBehavior, which needs a task to start.
        tree.SetRoot(root);
        tree.EnableBehavior();
        return tree;
    }

    [Fact]
    public void A_sequence_waits_then_runs_its_action_to_success_over_frames()
    {
        using var t = new TestHost();
        var journal = NewJournal();
        var wait = new WaitTask { WaitTime = new SharedFloat { Value = 0.1f } };
        var tree = Tree(With(new SequenceTask(), wait, S("hit", updates: 2)));
        var statuses = new List<BehaviourStatus>();
        for (int i = 0; i < 5; i++)
        {
            t.Host.RunFrame(0.05f);
            statuses.Add(tree.ExecutionStatus);
        }
        // The wait counts the frame it starts in: 0.05 s after the first, 0.1 s after the second,
        // where it ends and "hit" makes its first update in the same frame. The third frame brings
        // the second update and Success. The last two frames change nothing, and the journal shows
        // that "hit" did not run again.
        Assert.Equal([BehaviourStatus.Running, BehaviourStatus.Running, BehaviourStatus.Success, BehaviourStatus.Success, BehaviourStatus.Success], statuses);
        Assert.Equal(["hit:Awake", "hit:Start", "hit:Update", "hit:Update", "hit:End"], journal);
        Assert.Equal(BehaviourStatus.Success, wait.Status);

        // Also works when set on a tree that is already complete: the next frame begins a new run.
        tree.RestartWhenComplete = true;
        t.Host.RunFrame(0.05f);
        Assert.Equal(BehaviourStatus.Running, tree.ExecutionStatus);
    }

    public static TheoryData<string, BehaviourStatus, string[]> Composites => new()
    {
        // Selector: the first success wins; failures before it are passed over.
        { "selector", BehaviourStatus.Success, ["a:Start", "a:Update", "a:End", "b:Start", "b:Update", "b:End"] },
        // Inverter turns the child's success into failure.
        { "inverter", BehaviourStatus.Failure, ["a:Start", "a:Update", "a:End"] },
        // Parallel: a failing child fails it and ends the sibling still running.
        { "parallel", BehaviourStatus.Failure, ["a:Start", "a:Update", "b:Start", "b:Update", "b:End", "a:End"] },
        // Sequence: the first failure ends it; later children never start.
        { "sequence", BehaviourStatus.Failure, ["a:Start", "a:Update", "a:End"] },
    };

    [Theory]
    [MemberData(nameof(Composites))]
    public void Composites_answer_by_their_rules(string kind, BehaviourStatus expected, string[] hooks)
    {
        using var t = new TestHost();
        var journal = NewJournal();
        // One frame must settle every case. The selector's "c" has no hooks in the expected list,
        // which proves that it never starts, and "a" in the parallel could run for five updates,
        // so its End comes only from the failure of "b".
        BehaviourTask root = kind switch
        {
            "selector" => With(new SelectorTask(), S("a", fail: true), S("b"), S("c")),
            "inverter" => With(new InverterTask(), S("a")),
            "parallel" => With(new ParallelTask(), S("a", updates: 5), S("b", fail: true)),
            _ => With(new SequenceTask(), S("a", fail: true), S("b")),
        };
        var tree = Tree(root);
        t.Host.RunFrame(0.05f);
        Assert.Equal(expected, tree.ExecutionStatus);
        // Waking is left out, so the expected lists hold just what the composite's rule decides.
        Assert.Equal(hooks, journal.Where(l => !l.EndsWith(":Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pausing_keeps_the_running_task_where_it_was_and_stopping_ends_it()
    {
        using var t = new TestHost();
        var journal = NewJournal();
        var wait = new WaitTask { WaitTime = new SharedFloat { Value = 0.2f } };
        var tree = Tree(With(new SequenceTask(), S("walk", updates: 3), wait));
        t.Host.RunFrame(0.05f);
        tree.DisableBehavior(pause: true);
        Assert.True(tree.IsPaused);
        // Ten frames pass without an update, and the status stays Running, so a paused tree can be
        // told from a stopped one only by IsPaused.
        for (int i = 0; i < 10; i++) t.Host.RunFrame(0.05f);
        Assert.Equal(BehaviourStatus.Running, tree.ExecutionStatus);
        tree.EnableBehavior();
        t.Host.RunFrame(0.05f);
        t.Host.RunFrame(0.05f);
        // No second Start follows Resume: the one update made before the pause still counts, and
        // two more complete the three.
        Assert.Equal(["walk:Awake", "walk:Start", "walk:Update", "walk:Pause", "walk:Resume", "walk:Update", "walk:Update", "walk:End"], journal);

        // The wait began in the frame the walk ended (0.05 s) and counts 0.1 s more; switched off
        // with PauseWhenDisabled for a second, it keeps the 0.15 s it had.
        t.Host.RunFrame(0.1f);
        tree.PauseWhenDisabled = true;
        tree.Enabled = false;
        t.Host.RunFrame(1f);
        tree.Enabled = true;
        // 0.15 + 0.02 = 0.17 s is still short of 0.2 s; the next 0.05 s makes 0.22 s and ends the
        // wait. Had the second spent disabled been counted, the tree would be done already.
        t.Host.RunFrame(0.02f);
        Assert.Equal(BehaviourStatus.Running, tree.ExecutionStatus);
        t.Host.RunFrame(0.05f);
        Assert.Equal(BehaviourStatus.Success, tree.ExecutionStatus);

        // Stopping ends a running task; starting again begins afresh without a second wake.
        journal.Clear();
        tree.RestartWhenComplete = true;
        t.Host.RunFrame(0.05f);
        // Without pause the running step gets its End and the tree becomes Inactive, so
        // EnableBehavior starts "walk" from the beginning.
        tree.DisableBehavior();
        Assert.Equal(BehaviourStatus.Inactive, tree.ExecutionStatus);
        tree.EnableBehavior();
        t.Host.RunFrame(0.05f);
        Assert.Equal(["walk:Start", "walk:Update", "walk:End", "walk:Start", "walk:Update"], journal);
    }

    [Fact]
    public void A_tree_file_binds_shared_variables_by_name()
    {
        using var t = new TestHost();
        // A member is bound to a tree variable with a "var" object, as in "near", or given a value
        // of its own, as in "far".
        t.Write("Resources/AI/chase.json", """
        { "variables": [ { "name": "Target", "type": "Node" }, { "name": "Distance", "type": "Float", "value": 2.5 } ],
          "root": { "type": "Sequence", "children": [
            { "type": "TestStep", "name": "near", "Reach": { "var": "Distance" } },
            { "type": "TestStep", "name": "far", "Reach": 9, "Updates": 2 },
            { "type": "Wait", "WaitTime": 0.5 } ] } }
        """);
        var node = new Node("monster");
        // The node is inactive while the component is added, so TreePath is set before the tree
        // wakes, and activating the node loads the file.
        node.SetActive(false);
        var tree = node.AddComponent<BehaviourTree>();
        tree.TreePath = "AI/chase";
        node.SetActive(true);
        // OfType leaves out the Wait, so index 0 is "near" and index 1 is "far".
        var steps = ((CompositeTask)tree.Root!).Children.OfType<Step>().ToList();
        Assert.Equal(2.5f, steps[0].Reach.Value);
        Assert.Equal(9f, steps[1].Reach.Value);
        // The new value shows in the task without reloading, because its Reach is bound to the
        // variable and not filled once with 2.5.
        tree.SetVariableValue("Distance", 4f);
        Assert.Equal(4f, steps[0].Reach.Value);
        tree.SetVariableValue("Target", node);
        Assert.Same(node, tree.GetVariable<SharedNode>("Target")!.Value);
        // A value of the wrong type and a name the tree never declared fail with different
        // exceptions; neither creates a variable.
        Assert.Throws<ArgumentException>(() => tree.SetVariableValue("Distance", "far"));
        Assert.Throws<KeyNotFoundException>(() => tree.SetVariableValue("Speed", 1f));

        // A second tree of the same file gets tasks and variables of its own.
        var other = new Node("other");
        other.SetActive(false);
        var second = other.AddComponent<BehaviourTree>();
        second.TreePath = "AI/chase";
        other.SetActive(true);
        // Still 2.5, although the first tree's Distance was set to 4.
        Assert.Equal(2.5f, second.GetVariable<SharedFloat>("Distance")!.Value);
        Assert.Equal(BehaviourStatus.Running, second.ExecutionStatus);

        // Named on a tree that is already awake, the file loads and starts at once.
        var late = new Node("late").AddComponent<BehaviourTree>();
        late.TreePath = "AI/chase";
        Assert.Equal(BehaviourStatus.Running, late.ExecutionStatus);
        Assert.Equal(3, ((CompositeTask)late.Root!).Children.Count);
    }

    /// <summary>
    /// Each pair is a faulty file and a part of the message it must cause. Where the fault lies in
    /// a task, the message may give its place, such as root.children[0], or its kind and member.
    /// </summary>
    public static TheoryData<string, string> BadTrees => new()
    {
        { """{ "root": { "type": "Sequence", "children": [ { "type": "Chase" } ] } }""", "root.children[0]: unknown task kind \"Chase\"" },
        { """{ "root": { "type": "TestStep", "Speed": 1 } }""", "root (\"TestStep\"): the task has no settable member \"Speed\"" },
        { """{ "root": { "type": "TestStep", "Reach": { "var": "Gone" } } }""", "no tree variable \"Gone\"" },
        { """{ "variables": [ { "name": "On", "type": "Bool" } ], "root": { "type": "TestStep", "Reach": { "var": "On" } } }""", "variable \"On\" is a Bool" },
        { """{ "root": { "type": "Inverter", "children": [ { "type": "Wait" }, { "type": "Wait" } ] } }""", "exactly one child" },
        { """{ "root": { "type": "TestStep", "Updates": "many" } }""", "root (\"TestStep\").Updates" },
        { """{ "variables": [ { "name": "V", "type": "Vector" } ], "root": { "type": "Wait" } }""", "unknown type \"Vector\"" },
        { """{ "tree": {} }""", "\"root\"" },
    };

    [Theory]
    [MemberData(nameof(BadTrees))]
    public void A_faulty_tree_file_is_one_error_naming_the_file_and_the_task(string text, string expected)
    {
        using var t = new TestHost();
        t.Write("Resources/AI/bad.json", text);
        var node = new Node("monster");
        node.SetActive(false);
        var tree = node.AddComponent<BehaviourTree>();
        tree.TreePath = "AI/bad";
        node.SetActive(true);
        // Running a frame shows that a tree left without a root neither throws nor reports a
        // second time.
        t.Host.RunFrame(0.05f);
        Assert.Null(tree.Root);
        var error = Assert.Single(t.Errors);
        Assert.Contains("AI/bad.json: ", error);
        Assert.Contains(expected, error);
    }
}
