using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Generators.Tests;

/// <summary>
/// The game's folders form layers at every depth: no loop of folders of any length, whether the folders
/// are taken at the top (actors, battle, ui/hub ...) or one, two or more levels down (fight/level,
/// fight/actors/hero ...), and `framework`, the base, uses no other folder. ui holds no code of its own,
/// so its features count one by one from the top (ui/framework, ui/hub ...). The game's sources are
/// compiled here (with our generators run on them) and every name is resolved to the folder that
/// declares it; a part of a partial type (an events class spread over folders) ties its folder to every
/// other folder holding a part, so an event declared for another folder's module is a use of it.
/// </summary>
public class FolderDependencyTests(ITestOutputHelper output)
{
    private const string Base = "framework";

    [Fact]
    public void No_loop_of_folders_at_any_depth_and_the_base_uses_none()
    {
        var uses = FolderUses.Of(GameSource.CompileGame());
        Assert.True(uses.Count > 20, "the game's sources compiled to almost no uses between folders");
        var reports = new List<string>();
        for (var depth = 1; depth <= FolderUses.Depth(uses); depth++)
        {
            var graph = FolderUses.AtDepth(uses, depth);
            foreach (var loop in FolderUses.Loops(graph))
                reports.Add($"depth {depth}: {string.Join(" -> ", loop.Append(loop[0]))}\n    " +
                    string.Join("\n    ", loop.Select((f, i) => $"{f} -> {loop[(i + 1) % loop.Count]}: {string.Join(", ", graph[(f, loop[(i + 1) % loop.Count])])}")));
        }
        var baseUp = FolderUses.AtDepth(uses, 1).Where(p => p.Key.From == Base).OrderBy(p => p.Key.To, StringComparer.Ordinal)
            .Select(p => $"{Base} -> {p.Key.To}: {string.Join(", ", p.Value)}").ToList();
        var report = $"{reports.Count} loops of folders:\n  {string.Join("\n  ", reports)}\n{Base} uses {baseUp.Count} folders:\n  {string.Join("\n  ", baseUp)}";
        output.WriteLine(report);
        Assert.True(reports.Count == 0 && baseUp.Count == 0, report);
    }

    [Fact]
    public void A_use_is_found_through_names_and_members_and_a_partial_type_by_its_part()
    {
        // b uses a through a type and members, c through a member; c's own part of a's events class
        // ties c to a both ways, and a name that only looks like another folder's type is no use at all.
        var uses = FolderUses.AtDepth(FolderUses.Of(GameSource.Compile([
            ("a/A.cs", "namespace N; public partial class A { public static int Count; public static void Go() { } }"),
            ("a/Ev.cs", "namespace N; public static partial class Ev { public const string X = \"X\"; }"),
            ("b/B.cs", "namespace N; public class B : A { int M() { Go(); return A.Count + C.Size + Ev.X.Length; } }"),
            ("c/C.cs", "namespace N; public class C { public const int Size = 1; string A => nameof(Size) + Ev.Y; }"),
            ("c/Ev.cs", "namespace N; public static partial class Ev { public const string Y = \"Y\"; }"),
        ])), 1);
        Assert.Equal(["a -> c", "b -> a", "b -> c", "c -> a"], uses.Keys.Select(p => $"{p.From} -> {p.To}").Order(StringComparer.Ordinal));
        Assert.Contains("B.cs uses A", uses[("b", "a")]);
        Assert.Contains("B.cs uses X", uses[("b", "a")]);
        Assert.Contains("Ev.cs declares part of Ev", uses[("c", "a")]);
        Assert.Equal([["a", "c"]], FolderUses.Loops(uses));
    }

    [Fact]
    public void A_loop_of_three_folders_is_found_at_its_own_depth_only()
    {
        // x/a -> x/b -> x/c -> x/a is a loop one level down; at the top all three are x, which uses only y.
        var uses = FolderUses.Of(GameSource.Compile([
            ("x/a/A.cs", "namespace N; public class A { public static int Get() => B.Get() + Y.Get(); }"),
            ("x/b/B.cs", "namespace N; public class B { public static int Get() => C.Get(); }"),
            ("x/c/C.cs", "namespace N; public class C { public static int Get() => A.Get(); }"),
            ("x/D.cs", "namespace N; public class D { public static int Get() => A.Get(); }"),
            ("y/Y.cs", "namespace N; public class Y { public static int Get() => 1; }"),
        ]));
        Assert.Empty(FolderUses.Loops(FolderUses.AtDepth(uses, 1)));
        Assert.Equal([["x/a", "x/b", "x/c"]], FolderUses.Loops(FolderUses.AtDepth(uses, 2)));
        Assert.Equal(2, FolderUses.Depth(uses));
    }

    /// <summary>Which folder uses which, with the first few uses as "File.cs uses Name".</summary>
    private static class FolderUses
    {
        public static int Keep = int.TryParse(Environment.GetEnvironmentVariable("FOLDER_USES_KEEP"), out var k) ? k : 5;

        // ui holds no code of its own, only its features (framework, hub, fight ...): each is a top folder.
        private static readonly string[] Groups = ["ui"];

        /// <summary>Uses between the folders that hold the files themselves (the deepest folders).</summary>
        public static Dictionary<(string From, string To), List<string>> Of(GameSource.Compiled source)
        {
            var (compilation, trees) = (source.Compilation, source.Trees);
            var ours = trees.ToHashSet();
            var uses = new Dictionary<(string, string), List<string>>();
            void Add(string from, string to, string use)
            {
                if (!uses.TryGetValue((from, to), out var list)) uses[(from, to)] = list = [];
                if (list.Count < Keep && !list.Contains(use)) list.Add(use);
            }
            foreach (var tree in trees)
            {
                var from = Folder(tree);
                if (from is null) continue;
                var model = source.Model(tree);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    if (node is BaseTypeDeclarationSyntax declared && model.GetDeclaredSymbol(declared) is { } type)
                    {
                        // A part of a type whose other parts sit elsewhere belongs to both folders at once.
                        foreach (var other in Folders(type, ours).Where(f => f != from))
                            Add(from, other, $"{Path.GetFileName(tree.FilePath)} declares part of {type.Name}");
                        continue;
                    }
                    if (node is not SimpleNameSyntax name) continue;
                    // `var` names the type of what it holds, which the right-hand side already uses.
                    if (name is IdentifierNameSyntax { IsVar: true }) continue;
                    var info = model.GetSymbolInfo(name);
                    var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                    var to = symbol is null ? null : DeclaringFolder(symbol, from, ours);
                    if (to is null || to == from) continue;
                    Add(from, to, $"{Path.GetFileName(tree.FilePath)} uses {name.Identifier.ValueText}");
                }
            }
            return uses;
        }

        /// <summary>The deepest folder depth among the uses.</summary>
        public static int Depth(Dictionary<(string From, string To), List<string>> uses) =>
            uses.Keys.SelectMany(p => new[] { p.From, p.To }).Max(Depth);

        private static int Depth(string folder)
        {
            var parts = folder.Split('/');
            return Groups.Contains(parts[0]) ? parts.Length - 1 : parts.Length;
        }

        /// <summary>The uses between folders cut at a depth: a deeper folder counts as its ancestor at that depth.</summary>
        public static Dictionary<(string From, string To), List<string>> AtDepth(Dictionary<(string From, string To), List<string>> uses, int depth)
        {
            var cut = new Dictionary<(string, string), List<string>>();
            foreach (var ((from, to), list) in uses)
            {
                var (f, t) = (Cut(from, depth), Cut(to, depth));
                if (f == t) continue;
                if (!cut.TryGetValue((f, t), out var kept)) cut[(f, t)] = kept = [];
                foreach (var use in list) if (kept.Count < Keep && !kept.Contains(use)) kept.Add(use);
            }
            return cut;
        }

        private static string Cut(string folder, int depth)
        {
            var parts = folder.Split('/');
            var keep = Groups.Contains(parts[0]) ? depth + 1 : depth;
            return string.Join('/', parts.Take(keep));
        }

        /// <summary>
        /// One shortest loop through each group of folders that reach each other (a strongly connected
        /// component of more than one folder), starting at its first folder by name.
        /// </summary>
        public static List<List<string>> Loops(Dictionary<(string From, string To), List<string>> uses)
        {
            var next = uses.Keys.GroupBy(p => p.From).ToDictionary(g => g.Key, g => g.Select(p => p.To).Order(StringComparer.Ordinal).ToList());
            var folders = uses.Keys.SelectMany(p => new[] { p.From, p.To }).Distinct().Order(StringComparer.Ordinal).ToList();
            HashSet<string> Reach(string start, Func<string, IEnumerable<string>> step)
            {
                var seen = new HashSet<string> { start };
                var todo = new Stack<string>([start]);
                while (todo.TryPop(out var f)) foreach (var n in step(f)) if (seen.Add(n)) todo.Push(n);
                return seen;
            }
            var prev = uses.Keys.GroupBy(p => p.To).ToDictionary(g => g.Key, g => g.Select(p => p.From).ToList());
            var placed = new HashSet<string>();
            var loops = new List<List<string>>();
            foreach (var start in folders)
            {
                if (placed.Contains(start)) continue;
                var group = Reach(start, f => next.GetValueOrDefault(f) ?? []);
                group.IntersectWith(Reach(start, f => prev.GetValueOrDefault(f) ?? []));
                placed.UnionWith(group);
                if (group.Count < 2) continue;
                // Breadth-first inside the group from start back to start gives a shortest loop.
                var from = new Dictionary<string, string>();
                var queue = new Queue<string>([start]);
                while (queue.TryDequeue(out var f))
                {
                    foreach (var n in next.GetValueOrDefault(f) ?? [])
                    {
                        if (!group.Contains(n)) continue;
                        if (n == start) { queue.Clear(); from[start] = f; break; }
                        if (from.TryAdd(n, f)) queue.Enqueue(n);
                    }
                }
                var loop = new List<string>();
                for (var f = from[start]; f != start; f = from[f]) loop.Add(f);
                loop.Add(start);
                loop.Reverse();
                loops.Add(loop);
            }
            return loops;
        }

        private static string? Folder(SyntaxTree tree)
        {
            var parts = tree.FilePath.Split('/');
            if (parts.Length < 2 || (parts.Length < 3 && Groups.Contains(parts[0]))) return null;
            return string.Join('/', parts[..^1]);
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
