using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Flow;

/// <summary>The shipped game in the local mode, on a fresh data folder, from the logo to the main scene and again after a restart.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class LocalModeTests : FrameworkTest
{
    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    private static BootedGame Boot(string? data = null) =>
        new(new LaunchOptions { Headless = true, LocalServer = true }, data);

    [Fact]
    public void A_fresh_folder_creates_guest_0_reaches_the_main_scene_with_the_campaign_and_comes_back_the_same()
    {
        int uid;
        string data;
        using (var game = Boot())
        {
            data = game.Data;
            game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(ScriptWindows.Current.IsOpen("UILogin"));
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
            GameFlow.CreateRole(1);
            game.RunUntil(() => States.mainGameStatus.state == 1);

            Assert.Equal("GUEST-0", GameData.roleData.Nickname);
            uid = GameData.roleData.nUid;
            Assert.Equal("binansuo_03", game.Host.Scenes.ActiveScene.Name);
            var map = game.Host.Scenes.FindNode(processor_campaign_layout.MapNodeName)!;
            Assert.NotEmpty(map.Children);
            Assert.False(ScriptWindows.Current.IsOpen("UILoading"));
            game.Host.Quit();
            game.KeepData = true;
        }

        using (var again = Boot(data))
        {
            again.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            GameFlow.Login(GameFlow.LocalAccount);
            again.RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus);
            Assert.Equal("GUEST-0", Assert.Single(GameFlow.Roles).roleName);
            GameFlow.ChooseRole(GameFlow.Roles[0].uid);
            again.RunUntil(() => States.mainGameStatus.state == 1);
            Assert.Equal(uid, GameData.roleData.nUid);
            Assert.NotEmpty(again.Host.Scenes.FindNode(processor_campaign_layout.MapNodeName)!.Children);
        }
        Assert.DoesNotContain(Lines(LogType.Error), l => !l.StartsWith("消息<", StringComparison.Ordinal));
    }
}
