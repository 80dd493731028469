/*
 * Runs a booted game until its audio manager has ticked, opens one window and presses the first
 * button found in it, then checks that the silent audio device received the click clip. Each wait
 * has to pass before the next step, because managers, panels and drawn items appear only as frames
 * run.
 */
using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Boot;

public class ClickSoundBootTests : FrameworkTest
{
    [Fact]
    public void A_button_of_the_first_window_plays_the_click_clip_on_the_silent_device()
    {
        using var game = new BootedGame();
        var device = Assert.IsType<SilentAudioDevice>(AudioSystem.Of(game.Host).Device);
        game.RunUntil(() => Global.gApp.gUiMgr != null && ManagerBase.mb.ContainsKey("audio") && ManagerBase.mb["audio"].times > 1);
        Global.gApp.gUiMgr!.OpenPanel(WindowConfig.EvaluateUI);
        game.RunUntil(() => Global.gApp.gUiMgr!.GetTopCanvasTsf() != null
            && UiSystem.Of(game.Host).DrawList.Count > 0 && FindButton() != null);

        FindButton()!.Press();

        Assert.Equal("main_click", device.LastClip?.Name);
        Assert.Equal(0.05f, device.LastClip!.Length, 2);
        var pc = (processor_audio)ManagerBase.mb["audio"].GetProcessorbase("pc")!;
        Assert.Equal(1, pc.gAudioSource!.OneShotCount);
        // The one-shot count must also fall back to zero as frames run, so a finished click does
        // not stay counted.
        game.RunUntil(() => pc.gAudioSource.OneShotCount == 0, 10);
    }

    private static Button? FindButton()
    {
        foreach (var window in Global.gApp.gUiMgr!.m_CurPanels)
        {
            var button = window.Node.GetComponentInChildren<Button>();
            if (button != null) return button;
        }
        return null;
    }
}
