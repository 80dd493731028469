using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Audio;

namespace Game.Tests.Battle.Modes;

/// <summary>
/// A map with a "TaskNode", a hero, and a HUD stand-in that writes down every typed message the
/// modes send, in order, as short texts ("top:text", "arrow:-100,,0", "icon:3,Empty").
/// </summary>
public abstract class ModeBed : FrameworkTest
{
    protected readonly MsgDispatcher Msg = new();
    protected readonly List<string> Hud = new();
    protected readonly Node Map;
    protected readonly Node TaskNode;
    protected readonly Node Hero;
    protected readonly TaskModeMgr Mgr = new();
    protected readonly List<string> Sounds = new();
    private readonly AudioModule audio;

    /// <summary>Pauses the game's clock (0) or lets it run (1): the modes read the host's frame time under it.</summary>
    protected static float GameTimeScale { set => processor_engine_timer.TimeScale = value; }

    private sealed class AudioModule(List<string> sounds) : ManagerBase
    {
        public override void Register() => eventlist.Add(AudioEvents.EVENT_AUDIO_PLAYONESHOT);

        public override object? ProcEvent(string ev, object? arg)
        {
            sounds.Add((string)arg!);
            return null;
        }
    }

    protected ModeBed()
    {
        Global.gApp.gMsgDispatcher = Msg;
        Global.gApp.gGameData ??= new Vossa.Data.GameDatas();
        Map = new Node("map", Host);
        TaskNode = new Node("TaskNode", Host);
        TaskNode.SetParent(Map);
        Hero = new Node("hero", Host);
        Msg.AddListener<int, FightTaskUiType>(MsgIds.CreateTaskIcon, (i, t) => Hud.Add($"icon:{i},{t}"));
        Msg.AddListener<int, FightTaskUiType>(MsgIds.TaskIconLight, (i, t) => Hud.Add($"light:{i},{t}"));
        Msg.AddListener<int>(MsgIds.TaskModeBegin, i => Hud.Add($"begin:{i}"));
        Msg.AddListener<int>(MsgIds.TaskModeEnd, i => Hud.Add($"end:{i}"));
        Msg.AddListener<string, bool>(MsgIds.FightUiTopTips, (s, quiet) => Hud.Add($"top:{s}{(quiet ? "" : "!")}"));
        Msg.AddListener<int>(MsgIds.ShowFightPlotByID, i => Hud.Add($"plot:{i}"));
        Msg.AddListener<string>(MsgIds.ShowFightPlotByStr, s => Hud.Add($"plot:{s}"));
        Msg.AddListener(TaskModeMsgs.PointArrowAngle, (a, d, k) => Hud.Add($"arrow:{a:0},{d},{(int)k}"));
        Msg.AddListener<string, string>(MsgIds.FightUiModeCountDownTips, (c, t) => Hud.Add($"cd:{c},{t}"));
        Msg.AddListener<float>(MsgIds.FightUiProgress, p => Hud.Add($"progress:{p}"));
        audio = new AudioModule(Sounds);
        ManagerBase.mb.Add("audio-bed", audio);
        audio._OnUpdate(0);
    }

    protected T Mode<T>(int index, string name = "mode") where T : BaseTaskMode, new()
    {
        var node = new Node(name + index, Host);
        node.SetParent(TaskNode);
        var mode = node.AddComponent<T>();
        mode.m_Index = index;
        return mode;
    }

    /// <summary>The HUD lines of one kind (the text before ':').</summary>
    protected List<string> Of(string kind) => Hud.Where(h => h.StartsWith(kind + ":", StringComparison.Ordinal)).ToList();

    protected void Start()
    {
        Mgr.Init(Map, Hero, null);
        // A fight begins its chain inside a frame: the game clock already reads that frame's time.
        Host.RunFrame(0.1f);
        Mgr.BeginTaskImp(0, false);
    }
}
