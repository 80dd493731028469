/*
 * Boots the game, runs one frame and checks that the first scene has a tagged main camera and
 * draws each PrimitiveMesh value.
 */
using Engine;
using Game.Tests.Framework;

namespace Game.Tests.Boot;

public class StartSceneTests : FrameworkTest
{
    [Fact]
    public void The_first_scene_boots_the_game_and_shows_a_camera_and_every_shape()
    {
        using var game = new BootedGame();
        game.Host.RunFrame(0.02f);

        Assert.Equal("Start", game.Host.Scenes.FirstSceneName);
        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)));
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal(Camera.MainCameraTag, camera.Node.Tag);
        // As sets are compared, a shape drawn twice passes and a missing one fails.
        var shapes = RenderRegistry.Of(game.Host).Renderers.Select(r => r.Mesh).ToHashSet();
        Assert.Equal(Enum.GetValues<PrimitiveMesh>().ToHashSet(), shapes);
    }
}
