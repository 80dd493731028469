/*
 * Checks grid path search and the agents that walk by it, on one shared layout: a wall with an
 * opening near its right end. The first tests call NavGrid directly with cell indices. The later
 * ones attach a NavAgent to a node, hand the grid to the host's navigation where one is wanted,
 * and run frames to see where the agent goes. World x or z maps to a cell by adding 6 and rounding
 * down, so -3.5 is cell 2.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Navigation;

public sealed class NavTests
{
    // 12 x 12 cells of 1 unit from (-6, -6): a wall across z = 0 (cells z 6) with one gap at x cell 10.
    private static NavGrid WallWithGap()
    {
        var grid = new NavGrid(12, 12, 1f, new Vector2(-6, -6));
        // Bounds takes a centre and half-sizes, so the box covers x -6 to 4 (cells 0 to 9) and z 0
        // to 1 (cell 6).
        grid.BlockBox(new Bounds(new Vector3(-1, 0, 0.5f), new Vector3(5, 1, 0.5f)));
        return grid;
    }

    [Fact]
    public void The_grid_search_goes_round_a_wall_without_cutting_corners()
    {
        var grid = WallWithGap();
        Assert.False(grid.IsWalkable(0, 6));
        Assert.True(grid.IsWalkable(10, 6));
        var path = new List<(int X, int Z)>();
        Assert.True(grid.FindPath(2, 2, 2, 10, path));
        // The path lists the start cell as well as the goal, so 18 steps give 19 entries.
        Assert.Equal((2, 2), path[0]);
        Assert.Equal((2, 10), path[^1]);
        Assert.Contains((10, 6), path);
        for (int i = 1; i < path.Count; i++)
        {
            var (ax, az) = path[i - 1];
            var (bx, bz) = path[i];
            Assert.True(Math.Abs(ax - bx) <= 1 && Math.Abs(az - bz) <= 1);
            Assert.True(grid.IsWalkable(bx, bz));
            // A diagonal step needs both side cells free.
            if (ax != bx && az != bz) Assert.True(grid.IsWalkable(ax, bz) && grid.IsWalkable(bx, az));
        }
        // The gap is entered and left straight (its side cells are wall): 8 steps to below it, 2
        // through, 8 to the goal.
        Assert.Equal(19, path.Count);
    }

    /// <summary>
    /// Each row holds a reason, shown if the assert fails, then start x, z and goal x, z. Valid
    /// indices run from 0 to 11, so 12 and -1 lie just outside.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Refused => new()
    {
        { "goal in the wall", 2, 2, 3, 6 },
        { "goal outside", 2, 2, 12, 3 },
        { "start outside", -1, 2, 2, 3 },
        { "goal walled in", 2, 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void The_grid_search_refuses_what_cannot_be_reached(string why, int sx, int sz, int gx, int gz)
    {
        var grid = WallWithGap();
        // Wall the corner cell (0, 0) in.
        grid.SetWalkable(1, 0, false);
        // Cell (0, 0) itself stays walkable, so that row is refused because no way leads in, not
        // because the goal is blocked.
        grid.SetWalkable(0, 1, false);
        grid.SetWalkable(1, 1, false);
        var path = new List<(int X, int Z)>();
        Assert.False(grid.FindPath(sx, sz, gx, gz, path), why);
        Assert.Empty(path);
    }

    [Fact]
    public void An_agent_walks_round_the_wall_to_its_destination_and_refuses_an_unreachable_one()
    {
        using var t = new TestHost();
        var grid = WallWithGap();
        Engine.Navigation.Of(t.Host).Grid = grid;
        var agent = new Node("walker") { Position = new Vector3(-3.5f, 0.25f, -3.5f) }.AddComponent<NavAgent>();
        agent.Speed = 4f;
        // This point is in wall cell (3, 6). It is tried before any good destination, so HasPath
        // can only be true if the refusal left a path behind.
        Assert.False(agent.SetDestination(new Vector3(-2.5f, 0, 0.5f)));
        Assert.False(agent.HasPath);

        Assert.True(agent.SetDestination(new Vector3(-3.5f, 0, 3.5f)));
        float straight = 7f;
        // Even cutting tight round the wall's end at x = 4, the way is about 8.3 + 1 + 7.9 = 17.2
        // units, so a path through the wall would fail here.
        Assert.True(agent.RemainingDistance > straight + 10f, $"remaining {agent.RemainingDistance}");
        // 400 frames of 0.02 s at speed 4 allow 32 units, ample for the detour, while the bound
        // ends the loop if the agent gets stuck.
        for (int i = 0; i < 400 && agent.RemainingDistance > 0.01f; i++)
        {
            t.Host.RunFrame(0.02f);
            Assert.True(grid.IsWalkable(agent.Node.Position), $"frame {i} at {agent.Node.Position}");
        }
        var at = agent.Node.Position;
        Assert.Equal(-3.5f, at.X, 3);
        Assert.Equal(3.5f, at.Z, 3);
        // The destination had y = 0; the agent keeps its own height.
        Assert.Equal(0.25f, at.Y);
        t.Host.RunFrame(0.02f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Stopping_distance_speed_warp_and_move_keep_to_the_ground_rules()
    {
        using var t = new TestHost();
        var grid = WallWithGap();
        Engine.Navigation.Of(t.Host).Grid = grid;
        var agent = new Node("walker") { Position = new Vector3(-3.5f, 0, -3.5f) }.AddComponent<NavAgent>();
        agent.Speed = 2f;
        agent.StoppingDistance = 1f;
        Assert.True(agent.SetDestination(new Vector3(0.5f, 0, -3.5f)));
        t.Host.RunFrame(0.5f);
        Assert.Equal(-2.5f, agent.Node.Position.X, 3);
        Assert.Equal(2f, agent.Velocity.X, 3);
        // The agent faces where it goes (+X).
        Assert.Equal(1f, agent.Node.Forward.X, 2);
        t.Frames(100);
        // It halts StoppingDistance short of the goal: 0.5 - 1 = -0.5.
        Assert.Equal(-0.5f, agent.Node.Position.X, 3);

        Assert.False(agent.Warp(new Vector3(0.5f, 0, 0.5f)));
        Assert.True(agent.Warp(new Vector3(-3.5f, -1f, -0.5f)));
        Assert.False(agent.HasPath);
        Assert.Equal(-1f, agent.Node.Position.Y);
        // Moving into the wall slides along it.
        agent.Move(new Vector3(0.5f, 0, 1f));
        // The full move would end at z 0.5, inside wall cell (3, 6), so only its x part of 0.5 is
        // kept.
        Assert.Equal(new Vector3(-3f, -1f, -0.5f), agent.Node.Position);
    }

    [Fact]
    public void Without_a_grid_every_point_is_reached_in_a_straight_line()
    {
        using var t = new TestHost();
        var agent = new Node("walker").AddComponent<NavAgent>();
        Assert.True(agent.SetDestination(new Vector3(3, 5, 4)));
        // Distance is measured on the ground: 3 and 4 give 5, and the height of 5 is left out.
        Assert.Equal(5f, agent.RemainingDistance, 3);
        agent.ResetPath();
        Assert.Equal(0f, agent.RemainingDistance);
        // With no path, a velocity set by hand moves the agent: 1 unit a second for 0.5 s.
        agent.Velocity = new Vector3(1, 0, 0);
        t.Host.RunFrame(0.5f);
        Assert.Equal(0.5f, agent.Node.Position.X, 3);
    }
}
