namespace Vossa.Framework.Lua;

/// <summary>
/// The scripts' forwards a fight sends many times a frame (a hit's damage record, a monster's
/// hit-point notice), reached straight from the sender: "EVENT_COMBAT_DAMAGE" and the
/// "EVENT_CALLLUA_" notices would each look their one answerer up by name across every module and
/// processor. Empty where no module "LUA" runs (a test's or an editor's bare game); the sender then
/// goes by the event, so whoever listens there still hears it.
/// </summary>
public sealed class ScriptDesk
{
    /// <summary>Hands a settled hit's record to the scripts, as "EVENT_COMBAT_DAMAGE" does: one object, none of its fields read.</summary>
    public Action<object>? CombatDamage;

    /// <summary>Forwards an "EVENT_CALLLUA_" notice with its text to the scripts.</summary>
    public Action<string, string?>? Notice;

    public static void SendCombatDamage(GameContext context, object record)
    {
        if (context.Get<ScriptDesk>().CombatDamage is { } forward) forward(record);
        else ManagerBase.DispMessage(XLuaEvents.EVENT_COMBAT_DAMAGE, record);
    }

    public static void SendNotice(GameContext context, string ev, string? text)
    {
        if (context.Get<ScriptDesk>().Notice is { } forward) forward(ev, text);
        else ManagerBase.DispMessage(ev, text);
    }
}
