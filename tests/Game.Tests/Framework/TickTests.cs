/*
 * Records the hook calls that ManagerBase's static tick makes on managers and their processors,
 * and compares them with the expected order. Module and Proc write into the list owned by the test
 * class, and Tick empties it before one update, so a result covers that update alone. A module
 * enters through ManagerBase.mb and moves one stage per update: set-up and wake first, then start,
 * then running updates.
 */
namespace Game.Tests.Framework;

public class TickTests : FrameworkTest
{
    private readonly List<string> calls = new();

    private sealed class Proc : processorbase
    {
        private readonly string n;
        private readonly List<string> c;

        public Proc(ManagerBase mgr, string name, List<string> calls) : base(mgr)
        {
            n = name;
            c = calls;
        }

        public override void Register() => c.Add(n + ".Register");
        public override void OnAwake() => c.Add(n + ".OnAwake");
        public override void OnStart() => c.Add(n + ".OnStart");
        public override void OnUpdate(float dt) => c.Add(n + ".OnUpdate " + dt);
        public override void OnLateUpdate(float dt) => c.Add(n + ".Late " + dt);
        public override void OnFixedUpdate(float dt) => c.Add(n + ".Fixed " + dt);
        public override void OnDestroy() => c.Add(n + ".Destroy");
    }

    /// <summary>
    /// Logs nothing for late, fixed or destroy, so the third test sees processor entries alone for
    /// those fan-outs.
    /// </summary>
    private sealed class Module : ManagerBase
    {
        private readonly List<string> c;
        public Module(List<string> calls) => c = calls;

        public override void InitProcessor()
        {
            c.Add("M.InitProcessor");
            AddProcessor("a", new Proc(this, "a", c));
            AddProcessor("b", new Proc(this, "b", c));
        }

        public override void Register() => c.Add("M.Register");
        public override void OnAwake() => c.Add("M.OnAwake");
        public override void OnStart() => c.Add("M.OnStart");
        public override void OnUpdate(float dt) => c.Add("M.OnUpdate " + dt);
    }

    /// <summary>
    /// Returns a copy, because the next call clears the shared list and would empty a result handed
    /// out earlier.
    /// </summary>
    private List<string> Tick(float dt)
    {
        calls.Clear();
        ManagerBase.Update(dt);
        return new List<string>(calls);
    }

    [Fact]
    public void A_new_module_inits_registers_and_wakes_then_starts_then_updates()
    {
        ManagerBase.mb.Add("M", new Module(calls));

        Assert.Equal(new[] { "M.InitProcessor", "M.Register", "M.OnAwake", "a.Register", "a.OnAwake", "b.Register", "b.OnAwake" }, Tick(0));
        Assert.Equal(new[] { "M.OnStart", "a.OnStart", "b.OnStart" }, Tick(0.5f));
        Assert.Equal(new[] { "M.OnUpdate 0.25", "a.OnUpdate 0.25", "b.OnUpdate 0.25" }, Tick(0.25f));
        Assert.Equal(new[] { "M.OnUpdate 0.25", "a.OnUpdate 0.25", "b.OnUpdate 0.25" }, Tick(0.25f));
    }

    /// <summary>
    /// The stage is counted per processor, not per module: "late" joins when its module is about to
    /// start, so it registers and wakes in that tick and stays one stage behind until both are
    /// updating.
    /// </summary>
    [Fact]
    public void A_processor_added_later_keeps_its_own_counter()
    {
        var m = new Module(calls);
        ManagerBase.mb.Add("M", m);
        Tick(0);
        m.AddProcessor("late", new Proc(m, "late", calls));

        Assert.Equal(new[] { "M.OnStart", "a.OnStart", "b.OnStart", "late.Register", "late.OnAwake" }, Tick(0));
        Assert.Equal(new[] { "M.OnUpdate 1", "a.OnUpdate 1", "b.OnUpdate 1", "late.OnStart" }, Tick(1));
        Assert.Equal(new[] { "M.OnUpdate 1", "a.OnUpdate 1", "b.OnUpdate 1", "late.OnUpdate 1" }, Tick(1));
    }

    [Fact]
    public void Late_physics_and_destroy_fan_outs_go_straight_to_the_processors_in_table_order()
    {
        ManagerBase.mb.Add("M", new Module(calls));
        ManagerBase.mb.Add("N", new Module(calls));
        // Processors come into being in a module's first update, so without this tick the fan-outs
        // would find none. They need not have started yet.
        Tick(0);
        calls.Clear();

        ManagerBase.LateUpdate(0.5f);
        ManagerBase.FixedUpdate(0.02f);
        ManagerBase.Destroy();

        Assert.Equal(new[]
        {
            "a.Late 0.5", "b.Late 0.5", "a.Late 0.5", "b.Late 0.5",
            "a.Fixed 0.02", "b.Fixed 0.02", "a.Fixed 0.02", "b.Fixed 0.02",
            "a.Destroy", "b.Destroy", "a.Destroy", "b.Destroy",
        }, calls);
        // Destroy reaches the processors but leaves both modules in the table.
        Assert.Equal(2, ManagerBase.mb.Count);
    }
}
