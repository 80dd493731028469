/*
 * Checks who ticks a fight's processors: their modules while no RunningFight exists, and the fight
 * itself from its construction until Dispose. Game fills the module table with members that write
 * their names into one shared list, so both the order and a double tick can be read from it. The
 * list is cleared before each measured step. The last test follows the gold fields into the
 * fight's purse instead.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Fight;

/// <summary>The running fight ticks its members itself, in its stated order, and hands them back when it ends.</summary>
public sealed class RunningFightTests : FrameworkTest
{
    private readonly List<string> calls = new();

    private sealed class Member(ManagerBase mgr, string name, List<string> calls) : processorbase(mgr)
    {
        public override void OnUpdate(float dt) => calls.Add(name);
    }

    private sealed class Module(params (string Key, string Name)[] members) : ManagerBase
    {
        /// <summary>
        /// Must be set before the module is initialised, since InitProcessor hands it to each
        /// member it creates.
        /// </summary>
        public List<string>? Calls;

        public override void InitProcessor()
        {
            foreach (var (key, name) in members) AddProcessor(key, new Member(this, name, Calls!));
        }
    }

    private GameContext Game()
    {
        Host.MakeCurrent();
        // The hero's module before the steering's and the drops' in the table: the fight's order is its own.
        foreach (var (key, module) in new (string, Module)[]
                 {
                     ("HeroManager", new Module(("processor_playerdata", "hero data"), ("att", "hero attributes"))),
                     ("DropModule", new Module(("drop", "drops"))),
                     ("MonsterModule", new Module(("fight", "steering"), ("maplist", "map list"))),
                 })
        {
            module.Calls = calls;
            ManagerBase.mb.Add(key, module);
        }
        // Lets the modules get started; the names recorded meanwhile are dropped so tests begin
        // with an empty list.
        for (var i = 0; i < 3; i++) ManagerBase.Update(0.1f);
        calls.Clear();
        return GameContext.Of(Host);
    }

    [Fact]
    public void While_it_runs_its_members_tick_once_a_frame_in_its_order_and_after_it_the_modules_tick_them_again()
    {
        var context = Game();
        ManagerBase.Update(0.1f);
        Assert.Equal(["hero data", "hero attributes", "drops", "steering", "map list"], calls);

        var fight = new RunningFight(context);
        Assert.Same(fight, RunningFight.Of(context));
        calls.Clear();
        ManagerBase.Update(0.1f);
        // Only the two members the fight doesn't take are left to their modules; a third name here
        // would be ticked twice a frame.
        Assert.Equal(["hero attributes", "map list"], calls);
        calls.Clear();
        fight.Tick();
        Assert.Equal(["steering", "drops", "hero data"], calls);

        fight.Dispose();
        Assert.Null(RunningFight.Of(context));
        calls.Clear();
        // Must add nothing after Dispose: the five names below come from the modules alone, and a
        // fight still ticking would make them eight.
        fight.Tick();
        ManagerBase.Update(0.1f);
        Assert.Equal(["hero data", "hero attributes", "drops", "steering", "map list"], calls);
    }

    [Fact]
    public void A_member_is_ticked_by_one_fight_at_a_time()
    {
        var context = Game();
        using var first = new RunningFight(context);
        // The first fight is still alive and holds the members, so the second constructor has to
        // throw.
        Assert.Throws<InvalidOperationException>(() => new RunningFight(context));
    }

    [Fact]
    public void The_gold_picked_up_and_the_award_live_in_the_fight_purse()
    {
        var context = Game();
        using var fight = new RunningFight(context);
        var module = new Module();
        ManagerBase.mb.Add("data", module);
        var data = new processor_playerdata(module);
        data.m_GainGold = 120;
        FightResultManager.instance.AwardGold = 80;
        Assert.Equal((120d, 80d), (fight.Purse.Gathered, fight.Purse.Award));
        // Emptying the purse must show through both owners, which proves that neither keeps a copy
        // of its 120 or 80.
        fight.Purse.Empty();
        Assert.Equal((0d, 0d), (data.m_GainGold, FightResultManager.instance.AwardGold));
    }
}
