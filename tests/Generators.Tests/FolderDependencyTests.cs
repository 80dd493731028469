using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Generators.Tests;

/// <summary>
/// The game's folders form layers: no two folders of src/Game use each other, and `framework`, the
/// base, uses no other folder (ui's features count one by one: ui/framework, ui/hub ...). The game's sources are compiled here (with our generators run on
/// them) and every name is resolved to the folder that declares it.
/// </summary>
public class FolderDependencyTests(ITestOutputHelper output)
{
    private const string Base = "framework";

    private static readonly bool PairsEnforced = true;

    [Fact]
    public void No_two_folders_use_each_other_and_the_base_uses_none()
    {
        var uses = FolderUses.Of(GameSource.CompileGame());
        var twoWay = uses.Keys.Where(p => string.CompareOrdinal(p.From, p.To) < 0 && uses.ContainsKey((p.To, p.From)))
            .OrderBy(p => p.From, StringComparer.Ordinal).ThenBy(p => p.To, StringComparer.Ordinal)
            .Select(p => $"{p.From} <-> {p.To}: {string.Join(", ", uses[p])} / {string.Join(", ", uses[(p.To, p.From)])}").ToList();
        var baseUp = uses.Keys.Where(p => p.From == Base).OrderBy(p => p.To, StringComparer.Ordinal)
            .Select(p => $"{Base} -> {p.To}: {string.Join(", ", uses[p])}").ToList();
        var report = $"{twoWay.Count} folder pairs use each other:\n  {string.Join("\n  ", twoWay)}\n{Base} uses {baseUp.Count} folders:\n  {string.Join("\n  ", baseUp)}";
        output.WriteLine(report);
        Assert.True(uses.Count > 20, "the game's sources compiled to almost no uses between folders");
        Assert.True(baseUp.Count == 0 && (!PairsEnforced || twoWay.Count == 0), report);
    }

    [Fact]
    public void A_use_is_found_through_names_and_members_and_a_partial_type_by_its_part()
    {
        // b uses a through a type and members, c through a member; c's own part of the events class
        // is no use of a, and a name that only looks like another folder's type is no use at all.
        var uses = FolderUses.Of(GameSource.Compile([
            ("a/A.cs", "namespace N; public partial class A { public static int Count; public static void Go() { } }"),
            ("a/Ev.cs", "namespace N; public static partial class Ev { public const string X = \"X\"; }"),
            ("b/B.cs", "namespace N; public class B : A { int M() { Go(); return A.Count + C.Size + Ev.X.Length; } }"),
            ("c/C.cs", "namespace N; public class C { public const int Size = 1; string A => nameof(Size) + Ev.Y; }"),
            ("c/Ev.cs", "namespace N; public static partial class Ev { public const string Y = \"Y\"; }"),
        ]));
        Assert.Equal(["b -> a", "b -> c"], uses.Keys.Select(p => $"{p.From} -> {p.To}").Order(StringComparer.Ordinal));
        Assert.Contains("B.cs uses A", uses[("b", "a")]);
        Assert.Contains("B.cs uses X", uses[("b", "a")]);
    }

    /// <summary>Which top folder uses which, with the first few uses as "File.cs uses Name".</summary>
    private static class FolderUses
    {
        public static int Keep = int.TryParse(Environment.GetEnvironmentVariable("FOLDER_USES_KEEP"), out var k) ? k : 5;

        public static Dictionary<(string From, string To), List<string>> Of(GameSource.Compiled source)
        {
            var (compilation, trees) = (source.Compilation, source.Trees);
            var ours = trees.ToHashSet();
            var uses = new Dictionary<(string, string), List<string>>();
            foreach (var tree in trees)
            {
                var from = Folder(tree);
                if (from is null) continue;
                var model = source.Model(tree);
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    // `var` names the type of what it holds, which the right-hand side already uses.
                    if (name is IdentifierNameSyntax { IsVar: true }) continue;
                    var info = model.GetSymbolInfo(name);
                    var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                    var to = symbol is null ? null : DeclaringFolder(symbol, from, ours);
                    if (to is null || to == from) continue;
                    if (!uses.TryGetValue((from, to), out var list)) uses[(from, to)] = list = [];
                    var use = $"{Path.GetFileName(tree.FilePath)} uses {name.Identifier.ValueText}";
                    if (list.Count < Keep && !list.Contains(use)) list.Add(use);
                }
            }
            return uses;
        }

        // ui holds no code of its own, only its features (framework, hub, fight ...): each is a folder here.
        private static readonly string[] Groups = ["ui"];

        private static string? Folder(SyntaxTree tree)
        {
            var parts = tree.FilePath.Split('/');
            if (parts.Length < 2) return null;
            return parts.Length > 2 && Groups.Contains(parts[0]) ? parts[0] + "/" + parts[1] : parts[0];
        }

        // A member written in a source file belongs to that file's folder. A generated one (an event's
        // sender, a table's accessor) belongs to the declaration it was written from: the member of the
        // same name in its type or an outer one, else the type. A type declared in several folders
        // (a partial events class) counts as the user's own when one part is there: the member used
        // after it tells which part is reached.
        private static string? DeclaringFolder(ISymbol symbol, string from, HashSet<SyntaxTree> ours)
        {
            if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
            symbol = symbol.OriginalDefinition;
            if (symbol is INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol or ILabelSymbol
                or IDiscardSymbol or IPreprocessingSymbol or IAliasSymbol) return null;
            if (symbol is INamedTypeSymbol type) return TypeFolder(type, from, ours);
            if (Folders(symbol, ours).FirstOrDefault() is { } own) return own;
            for (var t = symbol.ContainingType; t is not null; t = t.ContainingType)
            {
                foreach (var namesake in t.GetMembers(symbol.Name))
                    if (Folders(namesake, ours).FirstOrDefault() is { } folder) return folder;
                if (Folders(t, ours).Count > 0) return TypeFolder(t, from, ours);
            }
            return null;
        }

        private static string? TypeFolder(INamedTypeSymbol type, string from, HashSet<SyntaxTree> ours)
        {
            var folders = Folders(type, ours);
            return folders.Count != 1 || folders[0] == from ? null : folders[0];
        }

        private static List<string> Folders(ISymbol symbol, HashSet<SyntaxTree> ours) =>
            symbol.Locations.Where(l => l.SourceTree is { } t && ours.Contains(t)).Select(l => Folder(l.SourceTree!)!).Where(f => f is not null).Distinct().ToList();
    }
}
