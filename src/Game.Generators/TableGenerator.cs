using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Generators;

/// <summary>
/// Writes the table classes from their declarations. A config table is a partial class marked
/// [ConfigTable] whose fields carry [Column(n)]; a data table row is a partial class marked
/// [DataTable("Name")] whose partial get-only properties are its columns. Both families go through
/// one model (the declared columns in order, each with its kind) and differ only in how a row is
/// read: config cells are lenient text, data fields are strict JSON.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TableGenerator : IIncrementalGenerator
{
    private const string ConfigAttribute = "Config.ConfigTableAttribute";
    private const string DataAttribute = "Vossa.Data.DataTableAttribute";

    private static readonly DiagnosticDescriptor BadColumn = new(
        "VOSSA001", "Unsupported table column", "{0}: {1}", "Tables", DiagnosticSeverity.Error, true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var config = context.SyntaxProvider.ForAttributeWithMetadataName(ConfigAttribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (c, ct) => TableModel.Read(c, TableFamily.Config, ct));
        var data = context.SyntaxProvider.ForAttributeWithMetadataName(DataAttribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (c, ct) => TableModel.Read(c, TableFamily.Data, ct));

        context.RegisterSourceOutput(config, static (spc, table) => Emit(spc, table, ConfigEmitter.Write));
        context.RegisterSourceOutput(data, static (spc, table) => Emit(spc, table, DataEmitter.Write));
        context.RegisterSourceOutput(config.Collect(), static (spc, tables) => spc.AddSource("Config.TableStore.g.cs", ConfigEmitter.WriteStore(tables)));
    }

    private static void Emit(SourceProductionContext spc, TableModel table, System.Func<TableModel, string> write)
    {
        if (table.Error != null)
        {
            spc.ReportDiagnostic(Diagnostic.Create(BadColumn, table.ErrorLocation?.ToLocation(), table.ClassName, table.Error));
            return;
        }
        spc.AddSource(table.Namespace + "." + table.ClassName + ".g.cs", write(table));
    }
}

internal enum TableFamily
{
    Config,
    Data,
}

/// <summary>Where an error points; kept as plain data so the model stays comparable between runs.</summary>
internal sealed record ErrorSpot(string Path, Microsoft.CodeAnalysis.Text.TextSpan Span, Microsoft.CodeAnalysis.Text.LinePositionSpan Lines)
{
    public static ErrorSpot At(Location location) =>
        new(location.SourceTree?.FilePath ?? "", location.SourceSpan, location.GetLineSpan().Span);

    public Location ToLocation() => Location.Create(Path, Span, Lines);
}

/// <summary>One declared column: its member name, its type as written, its column number or its JSON name.</summary>
internal sealed record Column(string Name, string Type, int Index, int Length, bool IsKey);

/// <summary>One table's declaration, reduced to what the emitters need; compares by value for the incremental cache.</summary>
internal sealed record TableModel(
    string Namespace,
    string ClassName,
    string TableName,
    bool Comments,
    bool Text,
    EquatableList<Column> Columns,
    string? Error,
    ErrorSpot? ErrorLocation)
{
    public static TableModel Read(GeneratorAttributeSyntaxContext context, TableFamily family, CancellationToken ct)
    {
        var symbol = (INamedTypeSymbol)context.TargetSymbol;
        var attribute = context.Attributes[0];
        var ns = symbol.ContainingNamespace.ToDisplayString();
        var comments = Named(attribute, "Comments", true);
        var text = Named(attribute, "Text", true);
        var tableName = family == TableFamily.Data && attribute.ConstructorArguments.Length > 0
            ? (string)attribute.ConstructorArguments[0].Value!
            : symbol.Name;

        var columns = new List<Column>();
        string? error = null;
        ErrorSpot? spot = null;
        var declaration = (ClassDeclarationSyntax)context.TargetNode;
        foreach (var member in declaration.Members)
        {
            ct.ThrowIfCancellationRequested();
            var column = family == TableFamily.Config ? ConfigColumn(member, context.SemanticModel) : DataColumn(member, context.SemanticModel);
            if (column == null) continue;
            var problem = family == TableFamily.Config ? ConfigEmitter.Check(column) : DataEmitter.Check(column);
            if (problem != null && error == null)
            {
                error = column.Name + ": " + problem;
                spot = ErrorSpot.At(member.GetLocation());
            }
            columns.Add(column);
        }
        if (error == null && family == TableFamily.Data && columns.Count(c => c.IsKey) != 1)
        {
            error = "a data table row needs exactly one [Key] column";
            spot = ErrorSpot.At(declaration.Identifier.GetLocation());
        }
        if (error == null && family == TableFamily.Config && !columns.Any(c => c.Index == 0))
        {
            error = "a config table needs its key in [Column(0)]";
            spot = ErrorSpot.At(declaration.Identifier.GetLocation());
        }
        return new TableModel(ns, symbol.Name, tableName, comments, text, new EquatableList<Column>(columns), error, spot);
    }

    /// <summary>The key column: column 0 of a config table, the [Key] property of a data row.</summary>
    public Column Key => Columns.First(c => c.IsKey);

    private static Column? ConfigColumn(MemberDeclarationSyntax member, SemanticModel model)
    {
        if (member is not FieldDeclarationSyntax field) return null;
        var variable = field.Declaration.Variables[0];
        if (model.GetDeclaredSymbol(variable) is not IFieldSymbol symbol) return null;
        var attribute = symbol.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == "Config.ColumnAttribute");
        if (attribute == null) return null;
        var index = (int)attribute.ConstructorArguments[0].Value!;
        return new Column(symbol.Name, field.Declaration.Type.ToString(), index, Named(attribute, "Length", -1), index == 0);
    }

    private static Column? DataColumn(MemberDeclarationSyntax member, SemanticModel model)
    {
        if (member is not PropertyDeclarationSyntax property || !property.Modifiers.Any(SyntaxKind.PartialKeyword)) return null;
        if (model.GetDeclaredSymbol(property) is not IPropertySymbol symbol) return null;
        var isKey = symbol.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == "Vossa.Data.KeyAttribute");
        return new Column(symbol.Name, property.Type.ToString(), -1, -1, isKey);
    }

    private static T Named<T>(AttributeData attribute, string name, T fallback)
    {
        foreach (var pair in attribute.NamedArguments)
        {
            if (pair.Key == name && pair.Value.Value is T value) return value;
        }
        return fallback;
    }
}

/// <summary>A list that compares by its items, so models holding it cache between runs.</summary>
internal sealed class EquatableList<T> : IReadOnlyList<T>, System.IEquatable<EquatableList<T>>
{
    private readonly T[] items;

    public EquatableList(IEnumerable<T> items) => this.items = items.ToArray();

    public int Count => items.Length;

    public T this[int index] => items[index];

    public bool Equals(EquatableList<T>? other) => other != null && items.SequenceEqual(other.items);

    public override bool Equals(object? obj) => obj is EquatableList<T> other && Equals(other);

    public override int GetHashCode()
    {
        var hash = 17;
        foreach (var item in items) hash = hash * 31 + (item?.GetHashCode() ?? 0);
        return hash;
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)items).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}

/// <summary>Source text with the indentation the generated files use.</summary>
internal sealed class Code
{
    private readonly StringBuilder text = new();

    public Code Line(string line = "")
    {
        text.Append(line).Append('\n');
        return this;
    }

    public override string ToString() => text.ToString();

    public static string Header => "// <auto-generated/> written by Game.Generators from the table's declaration\n#nullable enable\n";

    /// <summary>"no_hitTrigger" → "NoHitTrigger": each '_'-separated piece starts upper case.</summary>
    public static string Pascal(string name)
    {
        var result = new StringBuilder();
        foreach (var piece in name.Split('_'))
        {
            if (piece.Length == 0) continue;
            result.Append(char.ToUpperInvariant(piece[0])).Append(piece, 1, piece.Length - 1);
        }
        return result.ToString();
    }

    public static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
