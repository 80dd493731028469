using Gate;

namespace Vossa.Net.Offline;

/// <summary>
/// A row of "OfflineCampaign": one role's campaign in the offline game. The boat position is kept in
/// thousandths of server map units (as the boat-stop operation sends it); the islands are seven
/// numbers each: uid, tid, name, template id, x, z, state.
/// </summary>
public sealed class OfflineCampaign
{
    public const int IslandWidth = 7;

    public int role_id;
    public int campaign_id;
    public int score;
    public int score_max;
    public List<int> pos = [0, 0, 0];
    public List<int> islands = [];

    public int IslandCount => islands.Count / IslandWidth;

    /// <summary>The index of an island's first number, or -1.</summary>
    public int FindIsland(int uid)
    {
        for (var i = 0; i + IslandWidth <= islands.Count; i += IslandWidth)
            if (islands[i] == uid) return i;
        return -1;
    }

    public static bool ReadData(IDataReader reader, OrderedDictionary<int, OfflineCampaign> index) =>
        GateRows.Read(reader, new OrderedDictionary<string, CFieldDefine>(), index, ReadRow, static row => row.role_id);

    public static bool SaveJson(IEnumerable<OfflineCampaign> rows) => GateRows.Save(OfflineCampaignTable.FileName, rows, ToRow);

    private static OfflineCampaign ReadRow(IDataReader reader)
    {
        var row = new OfflineCampaign
        {
            role_id = reader.GetInt32(0),
            campaign_id = reader.GetInt32(1),
            score = reader.GetInt32(2),
            score_max = reader.GetInt32(3),
            pos = RowText.ParseList(reader.GetString(4)),
            islands = RowText.ParseList(reader.GetString(5)),
        };
        while (row.pos.Count < 3) row.pos.Add(0);
        OfflineRows.WholeRecords(row.islands, IslandWidth, OfflineCampaignTable.FileName, row.role_id, "island");
        return row;
    }

    private static string ToRow(OfflineCampaign row) =>
        RowText.Int(row.role_id) + "&" + RowText.Int(row.campaign_id) + "&" + RowText.Int(row.score) + "&" +
        RowText.Int(row.score_max) + "&" + dbtool.ListToDBString(row.pos) + "&" + dbtool.ListToDBString(row.islands);
}
