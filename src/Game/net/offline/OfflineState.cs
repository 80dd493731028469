namespace Vossa.Offline;

/// <summary>The offline game's state in one game: its campaign and mail tables and the drops granted in the current fight.</summary>
public sealed class OfflineState
{
    public OfflineCampaignTable? campaigns;

    public OfflineMailTable? mails;

    /// <summary>Granted drops not yet claimed, by drop uid: role, item template and count.</summary>
    public readonly Dictionary<int, (int role, int tid, int count)> drops = new();

    public int lastDropUid;

    /// <summary>Drops the tables' queued writes unwritten (their folder is being wiped).</summary>
    public void ForgetPendingSaves()
    {
        campaigns?.SetNeedSave(false);
        mails?.SetNeedSave(false);
    }
}
