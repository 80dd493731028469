using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Ocean;

/// <summary>The ocean map's own canvas, which no window owns, in the player's language.</summary>
// The booted game's Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class OceanLanguageTests : FrameworkTest
{
    [Fact]
    public void The_scene_labels_speak_the_device_language_and_follow_a_language_change()
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true, SystemLanguage = "zh-CN" });
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gSystemMgr != null);
        var scene = game.Host.Scenes.LoadScene("hangxing");
        Assert.NotNull(scene);
        game.Host.RunFrame(0.02f);
        var canvas = scene.Roots.Single(n => n.Name == "OceanUI");
        string[] Labels() => [.. new[] { "Title", "Chart/Title", "Port/Text" }.Select(p => canvas.Find(p)!.GetComponent<Text>()!.Value)];
        Assert.Equal(["航海图", "海图", "回港"], Labels());

        Global.gApp.gSystemMgr!.GetMiscMgr().Language = "en";
        Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.Language);
        Assert.Equal(["Ocean map", "Chart", "Port"], Labels());
    }
}
