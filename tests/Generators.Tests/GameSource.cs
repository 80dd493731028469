using Game.Generators;
using System.Collections.Frozen;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Generators.Tests;

/// <summary>The game's own sources (src/Game), compiled here with our generators run on them.</summary>
internal static class GameSource
{
    private const string Usings = """
        global using System;
        global using System.IO;
        global using System.Linq;
        global using System.Collections.Generic;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly MetadataReference[] References =
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Where(p => !Path.GetFileName(p).Equals("Game.dll", StringComparison.OrdinalIgnoreCase))
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();

    public static string Root([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    /// <summary>Every source file of a folder of the repository, by its path under that folder.</summary>
    public static IEnumerable<(string path, string text)> Files(string folder = "src/Game", string pattern = "*.cs")
    {
        var root = Path.Combine(Root(), folder);
        char sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .Select(f => (Path.GetRelativePath(root, f).Replace('\\', '/'), File.ReadAllText(f)));
    }

    // The game's own compilation is built once for every check that reads it: it takes most of their
    // time, and a compilation is immutable, so the checks share it safely while they run in parallel.
    // Its semantic models are shared too, so what one check has bound the other reads back.
    private static readonly Lazy<Compiled> Game = new(() => Compile(Files()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>src/Game compiled with our generators, shared by the checks that read it.</summary>
    public static Compiled CompileGame() => Game.Value;

    /// <summary>A compilation (generated code included), the trees of the given files and a semantic model per tree.</summary>
    public sealed class Compiled(Compilation compilation, IReadOnlyList<SyntaxTree> trees)
    {
        private readonly FrozenDictionary<SyntaxTree, SemanticModel> models = compilation.SyntaxTrees.ToFrozenDictionary(t => t, t => compilation.GetSemanticModel(t));
        public Compilation Compilation => compilation;
        public IReadOnlyList<SyntaxTree> Trees => trees;
        public SemanticModel Model(SyntaxTree tree) => models[tree];
    }

    /// <summary>The given files compiled with our generators.</summary>
    public static Compiled Compile(IEnumerable<(string path, string text)> sources)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s.text, parse, s.path)).ToList();
        Compilation compilation = CSharpCompilation.Create("Game", trees.Append(CSharpSyntaxTree.ParseText(Usings, parse, "<usings>")), References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        CSharpGeneratorDriver.Create(new TableGenerator(), new EventGenerator(), new SkillKindGenerator(), new WeaponTuningGenerator())
            .WithUpdatedParseOptions(parse).RunGeneratorsAndUpdateCompilation(compilation, out compilation, out _);
        // A name that does not resolve is a use missed; only the regex generator's methods (not run here) may be missing.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795").Take(5).Select(d => d.ToString()));
        return new Compiled(compilation, trees);
    }
}
