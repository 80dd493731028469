/*
 * Checks the shipped file list in two ways: by starting the game on it until the first state is
 * entered, and by comparing its entries with the files on disk. The start-up test pairs the test
 * bed's data folder with the shipped content folder and sets both before the asset module starts.
 * The comparison runs from list to disk and, for config and LuaScripts, from disk back to list.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using WebRequest = Engine.WebRequest;

namespace Game.Tests.Files;

/// <summary>The file list the game ships, read from the content/ folder beside the tests.</summary>
public class ShippedContentTests : ContentBed
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_shipped_list_opens_the_start_gate_and_the_game_runs()
    {
        GameFolders.PathsOverride = new EnginePaths(Data, Shipped);
        WebRequest.FileRoots = GameFolders.PathsOverride;
        // The game's run clears the messages and its first state opens the logo window.
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gUiMgr = new UiMgr();
        var game = new GameModule();
        ManagerBase.mb.Add("gamemgr", game);
        StartAssetModule();
        ManagerBase.DispMessage("EVENT_GAMEMANAGER_RUN");
        // Sending the event enters no state by itself; the null shows that the change comes from
        // the tasks run next.
        Assert.Null(game.proc_gs.m_pCurrentStatus);

        RunTasks();

        Assert.Same(game.proc_gs.logoStatus, game.proc_gs.m_pCurrentStatus);
        Assert.True(File.Exists(Path.Combine(Data, processor_filelist.FileName)));
    }

    [Fact]
    public void Every_listed_packaged_file_exists_and_every_shipped_script_or_table_is_listed()
    {
        var list = JsonValue.Parse(File.ReadAllText(Path.Combine(Shipped, processor_filelist.FileName)));
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list.Items)
        {
            var info = new tfileinfo(entry);
            Assert.True(listed.Add(info.path), "listed twice: " + info.path);
            Assert.DoesNotContain('\\', info.path);
            if (!info.local && !info.hasNewVer)
                Assert.True(File.Exists(Path.Combine(Shipped, info.path)), "listed but not shipped: " + info.path);
        }
        foreach (var folder in new[] { "config", "LuaScripts" })
        {
            var root = Path.Combine(Shipped, folder);
            if (!Directory.Exists(root)) continue;
            foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                // The set compares ordinally and listed paths use forward slashes, so
                // config\a.json must become config/a.json before the lookup.
                var relative = Path.GetRelativePath(Shipped, file).Replace('\\', '/');
                Assert.True(listed.Contains(relative), "shipped but not in " + processor_filelist.FileName + ": " + relative);
            }
        }
    }
}
