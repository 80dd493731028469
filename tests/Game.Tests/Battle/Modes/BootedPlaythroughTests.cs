using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Actors;
using Vossa.Framework;

namespace Game.Tests.Battle.Modes;

/// <summary>
/// The test level in the game as the program boots it: a new player's first fight switched to the
/// test level on a fixed seed, and a player who steers the hero with the fight screen's joystick
/// (its keys) while the hero's gun does the fighting.
/// </summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run.
[Collection(ProcessWide.Name)]
public sealed class BootedPlaythroughTests : FrameworkTest
{
    [Fact]
    public void The_test_level_plays_from_birth_to_victory_through_every_mode_in_order()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-playthrough-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"dev1\"}");
        using var game = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }, data);
        var states = processor_gamemanager_gamestate.inst!;
        game.RunUntil(() => states.fightStatus.LevelId != 0 && processor_monster_guanka.inst?.Nodes.Count > 0);
        var level = processor_monster_guanka.inst!;
        // The first fight's objective shows in the HUD's top line, in the player's language.
        game.RunUntil(() => FightUI.getInst()?.m_wavetxt?.Value.Length > 0);
        Assert.Equal("Defeat the monsters 0%", FightUI.getInst()!.m_wavetxt!.Value);
        FightRandom.Current.Use(new RandomService(7));
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(9000);
        game.RunUntil(() => level.m_TaskModeMgr?.GetAllTaskMode().Count > 0);
        var mgr = level.m_TaskModeMgr!;
        Assert.Equal(TestLevelPlaythroughTests.Modes, mgr.GetAllTaskMode().Select(m => m.GetType().Name));
        // The chain and the win objects know the pass row of the fight they run in.
        Assert.NotNull(states.fightStatus.passitem);
        Assert.All(new[] { mgr.m_CurPassItem, level.m_WinCondition!.m_PassData, level.m_GamePlay!.m_PassData }, p => Assert.Same(states.fightStatus.passitem, p));
        var chain = new List<string>();
        var msg = Global.gApp.gMsgDispatcher!;
        msg.AddListener<int>(MsgIds.TaskModeBegin, i => chain.Add("begin " + i));
        msg.AddListener<int>(MsgIds.TaskModeEnd, i => chain.Add("end " + i));
        Assert.NotNull(game.Host.Scenes.FindComponent<Platformer2DUserControl>()!.jss);
        var input = InputState.Of(game.Host);

        var prop = false;
        var frame = 0;
        for (; frame < 30000 && level.FightState != 1; frame++)
        {
            var hero = (ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GET) as Node)!;
            // Where the player walks: the mode's area, pickup, pad or boarding point; the level's
            // last trigger area once the chain is over; the island's middle while it fights.
            var target = mgr.ChainEnded ? level.getNereastBrush(hero.Position)?.getPos() ?? Vector3.Zero : Vector3.Zero;
            switch (mgr.GetCurTaskMode())
            {
                case { m_TaskState: not BaseTaskMode.TaskState.Begin }:
                    break;
                case ReachAssignedPointMode reach:
                    target = reach.m_TriggerEventTsf!.Position;
                    break;
                case CollectModeBase collect:
                    target = collect.m_TargetTsf?.Position ?? target;
                    break;
                // The appointed monster may have died before the mode began, leaving nothing: the prop is handed over.
                case KillForPropMode forProp when !prop:
                    prop = true;
                    msg.Broadcast(MsgIds.GainProp, forProp.m_GameProp, new Node("left prop", game.Host));
                    break;
                case BoardingPadMode boarding when boarding.m_CurProp!.m_HasBroadGain:
                    target = !boarding.m_StartCountDown && boarding.m_TriggerNode2 is { ActiveInHierarchy: true } relay ? relay.Position : hero.Position;
                    break;
                case PadTaskMode pad when !pad.m_CurProp!.m_HasBroadGain:
                    target = pad.m_PropNode!.Position;
                    break;
            }
            Steer(input, hero.Position, target);
            HeadlessRunner.Run(game.Host, 1, 1f / 60f);
        }

        Assert.Equal(1, level.FightState);
        Assert.Equal(Enumerable.Range(1, TestLevelPlaythroughTests.Modes.Length).SelectMany(i => new[] { "begin " + i, "end " + i }), chain);
        Assert.DoesNotContain(Logs, m => m.Type == LogType.Exception);
    }

    /// <summary>Holds the joystick's keys toward the target (eight ways); none within reach of it.</summary>
    private static void Steer(InputState input, Vector3 from, Vector3 to)
    {
        input.BeginFrame();
        var d = to - from;
        d.Y = 0;
        var near = d.Length() < 0.3f;
        // The stick's up is the camera's view along the ground's diagonal: turn back by 45 degrees.
        var v = near ? Vector3.Zero : Vector3.Transform(Vector3.Normalize(d), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        input.SetKey(KeyCode.D, v.X > 0.38f);
        input.SetKey(KeyCode.A, v.X < -0.38f);
        input.SetKey(KeyCode.W, v.Z > 0.38f);
        input.SetKey(KeyCode.S, v.Z < -0.38f);
    }
}
