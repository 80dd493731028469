using Engine;
using Vossa.Skill;

namespace Vossa;

/// <summary>The event names the module "GameLevelModule" and its processors answer, as the system spells them.</summary>
public static partial class GameLevelEvents
{
    // Answered by processor "guanka"
    // Declared with the hero module, which hears it too.
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_JUMP = "EVENT_GUANKA_JUMP";
    // Answers the node's state as a boxed enum_plant_state, or null.
    public const string EVENT_GUANKA_GETSTATE = "EVENT_GUANKA_GETSTATE";
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_PROCCANOPEN = "EVENT_GUANKA_PROCCANOPEN";
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_PROCSTOPOPEN = "EVENT_GUANKA_PROCSTOPOPEN";
    [Event] public const string EVENT_GUANKA_END = "EVENT_GUANKA_END";
    [Query<TimerMgr>] public const string EVENT_GUANKA_GETTIMER = "EVENT_GUANKA_GETTIMER";
    [Query<float>] public const string EVENT_GUANKA_GETRUNTIME = "EVENT_GUANKA_GETRUNTIME";
    [Event<int>] public const string EVENT_GUANKA_NEXTLEVEL = "EVENT_GUANKA_NEXTLEVEL";

    // Answered by processor "dead"
    [Event] public const string EVENT_DEAD_ONTOUCH = "EVENT_DEAD_ONTOUCH";

    // Answered by processor "respwn"
    [Event] public const string EVENT_RESPAWN_CHECK = "EVENT_RESPAWN_CHECK";

    // Answered by processor "bosswaring"
    [Event] public const string EVENT_BOSS_ENTER = "EVENT_BOSS_ENTER";

    // Answered by processor "frmpause" of the module "gamemgr"
    [Event] public const string EVENT_GAMEMODULE_SHOWPAUSEPANEL = "EVENT_GAMEMODULE_SHOWPAUSEPANEL";
    [Event] public const string EVENT_FRMPAUSE_RESUME = "EVENT_FRMPAUSE_RESUME";
    [Event] public const string EVENT_FRMPAUSE_QUIT = "EVENT_FRMPAUSE_QUIT";

    // Answered elsewhere (the hero, the monster pool, the HUD, analytics); sent by the level.
    public const string EVENT_GUANKA_BAOXIANGOVER = "EVENT_GUANKA_BAOXIANGOVER";

    /// <summary>Whether any module listens to <paramref name="ev"/>: a missing answerer is named once by the framework, not again by the level.</summary>
    public static bool Listened(string ev)
    {
        foreach (var module in ManagerBase.mb.Values)
            if (module.HasEvent(ev)) return true;
        return false;
    }
}
