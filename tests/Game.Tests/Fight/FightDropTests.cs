using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Actors;
using Vossa.Battle.Replay;
using Vossa.Startup;

namespace Game.Tests.Fight;

/// <summary>
/// What a fight's monsters leave on the ground in the shipped game: the pass row's drop rows rolled at a
/// kill, the key an objective has its monster carry, and the hero walking over them.
/// </summary>
public sealed class FightDropTests
{
    static FightDropTests() => Log.Output = null;

    private static void InFight(Action<EngineHost, processor_gamemanager_gamestate> play)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-fightdrop-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", Seed = 5 };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            play(host, FightReplay.Start(host, 5));
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    // Each frame waits for the file reads begun before it (the monsters' templates load on other
    // threads), so a busy machine still brings the pass's monsters within the frames counted.
    private static void Frames(EngineHost host, int n)
    {
        for (var f = 0; f < n; f++)
        {
            var limit = System.Diagnostics.Stopwatch.StartNew();
            while (WebRequest.RunningFor(host) > 0)
            {
                Assert.True(limit.Elapsed < TimeSpan.FromMinutes(1), "file reads still running after a minute");
                Thread.Sleep(1);
            }
            HeadlessRunner.Run(host, 1, 1f / 60f);
        }
    }

    private static float Hp() => HeroManagerEvents.Send.EVENT_PLAYERDATA_GETHP() is float hp ? hp : -1f;

    [Fact]
    public void A_killed_monster_leaves_its_rows_prop_where_it_died_the_hero_takes_it_once_and_the_fight_clears_it()
    {
        InFight((host, states) =>
        {
            var context = GameContext.Of(host);
            // The first pass's row names drop row 1; here that row always gives a medical kit (a full heal).
            var datas = context.Service<Vossa.Data.GameDatas>();
            Assert.Equal([1], states.fightStatus.passitem!.dropID!);
            datas.DropData = Vossa.Data.Drop.FromJson(JsonValue.Parse("""{"_Items": [{"_Id": 1, "_Prop": ["MedicalKitProp"], "_Rate": [10000]}]}"""));
            var gains = new List<(GameProp Kind, float Hp)>();
            context.Service<MsgDispatcher>().AddListener<GameProp, Node?>(MsgIds.GainProp, (kind, _) => gains.Add((kind, Hp())));
            Player? hero = null;
            for (var i = 0; i < 3000 && (hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP()) == null; i++) Frames(host, 1);
            Assert.NotNull(hero);
            Monster? monster = null;
            for (var i = 0; i < 3000 && (monster = FightBot.Nearest(hero.Node.Position)) == null; i++) Frames(host, 1);
            Assert.NotNull(monster);

            HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(-40);
            var died = monster!.Node.Position with { Y = 0f };
            monster.CombatAttr.CurHp = 0;
            monster.HitDeadth();
            var props = RunningFight.Of(context)!.PropsIfAny!;
            var kit = Assert.Single(props.m_Props);
            Assert.Equal("MedicalKitProp", kit.Name);
            Assert.Equal(died, kit.Position);
            Assert.True(RunningFight.Lying(kit));

            // The hero walks onto the kit, off it and back.
            var max = HeroManagerEvents.Send.EVENT_PLAYERDATA_GETMAXHP()!.Value;
            foreach (var target in new[] { died, died + new Vector3(3f, 0f, 0f), died })
                for (var i = 0; i < 600 && Vector3.Distance(hero.Node.Position with { Y = 0f }, target) > 0.2f; i++)
                {
                    var to = target - hero.Node.Position with { Y = 0f };
                    hero.Move(to.Length() < 0.2f ? Vector3.Zero : Vector3.Normalize(to));
                    Frames(host, 1);
                }

            var gain = Assert.Single(gains);
            Assert.Equal(GameProp.MedicalKitProp, gain.Kind);
            Assert.Equal(max, gain.Hp);
            // Taken, it leaves the ground.
            Assert.True(EngineObject.Gone(kit));
            Assert.DoesNotContain(kit, props.m_Props);

            // What still lies on the ground when the fight ends goes with it (the hero's guns kill on: each kill leaves a kit).
            monster = null;
            for (var i = 0; i < 3000 && (monster = FightBot.Nearest(hero.Node.Position)) == null; i++) Frames(host, 1);
            monster!.CombatAttr.CurHp = 0;
            monster.HitDeadth();
            var left = props.m_Props.ToList();
            Assert.NotEmpty(left);
            RunningFight.Of(context)!.Dispose();
            Frames(host, 1);
            Assert.All(left, n => Assert.True(EngineObject.Gone(n)));
            Assert.Empty(props.m_Props);
        });
    }

    [Fact]
    public void Every_prop_template_loads_in_the_game_as_the_pickup_kind_it_is_named_after()
    {
        InFight((host, _) =>
        {
            var folder = Path.Combine(BootedGame.Shipped, "Resources", "Prefabs", "Prop");
            // "Prop" is the server drops' own template, not a pickup.
            var names = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Where(n => n != "Prop").ToList();
            Assert.Contains("CureProp", names);
            foreach (var name in names)
            {
                var node = host.Resources.LoadTemplate(PropMgr.PropFolder + name)!.Instantiate();
                var prop = node.GetComponent<BaseProp>();
                Assert.True(prop != null, name + " has no pickup");
                Assert.Equal(name, prop!.m_PropName.ToString());
                EngineObject.Destroy(node);
            }
        });
    }

    [Fact]
    public void The_brute_drops_the_key_its_objective_asks_for_and_the_scripted_hero_walks_over_it_and_wins()
    {
        InFight((host, states) =>
        {
            var result = FightReplay.Fight(host, states, "100114", 5);
            Assert.True(result.Won, result.Line);
            var modes = processor_monster_guanka.inst!.m_TaskModeMgr!.GetAllTaskMode();
            var hunt = Assert.IsType<KillForPropMode>(modes[0]);
            Assert.Equal(BaseTaskMode.TaskState.Ended, hunt.m_TaskState);
            // The key was the fight's one prop: laid by the brute's death, taken by the hero's touch and gone from the ground.
            Assert.Empty(RunningFight.Of(GameContext.Of(host))!.PropsIfAny!.m_Props);
            Assert.IsType<CollectProp>(hunt.m_AppointProp);
            Assert.Equal(GameProp.CollectProp, hunt.m_AppointProp.m_PropName);
            Assert.True(hunt.m_AppointProp.m_HasBroadGain);
            Assert.True(EngineObject.Gone(hunt.m_AppointProp.Node));
        });
    }
}
