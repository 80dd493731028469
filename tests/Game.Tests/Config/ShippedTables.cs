/*
 * Locates the table JSON files in content/config/excel under the test program's base directory.
 */
namespace Game.Tests.Config;

internal static class ShippedTables
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "config", "excel");

    public static string PathOf(string table) => Path.Combine(Folder, table + ".json");
}
