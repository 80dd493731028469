/*
 * Drives the window manager through opening, stacking, caching and closing, mostly over the small
 * fixture windows the bed writes. Each test opens windows by their record names, then reads the
 * manager's lookups, the node tree, or the bed's click count and guide hint list. Tests that
 * expect a released node run a frame after the close before they check it. GetPanelCompent still
 * returns a cached window after it closes, while GetOpenPanelCompent returns it only while it is
 * open.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Ui;

public class WindowManagerTests : UiBed
{
    [Fact]
    public void Opening_an_open_window_releases_the_first_instance_and_initialises_a_new_one()
    {
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        var first = Mgr.GetOpenPanelCompent<BaseUI>("ConfirmUI")!;
        Mgr.OpenPanel(WindowConfig.ConfirmPanel, "again");
        Ui.RunFrame(0.02f);

        var second = Mgr.GetOpenPanelCompent<BaseUI>("ConfirmUI")!;
        Assert.True(first.IsGone);
        Assert.NotSame(first, second);
        Assert.True(second.m_Inited);
        Assert.Equal("ConfirmUI", second.GetName());
        // The reopened window takes the place of the first in the current list, so one name never
        // counts twice here.
        Assert.Single(Mgr.m_CurPanels);
    }

    [Fact]
    public void A_name_without_a_record_logs_and_opens_nothing()
    {
        // This is the constant's name, not its value "WeaponUI", so the lookup misses. The manager
        // reports that as an ordinary log line and does not throw.
        Mgr.OpenPanel("WeaponPanel");

        Assert.Contains(Lines(LogType.Log), l => l.EndsWith("error ====== ui not exit ==== WeaponPanel", StringComparison.Ordinal));
        Assert.Empty(Mgr.m_Panels);
    }

    [Fact]
    public void Windows_go_to_their_canvases_with_their_sort_orders()
    {
        // The windows cover three placements: a wrapper canvas made for the window, a canvas the
        // template brings itself, and the shared UI canvas for a window whose record does not ask
        // for a root.
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        Mgr.OpenPanel(WindowConfig.MainPanel);
        Mgr.OpenPanel(WindowConfig.ShopPanel);
        Mgr.OpenPanel(WindowConfig.CharacterLevelPanel);
        Mgr.OpenPanel(WindowConfig.SkillUpUI);

        var confirm = Mgr.GetPanelCompent("ConfirmUI")!.Node;
        Assert.Equal("ConfirmUI", confirm.Parent!.Name);
        // The wrapper takes its sorting order from the record, which gives ConfirmUI 40.
        Assert.Equal(40, confirm.Parent.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(Mgr.GetRootNodeTsf(), confirm.Parent.Parent);
        var main = Mgr.GetPanelCompent("MainPanel")!.Node;
        Assert.Same(Mgr.GetRootNodeTsf(), main.Parent);
        Assert.Equal(5, main.GetComponent<Canvas>()!.SortingOrder);
        // The 7 comes from the template's own canvas; the record's order for this window is 0.
        Assert.Equal(7, Mgr.GetPanelCompent("CharUILevel")!.Node.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(Mgr.GetUiCanvasTsf(), Mgr.GetPanelCompent("ShopUI")!.Node.Parent);
        Assert.Equal(10030, Mgr.GetUiCanvasTsf()!.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(10300, Mgr.GetTopCanvasTsf()!.GetComponent<Canvas>()!.SortingOrder);
        // ConfirmUI and SkillUpUI both have order 40, and the one opened later counts as the top.
        Assert.Same(Mgr.GetPanelCompent("SkillUpUI"), Mgr.GetTopUi());
    }

    [Fact]
    public void Closing_releases_the_window_with_its_wrapper_canvas()
    {
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        var panel = Mgr.GetPanelCompent("ConfirmUI")!;
        var wrapper = panel.Node.Parent!;
        Mgr.ClosePanel("ConfirmUI");
        // Closing a window that is already closed, or null, must pass without an exception or any
        // other effect.
        Mgr.ClosePanel("ConfirmUI");
        Mgr.ClosePanel(null);
        Ui.RunFrame(0.02f);

        Assert.True(panel.IsGone);
        Assert.True(wrapper.IsGone);
        Assert.False(Mgr.CheckPanelExit("ConfirmUI"));
        Assert.Null(Mgr.GetTopUi());
    }

    [Fact]
    public void A_cached_window_is_kept_on_close_and_reused_on_the_next_open()
    {
        // Caching is asked for by name before the first open; the close then deactivates the
        // instance instead of releasing it.
        Mgr.CachePanel("ShopUI");
        Mgr.OpenPanel("ShopUI");
        var panel = Mgr.GetPanelCompent("ShopUI")!;
        Mgr.ClosePanel("ShopUI");
        Ui.RunFrame(0.02f);

        Assert.False(panel.IsGone);
        Assert.False(panel.Node.ActiveSelf);
        Assert.False(Mgr.CheckPanelExit("ShopUI"));
        Assert.Same(panel, Mgr.GetPanelCompent("ShopUI"));
        Assert.Null(Mgr.GetOpenPanelCompent<BaseUI>("ShopUI"));

        Mgr.OpenPanel("ShopUI");
        Assert.Same(panel, Mgr.GetOpenPanelCompent<BaseUI>("ShopUI"));
        Assert.True(panel.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_window_is_the_topmost_of_the_level_that_answers_it()
    {
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        Mgr.OpenPanel(WindowConfig.DialogueUI);
        Mgr.OpenPanel(WindowConfig.FightPanel);

        Assert.Same(Mgr.GetPanelCompent("ConfirmUI"), Mgr.GetTopRespondEscapeUi(2));
        Assert.Null(Mgr.GetTopRespondEscapeUi(1));
        Mgr.ClosePanel("ConfirmUI");
        // The dialogue and fight windows are still open here, so null means that neither answers
        // the back key at this level, even though the dialogue lies above the confirmation.
        Assert.Null(Mgr.GetTopRespondEscapeUi(2));
    }

    [Fact]
    public void The_back_key_alone_closes_nothing_and_quits_nothing()
    {
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        new Node("keys", Ui).AddComponent<AndroidKeyHandler>();
        Ui.RunFrame(0.02f);
        // The first frame lets the handler start, and the key is set before the second so that
        // this frame sees it. ConfirmUI would answer at its level, yet the press alone must leave
        // it open.
        InputState.Of(Ui).SetKey(KeyCode.Escape, true);
        Ui.RunFrame(0.02f);

        Assert.True(InputState.Of(Ui).BackPressed);
        Assert.True(Mgr.GetPanelCompent("ConfirmUI")!.Node.ActiveInHierarchy);
        Assert.False(Ui.QuitRequested);
    }

    /// <summary>
    /// Counts its calls, so a window subscribed twice would show 2 instead of 1.
    /// </summary>
    private sealed class LanguageWindow : BaseUI
    {
        public int Changes;

        public override void ChangeLanguage() => Changes++;
    }

    [Fact]
    public void A_language_change_reaches_each_open_window_once_and_no_closed_one()
    {
        // The type has to be registered and the templates rewritten before the first open, because
        // the component is created from the name in the file. Only the bed's temporary copy
        // changes.
        Ui.Components.Register<LanguageWindow>("LanguageWindow");
        foreach (var file in new[] { "ShopUI", "CommonUI" })
        {
            var path = Path.Combine(Root, "Resources", "Prefabs", "UI", file + ".json");
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"Vossa.BaseUI\"", "\"LanguageWindow\"", StringComparison.Ordinal));
        }
        // Opening the cached window twice would leave two listeners if a close did not undo what
        // its open had added.
        Mgr.CachePanel(WindowConfig.ShopPanel);
        Mgr.OpenPanel(WindowConfig.ShopPanel);
        Mgr.ClosePanel(WindowConfig.ShopPanel);
        Mgr.OpenPanel(WindowConfig.ShopPanel);
        Mgr.OpenPanel(WindowConfig.CommonPanel);
        var shop = (LanguageWindow)Mgr.GetPanelCompent(WindowConfig.ShopPanel)!;
        var common = (LanguageWindow)Mgr.GetPanelCompent(WindowConfig.CommonPanel)!;
        Mgr.ClosePanel(WindowConfig.CommonPanel);

        // No frame runs between the close and this broadcast, so the zero for the common window
        // shows that closing cuts it off at once.
        Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.Language);
        Assert.Equal((1, 0), (shop.Changes, common.Changes));
    }

    [Fact]
    public void Ordinary_windows_hide_the_guide_hint_while_open_and_the_main_panel_leaves_it()
    {
        Mgr.OpenPanel(WindowConfig.MainPanel);
        Mgr.ClosePanel(WindowConfig.MainPanel);
        Assert.Empty(GuideHints);

        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        Mgr.ClosePanel(WindowConfig.ConfirmPanel);
        // An open sends false and a close sends true.
        Assert.Equal(new[] { false, true }, GuideHints);

        GuideHints.Clear();
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        Mgr.OpenPanel(WindowConfig.ShopPanel);
        Mgr.OpenPanel(WindowConfig.DialogueUI);
        Mgr.ClossAllPanel(false);
        Ui.RunFrame(0.02f);
        // The hint is sent per window, not once for the first opened and last closed: three opens
        // give three false, and closing them all gives three true.
        Assert.Equal(new[] { false, false, false, true, true, true }, GuideHints);
        Assert.Empty(Mgr.m_CurPanels);
    }

    [Fact]
    public void A_touch_outside_closes_a_window_that_asks_for_it_and_only_blocks_otherwise()
    {
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        var panel = Mgr.GetPanelCompent("ConfirmUI")!;
        // The content's middle is covered by the window's own button, so this touch never reaches
        // the mask and the window stays.
        ClickOn(panel.Node.Find("content")!);
        Assert.True(Mgr.CheckPanelExit("ConfirmUI"));
        // This point lies outside the centred 400 by 300 panel, so the mask takes it, and
        // ConfirmUI's record asks to close on such a touch.
        ClickAt(new Vector2(20, 20));
        Assert.False(Mgr.CheckPanelExit("ConfirmUI"));

        // The dialogue window (order 42) lies above a confirmation (40): its mask takes the touch.
        Mgr.OpenPanel(WindowConfig.ConfirmPanel);
        Mgr.OpenPanel(WindowConfig.DialogueUI);
        ClickAt(new Vector2(20, 20));
        Assert.True(Mgr.CheckPanelExit("DialogueUI"));
        Assert.True(Mgr.CheckPanelExit("ConfirmUI"));
    }

    [Fact]
    public void A_window_without_a_mask_gets_none_and_masks_go_behind_the_content()
    {
        Mgr.OpenPanel(WindowConfig.CommonPanel);
        Mgr.OpenPanel(WindowConfig.MainPanel);

        Assert.Null(Mgr.GetPanelCompent("CommonPanel")!.Node.GetComponentInChildren<TouchMask>(true));
        var canvas1 = Mgr.GetPanelCompent("MainPanel")!.Node.Find("Canvas1")!;
        // Being the first child of Canvas1 keeps the mask behind whatever else that canvas holds.
        Assert.NotNull(canvas1.GetChild(0).GetComponent<TouchMask>());
    }

    [Fact]
    public void Every_button_plays_the_click_sound_once_however_often_the_window_opens()
    {
        Mgr.CachePanel("ShopUI");
        // With the open below, the same cached instance opens four times. Binding the sound on
        // each open would give four clicks for one press.
        for (int i = 0; i < 3; i++)
        {
            Mgr.OpenPanel("ShopUI");
            Mgr.ClosePanel("ShopUI");
        }
        Mgr.OpenPanel("ShopUI");
        var panel = Mgr.GetPanelCompent("ShopUI")!;
        ClickOn(panel.Node.Find("content/btn")!);

        Assert.Equal(1, Clicks);
        Global.gApp.gMsgDispatcher!.m_EventTable.TryGetValue(MsgIds.Language, out var listeners);
        // Three closes and four opens must leave a single language listener, the one of the window
        // now open.
        Assert.Single(listeners!.GetInvocationList());
    }

    [Fact]
    public void Touch_mask_requests_stay_balanced_and_the_shared_mask_counts_references()
    {
        Mgr.OpenPanel(WindowConfig.DialogueUI);
        var panel = Mgr.GetPanelCompent("DialogueUI")!;
        panel.AddTouchMask();
        panel.AddTouchMask();
        Assert.True(panel.m_TouchMaskFlag);
        // The window's request is a flag, not a count: one removal clears it after two additions.
        panel.RemoveTouchMask();
        Assert.False(panel.m_TouchMaskFlag);

        var mask = panel.Node.GetComponentInChildren<TouchMask>()!;
        mask.RemoveRef();
        mask.RemoveRef();
        // The mask itself does count: its node is switched off when the references reach zero, and
        // the next AddRef switches it on again.
        Assert.Equal(0, mask.m_Ref);
        Assert.False(mask.Node.ActiveSelf);
        mask.AddRef();
        Assert.True(mask.Node.ActiveSelf);
    }
}
