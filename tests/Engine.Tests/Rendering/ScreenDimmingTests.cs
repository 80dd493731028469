/*
 * Checks the dimming layer a host keeps: Set gives it a colour, a soft edge and round holes, and
 * CoverAt tells how far a point is covered, from 0 in a hole to 1 well outside. The layer is
 * emptied by running a frame, so it must be set anew for each one.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ScreenDimmingTests
{
    [Fact]
    public void A_layer_is_clear_in_its_holes_fades_over_the_soft_edge_and_lasts_one_frame()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var layer = ScreenDimming.Of(host);
        Assert.Same(layer, ScreenDimming.Of(host));
        Assert.Equal(0f, layer.CoverAt(new Vector2(5, 5)));

        layer.Set(new Color(0f, 0f, 0f, 0.5f), 10f, [new Vector4(100, 100, 20, 0), new Vector4(300, 100, 5, 0)]);
        Assert.True(layer.Active);
        Assert.Equal(0f, layer.CoverAt(new Vector2(110, 100)));
        // 25 from the centre is 5 past the radius of 20, half way over the soft edge of 10. The
        // colour's own alpha does not enter into the cover.
        Assert.Equal(0.5f, layer.CoverAt(new Vector2(125, 100)), 3);
        Assert.Equal(1f, layer.CoverAt(new Vector2(200, 100)));
        Assert.Equal(0f, layer.CoverAt(new Vector2(303, 100)));

        host.RunFrame(1f / 60);
        Assert.False(layer.Active);
        Assert.Equal(0, layer.HoleCount);
    }

    [Fact]
    public void Holes_past_the_limit_are_left_out_and_without_a_soft_edge_the_rim_is_sharp()
    {
        var layer = ScreenDimming.Of(new EngineHost(new EngineOptions { Clock = new ManualClock() }));
        var many = Enumerable.Range(0, 12).Select(i => new Vector4(i * 50, 0, 10, 0)).ToArray();
        // The negative soft edge is taken as 0.
        layer.Set(Color.Black, -3f, many);
        Assert.Equal(ScreenDimming.MaxHoles, layer.HoleCount);
        Assert.Equal(0f, layer.SoftEdge);
        // The hole at 400 is the ninth and the last one kept; 9.9 and 10.1 lie on either side of
        // its radius of 10.
        Assert.Equal(0f, layer.CoverAt(new Vector2(400, 9.9f)));
        Assert.Equal(1f, layer.CoverAt(new Vector2(400, 10.1f)));
        // The tenth hole was never set: its place is dark.
        Assert.Equal(1f, layer.CoverAt(new Vector2(450, 0)));
    }
}
