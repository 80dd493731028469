/*
 * Names the messages by which other code reaches the effect cache, the bullet pool and the node
 * containers without holding a reference to them. CacheMgr registers the two processors that
 * answer. The attribute on each constant declares the types that travel with the message, so
 * sender and handler must both agree with it.
 */
using Engine;
namespace Vossa.Resources;

/// <summary>The event names the module "cache" and its processors answer, as the system spells them.</summary>
public static partial class CacheEvents
{
    // Answered by processor "cache"
    [Event<string>] public const string EVENT_GAMEMANAGER_GETEFFECT = "EVENT_GAMEMANAGER_GETEFFECT";
    [Event<string>] public const string EVENT_GAMEMANAGER_GETEFFECTBYPREFAB = "EVENT_GAMEMANAGER_GETEFFECTBYPREFAB";
    /// <summary>
    /// Takes a JsonValue where the two requests above take a plain string.
    /// </summary>
    [Event<JsonValue>] public const string EVENT_GAMEMANAGER_GETEFFECTEX = "EVENT_GAMEMANAGER_GETEFFECTEX";
    [Event<JsonValue>] public const string EVENT_GAMEMANAGER_CACHEEFFECT = "EVENT_GAMEMANAGER_CACHEEFFECT";
    [Event<EffectNode>] public const string EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE = "EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE";
    [Event<string>] public const string EVENT_GAMEMANAGER_GETBULLET = "EVENT_GAMEMANAGER_GETBULLET";
    /// <summary>
    /// Spelled with one L and without GAME, unlike its neighbours; the text is the event's
    /// identity, so it must stay as it is.
    /// </summary>
    [Event<IPooledBullet>] public const string EVENT_MANAGER_RECYCLEBULET = "EVENT_MANAGER_RECYCLEBULET";
    [Event] public const string EVENT_CACHE_CLEAROLD = "EVENT_CACHE_CLEAROLD";

    // Answered by processor "tscontaner"
    [Event<Node>] public const string EVENT_ENGINE_INITOVER = "EVENT_ENGINE_INITOVER";
    /// <summary>
    /// Declared as a query, string in and Node out, whereas the GET names above are events and
    /// declare no answer type.
    /// </summary>
    [Query<string, Node>] public const string EVENT_TSCONTAINER_GET = "EVENT_TSCONTAINER_GET";
    [Event<string>] public const string EVENT_TSCONTAINER_DESTROY = "EVENT_TSCONTAINER_DESTROY";
}
