namespace Vossa;

/// <summary>The event names the module "buffer" and its processors answer, as the system spells them.</summary>
public static class BufferEvents
{
    // Answered by processor "list"
    public const string EVENT_PLANT_CREATEBUFFERBYID = "EVENT_PLANT_CREATEBUFFERBYID";
    public const string EVENT_PLANT_CREATEBUFFER = "EVENT_PLANT_CREATEBUFFER";

    // Answered by processor "config"
    public const string EVENT_BUFFCONFIG_GET = "EVENT_BUFFCONFIG_GET";
    public const string EVENT_BUFFCONFIG_GETLIST = "EVENT_BUFFCONFIG_GETLIST";
}
