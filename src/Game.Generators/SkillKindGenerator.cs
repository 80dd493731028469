using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Generators;

/// <summary>
/// Writes each skill node kind's field table and typed getters from its declaration: a partial
/// class marked [SkillKind] with [Field] and [Link] rows in table order, and partial properties
/// marked [Read]. The table starts with "id" and "name" like every kind's.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class SkillKindGenerator : IIncrementalGenerator
{
    private const string KindAttribute = "Vossa.Skill.SkillKindAttribute";

    private static readonly DiagnosticDescriptor BadKind = new(
        "VOSSA004", "Unsupported skill kind declaration", "{0}: {1}", "Skills", DiagnosticSeverity.Error, true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var kinds = context.SyntaxProvider.ForAttributeWithMetadataName(KindAttribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (c, ct) => KindModel.Read(c, ct));
        context.RegisterSourceOutput(kinds, static (spc, kind) =>
        {
            if (kind.Error != null)
            {
                spc.ReportDiagnostic(Diagnostic.Create(BadKind, kind.ErrorLocation?.ToLocation(), kind.ClassName, kind.Error));
                return;
            }
            spc.AddSource("Vossa.Skill." + kind.ClassName + ".g.cs", kind.Write());
        });
    }
}

/// <summary>One row of a kind's field table; Slot is -1 for value rows, LinkKind the kind a new link starts with.</summary>
internal sealed record SkillRow(string Key, int Type, string Title, string DefaultCode, int Slot, int LinkKind);

/// <summary>One typed getter: the property, its type, the key it reads and the C# text of the absent value.</summary>
internal sealed record SkillGetter(string Name, string Type, string Key, string AbsentCode, bool HasSetter);

internal sealed record KindModel(
    string Namespace,
    string ClassName,
    string File,
    EquatableList<SkillRow> Rows,
    EquatableList<SkillGetter> Getters,
    string? Error,
    ErrorSpot? ErrorLocation)
{
    public static KindModel Read(GeneratorAttributeSyntaxContext context, CancellationToken ct)
    {
        var symbol = (INamedTypeSymbol)context.TargetSymbol;
        var kind = context.Attributes[0];
        var file = (string)kind.ConstructorArguments[0].Value!;
        var nameDefault = (string)kind.ConstructorArguments[1].Value!;
        var rows = new List<SkillRow>
        {
            new("id", 3, "编号", "0", -1, 0),
            new("name", 253, "名称", Code.Quote(nameDefault), -1, 0),
        };
        string? error = null;
        ErrorSpot? spot = null;
        // Attributes come back in the order they are written, which is the table's order.
        foreach (var attribute in symbol.GetAttributes())
        {
            ct.ThrowIfCancellationRequested();
            var name = attribute.AttributeClass?.ToDisplayString();
            var args = attribute.ConstructorArguments;
            if (name == "Vossa.Skill.FieldAttribute")
            {
                var type = (int)args[1].Value!;
                var code = DefaultCode(type, args[3].Value);
                if (code == null && error == null)
                {
                    error = "row \"" + args[0].Value + "\": the default does not fit field type " + type;
                    spot = ErrorSpot.At(attribute.ApplicationSyntaxReference?.GetSyntax(ct).GetLocation() ?? Location.None);
                }
                rows.Add(new SkillRow((string)args[0].Value!, type, (string)args[2].Value!, code ?? "0", -1, 0));
            }
            else if (name == "Vossa.Skill.LinkAttribute")
            {
                var linkKind = (int)args[3].Value!;
                rows.Add(new SkillRow((string)args[0].Value!, 6, (string)args[1].Value!, "global::Vossa.Skill.SkillJson.Link(" + linkKind + ", 0)", (int)args[2].Value!, linkKind));
            }
        }

        var getters = new List<SkillGetter>();
        var declaration = (ClassDeclarationSyntax)context.TargetNode;
        foreach (var member in declaration.Members)
        {
            if (member is not PropertyDeclarationSyntax property || !property.Modifiers.Any(SyntaxKind.PartialKeyword)) continue;
            if (context.SemanticModel.GetDeclaredSymbol(property, ct) is not IPropertySymbol prop) continue;
            var read = prop.GetAttributes().FirstOrDefault(a => a.AttributeClass?.ToDisplayString() == "Vossa.Skill.ReadAttribute");
            if (read == null) continue;
            var key = (string)read.ConstructorArguments[0].Value!;
            var type = prop.Type.SpecialType switch
            {
                SpecialType.System_Int32 => "int",
                SpecialType.System_Single => "float",
                SpecialType.System_Boolean => "bool",
                SpecialType.System_String => "string",
                _ => null,
            };
            object? absent = null;
            var hasAbsent = false;
            foreach (var pair in read.NamedArguments)
            {
                if (pair.Key != "Absent") continue;
                absent = pair.Value.Value;
                hasAbsent = true;
            }
            string? absentCode;
            if (type == null) absentCode = null;
            else if (hasAbsent) absentCode = Literal(type, absent);
            else
            {
                // Without its own absent value a getter falls back on its row's default, which
                // completion would have written; a key no row declares reads the type's zero.
                var row = rows.FirstOrDefault(r => r.Key == key);
                absentCode = row != null && row.Slot < 0 ? RowAbsent(type, row) : Literal(type, null);
            }
            if ((type == null || absentCode == null) && error == null)
            {
                error = "getter " + prop.Name + ": type " + prop.Type.ToDisplayString() + " or its absent value is not an int, float, bool or string";
                spot = ErrorSpot.At(property.GetLocation());
            }
            var setter = property.AccessorList?.Accessors.Any(a => a.IsKind(SyntaxKind.SetAccessorDeclaration)) == true;
            if (setter && type == "bool" && error == null)
            {
                error = "getter " + prop.Name + ": a bool setter is written by hand (the stored form is a choice)";
                spot = ErrorSpot.At(property.GetLocation());
            }
            getters.Add(new SkillGetter(prop.Name, type ?? "int", key, absentCode ?? "0", setter));
        }
        return new KindModel(symbol.ContainingNamespace.ToDisplayString(), symbol.Name, file,
            new EquatableList<SkillRow>(rows), new EquatableList<SkillGetter>(getters), error, spot);
    }

    private static string? DefaultCode(int type, object? value) => type switch
    {
        3 => value is int i ? i.ToString(CultureInfo.InvariantCulture) : null,
        4 => value is double or int or float ? System.Convert.ToDouble(value, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture) + "d" : null,
        _ => value is string s ? Code.Quote(s) : null,
    };

    private static string RowAbsent(string type, SkillRow row) => type switch
    {
        "float" => "(float)" + row.DefaultCode,
        "bool" => "(" + row.DefaultCode + " == 1)",
        "int" => row.Type == 3 ? row.DefaultCode : "0",
        _ => row.Type == 253 ? row.DefaultCode : "\"\"",
    };

    private static string? Literal(string type, object? value) => type switch
    {
        "int" => value == null ? "0" : value is int i ? i.ToString(CultureInfo.InvariantCulture) : null,
        "float" => value == null ? "0f" : value is double or int or float ? System.Convert.ToDouble(value, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture) + "f" : null,
        "bool" => value == null ? "false" : value is bool b ? (b ? "true" : "false") : null,
        _ => value == null ? "\"\"" : value is string s ? Code.Quote(s) : null,
    };

    public string Write()
    {
        var code = new Code();
        code.Line("// <auto-generated/> written by Game.Generators from the skill kind's declaration").Line("#nullable enable");
        // The kinds keep the system's lower-case class names; the repository's rule setting does not reach generated files.
        code.Line("#pragma warning disable CS8981");
        code.Line("namespace " + Namespace + ";").Line();
        code.Line("partial class " + ClassName).Line("{");
        code.Line("    /// <summary>The record file's kind name: config/skill/" + File + ".json.</summary>");
        code.Line("    public const string FileName = " + Code.Quote(File) + ";").Line();
        code.Line("    /// <summary>Adds this kind's field rows to a field table, in table order.</summary>");
        code.Line("    public static void DeclareRows(global::Engine.JsonValue rows)").Line("    {");
        foreach (var row in Rows)
        {
            code.Line("        global::Vossa.Skill.processor_modelbase.addProp(rows, " + Code.Quote(row.Key) + ", " + row.Type + ", " + Code.Quote(row.Title) + ", " + row.DefaultCode + ");");
        }
        code.Line("    }").Line();
        code.Line("    /// <summary>The link rows with the editor's slot numbers (1 to 4 for Jump1 to Jump4, 0 for deadjump).</summary>");
        code.Line("    public static readonly global::System.Collections.Generic.IReadOnlyList<(string Key, int Slot)> LinkSlots =");
        code.Line("    [");
        foreach (var row in Rows.Where(r => r.Slot >= 0)) code.Line("        (" + Code.Quote(row.Key) + ", " + row.Slot + "),");
        code.Line("    ];");
        foreach (var getter in Getters)
        {
            code.Line();
            code.Line("    private global::Vossa.RecordSlot " + getter.Name + "Slot;");
            code.Line("    public partial " + getter.Type + " " + getter.Name).Line("    {");
            var key = Code.Quote(getter.Key);
            // Each getter keeps where its key stood in the record, so a read on the per-frame and
            // per-hit paths is one check in place of a look-up by name.
            var slot = "ref " + getter.Name + "Slot, jd, " + key + ", " + getter.AbsentCode + ")";
            var read = getter.Type switch
            {
                "int" => "global::Vossa.RecordValue.Int(" + slot,
                "float" => "global::Vossa.RecordValue.Float(" + slot,
                "bool" => "global::Vossa.RecordValue.Flag(" + slot,
                _ => "global::Vossa.RecordValue.Text(" + slot,
            };
            code.Line("        get => " + read + ";");
            if (getter.HasSetter)
            {
                var write = getter.Type == "float" ? "global::Vossa.Skill.SkillJson.FloatValue(value)" : "value";
                code.Line("        set => jd[" + key + "] = " + write + ";");
            }
            code.Line("    }");
        }
        code.Line("}");
        return code.ToString();
    }
}
