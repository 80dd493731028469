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
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    [Fact]
    public void Each_entry_lifts_its_icon_with_its_quality_effect_and_takes_it_back_between_rebuilds()
    {
        using var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gSystemMgr != null);
        var weapons = Global.gApp.gSystemMgr!.GetWeaponMgr();
        foreach (var name in new[] { "weapon_ak47", "weapon_laser" }) weapons.SetWeaponOpenState(name, WeaponStateConstVal.EXIST);
        Ui.OpenPanel(WindowConfig.WeaponRaiseUI);
        var raise = Ui.GetOpenPanelCompent<WeaponRaiseUI>(WindowConfig.WeaponRaiseUI)!;
        var list = raise.m_WeaponNode!;
        var first = list.m_ShowItemList.ToList();
        Assert.Equal(["weapon_ak47", "weapon_laser"], first.Select(e => e.GetWeaponName()));
        var holders = first.Select(e => e.m_IconParentNode).ToList();
        foreach (var entry in first)
        {
            var icon = entry.m_WeaponIcon!.Node;
            Assert.Same(raise.m_Viewport2, icon.Parent);
            Assert.NotNull(entry.m_IconParentNode);
            // The effect of the weapon's own quality rides on the lifted icon.
            Assert.Same(icon, entry.mEffect!.Parent);
            Assert.StartsWith("quality_" + entry.GetItemConfig()!.qualevel, entry.mEffect.Name, StringComparison.Ordinal);
        }

        list.DisableItems();
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Same(holders[i], first[i].m_WeaponIcon!.Node.Parent);
            Assert.Null(first[i].m_IconParentNode);
        }

        list.ShowItems();
        var frames = 0;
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
}
