using Engine;
using Vossa.Skill;

namespace Vossa;

// The searches for enemies that skills and actors ask of the level, with the search they pass; the level answers them.
public static partial class LevelSearchEvents
{
    [Query<WaveSearchParm, ActorBase[]>] public const string EVENT_GUANKA_GETNEARESTENEMYBYRANGE = "EVENT_GUANKA_GETNEARESTENEMYBYRANGE";
    [Query<WaveSearchParm, Node>] public const string EVENT_GUANKA_GETNEARESTENEMY = "EVENT_GUANKA_GETNEARESTENEMY";
}
