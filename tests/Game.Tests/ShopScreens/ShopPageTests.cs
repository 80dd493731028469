/*
 * Drives the shop page through a booted game: the page is opened, the frames run until the script
 * has filled its lists, and then its buttons are pressed. Results are read from the nodes, the
 * open windows, the tip messages and the MDT balance. Both tests wait for the Lua side to report
 * its start before they open the page, since the entries come from the script.
 */
using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;
using static Game.Tests.ShopScreens.ShopBed;

namespace Game.Tests.ShopScreens;

/// <summary>The shop page run by its script in the sandbox: filled from the shop table, and its buttons buying through the shop's services.</summary>
[Collection(ProcessWide.Name)]
public sealed class ShopPageTests
{
    private static XLuaManager Lua => (XLuaManager)ManagerBase.mb["LUA"];

    /// <summary>
    /// Only active children count, so an inactive one with the same name prefix is left out.
    /// </summary>
    private static int Shown(Node list, string template) => list.Children.Count(c => c.Name.StartsWith(template, StringComparison.Ordinal) && c.ActiveSelf);

    [Fact]
    public void The_script_fills_the_page_marks_the_asked_section_and_buys_a_box_and_the_ten_boxes()
    {
        using var game = Start();
        game.RunUntil(() => Lua.HasGameStart);
        var shop = Open<ShopUI>(WindowConfig.ShopPanel, "m_Boxs");
        game.RunUntil(() => Shown(shop.m_gold!.Find("list")!, "ShopItemUI") > 0, 10);
        var rows = Datas.ShopTypeMapData!;
        // The gold list shows the rows of types 2 and 3, the MDT list those of types 1 and 4.
        Assert.Equal(rows[2].Count + rows[3].Count, Shown(shop.m_gold!.Find("list")!, "ShopItemUI"));
        Assert.Equal(rows[1].Count + rows[4].Count, Shown(shop.m_PurchaseMdt!.Find("list")!, "ShopMdtItemUI"));
        Assert.True(shop.m_Boxs!.Find("focus")!.ActiveSelf);
        Assert.False(shop.m_gold!.Find("focus")!.ActiveSelf);
        Assert.Equal("280", shop.Node.Find("Content/Boxs/BoxTen/BuyBtn/ItemNum1")!.GetComponent<Text>()!.Value);

        // Without the MDT the ten boxes say so and open nothing.
        SetMdt(0);
        // Collects tip ids from here on, so the refusal below can be told from the window simply
        // not opening.
        var tips = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => tips.Add(id));
        shop.Node.Find("Content/Boxs/BoxTen/BuyBtn")!.GetComponent<Button>()!.Press();
        Assert.False(Windows.CheckPanelExit(WindowConfig.OpenTenMixBoxUI));
        Assert.Contains(3080, tips);

        // The single box takes 30 of the 310 and leaves 280, exactly the price of the ten boxes,
        // so the second purchase ends at 0.
        SetMdt(310);
        shop.Node.Find("Content/Boxs/BoxOnce/BuyBtn")!.GetComponent<Button>()!.Press();
        Assert.True(Windows.CheckPanelExit(WindowConfig.OpenBoxUI));
        Assert.Equal(280, Sys.GetBaseAttrMgr().GetMDT());
        // The ten boxes are bought only after the first box's window has gone.
        game.RunUntil(() => !Windows.CheckPanelExit(WindowConfig.OpenBoxUI), 600);
        shop.Node.Find("Content/Boxs/BoxTen/BuyBtn")!.GetComponent<Button>()!.Press();
        Assert.True(Windows.CheckPanelExit(WindowConfig.OpenTenMixBoxUI));
        Assert.Equal(0, Sys.GetBaseAttrMgr().GetMDT());
    }

    [Fact]
    public void A_gold_entry_opens_the_purchase_confirmation_of_its_row()
    {
        using var game = Start();
        game.RunUntil(() => Lua.HasGameStart);
        var shop = Open<ShopUI>(WindowConfig.ShopPanel);
        game.RunUntil(() => Shown(shop.m_gold!.Find("list")!, "ShopItemUI") > 0, 10);
        // Type 2 rows are among those in the gold list, so the entry can be found by this row's
        // id.
        var row = Datas.ShopTypeMapData![2][0];
        var entry = (ShopUI_ShopItemUI)shop.Entry(row.id!)!;
        entry.m_BuyBtn!.Press();
        var confirm = Windows.GetOpenPanelCompent<ConfirmUI>(WindowConfig.ConfirmPanel)!;
        Assert.Equal(row.id, confirm.m_ShopId);
    }
}
