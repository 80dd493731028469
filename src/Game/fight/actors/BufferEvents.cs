using Engine;

namespace Vossa.Actors;

/// <summary>The event names the module "buffer" and its processors answer, as the system spells them.</summary>
public static partial class BufferEvents
{
    // Answered by processor "list"
    [Query<int, TBufferBase>] public const string EVENT_PLANT_CREATEBUFFERBYID = "EVENT_PLANT_CREATEBUFFERBYID";
    [Query<TBufferConfig, TBufferBase>] public const string EVENT_PLANT_CREATEBUFFER = "EVENT_PLANT_CREATEBUFFER";

    // Answered by processor "config"
    [Query<int, TBufferConfig>] public const string EVENT_BUFFCONFIG_GET = "EVENT_BUFFCONFIG_GET";
    [Query<TBufferConfig[]>] public const string EVENT_BUFFCONFIG_GETLIST = "EVENT_BUFFCONFIG_GETLIST";

    // The buff editor's window and choosers (answered by processor "config" in the skill editor)
    [Event<JsonValue>] public const string EVENT_BUFF_SELECT = "EVENT_BUFF_SELECT";
    [Event] public const string EVENT_BUFF_SAVE = "EVENT_BUFF_SAVE";
    [Event] public const string EVENT_BUFF_ADDNEW = "EVENT_BUFF_ADDNEW";
    [Event] public const string EVENT_BUFF_REMOVE = "EVENT_BUFF_REMOVE";
    [Event<JsonValue>] public const string EVENT_BUFFEFF_CHOOSE = "EVENT_BUFFEFF_CHOOSE";
    [Event<JsonValue>] public const string EVENT_BUFFEFF_CLEAR = "EVENT_BUFFEFF_CLEAR";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CHOOSE0 = "EVENT_BUFFATT_CHOOSE0";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CHOOSE1 = "EVENT_BUFFATT_CHOOSE1";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CHOOSE2 = "EVENT_BUFFATT_CHOOSE2";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CLEAR0 = "EVENT_BUFFATT_CLEAR0";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CLEAR1 = "EVENT_BUFFATT_CLEAR1";
    [Event<JsonValue>] public const string EVENT_BUFFATT_CLEAR2 = "EVENT_BUFFATT_CLEAR2";
    [Event<JsonValue>] public const string EVENT_SKELETONTYPE_BUFFEDIT = "EVENT_SKELETONTYPE_BUFFEDIT";
}
