/*
 * Holds event names as string constants, each with a value equal to its identifier, so dispatch by
 * name and typed use agree. The Event attribute states the argument type, or that there is none,
 * and handlers are attached through the On member, as LuaUpdater does for restart and dispose.
 * Some names carry no attribute and are plain strings only. Since these are constants, a changed
 * value reaches another assembly only when that assembly is recompiled.
 */
using Vossa.Framework.Lua;
using Vossa;

/// <summary>The event names the module "LUA" and its processors answer, as the system spells them.</summary>
public static partial class XLuaEvents
{
    // Answered by the module
    [Event<CALL_LUA_PARAM>] public const string EVENT_CALLLUA = "EVENT_CALLLUA";
    [Event<string>] public const string EVENT_LUA_DOSTRING = "EVENT_LUA_DOSTRING";
    [Event<string>] public const string EVENT_LUA_ONSYNCBAGITEMS = "EVENT_LUA_ONSYNCBAGITEMS";
    [Event<string>] public const string EVENT_LUA_OPENWINDOW = "EVENT_LUA_OPENWINDOW";
    [Event<string>] public const string EVENT_LUA_CLOSEWINDOW = "EVENT_LUA_CLOSEWINDOW";
    /// <summary>
    /// Takes no argument, unlike the window events around it, which carry a string.
    /// </summary>
    [Event] public const string EVENT_LUA_DESTROYALLWINDOW = "EVENT_LUA_DESTROYALLWINDOW";
    [Event<string>] public const string EVENT_LUA_DELAYDESTROYWINDOW = "EVENT_LUA_DELAYDESTROYWINDOW";
    [Event<string>] public const string EVENT_LUA_DESTROYWINDOW = "EVENT_LUA_DESTROYWINDOW";
    [Event] public const string EVENT_APPLICATION_QUIT = "EVENT_APPLICATION_QUIT";
    [Event] public const string EVENT_CONFIG_LOADFINISH = "EVENT_CONFIG_LOADFINISH";
    [Event] public const string APP_INIT_OVER = "APP_INIT_OVER";
    [Event<string>] public const string EVENT_LUA_ONEQUIPENHANCE = "EVENT_LUA_ONEQUIPENHANCE";
    [Event<string>] public const string EVENT_CALLLUA_CURRENCYCHG = "EVENT_CALLLUA_CURRENCYCHG";
    [Event<string>] public const string EVENT_LUA_ONEQUIPDECOMPOSE = "EVENT_LUA_ONEQUIPDECOMPOSE";
    [Event<string>] public const string EVENT_CALLLUA_PROPERTYCHG = "EVENT_CALLLUA_PROPERTYCHG";
    [Event<string>] public const string EVENT_CALLLUA_ISLANDEXIT = "EVENT_CALLLUA_ISLANDEXIT";
    [Event<string>] public const string EVENT_CALLLUA_ISLANDENTER = "EVENT_CALLLUA_ISLANDENTER";
    [Event] public const string EVENT_CALLLUA_CAMPAIGNSTEPREWARD = "EVENT_CALLLUA_CAMPAIGNSTEPREWARD";
    [Event] public const string EVENT_CALLLUA_CAMPAIGNSSCORE = "EVENT_CALLLUA_CAMPAIGNSSCORE";
    [Event] public const string EVENT_CALLLUA_ENTERCAMPAIGN = "EVENT_CALLLUA_ENTERCAMPAIGN";
    [Event] public const string EVENT_CALLLUA_LEAVECAMPAIGN = "EVENT_CALLLUA_LEAVECAMPAIGN";
    [Event<string>] public const string EVENT_CALLLUA_OPENWINDOW = "EVENT_CALLLUA_OPENWINDOW";
    /// <summary>
    /// Without an Event attribute the declaration fixes no argument type; ScriptDesk.SendNotice can
    /// forward such a name with an optional text.
    /// </summary>
    public const string EVENT_CALLLUA_LEVELUP = "EVENT_CALLLUA_LEVELUP";
    /// <summary>
    /// The spelling is part of the value, so correcting it here alone would cut off whoever matches
    /// the string by name.
    /// </summary>
    [Event] public const string EVENT_CALLLUA_CREATSUC = "EVENT_CALLLUA_CREATSUC";
    [Event] public const string EVENT_CALLLUA_CREATFAIL = "EVENT_CALLLUA_CREATFAIL";
    [Event<string>] public const string EVENT_MAINUI_BRUSHSKILLS = "EVENT_MAINUI_BRUSHSKILLS";
    /// <summary>
    /// This and the three monster names below have no attribute either, so the compiler checks no
    /// argument type for them through this declaration.
    /// </summary>
    public const string EVENT_CALLLUA_MONSTERHPCHG = "EVENT_CALLLUA_MONSTERHPCHG";
    /// <summary>
    /// The value repeats the identifier's spelling, and both sender and listener have to use it
    /// exactly.
    /// </summary>
    public const string EVENT_CALLLUA_MONSTERDEADTH = "EVENT_CALLLUA_MONSTERDEADTH";
    public const string EVENT_CALLLUA_MONSTERCREATE = "EVENT_CALLLUA_MONSTERCREATE";
    public const string EVENT_CALLLUA_MONSTERREMOVE = "EVENT_CALLLUA_MONSTERREMOVE";
    [Event<string>] public const string EVENT_CALLLUA_SHENQIUPGRADE = "EVENT_CALLLUA_SHENQIUPGRADE";
    [Event<string>] public const string EVENT_CALLLUA_FUNCOPEN = "EVENT_CALLLUA_FUNCOPEN";
    [Event] public const string EVENT_CALLLUA_FUNCOPENINIT = "EVENT_CALLLUA_FUNCOPENINIT";
    [Event] public const string EVENT_CALLLUA_ISLANDCREATEFINISH = "EVENT_CALLLUA_ISLANDCREATEFINISH";
    // A hit's damage record, handed to the scripts as it is when they follow the fight.
    [Event<object>] public const string EVENT_COMBAT_DAMAGE = "EVENT_COMBAT_DAMAGE";
    [Event<string>] public const string EVENT_CALLLUA_SHENQICANUPGRADE = "EVENT_CALLLUA_SHENQICANUPGRADE";
    [Event<string>] public const string EVENT_CALLLUA_LOGINFAIL = "EVENT_CALLLUA_LOGINFAIL";

    // Answered by processor "up"
    [Event<LuaEnv>] public const string EVENT_LUA_RESTART = "EVENT_LUA_RESTART";
    /// <summary>
    /// LuaUpdater answers by dropping its three callables, after which its ticks do nothing until
    /// EVENT_LUA_RESTART brings an environment. It needs no argument because the processor already
    /// holds what it releases.
    /// </summary>
    [Event] public const string EVENT_LUA_DISPOSE = "EVENT_LUA_DISPOSE";
}
