/*
 * Runs WeaponTuningGenerator on one small gun class per case and checks both what it refuses and
 * what it produces. The test passes attribute rows to Run, which puts them on a partial class G,
 * compiles it with the stubs and returns two lists: the generator's VOSSA005 messages and the
 * compile errors of the result. A refused declaration is judged by the first list only, an
 * accepted one by both.
 */
using Game.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Generators.Tests;

/// <summary>The gun tuning generator refuses declarations it cannot write, naming the class and the row.</summary>
public class WeaponTuningGeneratorTests
{
    /// <summary>
    /// Show and Fill have only trivial bodies, so these tests can tell whether code calling them
    /// compiles, not whether the text it shows is right.
    /// </summary>
    private const string Attributes = """
        namespace Vossa
        {
            public sealed class WeaponTuningAttribute(string weapon, int order) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Class, AllowMultiple = true)]
            public sealed class TuneAttribute(string name, string type, string value) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Class, AllowMultiple = true)]
            public sealed class SkillTextAttribute(string kind, params string[] args) : System.Attribute;
            public partial class WeaponSkillConfig
            {
                internal static string Show(int v) => "";
                internal static string Show(float v) => "";
                internal static string Show(double v) => "";
                internal static string Show(string v) => v;
                internal static string Fill(string s, params string[] a) => s;
            }
        }
        """;

    private static (string[] Errors, string[] CompileErrors) Run(string rows)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();
        // The class is named G, which is why each expected message starts with "G: ". It is
        // partial so that generated code can add to it.
        var gun = "namespace Vossa { [WeaponTuning(\"weapon_g\", 0)]" + rows + " public partial class G { } }";
        var compilation = CSharpCompilation.Create("t", [CSharpSyntaxTree.ParseText(Attributes, parse), CSharpSyntaxTree.ParseText(gun, parse)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Unlike diagnostics, which holds what the generator itself reported, output is the
        // compilation with the generated trees added.
        CSharpGeneratorDriver.Create(new WeaponTuningGenerator()).WithUpdatedParseOptions(parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        // The second list covers the stubs, the gun and the generated code together, and warnings
        // are left out of it.
        return (diagnostics.Where(d => d.Id == "VOSSA005").Select(d => d.GetMessage()).ToArray(),
            output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.GetMessage()).ToArray());
    }

    /// <summary>
    /// The accepted case mirrors the refused ones: an array is used through an index, as in
    /// abs(a[q])*100t, where a bare a for an int[] is refused; a double may be scaled, as in
    /// d*100c, while the string s is accepted only unscaled. A refusal quotes the whole argument,
    /// "b*100t", not just the unknown name b.
    /// </summary>
    [Theory]
    [InlineData("[Tune(\"a\", \"long\", \"1\")]", "G: the value a has the unsupported type long")]
    [InlineData("[Tune(\"a\", \"int[]\", \"1, 2\")][SkillText(\"normal\", \"a\")]", "G: the text argument \"a\" names no declared value")]
    [InlineData("[Tune(\"a\", \"int\", \"1\")][SkillText(\"normal\", \"b*100t\")]", "G: the text argument \"b*100t\" names no declared value")]
    [InlineData("[Tune(\"s\", \"string\", \"x\")][SkillText(\"inlay\", \"s*100c\")]", "G: the text argument \"s*100c\" names no declared value")]
    [InlineData("[Tune(\"a\", \"int\", \"1\")][SkillText(\"extra\", \"a\")]", "G: the text kind extra is none of normal, super, inlay")]
    [InlineData("[Tune(\"a\", \"float[]\", \"0.5, 1\")][Tune(\"d\", \"double\", \"0.6f\")][Tune(\"s\", \"string\", \"p\")]" +
                "[SkillText(\"normal\", \"abs(a[q])*100t\", \"d*100c\")][SkillText(\"super\", \"'50'\", \"s\")]", null)]
    public void A_declaration_the_generator_cannot_write_is_an_error_naming_it(string rows, string? said)
    {
        var (errors, compileErrors) = Run(rows);
        if (said == null)
        {
            Assert.Empty(errors);
            // An empty error list alone would also pass if the generator wrote broken code, so the
            // accepted case must compile too.
            Assert.Empty(compileErrors);
        }
        else Assert.Equal(said, Assert.Single(errors));
    }
}
