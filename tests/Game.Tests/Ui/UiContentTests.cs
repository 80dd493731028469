/*
 * Exercises shipped templates through the bed's copied content: editor rows are loaded and
 * instantiated directly, and one real window is opened, clicked and closed by the window manager.
 */
using Engine;
using Vossa;

namespace Game.Tests.Ui;

public class UiContentTests : UiBed
{
    [Theory]
    [InlineData("UI/ctrl/item_PropetyGrid")]
    [InlineData("UI/ctrl/skilldir")]
    [InlineData("UI/ctrl/skillitem")]
    [InlineData("UI/ctrl/mapitem")]
    [InlineData("UI/ctrl/Button")]
    public void Every_editor_row_template_loads(string path)
    {
        Assert.NotNull(Ui.Resources.LoadTemplate(path)?.Instantiate());
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void The_first_window_opens_in_a_canvas_of_its_own_and_closes_by_its_button()
    {
        Mgr.OpenPanel(WindowConfig.EvaluateUI);
        var page = Mgr.GetOpenPanelCompent<BaseUI>("EvaluateUI");
        Assert.NotNull(page);
        // A parent named after the window is its own wrapper canvas, not the shared one.
        Assert.Equal("EvaluateUI", page!.Node.Parent!.Name);
        Assert.Empty(Lines(LogType.Error));

        // The form base binds "btn_close" to hiding the window.
        ClickOn(page.Node.Find("btn_close")!);
        Assert.False(page.Node.ActiveSelf);
        // The bed's recording module counts this, so one press must send one click event.
        Assert.Equal(1, Clicks);
    }
}
