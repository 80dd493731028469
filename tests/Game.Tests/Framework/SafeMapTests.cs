/*
 * Checks that SafeMap can be changed while it is being walked. Adds, removals and clears made
 * inside a callback are held back and applied later, and the tests settle when that happens and
 * which change wins. The last test covers MultiKeyDictionary, which makes inner maps on demand.
 */
using Vossa;

namespace Game.Tests.Framework;

public class SafeMapTests : FrameworkTest
{
    private readonly SafeMap<int, string> map = new();
    private readonly List<string> visited = new();

    public SafeMapTests()
    {
        map.Add(1, "a");
        map.Add(2, "b");
        map.Add(3, "c");
    }

    /// <summary>
    /// Records the value before running the action, so a callback that throws still counts as a
    /// visit.
    /// </summary>
    private void Walk(Action<string> during) => map.Update(0f, (v, dt) => { visited.Add(v); during(v); });

    [Fact]
    public void Removing_a_later_entry_during_a_walk_skips_it_and_drops_it_afterwards()
    {
        Walk(v => { if (v == "a") map.Remove(3); });

        Assert.Equal(new[] { "a", "b" }, visited);
        Assert.Equal(2, map.GetCount());
    }

    [Fact]
    public void Changes_during_a_walk_are_queued_and_a_queued_value_never_replaces_a_live_one()
    {
        Walk(v =>
        {
            // The changes are made just once, on the first entry.
            if (v != "a") return;
            // Key 1 is live, so this queued value is discarded and "a" stays.
            map.Add(1, "replaced");
            map.Add(4, "new");
            map.Remove(2);
            map.Remove(2);
            map.Remove(3);
            // Cancels the removal of 3 just before it; the entry keeps its old value "c".
            map.Add(3, "back");
            map.Add(5, "gone");
            map.Remove(5);
            // Queries see the live state and not the queue: 4 is not there yet and 2 still is.
            Assert.False(map.ContainsKey(4));
            Assert.True(map.ContainsKey(2));
        });

        Assert.Equal(new[] { "a" }, visited.Take(1));
        Assert.Equal("a", map.Get(1));
        Assert.Equal("new", map.Get(4));
        Assert.False(map.ContainsKey(2));
        Assert.Equal("c", map.Get(3));
        Assert.False(map.ContainsKey(5));
    }

    [Fact]
    public void Clear_during_a_walk_waits_for_the_next_update_walk()
    {
        Walk(v => { if (v == "a") map.Clear(); });
        // The clear is still pending, so this add makes 4 entries, and the next Update drops it
        // with the rest.
        map.Add(9, "between");

        Assert.Equal(3, visited.Count);
        Assert.Equal(4, map.GetCount());
        visited.Clear();
        Walk(_ => { });
        Assert.Empty(visited);
        Assert.Equal(0, map.GetCount());
    }

    [Fact]
    public void A_foreach_stopped_early_still_applies_its_queued_changes_and_nested_walks_apply_at_the_end()
    {
        int seen = 0;
        map.Foreach((k, v) =>
        {
            seen++;
            // Returning false continues a walk and true stops it. The inner walk ends first, but
            // its removals wait for the outer one, so the count is still 3.
            map.Foreach((k2, v2) => { map.Remove(k2); return false; });
            Assert.Equal(3, map.GetCount());
            return true;
        });

        Assert.Equal(1, seen);
        Assert.Equal(0, map.GetCount());
    }

    [Fact]
    public void A_callback_exception_still_applies_the_queue()
    {
        Assert.Throws<InvalidOperationException>(() => Walk(v => { map.Remove(2); throw new InvalidOperationException(); }));

        Assert.False(map.ContainsKey(2));
        // The counter must return to zero even after an exception, as it does after a normal walk.
        Assert.Equal(0, map.m_TraversalCount);
    }

    [Fact]
    public void MultiKeyDictionary_creates_an_empty_inner_map_on_read()
    {
        var multi = new MultiKeyDictionary<int, string, int>();
        // Merely reading key 7 stores an empty inner map under it, so ContainsKey(7) is true
        // afterwards.
        Assert.Empty(multi[7]);
        Assert.True(multi.ContainsKey(7));
        Assert.False(multi.ContainsKey(7, "x"));
        multi[7]["x"] = 1;
        Assert.True(multi.ContainsKey(7, "x"));
    }
}
