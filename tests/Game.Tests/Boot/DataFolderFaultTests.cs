/*
 * Puts a plain file where a store expects its folder, boots the game on that data folder and runs
 * it until it asks to quit. The stored fault message must contain the full blocked path, no
 * exception line may mention IOException, and the file must keep its text.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Boot;

/// <summary>A store's folder taken by a file: the game names the folder and stops, rather than playing on unsaved.</summary>
[Collection(ProcessWide.Name)]
public sealed class DataFolderFaultTests : FrameworkTest
{
    [Theory]
    [InlineData("gamedata")]
    [InlineData("local_db")]
    public void A_file_where_a_store_folder_belongs_stops_the_game_with_one_named_fault(string folder)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-folder-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The file has to exist before BootedGame is built, since the boot is what runs into it.
        File.WriteAllText(Path.Combine(data, folder), "not a folder");
        using var game = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }, data);
        game.RunUntil(() => game.Host.QuitRequested, 600);

        var fault = GameContext.Of(game.Host).Get<GameFault>().Message;
        Assert.NotNull(fault);
        Assert.Contains(Path.Combine(data, folder), fault);
        Assert.DoesNotContain(Lines(LogType.Exception), l => l.Contains("IOException", StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(data, folder)));
    }
}
