using Engine;

namespace Vossa.Configuration;

/// <summary>
/// The tuning rows of the damage formula in config/excel/AttributeGlobal.json. A missing row is
/// reported when the table loads and its default (the shipped value) serves, so a damaged table
/// never stops a fight.
/// </summary>
public static class FormulaTuning
{
    public const string DamageMin = "parm_Damage_min";
    public const string HitScale = "parm_hit";
    public const string HitMin = "parm_hit_min";
    public const string HitMax = "parm_hit_max";
    public const string CrtDivisor = "parm_pcrt1";
    public const string RCrtDivisor = "parm_pcrt2";
    public const string CrtMin = "parm_pcrt_min";
    public const string CrtMax = "parm_pcrt_max";
    public const string CritdMin = "parm_critd_min";
    public const string CritdMax = "parm_critd_max";
    public const string BlockDivisor = "parm_pblock1";
    public const string UnblockDivisor = "parm_pblock2";
    public const string BlockMin = "parm_pblock_min";
    public const string BlockMax = "parm_pblock_max";
    public const string StrMin = "parm_str_min";
    public const string StrMax = "parm_str_max";

    /// <summary>Every row the formula reads, with the value used when the table lacks it.</summary>
    public static readonly (string Id, float Default)[] Rows =
    [
        (DamageMin, 0.05f), (HitScale, 0.95f), (HitMin, 0.3f), (HitMax, 1f),
        (CrtDivisor, 1000f), (RCrtDivisor, 1000f), (CrtMin, 0f), (CrtMax, 0.75f),
        (CritdMin, 0.5f), (CritdMax, 3f),
        (BlockDivisor, 1000f), (UnblockDivisor, 1000f), (BlockMin, 0f), (BlockMax, 0.6f),
        (StrMin, 0.1f), (StrMax, 0.8f),
    ];

    /// <summary>The table's reader in the start-up list: reads the rows, then names every missing one.</summary>
    public static bool ReadTable(IDataReader reader)
    {
        var read = Config.AttributeGlobal.ReadData(reader);
        Refresh();
        ReportMissing();
        return read;
    }

    /// <summary>Finds the rows again at the next hit; needed after rows were replaced in code.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void Refresh() => GameContext.Current.Get<Found>().Count = -1;

    /// <summary>
    /// The formula's rows of one game, found once and then read on every hit (their values live, so a
    /// changed value is seen at once). Found again when the table's rows were read or their count changed.
    /// </summary>
    internal sealed class Found
    {
        public OrderedDictionary<string, Config.AttributeGlobal>? Rows;
        public int Count = -1;
        public readonly Config.AttributeGlobal?[] ById = new Config.AttributeGlobal?[FormulaTuning.Rows.Length];

        public void Prepare(OrderedDictionary<string, Config.AttributeGlobal> rows)
        {
            if (ReferenceEquals(rows, Rows) && rows.Count == Count) return;
            for (var i = 0; i < ById.Length; i++) ById[i] = rows.GetValueOrDefault(FormulaTuning.Rows[i].Id);
            Rows = rows;
            Count = rows.Count;
        }

        public float Value(int index) => ById[index]?.value1 ?? FormulaTuning.Rows[index].Default;
    }

    /// <summary>Logs one error naming the file and every formula row it lacks; answers how many.</summary>
    public static int ReportMissing()
    {
        List<string>? missing = null;
        foreach (var (id, value) in Rows)
        {
            if (Config.AttributeGlobal.GetData(id) == null) (missing ??= new()).Add(id + " (using " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        }
        if (missing == null) return 0;
        Log.Error("config/excel/AttributeGlobal.json: the damage formula's rows are missing: " + string.Join(", ", missing));
        return missing.Count;
    }

}
