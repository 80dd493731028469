namespace Vossa;

// Raised by the file list and the version check when their work is done; the game module answers them.
public static partial class AssetLoadEvents
{
    [Event] public const string EVENT_FILELIST_LOADOVER = "EVENT_FILELIST_LOADOVER";
    [Event] public const string EVENT_ASSET_UPDATEOVER = "EVENT_ASSET_UPDATEOVER";
}
