/*
 * Checks when destroyed nodes and components really go: a call to Destroy only marks its target,
 * and the frame run by the test host carries it out. The tests create a host first, build nodes in
 * its active scene, call Destroy, then step frames and look again. Lifecycle calls are read back
 * from the static journal that Recorder components write to.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class DestroyTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this empties the shared journal before each
    /// one.
    /// </summary>
    public DestroyTests() => Recorder.Journal.Clear();

    private sealed class DestroysInUpdate : Component
    {
        public EngineObject? Target;
        public bool TargetGoneDuringFrame;

        protected internal override void Update()
        {
            EngineObject.Destroy(Target);
            // Read straight after the call, inside the same Update, because once the frame is over
            // the target is gone either way.
            TargetGoneDuringFrame = EngineObject.Gone(Target);
        }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_the_object_is_gone()
    {
        using var t = new TestHost(fixedDeltaTime: 1f);
        var victim = new Node("victim");
        var recorder = victim.AddComponent<Recorder>();
        var killer = new Node("killer").AddComponent<DestroysInUpdate>();
        killer.Target = victim;
        t.Frames(1);

        Assert.False(killer.TargetGoneDuringFrame);
        Assert.True(victim.IsGone);
        Assert.True(recorder.IsGone);
        Assert.True(EngineObject.Gone(victim));
        Assert.True(EngineObject.Gone(null));
        Assert.DoesNotContain(victim, t.Host.Scenes.ActiveScene.Roots);
        Assert.Equal(["victim:OnDisable", "victim:OnDestroy"], Recorder.Journal.Where(e => !e.EndsWith("Update") && !e.EndsWith("Start") && !e.StartsWith("victim:Awake") && !e.StartsWith("victim:OnEnable")));
    }

    [Fact]
    public void Children_are_destroyed_with_their_parent_and_a_destroyed_component_leaves_its_node()
    {
        using var t = new TestHost();
        var parent = new Node("p");
        var child = new Node("c");
        child.SetParent(parent);
        child.AddComponent<Recorder>();
        var kept = new Node("k");
        var gone = kept.AddComponent<Recorder>();

        EngineObject.Destroy(parent);
        EngineObject.Destroy(gone);
        // The mark is set on the parent alone; the child goes with it only when the frame runs.
        Assert.False(child.IsGone);
        Assert.True(parent.IsDestroyPending);
        t.Frames(1);

        Assert.True(child.IsGone);
        Assert.Contains("c:OnDestroy", Recorder.Journal);
        Assert.False(kept.IsGone);
        Assert.Null(kept.GetComponent<Recorder>());
        Assert.Empty(kept.Components);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_time()
    {
        using var t = new TestHost();
        var node = new Node("n");
        t.Host.Time.TimeScale = 0.5f;
        EngineObject.Destroy(node, 1f);
        // At half speed each 0.1 s frame counts 0.05 s, so 19 frames reach 0.95 s and the
        // twentieth completes the 1 s delay.
        t.Frames(19, 0.1f);
        Assert.False(node.IsGone);
        t.Frames(1, 0.1f);
        Assert.True(node.IsGone);
    }

    [Fact]
    public void A_gone_node_refuses_new_components()
    {
        using var t = new TestHost();
        var node = new Node("n");
        EngineObject.Destroy(node);
        t.Frames(1);
        Assert.Throws<InvalidOperationException>(() => node.AddComponent<Recorder>());
    }
}
