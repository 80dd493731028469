/*
 * Exercises the shared dialog form and the focus rules of forms on a small UI bed, without booting
 * the game. The constructor builds the layers, registers a message processor in the static
 * ManagerBase.mb table and updates until the form exists. Tests then send events through
 * ManagerBase.DispMessage, click or edit the widgets, and read the callback's answer or the
 * panel's state. The later tests leave the dialog aside and build bare forms under a layer to
 * check which one is on top and has the focus.
 */
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Ui;

public class DialogTests : UiBed
{
    private readonly processor_msg msg;

    private sealed class DialogModule : ManagerBase
    {
    }

    // Answers the account questions the dialog form asks.
    private sealed class AccountModule : ManagerBase
    {
        /// <summary>
        /// Events are matched by the names in eventlist, so the module has to list the question
        /// before it can be asked.
        /// </summary>
        public AccountModule() => eventlist.Add("EVENT_LOGIN_GETUSERNAME");

        /// <summary>
        /// Only the argument 0 gets a name; other arguments get null, as if nobody had answered.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg) => arg is 0 ? "Rover" : null;
    }

    public DialogTests()
    {
        // The layers must exist before the processor is updated, because the form is placed under
        // TopLayer.
        FormLayers();
        var module = new DialogModule();
        msg = new processor_msg(module);
        module.AddProcessor("msg", msg);
        ManagerBase.mb["msg"] = module;
        // Loading happens during updates, and two of them are enough for the form to exist. The
        // tests use Form without waiting any further.
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
    }

    /// <summary>
    /// Valid only after the form has loaded; the constructor's updates see to that.
    /// </summary>
    private frm_msg Form => msg.frm!;

    [Fact]
    public void The_dialog_form_loads_on_the_top_layer_with_its_panels_closed()
    {
        // The logged errors become the failure message, so a form that did not load shows its
        // reason in the test result.
        Assert.True(msg.frm != null, string.Join("\n", Lines(LogType.Error).Concat(Lines(LogType.Exception))));
        Assert.Same(main.inst!.ts_container!.Find("TopLayer"), Form.Node.Parent);
        Assert.False(Form.confirm!.isOpen());
        Assert.False(Form.p_input!.isOpen());
        Assert.False(Form.panel_choose!.isOpen());
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("cancel", false)]
    public void A_confirmation_answers_the_clicked_button_and_closes(string button, bool expected)
    {
        bool? answer = null;
        // The processor answers 1 for a confirmation it has taken; the user's choice comes later,
        // through the callback.
        var result = ManagerBase.DispMessage("EVENT_MSG_CONFIRM", new MsgData("Leave the island?", b => answer = b));

        Assert.Equal(1, result);
        Assert.True(Form.confirm!.isOpen());
        Assert.Equal("Leave the island?", Form.confirm.info!.Value);
        ClickOn(Form.confirm.Node.Find(button)!);
        Assert.Equal(expected, answer);
        Assert.False(Form.confirm.isOpen());
    }

    [Fact]
    public void An_input_answers_the_typed_text_on_ok()
    {
        JsonValue? answer = null;
        ManagerBase.DispMessage("EVENT_MSG_INPUT", new MsgData("Name", v => answer = v, "Rover"));
        // The third argument of the request is the text the field starts with.
        Assert.Equal("Rover", Form.p_input!.txt_id!.Text);
        Form.p_input.txt_id.Text = "Captain";
        ClickOn(Form.p_input.btn_ok!.Node);

        Assert.Equal("Captain", answer?.GetString());
        Assert.False(Form.p_input.isOpen());
    }

    /// <summary>
    /// Rows start unticked, and the click flips "selected" before the callback runs. The callback
    /// receives the caller's own record, not a copy, so the request's list shows the new state too.
    /// </summary>
    [Fact]
    public void A_choice_answers_the_clicked_row_flipped_and_closes()
    {
        JsonValue? picked = null;
        var request = new MsgData { cb_choose = r => picked = r };
        request.addItem(1, "Ship", false);
        request.addItem(2, "Boat", false);
        ManagerBase.DispMessage("EVENT_MSG_CHOOSE", request);
        var rows = Form.panel_choose!.scrollRect!.Content!.Node.Children;
        Assert.Equal(2, rows.Count);
        ClickOn(rows[1]);

        Assert.Same(request.list![1], picked);
        Assert.True(picked!["selected"].GetBool());
        Assert.False(Form.panel_choose.isOpen());
    }

    [Fact]
    public void A_multiple_choice_answers_every_ticked_row_on_ok()
    {
        JsonValue[]? picked = null;
        var request = new MsgData { cb_mutichoose = r => picked = r };
        request.addItem(1, "Ship", false);
        request.addItem(2, "Boat", true);
        request.addItem(3, "Raft", false);
        ManagerBase.DispMessage("EVENT_MSG_MUTICHOOSE", request);
        var rows = Form.panel_Mutichoose!.scrollRect!.Content!.Node.Children;
        // Boat came ticked and Ship is ticked here, so OK answers 1 and 2 while Raft stays out.
        // The ids follow list order, not the order of the clicks.
        ClickOn(rows[0]);
        ClickOn(Form.panel_Mutichoose.btn_ok!.Node);

        Assert.Equal(new[] { 1, 2 }, picked!.Select(r => r["id"].GetInt()));
    }

    /// <summary>
    /// A single choice closes on a click whichever way the row flips. The caller must therefore
    /// read "selected", since being called back does not mean the row is now chosen.
    /// </summary>
    [Fact]
    public void Clicking_the_selected_row_unselects_it_and_still_answers()
    {
        JsonValue? picked = null;
        var request = new MsgData { cb_choose = r => picked = r };
        request.addItem(1, "Ship", true);
        ManagerBase.DispMessage("EVENT_MSG_CHOOSE", request);
        ClickOn(Form.panel_choose!.scrollRect!.Content!.Node.GetChild(0));

        Assert.Same(request.list![0], picked);
        Assert.False(picked!["selected"].GetBool());
        Assert.False(Form.panel_choose.isOpen());
    }

    [Fact]
    public void A_trimmed_search_filters_the_rows_and_the_multiple_choice_still_answers_hidden_ticks()
    {
        JsonValue[]? picked = null;
        var request = new MsgData { cb_mutichoose = r => picked = r };
        request.addItem(1, "Ship", true);
        request.addItem(2, "Boat", false);
        request.addItem(3, "Big ship", false);
        ManagerBase.DispMessage("EVENT_MSG_MUTICHOOSE", request);
        var panel = Form.panel_Mutichoose!;
        // Setting the text is enough to filter here. The search is trimmed to "ship" and compared
        // with case, so "Big ship" passes and "Ship" does not.
        panel.txt_search!.Text = "  ship ";
        var rows = panel.scrollRect!.Content!.Node.Children;
        Assert.Equal(new[] { "Big ship" }, rows.Select(r => r.Find("Text")!.GetComponent<Text>()!.Value));

        ClickOn(rows[0]);
        ClickOn(panel.btn_ok!.Node);
        // Ship is filtered out of view but keeps its tick, so OK collects from all the records and
        // not just the visible rows.
        Assert.Equal(new[] { 1, 3 }, picked!.Select(r => r["id"].GetInt()));
    }

    [Fact]
    public void The_middle_line_shows_for_five_seconds_and_a_new_text_restarts_it()
    {
        ManagerBase.DispMessage("EVENT_MSG", "first");
        ManagerBase.Update(1f);
        ManagerBase.DispMessage("EVENT_MSG", "second");
        // At this point 5.5 seconds have passed since "first" but only 4.5 since "second", so the
        // line is still up only if the second text restarted the time.
        ManagerBase.Update(4.5f);
        Assert.Equal("second", Form.txt_middle!.Value);
        // Now 5.5 seconds after "second", past the five-second limit, the line is emptied.
        ManagerBase.Update(1f);
        Assert.Equal("", Form.txt_middle.Value);
    }

    /// <summary>
    /// Both values fall on a half: 12.5 goes down to the even 12 and 13.5 goes up to the even 14.
    /// Rounding halves upwards would show 13% for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    public void The_progress_bar_rounds_halves_to_even(float value, string text)
    {
        ManagerBase.DispMessage("EVENT_CD_SETVAL", value);
        Assert.True(Form.panel_Bx!.isOpen());
        Assert.Equal(text, Form.panel_Bx.text!.Value);
    }

    [Fact]
    public void A_toast_shows_its_text_and_goes_after_four_seconds()
    {
        ManagerBase.DispMessage("EVENT_MSG_TANCHUANG", "Saved");
        var stack = Form.panel_Tanchuang!.Node;
        Assert.Equal("Saved", stack.GetChild(0).GetComponent<tcct>()!.info!.Value);
        // 210 frames of 0.02 make 4.2 seconds, just past the toast's four.
        for (int i = 0; i < 210; i++) Ui.RunFrame(0.02f);
        Assert.Equal(0, stack.ChildCount);
    }

    [Fact]
    public void Toasts_sent_together_are_shown_one_after_the_other_never_over_each_other()
    {
        var stack = Form.panel_Tanchuang!.Node;
        // Toasts already gone or waiting to be destroyed may still be child nodes, so they are
        // left out to get what a player sees.
        List<string> Shown() => Enumerable.Range(0, stack.ChildCount).Select(stack.GetChild)
            .Where(c => !c.IsGone && !c.IsDestroyPending).Select(c => c.GetComponent<tcct>()!.info!.Value).ToList();
        void Run(float seconds)
        {
            // The small slack absorbs the rounding error of the summed steps: 0.5 seconds is 25
            // frames, and a sum just short of 0.5 must not add another.
            for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) Ui.RunFrame(0.02f);
        }

        ManagerBase.DispMessage("EVENT_MSG_TANCHUANG", "skills saved");
        ManagerBase.DispMessage("EVENT_MSG_TANCHUANG", "buffs saved");
        // The second toast was sent in the same moment but has to wait, as the first has not had
        // its second yet.
        Assert.Equal(["skills saved"], Shown());
        Run(0.5f);
        Assert.Equal(["skills saved"], Shown());
        // Read for a second, the first makes way; the last one keeps its whole four seconds.
        Run(0.6f);
        Assert.Equal(["buffs saved"], Shown());
        // 4.8 seconds in all, of which the second toast has had about 3.8, so it is still there.
        Run(3.7f);
        Assert.Equal(["buffs saved"], Shown());
        // At 5.3 seconds the second toast has had about 4.3 and must be gone.
        Run(0.5f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_picture_preview_shows_the_sprite_in_its_image()
    {
        // Two by two pixels at four bytes each need the 16 bytes.
        var sprite = Sprite.FromTexture(new Texture("pic", 2, 2, new byte[16]));
        var result = ManagerBase.DispMessage("EVENT_IMAGE_PREVIEW", sprite);

        Assert.Null(result);
        Assert.True(Form.preview!.isOpen());
        Assert.Same(sprite, Form.preview.img!.Sprite);
        // A preview has no answer to give, so it is closed through the form, which hides the open
        // panel.
        Form.hideOpenPanel();
        Assert.False(Form.preview.isOpen());
    }

    [Fact]
    public void Logging_out_clears_the_account_labels_and_only_a_failed_login_hides_the_password_label()
    {
        // The form asks for the user name when a login succeeds, and this module supplies "Rover".
        ManagerBase.mb["account"] = new AccountModule();
        ManagerBase.DispMessage("EVENT_LOGIN_BACK", 1);
        Assert.Equal(("当前登录：Rover", "注销", true), (Form.lbl_login!.Value, Form.lbl_logout!.Value, Form.lbl_cp!.Node.ActiveSelf));

        ManagerBase.DispMessage("EVENT_LOGIN_LOGOUT", 0);
        Assert.Equal(("未登录", "", true), (Form.lbl_login.Value, Form.lbl_logout.Value, Form.lbl_cp.Node.ActiveSelf));

        // Logs in again first, so that the result 2 is seen clearing labels that were filled.
        ManagerBase.DispMessage("EVENT_LOGIN_BACK", 1);
        ManagerBase.DispMessage("EVENT_LOGIN_BACK", 2);
        // Result 2 empties the labels as a logout does, but also hides lbl_cp, which the logout
        // left visible.
        Assert.Equal(("未登录", "", false), (Form.lbl_login.Value, Form.lbl_logout.Value, Form.lbl_cp.Node.ActiveSelf));
    }

    /// <summary>
    /// The count has to work for a JSON array, for a plain list of records and for null, which
    /// counts as no messages.
    /// </summary>
    public static TheoryData<object?, string> Inboxes => new()
    {
        { JsonValue.Parse("[]"), "消息（0)" },
        { JsonValue.Parse("[{\"id\":1},{\"id\":2}]"), "消息（2)" },
        { new List<JsonValue> { JsonValue.NewObject(), JsonValue.NewObject(), JsonValue.NewObject() }, "消息（3)" },
        { null, "消息（0)" },
    };

    [Theory]
    [MemberData(nameof(Inboxes))]
    public void The_inbox_button_counts_the_records(object? records, string text)
    {
        ManagerBase.DispMessage("EVENT_MSG_DISPMESSAGE", records);
        Assert.Equal(text, Form.btn_message!.Node.Find("Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_window_container_is_answered_also_while_it_holds_no_form()
    {
        var engine = new DialogModule();
        // This processor answers the container question, so it needs a module of its own in the
        // table and an update before it is asked.
        engine.AddProcessor("mainui", new processor_ui_container(engine));
        ManagerBase.mb["GameEngine"] = engine;
        ManagerBase.Update(0f);

        var window = main.inst!.ts_container!.Find("window")!;
        // Confirms the precondition that the layer is empty, so the answer cannot depend on a form
        // being there.
        Assert.Equal(0, window.ChildCount);
        Assert.Same(window, ManagerBase.DispMessage("EVENT_MAIN_GETWINDOWCONTAINER"));
    }

    // A form under one of the layers; its blocking panel, when asked for, starts closed.
    private frmbase Form_(string layer, string name, bool blocking = false)
    {
        var node = new Node(name, Ui);
        node.SetParent(frmbase.Layer(layer), false);
        var form = node.AddComponent<frmbase>();
        if (blocking)
        {
            var panel = new Node("block", Ui);
            panel.SetParent(node, false);
            // The zhedang flag is what makes an open panel count as blocking in HasBlockLayer.
            panel.AddComponent<TUI.panelbase>().zhedang = true;
            panel.SetActive(false);
        }
        return form;
    }

    [Fact]
    public void The_top_form_loses_its_status_while_a_message_form_shows_a_blocking_panel()
    {
        var back = Form_("window", "back");
        var front = Form_("window", "front");
        var message = Form_("msg", "message", blocking: true);
        Ui.RunFrame(0.02f);

        // Both forms share a layer, and the later sibling is the top one.
        Assert.True(front.isTopFrm());
        Assert.False(back.isTopFrm());
        // The blocking panel belongs to a form in the msg layer, yet it takes the top status from
        // a form in the window layer.
        message.panellist.Single().Show();
        Assert.True(message.HasBlockLayer());
        Assert.True(front.toplayerblock());
        Assert.False(front.isTopFrm());

        message.panellist.Single().Close();
        front.close();
        // Once the block is lifted and front is closed, the status falls to the next form below,
        // without a frame in between.
        Assert.True(back.isTopFrm());
        frmbase.CloseAll();
        // With all forms closed there is no top form, and the query answers null even when asked
        // through a closed one.
        Assert.Null(back.getTopFrm());
    }

    [Fact]
    public void Showing_a_form_moves_the_focus_and_runs_each_handler_once()
    {
        var a = Form_("window", "a");
        var b = Form_("window", "b");
        var seen = new List<string>();
        a.infocus = () => seen.Add("a in");
        a.lostfocus = () => seen.Add("a lost");
        b.infocus = () => seen.Add("b in");
        b.lostfocus = () => seen.Add("b lost");

        a.Show();
        b.Show();
        // Showing the form that already has the focus must run no handler, so this call adds
        // nothing to the list.
        b.Show();
        a.Show();

        // The form losing the focus is told before the one gaining it. The last a.Show adds "b
        // lost" and then "a in".
        Assert.Equal(new[] { "a in", "a lost", "b in", "b lost", "a in" }, seen);
        Assert.Same(a, frmbase.lasttopfrm);
        // Showing a form also moves it to the end of its layer, so a, created first, is now at
        // index 1 and draws over b.
        Assert.Same(a.Node, frmbase.Layer("window")!.GetChild(1));
    }
}
