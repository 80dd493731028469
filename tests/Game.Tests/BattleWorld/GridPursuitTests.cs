using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.BattleWorld;

/// <summary>Monsters chasing the hero over the ground by the grid map: the ground's x/z read as the grid's x/y.</summary>
public class GridPursuitTests : FrameworkTest
{
    /// <summary>A template of axis-aligned boxes in the grid's plane, (centre x, centre y, width, height).</summary>
    private Node Template(params (float X, float Y, float W, float H)[] boxes)
    {
        var root = new Node("map", Host);
        foreach (var (x, y, w, h) in boxes)
        {
            var n = new Node("wall", Host);
            n.SetParent(root, false);
            n.Position = new Vector3(x, y, 0);
            n.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        }
        return root;
    }

    [Theory]
    // Ground (x, z): the far side of the ground (+z) is the top row, +x the right.
    [InlineData(-4.7f, 4.3f, 0, 0)]
    [InlineData(4.7f, -4.7f, 9, 9)]
    [InlineData(0.5f, 2.5f, 2, 5)]
    [InlineData(-2.5f, -0.5f, 5, 2)]
    public void A_ground_point_lies_in_the_cell_of_its_x_and_z_and_the_cell_comes_back_at_the_walkers_height(float x, float z, int row, int column)
    {
        var map = new Map(10, 10, null, null);
        var grid = GridPursuit.ToGrid(new Vector3(x, 7f, z));
        Assert.Equal((row, column), (map.RowOf(grid.Y), map.ColumnOf(grid.X)));
        var back = GridPursuit.ToGround(map.GetMapCell(row, column), 7f);
        Assert.Equal(7f, back.Y);
        Assert.True(MathF.Abs(back.X - x) <= 0.5f && MathF.Abs(back.Z - z) <= 0.5f, $"cell ({row}, {column}) stands at {back}");
    }

    [Fact]
    public void A_box_drawn_at_the_templates_y_blocks_the_ground_at_that_z_not_its_mirror()
    {
        var map = new Map(10, 10, null, Template((2.5f, -3.5f, 1f, 1f)));
        bool Blocked(float x, float z)
        {
            var g = GridPursuit.ToGrid(new Vector3(x, 0f, z));
            return !map.GetMapCell(map.RowOf(g.Y), map.ColumnOf(g.X)).CanEnter;
        }
        Assert.True(Blocked(2.5f, -3.5f));
        Assert.False(Blocked(2.5f, 3.5f));
        Assert.False(Blocked(-2.5f, -3.5f));
    }

    [Fact]
    public void A_walker_goes_round_a_wall_cell_by_cell_never_into_a_blocked_one_and_reaches_the_hero()
    {
        // A wall across the middle from x -3 to 3 (the cells of z 0.5, columns 2 to 7); the hero below, the monster above.
        var map = new Map(10, 10, null, Template((0f, 0.5f, 6f, 1f)));
        var pursuit = new GridPursuit(map);
        var hero = new Vector3(0.5f, 0f, -3.5f);
        var at = new Vector3(0.5f, 0f, 3.5f);
        var start = Vector3.Distance(at, hero);
        var wentRound = false;
        for (var i = 0; i < 20 && pursuit.NextCell(at, hero, out var step); i++)
        {
            Assert.True(Vector3.Distance(at, step) < 1.5f, $"{at} -> {step} skips a cell");
            var g = GridPursuit.ToGrid(step);
            Assert.True(map.GetMapCell(map.RowOf(g.Y), map.ColumnOf(g.X)).CanEnter, $"{step} is in a blocked cell");
            wentRound |= MathF.Abs(step.X) > 3f;
            at = step;
        }
        Assert.True(wentRound, "the walker never left the wall's columns");
        Assert.True(Vector3.Distance(at, hero) < 1.5f && Vector3.Distance(at, hero) < start, $"ended at {at}, the hero at {hero}");
    }

    [Fact]
    public void A_walker_searches_again_at_its_cell_or_after_the_replan_time_and_heads_straight_for_a_hero_next_to_it()
    {
        var pursuit = new GridPursuit(new Map(10, 10, null, null));
        var walker = default(GridPursuit.Walker);
        var at = new Vector3(-3.5f, 0f, 0.5f);
        var hero = new Vector3(3.5f, 0f, 0.5f);
        var step = pursuit.Steer(ref walker, at, hero, 0.016f);
        Assert.Equal(new Vector3(-2.5f, 0f, 0.5f), step);
        Assert.Equal(1, pursuit.Plans);
        // On its way to the cell it keeps it until the replan time is up.
        Assert.Equal(step, pursuit.Steer(ref walker, at with { X = -3.2f }, hero with { Z = 2.5f }, GridPursuit.ReplanTime * 0.5f));
        Assert.Equal(1, pursuit.Plans);
        pursuit.Steer(ref walker, at with { X = -3.2f }, hero, GridPursuit.ReplanTime * 0.6f);
        Assert.Equal(2, pursuit.Plans);
        // At its cell it searches at once.
        pursuit.Steer(ref walker, step, hero, 0.016f);
        Assert.Equal(3, pursuit.Plans);
        // In the cell next to the hero's it follows the hero itself, wherever the hero steps in that time.
        var near = new Vector3(2.5f, 0f, 0.5f);
        walker = default;
        Assert.Equal(hero, pursuit.Steer(ref walker, near, hero, 0.016f));
        Assert.Equal(hero with { X = 3.7f }, pursuit.Steer(ref walker, near, hero with { X = 3.7f }, 0.016f));
    }
}
