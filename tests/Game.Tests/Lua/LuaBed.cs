using Engine;
using Game.Tests.Files;
using Vossa;

namespace Game.Tests.Lua;

/// <summary>
/// The Lua module with the asset module and, where a test wants it, the table loader, in temporary
/// folders, under a host with a manual clock. Scripts are written into the packaged folder and the
/// file list names them.
/// </summary>
public abstract class LuaBed : ContentBed
{
    protected new readonly EngineHost Host;
    protected readonly XLuaManager Lua = new();

    protected LuaBed()
    {
        Host = new EngineHost(new EngineOptions { Clock = new ManualClock(), ContentRoot = Content, DataRoot = Data });
        UseFoldersAndTasks();
        LuaProbe.Install();
        ManagerBase.mb.Add("LUA", Lua);
        // Stands in for the game module, which hears these in the running game.
        ManagerBase.mb.Add("listeners", new EventRecorder("EVENT_FILELIST_LOADOVER", "EVENT_CONFIG_RUNTABLE", "EVENT_CONFIG_LOADED"));
    }

    public override void Dispose()
    {
        Lua.luaEnv?.Dispose();
        base.Dispose();
    }

    /// <summary>Writes the scripts and a file list naming them (plus any extra entries), and boots the asset module.</summary>
    protected void Boot(IReadOnlyDictionary<string, string> scripts, params string[] extraEntries)
    {
        var entries = scripts.Keys.Select(p => "{\"path\": \"" + p + "\"}").Concat(extraEntries);
        foreach (var (path, text) in scripts) WriteContent(path, text);
        WriteContent(processor_filelist.FileName, "[" + string.Join(",", entries) + "]");
        StartAssetModule();
        RunTasks();
    }

    /// <summary>What the update step sends once the tables are in: the scripts are fetched and started.</summary>
    protected void StartScripts()
    {
        ManagerBase.DispMessage("EVENT_CONFIG_LOADFINISH");
        RunTasks();
    }

    /// <summary>Runs a chunk in the game's environment and answers what it handed to Probe.capture.</summary>
    protected List<object?> Capture(string chunk)
    {
        LuaProbe.Captured.Clear();
        Lua.luaEnv!.DoString(chunk);
        return LuaProbe.Captured.ToList();
    }

    /// <summary>One engine frame and the module fan-outs the start-up root runs with it.</summary>
    protected void Frame(float dt = 0.02f)
    {
        Host.RunFrame(dt);
        ManagerBase.FixedUpdate(Host.Time.FixedDeltaTime);
        ManagerBase.Update(dt);
        ManagerBase.LateUpdate(dt);
    }

    /// <summary>Minimal entry modules; each piece can be replaced by a test.</summary>
    protected static Dictionary<string, string> EntryScripts(string? main = null, string? gameMain = null) => new()
    {
        ["LuaScripts/Framework/event/CSGlobal.lua"] =
            "CSEventManager = {} function CSEventManager.ProcEvent(ev, json) Probe.capture('event', ev, json) end",
        ["LuaScripts/Common/Main.lua"] = main ?? """
            function CreateConfig(keys, rows) Probe.capture('config', #keys) end
            UIManager = { inst = {} }
            function UIManager:GetInstance() return self.inst end
            function UIManager.inst:OpenWindow(name, ...) Probe.capture('open', name, ...) end
            function UIManager.inst:CloseWindow(name) Probe.capture('close', name) end
            function UIManager.inst:Broadcast(kind, value) Probe.capture('broadcast', math.type(kind), kind, math.type(value), value) end
            HeroManager = { inst = {} }
            function HeroManager:GetInstance() return self.inst end
            function HeroManager.inst:OnEquipDecompose(json) Probe.capture('decompose', json) end
            """,
        ["LuaScripts/GameMain.lua"] = gameMain ??
            "GameMain = {} function GameMain.Start() Probe.capture('start') end function GameMain.OnApplicationQuit() Probe.capture('quit') end",
    };
}
