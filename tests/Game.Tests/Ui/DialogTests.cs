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

    public DialogTests()
    {
        // The start-up root's container with its three form layers, on a canvas of its own.
        var holder = new Node("main", Ui);
        holder.SetActive(false);
        main.inst = holder.AddComponent<main>();
        var container = new Node("container", Ui);
        container.AddComponent<Canvas>();
        foreach (var layer in new[] { "window", "msg", "TopLayer" })
        {
            var node = new Node(layer, Ui);
            node.SetParent(container, false);
            RectTransform.Of(node).AnchorMin = System.Numerics.Vector2.Zero;
            RectTransform.Of(node).AnchorMax = System.Numerics.Vector2.One;
        }
        main.inst.ts_container = container;
        var module = new DialogModule();
        msg = new processor_msg(module);
        module.AddProcessor("msg", msg);
        ManagerBase.mb["msg"] = module;
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
    }

    private frm_msg Form => msg.frm!;

    [Fact]
    public void The_dialog_form_loads_on_the_top_layer_with_its_panels_closed()
    {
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
        Assert.Equal("Rover", Form.p_input!.txt_id!.Text);
        Form.p_input.txt_id.Text = "Captain";
        ClickOn(Form.p_input.btn_ok!.Node);

        Assert.Equal("Captain", answer?.GetString());
        Assert.False(Form.p_input.isOpen());
    }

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
        ClickOn(rows[0]);
        ClickOn(Form.panel_Mutichoose.btn_ok!.Node);

        Assert.Equal(new[] { 1, 2 }, picked!.Select(r => r["id"].GetInt()));
    }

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
        panel.txt_search!.Text = "  ship ";
        var rows = panel.scrollRect!.Content!.Node.Children;
        Assert.Equal(new[] { "Big ship" }, rows.Select(r => r.Find("Text")!.GetComponent<Text>()!.Value));

        ClickOn(rows[0]);
        ClickOn(panel.btn_ok!.Node);
        Assert.Equal(new[] { 1, 3 }, picked!.Select(r => r["id"].GetInt()));
    }

    [Fact]
    public void The_middle_line_shows_for_five_seconds_and_a_new_text_restarts_it()
    {
        ManagerBase.DispMessage("EVENT_MSG", "first");
        ManagerBase.Update(1f);
        ManagerBase.DispMessage("EVENT_MSG", "second");
        ManagerBase.Update(4.5f);
        Assert.Equal("second", Form.txt_middle!.Value);
        ManagerBase.Update(1f);
        Assert.Equal("", Form.txt_middle.Value);
    }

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
        for (int i = 0; i < 210; i++) Ui.RunFrame(0.02f);
        Assert.Equal(0, stack.ChildCount);
    }
}
