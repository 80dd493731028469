using Engine;

namespace Vossa;

/// <summary>
/// Events the game sends that no module of its own answers: a script module may register them, and
/// until one does the dispatch logs each send as unanswered. A module that starts answering one moves
/// its declaration into its own events class.
/// </summary>
public static partial class UnansweredEvents
{
    [Event] public const string EVENT_ACCOUNTLIST_LAYOUT = "EVENT_ACCOUNTLIST_LAYOUT";
    [Event<JsonValue>] public const string EVENT_BASEINFO_ONGET = "EVENT_BASEINFO_ONGET";
    [Query<object>] public const string EVENT_CONFIG_GETSERVERURL = "EVENT_CONFIG_GETSERVERURL";
    [Event<JsonValue>] public const string EVENT_ITEM_ONDRAG = "EVENT_ITEM_ONDRAG";
    [Query<int>] public const string EVENT_LOGIN_GETTYPE = "EVENT_LOGIN_GETTYPE";
    [Query<object>] public const string EVENT_LOGIN_GETUSERID = "EVENT_LOGIN_GETUSERID";
    [Query<object, object>] public const string EVENT_LOGIN_GETUSERNAME = "EVENT_LOGIN_GETUSERNAME";
    [Event<JsonValue>] public const string EVENT_MAPDATA_DIROPEN = "EVENT_MAPDATA_DIROPEN";
    [Event<JsonValue>] public const string EVENT_MAPEDITOR_ADDFRAMETEMPLATE = "EVENT_MAPEDITOR_ADDFRAMETEMPLATE";
    [Event<JsonValue>] public const string EVENT_MAPEDITOR_RELOADDATA = "EVENT_MAPEDITOR_RELOADDATA";
    [Event<JsonValue>] public const string EVENT_MAP_SELECTED = "EVENT_MAP_SELECTED";
    [Event<byte[]>] public const string EVENT_NET_SEND = "EVENT_NET_SEND";
    [Event] public const string EVENT_PLANT_TONGJI = "EVENT_PLANT_TONGJI";
    [Event] public const string EVNET_APPLICATION_ONPAUSE = "EVNET_APPLICATION_ONPAUSE";
}
