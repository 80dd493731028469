using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Battle;

/// <summary>
/// A fight asked for at the hub whose level cannot be played never begins: the player stays at the
/// hub, told why in a dialog that closes, and the hub goes on working (a sound fight still starts).
/// </summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class RefusedAtHubTests : FrameworkTest
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "vossa-refused-" + RandomService.NewUniqueId());

    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    [Fact]
    public void An_unplayable_level_is_refused_at_the_hub_with_a_dialog_and_the_hub_goes_on()
    {
        DamagedFightContentTests.Copy(BootedGame.Shipped, content);
        // The second pass's level: its monster area names a spawn group the table does not hold.
        var level = Path.Combine(content, "config/maps/100102.json");
        var nodes = JsonValue.Parse(File.ReadAllText(level));
        nodes.Items.First(n => n["type"].GetInt() == 0)["monsters"] = "999";
        File.WriteAllText(level, nodes.ToString());

        using var game = BootedGame.AutoLogin("refused", content);
        game.ComeBackFromFirstFight();
        game.RunUntil(() => States.mainGameStatus.state == 1);
        var entries = States.fightStatus.Entries;

        States.ChangeToFightScene(PassOf(100102), 0);
        game.RunUntil(() => States.Refusal != null, 600);

        Assert.Contains("config/maps/100102.json", States.Refusal);
        Assert.Contains("spawn group 999", States.Refusal);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("config/maps/100102.json") && l.Contains("spawn group 999"));
        Assert.Same(States.mainGameStatus, States.m_pCurrentStatus);
        Assert.Equal(entries, States.fightStatus.Entries);
        var dialog = Msg().frm!.confirm!;
        Assert.True(dialog.isOpen());
        Assert.Equal(States.Refusal, dialog.info!.Value);

        // The dialog closes and the hub works: a sound level is entered.
        dialog.Node.Find("ok")!.GetComponent<Button>()!.Press();
        Assert.False(dialog.isOpen());
        States.ChangeToFightScene(PassOf(100103), 0);
        game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId == 100103, 1200);
        game.RunUntil(() => processor_monster_guanka.inst?.Nodes.Count > 0, 600);
    }

    private static int PassOf(int level) => GameContext.Current.Find<Vossa.Data.GameDatas>()!.PassData.items.First(p => p.levelID == level).id;

    private static processor_msg Msg()
    {
        foreach (var module in ManagerBase.mb.Values)
            foreach (var processor in module.processorlist.Values)
                if (processor is processor_msg msg) return msg;
        throw new InvalidOperationException("no message processor");
    }

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(content, true); } catch (IOException) { }
    }
}
