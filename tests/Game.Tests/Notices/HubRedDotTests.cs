using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Notices;

/// <summary>The red dots on the hub's tabs, on the shipped content booted like the program.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run; beside
// the rest of the suite, windows the scripts open were not open yet within the frames its waits allow.
[Collection(ProcessWide.Name)]
public sealed class HubRedDotTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static bool Dot(CommonUITabView tab) => tab.m_RedDot!.ActiveSelf;

    [Fact]
    public void A_tab_with_something_new_shows_its_dot_and_opening_the_tab_takes_it_away()
    {
        using var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && global::Config.RedDotUI.m_dicValues.Count > 0);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        game.Host.RunFrame(0.02f);
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        Assert.False(Dot(hub.m_weapon!));

        ManagerBase.DispMessage("RED_INIT_PLAYER", 4);
        // A rifle came into the backpack: new, and wearable on a free position.
        ManagerBase.DispMessage("EVENT_RED_ITEM_NEW", (77, 20001));
        ManagerBase.DispMessage("EVENT_RED_MAIL_NEW", 9);
        Assert.True(Dot(hub.m_weapon!));
        Assert.True(Dot(hub.m_combat!));
        Assert.False(Dot(hub.m_skill!));

        hub.m_button!.OnTabClick(1);
        game.Host.RunFrame(0.02f);
        Assert.Equal("WeaponUI", hub.m_CurPannel);
        Assert.False(Dot(hub.m_weapon!));
        Assert.True(Dot(hub.m_combat!));
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("RedDot", StringComparison.Ordinal) || l.Contains("触发器", StringComparison.Ordinal));
    }
}
