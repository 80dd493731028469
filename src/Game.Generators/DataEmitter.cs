/*
 * Turns a TableModel into the C# source of a JSON data table: a sealed table class and the partial
 * row class it holds. In the generated code FromJson passes each item to the row's constructor,
 * which fills readonly fields from the JSON members, and the finished array goes to the base
 * table. Write puts ReaderOf's result straight into the text, so it needs columns that pass Check.
 */
using System.Linq;

namespace Game.Generators;

/// <summary>
/// A data table: JSON rows whose members are read by name, strictly (a value of the wrong kind, an
/// unknown member or a missing text key is an error naming table, row and field), kept in key order.
/// </summary>
internal static class DataEmitter
{
    /// <summary>
    /// Gives the name of the DataFields method that reads the type; null marks an unsupported type
    /// for Check.
    /// </summary>
    private static string? ReaderOf(string type) => type switch
    {
        "int" => "Int",
        "float" => "Float",
        "double" => "Double",
        "string?" => "Text",
        "int[]?" => "IntList",
        "float[]?" => "FloatList",
        "double[]?" => "DoubleList",
        "string[]?" => "TextList",
        _ => null,
    };

    public static string? Check(Column column)
    {
        if (ReaderOf(column.Type) == null) return "a data column is int, float, double, string?, int[]?, float[]?, double[]? or string[]?, not " + column.Type;
        // Write tests only for string? and treats any other key as int, so a key of another type
        // would get the wrong base class and interface.
        if (column.IsKey && column.Type != "int" && column.Type != "string?") return "the key column is int or string?";
        return null;
    }

    /// <summary>The stored member (and JSON field) behind a column: "_" and the name with its first letter upper case.</summary>
    private static string Field(Column column) => "_" + char.ToUpperInvariant(column.Name[0]) + column.Name.Substring(1);

    public static string Write(TableModel table)
    {
        var row = table.ClassName;
        var asset = table.TableName;
        var key = table.Key;
        var textKey = key.Type == "string?";
        var keyInterface = textKey ? "ITextKeyRow" : "IIntKeyRow";
        var code = new Code().Line(Code.Header).Line("using Engine;");
        if (table.Text) code.Line("using System.Text;");
        code.Line().Line("namespace " + table.Namespace + ";").Line()
            .Line($"public sealed class {asset} : {(textKey ? "TextKeyTable" : "IntKeyTable")}<{row}>, IDataAsset<{asset}>")
            .Line("{")
            .Line($"    public const string AssetName = {Code.Quote(asset)};")
            .Line()
            .Line($"    private {asset}({row}[] items) : base(items)")
            .Line("    {")
            .Line("    }")
            .Line()
            .Line($"    static string IDataAsset<{asset}>.AssetName => AssetName;")
            .Line()
            .Line($"    public static {asset} FromJson(JsonValue asset) =>")
            .Line($"        new(ReadItems(asset, AssetName, static (row, index) => new {row}(row, index)));")
            .Line("}")
            .Line()
            .Line($"partial class {row} : {keyInterface}")
            .Line("{");
        // The constructor assigns only the members present in the JSON, so an absent number stays
        // 0 and an absent text or list stays null, hence the nullable column types.
        foreach (var column in table.Columns) code.Line($"    private readonly {column.Type} {Field(column)};");
        code.Line()
            .Line($"    internal {row}(JsonValue row, int index)")
            .Line("    {")
            .Line($"        DataFields.RequireObject(row, {asset}.AssetName, index);")
            .Line("        foreach (var (field, value) in row.Members)")
            .Line("        {")
            .Line("            switch (field)")
            .Line("            {");
        foreach (var column in table.Columns)
        {
            var field = Field(column);
            // Cases match the stored name by exact case: a string? column called name gives case
            // "_Name", read with DataFields.Text.
            code.Line($"                case {Code.Quote(field)}: {field} = DataFields.{ReaderOf(column.Type)}(value, {asset}.AssetName, index, field); break;");
        }
        code.Line($"                default: throw DataFields.UnknownField({asset}.AssetName, index, field);")
            .Line("            }")
            .Line("        }");
        // This test follows the loop because only then is it known whether the key was among the
        // members. An int field has no null to test.
        if (textKey) code.Line($"        if ({Field(key)} == null) throw DataFields.MissingKey({asset}.AssetName, index, {Code.Quote(Field(key))});");
        code.Line("    }")
            .Line();
        // These lines implement partial properties, so the other part of the row class must
        // declare each one with the same type.
        foreach (var column in table.Columns) code.Line($"    public partial {column.Type} {column.Name} => {Field(column)};");
        // The ! on a text key holds because the constructor has already thrown on null.
        code.Line()
            .Line(textKey ? $"    string ITextKeyRow.Key => {Field(key)}!;" : $"    int IIntKeyRow.Key => {Field(key)};");
        if (table.Text)
        {
            code.Line()
                .Line("    public override string ToString()")
                .Line("    {")
                .Line($"        var text = new StringBuilder({Code.Quote("[" + row + "]{")});");
            // Each label carries its own separator: columns id and name in a row class Item give
            // "[Item]{", then "id:" and ", name:", and the closing brace.
            for (var i = 0; i < table.Columns.Count; i++)
            {
                var column = table.Columns[i];
                code.Line($"        DataFields.Append(text, {Code.Quote((i > 0 ? ", " : "") + column.Name + ":")}, {Field(column)});");
            }
            code.Line("        return text.Append('}').ToString();")
                .Line("    }");
        }
        code.Line("}");
        return code.ToString();
    }
}
