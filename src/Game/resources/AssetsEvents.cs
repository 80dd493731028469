namespace Vossa;

/// <summary>The event names the module "xv" and its processors answer, as the system spells them.</summary>
public static class AssetsEvents
{
    // Answered by processor "filelist"
    public const string EVENT_FILELIST_GETALL = "EVENT_FILELIST_GETALL";
    public const string EVENT_FILELIST_GET = "EVENT_FILELIST_GET";

    // Answered by processor "assets"
    public const string EVENT_ASSET_GET = "EVENT_ASSET_GET";
    public const string EVENT_ASSET_RELOAD = "EVENT_ASSET_RELOAD";

    // Answered by processor "ver"
    public const string EVENT_ASSET_STARTUPDATE = "EVENT_ASSET_STARTUPDATE";
    public const string EVENT_ASSETS_GETRESSERVER = "EVENT_ASSETS_GETRESSERVER";
}
