/*
 * Tests the level map at two depths. The layout, marker and effect-table tests call the code
 * directly with small inputs, while the rest boot the game at a chosen pass, open the window and
 * inspect the rows it built. A map is a flat list of slots, each a step header, a weapon pass or a
 * pair of plain passes, and the window's rows, kinds and positions share that slot index. Boot()
 * sets the line and the current pass before Open() is called, because the window is laid out from
 * them.
 */
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Game.Tests.Entry;

/// <summary>The level map's layout from template heights, its pass markers, and the window on the shipped passes.</summary>
// The window tests boot the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class LevelMapTests : FrameworkTest
{
    /// <summary>
    /// One-letter names let the expected layouts below read as the column of slots from top to
    /// bottom.
    /// </summary>
    private const LevelSlot S = LevelSlot.Step;
    private const LevelSlot W = LevelSlot.Weapon;
    private const LevelSlot P = LevelSlot.Pair;

    /// <summary>
    /// Steps are given by their last pass: [2, 4] means passes 1-2 and 3-4. In the third row passes
    /// 1 to 3 are plain and 4 is a weapon, so the slots are the header, pair (1, 2), pair (3,
    /// empty) and the weapon, and current pass 3 sits in slot 2.
    /// </summary>
    public static TheoryData<string, int[], int[], int, int, LevelSlot[], int> Layouts => new()
    {
        // name, last pass of each step, weapon passes, user step, current pass, slots, slot of the current pass
        { "one plain pass", [1], [], 0, 1, [S, P], 1 },
        { "plain, weapon, plain", [3], [2], 0, 1, [S, P, W, P], 1 },
        { "an odd run ends half-filled, the weapon takes the next slot", [4], [4], 0, 3, [S, P, P, W], 2 },
        { "the current pass in the right half of a pair", [4], [], 0, 2, [S, P, P], 1 },
        { "the locked header of the next step follows the user's", [2, 4], [], 0, 1, [S, P, S], 1 },
        { "no locked header after the last step", [2, 4], [], 1, 3, [S, P, S, P], 3 },
        { "steps above the user's are not laid out", [2, 4, 6], [], 0, 2, [S, P, S], 1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Slots_are_laid_out_from_the_step_list(string name, int[] steps, int[] weapons, int userStep, int cur, LevelSlot[] slots, int curIndex)
    {
        // The 0 is the base id just below the first pass, so passes count from 1 here. 100, 200
        // and 150 are the heights of a step, a weapon and a pair.
        var layout = LevelMapLayout.Lay(steps, 0, cur, userStep, weapons.Contains, 100, 200, 150);
        Assert.True(slots.SequenceEqual(layout.Kinds), name + ": " + string.Join(",", layout.Kinds));
        Assert.Equal(curIndex, layout.CurIndex);

        // Each slot's centre sits half its own height below the slots above it.
        float top = 0;
        for (var i = 0; i < layout.Count; i++)
        {
            var h = layout.Kinds[i] switch { S => 100f, W => 200f, _ => 150f };
            // Positions run downward as negative numbers. For a header and one pair the centres
            // are -50 and -100 - 75 = -175, and the total height is 250.
            Assert.Equal(-top - h / 2, layout.Ys[i]);
            top += h;
        }
        Assert.Equal(top, layout.Height);
        // The entry for the user's step is the slot index just past everything laid out, a locked
        // header after it included: 3 for [S, P, S].
        Assert.Equal(layout.Count, layout.StepIndex[userStep]);
    }

    /// <summary>
    /// The six children are two groups of three, plain at 0-2 and boss at 3-5, each in the order
    /// passed, current, locked. Boss levels 1 and 2 use the same group, so a locked pass of boss
    /// level 2 shows child 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 6, 0)]
    [InlineData(0, 6, 6, 1)]
    [InlineData(0, 7, 6, 2)]
    [InlineData(1, 5, 6, 3)]
    [InlineData(1, 6, 6, 4)]
    [InlineData(2, 7, 6, 5)]
    public void A_pass_marker_shows_passed_current_or_locked_for_plain_and_boss_passes(int boss, int id, int cur, int shown)
    {
        var pass = Pass.FromJson(JsonValue.Parse("{\"_Items\":[{\"_Id\":" + id + ",\"_BossLevel\":" + boss + "}]}")).Get(id)!;
        var marker = new Node("marker", Host);
        for (var i = 0; i < 6; i++) new Node("m" + i, Host).SetParent(marker, false);
        LevelDetail.SetPassIcon(marker, pass, cur);
        // The result must be a single index, so SetPassIcon has to leave the other five children
        // hidden.
        Assert.Equal([shown], Enumerable.Range(0, 6).Where(i => marker.Children[i].ActiveSelf));
    }

    [Fact]
    public void The_effect_table_keys_background_kinds_and_step_icons_by_digit()
    {
        // The component is made without a node or an open window, so building the table must not
        // touch the scene. Keys are sorted before comparing because a dictionary promises no
        // order.
        var map = new LevelDetail();
        map.BuildEffectTable();
        Assert.Equal(["1", "2", "3", "4"], map.m_DtEffectDtc.Keys.Order());
        Assert.Equal("Prefabs/Effect/ui/UI_dt2_icon9", map.m_DtEffectDtc["2"]);
        Assert.Equal(["1", "3", "4", "6", "7", "9"], map.m_IconEffectDtc.Keys.Order());
        Assert.Equal("Prefabs/Effect/ui/UI_icon1367", map.m_IconEffectDtc["1"]);
        Assert.Equal("Prefabs/Effect/ui/UI_dt3_icon4", map.m_IconEffectDtc["4"]);
    }

    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static PassMgr Passes => Global.gApp.gSystemMgr!.GetPassMgr();

    private static BootedGame Boot(int curPass, string device = "en-US")
    {
        var game = new BootedGame(new LaunchOptions { Headless = true, SystemLanguage = device }, null, [TEvent.EVENT_MANAGER_ADDTOUCHMASK, TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK]);
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.PassData.Get(100101) != null && Global.gApp.gSystemMgr != null);
        // Both values are set only once the managers have loaded, and before a window opens. 1 is
        // the normal line; the hard line is 5.
        Passes.MainPassType = 1;
        Passes.SetCurPassId(curPass);
        return game;
    }

    private LevelDetail Open(BootedGame game)
    {
        Ui.OpenPanel(WindowConfig.LevelDetail);
        game.Host.RunFrame(0.02f);
        // If the window did not open, the logged errors and exceptions become the failure text,
        // which says more than a null reference would.
        return Ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail) ?? throw new Xunit.Sdk.XunitException(string.Join("\n", Lines(LogType.Error).Concat(Lines(LogType.Exception))));
    }

    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        return shown;
    }

    /// <summary>
    /// The slot index counts headers too, so the first pair of the map is slot 1. The slot must
    /// hold a pair row.
    /// </summary>
    private static LevelDetail_half Half(LevelDetail map, int slot, bool right) =>
        (right ? map.m_ScrolViewList[slot]!.GetComponent<LevelDetail_progress>()!.m_Right : map.m_ScrolViewList[slot]!.GetComponent<LevelDetail_progress>()!.m_Left)!;

    [Fact]
    public void The_first_step_marks_its_passes_and_replays_only_passes_already_reached()
    {
        using var game = Boot(100103);
        var tips = Tips();
        var map = Open(game);

        Assert.Equal(100100, map.m_InitId);
        Assert.Equal(0, map.m_UserStep);
        Assert.Equal([S, P, P, P, S], map.m_SlotKinds);           // passes 1-5 in pairs, then the locked step 2
        // Pass 3 is the left half of the second pair, which is slot 2 because the header takes
        // slot 0.
        Assert.Equal(2, map.m_CurIndex);
        // There are no older steps to build over later frames, so the rows are complete at once
        // and touches need no mask.
        Assert.Equal(0, game.Events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        Assert.All(map.m_ScrolViewList, item => Assert.NotNull(item));
        Assert.Equal("1-5", map.m_ScrolViewList[0]!.GetComponent<LevelDetail_step>()!.m_RangeTxt!.Value);
        var locked = map.m_ScrolViewList[4]!.GetComponent<LevelDetail_step>()!;
        Assert.False(locked.m_FoldBtn!.Node.ActiveSelf);

        var last = map.m_ScrolViewList[3]!.GetComponent<LevelDetail_progress>()!;
        Assert.False(last.m_Right!.m_Holder!.ActiveSelf);                 // five passes: the last pair is half filled
        // The line is filled up to the current pass: half in its own pair, since pass 3 is on the
        // left, full in the pair before and empty in the one after.
        Assert.Equal(0.5f, map.m_ScrolViewList[2]!.GetComponent<LevelDetail_progress>()!.m_Line!.FillAmount);
        Assert.Equal(1f, map.m_ScrolViewList[1]!.GetComponent<LevelDetail_progress>()!.m_Line!.FillAmount);
        Assert.Equal(0f, last.m_Line!.FillAmount);

        // Single throws unless exactly one icon is active, so a marker showing two states fails as
        // well.
        int Marker(LevelDetail_half half) => Enumerable.Range(0, 6).Single(i => half.m_PassIcon!.Children[i].ActiveSelf);
        // Passes 1 to 5 in order, with 3 current: two passed, one current, one locked, and 5 for
        // the last, a locked boss pass.
        Assert.Equal([0, 0, 1, 2, 5], new[] { Half(map, 1, false), Half(map, 1, true), Half(map, 2, false), Half(map, 2, true), Half(map, 3, false) }.Select(Marker));
        Assert.Equal([true, true, false, false], new[] { Half(map, 1, false), Half(map, 1, true), Half(map, 2, false), Half(map, 2, true) }.Select(h => h.m_ReplayBtn!.Node.ActiveSelf));

        Half(map, 1, true).m_ReplayBtn!.Press();
        var confirm = Ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI);
        Assert.Equal(100102, confirm?.m_Pass?.id);

        Ui.ClosePanel(WindowConfig.ConfirmEnterPassUI);
        // 100104 lies beyond the current pass 100103, so the call gives only the tip and opens no
        // confirmation.
        map.OnStartGame(100104);
        Assert.Equal([LevelDetail.LockedTip], tips);
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmEnterPassUI));
        map.OnStartGame(100100);                                           // no such pass: nothing
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmEnterPassUI));
    }

    [Fact]
    public void The_fixed_labels_speak_the_device_language_and_follow_a_language_change()
    {
        using var game = Boot(100103, "zh-CN");
        var map = Open(game);
        // This row is held across the language change, so it has to be relabelled in place; a
        // newly built row would leave the old text here.
        var first = Half(map, 1, false);
        string Shown(LevelDetail_half half) => half.m_PassIcon!.Children.Single(c => c.ActiveSelf).Find("Text")!.GetComponent<Text>()!.Value;
        string[] Labels() =>
        [
            Text(map.Node, "title"), Text(map.Node, "TopBtn/Text"), Text(map.Node, "EasyBtn/Text"),
            Shown(first), Shown(Half(map, 2, false)), Shown(Half(map, 3, false)),
            first.m_ReplayBtn!.Node.Find("Text")!.GetComponent<Text>()!.Value,
            map.m_ScrolViewList[0]!.GetComponent<LevelDetail_step>()!.m_FoldBtn!.Node.Find("Text")!.GetComponent<Text>()!.Value,
        ];
        // Rows laid out after the window opened are copies of templates already written in Chinese.
        Assert.Equal(["关卡地图", "回到当前", "普通", "已通关", "当前", "首领", "重玩", "收起"], Labels());

        var misc = Global.gApp.gSystemMgr!.GetMiscMgr();
        misc.Language = "en";
        // Tells the open window about the new language. The rows already built must follow without
        // the map being reopened.
        Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.Language);
        Assert.Equal(["Level map", "To current", "Normal", "Passed", "Now", "Boss", "Replay", "Fold"], Labels());
    }

    private static string Text(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Older_steps_are_built_one_a_frame_then_folded_and_a_fold_button_pressed_twice_restores_the_list()
    {
        using var game = Boot(100112);
        var map = Open(game);
        Assert.Equal(2, map.m_UserStep);
        Assert.Equal(1, game.Events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        // Taken before the older steps are folded, as the measure for the shortened list below.
        var fullHeight = map.m_Height;

        // Runs ten frames at most and stops when the mask is removed, which marks the older steps
        // as built and step 0 as folded. The next check fails if that never happened.
        for (var f = 0; f < 10 && game.Events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK) == 0; f++) game.Host.RunFrame(1f / 60);
        Assert.Equal(1, game.Events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
        Assert.All(map.m_ScrolViewList, item => Assert.NotNull(item));

        // Step 0 is folded: its three pairs hidden, everything below moved up by their height.
        var pairHeight = map.m_PairTpl!.Node.GetComponent<RectTransform>()!.SizeDelta.Y;
        // Step 0 has five passes, which fill three pairs, so folding it takes away three pair
        // heights. Its header in slot 0 stays.
        Assert.Equal(-3 * pairHeight, map.m_ChangeHeight);
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(map.m_ScrolViewList[i]!.ActiveSelf));
        Assert.True(map.m_ScrolViewList[5]!.ActiveSelf);
        var header1 = map.m_ScrolViewList[4]!.GetComponent<RectTransform>()!;
        // The height list keeps the unfolded positions. Y grows upward, so moving the header of
        // step 1 up adds the three hidden pair heights to its entry.
        Assert.Equal(map.m_ScrolViewHeightList[4] + 3 * pairHeight, header1.AnchoredPosition.Y);
        Assert.Equal(fullHeight - 3 * pairHeight, map.m_Content!.SizeDelta.Y);

        // Step 0 is already folded in this snapshot, so two presses on step 1 must return to this
        // state and not to a fully open list.
        var before = map.m_ScrolViewList.Select(n => n!.GetComponent<RectTransform>()!.AnchoredPosition).ToList();
        var fold = map.m_ScrolViewList[4]!.GetComponent<LevelDetail_step>()!.m_FoldBtn!;
        fold.Press();
        Assert.False(map.m_ScrolViewList[5]!.ActiveSelf);
        fold.Press();
        Assert.True(map.m_ScrolViewList[5]!.ActiveSelf);
        Assert.Equal(before, map.m_ScrolViewList.Select(n => n!.GetComponent<RectTransform>()!.AnchoredPosition));
        Assert.Equal(fullHeight - 3 * pairHeight, map.m_Content.SizeDelta.Y);
    }

    [Fact]
    public void The_line_tabs_show_past_the_opening_pass_and_switch_to_a_fresh_map_of_the_hard_line()
    {
        using var game = Boot(100110);
        var map = Open(game);
        Assert.False(map.m_HardBtn!.Node.ActiveSelf);                     // equal to the opening pass: hidden
        Ui.ClosePanel(WindowConfig.LevelDetail);

        Passes.SetCurPassId(100111);
        map = Open(game);
        Assert.True(map.m_HardBtn!.Node.ActiveSelf);
        map.OnEasy();                                                      // the line shown: nothing
        Assert.Same(map, Ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail));

        map.m_HardBtn.Press();
        // The switch opens a new window, so the component is fetched again after a frame; map
        // still refers to the old one.
        game.Host.RunFrame(0.02f);
        var hard = Ui.GetOpenPanelCompent<LevelDetail>(WindowConfig.LevelDetail)!;
        Assert.NotSame(map, hard);
        Assert.Equal(5, Passes.MainPassType);
        // The hard line counts from its own base id 500500, as the normal line does from 100100,
        // so its first header reads 1-5 again.
        Assert.Equal(500500, hard.m_InitId);
        Assert.True(hard.m_HardBg!.ActiveSelf);
        Assert.False(hard.m_NormalBg!.ActiveSelf);
        Assert.Equal("1-5", hard.m_ScrolViewList[0]!.GetComponent<LevelDetail_step>()!.m_RangeTxt!.Value);
    }
}
