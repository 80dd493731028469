/*
 * Checks the grid map that monsters use to find the hero: turning world points into cells,
 * blocking cells under box colliders, and searching a road between two nodes. Cells are 1 unit
 * wide and the grid is centred on the origin, with row 0 at the top (greatest y) and column 0 at
 * the left. Template builds the walls and At the actors; a Map is made from them and then asked
 * for cells or roads. In the road nodes X is the row and Y the column, the reverse of world
 * coordinates.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.BattleWorld;

public class MapTests : FrameworkTest
{
    /// <summary>
    /// Builds a root with one wall node per box, given as centre, size and a turn about z in
    /// degrees.
    /// </summary>
    private Node Template(params (float X, float Y, float W, float H, float Angle)[] boxes)
    {
        var root = new Node("map", Host);
        foreach (var (x, y, w, h, angle) in boxes)
        {
            var n = new Node("wall", Host);
            n.SetParent(root, false);
            n.Position = new Vector3(x, y, 0);
            n.EulerAngles = new Vector3(0, 0, angle);
            n.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        }
        return root;
    }

    private Node At(float x, float y)
    {
        var n = new Node("actor", Host);
        n.Position = new Vector3(x, y, 0);
        return n;
    }

    /// <summary>
    /// The data gives y before x, to match row before column. For a 10 x 10 grid the top is y 5, so
    /// y 0.5 lies 4.5 below it, in row 4, and x 0.5 lies 5.5 from the left edge, in column 5.
    /// </summary>
    [Theory]
    [InlineData(4.3f, -4.7f, 0, 0)]
    [InlineData(-4.7f, 4.3f, 9, 9)]
    [InlineData(0.5f, 0.5f, 4, 5)]
    [InlineData(-0.5f, -0.5f, 5, 4)]
    public void World_points_map_to_rows_from_the_top_and_columns_from_the_left(float y, float x, int row, int column)
    {
        var map = new Map(10, 10, null, null);
        Assert.Equal(row, map.RowOf(y));
        Assert.Equal(column, map.ColumnOf(x));
        var cell = map.GetMapCell(row, column);
        Assert.True(MathF.Abs(cell.PosX - x) < 0.5f && MathF.Abs(cell.PosY - y) < 0.5f, $"cell ({row}, {column}) centre ({cell.PosX}, {cell.PosY})");
    }

    [Theory]
    // A 1 x 1 box whose right edge lies 0.24 or 0.26 left of the centre of cell (4, 5) at (0.5, 0.5).
    [InlineData(-0.24f, 0f, false)]
    [InlineData(-0.26f, 0f, true)]
    // Turned by exactly 1 degree the box is still tested unturned.
    [InlineData(-0.24f, 1f, false)]
    // Turned by 45 degrees its corner reaches further out: 0.26 is blocked now.
    [InlineData(-0.26f, 45f, false)]
    public void A_cell_is_blocked_when_a_box_comes_within_a_quarter_cell_of_its_centre(float boxX, float angle, bool walkable)
    {
        // The cell is tested from x 0.25 on. A box at -0.24 ends at 0.26 and blocks it, one at
        // -0.26 ends at 0.24 and does not; turned by 45 degrees, its corner reaches about -0.26 +
        // 0.71 = 0.45.
        var map = new Map(10, 10, null, Template((boxX, 0.5f, 1f, 1f, angle)));
        Assert.Equal(walkable, map.GetMapCell(4, 5).CanEnter);
        // The cell to the left has its centre inside the box in all four cases, and the corner
        // cell is far from it.
        Assert.False(map.GetMapCell(4, 4).CanEnter);
        Assert.True(map.GetMapCell(0, 0).CanEnter);
    }

    [Fact]
    public void A_pursuit_follows_the_parent_chain_from_the_monster_round_a_wall_to_the_hero()
    {
        // A wall across column 5 from the top down to row 7 (x 0.5, y from 5 down to -2.5).
        var hero = At(3.5f, 3.5f);
        var map = new Map(10, 10, hero, Template((0.5f, 1.25f, 0.5f, 7.5f, 0f)));
        var road = map.GeneratePursueRoad(At(-3.5f, 3.5f));
        Assert.NotNull(road);
        // The search hands back the monster's own cell, and following Parent leads forward to the
        // hero, so no reversal is needed.
        Assert.Equal((1, 1), (road.X, road.Y));
        // The cells are copied as number pairs, since the second search reuses the nodes and may
        // change their links.
        var cells = new List<(int, int)>();
        for (var n = road; n != null; n = n.Parent) cells.Add((n.X, n.Y));
        Assert.Equal((1, 8), cells[^1]);
        for (int i = 1; i < cells.Count; i++)
        {
            var (r0, c0) = cells[i - 1];
            var (r1, c1) = cells[i];
            Assert.True(Math.Abs(r1 - r0) <= 1 && Math.Abs(c1 - c0) <= 1, $"step {cells[i - 1]} -> {cells[i]}");
            Assert.True(map.GetMapCell(r1, c1).CanEnter, $"{cells[i]} is blocked");
        }
        // Row 7 has its centre at y -2.5, where the wall ends, and is blocked; row 8 is the first
        // one open.
        Assert.Contains(cells, c => c.Item1 >= 8);

        // The same way asked again comes back the same through the reused nodes.
        var again = map.GeneratePursueRoad(At(-3.5f, 3.5f));
        var cells2 = new List<(int, int)>();
        for (var n = again; n != null; n = n.Parent) cells2.Add((n.X, n.Y));
        Assert.Equal(cells, cells2);
    }

    [Fact]
    public void Neighbours_and_same_cells_answer_at_once()
    {
        var hero = At(0.5f, 0.5f);
        var map = new Map(10, 10, hero, null);
        var same = map.GeneratePursueRoad(At(0.6f, 0.4f))!;
        Assert.Equal((4, 5), (same.X, same.Y));
        // With both in one cell the road is a single node without a parent, so a caller must
        // expect an empty next step.
        Assert.Null(same.Parent);
        var next = map.GeneratePursueRoad(At(1.5f, 0.5f))!;
        Assert.Equal((4, 6), (next.X, next.Y));
        Assert.Equal((4, 5), (next.Parent!.X, next.Parent.Y));
    }

    [Fact]
    public void An_enclosed_or_outside_goal_is_answered_as_unreachable()
    {
        var hero = At(0.5f, 0.5f);
        // A ring round the hero's cell.
        var map = new Map(10, 10, hero, Template((0.5f, 1.5f, 3f, 1f, 0f), (0.5f, -0.5f, 3f, 1f, 0f), (-0.5f, 0.5f, 1f, 1f, 0f), (1.5f, 0.5f, 1f, 1f, 0f)));
        // The hero's own cell is open, so the missing road comes from the ring, which also closes
        // the diagonals.
        Assert.True(map.GetMapCell(4, 5).CanEnter);
        Assert.Null(map.GeneratePursueRoad(At(-3.5f, -3.5f)));
        // Here the walker is outside: x 40 lies far beyond the grid's edge at 5.
        Assert.Null(new Map(10, 10, At(0.5f, 0.5f), null).GeneratePursueRoad(At(40f, 0f)));
    }

    [Fact]
    public void Neighbours_stay_inside_a_four_by_ten_grid_and_keep_a_blocked_destination()
    {
        // The first size is the number of columns and the second the rows: 10 across and 4 down
        // puts the left edge at x -5 and the top at y 2, so this box covers cell (0, 0).
        var map = new Map(10, 4, null, Template((-4.5f, 1.5f, 1f, 1f, 0f)));
        // The destination (-1, -1) matches no cell, so no blocked neighbour is let through. The
        // order, row by row from the left, is checked too.
        var edge = map.m_AStartTools.GetWalkableAdjacentSquares(0, 5, -1, -1).Select(l => (l.X, l.Y)).ToList();
        Assert.Equal(new[] { (0, 4), (0, 6), (1, 4), (1, 5), (1, 6) }, edge);
        Assert.False(map.GetMapCell(0, 0).CanEnter);
        var corner = map.m_AStartTools.GetWalkableAdjacentSquares(1, 1, 0, 0).Select(l => (l.X, l.Y)).ToList();
        Assert.Contains((0, 0), corner);
        Assert.DoesNotContain((0, 0), map.m_AStartTools.GetWalkableAdjacentSquares(1, 1, 3, 3).Select(l => (l.X, l.Y)));
        // The estimate adds the row and column distances, 3 + 4, even though roads may go
        // diagonally.
        Assert.Equal(7, AStartPathFind.ComputeHScore(0, 0, 3, 4));
    }
}
