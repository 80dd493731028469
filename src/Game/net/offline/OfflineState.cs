using Vossa.Net.Offline;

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

    /// <summary>The island fight each role has just won, until its award is taken or the next fight starts.</summary>
    public readonly Dictionary<int, OfflineFight> awards = new();

    /// <summary>The text of a level's layout file by level id (null when it cannot be read); the shipped file unless a test says.</summary>
    public Func<int, string?> levelText = ShippedLevel;

    private static string? ShippedLevel(int id)
    {
        var path = Path.Combine(Engine.EngineHost.Current.Options.ContentRoot, "config", "maps", id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Drops the tables' queued writes unwritten (their folder is being wiped).</summary>
    public void ForgetPendingSaves()
    {
        campaigns?.SetNeedSave(false);
        foreach (var table in featureTables) table.SetNeedSave(false);
    }
}
