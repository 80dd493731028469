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
}
