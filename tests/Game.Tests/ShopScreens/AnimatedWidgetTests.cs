/*
 * Steps two self-moving widgets without a display: the reel frame by frame through HeadlessRunner
 * until it disables itself, and the endless scroll by one direct call to Advance. Both use a host
 * with a manual clock, so movement depends only on the step lengths given here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.ShopScreens;

/// <summary>The reel and the endless scroll.</summary>
public sealed class AnimatedWidgetTests
{
    [Fact]
    public void The_reel_makes_its_cells_as_it_runs_and_stops_at_its_full_height()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var root = new Node("reel");
        root.AddComponent<RectTransform>();
        var reel = root.AddComponent<FightUi_Scroll>();
        HeadlessRunner.Run(host, 1, 1 / 60f);
        Assert.InRange(reel.m_CurCreateCount, 3, 4);
        // The cap of 5000 frames turns a reel that never stops into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 5000 && reel.Enabled; i++) HeadlessRunner.Run(host, 1, 1 / 60f);
        Assert.False(reel.Enabled);
        Assert.Equal(20, reel.m_CurCreateCount);
        Assert.Equal(-3800, root.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        Assert.True(reel.IncSpeed >= 0.05f);
    }

    [Fact]
    public void A_panel_of_the_endless_scroll_that_passes_its_height_jumps_back_two_heights()
    {
        _ = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var root = new Node("scroll");
        var scroll = root.AddComponent<UIInfiniteScroll>();
        var panel = new Node("p").AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(100, 500);
        panel.AnchoredPosition = new Vector2(0, 490);
        scroll.trans.Add(panel);
        scroll.speed = 100;
        // 490 + 100 * 0.2 = 510 passes the height of 500, so two heights are taken off: 510 - 1000
        // = -490.
        scroll.Advance(0.2f);
        Assert.Equal(new Vector2(0, -490), panel.AnchoredPosition);
    }
}
