/*
 * Checks the areas a plantinfo describes, each built from a small JSON node: whether a point lies
 * inside its rectangle or circle, and where its random positions fall. The node's x, y and z give
 * the centre, while wid and hei are read differently by each shape. Tests that draw positions
 * first install a seeded RandomService in FightRandom.Current, so their draws repeat from run to
 * run.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Actors;

namespace Game.Tests.Battle;

public sealed class AreaTests : FrameworkTest
{
    private static plantinfo Node(string json) => new(JsonValue.Parse(json));

    [Theory]
    [InlineData(1.9f, 0.9f, true)]
    [InlineData(2f, 1f, true)] // the corner counts
    [InlineData(-2f, -1f, true)]
    [InlineData(0f, 1.5f, false)]
    [InlineData(2.01f, 0f, false)]
    public void A_rectangle_holds_its_edges_and_nothing_past_them(float x, float z, bool inside)
    {
        // Sizes are full widths around the centre: wid 4 spans x from -2 to 2, hei 2 spans z from
        // -1 to 1. The point's height of 50 plays no part.
        var rect = Node("{\"x\":0,\"y\":0,\"z\":0,\"wid\":4,\"hei\":2,\"rangetype\":1}").rect;
        Assert.Equal(inside, rect.IsPointInMatrix(new Vector3(x, 50f, z)));
    }

    [Fact]
    public void A_circle_ignores_height_and_holds_its_rim()
    {
        // Here wid is the radius, not the width, and hei has no effect: from centre x 1 the rim is
        // at x 4.
        var circle = Node("{\"x\":1,\"y\":0,\"z\":1,\"wid\":3,\"hei\":9,\"rangetype\":0}").circle;
        Assert.True(circle.InCircle(new Vector3(4f, -20f, 1f)));
        Assert.False(circle.InCircle(new Vector3(4.01f, 0f, 1f)));
        Assert.Equal(3f, circle.Radius);
    }

    [Fact]
    public void Random_points_stay_in_the_rectangle_at_the_nodes_height()
    {
        FightRandom.Current.Use(new RandomService(5));
        var node = Node("{\"x\":10,\"y\":2.5,\"z\":-4,\"wid\":6,\"hei\":2,\"rangetype\":1}");
        float minX = float.MaxValue, maxX = float.MinValue;
        for (var i = 0; i < 2000; i++)
        {
            var p = node.getRandomPos();
            // Half of each size lies either side of the centre: 10 ± 3 and -4 ± 1.
            Assert.InRange(p.X, 7f, 13f);
            Assert.InRange(p.Z, -5f, -3f);
            Assert.Equal(2.5f, p.Y);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
        }
        // Spread over the whole width, not a corner of it.
        Assert.True(minX < 7.5f && maxX > 12.5f);
    }

    [Theory]
    [InlineData(3f, 5f)]
    [InlineData(5f, 5f)] // on the circle
    [InlineData(5f, 3f)] // hei below wid still gives the ring between them
    public void Ring_points_lie_between_the_radii_on_whole_degree_rays(float wid, float hei)
    {
        FightRandom.Current.Use(new RandomService(9));
        // Whole-number radii print without a decimal separator, so the JSON stays valid under any
        // culture.
        var node = Node("{\"x\":0,\"y\":1,\"z\":0,\"wid\":" + wid + ",\"hei\":" + hei + ",\"rangetype\":0}");
        for (var i = 0; i < 1000; i++)
        {
            var p = node.getRandomPos();
            var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            // The smaller value is the inner radius whichever key holds it; equal values leave
            // only the circle itself. The slack absorbs float rounding.
            Assert.InRange(r, MathF.Min(wid, hei) - 1e-3f, MathF.Max(wid, hei) + 1e-3f);
            var degrees = MathF.Atan2(p.X, p.Z) * 180f / MathF.PI;
            Assert.True(MathF.Abs(degrees - MathF.Round(degrees)) < 0.01f, "angle " + degrees + " is not a whole degree");
            Assert.Equal(1f, p.Y);
        }
    }

    /// <summary>
    /// Quoted and bare integers read alike. Text that is no integer gives 0 instead of throwing, as
    /// does 99999999999, which exceeds the int range.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("2.5", 0)]
    [InlineData("\"abc\"", 0)]
    [InlineData("true", 0)]
    [InlineData("[1]", 0)]
    [InlineData("99999999999", 0)]
    public void Integer_keys_read_through_their_text(string value, int expected) =>
        Assert.Equal(expected, plantinfo.ReadInt(JsonValue.Parse(value)));

    [Fact]
    public void Refrect_alone_has_a_default_and_shapes_are_built_once()
    {
        var node = Node("{\"x\":0,\"y\":0,\"z\":0,\"wid\":2,\"hei\":2,\"rangetype\":0}");
        Assert.Equal(-1, node.refrect);
        var first = node.circle;
        // The circle is kept from its first read, so a later change to wid reaches the node's data
        // but does not build a new shape.
        node.wid = 10f;
        Assert.Same(first, node.circle);
        Assert.Equal(10f, node.getData()["wid"].GetFloat());
    }
}
