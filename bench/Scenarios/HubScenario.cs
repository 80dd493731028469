using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench;

internal static class HubScenarios
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("hub", () => new HubScenario());
}

/// <summary>
/// The booted game at the login state with the hub open and every tab's page window built under
/// it (each tab clicked once, then all five pages opened together): each frame lays out, hit-tests
/// and collects the hub, its tab bar and the pages, and runs their per-frame work.
/// </summary>
public sealed class HubScenario : IScenario
{
    public string Name => "hub";

    public string Description => "booted game, the hub with all five tab pages built under it";

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        Display.Of(host).SetSize(1280, 720);
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.CommonPanel);
        var hub = ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        for (int i = 0; i < CommonUI.Pages.Length; i++)
        {
            hub.m_button!.OnTabClick(i);
            HeadlessRunner.Run(host, 30, 1f / 60f);
        }
        hub.m_button!.OnTabClick(CommonUI.MainIndex);
        foreach (var page in CommonUI.Pages)
            if (!ui.CheckPanelExit(page)) ui.OpenPanel(page);
        // Past the tab ease and the first layouts, so the timed frames are the steady hub.
        HeadlessRunner.Run(host, 60, 1f / 60f);
    }
}
