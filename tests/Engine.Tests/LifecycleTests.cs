/*
 * Fixes the order in which the engine calls component hooks, from Awake to OnApplicationQuit.
 * Recorder components append entries such as "a:Update" to one static journal, a TestHost plays
 * frames, and each test compares the journal with the expected sequence. The small components
 * below act from inside a hook, by adding, disabling or throwing, to show what a change made in
 * the middle of a walk does to the rest of the frame. Because the expected lists are exact, a
 * change to the hook order will show up here first.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this empties the shared journal
    /// before every one of them.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    private sealed class Late : Recorder
    {
        /// <summary>
        /// Two recorders on one node would write the same prefix, so this one gets its own label to
        /// be told apart from its neighbour.
        /// </summary>
        public Late() => Label = "late";
    }

    private sealed class Fresh : Recorder
    {
        public Fresh() => Label = "fresh";
    }

    private sealed class AddsDuringAwake : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            // Runs while the outer Awake is still on the stack, so the new component's Awake and
            // OnEnable complete before the outer one gets its OnEnable.
            Node.AddComponent<Late>();
        }
    }

    private sealed class AddsDuringUpdate : Recorder
    {
        public bool Added;

        protected internal override void Update()
        {
            base.Update();
            // Without this guard each frame would add another component and the journal of the
            // second frame would not be stable.
            if (Added) return;
            Added = true;
            Node.AddComponent<Fresh>();
        }
    }

    private sealed class DisablesOther : Component
    {
        public Component? Other;

        protected internal override void Update()
        {
            if (Other != null) Other.Enabled = false;
        }
    }

    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Adding_to_an_active_node_runs_Awake_and_OnEnable_at_once_and_Start_before_the_first_Update()
    {
        using var t = new TestHost();
        var node = new Node("a");
        node.AddComponent<Recorder>();
        Assert.Equal(["a:Awake", "a:OnEnable"], Recorder.Journal);

        // Start appears once, ahead of the first frame's hooks, while the other three repeat in
        // each frame.
        t.Frames(2);
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:FixedUpdate", "a:Update", "a:LateUpdate"],
            Recorder.Journal);
    }

    /// <summary>
    /// The attribute tells the host to leave Update and LateUpdate to the component's owner.
    /// Nothing here plays that owner, so neither hook may appear in the journal.
    /// </summary>
    [WalkedByOwner]
    private class Walked : Recorder;

    /// <summary>
    /// Carries no attribute of its own and must still be treated like its base type.
    /// </summary>
    private sealed class WalkedKind : Walked;

    [Fact]
    public void A_type_walked_by_its_owner_gets_every_hook_but_Update_and_LateUpdate_from_the_host_and_so_do_the_types_made_from_it()
    {
        using var t = new TestHost();
        new Node("w").AddComponent<Walked>();
        new Node("k").AddComponent<WalkedKind>();
        t.Frames(1);
        Assert.Equal(["w:Awake", "w:OnEnable", "k:Awake", "k:OnEnable", "w:Start", "k:Start", "w:FixedUpdate", "k:FixedUpdate"], Recorder.Journal);
    }

    [Fact]
    public void A_component_added_during_Awake_is_awake_at_once_and_starts_properly()
    {
        using var t = new TestHost();
        var node = new Node("a");
        node.AddComponent<AddsDuringAwake>();
        Assert.Equal(["a:Awake", "late:Awake", "late:OnEnable", "a:OnEnable"], Recorder.Journal);

        Recorder.Journal.Clear();
        // The inner component was enabled first, inside the outer one's Awake, so it comes first
        // in every walk although it was added later.
        t.Frames(1);
        // Components tick in the order they were enabled.
        Assert.Equal(["late:Start", "a:Start", "late:FixedUpdate", "a:FixedUpdate", "late:Update", "a:Update", "late:LateUpdate", "a:LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void A_component_added_during_Update_starts_and_updates_from_the_next_frame()
    {
        // A fixed step of one second is longer than the few frames played here add up to, which
        // keeps FixedUpdate out of the journal.
        using var t = new TestHost(fixedDeltaTime: 1f);
        new Node("a").AddComponent<AddsDuringUpdate>();
        t.Frames(1);
        Assert.DoesNotContain("fresh:Update", Recorder.Journal);
        Assert.DoesNotContain("fresh:Start", Recorder.Journal);

        Recorder.Journal.Clear();
        t.Frames(1);
        // The new component's Start runs before any Update of the frame, even that of the older
        // component.
        Assert.Equal(["fresh:Start", "a:Update", "fresh:Update", "a:LateUpdate", "fresh:LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void Components_on_an_inactive_node_wake_when_the_node_first_becomes_active_in_the_hierarchy()
    {
        using var t = new TestHost(fixedDeltaTime: 1f);
        var parent = new Node("parent");
        // The parent is switched off before the child joins it. The child itself stays active, so
        // this tests activity in the hierarchy and not the node's own flag.
        parent.SetActive(false);
        var child = new Node("child");
        child.SetParent(parent);
        child.AddComponent<Recorder>();
        t.Frames(3);
        Assert.Empty(Recorder.Journal);

        parent.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], Recorder.Journal);
        t.Frames(1);
        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start", "child:Update", "child:LateUpdate"], Recorder.Journal);

        Recorder.Journal.Clear();
        // Switching off and on between frames calls OnDisable and OnEnable right away; they are
        // not merged into nothing although the node ends up as it began.
        parent.SetActive(false);
        parent.SetActive(true);
        t.Frames(1);
        // Awake and Start happen once in a component's life.
        Assert.Equal(["child:OnDisable", "child:OnEnable", "child:Update", "child:LateUpdate"], Recorder.Journal);
    }

    [Fact]
    public void A_disabled_component_is_awake_but_gets_no_OnEnable_Start_or_Update_until_enabled()
    {
        using var t = new TestHost(fixedDeltaTime: 1f);
        var node = new Node("n");
        // The node is off while the component is added, which leaves time to clear Enabled before
        // any hook can run. On an active node OnEnable would already have been called inside
        // AddComponent.
        node.SetActive(false);
        var c = node.AddComponent<Recorder>();
        c.Enabled = false;
        node.SetActive(true);
        t.Frames(1);
        Assert.Equal(["n:Awake"], Recorder.Journal);
        Assert.False(c.IsActiveAndEnabled);

        // Start was held back until now, so it follows the first OnEnable and not the Awake that
        // ran earlier.
        c.Enabled = true;
        t.Frames(1);
        Assert.Equal(["n:Awake", "n:OnEnable", "n:Start", "n:Update", "n:LateUpdate"], Recorder.Journal);
        c.Enabled = false;
        Assert.Equal("n:OnDisable", Recorder.Journal[^1]);
    }

    [Fact]
    public void Disabling_a_component_later_in_the_same_walk_skips_its_Update()
    {
        using var t = new TestHost(fixedDeltaTime: 1f);
        var node = new Node("n");
        // The order of adding matters: the disabling component ticks first, so its victim is
        // switched off in the same walk before its own turn comes.
        var first = node.AddComponent<DisablesOther>();
        var victim = node.AddComponent<Recorder>();
        first.Other = victim;
        t.Frames(1);
        Assert.DoesNotContain("n:Update", Recorder.Journal);
        Assert.Contains("n:OnDisable", Recorder.Journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestHost(fixedDeltaTime: 1f);
        var node = new Node("n");
        // The failing component comes before the recorder, so the recorder's Update proves that
        // the walk went on past the exception.
        node.AddComponent<Throws>();
        node.AddComponent<Recorder>();
        t.Frames(1);
        Assert.Contains("n:Update", Recorder.Journal);
        Assert.Contains(t.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Pause_and_quit_reach_active_components_once()
    {
        using var t = new TestHost();
        var seen = new List<string>();
        var node = new Node("n");
        node.AddComponent<AppHooks>().Seen = seen;
        var off = new Node("off");
        off.AddComponent<AppHooks>().Seen = seen;
        // This node's component is awake and was active once; being switched off is what keeps it
        // from hearing about pause and quit.
        off.SetActive(false);

        t.Host.SetApplicationPaused(true);
        // Repeating the current state is no change and sends nothing, and the second Quit below is
        // dropped in the same way.
        t.Host.SetApplicationPaused(true);
        t.Host.SetApplicationPaused(false);
        t.Host.Quit();
        t.Host.Quit();
        Assert.Equal(["pause:True", "pause:False", "quit"], seen);
        Assert.True(t.Host.QuitRequested);
        // A host that has been asked to quit makes the runner return 0, although five frames were
        // requested.
        Assert.Equal(0, HeadlessRunner.Run(t.Host, 5, 0.02f));
    }

    private sealed class AppHooks : Component
    {
        public List<string> Seen = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add("pause:" + paused);
        protected internal override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_games_passes_run_at_the_head_of_each_walk_and_what_they_switch_on_waits_for_the_next_walk(bool profiled)
    {
        using var t = new TestHost();
        // The same journal is expected with and without a profile attached, so measuring a frame
        // must not alter its order.
        if (profiled) t.Host.Profile = new FrameProfile();
        new Node("a").AddComponent<Recorder>();
        var b = new Node("b").AddComponent<Recorder>();
        // One plain frame gets Awake, OnEnable and Start out of the way, so the later lists hold
        // only the recurring hooks and b's switch.
        t.Host.RunFrame(0.02f);
        b.Enabled = false;
        var frame = 0;
        t.Host.FixedStepStarting += () => Recorder.Journal.Add("game:Fixed");
        t.Host.UpdateStarting += () =>
        {
            Recorder.Journal.Add("game:Update");
            // The first pass enables b and the second one throws, so one handler serves both
            // frames below.
            if (++frame == 1) b.Enabled = true;
            else throw new InvalidOperationException("a faulty pass");
        };
        t.Host.LateUpdateStarting += () => Recorder.Journal.Add("game:Late");
        Recorder.Journal.Clear();

        t.Host.RunFrame(0.02f);
        // b's OnEnable runs at once inside the pass, but the Update walk has already settled who
        // takes part, so b joins from LateUpdate on.
        Assert.Equal(["game:Fixed", "a:FixedUpdate", "game:Update", "b:OnEnable", "a:Update", "game:Late", "a:LateUpdate", "b:LateUpdate"], Recorder.Journal);

        // A pass that throws is logged; the components still have their frame.
        Recorder.Journal.Clear();
        t.Host.RunFrame(0.02f);
        // b now takes part in the whole frame, starting with FixedUpdate, and both Updates follow
        // the pass that threw.
        Assert.Equal(["game:Fixed", "a:FixedUpdate", "b:FixedUpdate", "game:Update", "a:Update", "b:Update", "game:Late", "a:LateUpdate", "b:LateUpdate"], Recorder.Journal);
        Assert.Contains(t.Messages, m => m.Type == LogType.Exception && m.Text.Contains("a faulty pass"));
    }
}
