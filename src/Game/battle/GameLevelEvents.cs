using Engine;
using Vossa.Skill;

namespace Vossa;

/// <summary>The event names the module "GameLevelModule" and its processors answer, as the system spells them.</summary>
public static partial class GameLevelEvents
{
    // Answered by processor "guanka"
    [Query<WaveSearchParm, ActorBase[]>] public const string EVENT_GUANKA_GETNEARESTENEMYBYRANGE = "EVENT_GUANKA_GETNEARESTENEMYBYRANGE";
    [Query<WaveSearchParm, Node>] public const string EVENT_GUANKA_GETNEARESTENEMY = "EVENT_GUANKA_GETNEARESTENEMY";
}
