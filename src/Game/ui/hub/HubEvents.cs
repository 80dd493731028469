
namespace Vossa.UI.HubScreen;

/// <summary>The events the hub sends to the scripts.</summary>
public static partial class HubEvents
{
    /// <summary>The hub shows another page; the JSON text is the tab index.</summary>
    public const string TabChanged = "EVENT_COMMONUI_TABCHANGED";
}
