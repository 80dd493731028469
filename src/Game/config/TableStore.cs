using Vossa;

namespace Config;

/// <summary>
/// Every config table's rows and column definitions for one game. It hangs on the host's game
/// context, so a new host starts with empty tables; the tables' static names reach the current one.
/// The fields are written at build, one pair per declared table.
/// </summary>
public sealed partial class TableStore
{
    public static TableStore Current => GameContext.Current.Get<TableStore>();
}
