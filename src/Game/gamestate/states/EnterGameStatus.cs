using Vossa.Net;

namespace Vossa;

/// <summary>The moment between the role login and the main game: it finishes on its first tick.</summary>
public class EnterGameStatus : BaseGameState
{
    /// <summary>
    /// Records the entry, then tells the scripts, whose answer is the first-start entry (a new
    /// player's first fight); without running scripts the state finishes into the main state.
    /// </summary>
    public override void OnEnter()
    {
        AppFlyerEvents.Send.EVENT_AFENTER_GAME();
        if (ManagerBase.ModulesOf(Context).TryGetValue("LUA", out var lua) && lua is XLuaManager { HasGameStart: true, luaEnv: not null })
            XLuaEvents.Send.EVENT_CALLLUA(new CALL_LUA_PARAM(GameFlow.EnteredEvent, ""));
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        SetFinished(true);
    }
}
