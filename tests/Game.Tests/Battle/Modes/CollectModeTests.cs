/*
 * Plays the two pickup-collecting modes on the ModeBed by broadcasting pickup messages, then reads
 * the tips shown and the task state. Pickups hangs props below the mode before it is initialised,
 * and Gain stands for the hero taking one.
 */
using Engine;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class CollectModeTests : ModeBed
{
    public CollectModeTests() => global::Config.Tips.m_dicValues[50] = new global::Config.Tips { id = 50, en = "{0}/{1}" };

    /// <summary>
    /// The pickups become children of the mode's node, which is what sets them apart from a loose
    /// one in the first test.
    /// </summary>
    private List<Node> Pickups(BaseTaskMode mode, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var n = new Node("pickup" + i, Host);
        n.SetParent(mode.Node);
        n.AddComponent<BaseProp>();
        n.AddComponent<BoxCollider2D>();
        return n;
    }).ToList();

    private void Gain(Node pickup) => Msg.Broadcast(MsgIds.GainProp, GameProp.CollectProp, pickup);

    [Fact]
    public void Mode_a_counts_its_own_pickups_in_order_with_one_plot_tip_each()
    {
        var mode = Mode<CollectPropMode>(1);
        mode.m_TargetTipsId = [50];
        mode.m_PlotTipsId = [60, 61, 62, 63];
        var props = Pickups(mode, 3);
        Mgr.Init(Map, Hero, null);
        // Init alone leaves the mode hidden and its pickups' colliders off; BeginTaskImp turns
        // them on.
        Assert.False(mode.Node.ActiveSelf);
        Assert.False(props[0].GetComponent<BoxCollider2D>()!.Enabled);
        Mgr.BeginTaskImp(0, false);
        Assert.True(props[0].GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Same(props[0], mode.m_TargetTsf);

        // Taking the second pickup first leaves the target on the first. The loose node is no
        // child of the mode and is not counted, and once the first is gone the target skips to the
        // third.
        Gain(props[1]);
        Assert.Same(props[0], mode.m_TargetTsf);
        Gain(new Node("loose", Host));
        Gain(props[0]);
        Assert.Same(props[2], mode.m_TargetTsf);
        Gain(props[2]);
        Assert.Equal(["top:0/3!", "top:1/3", "top:2/3", "top:3/3"], Of("top"));
        Assert.Equal(["plot:60", "plot:61", "plot:62", "plot:63"], Of("plot"));
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
    }

    [Fact]
    public void Mode_b_tips_while_collecting_between_pickups_and_at_the_last()
    {
        var mode = Mode<CollectPropModeB>(1);
        mode.m_PlotTipsId = [70, 71, 72, 73, 74];
        var props = Pickups(mode, 3);
        Start();
        Msg.Broadcast(MsgIds.CollectingProp, GameProp.CollectProp, props[0]);
        foreach (var p in props) Gain(p);
        // Entry 70 comes at the start, 72 while collecting, 73 after each pickup but the last, and
        // 74 at the last.
        Assert.Equal(["plot:70", "plot:72", "plot:73", "plot:73", "plot:74"], Of("plot"));
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
    }

    [Fact]
    public void A_mode_without_pickups_shows_none_of_none_and_waits()
    {
        var mode = Mode<CollectPropMode>(1);
        mode.m_TargetTipsId = [50];
        Start();
        // Zero of zero does not count as finished, so the mode stays in Begin.
        Assert.Equal(["top:0/0!"], Of("top"));
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
    }
}
