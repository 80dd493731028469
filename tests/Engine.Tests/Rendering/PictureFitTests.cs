using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class PictureFitTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // the picture's own shape fills the window
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]   // a larger window of the same shape too
    [InlineData(1600, 720, 160, 0, 1280, 720)]   // wider: bars left and right
    [InlineData(1280, 1000, 0, 140, 1280, 720)]  // taller: bars above and below
    [InlineData(1281, 720, 0, 0, 1281, 720)]     // a pixel off is no reason for bars
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window never gives an empty box
    public void A_window_of_another_shape_shows_the_picture_centred_between_bars(int w, int h, int x, int y, int bw, int bh)
    {
        Assert.Equal((x, y, bw, bh), Display.Fit(w, h, 1280, 720));
    }

    [Fact]
    public void A_renderers_world_box_follows_its_shape_scale_and_turn()
    {
        using var t = new TestHost();
        var node = new Node("body") { Position = new Vector3(1, 2, 3), LocalScale = new Vector3(2, 0.5f, 1) };
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;   // 2 tall, 1 across
        AssertNear(new Vector3(0, 1.5f, 2.5f), r.WorldBounds.Min);
        AssertNear(new Vector3(2, 2.5f, 3.5f), r.WorldBounds.Max);
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        AssertNear(new Vector3(0.5f, 0.5f, 1f), r.WorldBounds.Extents);
    }

    private static void AssertNear(Vector3 want, Vector3 got) => Assert.True(Vector3.Distance(want, got) < 1e-4f, $"{got} is not {want}");
}
