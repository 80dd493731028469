/*
 * Feeds small C# sources to SkillKindGenerator and compares the VOSSA004 errors it reports with
 * the expected text. Each case supplies attribute rows and members, which the test wraps into a
 * partial class k; Errors compiles that next to the attribute stubs, runs the generator alone and
 * returns the messages. Nothing is shared between cases, since each call builds its own
 * compilation.
 */
using Game.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Generators.Tests;

/// <summary>The skill kinds' generator refuses declarations it cannot write, naming the class and the row or getter.</summary>
public class SkillKindGeneratorTests
{
    /// <summary>
    /// Primary constructors on attributes and bodies ending in a semicolon need the language
    /// version set in Errors. The parameter order here must match the positional arguments in the
    /// test rows.
    /// </summary>
    private const string Attributes = """
        namespace Vossa.Skill
        {
            public sealed class SkillKindAttribute(string file, string nameDefault) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Class, AllowMultiple = true)]
            public sealed class FieldAttribute(string key, int type, string title, object defval) : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Class, AllowMultiple = true)]
            public sealed class LinkAttribute(string key, string title, int slot, int kind) : System.Attribute;
            public sealed class ReadAttribute(string key) : System.Attribute { public object? Absent { get; set; } }
            public class baseinfo { }
        }
        """;

    private static string[] Errors(string kind)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        // The runtime's own assembly list serves as references, so System.Attribute and the basic
        // types resolve.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();
        var compilation = CSharpCompilation.Create("t", [CSharpSyntaxTree.ParseText(Attributes, parse), CSharpSyntaxTree.ParseText(kind, parse)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // The updated compilation is discarded, so whether the generated code compiles is not
        // checked here. The driver takes the same parse options as the sources because the trees
        // of one compilation must agree on language version.
        CSharpGeneratorDriver.Create(new SkillKindGenerator()).WithUpdatedParseOptions(parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out _, out var diagnostics);
        return diagnostics.Where(d => d.Id == "VOSSA004").Select(d => d.GetMessage()).ToArray();
    }

    /// <summary>
    /// The second and last cases differ in the getter's type: row r of type 4 is refused as double
    /// but accepted as float. A null said means that no error is expected.
    /// </summary>
    [Theory]
    [InlineData("[Field(\"num\", 3, \"n\", \"many\")]", "", "k: row \"num\": the default does not fit field type 3")]
    [InlineData("[Field(\"r\", 4, \"r\", 1.5)]", "[Read(\"r\")] public partial double r { get; }", "k: getter r: type double")]
    [InlineData("[Field(\"f\", 3, \"f\", 0)]", "[Read(\"f\", Absent = \"no\")] public partial int f { get; }", "k: getter f: type int or its absent value")]
    [InlineData("", "[Read(\"on\")] public partial bool on { get; set; }", "k: getter on: a bool setter is written by hand")]
    [InlineData("[Field(\"r\", 4, \"r\", 1.5)][Link(\"Jump1\", \"j\", 1, 3)]", "[Read(\"r\", Absent = 2.0)] public partial float r { get; set; }", null)]
    public void A_declaration_the_generator_cannot_write_is_an_error_naming_it(string rows, string members, string? said)
    {
        var errors = Errors("namespace Vossa.Skill { [SkillKind(\"k\", \"n\")]" + rows + " public sealed partial class k : baseinfo { " + members + " } }");
        // Only the start is compared, so a message may go on after the expected text, but a second
        // VOSSA004 error fails the case.
        if (said == null) Assert.Empty(errors);
        else Assert.StartsWith(said, Assert.Single(errors));
    }
}
