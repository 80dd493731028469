/*
 * Turns a TableModel into the C# source of a config table. Check vets a column's type, Write emits
 * the row class with its accessors, reader and Lua export, and WriteStore emits the TableStore
 * members that hold the rows. The two outputs meet only by name: the row class reads the Rows and
 * Fields members of TableStore.Current, so a change to either suffix has to be made in both
 * methods. Write uses KindOf's result without a null test, so it needs columns that pass Check.
 */
using System.Collections.Immutable;
using System.Linq;

namespace Game.Generators;

/// <summary>
/// A config table: rows of '&amp;'-separated cells read by column number, leniently (a bad number reads
/// as -1 or 0 with a log line naming the file, row and field, and the row is noted as damaged in the
/// table store), held per game in the table store, exported to Lua as one chunk.
/// </summary>
internal static class ConfigEmitter
{
    /// <summary>What each declared type reads with, how it is set from a cell, and how Lua gets it.</summary>
    private sealed record Kind(string Read, string Lua, string? ListParser);

    /// <summary>
    /// Null marks an unsupported type, which Check turns into its message. A new type needs an arm
    /// here and one in Write's ReadRow switch, whose last arm would otherwise read it as string[].
    /// </summary>
    private static Kind? KindOf(string type) => type switch
    {
        "int" => new Kind("GetInt32", "Int", null),
        "string" => new Kind("GetString", "String", null),
        "float" => new Kind("GetFloat", "Float", null),
        "int[]" => new Kind("GetString", "Ints", "GetIntArray"),
        "float[]" => new Kind("GetString", "Floats", "GetFloatArray"),
        "string[]" => new Kind("GetString", "BareTokens", "GetStringArray"),
        _ => null,
    };

    public static string? Check(Column column)
    {
        if (KindOf(column.Type) == null) return "a config column is int, string, float, int[], float[] or string[], not " + column.Type;
        // Write and WriteStore ask only whether the key is int and treat the rest as string, so a
        // float or array key would get a string-keyed table.
        if (column.IsKey && column.Type != "int" && column.Type != "string") return "the key column is int or string";
        return null;
    }

    public static string Write(TableModel table)
    {
        var name = table.ClassName;
        var key = table.Key;
        var keyType = key.Type;
        // LuaKeys lists the column names in table order: columns id and name give local keys =
        // {'id','name'}. WriteLua emits its values without names in the same order, so position
        // pairs a value with its key.
        var code = new Code().Line(Code.Header).Line("using System.Text;").Line()
            .Line("namespace " + table.Namespace + ";").Line()
            .Line("partial class " + name + " : IConfigRow")
            .Line("{")
            .Line("    private const string LuaKeys = \"local keys = {" + string.Join(",", table.Columns.Select(c => "'" + c.Name + "'")) + "}\";")
            .Line()
            .Line("    /// <summary>The current game's rows, by key.</summary>")
            .Line($"    public static OrderedDictionary<{keyType}, {name}> m_dicValues => TableStore.Current.{name}Rows;");
        // The Comments flag also gates MergeFields, the comment getters and the Fields member in
        // WriteStore. These must agree, or the generated code would name members that do not
        // exist.
        if (table.Comments)
        {
            code.Line()
                .Line("    /// <summary>The current game's column definitions, by column name.</summary>")
                .Line($"    public static OrderedDictionary<string, CFieldDefine> m_dicFields => TableStore.Current.{name}Fields;");
        }
        code.Line();

        foreach (var column in table.Columns)
        {
            var kind = KindOf(column.Type)!;
            var pascal = Code.Pascal(column.Name);
            // A column named "type" would read as object.GetType; the table's own one hides it.
            var hides = pascal == "Type" ? "new " : "";
            // The accessors use a member with the column's own name, which Write never declares,
            // so the other part of the partial class has to.
            code.Line($"    public {hides}{column.Type} Get{pascal}() => {column.Name};");
            // A plain column is set from a value of its type; an array column is set from cell
            // text, which dbtool parses with the column's Length.
            code.Line(kind.ListParser == null
                ? $"    public void Set{pascal}({column.Type} value) => {column.Name} = value;"
                : $"    public void Set{pascal}(string text) => {column.Name} = dbtool.{kind.ListParser}(text, {column.Length});");
        }

        code.Line()
            .Line("    public static bool ReadData(IDataReader reader)")
            .Line("    {")
            .Line("        var store = TableStore.Current;");
        if (table.Comments) code.Line($"        TableRows.MergeFields(reader, store.{name}Fields);");
        code.Line($"        return TableRows.Read{(keyType == "int" ? "Int" : "String")}Keyed(reader, store.{name}Rows, ReadRow);")
            .Line("    }")
            .Line()
            .Line($"    public static {name}? GetData({keyType} key) => TableRows.Find(m_dicValues, key);")
            .Line();
        if (table.Comments)
        {
            code.Line("    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);")
                .Line()
                .Line("    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);")
                .Line();
        }
        code.Line("    public static string CreateLuaTable() =>")
            .Line($"        LuaText.Table({Code.Quote(name)}, m_dicValues, LuaKeys, LuaText.{(keyType == "int" ? "Int" : "String")}, static (lua, row) => row.WriteLua(lua));")
            .Line()
            .Line("    public object? GetField(string fieldName) => fieldName switch")
            .Line("    {");
        // Names match by exact case, and an unknown one gives null rather than an exception.
        foreach (var column in table.Columns) code.Line($"        {Code.Quote(column.Name)} => {column.Name},");
        code.Line("        _ => null,")
            .Line("    };")
            .Line()
            .Line($"    private static {name} ReadRow(IDataReader reader)")
            .Line("    {")
            .Line($"        var row = new {name}();");
        foreach (var column in table.Columns)
        {
            // The cell is picked by Index, not by loop position: a string column called name with
            // Index 1 gives row.name = reader.GetString(1).
            var kind = KindOf(column.Type)!;
            // Reads by field name, so a cell that does not read is reported with its file, row and field.
            code.Line(column.Type switch
            {
                "int" or "float" => $"        row.{column.Name} = reader.{kind.Read}({column.Index}, {Code.Quote(column.Name)});",
                "string" => $"        row.{column.Name} = reader.GetString({column.Index});",
                "int[]" => $"        row.{column.Name} = TableRows.Ints(reader, {column.Index}, {Code.Quote(column.Name)}, {column.Length});",
                "float[]" => $"        row.{column.Name} = TableRows.Floats(reader, {column.Index}, {Code.Quote(column.Name)}, {column.Length});",
                _ => $"        row.{column.Name} = TableRows.Texts(reader, {column.Index}, {Code.Quote(column.Name)}, {column.Length});",
            });
        }
        code.Line("        return row;")
            .Line("    }")
            .Line()
            .Line("    private void WriteLua(StringBuilder lua)")
            .Line("    {");
        for (var i = 0; i < table.Columns.Count; i++)
        {
            var column = table.Columns[i];
            // The comma goes before each value but the first, so three columns get two commas and
            // none trails.
            if (i > 0) code.Line("        lua.Append(',');");
            var kind = KindOf(column.Type)!;
            code.Line(kind.Lua == "BareTokens"
                ? $"        LuaText.BareTokens(lua, {column.Name}, {Code.Quote(name)}, {Code.Quote(column.Name)}, {key.Name});"
                : $"        LuaText.{kind.Lua}(lua, {column.Name});");
        }
        code.Line("    }")
            .Line("}");
        return code.ToString();
    }

    /// <summary>The store of every config table's rows for one game; it hangs on the host's game context.</summary>
    public static string WriteStore(ImmutableArray<TableModel> tables)
    {
        var code = new Code().Line(Code.Header).Line("namespace Config;").Line()
            .Line("partial class TableStore")
            .Line("{");
        // A table with an Error gets no store members, so a row class emitted for it would not
        // compile. Ordinal sorting keeps the text independent of input order and culture.
        foreach (var table in tables.Where(t => t.Error == null).OrderBy(t => t.ClassName, System.StringComparer.Ordinal))
        {
            var name = table.ClassName;
            // The row type is spelled global::Config here while Write uses the table's Namespace,
            // so the two agree only when that namespace is Config.
            code.Line(table.Key.Type == "int"
                ? $"    internal readonly OrderedDictionary<int, global::Config.{name}> {name}Rows = TableRows.NewIntTable<global::Config.{name}>();"
                : $"    internal readonly OrderedDictionary<string, global::Config.{name}> {name}Rows = TableRows.NewStringTable<global::Config.{name}>();");
            if (table.Comments) code.Line($"    internal readonly OrderedDictionary<string, CFieldDefine> {name}Fields = TableRows.NewFieldTable();");
        }
        code.Line("}");
        return code.ToString();
    }
}
