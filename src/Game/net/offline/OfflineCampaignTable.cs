using Gate;

namespace Vossa.Net.Offline;

/// <summary>The offline game's campaign records, one per role, saved beside the gate's own tables.</summary>
public sealed class OfflineCampaignTable : BaseTable
{
    public OfflineCampaignTable() => tableName = FileName;

    public const string FileName = "OfflineCampaign";

    public readonly OrderedDictionary<int, OfflineCampaign> rows = new();

    public void Read() => OfflineCampaign.ReadData(DBReader.getJsonData(FileName), rows);

    public override bool Save() => OfflineCampaign.SaveJson(rows.Values);

    /// <summary>The role's campaign; a role without one starts the first campaign of the world table.</summary>
    public OfflineCampaign GetOrCreate(int roleId)
    {
        if (rows.TryGetValue(roleId, out var campaign)) return campaign;
        campaign = NewCampaign(roleId);
        rows.Add(roleId, campaign);
        SetNeedSave(true);
        return campaign;
    }

    /// <summary>
    /// The first chapter of the world table with its islands (those of the chapter's map group) laid
    /// out on a grid inside the chapter's range, the boat in its middle. Without chapters the role stands on the world map.
    /// </summary>
    public static OfflineCampaign NewCampaign(int roleId)
    {
        var campaign = new OfflineCampaign { role_id = roleId };
        if (Config.World.m_dicValues.Count == 0) return campaign;
        var world = Config.World.m_dicValues.GetAt(0).Value;
        campaign.campaign_id = world.id;
        var width = world.scene_range.Length > 0 && world.scene_range[0] > 0 ? world.scene_range[0] : 40;
        var depth = world.scene_range.Length > 1 && world.scene_range[1] > 0 ? world.scene_range[1] : 30;
        // The boat starts in the middle of the chapter (thousandths of map units, as the boat-stop operation keeps it).
        campaign.pos = [width * 500, 0, depth * 500];
        var columns = Math.Max(1, width / 8);
        var uid = 0;
        foreach (var island in Config.Island.m_dicValues.Values)
        {
            if (island.map_group != world.map_group) continue;
            var slot = uid++;
            campaign.islands.AddRange([uid, island.id, 0, island.template, 4 + slot % columns * 8, 4 + slot / columns * 8, 0]);
        }
        campaign.score_max = campaign.IslandCount;
        return campaign;
    }
}
