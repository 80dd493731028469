using Engine;
namespace Vossa;

/// <summary>The event names the module "GameEngine" and its processors answer, as the system spells them.</summary>
public static partial class GameEngineEvents
{
    // Answered by processor "pofiler"
    public const string EVENT_ENGINE_ROLE = "EVENT_ENGINE_ROLE";
    public const string EVENT_ENGINE_SCENE = "EVENT_ENGINE_SCENE";

    // Answered by processor "mainui"
    [Query<Node>] public const string EVENT_MAIN_GETWINDOWCONTAINER = "EVENT_MAIN_GETWINDOWCONTAINER";

    // Answered by processor "timemgr"
    [Query<float>] public const string EVENT_ENGINE_GETDTTIME = "EVENT_ENGINE_GETDTTIME";
    [Event] public const string EVENT_ENGINE_GETTIMESCALE = "EVENT_ENGINE_GETTIMESCALE";
    [Event] public const string EVENT_ENGINE_TIMEINIT = "EVENT_ENGINE_TIMEINIT";
    [Event] public const string EVENT_GAME_PAUSE = "EVENT_GAME_PAUSE";
    [Event] public const string EVENT_GAME_RESUME = "EVENT_GAME_RESUME";
    [Query<JsonValue, JsonValue>] public const string EVENT_ENGINE_COPYJSON = "EVENT_ENGINE_COPYJSON";
}
