using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hub;

/// <summary>The sample script window "UIMain": it opens the native hub and hears its page changes.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run; beside
// the rest of the suite, windows the scripts open were not open yet within the frames its waits allow.
[Collection(ProcessWide.Name)]
public sealed class UIMainScriptTests : FrameworkTest
{
    [Fact]
    public void Opening_UIMain_opens_the_hub_and_the_script_hears_each_tab()
    {
        using var game = new BootedGame();
        game.RunUntil(() => ManagerBase.mb.TryGetValue("LUA", out var m) && ((XLuaManager)m).HasGameStart);
        var ui = Global.gApp.gUiMgr!;

        ManagerBase.DispMessage("EVENT_LUA_OPENWINDOW", WindowConfig.UIMain);
        Assert.True(ui.CheckPanelExit(WindowConfig.CommonPanel));
        var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        hub.m_button!.OnTabClick(0);
        hub.m_button.OnTabClick(3);

        var heard = Lines(LogType.Log).Where(l => l.StartsWith("UIMain shows", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "UIMain shows the main page", "UIMain shows the shop page", "UIMain shows the skill page" }, heard);

        ManagerBase.DispMessage("EVENT_LUA_CLOSEWINDOW", WindowConfig.UIMain);
        Assert.False(ui.CheckPanelExit(WindowConfig.CommonPanel));
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("xLua", StringComparison.Ordinal));
    }
}
