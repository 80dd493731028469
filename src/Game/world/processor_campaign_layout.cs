using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// Processor "layout" of the module "CampaignModule": when the main scene has loaded
/// ("EVENT_GAMESTATE_STAYINMAIN") it lays the campaign's islands out under the scene's "CampaignMap"
/// node, one marker per island coloured by its state, until the sailing map itself is built.
/// </summary>
public class processor_campaign_layout : processorbase
{
    public const string MapNodeName = "CampaignMap";

    private static readonly object Answered = 0;

    public processor_campaign_layout(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register() => eventlist.Add("EVENT_GAMESTATE_STAYINMAIN");

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev != "EVENT_GAMESTATE_STAYINMAIN") return null;
        Layout(CampaignEvents.Send.EVENT_CAMPAIGN_GETDATA() as CampaignData);
        return Answered;
    }

    /// <summary>Rebuilds the island markers; the count laid out (0 without a map node or a record).</summary>
    public static int Layout(CampaignData? data)
    {
        var map = EngineHost.HasCurrent ? EngineHost.Current.Scenes.FindNode(MapNodeName) : null;
        if (map == null || data == null) return 0;
        foreach (var child in map.Children.ToArray()) EngineObject.Destroy(child);
        var count = 0;
        foreach (var island in data.islands.Values)
        {
            var marker = new Node("Island_" + island.uid, map.Host);
            marker.SetParent(map, false);
            marker.LocalPosition = new Vector3(island.x - 10f, 0.5f, island.z);
            marker.LocalScale = new Vector3(3f, 1f, 3f);
            var mesh = marker.AddComponent<MeshRenderer>();
            mesh.Mesh = PrimitiveMesh.Cylinder;
            mesh.Color = island.state == 0 ? new Color(0.95f, 0.72f, 0.29f, 1f) : new Color(0.31f, 0.62f, 0.27f, 1f);
            count++;
        }
        return count;
    }
}
