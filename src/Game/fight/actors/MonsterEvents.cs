/*
 * Declares event names as text constants, each tagged with the types that travel with it. An Event
 * tag names at most the one value sent and has no answer; a Query tag ends with the type of its
 * answer, and a type before that is what the asker passes in.
 */
using Engine;

namespace Vossa.Actors.Monsters;

/// <summary>The event names the module "MonsterModule" and its processors answer, as the system spells them.</summary>
public static partial class MonsterEvents
{
    // Answered by processor "fight"
    [Event<ActorBase>] public const string EVENT_SKILL_ACTORINIT = "EVENT_SKILL_ACTORINIT";
    [Event<Node>] public const string EVENT_FIGHT_SETROTATENODE = "EVENT_FIGHT_SETROTATENODE";
    [Event<System.Numerics.Vector3>] public const string EVENT_FIGHT_MOVEIMP = "EVENT_FIGHT_MOVEIMP";
    [Event<System.Numerics.Vector3>] public const string EVENT_FIGHT_CALCCURANIM = "EVENT_FIGHT_CALCCURANIM";
    [Event<float>] public const string EVENT_FIGHT_SETRADIUS = "EVENT_FIGHT_SETRADIUS";
    [Event] public const string EVENT_FIGHT_ADAPTFIREANGLE = "EVENT_FIGHT_ADAPTFIREANGLE";
    [Event] public const string EVENT_FIGHT_RESETFIREPOINTPOS = "EVENT_FIGHT_RESETFIREPOINTPOS";
    [Event] public const string EVENT_FIGHT_CLEARANINAME = "EVENT_FIGHT_CLEARANINAME";
    /// <summary>
    /// Takes an actor and answers a Node, whereas the query below takes nothing, so the two can't
    /// be swapped at a call.
    /// </summary>
    [Query<ActorBase, Node>] public const string EVENT_FIGHT_GETLOCKENEMY = "EVENT_FIGHT_GETLOCKENEMY";
    [Query<Node>] public const string EVENT_FIGHT_GETLOCKENEMYTSF = "EVENT_FIGHT_GETLOCKENEMYTSF";
    /// <summary>
    /// The mixed case is part of the key's text, unlike its neighbours'.
    /// </summary>
    [Query<bool>] public const string EVENT_FIGHT_HasCarrier = "EVENT_FIGHT_HasCarrier";
    [Event<int>] public const string EVENT_SKILL_PICK = "EVENT_SKILL_PICK";
    [Event<int>] public const string EVENT_SKILL_UNPICK = "EVENT_SKILL_UNPICK";
    /// <summary>
    /// The single type here is the answer, a list of ints; the asker passes nothing.
    /// </summary>
    [Query<List<int>>] public const string EVENT_SKILL_GETPICKLIST = "EVENT_SKILL_GETPICKLIST";
}
