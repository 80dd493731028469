using System.Numerics;
using Engine;
using Game.Tests.Hero;
using Vossa;
using Vossa.Battle.Replay;

namespace Game.Tests.Battle;

/// <summary>The scripted hero's kiting: out of the monsters' reach, the nearest in its guns', round inside the rim.</summary>
public sealed class FightBotTests : HeroBed
{
    private const float Guns = 12f;
    private const float Speed = 5f;
    private const float Edge = 15f - WalkableGround.Margin;

    private static FightBot.Threat Grunt(float x, float z) => new(new Vector3(x, 0, z), 8f);

    private static Vector3 Kite(WalkableGround island, Vector3 hero, params FightBot.Threat[] threats) =>
        FightBot.Kite(hero, threats, Guns, Speed, island, Vector3.Zero);

    [Fact]
    public void In_the_open_the_hero_backs_out_of_reach_closes_on_one_beyond_its_guns_and_stands_between()
    {
        var island = Island();
        var hero = Vector3.Zero;
        // A grunt 4 m off shoots from 8: away from it.
        Assert.True(Vector3.Dot(Kite(island, hero, Grunt(4, 0)), -Vector3.UnitX) > 0.9f);
        // One 16 m off is out of the guns' reach: toward it.
        Assert.True(Vector3.Dot(Kite(island, new Vector3(0, 0, -6), Grunt(0, 10)), Vector3.UnitZ) > 0.9f);
        // At 11 m it is in the guns' reach and the hero is out of its own: stand and shoot.
        Assert.Equal(Vector3.Zero, Kite(island, hero, Grunt(11f, 0)));
        // Two closing in from either side: out through the gap between them, not toward either.
        var gap = Kite(island, hero, Grunt(4, 0), Grunt(-4, 0));
        Assert.True(MathF.Abs(gap.Z) > 0.9f, $"walked {gap}");
        // A monster with no guns is kept off only a few steps.
        Assert.Equal(Vector3.Zero, Kite(island, hero, new FightBot.Threat(new Vector3(5, 0, 0), 0f)));
    }

    [Fact]
    public void A_tree_in_the_way_out_turns_the_hero_round_it()
    {
        var island = Island();
        // A grunt 4 m to the west: straight east is the way out, unless a wall of trees stands there.
        var open = Kite(island, Vector3.Zero, Grunt(-4, 0));
        Assert.True(open.X > 0.9f, $"walked {open}");
        var trees = NavGrid.FromCells(32, 32, 1f, new Vector2(-16, -16), (x, z) => !(x is >= 17 and <= 20 && z is >= 14 and <= 17));
        var round = FightBot.Kite(Vector3.Zero, [Grunt(-4, 0)], Guns, Speed, island, Vector3.Zero, trees);
        Assert.NotEqual(Vector3.Zero, round);
        Assert.True(round.X > -0.1f && MathF.Abs(round.Z) > 0.5f, $"walked {round} into the trees or back to the grunt");
    }

    [Fact]
    public void Pressed_against_the_rim_the_hero_runs_along_it_and_never_leaves_the_ground()
    {
        var island = Island();
        var hero = new Vector3(0, 0, -Edge);
        // The grunt comes from the middle, straight at the hero: out is water, so along the rim.
        var way = Kite(island, hero, Grunt(0, -Edge + 4));
        Assert.NotEqual(Vector3.Zero, way);
        Assert.True(way.Z >= -1e-3f, $"walked {way} out over the rim");
        Assert.True(MathF.Abs(way.X) > 0.5f, $"walked {way}, not along the rim");

        // Walked a while with the grunt following 4 m further in, every step is still on the ground.
        var last = Vector3.Zero;
        for (var i = 0; i < 120; i++)
        {
            var grunt = hero + Vector3.Normalize(-hero) * 4f;
            var step = FightBot.Kite(hero, [Grunt(grunt.X, grunt.Z)], Guns, Speed, island, last);
            last = step;
            hero = island.Clamp(hero, hero + step * (Speed / 60f));
            Assert.True(island.Contains(hero), $"off the ground at {hero}");
        }
    }

    [Theory]
    // Backed against the rim, two grunts 8.5 m in, at the edge of their reach: standing there the
    // hero is a still target for both; it walks along the rim and shoots as it goes.
    [InlineData(2.5f, 8.5f, 0.6f, true)]
    [InlineData(3.5f, 8.2f, 0.5f, true)]
    // Beyond their reach with the guns still on them: stand and shoot, as in the open.
    [InlineData(3.5f, 11f, 0.3f, false)]
    public void Inside_the_monsters_reach_the_hero_never_stands_still(float gap, float distance, float spread, bool walks)
    {
        var island = Island();
        var hero = new Vector3(Edge - gap, 0, 0);
        FightBot.Threat At(float angle) => Grunt(hero.X - distance * MathF.Cos(angle), distance * MathF.Sin(angle));
        var way = Kite(island, hero, At(spread), At(-spread));
        Assert.Equal(walks, FightBot.UnderFire(hero, [At(spread), At(-spread)]));
        if (!walks)
        {
            Assert.Equal(Vector3.Zero, way);
            return;
        }
        Assert.NotEqual(Vector3.Zero, way);
        // Not out over the rim, nor closer to both grunts.
        Assert.True(way.X < 0.5f && way.X > -0.9f, $"walked {way}");
    }

    [Theory]
    [InlineData(0f, -1f, true)]     // straight out: turned along the rim
    [InlineData(0.6f, -0.8f, true)] // out and to the right: along the rim to the right
    [InlineData(0f, 1f, false)]     // back in: as it was
    public void A_way_over_the_rim_turns_along_it_and_a_way_back_in_stays(float x, float z, bool turned)
    {
        var island = Island();
        var at = new Vector3(0, 0, -Edge);
        var way = new Vector3(x, 0, z);
        var kept = FightBot.KeepOnGround(at, way, island);
        Assert.Equal(1f, kept.Length(), 3);
        if (!turned)
        {
            Assert.Equal(way, kept);
            return;
        }
        Assert.Equal(0f, kept.Z, 3);
        Assert.True(x == 0f ? MathF.Abs(kept.X) > 0.99f : kept.X > 0.99f, $"kept {kept}");
        // Far from the rim the same way is left alone.
        Assert.Equal(way, FightBot.KeepOnGround(Vector3.Zero, way, island));
    }
}
