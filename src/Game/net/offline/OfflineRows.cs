using Gate;

namespace Vossa.Net.Offline;

/// <summary>Reading helpers shared by the offline server's row files.</summary>
internal static class OfflineRows
{
    /// <summary>Drops the tail of a list of fixed-width records that a damaged file cut short, and says so.</summary>
    public static void WholeRecords(List<int> list, int width, string file, int row, string what)
    {
        var tail = list.Count % width;
        if (tail == 0) return;
        GateReport.Log(JSONUtil.FilePath(file) + " row " + row + ": the " + what + " list is cut short; its tail is dropped");
        list.RemoveRange(list.Count - tail, tail);
    }
}
