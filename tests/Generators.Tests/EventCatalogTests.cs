/*
 * Runs the event catalog's source generator and two analyzers over small in-memory compilations
 * and checks what they report. Each source is a shared stub of the game's types plus a snippet
 * supplied by the test case. `Generate` compiles these and runs the generator; the analyzer
 * helpers then take its output compilation, so snippets can call generated members such as
 * `FeatureEvents.Send`. Those helpers first require code free of compile errors, then cut one word
 * out of each analyzer message for the theories to compare. The declaration theory skips the
 * analyzers and reads the generator's own diagnostics.
 */
using System.Collections.Immutable;
using Game.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Generators.Tests;

/// <summary>The event catalog's generator and the literal-text analyzer, run on small compilations.</summary>
public class EventCatalogTests
{
    // The least of the game a send and a declaration need.
    private const string Game = """
        public class ManagerBase
        {
            public static object? DispMessage(string ev, object? arg = null) => null;
            public static object? DispMessage(EventSlot slot, object? arg = null) => null;
            public void RegistEvent(string ev, callback_ac callback) { }
        }
        public sealed class EventSlot(string name) { public string Name { get; } = name; }
        public delegate object? callback_ac(string ev, object? arg);
        public class processorbase
        {
            public void RegistEvent(string ev, callback_ac callback) { }
        }
        public class Other
        {
            public static object? DispMessage(string ev, object? arg = null) => null;
        }
        namespace Vossa
        {
            [System.AttributeUsage(System.AttributeTargets.Field)] public sealed class EventAttribute : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Field)] public sealed class EventAttribute<TArg> : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Field)] public sealed class QueryAttribute<TAnswer> : System.Attribute;
            [System.AttributeUsage(System.AttributeTargets.Field)] public sealed class QueryAttribute<TArg, TAnswer> : System.Attribute;
            public static class EventArg
            {
                public static int? Int(object? arg) => arg as int?;
                public static float? Float(object? arg) => arg as float?;
                public static object? Wrong(string ev, object? arg) => null;
                public static object? Box(int? value) => value;
                public static object? Box(bool? value) => value;
            }
            public static partial class FeatureEvents
            {
                [Event] public const string EVENT_FEATURE_OPEN = "EVENT_FEATURE_OPEN";
                [Event<int>] public const string EVENT_FEATURE_PICK = "EVENT_FEATURE_PICK";
                [Query<string, float>] public const string EVENT_FEATURE_SIZE = "EVENT_FEATURE_SIZE";
                public const string EVENT_FEATURE_PLAIN = "EVENT_FEATURE_PLAIN";
            }
        }
        """;

    /// <summary>
    /// The runtime lists its assemblies in one string joined by the platform's path separator, so
    /// snippets compile against the framework the tests run on. The files are loaded once and
    /// shared by all compilations here.
    /// </summary>
    private static readonly MetadataReference[] References =
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();

    /// <summary>
    /// The diagnostics returned are those the generator reported itself. Compile errors in the
    /// sources or in generated code are not among them and must be asked of `output`.
    /// </summary>
    private static (Compilation output, ImmutableArray<Diagnostic> generator) Generate(params string[] sources)
    {
        // The input trees and the driver need the same options: generated trees are parsed with
        // the driver's, and a compilation throws when its trees differ in language version.
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        // A library needs no `Main`, so a snippet can be a lone static class.
        var compilation = CSharpCompilation.Create("t", sources.Select(s => CSharpSyntaxTree.ParseText(s, parse)), References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Compilations are immutable: the input stays as it was, and the generated trees exist
        // only in `output`.
        CSharpGeneratorDriver.Create(new EventGenerator()).WithUpdatedParseOptions(parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return (output, diagnostics);
    }

    /// <summary>
    /// Returns the fourth space-separated word of each message, so flagged text is cut at its first
    /// space: `"EVENT_" + s` comes back as `"EVENT_"`, and the conditional on `on` as just `on`.
    /// Rewording the analyzer's message can shift this index.
    /// </summary>
    private static string[] Flagged(string body)
    {
        var (output, _) = Generate(Game, "namespace Vossa { public static class Caller { " + body + " } }");
        // Without this check, a snippet whose call did not bind could report nothing and pass as
        // an unflagged case. It also proves that the generated `Send` and `On` members accept the
        // calls made to them.
        Assert.Empty(output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var analyzed = output.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new LiteralEventAnalyzer()));
        return analyzed.GetAnalyzerDiagnosticsAsync().Result.Select(d => d.GetMessage().Split(' ')[3]).ToArray();
    }

    /// <summary>
    /// A null `flagged` means no report at all. The quiet cases include a constant without an
    /// attribute, a literal passed as the argument rather than the event, and a same-named method
    /// on an unrelated class.
    /// </summary>
    [Theory]
    [InlineData("static void M() => ManagerBase.DispMessage(\"EVENT_FEATURE_OPEN\");", "\"EVENT_FEATURE_OPEN\"")]
    [InlineData("static void M(int n) => ManagerBase.DispMessage($\"EVENT_{n}\");", "$\"EVENT_{n}\"")]
    [InlineData("static void M(bool on) => ManagerBase.DispMessage(on ? \"A\" : FeatureEvents.EVENT_FEATURE_OPEN, 1);", "on")]
    [InlineData("static void M(string s) => ManagerBase.DispMessage(\"EVENT_\" + s);", "\"EVENT_\"")]
    [InlineData("static void M() => ManagerBase.DispMessage(arg: 1, ev: \"EVENT_FEATURE_PICK\");", "\"EVENT_FEATURE_PICK\"")]
    [InlineData("static void M() => ManagerBase.DispMessage(FeatureEvents.EVENT_FEATURE_PLAIN);", null)]
    [InlineData("static void M(string ev) => ManagerBase.DispMessage(ev, \"EVENT_FEATURE_OPEN\");", null)]
    [InlineData("static void M(string? ev) => ManagerBase.DispMessage(ev ?? \"\");", null)]
    [InlineData("static void M() => Other.DispMessage(\"EVENT_FEATURE_OPEN\");", null)]
    [InlineData("static void M() { FeatureEvents.Send.EVENT_FEATURE_OPEN(); FeatureEvents.Send.EVENT_FEATURE_PICK(3); float? f = FeatureEvents.Send.EVENT_FEATURE_SIZE(null); FeatureEvents.On.EVENT_FEATURE_SIZE(new processorbase(), s => s == null ? null : 1f); FeatureEvents.On.EVENT_FEATURE_PICK(new processorbase(), n => n); FeatureEvents.On.EVENT_FEATURE_OPEN(new ManagerBase(), () => null); FeatureEvents.On.EVENT_FEATURE_SIZE(new ManagerBase(), s => 2f); }", null)]
    public void A_send_is_flagged_only_when_it_writes_its_event_text_out(string body, string? flagged)
    {
        // Comparing whole arrays also fixes the count: the conditional send must give one report,
        // not one for each branch.
        Assert.Equal(flagged == null ? [] : new[] { flagged }, Flagged(body));
    }

    private static string[] CasesFlagged(string body)
    {
        // This `Other` hides the stub's global `Other` inside `Vossa`. `K` repeats a declared
        // event's text under another name, while `Word` holds ordinary text, so the cases show
        // that the constant's value matters, not where it is declared.
        var (output, _) = Generate(Game, "namespace Vossa { public static class Other { public const string K = \"EVENT_FEATURE_PICK\"; public const string Word = \"open\"; } public static class Caller { " + body + " } }");
        Assert.Empty(output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var analyzed = output.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EventCaseAnalyzer()));
        // Here the wanted word is the seventh, with any closing semicolon trimmed. The id in front
        // makes a report under another id fail the comparison.
        return analyzed.GetAnalyzerDiagnosticsAsync().Result.Select(d => d.Id + " " + d.GetMessage().Split(' ')[6].TrimEnd(';')).ToArray();
    }

    /// <summary>
    /// `EVENT_FEATURE_PLAIN` has no attribute and is still refused, also inside an `or` pattern. A
    /// switch over an `object` and a plain `==` comparison pass.
    /// </summary>
    [Theory]
    [InlineData("static int M(string ev) { switch (ev) { case FeatureEvents.EVENT_FEATURE_OPEN: return 1; } return 0; }", "FeatureEvents.EVENT_FEATURE_OPEN")]
    [InlineData("static int M(string ev) { switch (ev) { case \"EVENT_FEATURE_PICK\": return 1; } return 0; }", "\"EVENT_FEATURE_PICK\"")]
    [InlineData("static int M(string ev) { switch (ev) { case \"x\" or FeatureEvents.EVENT_FEATURE_PLAIN: return 1; } return 0; }", "FeatureEvents.EVENT_FEATURE_PLAIN")]
    [InlineData("static int M(string ev) { switch (ev) { case Other.K: return 1; } return 0; }", "Other.K")]
    [InlineData("static int M(string ev) => ev switch { FeatureEvents.EVENT_FEATURE_SIZE => 1, _ => 0 };", "FeatureEvents.EVENT_FEATURE_SIZE")]
    [InlineData("static int M(string ev) { switch (ev) { case \"close\": case Other.Word: return 1; } return 0; }", null)]
    [InlineData("static int M(object ev) { switch (ev) { case FeatureEvents.EVENT_FEATURE_OPEN: return 1; } return 0; }", null)]
    [InlineData("static int M(string ev) => ev == FeatureEvents.EVENT_FEATURE_OPEN ? 1 : 0;", null)]
    public void A_case_on_an_event_text_is_refused_and_other_switches_over_texts_pass(string body, string? flagged)
    {
        Assert.Equal(flagged == null ? [] : new[] { "VOSSA006 " + flagged }, CasesFlagged(body));
    }

    /// <summary>
    /// The third case clashes with `EVENT_FEATURE_OPEN` in the stub: the constant's name is new,
    /// but its text is already taken.
    /// </summary>
    [Theory]
    [InlineData("public static class BadEvents { [Event] public const string E = \"E\"; }", "BadEvents holds declared events and must be partial")]
    [InlineData("public static partial class BadEvents { [Event] public static readonly string E = \"E\"; }", "E: an event is a string constant")]
    [InlineData("public static partial class BadEvents { [Event<int>] public const string AGAIN = \"EVENT_FEATURE_OPEN\"; }", "event text \"EVENT_FEATURE_OPEN\" is declared twice")]
    public void A_declaration_the_generator_cannot_write_is_an_error_naming_it(string declaration, string message)
    {
        // The output is dropped because only the generator's verdict matters here; nothing checks
        // that these snippets compile.
        var (_, diagnostics) = Generate(Game, "namespace Vossa { " + declaration + " }");

        // Exactly one report is required, so a text declared twice must be reported once, not at
        // both declarations.
        var error = Assert.Single(diagnostics);
        Assert.Equal("VOSSA003", error.Id);
        // The three mistakes share one id, so only the message tells them apart.
        Assert.Contains(message, error.GetMessage());
    }
}
