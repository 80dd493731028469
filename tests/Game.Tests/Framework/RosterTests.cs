/*
 * Pins down the module table that ModuleRoster.RegisterAll fills and the behaviour of the game
 * module within it. The roster tests register everything, tick once, and compare positions, keys,
 * classes and processors with a written list, since the order of the table decides which module
 * hears an event first. The game module tests take the "gamemgr" module from the same table, then
 * drive it through dispatched events and manager updates.
 */
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Framework;

public class RosterTests : FrameworkTest
{
    // Module key, module class, then processor key=class in insertion order.
    public static TheoryData<int, string, string, string> Roster => new()
    {
        { 0, "GameEngine", "Vossa.GameEngine", "pofiler=Vossa.processor_profiler res=Vossa.processor_ui_resloution mainui=Vossa.processor_ui_container timemgr=Vossa.processor_engine_timer soulecache=Vossa.processor_soule" },
        { 1, "LUA", "XLuaManager", "up=LuaUpdater" },
        { 2, "msg", "MsgModule", "msg=processor_msg choosefile=processor_choosefile messager=processor_message" },
        { 3, "net", "Vossa.NetModule", "http=Vossa.processor_httptool Netmgr=Vossa.NetManager" },
        { 4, "gamemgr", "Vossa.GameModule", "gamestate=Vossa.processor_gamemanager_gamestate config=Vossa.processor_config touchmask=Vossa.GlobalTouchMask frmpause=Vossa.processor_gamepause" },
        { 5, "cache", "Vossa.CacheMgr", "cache=Vossa.processor_cache tscontaner=Vossa.processor_tscontainer" },
        { 6, "skill", "Vossa.Skill.skillmanager", "data=Vossa.Skill.processor_skilldata effect=Vossa.Skill.processor_effectlist editor=Vossa.Skill.processor_skilledit actor=Vossa.Skill.processor_skill_actor bullet=Vossa.Skill.processor_bulletlist hurthelper=Vossa.Skill.processor_hurthelper processor_skill_target=Vossa.Skill.processor_skill_target processor_skill_hit=Vossa.Skill.processor_skill_hit processor_skill_missile=Vossa.Skill.processor_skill_missilebox processor_skill_jump=Vossa.Skill.processor_skill_jump processor_skill_summon=Vossa.Skill.processor_skill_summon processor_skill_copy=Vossa.Skill.processor_skill_copy" },
        { 7, "xv", "Vossa.AssetsManager", "filelist=Vossa.processor_filelist assets=Vossa.processor_assets ver=Vossa.processor_version" },
        { 8, "MonsterModule", "Vossa.MonsterModule", "fight=Vossa.processor_Fight maplist=Vossa.processor_monster_maplist monster=Vossa.processor_monster_mist ml=Vossa.processor_movetotarget" },
        { 9, "GameLevelModule", "Vossa.GameLevelModule", "plant=Vossa.processor_monster_plant monstercustom=Vossa.pocessor_monster_cusotm guanka=Vossa.processor_monster_guanka dead=Vossa.processor_ganka_dead respwn=Vossa.processor_guanka_respwn bosswaring=Vossa.processor_guanka_bosswaring" },
        { 10, "audio", "Vossa.AudioModule", "pc=Vossa.processor_audio mu=Vossa.processor_music" },
        { 11, "UIModule", "Vossa.UIModule", "model=Vossa.processor_uimodel flytext=Vossa.processor_flytext fightui=Vossa.processor_fightui pickcolor=Vossa.processor_pickcolor videopreview=Vossa.processor_videopreview launcher=Vossa.processor_launcher" },
        { 12, "JoyStckModule", "Vossa.JoyStckModule", "prco=Vossa.processor_joystick" },
        { 13, "DropModule", "Vossa.DropModule", "drop=Vossa.processor_drop" },
        { 14, "ShenQiModule", "Vossa.ShenQiModule", "shenqi=Vossa.processor_shenqi" },
        { 15, "MailModule", "Vossa.MailModule", "mail=Vossa.processor_mail" },
        { 16, "CampaignModule", "Vossa.CampaignModule", "data=Vossa.processor_campaign_data rand=Vossa.processor_campaign_rand" },
        { 17, "HeroManager", "Vossa.HeroManager", "plyercomp=Vossa.processor_playercomp monster=Vossa.processor_monstermgr processor_playerdata=Vossa.processor_playerdata tempweapon=Vossa.processor_tempweapon fightweapon=Vossa.processor_fightweapon att=Vossa.processor_heroatt" },
        { 18, "buffer", "Vossa.BufferModule", "list=Vossa.processor_buffer_list config=Vossa.processor_buffer_config" },
        { 19, "appsflyers", "Vossa.AppFlyerModule", "appflyer=Vossa.processor_appflyer" },
        { 20, "facebook", "Vossa.FaceBookModule", "fackbook=Vossa.processor_fackbook" },
        { 21, "googleplay", "Vossa.GooglePlayModule", "googleplay=Vossa.processor_googleplay" },
        { 22, "functionopen", "Vossa.FunctionOpenModule", "functionopen=Vossa.processor_functionOpen" },
        { 23, "red_dot", "Vossa.RedDotMgr", "red_dot=Vossa.RedDotProcessor" },
    };

    /// <summary>
    /// Each row runs as a separate case against a newly registered roster, so a module out of place
    /// fails under its own index and key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roster))]
    public void Every_module_sits_at_its_place_with_its_processors(int index, string key, string moduleClass, string processors)
    {
        ModuleRoster.RegisterAll();
        // One tick with a step of zero, which the times check at the end relies on: each processor
        // must have been updated exactly once.
        ManagerBase.Update(0);

        // The rows run from 0 to 23. Adding a module means adding a row, correcting the indexes
        // after it and raising this count.
        Assert.Equal(24, ManagerBase.mb.Count);
        // Reads by position, so this checks insertion order as well as presence.
        var (actualKey, module) = ManagerBase.mb.GetAt(index);
        Assert.Equal(key, actualKey);
        // FullName includes the namespace, so moving a class to another namespace fails the row
        // even if its name stays the same.
        Assert.Equal(moduleClass, module.GetType().FullName);
        // Joining the pairs into one string checks keys, classes and their order in a single
        // comparison. A class must appear under its runtime type and not a base type.
        var actual = string.Join(" ", module.processorlist.Select(p => p.Key + "=" + p.Value.GetType().FullName));
        Assert.Equal(processors, actual);
        // Each processor must point back to the module that holds it.
        Assert.All(module.processorlist.Values, p => Assert.Same(module, p.mgr));
        Assert.All(module.processorlist.Values, p => Assert.Equal(1, p.times));
    }

    [Fact]
    public void The_roster_holds_69_processors_and_the_cache_module_hears_init_over_before_the_monster_module()
    {
        ModuleRoster.RegisterAll();
        ManagerBase.Update(0);

        // The sum over all modules, which equals the number of key=class pairs in Roster; a
        // processor added there changes it too.
        Assert.Equal(69, ManagerBase.mb.Values.Sum(m => m.processorlist.Count));
        // Filters the table in its own order, so the result shows who is asked first: "cache" at
        // place 5 comes before "MonsterModule" at place 8.
        var listeners = ManagerBase.mb.Where(p => p.Value.HasEvent("EVENT_ENGINE_INITOVER")).Select(p => p.Key);
        Assert.Equal(new[] { "cache", "MonsterModule", "appsflyers", "facebook", "googleplay" }, listeners);
        // DispMessage returns the handler's answer as an object. False here is a real answer,
        // unlike the null of the next two events.
        Assert.Equal(false, ManagerBase.DispMessage("EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK"));
        Assert.Null(ManagerBase.DispMessage("EVENT_EDITOR_SAVE"));
        Assert.Null(ManagerBase.DispMessage("EVENT_ENGINE_ROLE"));
        // Registering, ticking and dispatching must not have logged an error, including for the
        // events that gave null.
        Assert.Empty(Lines(Engine.LogType.Error));
    }
}

/// <summary>
/// Tests when GameModule starts the game and how it runs its list of controllers. The constructor
/// sets up a full roster and puts its own dispatcher into Global.gApp, so that a run of the game
/// can be recognised by what it does to that dispatcher's listeners.
/// </summary>
public class GameModuleTests : FrameworkTest
{
    private readonly GameModule game;
    private readonly MsgDispatcher messenger = new();
    private int heard;

    public GameModuleTests()
    {
        // The roster must be registered before "gamemgr" can be looked up below.
        ModuleRoster.RegisterAll();
        ManagerBase.Update(0);
        // The game works on Global.gApp's dispatcher, so the helper can watch the effect of a run
        // in this instance's table.
        Global.gApp.gMsgDispatcher = messenger;
        Global.gApp.gUiMgr = new UiMgr();
        game = (GameModule)ManagerBase.mb["gamemgr"];
    }

    // A non-permanent listener is dropped by every run of the game; re-adding it after each
    // dispatch tells exactly which dispatches ran the game.
    private bool RanOn(string ev)
    {
        messenger.AddListener(1033, () => heard++);
        ManagerBase.DispMessage(ev);
        // Must be read before the clean-up on the next line, which removes the key in either case.
        bool ran = !messenger.m_EventTable.ContainsKey(1033);
        // If the game did not run, the listener is still there; dropping the whole id lets the
        // next call start without it.
        messenger.m_EventTable.Remove(1033);
        return ran;
    }

    /// <summary>
    /// Both orders are tried because neither event may start the game alone, whichever comes first.
    /// </summary>
    [Theory]
    [InlineData("EVENT_GAMEMANAGER_RUN", "EVENT_FILELIST_LOADOVER")]
    [InlineData("EVENT_FILELIST_LOADOVER", "EVENT_GAMEMANAGER_RUN")]
    public void The_game_runs_on_the_second_start_event_and_again_on_every_repeat(string first, string second)
    {
        Assert.False(RanOn(first));
        // After one event no state has been entered yet.
        Assert.Null(game.proc_gs.m_pCurrentStatus);
        Assert.True(RanOn(second));
        Assert.Same(game.proc_gs.logoStatus, game.proc_gs.m_pCurrentStatus);
        // Once both events have arrived, either one alone runs the game again; the pair is not
        // awaited anew.
        Assert.True(RanOn(first));
        Assert.True(RanOn(second));
    }

    /// <summary>
    /// A controller that logs its calls under its name and finishes after a chosen number of
    /// updates.
    /// </summary>
    private sealed class Controller : BaseThread
    {
        private readonly List<string> log;
        private readonly string name;
        /// <summary>
        /// The default is never reached in a test, so a controller without a setting keeps running.
        /// </summary>
        public int FinishOn = int.MaxValue;
        private int updates;

        public Controller(string name, List<string> log)
        {
            this.name = name;
            this.log = log;
        }

        /// <summary>
        /// The expected log has no enter line, so a controller put straight into _listThread is
        /// updated without being entered.
        /// </summary>
        public override void OnEnter() => log.Add(name + ".enter");

        public override void OnUpdate()
        {
            log.Add(name + ".update");
            // Counts before comparing, so FinishOn = 1 finishes during the first update.
            if (++updates >= FinishOn) IsFinished = true;
        }
    }

    [Fact]
    public void Controllers_start_once_and_a_finished_one_leaves_without_skipping_the_next()
    {
        var log = new List<string>();
        game.autoLoginControler = new AutoLoginControler();
        var first = new Controller("a", log) { FinishOn = 1 };
        var second = new Controller("b", log);
        game._listThread.Add(first);
        game._listThread.Add(second);
        game.BeginAutoLogin();
        // The second call must not add another login controller: the two from the test plus one
        // make 3.
        game.BeginAutoLogin();
        Assert.Equal(3, game._listThread.Count);

        ManagerBase.Update(0.1f);
        ManagerBase.Update(0.1f);
        ManagerBase.Update(0.1f);

        // Three ticks give three entries in all: "a" once, since it finishes in its first update,
        // then "b" twice.
        Assert.Equal(new[] { "a.update", "b.update", "b.update" }, log);
        // Of the three controllers just the finished one has left the list.
        Assert.Equal(2, game._listThread.Count);
    }
}
