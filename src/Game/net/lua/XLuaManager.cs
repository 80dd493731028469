using System.Text;
using Vossa;
using Vossa.Framework;
using Vossa.Framework.Lua;
using Vossa.Resources;

/// <summary>
/// The module "LUA": hosts the one Lua environment, fetches and starts the scripts once the tables
/// are in, and turns a fixed set of events into calls of script functions.
/// </summary>
public class XLuaManager : ManagerBase
{
    public const string globalScriptName = "Framework.event.CSGlobal";
    public const string commonMainScriptName = "Common.Main";
    public const string gameMainScriptName = "GameMain";
    public const string hotfixMainScriptName = "XLua.HotfixMain";

    private const string ErrorPrefix = "xLua";

    /// <summary>Argument of "EVENT_LUA_BROADCAST".</summary>
    public sealed class LUA_PARAM
    {
        public EventDefine loading;
        public float v;

        public LUA_PARAM(EventDefine loading, float v)
        {
            this.loading = loading;
            this.v = v;
        }
    }

    /// <summary>Every fetched script by asset path, for the life of the game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Dictionary<string, TAsset> tflist => GameContext.Current.Get<Scripts>().Fetched;

    /// <summary>The start mode of the program; 1 is the game, 2 and 3 the editors. Set by the start-up root.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Func<int> StartMode
    {
        get => GameContext.Current.Get<Scripts>().Mode;
        set => GameContext.Current.Get<Scripts>().Mode = value;
    }

    private sealed class Scripts
    {
        public readonly Dictionary<string, TAsset> Fetched = new(StringComparer.Ordinal);
        public Func<int> Mode = static () => 1;
    }

    private static readonly LuaEnv.CustomLoader SharedLoader = CustomLoader;

    private static readonly string[] Events =
    [
        XLuaEvents.EVENT_CALLLUA, XLuaEvents.EVENT_LUA_DOSTRING, XLuaEvents.EVENT_LUA_ONSYNCBAGITEMS,
        XLuaEvents.EVENT_LUA_OPENWINDOW, XLuaEvents.EVENT_LUA_CLOSEWINDOW,
        XLuaEvents.EVENT_LUA_DESTROYALLWINDOW, XLuaEvents.EVENT_LUA_DELAYDESTROYWINDOW,
        XLuaEvents.EVENT_LUA_DESTROYWINDOW, XLuaEvents.EVENT_APPLICATION_QUIT,
        XLuaEvents.EVENT_CONFIG_LOADFINISH, XLuaManagerEvents.EVENT_LUA_BROADCAST, XLuaEvents.APP_INIT_OVER,
        XLuaEvents.EVENT_LUA_ONEQUIPENHANCE, XLuaEvents.EVENT_CALLLUA_CURRENCYCHG,
        XLuaEvents.EVENT_LUA_ONEQUIPDECOMPOSE, XLuaEvents.EVENT_CALLLUA_PROPERTYCHG,
        XLuaEvents.EVENT_CALLLUA_ISLANDEXIT, XLuaEvents.EVENT_CALLLUA_ISLANDENTER,
        XLuaEvents.EVENT_CALLLUA_CAMPAIGNSTEPREWARD, XLuaEvents.EVENT_CALLLUA_CAMPAIGNSSCORE,
        XLuaEvents.EVENT_CALLLUA_ENTERCAMPAIGN, XLuaEvents.EVENT_CALLLUA_LEAVECAMPAIGN,
        XLuaEvents.EVENT_CALLLUA_OPENWINDOW, XLuaEvents.EVENT_CALLLUA_LEVELUP,
        XLuaEvents.EVENT_CALLLUA_CREATSUC, XLuaEvents.EVENT_CALLLUA_CREATFAIL,
        XLuaEvents.EVENT_MAINUI_BRUSHSKILLS, XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG,
        XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH, XLuaEvents.EVENT_CALLLUA_MONSTERCREATE,
        XLuaEvents.EVENT_CALLLUA_MONSTERREMOVE, XLuaEvents.EVENT_CALLLUA_SHENQIUPGRADE,
        XLuaEvents.EVENT_CALLLUA_FUNCOPEN, XLuaEvents.EVENT_CALLLUA_FUNCOPENINIT,
        XLuaEvents.EVENT_CALLLUA_ISLANDCREATEFINISH, XLuaEvents.EVENT_COMBAT_DAMAGE,
        XLuaEvents.EVENT_CALLLUA_SHENQICANUPGRADE, XLuaEvents.EVENT_CALLLUA_LOGINFAIL,
    ];

    public LuaEnv? luaEnv;

    // The compiled forwarding chunks of the current environment; a new environment gets new ones.
    private LuaForwarder? forwarder;

    public int num_needcache = -1;

    public int num_cached;

    public bool HasGameStart { get; set; }

    public override void InitProcessor()
    {
        base.InitProcessor();
        AddProcessor("up", new LuaUpdater(this));
    }

    public override void Register()
    {
        base.Register();
        eventlist.AddRange(Events);
        XLuaEvents.On.EVENT_LUA_DOSTRING(this, chunk =>
        {
            if (chunk != null) SafeDoString(chunk);
            return null;
        });
        XLuaEvents.On.EVENT_LUA_ONSYNCBAGITEMS(this, text => CallWhenStarted("HeroManager:GetInstance():OnSyncBagItems", text));
        XLuaEvents.On.EVENT_LUA_OPENWINDOW(this, window => CallWhenStarted("UIManager:GetInstance():OpenWindow", window));
        XLuaManagerEvents.On.EVENT_LUA_BROADCAST(this, param =>
        {
            if (Started && Record<LUA_PARAM>(XLuaManagerEvents.EVENT_LUA_BROADCAST, param) is { } sent) UIManagerBroadcast((int)sent.loading, sent.v);
            return null;
        });
        XLuaEvents.On.EVENT_APPLICATION_QUIT(this, () =>
        {
            if (Started) CallWithText("GameMain.OnApplicationQuit");
            return null;
        });
        XLuaEvents.On.EVENT_LUA_CLOSEWINDOW(this, window => CallWhenStarted("UIManager:GetInstance():CloseWindow", window));
        XLuaEvents.On.EVENT_LUA_DESTROYWINDOW(this, window => CallWhenStarted("UIManager:GetInstance():CloseWindow", window));
        XLuaEvents.On.EVENT_LUA_DESTROYALLWINDOW(this, () =>
        {
            if (Started) CallWithText("UIManager:GetInstance():CloseAllWindows");
            return null;
        });
        XLuaEvents.On.EVENT_LUA_DELAYDESTROYWINDOW(this, window => CallWhenStarted("UIManager:GetInstance():DelayCloseWindow", window));
        XLuaEvents.On.EVENT_CONFIG_LOADFINISH(this, () =>
        {
            CacheAllLuaScript();
            return null;
        });
        XLuaEvents.On.EVENT_LUA_ONEQUIPENHANCE(this, text => CallWhenStarted("HeroManager:GetInstance():OnEquipEnhance", text));
        XLuaEvents.On.EVENT_LUA_ONEQUIPDECOMPOSE(this, text =>
        {
            if (luaEnv != null) CallWithText("HeroManager:GetInstance():OnEquipDecompose", text);
            return null;
        });
        XLuaEvents.On.EVENT_CALLLUA(this, call =>
        {
            if (luaEnv != null && Record<CALL_LUA_PARAM>(XLuaEvents.EVENT_CALLLUA, call) is { } sent) CallEventManager(sent.ev, sent.szJson);
            return null;
        });
        XLuaEvents.On.EVENT_MAINUI_BRUSHSKILLS(this, text =>
        {
            if (luaEnv != null) CallEventManager(XLuaEvents.EVENT_MAINUI_BRUSHSKILLS, text);
            return null;
        });
        XLuaEvents.On.EVENT_COMBAT_DAMAGE(this, damage =>
        {
            if (StartMode() == 1) CallCombatDamage(damage);
            return null;
        });
        // The fight's per-frame forwards come straight here; nothing else acts on them.
        var desk = Context.Get<ScriptDesk>();
        // The mode of this module's own game: the same as StartMode's, without finding the current
        // host's game for every target every frame.
        var scripts = Context.Get<Scripts>();
        desk.CombatDamage = damage =>
        {
            if (scripts.Mode() == 1) CallCombatDamage(damage);
        };
        desk.Notice = (ev, text) =>
        {
            if (luaEnv != null) CallNotice(ev, text);
        };
    }

    public override void OnAwake()
    {
        base.OnAwake();
        InitLuaEnv();
    }

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (luaEnv == null) return;
        luaEnv.Tick();
        if (Engine.EngineHost.HasCurrent && Engine.EngineHost.Current.Time.FrameCount % 100 == 0) luaEnv.FullGc();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        // The fight's many notices go to the scripts by their own name, with their text: a bus the
        // scripts speak by name. A wrong argument is the sender's mistake: reported, and not forwarded.
        if (!ev.StartsWith("EVENT_CALLLUA_", StringComparison.Ordinal)) return base.ProcEvent(ev, arg);
        if (arg is not (null or string))
        {
            Logger.LogError(ev + ": expected a text, got " + arg.GetType().Name);
            return base.ProcEvent(ev, arg);
        }
        if (luaEnv != null) CallEventManager(ev, arg as string);
        return base.ProcEvent(ev, arg);
    }

    private bool Started => luaEnv != null && HasGameStart;

    /// <summary>Runs a chunk; any error is logged with the chunk and the game goes on. False when it failed.</summary>
    public bool SafeDoString(string text) => SafeDoString(text, out _);

    private bool SafeDoString(string text, out string? error)
    {
        var failure = Run(text);
        error = failure?.Message;
        if (failure != null) LogChunkError(failure, text);
        return luaEnv != null && failure == null;
    }

    // For the steps whose failure stops the game: the fault is then the one message, not a second.
    private bool TryDoString(string text, out string? error)
    {
        var failure = Run(text);
        error = failure?.Message;
        return luaEnv != null && failure == null;
    }

    /// <summary>Runs a chunk; the script's error, or null (also when there is no environment).</summary>
    private LuaError? Run(string text)
    {
        if (luaEnv == null) return null;
        try
        {
            luaEnv.DoString(text, "chunk");
            return null;
        }
        catch (LuaError ex)
        {
            return ex;
        }
    }

    private static string ScriptFile(string module) => "LuaScripts/" + module.Replace('.', '/') + ".lua";

    private static void LogChunkError(LuaError ex, string text) =>
        Logger.LogError(ErrorPrefix + " exception : " + ex.Message + "\n " + ex.LuaStackTrace + "， luacontent：" + text);

    public void LoadScript(string name) => SafeDoString("require(" + LuaLiteral.Quote(name) + ")");

    /// <summary>Loads a module afresh: its entry in the loaded packages goes, then it is required again.</summary>
    public void ReloadScript(string name)
    {
        SafeDoString("package.loaded[" + LuaLiteral.Quote(name) + "] = nil");
        LoadScript(name);
    }

    public void ShowBtnTip(string title, string content)
    {
        if (Started) CallWithText("UIManager:GetInstance():OpenWindow", "UIBtnTip", title, content);
    }

    public void ShowTextTip(string content)
    {
        if (Started) CallWithText("UIManager:GetInstance():OpenWindow", "UITextTip", content);
    }

    public void UIManagerBroadcast(int type, float value)
    {
        if (!Started || Forwarder() is not { } forward) return;
        const string function = "UIManager:GetInstance():Broadcast";
        try
        {
            forward.Call(function, type, value);
        }
        catch (LuaError ex)
        {
            LogChunkError(ex, function + "(" + LuaLiteral.Integer(type) + ", " + LuaLiteral.Number(value) + ")");
        }
    }

    public void Restart()
    {
        SafeDoString("HotfixMain.Stop()");
        Dispose();
        InitLuaEnv();
        OnInit();
        if (!RunCommonMain()) return;
        GameModuleEvents.Send.EVENT_CONFIG_RUNTABLE();
        DispMessage(XLuaEvents.EVENT_LUA_RESTART, luaEnv);
    }

    public void StartHotfix(bool restart = false)
    {
        if (luaEnv == null) return;
        if (restart)
        {
            StopHotfix();
            ReloadScript(hotfixMainScriptName);
        }
        else
        {
            LoadScript(hotfixMainScriptName);
        }
        SafeDoString("HotfixMain.Start()");
    }

    public void StopHotfix() => SafeDoString("HotfixMain.Stop()");

    public void Dispose()
    {
        DispMessage(XLuaEvents.EVENT_LUA_DISPOSE);
        try
        {
            luaEnv?.Dispose();
            luaEnv = null;
            forwarder = null;
        }
        catch (Exception ex)
        {
            Logger.LogError(ErrorPrefix + " exception : " + ex.Message + "\n " + ex.StackTrace);
        }
    }

    internal void InitLuaEnv()
    {
        try
        {
            luaEnv = new LuaEnv();
        }
        catch (Exception ex) when (ex is DllNotFoundException or InvalidOperationException or TypeInitializationException or EntryPointNotFoundException)
        {
            Engine.Log.Error("Lua environment could not be created: " + ex.Message);
            luaEnv = null;
        }
        HasGameStart = false;
        if (luaEnv == null)
        {
            Logger.LogError("InitLuaEnv null!!!");
            return;
        }
        luaEnv.AddLoader(SharedLoader);
    }

    /// <summary>Resolves "a.b" to LuaScripts/a/b.lua among the fetched scripts; the relative path is also the chunk name.</summary>
    public static byte[]? CustomLoader(ref string filepath)
    {
        filepath = filepath.Replace('.', '/') + ".lua";
        var path = "LuaScripts/" + filepath;
        if (!tflist.TryGetValue(path, out var asset))
        {
            Engine.Log.Error("no luafile " + path);
            return null;
        }
        // A failed fetch has no text: the require fails with the runtime's own error.
        return asset.getStr() is { } text ? Encoding.UTF8.GetBytes(text) : null;
    }

    private void CacheAllLuaScript()
    {
        var entries = AssetsEvents.Send.EVENT_FILELIST_GETALL() as IEnumerable<tfileinfo> ?? [];
        var scripts = new List<tfileinfo>();
        foreach (var entry in entries)
        {
            if (entry.path.StartsWith("LuaScripts", StringComparison.Ordinal) && Path.GetExtension(entry.path) == ".lua")
                scripts.Add(entry);
        }
        num_needcache = scripts.Count;
        if (scripts.Count == 0)
        {
            GameFault.Stop("The file list names no script, so the entry script LuaScripts/" + gameMainScriptName + ".lua cannot start.");
            return;
        }
        var assets = new List<TAsset>(scripts.Count);
        foreach (var entry in scripts)
        {
            if (AssetsEvents.Send.EVENT_ASSET_GET(entry.path) is not TAsset asset)
            {
                // Nothing fetches it, so it can never count; the scripts then do not start, as with a lost fetch.
                Logger.LogError("no fetch for " + entry.path);
                continue;
            }
            tflist[entry.path] = asset;
            assets.Add(asset);
        }
        // Callbacks only after every script is in the table, so the entry sequence sees them all.
        foreach (var asset in assets) asset.addEvent(LoadFinish);
    }

    private void LoadFinish(object? _)
    {
        num_cached++;
        if (num_needcache >= 1 && num_needcache == num_cached) InitLua();
    }

    private void InitLua()
    {
        var started = RealSeconds();
        OnInit();
        if (!RunCommonMain()) return;
        GameModuleEvents.Send.EVENT_CONFIG_RUNTABLE();
        DispMessage(XLuaEvents.EVENT_LUA_RESTART, luaEnv);
        StartGame();
        Logger.Log("XLuaManager StartUp use {0}ms", (long)((RealSeconds() - started) * 1000));
    }

    private static double RealSeconds() => Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current.Time.RealtimeSinceStartup : 0;

    /// <summary>
    /// The scripts' common start, which every later script leans on: without it the game stops with
    /// one fault naming the file, instead of a cascade of errors from everything after.
    /// </summary>
    private bool RunCommonMain()
    {
        if (luaEnv == null || TryDoString("require(" + LuaLiteral.Quote(commonMainScriptName) + ")", out var error)) return true;
        GameFault.Stop("The script " + ScriptFile(commonMainScriptName) + " could not be loaded: " + error);
        return false;
    }

    private void OnInit()
    {
        if (luaEnv != null) LoadScript(globalScriptName);
    }

    private void StartGame()
    {
        if (luaEnv == null) return;
        // Without its entry script there is no game to play: that stops the program, with the reason.
        if (!TryDoString("require(" + LuaLiteral.Quote(gameMainScriptName) + ")", out var error)
            || !TryDoString("if type(GameMain) ~= 'table' or type(GameMain.Start) ~= 'function' then error('it defines no function GameMain.Start', 0) end", out error))
        {
            GameFault.Stop("The entry script " + ScriptFile(gameMainScriptName) + " could not be loaded: " + error);
            return;
        }
        SafeDoString("GameMain.Start()");
        HasGameStart = true;
    }

    private LuaForwarder? Forwarder()
    {
        if (luaEnv == null) return null;
        if (forwarder?.Env != luaEnv) forwarder = new LuaForwarder(luaEnv);
        return forwarder;
    }

    private void CallWithText(string function) => CallWithText(function, 0, null, null, null);

    private void CallWithText(string function, string? text) => CallWithText(function, 1, text, null, null);

    private void CallWithText(string function, string? a, string? b) => CallWithText(function, 2, a, b, null);

    private void CallWithText(string function, string? a, string? b, string? c) => CallWithText(function, 3, a, b, c);

    // The texts travel as values to a chunk compiled once; only a failure writes them out, as the
    // call they stand for, for the log.
    private void CallWithText(string function, int count, string? a, string? b, string? c, bool firstIsName = false, bool secondIsName = false)
    {
        if (Forwarder() is not { } forward) return;
        try
        {
            forward.Call(function, count, a, b, c, firstIsName, secondIsName);
        }
        catch (LuaError ex)
        {
            var chunk = new StringBuilder(function.Length + 32);
            chunk.Append(function).Append('(');
            for (int i = 0; i < count; i++)
            {
                if (i > 0) chunk.Append(", ");
                LuaLiteral.Append(chunk, i switch { 0 => a, 1 => b, _ => c });
            }
            chunk.Append(')');
            LogChunkError(ex, chunk.ToString());
        }
    }

    // The hot path of a fight: its event names come from a small set and are kept as Lua strings.
    private void CallEventManager(string? ev, string? json) => CallWithText("CSEventManager.ProcEvent", 2, ev, json, null, firstIsName: true);

    // The fight's per-frame notices carry a monster's uid, the same few hundred texts frame after frame.
    private void CallNotice(string? ev, string? uid) => CallWithText("CSEventManager.ProcEvent", 2, ev, uid, null, firstIsName: true, secondIsName: true);

    // Asked at every hit: the name stays a Lua string of its environment, so a fight without a
    // handler looks it up without making anything.
    private (LuaEnv Env, int Ref)? combatDamageName;

    private void CallCombatDamage(object? damage)
    {
        if (luaEnv == null) return;
        if (combatDamageName?.Env != luaEnv) combatDamageName = (luaEnv, luaEnv.KeepName("OnCombatDamage"));
        try
        {
            // The frame's merged records are the targets' own, handed over every frame.
            luaEnv.CallGlobal(combatDamageName.Value.Ref, damage, keep: true);
        }
        catch (LuaError ex)
        {
            Logger.LogError(ErrorPrefix + " exception : " + ex.Message + "\n " + ex.LuaStackTrace);
        }
    }

    private object? CallWhenStarted(string function, string? text)
    {
        if (Started) CallWithText(function, text);
        return null;
    }

    private static T? Record<T>(string ev, object? arg) where T : class
    {
        if (arg is T record) return record;
        Logger.LogError(ev + ": expected " + typeof(T).Name + ", got " + (arg?.GetType().Name ?? "nothing"));
        return null;
    }
}
