/*
 * Plays the shipped test level through and checks the shipped objective data against the tables it
 * refers to. The playthrough turns two things each frame, the level with Frames and the host with
 * RunFrame, and between them plays the hero by killing, moving and sending the messages the
 * running mode waits for. The begins, ends and the victory land in one list, so their order can be
 * compared as a whole. The other tests read the JSON files or build each chain without a fight, to
 * find ids that name no row.
 */
using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Actors.Monsters;

namespace Game.Tests.Battle.Modes;

/// <summary>
/// The test level from birth to victory with its shipped chain of objectives: a seeded fight, a
/// player who kills every monster at once, stands where the running objective points and, once the
/// objectives are done, walks onto the next trigger area.
/// </summary>
public sealed class TestLevelPlaythroughTests : LevelBed
{
    private readonly MsgDispatcher msg = new();
    private readonly List<string> chain = new();

    public TestLevelPlaythroughTests()
    {
        Global.gApp.gMsgDispatcher = msg;
        Global.gApp.gGameData ??= new Vossa.Data.GameDatas();
        foreach (var table in new[] { "Monster", "MonsterS", "Prefab", "Island" }) ShippedLevelTests.Table(table);
        // The level asks for a boat to bring its monsters; a fake one on a bare node answers, so
        // no boat scene is needed.
        LevelBoats.Current.GetFree = () => new FakeBoat(new Node("boat"));
        msg.AddListener<int>(MsgIds.TaskModeBegin, i => chain.Add("begin " + i));
        msg.AddListener<int>(MsgIds.TaskModeEnd, i => chain.Add("end " + i));
    }

    /// <summary>The modes of the test level, in the order they run.</summary>
    public static readonly string[] Modes =
    [
        "KillMonstersMode", "KillAppointMonsterMode", "KillMonstersGuardCrystalMode", "CountDownMode", "PlotMode",
        "CountDownGuardCrystalMode", "ReachAssignedPointMode", "CollectPropMode", "CollectPropModeB", "KillForPropMode",
        "ActiveRobotMode", "ActiveChestMode", "EndChestMode", "ActiveTurretMode", "ActiveNormalProp", "RetreatAMode",
    ];

    [Fact]
    public void Every_mode_of_the_test_level_starts_and_ends_in_order_before_the_victory()
    {
        Load(9000, File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "maps", "9000.json")));
        var mgr = Guanka.m_TaskModeMgr!;
        Assert.Equal(Modes, mgr.GetAllTaskMode().Select(m => m.GetType().Name));
        Assert.NotNull(mgr.m_Simble);
        // Every task mode class the level runtime knows runs in the test level.
        var kinds = typeof(BaseTaskMode).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseTaskMode)) && !t.IsAbstract)
            .Select(t => t.Name).Where(n => n != nameof(CountDownSimble));
        Assert.Equal(kinds.Order(), Modes.Order());
        // Two bodies stand in for the hero because the areas ask for different tags: the reach
        // area and the boarding relay get "MainRole", the pads get "MainRoleDamageRange".
        var body = new Node("hero-body", Host) { Tag = "MainRole" }.AddComponent<SphereCollider>();
        var range = new Node("hero-range", Host) { Tag = "MainRoleDamageRange" }.AddComponent<SphereCollider>();
        // Remembers the pads already stepped on, so that each is entered once and not again in
        // every frame.
        var touched = new HashSet<Component>();

        var guid = 0;
        // Victory and the end of the chain may come in either order, so the loop waits for both.
        // 6000 frames of 0.1 s cap it at ten minutes of game time, and the asserts after it then
        // show what is missing.
        for (var frame = 0; frame < 6000 && !(Guanka.FightState == 1 && mgr.ChainEnded); frame++)
        {
            foreach (var m in World.Spawned.Where(m => !m.Destroyed))
            {
                // The flag goes up first so that the next frame passes this monster over. Its
                // death is then told twice: to the objectives with a fresh guid and the row id
                // they count by, and to the level, which ends its waves by it.
                m.Destroyed = true;
                msg.Broadcast(MonsterMsgs.MonsterDead, ++guid, m.Row!.id, null);
                ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
            }
            // The victory is entered in the list when it is first seen, so a win before the last
            // objective's end would show up in the wrong place.
            if (Guanka.FightState == 1 && !chain.Contains("victory")) chain.Add("victory");
            // Where the objective points while one runs; the level's exit only after the last.
            if (!mgr.ChainEnded) { if (mgr.GetCurTaskMode()?.m_TargetTsf is { } target) World.Hero!.Node.Position = target.Position; }
            else if (Guanka.getNereastBrush(World.Hero!.Node.Position) is { } brush) World.Hero.Node.Position = brush.getPos();
            Frames(1);
            Host.RunFrame(0.1f);
            // The player walks into the marked area, onto the pad, aboard, and picks up what the mode asks for.
            switch (mgr.GetCurTaskMode())
            {
                // Must stay the first case: a mode that is waiting or has ended gets no input, and
                // the cases below use its trigger or its props without checking them.
                case { m_TaskState: not BaseTaskMode.TaskState.Begin }:
                    break;
                case ReachAssignedPointMode reach:
                    reach.m_TriggerEvent!.OnTriggerEnter(body);
                    break;
                case CollectModeBase collect:
                    // One prop per frame is enough: the first of the list is reported as gained,
                    // and the next frame looks at the list again.
                    msg.Broadcast(MsgIds.GainProp, GameProp.CollectProp, collect.m_Props[0]);
                    break;
                case KillForPropMode forProp:
                    // This mode goes by the kind of prop, so any new node can serve as the dropped
                    // one.
                    msg.Broadcast(MsgIds.GainProp, forProp.m_GameProp, new Node("dropped"));
                    break;
                // Add is true on the first visit alone. Afterwards this case no longer matches and
                // the switch can go on to the boarding below, so the order of the two matters.
                case PadTaskMode pad when pad.m_CurProp is { } padProp && touched.Add(padProp):
                    padProp.OnTriggerEnter(range);
                    break;
                // Boarding waits until the pad has been gained, the countdown is no longer running
                // and the relay is visible in the scene; before that the mode is left to its own
                // time.
                case BoardingPadMode boarding when boarding.m_CurProp!.m_HasBroadGain && !boarding.m_StartCountDown
                                                  && boarding.m_TriggerNode2 is { ActiveInHierarchy: true } relay:
                    relay.GetComponent<TriggerEvent>()!.OnTriggerEnter(body);
                    break;
            }
        }

        Assert.Equal(1, Guanka.FightState);
        // The loop can stop in the very frame that brings the victory, before the check at its top
        // has run again.
        if (!chain.Contains("victory")) chain.Add("victory");
        // The list must read begin 1, end 1, begin 2 and so on up to end 16, then the victory.
        // This also requires the indices in the level to run from 1 without gaps.
        Assert.Equal(Enumerable.Range(1, Modes.Length).SelectMany(i => new[] { "begin " + i, "end " + i }).Append("victory"), chain);
        // The bed answers only what the level needs; any other error is a fault.
        Assert.DoesNotContain(Lines(LogType.Error), l => !l.Contains("没有响应"));
    }

    [Fact]
    public void The_drops_of_the_test_level_name_rows_of_the_drop_table()
    {
        using var level = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "maps", "9000.json")));
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", "Drop.json")));
        // Each item of the table is one string with its fields joined by '&', and the first field
        // is the row id.
        var rows = table.RootElement.GetProperty("items").EnumerateArray().Select(i => int.Parse(i.GetString()!.Split('&')[0])).ToHashSet();
        var named = level.RootElement.EnumerateArray()
            .Where(n => n.TryGetProperty("monster_custom", out _)).SelectMany(n => n.GetProperty("monster_custom").EnumerateArray())
            .Where(e => e.TryGetProperty("dropid", out _)).SelectMany(e => e.GetProperty("dropid").EnumerateArray()).Select(d => d.GetProperty("id").GetInt32()).ToList();
        // Without this check a level that names no drops would pass the next one with nothing
        // compared.
        Assert.NotEmpty(named);
        Assert.All(named, id => Assert.Contains(id, rows));
    }

    /// <summary>
    /// The file names are the level numbers, so a new chain file is tested without a change here,
    /// and one whose name is no number makes the parse throw.
    /// </summary>
    public static IEnumerable<object[]> Chains() =>
        Directory.GetFiles(Path.Combine(BootedGame.Shipped, "Resources", "Prefabs", "MapData", "Task"), "*.json")
            .Select(f => new object[] { int.Parse(Path.GetFileNameWithoutExtension(f)) });

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_shipped_chain_builds_its_modes_for_a_shipped_level(int level)
    {
        // A chain belongs to the level of the same number; one without a map file fails here.
        Assert.True(File.Exists(Path.Combine(BootedGame.Shipped, "config", "maps", level + ".json")));
        var root = Host.Resources.LoadTemplate(processor_monster_guanka.TaskPath(level))!.Instantiate()!;
        var mgr = new TaskModeMgr();
        // The chain is built with no hero, so Init has to get by without one; nothing is begun
        // here.
        mgr.Init(root, null, null);
        Assert.NotEmpty(mgr.GetAllTaskMode());
        Assert.Empty(Lines(LogType.Error));
        // Every objective has its line for the HUD, and every tip it names is a row of the tips table.
        var tips = TipIds();
        // The side countdown is checked along with the chain. It may be absent, and OfType then
        // drops the null. Plot modes are left out, as they need no target tip.
        foreach (var mode in mgr.GetAllTaskMode().Where(m => m is not PlotMode).Append(mgr.m_Simble).OfType<BaseTaskMode>())
        {
            Assert.True(mode.m_TargetTipsId.Count > 0, level + ": " + mode.GetType().Name + " has no target tip");
            // Ids of 0 or less mark slots without a tip and are not looked up.
            foreach (var id in mode.m_TargetTipsId.Concat(mode.m_PlotTipsId).Where(id => id > 0))
                Assert.True(tips.Contains(id), level + ": " + mode.GetType().Name + " names tip " + id + ", which is no row of Tips.json");
        }
    }

    private static HashSet<int> TipIds()
    {
        // Reads the ids from the shipped file itself and not from the loaded config, whose static
        // table other tests fill with rows of their own.
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "excel", "Tips.json")));
        return table.RootElement.GetProperty("items").EnumerateArray().Select(i => int.Parse(i.GetString()!.Split('&')[0])).ToHashSet();
    }
}
