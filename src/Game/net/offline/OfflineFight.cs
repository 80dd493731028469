using Engine;
using Gate;

namespace Vossa.Offline;

/// <summary>
/// The running fight of one role as the offline server knows it: the pass of the island it entered,
/// and how many of each monster its waves can still bring, so a report of kills the level cannot
/// have had is refused instead of credited.
/// </summary>
public sealed class OfflineFight
{
    public int island;
    public int pass;

    /// <summary>Monsters still to come, by monster id.</summary>
    public readonly Dictionary<int, int> monstersLeft = new();

    /// <summary>Kills credited so far; extra drops cannot outnumber them.</summary>
    public int kills;
    public int extraDrops;

    /// <summary>The fight on an island: its pass's waves give every monster id and count (waves × repeats).</summary>
    public static OfflineFight ForIsland(int islandUid, int islandTid)
    {
        var fight = new OfflineFight { island = islandUid };
        var row = global::Config.Island.GetData(islandTid);
        var data = GameContext.Current.Find<Vossa.Data.GameDatas>();
        var pass = row == null || data == null ? null : data.PassData.Get(row.Pass_id) ?? data.PassData.Get(row.pass);
        if (pass == null)
        {
            GateReport.Report("offline fight: island " + islandTid + " names no Pass row (Pass_id " + (row?.Pass_id ?? 0) + "); its kill reports will be refused");
            return fight;
        }
        fight.pass = pass.id;
        foreach (var waveId in pass.waveID ?? [])
        {
            var wave = data!.WaveData.Get(waveId);
            if (wave == null)
            {
                GateReport.Report("offline fight: pass " + pass.id + " names Wave " + waveId + ", which is missing");
                continue;
            }
            var ids = wave.enemyID ?? [];
            var counts = wave.enemyNum ?? [];
            int repeats = Math.Max(1, wave.NumTime);
            for (int i = 0; i < ids.Length && i < counts.Length; i++)
                fight.monstersLeft[ids[i]] = fight.monstersLeft.GetValueOrDefault(ids[i]) + counts[i] * repeats;
        }
        return fight;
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
