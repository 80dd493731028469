/*
 * Checks the endless road and the riders on it against the geometry of a circle of radius 10. Road
 * builds a control node, one group and its cells, then runs a frame so that the cells are linked
 * and placed. The tests then move the road or a rider with Step and a distance or time of their
 * own, without further frames. Chain reads the order of the cells from the links, which change
 * when a cell goes to the far end.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.BattleWorld;

/// <summary>The endless road: its cells lie flat, then bend down; the passed cell goes to the far end; a rider follows the bend.</summary>
public sealed class RoadTests : FrameworkTest
{
    private CurveCtrol Road(int cells, int offset = 0, float startZ = 1f)
    {
        var root = new Node("road", Host);
        var road = root.AddComponent<CurveCtrol>();
        road.Offset = offset;
        road.StartZ = startZ;
        var group = new Node("group", Host);
        group.SetParent(root, false);
        group.AddComponent<CurveGroup>();
        for (var i = 0; i < cells; i++)
        {
            var cell = new Node("cell" + i, Host);
            cell.SetParent(group, false);
            cell.AddComponent<Curve>();
            new Node("Cube", Host).SetParent(cell, false);
        }
        // Offset and StartZ are set before this frame, which lays out the cells with them. Its
        // length of zero lets that happen without any travel.
        Host.RunFrame(0f);
        return road;
    }

    private static List<Curve> Chain(CurveCtrol road)
    {
        var cells = new List<Curve>();
        // Follows the links until null, so it ends only while the last cell has no next one. Call
        // it again after a Step, because the order may have changed.
        for (var c = road.m_CurveGroups!.m_FirstCurve; c != null; c = c.NextCurve) cells.Add(c);
        return cells;
    }

    [Fact]
    public void Cells_lie_flat_up_to_the_offset_and_beyond_it_each_bends_down_by_the_angle_of_one_cell()
    {
        var road = Road(cells: 3, offset: 2);
        // This is the angle of a chord of length 1 on a circle of radius 10: 2 · asin(0.05) =
        // 5.732 degrees. The second cell then lies 0.05 lower and about 0.999 further on than the
        // first.
        Assert.Equal(5.732f, road.m_DtAngle, 3);
        var cells = Chain(road);
        Assert.Equal(new Vector3(0f, 0f, 2f), cells[0].Node.Position);
        Assert.Equal(Quaternion.Identity, cells[0].Node.Rotation);
        var angle = road.m_DtAngle * MathF.PI / 180f;
        var second = cells[1].Node.Position;
        Assert.Equal(10f * MathF.Cos(angle) - 10f, second.Y, 4);
        Assert.Equal(2f + 10f * MathF.Sin(angle), second.Z, 4);
        // Each bent cell faces down along the bend.
        Assert.True(cells[1].Node.Forward.Y < 0f);
        Assert.True(cells[2].Node.Position.Y < second.Y);
        foreach (var cell in cells)
        {
            var x = cell.Node.Find("Cube")!.LocalPosition.X;
            Assert.InRange(x, -4f, 4f);
        }
    }

    [Fact]
    public void A_cell_that_passes_the_border_moves_to_the_far_end_keeping_its_obstacle()
    {
        var road = Road(cells: 3);
        var first = Chain(road)[0];
        var obstacle = first.Node.Find("Cube")!.LocalPosition;
        road.Step(2.5f);
        // After 2.5 units the first cell is still first, and after 2.7 it is last, so the border
        // lies between the two.
        Assert.Same(first, Chain(road)[0]);
        road.Step(0.2f);
        Assert.Same(Chain(road)[^1], first);
        Assert.Equal(obstacle, first.Node.Find("Cube")!.LocalPosition);
        Assert.Equal(3, Chain(road).Count);

        var lone = Road(cells: 1);
        lone.Step(3f);
        Assert.Same(lone.m_CurveGroups!.m_FirstCurve, lone.m_CurveGroups.m_EndCurve);
        // A single cell is both first and last. Moving it behind itself must not link it to
        // itself, or a walk along the links would never end.
        Assert.Null(lone.m_CurveGroups.m_FirstCurve!.NextCurve);
    }

    [Fact]
    public void The_road_answers_the_cell_ahead_of_a_depth_or_its_group_beyond_every_cell()
    {
        var road = Road(cells: 3, offset: 10);
        Assert.Same(Chain(road)[1].Node, road.GetForward(2.5f));
        Assert.Same(road.m_CurveGroups!.Node, road.GetForward(50f));
    }

    [Fact]
    public void A_rider_keeps_its_x_sinks_along_the_bend_and_comes_round_past_minus_thirty()
    {
        var road = Road(cells: 3);
        var rider = new Node("rider", Host) { Position = new Vector3(1.5f, 0f, 10f) }.AddComponent<MoveTools>();
        rider.m_CurveCtrol = road;
        rider.Step(1f);
        // The rider covers 6 units per unit of time, from z 10 to 4, and its height lies on the
        // circle: √(100 − 16) − 10 is about −0.835.
        Assert.Equal(new Vector3(1.5f, MathF.Sqrt(100f - 16f) - 10f, 4f), rider.Node.Position);

        rider.Node.Position = new Vector3(1.5f, 0f, -1f);
        rider.Step(0.5f);
        Assert.Equal(new Vector3(1.5f, 0f, -4f), rider.Node.Position);

        // From z −4 this step leads to −34, past −30, so the rider is put at z 30. Its x and its
        // height are reset to 0 as well.
        rider.Step(5f);
        Assert.Equal(new Vector3(0f, 0f, 30f), rider.Node.Position);

        // Beyond the quarter circle it stays at the bottom of the bend.
        rider.Node.Position = new Vector3(1.5f, 0f, 40f);
        // A step of zero only works out the height again. At z 40 the value under the root, 100 −
        // z², is negative, so the height has to be held at −10.
        rider.Step(0f);
        Assert.Equal(-10f, rider.Node.Position.Y);
    }
}
