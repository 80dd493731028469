/*
 * Builds the set of classes and functions that scripts can call. Loading the assembly only stores
 * EnsureRegistered in LuaExports; the registrations run when that delegate is first called, once
 * per process and under a lock. Function and method handlers read their arguments from the call by
 * position and return what Push gives, or 0 when they have nothing to hand back.
 */
using Vossa.Framework.Lua;
using Vossa.Net.Script;
using Vossa.UI.Fight;
using Vossa.UI.HubScreen;

namespace Vossa.Startup;

/// <summary>The classes of the system that the scripts reach, with the operations each offers them.</summary>
internal static class LuaExposed
{
    /// <summary>
    /// Makes a second thread wait until the whole set is registered, instead of going on with half
    /// of it.
    /// </summary>
    private static readonly object Gate = new();
    private static bool registered;

#pragma warning disable CA2255 // The scripts' first state may be made before anything else of the game runs.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => LuaExports.EnsureExposed = EnsureRegistered;

    internal static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (registered) return;
            // Set before the work starts: the lock lets the same thread back in, so a nested call
            // returns above instead of registering twice. It also means that a registration that
            // throws is not tried again.
            registered = true;
            Register();
            ScriptLayer.Register();
            LuaExposedCore.Register();
            HubLuaExports.Register();
            LuaExposedHero.Register();
            OceanMap.RegisterScripts();
            FightScripts.Register();
            Vossa.UI.Camp.CampScripts.Register();
            Vossa.UI.Shop.ShopScripts.Register();
        }
    }

    private static void Register()
    {
        // Positions differ by kind: a constructor's arguments start at 1, a method's at 2 after
        // the object, and a setter's value is at 3 after the object and the field name. A nil ev
        // or szJson is stored as an empty string.
        LuaExports.Type<CALL_LUA_PARAM>("CALL_LUA_PARAM")
            .Constructor(static call => new CALL_LUA_PARAM(call.OptStr(1) ?? "", call.OptStr(2) ?? ""))
            .Field("ev", static p => p.ev, static (p, call) => p.ev = call.OptStr(3) ?? "")
            .Field("szJson", static p => p.szJson, static (p, call) => p.szJson = call.OptStr(3) ?? "");

        // The damage record handed to the scripts' OnCombatDamage: read only, the hit is already settled.
        LuaExports.Type<Vossa.Skill.damage_data>("damage_data")
            .Field("damage", static d => d.damage)
            .Field("target_id", static d => d.target_id)
            .Field("caster_id", static d => d.caster_id)
            .Method("Is", static (d, call) => call.Push(d.Is((Vossa.Skill.damage_type)call.Int(2))));

        LuaExports.Static("XLuaTools", "getDeviceID", static call => call.Push(XLuaTools.getDeviceID()));
        LuaExports.Static("XLuaTools", "inPlatform", static call => call.Push(XLuaTools.inPlatform()));

        // A static function has no object in front, so its first argument is at 1. Logging has no
        // result, hence the 0 instead of a Push.
        LuaExports.Static("LoggerHelper", "Log", static call =>
        {
            Logger.Log(call.Str(1));
            return 0;
        });
        LuaExports.Static("LoggerHelper", "LogError", static call =>
        {
            Logger.LogError(call.Str(1));
            return 0;
        });

        LuaExports.Static("EngineObjectExtention", "IsNull", static call => call.Push(call.AnyObj(1).IsNull()));

        // File helpers stay inside the data and packaged folders: the helpers refuse any other path.
        LuaExports.Static("GameUtility", "GetPlatform", static call => call.Push(GameUtility.GetPlatform()));
        LuaExports.Static("GameUtility", "IsMobile", static call => call.Push(GameUtility.IsMobile()));
        LuaExports.Static("GameUtility", "GetTimeStamp", static call => call.Push(GameUtility.GetTimeStamp()));
        LuaExports.Static("GameUtility", "FormatToEnginePath", static call => call.Push(GameUtility.FormatToEnginePath(call.Str(1))));
        LuaExports.Static("GameUtility", "GetFileExtension", static call => call.Push(GameUtility.GetFileExtension(call.Str(1))));
        LuaExports.Static("GameUtility", "SafeReadAllText", static call => call.Push(GameUtility.SafeReadAllText(call.Str(1))));
        LuaExports.Static("GameUtility", "SafeWriteAllText", static call => call.Push(GameUtility.SafeWriteAllText(call.Str(1), call.Str(2))));
        LuaExports.Static("GameUtility", "SafeDeleteFile", static call => call.Push(GameUtility.SafeDeleteFile(call.Str(1))));
        LuaExports.Static("GameUtility", "CheckDirAndCreateWhenNeeded", static call =>
        {
            GameUtility.CheckDirAndCreateWhenNeeded(call.Str(1));
            return 0;
        });
    }
}
