/*
 * Plays a little progress on the shipped content, quits, boots again on the same folder and
 * compares what comes back. Boot is called twice within the test and both runs share the data
 * path, so the saved files are what links them. Quit has to come before the second Boot, and
 * Dispose removes the folder at the end.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;
using Vossa.DataMgr;

namespace Game.Tests.Progression;

/// <summary>Progress made on shipped content survives a quit and a new start on the same data folder.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run; beside
// the rest of the suite, windows the scripts open were not open yet within the frames its waits allow.
[Collection(ProcessWide.Name)]
public class ProgressRestartTests : FrameworkTest
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so no earlier save can leak into the
    /// first boot.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "vossa-progress-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // A file still held open, or a folder that was never created, raises an IOException;
        // swallowing it keeps cleanup from failing the test.
        try { Directory.Delete(data, true); } catch (IOException) { }
        base.Dispose();
    }

    private SystemMgr Boot()
    {
        var host = GameBoot.CreateHost(new LaunchOptions { Headless = true }, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        Assert.NotNull(host.Scenes.LoadScene(host.Scenes.FirstSceneName!));
        // Steps the host until the system manager exists and stops there; the 600 tries bound the
        // wait if loading never gets that far.
        for (var i = 0; i < 600 && Global.gApp.gSystemMgr == null; i++) HeadlessRunner.Run(host, 1, 1f / 60f);
        var sys = Global.gApp.gSystemMgr!;
        sys.AfterInit(false);
        return sys;
    }

    [Fact]
    public void WeaponsSkillsPassesAndQuestsSurviveARestart()
    {
        var sys = Boot();
        var factory = GameItemFactory.GetInstance();
        var weapons = sys.GetWeaponMgr();
        factory.AddItem(new ItemDTO(4001, 10, 0));
        factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, 2000, 0));
        var ak47 = Global.gApp.gGameData!.GetItemDataByName("weapon_ak47")!;
        Assert.True(weapons.GetWeaponOpenState(ak47));
        var result = -1;
        weapons.UpdateQualityLv(ak47, r => result = r);
        Assert.Equal(0, result);
        Assert.True(weapons.LevelUp("weapon_ak47"));
        sys.GetSkillMgr().SetTimes();
        var passes = sys.GetPassMgr();
        // Winning the current pass moves the player on, which the second boot sees as pass 100102.
        passes.GameSucess(passes.GetCurPassId(), 0, 1);
        var quests = sys.GetQuestMgr();
        Assert.NotNull(quests.GetQuestItemDTO(301));
        Global.gApp.gGameData!.GetItemDataByName("weapon_ak47");
        EngineHost.Current!.Quit();
        foreach (var file in new[] { "weapon", "skill", "pass", "quest" }) Assert.True(File.Exists(Path.Combine(data, "gamedata", file)), file);

        var again = Boot();
        Assert.Equal(1, again.GetWeaponMgr().GetData()!.weaponMap["weapon_ak47"].qualityLv);
        // The manager from the first run is still in memory, so the reloaded level is compared
        // with the live one instead of a fixed number.
        Assert.Equal(again.GetWeaponMgr().GetWeaponLevel("weapon_ak47"), weapons.GetWeaponLevel("weapon_ak47"));
        Assert.Equal(1, again.GetSkillMgr().GetTimes());
        Assert.Equal(100102, again.GetPassMgr().GetCurPassId());
        Assert.Equal(0, again.GetPassMgr().GetData()!.fBPIndex);
        Assert.Equal(QuestStateConstVal.CAN_RECEIVE, again.GetQuestMgr().GetQuestItemDTO(1)!.state);
        Assert.Empty(Lines(LogType.Exception));
        // Other error lines are tolerated; the ones ruled out mention save files or start with the
        // item or general config prefixes.
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("Save file") || l.StartsWith("Item ") || l.StartsWith("GeneralConfig"));
    }
}
