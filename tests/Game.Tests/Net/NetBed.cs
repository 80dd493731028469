using Engine;
using Game.Tests.Files;
using Game.Tests.Framework;
using Loopback;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Socket;

namespace Game.Tests.Net;

/// <summary>A module holding the game state machine alone.</summary>
public sealed class StateModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("gamestate", new processor_gamemanager_gamestate(this));
        base.InitProcessor();
    }
}

/// <summary>Runs tasks for the HTTP tool.</summary>
public sealed class TaskHost : Component
{
}

/// <summary>
/// The network module and the state machine on a manual clock, with a recorder of the events the
/// link sends elsewhere. Frames pass the frame time given; socket work happens on real threads,
/// so waits poll with a bound.
/// </summary>
public abstract class NetBed : FrameworkTest
{
    protected readonly EventRecorder Events = new(
        "EVENT_MSG_CONFIRM", "EVENT_LUA_OPENWINDOW", "EVENT_LUA_DELAYDESTROYWINDOW", "EVENT_LUA_ONSYNCBAGITEMS",
        "EVENT_ADD_EQUIP_ITEM", "EVENT_EQUIP_WEAR", "EVENT_EQUIP_TAKEOFF", "EVENT_RED_ITEM_NEW", "EVENT_HERO_INIT",
        "RED_INIT_PLAYER", "EVENT_INIT_APPEARANCE", "EVENT_CALLLUA_CREATSUC", "EVENT_CALLLUA_CREATFAIL",
        "EVENT_AFAVATAR_START", "EVENT_AFAVATAT_FINISH", "EVENT_UPDATE_APPEARANCE", "EVENT_MAIL_LIST",
        "EVENT_CALLLUA_PROPERTYCHG", "EVENT_CALLLUA_CURRENCYCHG", "EVENT_RED_GOLD_SET_NUM", "EVENT_AFCALLLUA_LEVELUP",
        "EVENT_CAMPAIGN_ONDATACHANGE", "GM_ADD_LIFE", UnansweredNetEvents.EVENT_NETMGR_SENDLOST);

    protected NetBed()
    {
        Debugger.m_Count = 0;
        Gate.gate.isUseGate = false;
        // The states open their windows and clear the messages as the application's start lets them.
        Global.gApp.gUiMgr = new UiMgr();
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        // The hub state starts the player's records; without data folders they are kept in memory.
        Vossa.DataMgr.SystemMgr.Of(GameContext.Current);
        ManagerBase.mb.Add("recorder", Events);
        ManagerBase.mb.Add("net", new NetModule());
        ManagerBase.mb.Add("gamemgr", new StateModule());
        var node = new Node("tasks", Host);
        var tasks = node.AddComponent<TaskHost>();
        GameTasks.Runner = r => tasks.StartTask(r);
        Frame(0);
        Frame(0);
        ManagerBase.DispMessage("APP_INIT_OVER");
    }

    public override void Dispose()
    {
        Net.RealSocket.DisConnected();
        Gate.gate.isUseGate = false;
        Gate.gate._pCallBack = null;
        base.Dispose();
    }

    protected NetManager Net => (NetManager)ManagerBase.mb["net"].GetProcessorbase("Netmgr")!;

    protected processor_httptool Http => (processor_httptool)ManagerBase.mb["net"].GetProcessorbase("http")!;

    protected processor_gamemanager_gamestate States => (processor_gamemanager_gamestate)ManagerBase.mb["gamemgr"].GetProcessorbase("gamestate")!;

    /// <summary>One frame of dt seconds: the engine's tasks and the module tick.</summary>
    protected void Frame(float dt)
    {
        Clock.Advance(dt);
        Host.RunFrame(dt);
        ManagerBase.Update(dt);
    }

    /// <summary>A frame of a paused game: dt seconds pass for the engine while the modules get a frame time of 0.</summary>
    protected void PausedFrame(float dt)
    {
        Clock.Advance(dt);
        Host.RunFrame(dt);
        ManagerBase.Update(0);
    }

    /// <summary>
    /// Frames until the condition on the link holds. Time passes only while the manager waits to try
    /// the link again (down, no attempt or request under way), a second a frame, so an attempt refused
    /// on a busy machine is tried again 20 s later, as in the game; otherwise no time passes and the
    /// sockets decide, on their own threads.
    /// </summary>
    protected void RunUntilLinked(Func<bool> condition)
    {
        LoopbackWebSocketServer.WaitFor(() =>
        {
            var waiting = Net.lastip != null && Net.autorelogin && !Net.connectting && !Net.client.ConnState() && Engine.WebRequest.RunningFor(Host) == 0;
            Frame(waiting ? 1 : 0);
            return condition();
        });
    }

    /// <summary>Frames of no time until the condition holds (socket and HTTP work runs meanwhile).</summary>
    protected void RunUntil(Func<bool> condition, int milliseconds = 60000)
    {
        LoopbackWebSocketServer.WaitFor(() =>
        {
            Frame(0);
            return condition();
        }, milliseconds);
    }

    protected List<string> AllLines()
    {
        var errors = Lines(LogType.Error);
        errors.AddRange(Lines(LogType.Log));
        return errors;
    }

    protected static (int Code, JsonValue Json) Read(byte[] frame)
    {
        Assert.True(SocketFrame.TryDecode(frame, out var code, out var json, out var error), error);
        return (code, json);
    }

    private protected static List<(int Code, JsonValue Json)> ReadAll(LoopbackWebSocketServer server) => server.Received.Select(Read).ToList();

    private protected void ConnectTo(LoopbackWebSocketServer server)
    {
        GameData.account.SetServer("1", "127.0.0.1", server.Port);
        ManagerBase.DispMessage("EVENT_NETMGR_CONNETSERVER");
        // The client may see the link open before the server has taken the socket in; a drop or a
        // message from the server before then would go nowhere.
        RunUntilLinked(() => Net.client.ConnState() && !Net.connectting && server.IsConnected);
    }
}
