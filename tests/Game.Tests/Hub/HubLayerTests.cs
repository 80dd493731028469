/*
 * Boots the game, opens the hub, moves it to another sorting order and resets it, to show that the
 * reset restores the canvas's own order.
 */
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hub;

/// <summary>The hub's canvas stepping back under a screen opened over it.</summary>
public sealed class HubLayerTests : FrameworkTest
{
    [Fact]
    public void Lowering_the_hub_and_putting_it_back_leaves_its_canvas_at_its_own_order()
    {
        using var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0);
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.CommonPanel);
        var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        var canvas = hub.m_Canvas1!;

        hub.SetOrderLayer(30);
        Assert.Equal(30, canvas.SortingOrder);
        hub.ResetOrderLayer();
        // The expected 35 is the canvas's own order, not the 30 set above.
        Assert.Equal(35, canvas.SortingOrder);
    }
}
