namespace Config;

/// <summary>
/// A row of config/excel/Dropchild.json; the class holds every row by int key. Only the local
/// gate's offline server reads it: the entries of drop d are the rows d × 100 to d × 100 + 99, each
/// rolled on its own.
/// </summary>
[ConfigTable]
public sealed partial class Dropchild
{
    [Column(0)] public int id;
    [Column(1)] public int item;
    [Column(2)] public int type;
    [Column(3)] public int drop_rate;
    [Column(4)] public int num_min;
    [Column(5)] public int num_max;

    /// <summary>How many entries one drop may have.</summary>
    public const int EntriesPerDrop = 100;

    /// <summary>The entries of a drop in id order; none for a drop id out of range.</summary>
    public static IEnumerable<Dropchild> EntriesOf(int dropId)
    {
        if (dropId < 1 || dropId > int.MaxValue / EntriesPerDrop - 1) yield break;
        for (var id = dropId * EntriesPerDrop; id < (dropId + 1) * EntriesPerDrop; id++)
            if (GetData(id) is { } row) yield return row;
    }
}
