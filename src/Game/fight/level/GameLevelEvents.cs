using Engine;
using Vossa.Skill;

namespace Vossa;

/// <summary>The event names the module "GameLevelModule" and its processors answer, as the system spells them.</summary>
public static partial class GameLevelEvents
{
    // Answered by processor "guanka"
    [Event<int>] public const string EVENT_GUANKA_LOAD = "EVENT_GUANKA_LOAD";
    // Declared with the hero module, which hears it too.
    public const string EVENT_GUANKA_UNLOAD = "EVENT_GUANKA_UNLOAD";
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_JUMP = "EVENT_GUANKA_JUMP";
    // Answers the node's state as a boxed enum_plant_state, or null.
    public const string EVENT_GUANKA_GETSTATE = "EVENT_GUANKA_GETSTATE";
    [Query<int, BasePlantInst>] public const string EVENT_PLANT_GETINST = "EVENT_PLANT_GETINST";
    public const string EVENT_MONSTER_REMOVED = "EVENT_MONSTER_REMOVED";
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_PROCCANOPEN = "EVENT_GUANKA_PROCCANOPEN";
    [Query<BasePlantInst, bool>] public const string EVENT_GUANKA_PROCSTOPOPEN = "EVENT_GUANKA_PROCSTOPOPEN";
    public const string EVENT_GUANKA_GAMELOSE = "EVENT_GUANKA_GAMELOSE";
    [Event] public const string EVENT_GUANKA_END = "EVENT_GUANKA_END";
    [Query<TimerMgr>] public const string EVENT_GUANKA_GETTIMER = "EVENT_GUANKA_GETTIMER";
    [Query<float>] public const string EVENT_GUANKA_GETRUNTIME = "EVENT_GUANKA_GETRUNTIME";
    [Event<int>] public const string EVENT_GUANKA_NEXTLEVEL = "EVENT_GUANKA_NEXTLEVEL";
    // Answers a living monster (the monster's component) of the given monster kind, or null.
    public const string EVENT_WAVE_GETMONSTERBYID = "EVENT_WAVE_GETMONSTERBYID";

    // Answered by processor "dead"
    [Event] public const string EVENT_GUANKA_FIGHTLOSE = "EVENT_GUANKA_FIGHTLOSE";
    [Event] public const string EVENT_DEAD_ONTOUCH = "EVENT_DEAD_ONTOUCH";

    // Answered by processor "respwn"
    public const string EVENT_GUANKA_RESPAWN = "EVENT_GUANKA_RESPAWN";
    [Event] public const string EVENT_RESPAWN_CHECK = "EVENT_RESPAWN_CHECK";

    // Answered by processor "bosswaring"
    [Event] public const string EVENT_BOSS_ENTER = "EVENT_BOSS_ENTER";

    // Answered by processor "frmpause" of the module "gamemgr"
    [Event] public const string EVENT_GAMEMODULE_SHOWPAUSEPANEL = "EVENT_GAMEMODULE_SHOWPAUSEPANEL";
    [Event] public const string EVENT_FRMPAUSE_RESUME = "EVENT_FRMPAUSE_RESUME";
    [Event] public const string EVENT_FRMPAUSE_QUIT = "EVENT_FRMPAUSE_QUIT";

    // Answered elsewhere (the hero, the monster pool, the HUD, analytics); sent by the level.
    public const string EVENT_MAINPLY_CREATE = "EVENT_MAINPLY_CREATE";
    public const string EVENT_MAINPLY_GET = "EVENT_MAINPLY_GET";
    public const string EVENT_MAINPLY_GETCOMP = "EVENT_MAINPLY_GETCOMP";
    public const string EVENT_MAINPLY_SETPOS = "EVENT_MAINPLY_SETPOS";
    public const string EVENT_MONSTER_CREATE = "EVENT_MONSTER_CREATE";
    public const string EVENT_MONSTER_GETLEFT = "EVENT_MONSTER_GETLEFT";
    public const string EVENT_PLAYERDATA_GETGOLD = "EVENT_PLAYERDATA_GETGOLD";
    public const string EVENT_SKILL_REFRUSH = "EVENT_SKILL_REFRUSH";
    public const string EVENT_FIGHTUI_CHANGEPG = "EVENT_FIGHTUI_CHANGEPG";
    public const string EVENT_GUANKA_BAOXIANGOVER = "EVENT_GUANKA_BAOXIANGOVER";
    public const string EVENT_AFFRMPAUSE_QUIT = "EVENT_AFFRMPAUSE_QUIT";
    public const string EVENT_DROP_GETPICKLIST = "EVENT_DROP_GETPICKLIST";
    public const string EVENT_DROP_GETUNPICKLIST = "EVENT_DROP_GETUNPICKLIST";
    public const string PLAYER_PLAYER_RELIFE = "PLAYER_PLAYER_RELIFE";

    /// <summary>Whether any module listens to <paramref name="ev"/>: a missing answerer is named once by the framework, not again by the level.</summary>
    public static bool Listened(string ev)
    {
        foreach (var module in ManagerBase.mb.Values)
            if (module.HasEvent(ev)) return true;
        return false;
    }
}
