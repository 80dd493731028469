using Vossa;

namespace Config;

/// <summary>
/// Every config table's rows and column definitions for one game. It hangs on the host's game
/// context, so a new host starts with empty tables; the tables' static names reach the current one.
/// The fields are written at build, one pair per declared table.
/// </summary>
public sealed partial class TableStore
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static TableStore Current => GameContext.Current.Get<TableStore>();

    // table name -> row key text -> the fields whose cells did not read
    private readonly Dictionary<string, Dictionary<string, List<string>>> damaged = new(StringComparer.Ordinal);

    internal void NoteDamage(string table, string key, List<string> fields)
    {
        if (!damaged.TryGetValue(table, out var rows)) damaged[table] = rows = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!rows.TryGetValue(key, out var kept)) rows[key] = kept = new List<string>();
        foreach (var field in fields)
            if (!kept.Contains(field)) kept.Add(field);
    }

    /// <summary>The fields of a row whose cells did not read when its table was read (they hold -1 or 0); null when the row read cleanly.</summary>
    public IReadOnlyList<string>? DamageOf(string table, string key) =>
        damaged.TryGetValue(table, out var rows) && rows.TryGetValue(key, out var fields) ? fields : null;
}
