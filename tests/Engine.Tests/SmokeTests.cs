/*
 * Runs one frame and checks the order of a component's first hooks; the frame lasts one fixed
 * step, so FixedUpdate appears once.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void A_frame_ticks_a_component_through_its_first_hooks()
    {
        using var t = new TestHost();
        Recorder.Journal.Clear();
        var node = new Node("a");
        node.AddComponent<Recorder>();
        t.Frames(1);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate"], Recorder.Journal);
    }
}
