/*
 * Boots the whole game headlessly and checks its window layers, its shared dialog form and the
 * event-bound button together. Each test builds its own BootedGame and runs one frame before it
 * looks at the scene. Requests go in through ManagerBase.DispMessage or a simulated click, and the
 * results are read from the live dialog form, which the Dialogs property looks up in the static
 * module table.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Ui;

/// <summary>The window layers and the dialog service on the shipped first scene, booted like the program.</summary>
public sealed class BootedUiTests : FrameworkTest
{
    /// <summary>
    /// Looked up afresh on each use, because the table is static and each test boots another game.
    /// It is only valid once a game has been booted.
    /// </summary>
    private static processor_msg Dialogs => (processor_msg)ManagerBase.mb["msg"].GetProcessorbase("msg")!;

    [Fact]
    public void The_first_scene_gives_every_form_processor_its_layer()
    {
        using var game = new BootedGame();
        game.Host.RunFrame(0.02f);

        var container = main.inst!.ts_container;
        Assert.NotNull(container);
        var canvas = container!.GetComponent<Canvas>();
        Assert.True(canvas is { IsRootCanvas: true, IsScreenSpace: true });
        var scaler = container.GetComponent<CanvasScaler>()!;
        Assert.Equal(ScaleMode.ScaleWithScreenSize, scaler.UiScaleMode);
        Assert.Equal(new Vector2(1280, 720), scaler.ReferenceResolution);

        // Later siblings draw on top: tool forms, then message forms, then the dialog form.
        Assert.Equal(new[] { "window", "msg", "TopLayer" }, container.Children.Select(c => c.Name));
        Assert.Same(container.Find("window"), ManagerBase.DispMessage("EVENT_MAIN_GETWINDOWCONTAINER"));
        Assert.Same(container.Find("msg"), frmbase.Layer("msg"));
        Assert.Same(container.Find("TopLayer"), Dialogs.frm!.Node.Parent);
        // The form's rectangle is in canvas units; multiplied by the canvas scale it must cover
        // the full 1280x720 screen.
        Assert.Equal(new Vector2(1280, 720), RectTransform.Of(Dialogs.frm.Node).Rect.Size * canvas!.ScaleFactor);
        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)));
    }

    [Fact]
    public void A_confirmation_opens_above_the_first_window_and_answers_a_click()
    {
        using var game = new BootedGame();
        game.Host.RunFrame(0.02f);
        Global.gApp.gUiMgr!.OpenPanel(WindowConfig.EvaluateUI);
        // Starts as null, so a click that never reaches the dialog differs from an answer of
        // false.
        bool? answer = null;
        ManagerBase.DispMessage("EVENT_MSG_CONFIRM", new MsgData("Leave the island?\n离开小岛？", b => answer = b));
        game.Host.RunFrame(0.02f);

        // The dialog's OK lies over the window's panel; the click must reach the dialog.
        var ok = Dialogs.frm!.confirm!.ok!;
        var point = RectUtility.WorldToScreenPoint(RectTransform.Of(ok.Node));
        var page = Global.gApp.gUiMgr.GetOpenPanelCompent<BaseUI>(WindowConfig.EvaluateUI)!;
        // Guards the test itself: if the panel did not lie under the click point, the click could
        // not show which of the two is on top.
        Assert.True(RectUtility.RectangleContainsScreenPoint(RectTransform.Of(page.Node.Find("bg")!), point, null));
        EventSystem.Of(game.Host).Click(point);

        Assert.True(answer);
        Assert.False(Dialogs.frm.confirm.isOpen());
        // The window under the dialog must stay open, so the click was not passed on to it as
        // well.
        Assert.True(page.Node.ActiveSelf);
    }

    [Fact]
    public void A_button_bound_to_an_event_name_raises_the_game_event_with_its_argument()
    {
        using var game = new BootedGame();
        game.Host.RunFrame(0.02f);
        // In the middle of the screen, under the dialog form's (empty) middle line, which must let clicks through.
        var node = new Node("btn_msg", game.Host);
        node.SetParent(frmbase.Layer("window"), false);
        RectTransform.Of(node).SizeDelta = new Vector2(100, 40);
        // The Image gives the button a graphic for the click to hit.
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        // No code handler is attached: the click has to find its event by this name and pass the
        // argument as the event's value.
        button.ClickEvent = "EVENT_MSG";
        button.ClickArgument = "Tide is coming";

        EventSystem.Of(game.Host).Click(RectUtility.WorldToScreenPoint(RectTransform.Of(node)));
        game.Host.RunFrame(0.02f);

        Assert.Equal("Tide is coming", Dialogs.frm!.txt_middle!.Value);
        // The text alone would not reveal a warning about an unhandled event, so the log is
        // checked too.
        Assert.DoesNotContain(Lines(LogType.Warning), l => l.Contains("no handler", StringComparison.Ordinal));
    }
}
