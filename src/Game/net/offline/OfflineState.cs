namespace Vossa.Offline;

/// <summary>The offline game's state in one game: its campaign table, the features' tables and the drops granted in the current fight.</summary>
public sealed class OfflineState
{
    public OfflineCampaignTable? campaigns;

    /// <summary>The tables the offline features keep beside the gate's (the mail's "OfflineMail").</summary>
    public readonly List<Gate.BaseTable> featureTables = new();

    /// <summary>Granted drops not yet claimed, by drop uid: role, item template and count.</summary>
    public readonly Dictionary<int, (int role, int tid, int count)> drops = new();

    public int lastDropUid;

    /// <summary>The fight each role is in (entered an island, not yet won or left), for checking its kill reports.</summary>
    public readonly Dictionary<int, OfflineFight> fights = new();

    /// <summary>Drops the tables' queued writes unwritten (their folder is being wiped).</summary>
    public void ForgetPendingSaves()
    {
        campaigns?.SetNeedSave(false);
        foreach (var table in featureTables) table.SetNeedSave(false);
    }
}
