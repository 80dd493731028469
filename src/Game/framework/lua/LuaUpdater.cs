/*
 * Keeps three callables taken from a Lua environment and runs them from the processor's own
 * update, late-update and fixed-update ticks. Restart fills them, either through OnInit or the
 * restart event, and OnDispose releases them; while a field is null its tick does nothing. Lua
 * errors are logged at each call, so a failing script function is simply called again on the next
 * tick.
 */
using Vossa;
using Vossa.Framework.Lua;

/// <summary>Processor "up" of the module "LUA": the scripts' per-frame, after-frame and physics-step calls.</summary>
public class LuaUpdater : processorbase
{
    public LuaCallable? luaUpdate;
    public LuaCallable? luaLateUpdate;
    public LuaCallable? luaFixedUpdate;

    public LuaUpdater(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>
    /// Reached from the first _OnUpdate; the second goes to OnStart, so the scripts' Update runs
    /// from the third at the earliest.
    /// </summary>
    public override void Register()
    {
        base.Register();
        eventlist.Add(XLuaEvents.EVENT_LUA_RESTART);
        eventlist.Add(XLuaEvents.EVENT_LUA_DISPOSE);
        XLuaEvents.On.EVENT_LUA_RESTART(this, arg =>
        {
            // An argument that is not a LuaEnv is ignored and the present callables stay in use.
            if (arg is LuaEnv env) Restart(env);
            return null;
        });
        XLuaEvents.On.EVENT_LUA_DISPOSE(this, () =>
        {
            OnDispose();
            return null;
        });
    }

    public void OnInit(LuaEnv env) => Restart(env);

    public void Restart(LuaEnv env)
    {
        // The old callables must be released before the fields are overwritten, or their last
        // references would be lost undisposed.
        OnDispose();
        luaUpdate = env.GetFunction("Update");
        luaLateUpdate = env.GetFunction("LateUpdate");
        luaFixedUpdate = env.GetFunction("FixedUpdate");
    }

    public void OnDispose()
    {
        luaUpdate?.Dispose();
        luaLateUpdate?.Dispose();
        luaFixedUpdate?.Dispose();
        // Clearing the fields makes a second OnDispose harmless and stops the ticks from calling a
        // disposed function.
        luaUpdate = null;
        luaLateUpdate = null;
        luaFixedUpdate = null;
    }

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (luaUpdate == null) return;
        // Without an engine host (framework tests) the framework's own frame time stands in for both.
        var time = Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current.Time : null;
        try
        {
            // Scaled time goes first and unscaled second; without a host both are dt.
            luaUpdate.Call(time?.DeltaTime ?? dt, time?.UnscaledDeltaTime ?? dt);
        }
        catch (LuaError ex)
        {
            // Only LuaError is caught; other exceptions leave the tick.
            Logger.LogError("luaUpdate err : " + ex.Message + "\n" + ex.LuaStackTrace);
        }
    }

    public override void OnLateUpdate(float dt)
    {
        base.OnLateUpdate(dt);
        if (luaLateUpdate == null) return;
        try
        {
            luaLateUpdate.Call();
        }
        catch (LuaError ex)
        {
            Logger.LogError("luaLateUpdate err : " + ex.Message + "\n" + ex.LuaStackTrace);
        }
    }

    public override void OnFixedUpdate(float dt)
    {
        base.OnFixedUpdate(dt);
        if (luaFixedUpdate == null) return;
        try
        {
            // The engine's fixed step takes the place of dt whenever a host exists.
            luaFixedUpdate.Call(Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current.Time.FixedDeltaTime : dt);
        }
        catch (LuaError ex)
        {
            Logger.LogError("luaFixedUpdate err : " + ex.Message + "\n" + ex.LuaStackTrace);
        }
    }

    public override void OnDestroy()
    {
        // Released before the base teardown, and harmless if the dispose event already did it.
        OnDispose();
        base.OnDestroy();
    }
}
