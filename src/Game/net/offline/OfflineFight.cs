using Engine;
using Gate;

namespace Vossa.Net.Offline;

/// <summary>
/// The running fight of one role as the offline server knows it: the level it loads, the pass whose
/// Drop rows a kill rolls, and how many of each monster the level can still bring, so a report of
/// kills the level cannot have had is refused instead of credited.
/// </summary>
public sealed class OfflineFight
{
    public int island;
    public int level;
    public int pass;

    /// <summary>For a fight entered by pass or level id: which entry of the game's fight state it is.</summary>
    public int passEntry;

    /// <summary>The game left the fight without a win: its award is refused.</summary>
    public bool left;

    /// <summary>Monsters still to come, by monster id.</summary>
    public readonly Dictionary<int, int> monstersLeft = new();

    /// <summary>Kills credited so far; extra drops cannot outnumber them.</summary>
    public int kills;
    public int extraDrops;

    /// <summary>The fight's award was taken: a second request for it is refused.</summary>
    public bool awarded;

    /// <summary>The gold of every drop this fight's reports were answered with: what its award pays, times the chosen multiplier.</summary>
    public long gold;

    /// <summary>
    /// The fight on an island: the island's id is the id of the level its fight loads. The pass of
    /// that level (the Pass row whose level is the island's) gives the drops; without one, the row
    /// the island names in its Pass_id.
    /// </summary>
    public static OfflineFight ForIsland(int islandUid, int islandTid, Func<int, string?> levelText)
    {
        var pass = PassOf(islandTid);
        if (pass == 0) GateReport.Report("offline fight: island " + islandTid + " has no Pass row (by level or Pass_id); its kills drop nothing");
        var fight = ForLevel(islandTid, pass, levelText);
        fight.island = islandUid;
        return fight;
    }

    /// <summary>The pass whose drops a level's kills roll: the Pass row of the level, else the one its island row names; 0 for none.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int PassOf(int levelId)
    {
        // A gate answering without the game's tables (its own tests) knows no pass: no pass drops.
        var data = GameContext.Current.Find<Vossa.Data.GameDatas>();
        var pass = data?.PassData.items.FirstOrDefault(p => p.levelID == levelId)
            ?? (global::Config.Island.GetData(levelId) is { } row ? data?.PassData.Get(row.Pass_id) : null);
        return pass?.id ?? 0;
    }

    /// <summary>
    /// The monsters a level and the levels it chains to can bring: each monster area's spawn groups
    /// (every monster of a group row as often as all of the row's bursts could bring, an upper bound
    /// since each creature is drawn from the row) and its custom waves (count × bursts).
    /// </summary>
    public static OfflineFight ForLevel(int levelId, int passId, Func<int, string?> levelText)
    {
        var fight = new OfflineFight { level = levelId, pass = passId };
        var pending = new Queue<int>([levelId]);
        var seen = new HashSet<int>();
        while (pending.Count > 0)
        {
            var id = pending.Dequeue();
            if (!seen.Add(id)) continue;
            var path = "config/maps/" + id + ".json";
            JsonValue doc;
            try
            {
                doc = JsonValue.Parse(levelText(id) ?? "");
            }
            catch (FormatException e)
            {
                GateReport.Report("offline fight: level " + path + " does not read (" + e.Message + "); its kills will be refused");
                continue;
            }
            if (!doc.IsArray)
            {
                GateReport.Report("offline fight: level " + path + " holds no node list; its kills will be refused");
                continue;
            }
            foreach (var node in doc.Items)
            {
                if (!node.IsObject) continue;
                var type = Int(node, "type", -1);
                if (type == 0) fight.AddArea(node);
                else if (type == 3 && Int(node, "nextlevel", -1) >= 0) pending.Enqueue(Int(node, "nextlevel", -1));
            }
        }
        return fight;
    }

    private void AddArea(JsonValue node)
    {
        var groups = node.TryGetValue("monsters", out var text) ? text.IsString ? text.GetString() : text.ToJson()
            : node.TryGetValue("monster", out var single) ? single.ToJson() : "";
        foreach (var piece in groups.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var group) || group < 0) continue;
            foreach (var row in global::Config.MonsterS.m_dicValues.Values)
            {
                if (row.spawn != group) continue;
                var most = Math.Max(1, row.repeat) * Math.Max(row.num_min, row.num_max);
                foreach (var monster in row.monster_id) Add(monster, most);
            }
        }
        if (node.TryGetValue("monster_custom", out var custom) && custom.IsArray)
            foreach (var wave in custom.Items)
                if (wave.IsObject) Add(Int(wave, "id", 1), Math.Max(0, Int(wave, "num", 1)) * Math.Max(0, Int(wave, "wavenum", 1)));
    }

    private void Add(int monster, int count) => monstersLeft[monster] = (int)Math.Min(int.MaxValue, (long)monstersLeft.GetValueOrDefault(monster) + count);

    private static int Int(JsonValue node, string key, int fallback)
    {
        if (!node.TryGetValue(key, out var v)) return fallback;
        if (v.IsInt) return v.GetInt();
        if (v.IsDouble) return (int)v.GetDouble();
        return v.IsString && int.TryParse(v.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : fallback;
    }

    /// <summary>Takes one kill of the monster off what is left; false (nothing taken) when none can be left.</summary>
    public bool TakeKill(int monsterId)
    {
        if (!monstersLeft.TryGetValue(monsterId, out var left) || left <= 0) return false;
        monstersLeft[monsterId] = left - 1;
        kills++;
        return true;
    }

    /// <summary>One extra drop, allowed while they do not outnumber the kills credited.</summary>
    public bool TakeExtraDrop()
    {
        if (extraDrops >= kills) return false;
        extraDrops++;
        return true;
    }
}
