using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Files;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Core;

public class GuideAndTipsTests : CoreBed
{
    private readonly EventRecorder events = new(TEvent.EVENT_MANAGER_ADDTOUCHMASK, TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    private readonly GameGuideMgr guide = new();
    private int checks;

    public GuideAndTipsTests()
    {
        global::Config.Tips.m_dicValues.Clear();
        global::Config.Tips.m_dicValues[5] = new global::Config.Tips { id = 5, en = "Tap the anchor", zh = "中文" };
        global::Config.Tips.m_dicValues[7] = new global::Config.Tips { id = 7, en = "Tide in {0} turns", zh = "中文" };
        Global.gApp.gResMgr = new Node("ResMgr", Host).AddComponent<ResMgr>();
        Global.gApp.gUiMgr = new UiMgr();
        Global.gApp.gGameData = new GameDatas(null);
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener(MsgIds.CheckGameGuide, () => checks++);
        AddModule("recorder", events);
        Run(2);
    }

    public override void Dispose()
    {
        global::Config.Tips.m_dicValues.Clear();
        base.Dispose();
    }

    private static Node Top => Global.gApp.gUiMgr!.GetTopCanvasTsf()!;

    private List<string> TipTexts() =>
        Top.Children.Where(c => c.GetComponent<GameTipsUi>() != null && !EngineObject.Gone(c))
            .Select(c => c.GetComponentInChildren<Text>(true)!.Value).ToList();

    [Fact]
    public void Two_quick_tips_are_two_overlays_that_each_go_after_a_second_and_outlive_a_clean_up()
    {
        new GameTipsMgr().RegisterListener();
        var dispatcher = Global.gApp.gMsgDispatcher!;
        dispatcher.Cleanup();
        dispatcher.Broadcast(MsgIds.ShowGameTipsByID, 5);
        Run(30);
        dispatcher.Broadcast(MsgIds.ShowGameTipsByIDAndParam, 7, "3");
        dispatcher.Broadcast(MsgIds.ShowGameTipsByStr, "plain");
        Assert.Equal(new[] { "Tap the anchor", "Tide in 3 turns", "plain" }, TipTexts());

        Run(35);
        Assert.Equal(new[] { "Tide in 3 turns", "plain" }, TipTexts());
        Run(30);
        Assert.Empty(TipTexts());
    }

    [Fact]
    public void The_hand_guide_puts_each_element_back_where_it_was()
    {
        var panel = new Node("panel", Host);
        panel.SetParent(Top, false);
        var nodes = new[] { "first", "a", "b" }.Select(n =>
        {
            var node = new Node(n, Host);
            node.SetParent(panel, false);
            node.LocalPosition = new Vector3(n.Length * 10, 5, 0);
            return node;
        }).ToArray();
        var a = nodes[1];
        var b = nodes[2];

        guide.ShowHandGuide(a);
        Assert.True(guide.IsHaveGuide());
        Assert.Same(guide.m_GuideTsf, Top.GetChild(0));
        Assert.Equal("Btn", a.Parent!.Name);

        guide.RmHandGuide(b);
        Assert.Same(a, guide.m_CurTsf);

        guide.ShowHandGuide(b);
        Assert.Same(panel, a.Parent);
        Assert.Equal(1, a.SiblingIndex);
        Assert.Equal(new Vector3(10, 5, 0), a.LocalPosition);
        Assert.Same(b, guide.m_CurTsf);
        Assert.Equal("Btn", b.Parent!.Name);

        guide.ClearAll();
        Assert.Same(panel, b.Parent);
        Assert.Equal(2, b.SiblingIndex);
        Assert.False(guide.IsHaveGuide());
    }

    [Fact]
    public void A_story_tip_masks_touch_and_goes_after_2_seconds_of_unpaused_game_time()
    {
        guide.ShowTip(5, 100, true, true);
        var tip = guide.m_TipTsf!;
        Assert.Equal(1, events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        Assert.Equal("Tap the anchor", tip.GetComponent<NGPlotUI>()!.TipText!.Value);
        Assert.Equal(-200 + 100, RectTransform.Of(tip).AnchoredPosition.Y);

        Send("EVENT_GAME_PAUSE");
        Run(300);
        Assert.Same(tip, guide.m_TipTsf);
        Send("EVENT_GAME_RESUME");
        Run(119);
        Assert.Same(tip, guide.m_TipTsf);
        Run(2);
        Assert.Null(guide.m_TipTsf);
        Assert.True(EngineObject.Gone(tip));
        Assert.Equal(1, events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
    }

    [Fact]
    public void Removing_a_tip_that_is_not_there_sends_nothing()
    {
        guide.RmTip();
        guide.ShowTip(5, 0, false, false);
        Assert.Equal(0, events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        guide.RmTip();
        guide.RmTip();
        Assert.Equal(1, events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
    }

    [Fact]
    public void The_guide_counter_nests()
    {
        var target = new Node("target", Host);
        target.SetParent(Top, false);
        guide.ShowHandGuide(target);
        guide.ShowTip(5, 0, false, false);

        guide.HideGameGuideAD(false);
        guide.HideGameGuideAD(false);
        guide.HideGameGuideAD(true);
        Assert.Equal(0, guide.m_Active);
        Assert.Equal(0, checks);
        Assert.False(guide.IsHaveGuide());
        Assert.Null(guide.m_TipTsf);

        guide.ShowHandGuide(target);
        guide.ShowTip(5, 0, false, false);
        Assert.False(guide.IsHaveGuide());
        Assert.Null(guide.m_TipTsf);

        guide.HideGameGuideAD(true);
        Assert.Equal(1, checks);
        guide.ShowHandGuide(target);
        Assert.True(guide.IsHaveGuide());
    }
}
