/*
 * Passes the campaign message on unread as a campaign event, once RegistFunctions has subscribed
 * the handler.
 */
using Engine;
using Gate;

namespace Vossa;

/// <summary>Campaign data (message 1224).</summary>
public class MapHandler
{
    public void RegistFunctions() => MessageManager.AddListener(ClientFunctionDef.VOSSA_CAMPAIGN_DATA, On_CAMPAIGN_DATA);

    public void On_CAMPAIGN_DATA(JsonValue message) => CampaignServerEvents.Send.EVENT_CAMPAIGN_ONDATACHANGE(message);
}
