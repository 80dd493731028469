using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>The event names the module "HeroManager" and its processors answer, as the system spells them.</summary>
public static partial class HeroManagerEvents
{
    // Answered by processor "plyercomp"
    [Event<Vector3>] public const string EVENT_MAINPLY_CREATE = "EVENT_MAINPLY_CREATE";
    [Query<Node>] public const string EVENT_MAINPLY_GET = "EVENT_MAINPLY_GET";
    [Query<Player>] public const string EVENT_MAINPLY_GETCOMP = "EVENT_MAINPLY_GETCOMP";
    [Query<Vector3, int>] public const string EVENT_MAINPLY_SETPOS = "EVENT_MAINPLY_SETPOS";
    [Query<PlayerMgr>] public const string EVENT_PLYMGR_GET = "EVENT_PLYMGR_GET";
    [Event<int>] public const string EVENT_BUFF_USE = "EVENT_BUFF_USE";
    [Event] public const string PLAYER_PLAYER_RELIFE = "PLAYER_PLAYER_RELIFE";
    // A number: an int, or the double a script or a hit gives.
    [Event<object>] public const string EVENT_PLAYERDATA_ADDHP = "EVENT_PLAYERDATA_ADDHP";
    [Query<int>] public const string EVENT_PLAYERDATA_GETCURRHP = "EVENT_PLAYERDATA_GETCURRHP";
    [Query<bool>] public const string EVENT_PLAYERDATA_CANADDHP = "EVENT_PLAYERDATA_CANADDHP";

    // Answered by processor "processor_playerdata"
    [Event<ActorBase>] public const string EVENT_FIGHT_PLYINIT = "EVENT_FIGHT_PLYINIT";
    [Event<object>] public const string EVENT_PLAYER_INIT = "EVENT_PLAYER_INIT";
    [Event] public const string EVENT_PLAYER_INITNORMALDATA = "EVENT_PLAYER_INITNORMALDATA";
    [Event<double>] public const string EVENT_PLAYERDATA_ONHIT = "EVENT_PLAYERDATA_ONHIT";
    [Event] public const string EVENT_PLAYERDATA_PAUSEPROTEDTED = "EVENT_PLAYERDATA_PAUSEPROTEDTED";
    [Query<double>] public const string EVENT_PLAYERDATA_GETGOLD = "EVENT_PLAYERDATA_GETGOLD";
    [Event<double>] public const string EVENT_PLAYERDATA_ADDGOLD = "EVENT_PLAYERDATA_ADDGOLD";
    [Event] public const string EVENT_PLAYERDATA_SAVE = "EVENT_PLAYERDATA_SAVE";
    [Query<float>] public const string EVENT_PLAYERDATA_GETHP = "EVENT_PLAYERDATA_GETHP";

    // Answered by processor "tempweapon"
    [Event<int>] public const string EVENT_FIGHTWEAPON_CHANGETEMP = "EVENT_FIGHTWEAPON_CHANGETEMP";
    [Query<bool>] public const string EVENT_TEMPWEAPON_USING = "EVENT_TEMPWEAPON_USING";
    [Query<int>] public const string EVENT_TEMPWEAPON_GETSKILL = "EVENT_TEMPWEAPON_GETSKILL";
    [Query<List<int>>] public const string EVENT_TEMPWEAPON_DELSKILL = "EVENT_TEMPWEAPON_DELSKILL";

    // Answered by processor "fightweapon"
    [Event<bool>] public const string EVENT_MAINWEAPON_ENABLE = "EVENT_MAINWEAPON_ENABLE";
    [Query<bool>] public const string EVENT_FIRSTGUN_GETENABLE = "EVENT_FIRSTGUN_GETENABLE";
    [Query<Component>] public const string EVENT_FIGHTWEAPON_GETFIRSTGUN = "EVENT_FIGHTWEAPON_GETFIRSTGUN";
    // Raised when a chosen artifact changes the hero's skills, and by the fight's own weapons.
    [Event] public const string EVENT_SKILL_REFRUSH = "EVENT_SKILL_REFRUSH";
    [Event<JsonValue>] public const string EVENT_FIGHTWEAPON_CHANGEWEAPON = "EVENT_FIGHTWEAPON_CHANGEWEAPON";
    [Event<JsonValue>] public const string EVENT_FIGHTWEAPON_CHANGETHIRDWEAPON = "EVENT_FIGHTWEAPON_CHANGETHIRDWEAPON";

    // Answered by processor "att"
    [Query<AttrData>] public const string EVENT_GET_HERO_ATTR = "EVENT_GET_HERO_ATTR";
    [Event<int>] public const string EVENT_PLAYERATT_SAVE = "EVENT_PLAYERATT_SAVE";
    [Event<int>] public const string EVENT_RELIFETIME_SAVE = "EVENT_RELIFETIME_SAVE";
    [Query<int>] public const string EVENT_PLAYERDATA_GETMAXHP = "EVENT_PLAYERDATA_GETMAXHP";
    [Query<int>] public const string EVENT_HERO_GETRELIFETIME = "EVENT_HERO_GETRELIFETIME";

    // Sent to the fight screens and the level, which answer them once they land.
    [Event<JsonValue>] public const string EVENT_PLAYERDATA_HPDATA = "EVENT_PLAYERDATA_HPDATA";
    [Event<JsonValue>] public const string EVENT_FIGHTUI_BRUSHTEMPWEAPON = "EVENT_FIGHTUI_BRUSHTEMPWEAPON";
    [Event] public const string EVENT_GUANKA_RESPAWN = "EVENT_GUANKA_RESPAWN";
    [Event] public const string EVENT_GUANKA_GAMELOSE = "EVENT_GUANKA_GAMELOSE";
}
