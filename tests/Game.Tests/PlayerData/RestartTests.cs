/*
 * Boots the whole game headless on the shipped content, grants items, quits, and boots again on
 * the same data folder to show that the save files carry the grants over. Both starts go through
 * Boot, which replaces what Global.gApp refers to, so the factory has to be fetched again after
 * each one.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class RestartTests : FrameworkTest
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "vossa-restart-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // A folder that was never created raises an IOException subclass, so the clean-up passes
        // over it.
        try { Directory.Delete(data, true); } catch (IOException) { }
        base.Dispose();
    }

    private EngineHost Boot()
    {
        var host = GameBoot.CreateHost(new LaunchOptions { Headless = true }, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        Assert.NotNull(host.Scenes.LoadScene(host.Scenes.FirstSceneName!));
        // The managers appear some frames after the first scene loads. The limit of 600 frames,
        // ten seconds of game time, turns a hanging start into a failed assertion.
        for (var i = 0; i < 600 && Global.gApp.gSystemMgr == null; i++) HeadlessRunner.Run(host, 1, 1f / 60f);
        Assert.NotNull(Global.gApp.gSystemMgr);
        return host;
    }

    [Fact]
    public void GrantsSurviveAQuitAndANewStartOnTheSameDataFolder()
    {
        var host = Boot();
        var factory = GameItemFactory.GetInstance();
        factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 120, 0));
        factory.AddItem(new ItemDTO(1001, 1, 0));
        factory.AddItem(new ItemDTO(4001, 3, 0));
        factory.AddItem(new ItemDTO(SpecialItemIdConstVal.NPC_BOY, 1, 0));
        // Quitting writes the waiting saves, so it must come before the file checks and the second
        // boot.
        host.Quit();
        foreach (var file in new[] { "attr", "misc", "weapon", "npc" }) Assert.True(File.Exists(Path.Combine(data, "gamedata", file)), file);

        Boot();
        var again = GameItemFactory.GetInstance();
        Assert.Equal(120, again.GetItem(SpecialItemIdConstVal.GOLD));
        Assert.Equal(1, again.GetItem(1001));
        Assert.Equal(3, again.GetItem(4001));
        Assert.Equal(1, again.GetItem(SpecialItemIdConstVal.NPC_BOY));
        Assert.Empty(Lines(LogType.Exception));
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("Save file") || l.StartsWith("Item "));
        Assert.Contains(Lines(LogType.Log), l => l.StartsWith("Read save file ") && l.EndsWith("gamedata/attr"));
    }
}
