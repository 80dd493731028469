/*
 * Covers the node tree: finding nodes and components, changing parents, sibling order and layer
 * names. Each test that makes nodes opens a TestHost first, because a new node joins the roots of
 * the host's active scene until it is given a parent. Most tests build a small tree with Child,
 * change it, and compare the names in order, since removing or moving one node must not disturb
 * the others.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class HierarchyTests
{
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// Passes false so that the node's local values are kept as they are; the new child goes in
    /// after its siblings.
    /// </summary>
    private static Node Child(Node parent, string name)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        return n;
    }

    /// <summary>
    /// Both "B" and "B " have a child "C", so a search that trimmed names would land on the wrong
    /// one. Case counts as well, and an empty path gives the starting node itself.
    /// </summary>
    [Theory]
    [InlineData("A/B", "B")]
    [InlineData("A/B /C", "C under the blank")]
    [InlineData("A/B/C", "C")]
    [InlineData("A/b", null)]
    [InlineData("A/B/C ", null)]
    [InlineData("", "root")]
    public void Find_takes_names_literally_including_trailing_blanks(string path, string? expected)
    {
        using var t = new TestHost();
        var root = new Node("root");
        var a = Child(root, "A");
        var b = Child(a, "B");
        Child(b, "C");
        var blank = Child(a, "B ");
        // The two "C" nodes have the same name, so the tag is what tells them apart in the
        // assertion.
        Child(blank, "C").Tag = "C under the blank";

        var found = root.Find(path);
        if (expected is null) Assert.Null(found);
        else Assert.Equal(expected, found!.Tag == "C under the blank" ? found.Tag : found.Name);
    }

    [Fact]
    public void FindDeep_prefers_a_direct_child_then_searches_depth_first()
    {
        using var t = new TestHost();
        var root = new Node("root");
        var first = Child(root, "first");
        var deep = Child(first, "x");
        var direct = Child(root, "x");
        // A plain depth-first walk would meet the "x" under "first" before this one, so direct
        // children have to be looked at first.
        Assert.Same(direct, root.FindDeep("x"));
        Assert.Same(deep, first.FindDeep("x"));
        Assert.Null(root.FindDeep("missing"));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values_as_asked()
    {
        using var t = new TestHost();
        var parent = new Node("parent")
        {
            LocalPosition = new Vector3(10, 0, 0),
            LocalEulerAngles = new Vector3(0, 90, 0),
            LocalScale = new Vector3(2, 2, 2),
        };
        var node = new Node("n") { LocalPosition = new Vector3(1, 2, 3) };

        node.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), node.Position);
        // The parent doubles everything below it, so keeping the world scale at one means the
        // local scale was changed to a half.
        AssertNear(Vector3.One, node.LossyScale);
        AssertNear(Vector3.UnitZ, node.Forward);

        var other = new Node("other") { LocalPosition = new Vector3(1, 2, 3) };
        // Here the local values stay and the world place follows: (1, 2, 3) doubled is (2, 4, 6),
        // the turn makes it (6, 4, -2), and the parent's offset of 10 on X gives (16, 4, -2).
        other.SetParent(parent, worldPositionStays: false);
        // Compared exactly, since local values that are merely kept pass through no arithmetic.
        Assert.Equal(new Vector3(1, 2, 3), other.LocalPosition);
        // Turned 90 degrees about Y and doubled: local +Z becomes world +X.
        AssertNear(new Vector3(10 + 6, 4, -2), other.Position);

        other.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(16, 4, -2), other.Position);
        // A node without a parent has to be listed among the scene's roots again.
        Assert.Contains(other, t.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        using var t = new TestHost();
        var a = new Node("a");
        var b = Child(a, "b");
        Assert.Throws<ArgumentException>(() => a.SetParent(b));
        Assert.Throws<ArgumentException>(() => a.SetParent(a));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        using var t = new TestHost();
        var root = new Node("root");
        var a = Child(root, "a");
        var b = Child(root, "b");
        var c = Child(root, "c");
        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], root.Children.Select(n => n.Name));
        // From c, a, b this gives a, c, b; moving "a" to the end then gives c, b, a, with "b" in
        // the middle.
        c.SiblingIndex = 1;
        a.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], root.Children.Select(n => n.Name));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void Moves_and_destroys_take_out_the_right_node_wherever_it_sits()
    {
        using var t = new TestHost();
        var scene = t.Host.Scenes.ActiveScene;
        var roots = Enumerable.Range(0, 5).Select(i => new Node("r" + i)).ToArray();
        string Roots() => string.Join(",", scene.Roots.Select(n => n.Name));

        // From the end (the usual case: made, then parented at once), the middle and the front.
        roots[4].SetParent(roots[0]);
        roots[2].SetParent(roots[0]);
        roots[0].SetParent(roots[1]);
        Assert.Equal("r1,r3", Roots());
        Assert.Equal(["r4", "r2"], roots[0].Children.Select(n => n.Name));

        // Back to the roots at the end; a destroyed child leaves its siblings in order.
        roots[4].SetParent(null);
        Assert.Equal("r1,r3,r4", Roots());
        var children = Enumerable.Range(0, 4).Select(i => Child(roots[3], "c" + i)).ToArray();
        // DestroyNow acts at once, so the order can be read without running a frame. One child is
        // taken from the middle and one from the end.
        t.Host.Loop.DestroyNow(children[1]);
        t.Host.Loop.DestroyNow(children[3]);
        Assert.Equal(["c0", "c2"], roots[3].Children.Select(n => n.Name));
        // Takes "r1" from the front of the roots, and with it "r0" and "r2", which hang below it.
        t.Host.Loop.DestroyNow(roots[1]);
        Assert.Equal("r3,r4", Roots());
    }

    /// <summary>
    /// The orders take children from the front, from the end, from mixed places, and after index
    /// moves have shifted them. The first argument only labels the row.
    /// </summary>
    [Theory]
    [InlineData("oldest first", "0,1,2,3,4,5,6,7")]
    [InlineData("newest first", "7,6,5,4,3,2,1,0")]
    [InlineData("mixed", "3,0,7,1,5,2,6,4")]
    [InlineData("after moves by index", "move,2,6,0,7,3,1,5,4")]
    public void Children_leave_their_parent_in_any_order_and_the_rest_keep_theirs(string _, string order)
    {
        using var t = new TestHost();
        var pool = new Node("pool");
        var elsewhere = new Node("elsewhere");
        var children = Enumerable.Range(0, 8).Select(i => Child(pool, i.ToString())).ToList();
        // A plain list of names is kept in step with the pool and compared after each removal, so
        // a failure shows at the step that caused it.
        var expected = children.Select(n => n.Name).ToList();
        foreach (var step in order.Split(','))
        {
            if (step == "move")
            {
                // Moved ahead of where they went in, and one behind: each sits away from its first place.
                children[6].SetAsFirstSibling();
                children[7].SiblingIndex = 1;
                children[0].SetAsLastSibling();
                expected = ["6", "7", "1", "2", "3", "4", "5", "0"];
                Assert.Equal(expected, pool.Children.Select(n => n.Name));
                continue;
            }
            children[int.Parse(step)].SetParent(elsewhere);
            expected.Remove(step);
            Assert.Equal(expected, pool.Children.Select(n => n.Name));
        }
        Assert.Equal(8, elsewhere.ChildCount);
        // Gone from the pool, a child comes back at its end and leaves again.
        children[3].SetParent(pool);
        children[5].SetParent(pool);
        // The pool now holds "3" and "5" at new places; going by where they sat before would take
        // out the wrong one.
        children[3].SetParent(elsewhere);
        Assert.Equal(["5"], pool.Children.Select(n => n.Name));
    }

    [Fact]
    public void Component_lookups_in_children_and_parents_respect_inactive_nodes()
    {
        using var t = new TestHost();
        var root = new Node("root");
        var off = Child(root, "off");
        // Placed before the active branch, so a search that ignored the active state would find
        // the hidden marker first.
        off.SetActive(false);
        var hidden = off.AddComponent<Marker>();
        var on = Child(root, "on");
        var shown = Child(on, "leaf").AddComponent<Marker>();

        Assert.Same(shown, root.GetComponentInChildren<Marker>());
        Assert.Same(hidden, root.GetComponentInChildren<Marker>(includeInactive: true));
        var all = new List<Marker>();
        root.GetComponentsInChildren(includeInactive: true, all);
        Assert.Equal([hidden, shown], all);
        // The same list is passed again and must be emptied by the call, or the earlier results
        // would still be in it.
        root.GetComponentsInChildren(includeInactive: false, all);
        Assert.Equal([shown], all);

        var onMarker = on.AddComponent<Marker>();
        // The search upwards starts at the node itself, so its own marker wins over the one on its
        // parent.
        Assert.Same(shown, shown.Node.GetComponentInParent<Marker>());
        Assert.Same(shown, Child(shown.Node, "below").GetComponentInParent<Marker>());
        // The parent "on" is met before its child "leaf", so its marker is returned although it
        // was added later.
        Assert.Same(onMarker, t.Host.Scenes.FindComponent<Marker>());
        Assert.Same(hidden, off.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Null(off.GetComponentInParent<Marker>());
        Assert.Same(shown.Node, t.Host.Scenes.FindNode("leaf"));
        Assert.Null(t.Host.Scenes.FindNode("off"));
        Assert.Same(shown.Node, t.Host.Scenes.FindNode("root/on/leaf"));
    }

    [Fact]
    public void Layers_map_names_and_numbers_both_ways()
    {
        Layers.SetName(13, "TestLayer13");
        try
        {
            Assert.Equal(13, Layers.NameToLayer("TestLayer13"));
            Assert.Equal("TestLayer13", Layers.LayerToName(13));
            Assert.Equal("Default", Layers.LayerToName(0));
            Assert.Equal(-1, Layers.NameToLayer("nope"));
            // An unknown name must add no bit. Its number is -1, and C# shifts 1 by -1 as if by
            // 31, so using it unchecked would set the top bit.
            Assert.Equal((1 << 13) | 1, Layers.GetMask("TestLayer13", "Default", "nope"));
            using var t = new TestHost();
            Assert.Throws<ArgumentOutOfRangeException>(() => new Node("n").Layer = 32);
        }
        finally
        {
            // Layer names are static and outlive the test, so the name is cleared even when an
            // assertion fails.
            Layers.SetName(13, "");
        }
    }

    /// <summary>
    /// Rotation and scale bring rounding errors, so vectors pass when they lie less than the
    /// tolerance apart.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
