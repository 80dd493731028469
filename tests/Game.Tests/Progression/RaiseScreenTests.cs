/*
 * Drives the support and weapon raise screens, and one reward label, in a fully booted game
 * instead of on the small tables of ProgressBed. Each test boots its own game, opens a panel
 * through the UI manager and reads the live components, so the expected names, levels and costs
 * come from the shipped content. Some checks first run a few frames, because layout and the
 * removal of old nodes are not finished within the call that starts them.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Progression;

/// <summary>The raise screen's weapon list on the shipped content: quality effects and icons lifted above the list.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class RaiseScreenTests : FrameworkTest
{
    /// <summary>
    /// Read from Global on each use, so it belongs to the game booted by the running test and is
    /// usable only after Boot.
    /// </summary>
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    /// <summary>
    /// Runs frames until the tip texts are loaded and the system manager exists, since the tests
    /// use both straight away. The caller owns the returned game and must dispose it.
    /// </summary>
    private static BootedGame Boot()
    {
        var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gSystemMgr != null);
        return game;
    }

    /// <summary>
    /// Returns a live list: tips shown after this call are appended to it, and earlier ones are
    /// missed. It needs the dispatcher of a booted game.
    /// </summary>
    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        return shown;
    }

    [Fact]
    public void A_support_item_levels_up_from_its_own_table_and_stops_with_a_tip_at_the_top_or_when_short()
    {
        using var game = Boot();
        var factory = GameItemFactory.Of(GameContext.Current);
        var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
        // Adds the difference to what the new player already holds, so the balance is exactly 1000
        // and the first upgrade at 400 leaves 600.
        factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 1000 - factory.GetItem(SpecialItemIdConstVal.GOLD), 1));
        var tips = Tips();
        Ui.OpenPanel(WindowConfig.SupportPanel);
        var screen = Ui.GetOpenPanelCompent<SupportUI>(WindowConfig.SupportPanel)!;
        // Single also checks that the first tab shows exactly one item.
        var drone = screen.m_ShowItemList.Single();
        Assert.Equal(("lv: 1", "20", "1", "400"), (drone.m_Level!.Value, drone.m_Param1!.Value, drone.m_Param2!.Value, drone.m_Cost!.Value));

        drone.OnLevelUp();
        Assert.Equal((2, 600d), (weapons.GetWeaponLevel("support_drone"), factory.GetItem(SpecialItemIdConstVal.GOLD)));
        Assert.Equal(("lv: 2", "30", "0.9", "800"), (drone.m_Level.Value, drone.m_Param1.Value, drone.m_Param2.Value, drone.m_Cost.Value));

        // 800 asked, 600 held: nothing taken, nothing raised.
        drone.OnLevelUp();
        Assert.Equal((2, 600d), (weapons.GetWeaponLevel("support_drone"), factory.GetItem(SpecialItemIdConstVal.GOLD)));
        Assert.Equal([SupportUI.TipShort], tips);

        // Jumps to the top level of 5 directly, where the attempt must leave the level alone and
        // give the top-level tip instead of the one for being short.
        weapons.SetWeaponLevel("support_drone", 5);
        drone.OnLevelUp();
        Assert.Equal(5, weapons.GetWeaponLevel("support_drone"));
        Assert.Equal([SupportUI.TipShort, SupportUI.TipTopLevel], tips);

        // The second tab: an item with one figure shows "None" for the other; its tab pressed again rebuilds nothing.
        screen.OnSub();
        var shield = screen.m_ShowItemList.Single();
        Assert.Equal(("100", Global.gApp.gGameData!.GetTipsInCurLanguage(SupportUI_SupportItemUI.TipNone)), (shield.m_Param1!.Value, shield.m_Param2!.Value));
        // Comparing by reference shows that the entry was kept; a rebuilt list would hold a new
        // object with the same texts.
        screen.OnSub();
        Assert.Same(shield, screen.m_ShowItemList.Single());
    }

    [Fact]
    public void Each_entry_lifts_its_icon_with_its_quality_effect_and_takes_it_back_between_rebuilds()
    {
        using var game = Boot();
        var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
        foreach (var name in new[] { "weapon_ak47", "weapon_laser" }) weapons.SetWeaponOpenState(name, WeaponStateConstVal.EXIST);
        Ui.OpenPanel(WindowConfig.WeaponRaiseUI);
        var raise = Ui.GetOpenPanelCompent<WeaponRaiseUI>(WindowConfig.WeaponRaiseUI)!;
        var list = raise.m_WeaponNode!;
        // Copies the list, because the entries are needed for comparison after the screen has
        // taken them down.
        var first = list.m_ShowItemList.ToList();
        Assert.Equal(["weapon_ak47", "weapon_laser"], first.Select(e => e.GetWeaponName()));
        // The original parents must be noted now, while the icons are lifted, because DisableItems
        // sets m_IconParentNode back to null.
        var holders = first.Select(e => e.m_IconParentNode).ToList();
        foreach (var entry in first)
        {
            var icon = entry.m_WeaponIcon!.Node;
            // A lifted icon hangs under the second viewport and no longer under its own entry, and
            // the entry remembers the parent to return it to.
            Assert.Same(raise.m_Viewport2, icon.Parent);
            Assert.NotNull(entry.m_IconParentNode);
            // The effect of the weapon's own quality rides on the lifted icon.
            Assert.Same(icon, entry.mEffect!.Parent);
            Assert.StartsWith("quality_" + entry.GetItemConfig()!.qualevel, entry.mEffect.Name, StringComparison.Ordinal);
        }

        // Taking the entries down must hand each icon back to the parent noted above. An icon left
        // behind would stay in the viewport beside those of the next showing.
        list.DisableItems();
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Same(holders[i], first[i].m_WeaponIcon!.Node.Parent);
            Assert.Null(first[i].m_IconParentNode);
        }

        list.ShowItems();
        var frames = 0;
        // The condition turns true on its third check, which gives the rebuilt list time to settle
        // before it is inspected.
        game.RunUntil(() => frames++ > 1);
        Assert.Equal(["weapon_ak47", "weapon_laser"], list.m_ShowItemList.Select(e => e.GetWeaponName()));
        foreach (var entry in list.m_ShowItemList)
        {
            var icon = entry.m_WeaponIcon!.Node;
            Assert.Same(raise.m_Viewport2, icon.Parent);
            // The rebuild replaced the effect: one on the icon, not one per showing.
            Assert.Single(icon.Children, c => !c.IsGone && c.Name.StartsWith("quality_", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_lifted_icon_is_hidden_while_its_entry_lies_past_the_lists_edge()
    {
        using var game = Boot();
        var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
        foreach (var name in new[] { "weapon_ak47", "weapon_laser", "weapon_rpg", "weapon_mg", "weapon_scatter", "weapon_firegun" })
            weapons.SetWeaponOpenState(name, WeaponStateConstVal.EXIST);
        Ui.OpenPanel(WindowConfig.WeaponRaiseUI);
        var list = Ui.GetOpenPanelCompent<WeaponRaiseUI>(WindowConfig.WeaponRaiseUI)!.m_WeaponNode!;
        var frames = 0;
        game.RunUntil(() => frames++ > 2);
        // Reads each icon's own active flag, in list order, after the frames in which the
        // positions are worked out.
        var shown = list.m_ShowItemList.Select(e => e.m_WeaponIcon!.Node.ActiveSelf).ToList();
        // Six entries, four fit: the first shows its icon, the last (below the edge) does not.
        Assert.Equal(6, shown.Count);
        Assert.True(shown[0]);
        Assert.False(shown[5]);
        // Ties the visibility of all six icons to each entry's own answer on whether its spot lies
        // within the list, which also covers the entries between the first and the last.
        Assert.Equal(list.m_ShowItemList.Select(e => e.IconSpotInList), shown);
    }

    [Fact]
    public void The_worker_reward_label_binds_its_parts_and_takes_the_follow_component_beside_it()
    {
        using var game = Boot();
        var res = GameContext.Current.Find<ResMgr>()!;
        // Checks the asset by itself first, so a missing one fails here and not as a null
        // component further down.
        Assert.NotNull(res.LoadAssets(WindowConfig.WorkerRewardNode));
        var label = res.InstantiateObj(WindowConfig.WorkerRewardNode).GetComponent<WorkerRewardNode>()!;
        var frames = 0;
        game.RunUntil(() => frames++ > 1);
        // The field must hold the component on the label's own node, not one found elsewhere,
        // hence the comparison by reference.
        Assert.Same(label.Node.GetComponent<FollowNode>(), label.m_FollowNode);
        Assert.All(new Component?[] { label.m_RewardStateBg, label.m_Reward, label.m_Count }, Assert.NotNull);
        Assert.NotNull(label.m_RewardNode);
    }
}
