/*
 * Pins the order of calls within a frame by letting small probes append a word to one shared list.
 * Each probe sits at a different point: a module, a processor that the running fight ticks, a
 * processor in the late pass and an engine component. The test clears the list before each frame
 * it measures and compares the whole sequence, so a missing, doubled or misplaced call fails.
 */
using Engine;
using Vossa;

namespace Game.Tests.Core;

/// <summary>The host's frame drives the game: the modules, then the running fight's members, then the components, each once.</summary>
public sealed class GameFrameTests : CoreBed
{
    private readonly List<string> calls = new();

    private sealed class Member(ManagerBase mgr, List<string> calls) : processorbase(mgr)
    {
        /// <summary>
        /// Only the expected 0.25 s gives the plain word; another step is written out, so a paused
        /// frame reads "fight member at 0".
        /// </summary>
        public override void OnUpdate(float dt) => calls.Add(dt == 0.25f ? "fight member" : "fight member at " + dt);
    }

    private sealed class Module(List<string> calls) : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("drop", new Member(this, calls));

        /// <summary>
        /// The base is not called here, so this tick hands nothing on to Member; its entry comes
        /// from the running fight.
        /// </summary>
        public override void OnUpdate(float dt) => calls.Add(dt == 0.25f ? "module" : "module at " + dt);
    }

    private sealed class Watcher : Component
    {
        public List<string>? Calls;

        protected override void Update() => Calls!.Add("component");

        protected override void LateUpdate() => Calls!.Add("late component");
    }

    private sealed class LateModule(List<string> calls) : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("late", new LateWatcher(this, calls));
    }

    private sealed class LateWatcher(ManagerBase mgr, List<string> calls) : processorbase(mgr)
    {
        public override void OnLateUpdate(float dt) => calls.Add("late module");
    }

    [Fact]
    public void Each_frame_the_modules_tick_then_the_fights_members_then_the_components_on_the_game_clock()
    {
        AddModule("DropModule", new Module(calls));
        AddModule("late-watch", new LateModule(calls));
        // Calls has to be set before the first frame, because Update uses it without a null check.
        new Node("watcher", Host).AddComponent<Watcher>().Calls = calls;
        // The modules wake and start in these frames, before the fight begins; what they log is
        // cleared below.
        Run(3, 0.25f);
        using var fight = new RunningFight(GameContext.Of(Host));
        calls.Clear();

        Run(1, 0.25f);
        Assert.Equal(["module", "fight member", "component", "late module", "late component"], calls);

        // Paused, the same order on no game time; a disabled root drives nothing.
        Send("EVENT_GAME_PAUSE");
        calls.Clear();
        Run(1, 0.25f);
        // The component entries are unchanged because the engine goes on updating components while
        // the game clock stands still.
        Assert.Equal(["module at 0", "fight member at 0", "component", "late module", "late component"], calls);
        Root.Enabled = false;
        calls.Clear();
        Run(1, 0.25f);
        Assert.Equal(["component", "late component"], calls);
    }
}
