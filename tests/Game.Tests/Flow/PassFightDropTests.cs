using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Flow;

/// <summary>Kills reported from a fight entered by pass, in the local mode on the shipped content.</summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class PassFightDropTests : FrameworkTest
{
    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    [Fact]
    public void The_first_pass_credits_the_kills_its_level_can_have_and_refuses_the_rest()
    {
        using var game = BootedGame.AutoLogin("drops");
        // A new player is taken into the first pass's fight; its level spawns grunts (monster 10001).
        game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId != 0);
        Assert.NotNull(States.fightStatus.passitem);
        var results = new List<JsonValue>();
        MessageManager.AddListener(Gate.ClientFunctionDef.VOSSA_DROP_DATA, results.Add);

        GameServerItemFunctions.ClientDropArray(["10001,1,0,1", "99999,2,0,2"]);
        game.RunUntil(() => results.Count > 0, 120);

        var drops = results.Single()["drop"].Items;
        Assert.NotEmpty(drops);
        Assert.All(drops, d => Assert.Equal(1f, d[3].GetDouble()));       // only the grunt's kill rolled drops
        Assert.Contains(Lines(LogType.Error), l => l.Contains("\"99999,2,0,2\"") && l.Contains("refused"));
    }

    [Fact]
    public void Leaving_the_first_fight_before_its_level_is_read_leaves_no_level_under_the_hub()
    {
        using var game = BootedGame.AutoLogin("earlyquit");
        // The back key pauses as soon as the scene is in; the level file may still be on its way.
        game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId != 0);
        GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();
        GameLevelEvents.Send.EVENT_FRMPAUSE_QUIT();
        Assert.Same(States.mainGameStatus, States.m_pCurrentStatus);

        // Long enough for the read to come in and for monsters of a started level to be killed and reported.
        for (var f = 0; f < 600; f++)
        {
            game.WaitForReads();
            HeadlessRunner.Run(game.Host, 1, 1f / 60f);
        }
        Assert.Empty(processor_monster_guanka.inst!.Nodes);
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("OnDropOp"));
    }
}
