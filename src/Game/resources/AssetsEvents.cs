
namespace Vossa.Resources;

/// <summary>The event names the module "xv" and its processors answer, as the system spells them.</summary>
public static partial class AssetsEvents
{
    // Answered by processor "filelist"
    [Query<IEnumerable<tfileinfo>>] public const string EVENT_FILELIST_GETALL = "EVENT_FILELIST_GETALL";
    [Query<string, tfileinfo>] public const string EVENT_FILELIST_GET = "EVENT_FILELIST_GET";

    // Answered by processor "assets"
    [Query<string, TAsset>] public const string EVENT_ASSET_GET = "EVENT_ASSET_GET";
    [Event<string>] public const string EVENT_ASSET_RELOAD = "EVENT_ASSET_RELOAD";

    // Answered by processor "ver"
    [Event] public const string EVENT_ASSET_STARTUPDATE = "EVENT_ASSET_STARTUPDATE";
    [Query<string>] public const string EVENT_ASSETS_GETRESSERVER = "EVENT_ASSETS_GETRESSERVER";
}
