/*
 * Checks the membership and slot rules of FrameWalk: who is visited when members join or leave
 * mid-walk, what a throwing step does, and when freed slots are closed up. Walk builds a walk over
 * n members named m0 upward, and Step makes one pass and returns the names in visiting order.
 * Record notes the name before it runs the member's OnStep, so a member whose hook throws still
 * shows in the list. A hook stays set after a pass and runs again in the next one.
 */
using Vossa;

namespace Game.Tests.Framework;

public sealed class FrameWalkTests
{
    private sealed class Member(string name) : IFrameWalked
    {
        public string Name { get; } = name;
        /// <summary>
        /// Minus one means outside a walk: a member that has left reads -1 again.
        /// </summary>
        public int WalkSlot { get; set; } = -1;
        public Action<Member>? OnStep;
    }

    private struct Record(List<string> seen) : IFrameStep<Member>
    {
        public readonly void Step(Member member)
        {
            seen.Add(member.Name);
            member.OnStep?.Invoke(member);
        }
    }

    private static (FrameWalk<Member> Walk, Member[] Members) Walk(int n)
    {
        var walk = new FrameWalk<Member>();
        var members = new Member[n];
        for (var i = 0; i < n; i++)
        {
            members[i] = new Member("m" + i);
            walk.Join(members[i]);
        }
        return (walk, members);
    }

    private static List<string> Step(FrameWalk<Member> walk)
    {
        var seen = new List<string>();
        var step = new Record(seen);
        walk.Walk(ref step);
        return seen;
    }

    [Fact]
    public void Joiners_during_a_walk_wait_and_leavers_are_skipped()
    {
        var (walk, m) = Walk(4);
        var late = new Member("late");
        m[0].OnStep = _ => { walk.Join(late); walk.Leave(m[2]); };
        Assert.Equal(["m0", "m1", "m3"], Step(walk));
        // The hook of m0 runs again here, joining late and removing m2 a second time, yet late is
        // visited once.
        Assert.Equal(["m0", "m1", "m3", "late"], Step(walk));

        // Members fixed by BeginWalk are the ones walked, even when the walk itself starts later.
        var (begun, _) = Walk(2);
        begun.BeginWalk();
        begun.Join(new Member("after"));
        Assert.Equal(["m0", "m1"], Step(begun));
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_walk_goes_on()
    {
        var (walk, m) = Walk(3);
        var tag = "walk step failed " + Guid.NewGuid();
        m[1].OnStep = _ => throw new InvalidOperationException(tag);
        var lines = new List<string>();
        // The unique tag keeps exception lines from elsewhere out of the list.
        var record = Engine.Tests.Support.TestLog.ThisTest(l => { if (l.Type == Engine.LogType.Exception && l.Text.Contains(tag, StringComparison.Ordinal)) lines.Add(l.Text); });
        Engine.Log.MessageLogged += record;
        try
        {
            Assert.Equal(["m0", "m1", "m2"], Step(walk));
        }
        finally
        {
            Engine.Log.MessageLogged -= record;
        }
        // Other hosts alive in the process may pass the line on again, so only its presence is checked.
        Assert.Contains("System.InvalidOperationException: " + tag, lines);
        Assert.Equal(["m0", "m1", "m2"], Step(walk));
    }

    [Fact]
    public void Holes_are_squeezed_after_a_walk_once_a_quarter_are_holes_keeping_the_order()
    {
        var (walk, m) = Walk(8);
        walk.Leave(m[1]);
        Step(walk);
        Assert.Equal(7, m[7].WalkSlot); // one hole in eight: left in place
        walk.Leave(m[4]);
        Step(walk);
        // Two holes in eight reach the quarter, so later members slide down: m5 moves from slot 5
        // to 3, m7 from 7 to 5.
        Assert.Equal([0, -1, 1, 2, -1, 3, 4, 5], m.Select(x => x.WalkSlot));
        Assert.Equal(6, walk.Count);

        // Leaving during the walk: the squeeze waits for the walk's end, so no member is walked twice or missed.
        m[0].OnStep = _ => { walk.Leave(m[2]); walk.Leave(m[3]); };
        // Both members leave while slot 0 is being stepped; two holes in six then pass the quarter
        // and are squeezed.
        Assert.Equal(["m0", "m5", "m6", "m7"], Step(walk));
        Assert.Equal([0, 1, 2, 3], new[] { m[0], m[5], m[6], m[7] }.Select(x => x.WalkSlot));
    }
}
