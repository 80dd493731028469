/*
 * Checks the world values that Node derives from its own and its parents' local position, rotation
 * and scale, and the Euler conversions of EulerMath. The early tests compare hand-worked vectors
 * within a tolerance. The later ones look for stale values: they change a node, then read
 * positions, inverses or the WorldChanges count at or below it. The last test does this at random,
 * with Afresh recomputing from local values alone as the reference.
 */
using System.Numerics;
using Engine.Tests.Support;
using static Engine.Tests.HierarchyTests;

namespace Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Angles are in degrees and forward at rest is +Z. Yaw 90 takes it to +X and pitch 90 to -Y,
    /// so a positive pitch looks down; roll turns about forward itself and leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Euler_angles_turn_forward_the_expected_way(float x, float y, float z, float fx, float fy, float fz)
    {
        using var t = new TestHost();
        var node = new Node { LocalEulerAngles = new Vector3(x, y, z) };
        AssertNear(new Vector3(fx, fy, fz), node.Forward);
    }

    /// <summary>
    /// Angles must come back in the 0 to 360 form they went in: 350 as 350 and not as -10. Pitch
    /// stops at 89, short of 90, where yaw and roll turn about the same axis and can't be told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 45)]
    [InlineData(0, 270, 0)]
    [InlineData(89, 10, 0)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.ToQuaternion(new Vector3(x, y, z)));
        AssertNear(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Roll_applies_before_pitch_before_yaw()
    {
        // Z first, then X, then Y: roll 90 then yaw 90 takes +X to +Y, then keeps it there.
        var q = EulerMath.ToQuaternion(new Vector3(0, 90, 90));
        // The opposite order would fail here: yaw first takes +X to -Z, which roll then leaves
        // alone.
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void World_values_follow_a_moved_parent()
    {
        using var t = new TestHost();
        var parent = new Node("p");
        var child = new Node("c") { LocalPosition = new Vector3(0, 0, 1) };
        child.SetParent(parent, false);
        AssertNear(new Vector3(0, 0, 1), child.Position);

        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        // Yaw 90 turns the child's local (0, 0, 1) into (1, 0, 0), and the parent's (5, 0, 0) is
        // added after.
        AssertNear(new Vector3(6, 0, 0), child.Position);
        AssertNear(new Vector3(1, 0, 0), child.Forward);
        AssertNear(new Vector3(0, 0, 1), child.InverseTransformPoint(child.TransformPoint(new Vector3(0, 0, 1))));

        // Setting a world position stores a local one: (5, 3, 0) less the parent's (5, 0, 0) is
        // (0, 3, 0), which a yaw about Y leaves as it is.
        child.Position = new Vector3(5, 3, 0);
        AssertNear(new Vector3(0, 3, 0), child.LocalPosition);
        child.Rotation = Quaternion.Identity;
        AssertNear(Vector3.UnitZ, child.Forward);
    }

    [Fact]
    public void A_kept_inverse_follows_every_move_above_it()
    {
        using var t = new TestHost();
        var top = new Node("top");
        var middle = new Node("middle");
        middle.SetParent(top, false);
        var child = new Node("c");
        child.SetParent(middle, false);
        child.Position = new Vector3(1, 2, 3);
        // Moves of the node itself, of its parent and of the top, each after the inverse was read.
        foreach (var move in new Action[] { () => middle.LocalPosition = new Vector3(4, 0, 0), () => top.LocalEulerAngles = new Vector3(0, 90, 0), () => top.LocalScale = new Vector3(2, 2, 2), () => middle.SetParent(null, true) })
        {
            move();
            // Placing the child goes from world space into that of middle. After the first move
            // this must give local (-3, 2, 3); an inverse left from before would give (1, 2, 3)
            // and put the child at (5, 2, 3).
            child.Position = new Vector3(1, 2, 3);
            AssertNear(new Vector3(1, 2, 3), child.Position);
            AssertNear(new Vector3(1, 2, 3), middle.TransformPoint(middle.InverseTransformPoint(new Vector3(1, 2, 3))));
        }
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("position and rotation")]
    public void Setting_a_local_value_again_leaves_the_world_below_as_it_was_and_a_new_one_moves_it(string which)
    {
        using var t = new TestHost();
        var parent = new Node("p");
        var child = new Node("c") { LocalPosition = new Vector3(0, 0, 1) };
        child.SetParent(parent, false);
        void Set(Vector3 position, Vector3 euler, Vector3 scale)
        {
            switch (which)
            {
                case "position": parent.LocalPosition = position; break;
                case "rotation": parent.LocalEulerAngles = euler; break;
                case "scale": parent.LocalScale = scale; break;
                default: parent.SetLocalPositionAndRotation(position, EulerMath.ToQuaternion(euler)); break;
            }
        }
        // The two sets of values place the child differently in all four cases, which the position
        // asserts below depend on: by rotation alone it goes from (1, 0, 0) to (0, 0, -1), by
        // scale alone from (0, 0, 2) to (0, 0, 3).
        Set(new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        var before = child.Position;
        var changes = child.WorldChanges;
        Set(new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        Assert.Equal(changes, child.WorldChanges);
        Assert.Equal(before, child.Position);

        Set(new Vector3(7, 0, 0), new Vector3(0, 180, 0), new Vector3(3, 3, 3));
        Assert.NotEqual(changes, child.WorldChanges);
        Assert.NotEqual(before, child.Position);
        // Back to the first value: the child follows rather than keeping the middle one.
        Set(new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2, 2, 2));
        AssertNear(before, child.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var t = new TestHost();
        var node = new Node { LocalPosition = new Vector3(1, 1, 1) };
        // (4, 5, 1) less (1, 1, 1) is (3, 4, 0), of length 5, so forward is (0.6, 0.8, 0).
        node.LookAt(new Vector3(4, 5, 1));
        AssertNear(Vector3.Normalize(new Vector3(3, 4, 0)), node.Forward);
    }

    // Moves, turns, scalings and new parents in any order, with any value read in between, give the
    // world values worked out afresh from the local ones, to the bit; and every change of a world
    // value shows in the count caches go by, whichever value was last read.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_values_read_in_any_order_match_ones_worked_out_afresh_after_any_changes(int seed)
    {
        using var t = new TestHost();
        var random = new Random(seed);
        var nodes = new List<Node>();
        for (var i = 0; i < 7; i++)
        {
            var node = new Node("n" + i);
            if (i > 0) node.SetParent(nodes[random.Next(i)], false);
            nodes.Add(node);
        }
        float R() => (float)(random.NextDouble() * 4 - 2);
        var seen = new Dictionary<Node, (int Changes, Matrix4x4 Matrix, Quaternion Rotation, Vector3 Scale)>();
        for (var step = 0; step < 3000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(9))
            {
                case 0: node.LocalPosition = new Vector3(R(), R(), R()); break;
                case 1: node.LocalEulerAngles = new Vector3(R() * 90, R() * 90, R() * 90); break;
                // Scales run from 1 to 5 and so stay clear of zero, which would leave no inverse
                // for a move that keeps the world place.
                case 2: node.LocalScale = new Vector3(R() + 3, R() + 3, R() + 3); break;
                case 3: node.SetLocalPositionAndRotation(new Vector3(R(), R(), R()), random.Next(2) == 0 ? node.LocalRotation : EulerMath.ToQuaternion(new Vector3(R() * 90, 0, R() * 90))); break;
                case 4:
                    // A new parent that is not below the node, keeping the world place or not.
                    var parent = nodes[random.Next(nodes.Count)];
                    var below = false;
                    // The walk starts at the candidate itself, so a node picked as its own parent
                    // counts as below too. Such a node goes to the root instead, since a loop of
                    // parents would give Afresh no end.
                    for (var p = parent; p != null; p = p.Parent) below |= p == node;
                    if (!below) node.SetParent(parent, random.Next(2) == 0);
                    else node.SetParent(null, random.Next(2) == 0);
                    break;
                // The bare reads assert nothing. Each asks for one world value only, so the next
                // change or check meets a node whose values were last read at different times.
                case 5: _ = node.Rotation; break;
                case 6: _ = node.LossyScale; break;
                case 7: _ = node.Position; break;
                default:
                    var (matrix, rotation, scale) = Afresh(node);
                    Assert.Equal(matrix, node.LocalToWorld);
                    Assert.Equal(rotation, node.Rotation);
                    Assert.Equal(scale, node.LossyScale);
                    // A cache that read the node at the same count would have read these same values.
                    if (seen.TryGetValue(node, out var last) && last.Changes == node.WorldChanges)
                        Assert.Equal((last.Matrix, last.Rotation, last.Scale), (matrix, rotation, scale));
                    seen[node] = (node.WorldChanges, matrix, rotation, scale);
                    break;
            }
        }
        foreach (var node in nodes) Assert.Equal(Afresh(node).Matrix, node.LocalToWorld);
    }

    /// <summary>
    /// Recurses to the root through local values and Parent only, so no world value of a node
    /// enters the reference. System.Numerics multiplies row vectors, hence scale, rotation,
    /// translation and then the parent's matrix. The callers compare exactly, so another order of
    /// the same operations could differ in the last bit.
    /// </summary>
    private static (Matrix4x4 Matrix, Quaternion Rotation, Vector3 Scale) Afresh(Node node)
    {
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
        if (node.Parent is null) return (local, node.LocalRotation, node.LocalScale);
        var above = Afresh(node.Parent);
        return (local * above.Matrix, Quaternion.Normalize(Quaternion.Concatenate(node.LocalRotation, above.Rotation)), above.Scale * node.LocalScale);
    }
}
