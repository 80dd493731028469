using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Generators;

/// <summary>
/// Writes each gun's tuning class from its declaration ([WeaponTuning] with [Tune] rows in order) and
/// the one text-fill switch of <c>WeaponSkillConfig</c> from the guns' [SkillText] rows.
/// A text argument is a value name, optionally "[q]" (by quality), wrapped in "abs(...)", followed by
/// "*100t" (×100 cut toward zero), "*100c" (×100 in single precision, rounded up), "*100f" (×100 as a
/// float) or "+1"; or a fixed text in single quotes.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class WeaponTuningGenerator : IIncrementalGenerator
{
    private const string TuningAttribute = "Vossa.WeaponTuningAttribute";

    private static readonly DiagnosticDescriptor BadTuning = new(
        "VOSSA005", "Unsupported gun tuning declaration", "{0}: {1}", "Weapons", DiagnosticSeverity.Error, true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var guns = context.SyntaxProvider.ForAttributeWithMetadataName(TuningAttribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (c, ct) => GunModel.Read(c, ct));
        context.RegisterSourceOutput(guns, static (spc, gun) =>
        {
            if (gun.Error != null)
            {
                spc.ReportDiagnostic(Diagnostic.Create(BadTuning, gun.Spot?.ToLocation(), gun.ClassName, gun.Error));
                return;
            }
            spc.AddSource("Vossa." + gun.ClassName + ".g.cs", gun.WriteClass());
        });
        context.RegisterSourceOutput(guns.Collect(), static (spc, all) =>
        {
            if (all.IsDefaultOrEmpty || all.Any(g => g.Error != null)) return;
            spc.AddSource("Vossa.WeaponSkillConfig.g.cs", GunModel.WriteFill(all.OrderBy(g => g.Order).ToList()));
        });
    }
}

internal sealed record TuneRow(string Name, string Type, string Value);

internal sealed record TextRow(string Kind, EquatableList<string> Args);

internal sealed record GunModel(
    string ClassName,
    string Weapon,
    int Order,
    EquatableList<TuneRow> Rows,
    EquatableList<TextRow> Texts,
    string? Error,
    ErrorSpot? Spot)
{
    private static readonly string[] Kinds = { "normal", "super", "inlay" };

    public static GunModel Read(GeneratorAttributeSyntaxContext context, CancellationToken ct)
    {
        var symbol = (INamedTypeSymbol)context.TargetSymbol;
        var head = context.Attributes[0];
        var weapon = (string)head.ConstructorArguments[0].Value!;
        var order = (int)head.ConstructorArguments[1].Value!;
        var rows = new List<TuneRow>();
        var texts = new List<TextRow>();
        string? error = null;
        ErrorSpot? spot = null;
        foreach (var attribute in symbol.GetAttributes())
        {
            ct.ThrowIfCancellationRequested();
            var name = attribute.AttributeClass?.ToDisplayString();
            var args = attribute.ConstructorArguments;
            string? problem = null;
            if (name == "Vossa.TuneAttribute")
            {
                var row = new TuneRow((string)args[0].Value!, (string)args[1].Value!, (string)args[2].Value!);
                if (Element(row.Type) == null) problem = "the value " + row.Name + " has the unsupported type " + row.Type;
                rows.Add(row);
            }
            else if (name == "Vossa.SkillTextAttribute")
            {
                var kind = (string)args[0].Value!;
                var list = args[1].Values.Select(v => (string)v.Value!).ToList();
                if (!Kinds.Contains(kind)) problem = "the text kind " + kind + " is none of normal, super, inlay";
                foreach (var arg in list)
                {
                    if (problem == null && Expression(arg, rows) == null) problem = "the text argument \"" + arg + "\" names no declared value";
                }
                texts.Add(new TextRow(kind, new EquatableList<string>(list)));
            }
            if (problem != null && error == null)
            {
                error = problem;
                spot = ErrorSpot.At(attribute.ApplicationSyntaxReference?.GetSyntax(ct).GetLocation() ?? Location.None);
            }
        }
        return new GunModel(symbol.Name, weapon, order, new EquatableList<TuneRow>(rows), new EquatableList<TextRow>(texts), error, spot);
    }

    private static string? Element(string type) => type.TrimEnd('[', ']') switch
    {
        "int" => "int",
        "float" => "float",
        "double" => "double",
        "string" => "string",
        _ => null,
    };

    private static string Literal(string element, string text)
    {
        text = text.Trim();
        return element switch
        {
            "float" => text + "f",
            // A value given in single precision ("0.6f") is that float widened, as declared.
            "double" => text.EndsWith("f") ? "(double)" + text : text + "d",
            "string" => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"",
            _ => text,
        };
    }

    public string WriteClass()
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/>").AppendLine("#nullable enable").AppendLine("namespace Vossa;").AppendLine();
        sb.Append("partial class ").AppendLine(ClassName).AppendLine("{");
        foreach (var row in Rows)
        {
            var element = Element(row.Type)!;
            var value = row.Type.EndsWith("[]")
                ? "new " + element + "[] { " + string.Join(", ", row.Value.Split(',').Select(v => Literal(element, v))) + " }"
                : Literal(element, row.Value);
            sb.Append("    public static readonly ").Append(row.Type).Append(' ').Append(row.Name).Append(" = ").Append(value).AppendLine(";");
        }
        sb.AppendLine();
        sb.AppendLine("    /// <summary>The template filled with this gun's values; null when the gun has no such text.</summary>");
        sb.AppendLine("    internal static string? FillText(string kind, string oriStr, int q)");
        sb.AppendLine("    {");
        foreach (var text in Texts)
        {
            var args = string.Join(", ", text.Args.Select(a => "WeaponSkillConfig.Show(" + Expression(a, Rows) + ")"));
            sb.Append("        if (kind == \"").Append(text.Kind).Append("\") return WeaponSkillConfig.Fill(oriStr, ").Append(args).AppendLine(");");
        }
        sb.AppendLine("        return null;");
        sb.AppendLine("    }");
        sb.AppendLine("}");
        return sb.ToString();
    }

    /// <summary>The C# text of one argument, or null when it names no declared value.</summary>
    internal static string? Expression(string arg, IReadOnlyList<TuneRow> rows)
    {
        arg = arg.Trim();
        if (arg.Length >= 2 && arg[0] == '\'' && arg[arg.Length - 1] == '\'') return "\"" + arg.Substring(1, arg.Length - 2) + "\"";
        var suffix = "";
        foreach (var s in new[] { "*100t", "*100c", "*100f", "+1" })
        {
            if (arg.EndsWith(s))
            {
                suffix = s;
                arg = arg.Substring(0, arg.Length - s.Length);
                break;
            }
        }
        var abs = arg.StartsWith("abs(") && arg.EndsWith(")");
        if (abs) arg = arg.Substring(4, arg.Length - 5);
        var byQuality = arg.EndsWith("[q]");
        var name = byQuality ? arg.Substring(0, arg.Length - 3) : arg;
        var row = rows.FirstOrDefault(r => r.Name == name);
        if (row == null || row.Type.EndsWith("[]") != byQuality) return null;
        var element = Element(row.Type);
        if (element == "string" && (abs || suffix.Length > 0)) return null;
        var x = byQuality ? name + "[q]" : name;
        if (abs) x = "System.Math.Abs(" + x + ")";
        // The product is taken in the value's own precision before it is cut or rounded.
        var hundred = element == "double" ? "100d" : "100f";
        return suffix switch
        {
            "*100t" => "(int)(" + x + " * " + hundred + ")",
            "*100c" => "(int)System.Math.Ceiling((float)(" + x + " * 100f))",
            "*100f" => "(float)(" + x + " * 100f)",
            "+1" => "(" + x + " + 1)",
            _ => x,
        };
    }

    public static string WriteFill(IReadOnlyList<GunModel> guns)
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/>").AppendLine("#nullable enable").AppendLine("namespace Vossa;").AppendLine();
        sb.AppendLine("partial class WeaponSkillConfig").AppendLine("{");
        sb.AppendLine("    /// <summary>The gun's tuning class by weapon name, in table order.</summary>");
        sb.AppendLine("    public static readonly System.Collections.Generic.IReadOnlyList<(string Weapon, System.Type Tuning)> Guns = new (string, System.Type)[]");
        sb.AppendLine("    {");
        foreach (var gun in guns) sb.Append("        (\"").Append(gun.Weapon).Append("\", typeof(").Append(gun.ClassName).AppendLine(")),");
        sb.AppendLine("    };").AppendLine();
        sb.AppendLine("    /// <summary>The template filled for the gun; null when the gun has no such text (the template stays as it is).</summary>");
        sb.AppendLine("    private static string? FillFor(string kind, string oriStr, string wpnName, int q)");
        sb.AppendLine("    {");
        sb.AppendLine("        switch (wpnName)");
        sb.AppendLine("        {");
        foreach (var gun in guns)
        {
            sb.Append("            case \"").Append(gun.Weapon).Append("\": return ").Append(gun.ClassName).AppendLine(".FillText(kind, oriStr, q);");
        }
        sb.AppendLine("            default:").AppendLine("                return null;");
        sb.AppendLine("        }").AppendLine("    }").AppendLine("}");
        return sb.ToString();
    }
}
