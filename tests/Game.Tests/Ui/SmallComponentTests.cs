/*
 * Exercises tips, the back-key exit hint, the page holder, item slots, fonts, labels and touch
 * masks, partly on templates loaded from the shipped content. The constructor fills the static
 * tips table and the managers on Global.gApp, which the components read instead of being handed
 * them. Dispose clears the table and resets the language hook, since static state would otherwise
 * reach the next test. Time passes in two ways: Clock.Advance moves the clock alone, while Frames
 * lets hints and tips expire.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Ui;

/// <summary>The shared small pieces on the shipped content: tips, the exit hint, slots and the touch masks.</summary>
public sealed class SmallComponentTests : WidgetBed
{
    private const string ExitHint = "Press back again to leave";

    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "content", "Fonts", UiFonts.DefaultFontFile);

    /// <summary>
    /// The window test at the end counts these two events through Events, so they have to be named
    /// here.
    /// </summary>
    public SmallComponentTests() : base(TEvent.EVENT_MANAGER_ADDTOUCHMASK, TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK)
    {
        global::Config.Tips.m_dicValues.Clear();
        Tip(AndroidKeyHandler.ExitHintTips, ExitHint);
        Tip(7, "Tide in {0} turns");
        Global.gApp.gResMgr = new Node("ResMgr", Host).AddComponent<ResMgr>();
        Global.gApp.gUiMgr = new UiMgr();
        Global.gApp.gGameData = new GameDatas(null);
    }

    public override void Dispose()
    {
        global::Config.Tips.m_dicValues.Clear();
        // One test switches this static hook to "zh"; without the reset, later tests would pick
        // that language too.
        GameTipsUi.PlayerLanguage = () => null;
        base.Dispose();
    }

    private static void Tip(int id, string en) =>
        global::Config.Tips.m_dicValues[id] = new global::Config.Tips { id = id, en = en, zh = "中文" };

    private Node Top => Global.gApp.gUiMgr!.GetTopCanvasTsf()!;

    /// <summary>
    /// Yields one entry per hint on the top canvas. Children without a text give null and drop out
    /// in the comparison.
    /// </summary>
    private List<string> HintsShown() =>
        Top.Children.Select(c => c.GetComponentInChildren<Text>(true)?.Value).Where(t => t == ExitHint).Select(t => t!).ToList();

    /// <summary>
    /// A gap of 0.5 s quits and adds no hint, so one remains. After 1.5 s the press counts as a
    /// first one again: no quit, and a second hint beside the first, which is still there because
    /// no frame has run.
    /// </summary>
    [Theory]
    [InlineData(0.5, true, 1)]
    [InlineData(1.5, false, 2)]
    public void A_second_back_press_within_a_second_quits_and_a_later_one_shows_the_hint_again(double gap, bool quits, int hints)
    {
        var handler = new Node("app", Host).AddComponent<AndroidKeyHandler>();
        handler.RespondEscape();
        Assert.Single(HintsShown());
        Assert.False(Host.QuitRequested);

        Clock.Advance(gap);
        handler.RespondEscape();
        Assert.Equal(quits, Host.QuitRequested);
        Assert.Equal(hints, HintsShown().Count);
        // The time of the latest press is stored in both cases, so the next gap is measured from
        // it.
        Assert.Equal(DateTimeUtil.GetMills(Clock.UtcNow.UtcDateTime), handler.m_ClickTime);

        Frames(60);
        Assert.Empty(HintsShown());
    }

    [Fact]
    public void The_page_holder_shows_one_page_first_at_its_origin_and_leaves_a_moved_page_alone()
    {
        // Pages start away from the origin so that the reset to zero can be seen.
        RectTransform Page(string name, Node? parent = null)
        {
            var node = new Node(name, Host);
            if (parent != null) node.SetParent(parent, false);
            var rect = node.AddComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(40, 50);
            return rect;
        }
        var book = new Node("book", Host).AddComponent<BookInnerTools>();
        book.Node.AddComponent<RectTransform>();
        var cover = Page("cover", book.Node);
        var first = Page("first");
        var second = Page("second");

        book.SetChildRectTsf(first);
        Assert.Equal((book.Node, 0, Vector2.Zero), (first.Node.Parent, first.Node.SiblingIndex, first.AnchoredPosition));
        // The cover was only pushed from index 0. The holder hides the page it showed last, not
        // whatever else lies under it.
        Assert.True(cover.Node.ActiveSelf);
        book.SetChildRectTsf(second);
        Assert.False(first.Node.ActiveSelf);
        Assert.True(second.Node.ActiveSelf);

        // A page taken elsewhere is no longer the holder's to hide.
        second.Node.SetParent(null, false);
        // The first page was hidden when the second replaced it, so showing it again must also
        // reactivate it.
        book.SetChildRectTsf(first);
        Assert.True(second.Node.ActiveSelf);
        Assert.True(first.Node.ActiveSelf);
        Assert.Same(book.Node.GetComponent<RectTransform>(), book.RectTransform);
    }

    [Fact]
    public void The_tip_template_binds_its_text_and_the_exit_hint_has_a_text_that_takes_no_touches()
    {
        var tip = Host.Resources.LoadTemplate("Prefabs/UI/GameTipsUi")!.Instantiate(Canvas.Node).GetComponent<GameTipsUi>();
        Assert.NotNull(tip?.TipsText);
        Assert.True(tip!.TipsText!.Node.IsChildOf(tip.Node));

        var hint = Host.Resources.LoadTemplate(WindowConfig.ConfirmOutUI)!.Instantiate(Canvas.Node);
        Assert.NotNull(hint.GetComponentInChildren<Text>(true));
        Frames(1);
        // The pointer is tested right over the hint, so any part of it that took touches would be
        // found.
        Assert.False(Pointer.IsPointerOverUi(Centre(hint)));
    }

    /// <summary>
    /// Without an argument the text for id 7 keeps its {0} as written; with 3 the number is filled
    /// in. An id missing from the table gives the "no tips" text, with or without an argument.
    /// </summary>
    public static TheoryData<Action<GameTipsUi>, string> TipCases => new()
    {
        { t => t.ShowText("Saved"), "Saved" },
        { t => t.ShowText(7), "Tide in {0} turns" },
        { t => t.ShowText(7, 3), "Tide in 3 turns" },
        { t => t.ShowText(77), "no tips : 77" },
        { t => t.ShowText(77, 3), "no tips : 77" },
    };

    [Theory]
    [MemberData(nameof(TipCases))]
    public void A_tip_shows_its_text_for_a_second_in_the_language_font(Action<GameTipsUi> show, string text)
    {
        // The language decides the font here, while the expected texts stay the English ones.
        GameTipsUi.PlayerLanguage = () => "zh";
        var tip = Host.Resources.LoadTemplate("Prefabs/UI/GameTipsUi")!.Instantiate(Canvas.Node).GetComponent<GameTipsUi>()!;
        show(tip);

        Assert.Equal(text, tip.TipsText!.Value);
        Assert.Same(Global.gApp.gGameData!.GetFont("zh"), tip.TipsText.Font);
        // Still present after 45 frames and gone after 55, which brackets the end of the tip's
        // life.
        Frames(45);
        Assert.False(tip.IsGone);
        Frames(10);
        Assert.True(tip.IsGone);
    }

    [Fact]
    public void A_language_without_a_font_file_gets_the_shipped_font_that_has_chinese_glyphs()
    {
        var datas = new GameDatas(null);
        Assert.Equal(ShippedFont, datas.GetFont("zh").FilePath);

        // Loading the font map must not change the answer for "zh". "en" gets the host's default
        // font, and a null language is treated like "en".
        datas.LoadFontMap();
        Assert.Equal(ShippedFont, datas.GetFont("zh").FilePath);
        Assert.Same(UiFonts.Of(Host).Default, datas.GetFont("en"));
        Assert.Same(datas.GetFont("en"), datas.GetFont(null));
    }

    [Fact]
    public void A_multilingual_label_shows_its_tips_text_when_it_is_made()
    {
        var node = Holder();
        var text = node.AddComponent<Text>();
        text.Value = "placeholder";
        // The id is set while the node is still inactive, so the label has it on waking and
        // replaces the placeholder.
        node.AddComponent<MultilingualText>().TextId = AndroidKeyHandler.ExitHintTips;
        node.SetActive(true);

        Assert.Equal(ExitHint, text.Value);
        Assert.Same(text, node.GetComponent<MultilingualText>()!.m_TextMesh);
    }

    [Fact]
    public void An_empty_slot_hides_its_icon_and_frame_and_passes_null_to_its_only_callback()
    {
        var slot = Box("slot", new Vector2(100, 100));
        slot.AddComponent<Button>();
        var icon = Box("IconImage", new Vector2(80, 80), default, slot);
        var frame = Box("QualityImage", new Vector2(90, 90), default, slot);
        // The item is given only the slot and has to reach the icon and frame from there. A second
        // get returns the same component.
        var item = TItem.get(slot);
        Assert.Same(item, TItem.get(slot));
        var first = new List<global::Config.SoulPower?>();
        var second = new List<global::Config.SoulPower?>();
        item.SetItem(new global::Config.SoulPower { id = 1, icon = "none" }, first.Add);

        // The new callback must replace the old one. If callbacks piled up, the click below would
        // also reach the first list.
        item.SetItem(null, second.Add);
        Assert.False(icon.ActiveSelf);
        Assert.False(frame.ActiveSelf);
        Frames(1);
        Pointer.Click(Centre(slot));

        Assert.Empty(first);
        Assert.Equal(new global::Config.SoulPower?[] { null }, second);
    }

    [Fact]
    public void The_global_mask_question_answers_false_whatever_the_mask_does()
    {
        var module = new ManagerBaseStub();
        var masks = new GlobalTouchMask(module);
        module.AddProcessor("touchmask", masks);
        ManagerBase.mb["gamemgr"] = module;
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);

        Assert.Null(ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        Assert.Equal(false, ManagerBase.DispMessage("EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK"));
        Assert.False(masks.GetHasGlobalTouchMask());

        // The mask counts its users: two adds make 2, the first removal leaves 1 and the mask
        // stays, the second brings 0 and lifts it.
        masks.AddGlobalTouchMask();
        masks.AddGlobalTouchMask();
        Assert.True(masks.GetHasGlobalTouchMask());
        Assert.Same(Top.GetChild(0), masks.m_GlobalMask!.Node);
        Assert.Equal(false, ManagerBase.DispMessage("EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK"));

        masks.RemoveGlobalTouchMask();
        Assert.True(masks.GetHasGlobalTouchMask());
        masks.RemoveGlobalTouchMask();
        // One removal too many must leave the count at 0. At −1, the single add below would only
        // get back to 0 and show no mask.
        masks.RemoveGlobalTouchMask();
        Assert.False(masks.GetHasGlobalTouchMask());
        Assert.Equal(0, masks.m_GlobalMask.m_Ref);
        masks.AddGlobalTouchMask();
        Assert.True(masks.GetHasGlobalTouchMask());
    }

    /// <summary>
    /// Adds nothing to ManagerBase; it exists to carry the mask processor.
    /// </summary>
    private sealed class ManagerBaseStub : ManagerBase
    {
    }

    /// <summary>
    /// The window's own flag lets only a change through: the second add and the second removal send
    /// no event. This keeps one window from raising the shared mask count twice.
    /// </summary>
    [Fact]
    public void A_window_asks_for_the_touch_mask_once_however_often_it_adds_it()
    {
        var window = Holder().AddComponent<BaseUI>();
        window.AddTouchMask();
        window.AddTouchMask();
        window.RemoveTouchMask();
        window.RemoveTouchMask();

        Assert.Equal(1, Events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        Assert.Equal(1, Events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
        Assert.False(window.m_TouchMaskFlag);

        window.AddTouchMask();
        // Recycling a window that still holds the mask sends the removal for it, taking the total
        // from 1 to 2.
        window.Recycle();
        Assert.Equal(2, Events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
    }
}
