/*
 * Checks the plot lines and the npc bubble in a booted game with the shipped content, plus the
 * marks on the npc progress template. Each test boots its own game, waits until the Tips table is
 * filled, opens its panel through the UI manager and then drives it with messages or by moving a
 * node. HeadlessRunner advances frames of 1/60 second, so times are counted in frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Resources;

namespace Game.Tests.Fight;

/// <summary>The plot lines over a fight on the shipped content.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class FightPlotTests : FrameworkTest
{
    [Fact]
    public void Plot_lines_stack_newest_first_and_each_goes_after_its_time()
    {
        using var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0);
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.FightPlotUI);
        var plot = ui.GetOpenPanelCompent<FightPlotUI>(WindowConfig.FightPlotUI)!;
        var list = plot.m_PlotItem!.Parent!;
        // Reads the visible lines in child order, which is the order the stacking check relies on;
        // inactive children are left out.
        string[] Lines() => Enumerable.Range(0, list.ChildCount).Select(list.GetChild)
            .Where(n => n.ActiveSelf).Select(n => n.GetComponent<FightPlotUI_FightPlotUIItem>()!.m_Plottxt!.Value).ToArray();

        // The task modes' messages add lines: a tips id in the player's language, or a ready text.
        var msg = GameContext.Current.Find<MsgDispatcher>()!;
        msg.Broadcast(MsgIds.ShowFightPlotByID, 8196);
        HeadlessRunner.Run(game.Host, 60, 1f / 60f);
        msg.Broadcast(MsgIds.ShowFightPlotByStr, "second");
        plot.ShowFightPlotTips("third");
        Assert.Equal(["third", "second", Vossa.Hub.Tip(8196)], Lines());
        // The first line is now 3 seconds old and gone, while the other two are 2 seconds old and
        // still shown. The next 60 frames bring them to 3 seconds as well, so a line lasts between
        // 2 and 3.
        HeadlessRunner.Run(game.Host, 120, 1f / 60f);
        Assert.Equal(["third", "second"], Lines());
        HeadlessRunner.Run(game.Host, 60, 1f / 60f);
        Assert.Empty(Lines());
    }

    [Fact]
    public void The_npc_bubble_follows_its_node_after_every_frame_and_the_progress_node_holds_its_four_marks()
    {
        using var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0);
        // The camera is in place before the bubble opens, because the npc's world position has to
        // be projected into the UI.
        var camera = new Node("camera", game.Host) { Tag = Camera.MainCameraTag, Position = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>();
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.FightNpcPlotUi);
        var bubble = ui.GetOpenPanelCompent<FightNpcPlotUi>(WindowConfig.FightNpcPlotUi)!;
        Assert.NotNull(bubble.m_TitleText);
        Assert.NotNull(bubble.m_TaskText);
        var follower = Assert.IsType<FollowNode>(bubble.m_FollowNode);

        var npc = new Node("npc", game.Host) { Position = new Vector3(-2, 0, 0) };
        bubble.SetFollowNode(npc);
        var rect = RectTransform.Of(follower.Node);
        // Taken before the npc moves, so the comparison after a single frame proves that the
        // bubble followed.
        var first = rect.AnchoredPosition;
        npc.Position = new Vector3(3, 1, 0);
        HeadlessRunner.Run(game.Host, 1, 1f / 60f);
        Assert.NotEqual(first, rect.AnchoredPosition);
        // The expected place is computed with the follower's own parent rectangle, so it doesn't
        // depend on a fixed screen size.
        Assert.Equal(UiTools.WorldToRectPos(npc.Position, follower.m_ParentRectTsf!), rect.AnchoredPosition);

        var progress = PoolParking.Load(WindowConfig.FightNpcProgress)!.Instantiate().GetComponent<FightNpcProgress>()!;
        Assert.All(new[] { progress.m_TaskNode, progress.m_UnReceive, progress.m_Received, progress.m_Light }, Assert.NotNull);
    }
}
