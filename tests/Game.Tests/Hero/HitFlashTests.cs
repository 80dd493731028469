using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.Hero;

/// <summary>The hero's screen flash: each hit shows one for the template's time, and flashes that had their time are shown again rather than made anew.</summary>
public sealed class HitFlashTests : UiBed
{
    private readonly Node canvas;
    private readonly HitFlashes flashes;

    public HitFlashTests()
    {
        canvas = new Node("canvas", Ui);
        canvas.AddComponent<Canvas>();
        new Node("window", Ui).SetParent(canvas, false);
        flashes = GameContext.Of(Ui).Get<HitFlashes>();
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(0.05f);
            Ui.RunFrame(0.05f);
        }
    }

    private int Shown() => canvas.Children.Count(c => c.Name.StartsWith("BeHitted", StringComparison.Ordinal) && c.ActiveSelf && !EngineObject.Gone(c));

    [Fact]
    public void Each_hit_flashes_for_its_own_time_and_spent_flashes_come_back()
    {
        var first = flashes.Take(canvas);
        Assert.Same(canvas, first.Parent);
        Run(2);
        var second = flashes.Take(canvas);       // while the first is up: a second of its own
        Assert.NotSame(first, second);
        Assert.Equal(2, Shown());
        Run(4);                                   // 0.3 s for the first, 0.2 s for the second
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        Run(2);
        Assert.Equal(0, Shown());

        // Later hits reuse them, each living its full time again.
        Assert.Same(second, flashes.Take(canvas));
        Run(5);
        Assert.Equal(1, Shown());
        Run(1);
        Assert.Equal(0, Shown());
        Assert.Equal(2, flashes.Made);
        Assert.False(EngineObject.Gone(first));
    }

    [Fact]
    public void A_flash_that_went_with_its_canvas_is_not_shown_again()
    {
        var first = flashes.Take(canvas);
        Run(8);
        EngineObject.Destroy(canvas);
        Run(1);
        var other = new Node("canvas2", Ui);
        other.AddComponent<Canvas>();
        var next = flashes.Take(other);
        Assert.NotSame(first, next);
        Assert.Same(other, next.Parent);
        Assert.Equal(1, flashes.Made);
    }
}
