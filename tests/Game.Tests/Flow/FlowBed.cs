using Engine;
using Game.Tests.Files;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;

namespace Game.Tests.Flow;

/// <summary>Answers the campaign-record query once a record is set, as the campaign module does.</summary>
public sealed class CampaignStub : ManagerBase
{
    public CampaignData? Record;

    public CampaignStub() => eventlist.Add("EVENT_CAMPAIGN_GETDATA");

    public override object? ProcEvent(string ev, object? arg) => Record;
}

/// <summary>
/// The game state machine on a host whose content folder holds a main scene, an island scene and a
/// pass scene, with an island table of three rows (one naming a scene that does not exist) and a pass
/// table of two rows. Frames are 0.02 s on a manual clock; a recorder keeps the events the flow sends.
/// </summary>
public abstract class FlowBed : FrameworkTest
{
    public const int Beach = 101;
    public const int Missing = 102;
    public const int NoTemplate = 103;
    public const int FirstPass = 100101;
    public const int SecondPass = 100102;

    protected readonly string Content = Path.Combine(Path.GetTempPath(), "vossa-flow-" + Guid.NewGuid().ToString("N"));

    protected readonly EngineHost Game;

    protected readonly EventRecorder Events = new(
        "EVENT_LUA_OPENWINDOW", "EVENT_LUA_CLOSEWINDOW", "EVENT_LUA_DESTROYWINDOW", "EVENT_LUA_DESTROYALLWINDOW",
        "EVENT_LUA_DELAYDESTROYWINDOW", "EVENT_LUA_BROADCAST", "EVENT_GUANKA_LOAD", "EVENT_GUANKA_UNLOAD",
        "EVENT_FIGHTSTATUS_ONLEAVE", "EVENT_SKILL_CLEARPICKLIST", "EVENT_MUSIC_CLOSEBGM", "EVENT_HERO_REMOVEHERO",
        "EVENT_GAMESTATE_STAYINMAIN", "EVENT_ASSET_STARTUPDATE", "EVENT_LOADCONFIG", "EVENT_CONFIG_LOADFINISH",
        "EVENT_AFENTER_GAME", "EVENT_MSG_CONFIRM", "EVENT_ENGINE_TIMEINIT", "EVENT_CACHE_CLEAROLD",
        "EVENT_NETMGR_SENDDATA", "EVENT_CAMPAIGN_GETISLANDDATA", "EVENT_AFAVATAR_START", "EVENT_NETMGR_CONNETSERVER",
        "EVENT_GAMEMANAGER_CHANGETOMANSCENE");

    protected readonly CampaignStub Campaign = new();

    protected FlowBed()
    {
        var scenes = Path.Combine(Content, "Scenes");
        Directory.CreateDirectory(scenes);
        foreach (var name in new[] { "binansuo_03", "Island_Beach", "Island01" })
            File.WriteAllText(Path.Combine(scenes, name + ".json"), "{\"nodes\": [{\"name\": \"" + name + "-ground\"}]}");
        Game = new EngineHost(new EngineOptions { Clock = Clock, ContentRoot = Content });
        Game.MakeCurrent();
        GameBoot.RegisterComponents(Game.Components);

        global::Config.Island.m_dicValues.Add(Beach, new global::Config.Island { id = Beach, template = 1 });
        global::Config.Island.m_dicValues.Add(Missing, new global::Config.Island { id = Missing, template = 2 });
        global::Config.Island.m_dicValues.Add(NoTemplate, new global::Config.Island { id = NoTemplate, template = 9 });
        global::Config.IslandTemplate.m_dicValues.Add(1, new global::Config.IslandTemplate { id = 1, scene = "Island_Beach" });
        global::Config.IslandTemplate.m_dicValues.Add(2, new global::Config.IslandTemplate { id = 2, scene = "Island_Gone" });
        Global.gApp.gGameData = new Vossa.Data.GameDatas
        {
            PassData = Vossa.Data.Pass.FromJson(JsonValue.Parse(
                "{\"_Items\": [" + Pass(FirstPass, "Island01", 1, 9001) + "," + Pass(SecondPass, "Island01", 1, 9002) + "]}")),
        };

        // The states open and close their windows through the window manager, as the application's start makes it.
        Global.gApp.gUiMgr = new UiMgr();
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Vossa.DataMgr.SystemMgr.Of(GameContext.Of(Game));
        ManagerBase.mb.Add("recorder", Events);
        ManagerBase.mb.Add("campaign", Campaign);
        ManagerBase.mb.Add("gamemgr", new Net.StateModule());
        // Like the start-up root, the routines' host outlives every scene load.
        var tasks = new Node("tasks", Game).AddComponent<Net.TaskHost>();
        EngineObject.DontDestroyOnLoad(tasks.Node);
        GameTasks.Runner = r => tasks.StartTask(r);
        Frame();
        Frame();
    }

    private static string Pass(int id, string scene, int type, int level) =>
        $"{{\"_Id\": {id}, \"_Scene\": \"{scene}\", \"_SceneID\": 1, \"_PassType\": {type}, \"_LevelID\": {level}}}";

    public override void Dispose()
    {
        try { Directory.Delete(Content, true); } catch (IOException) { }
        base.Dispose();
    }

    protected processor_gamemanager_gamestate States => (processor_gamemanager_gamestate)ManagerBase.mb["gamemgr"].GetProcessorbase("gamestate")!;

    protected string ActiveScene => Game.Scenes.ActiveScene.Name;

    /// <summary>One frame of 0.02 s: the engine's tasks and scene loads, then the module tick.</summary>
    protected void Frame(float dt = 0.02f)
    {
        Clock.Advance(dt);
        Game.RunFrame(dt);
        ManagerBase.Update(dt);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    protected List<string> Opened() => Events.Seen.Where(s => s.Event == "EVENT_LUA_OPENWINDOW").Select(s => (string)s.Arg!).ToList();

    protected static CampaignData Record() => new();
}
