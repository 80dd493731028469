using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests;

public class AllocationTests
{
    private sealed class Ticker : Component
    {
        public int Count;
        protected internal override void Update() => Count++;
        protected internal override void LateUpdate() => Count++;
        protected internal override void FixedUpdate() => Count++;
    }

    /// <summary>Switches another component off and on every frame, so the update lists churn.</summary>
    private sealed class Toggler : Component
    {
        public Component? Other;
        protected internal override void Update() => Other!.Enabled = !Other.Enabled;
    }

    private sealed class Looper : Component
    {
        private static readonly WaitForSeconds Tick = new(0.05f);

        protected internal override void Start() => StartTask(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Tick;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var t = new TestHost();
        for (var i = 0; i < 200; i++)
        {
            var node = new Node("n" + i);
            var ticker = node.AddComponent<Ticker>();
            node.AddComponent<Toggler>().Other = ticker;
            if (i % 10 == 0) node.AddComponent<Looper>();
            var child = new Node("c" + i);
            child.SetParent(node);
            child.AddComponent<Ticker>();
        }
        t.Frames(300);

        Assert.Equal(0, Allocations.Of(() => t.Frames(200)));
    }
}
