using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Generators.Tests;

/// <summary>
/// Game code reaches its game through what made it (a module's table, a component's host, a manager's
/// context), not through the ambient `GameContext.Current`. The members that still read the ambient one
/// are listed in standing-ambient-context.txt as "file: Type.Member"; a use in any other member fails, and
/// a listed member that no longer reads it must leave the list, which only shrinks.
/// </summary>
public class AmbientContextTests(ITestOutputHelper output)
{
    private static readonly string[] Standing = File.ReadAllLines(Path.Combine(GameSource.Root(), "tests", "Generators.Tests", "standing-ambient-context.txt"))
        .Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();

    [Fact]
    public void No_member_outside_the_standing_list_reads_the_ambient_context()
    {
        var (added, stale) = Compare(AmbientUses.Of(GameSource.Files()), Standing);
        var report = $"members that read GameContext.Current and are not listed (reach the context through the object's host, module or owner):\n  {string.Join("\n  ", added)}" +
            $"\nlisted members that no longer read it (strike them): {string.Join("; ", stale)}";
        output.WriteLine(report);
        Assert.True(added.Count == 0 && stale.Count == 0, report);
    }

    [Fact]
    public void A_use_is_named_by_its_member_whatever_form_it_takes()
    {
        // A property's accessors, a constructor, a field's initialiser, a nested type's method and a
        // lambda inside a method each name the member they sit in; a name that only looks alike is no use.
        var uses = AmbientUses.Of([("a/A.cs", """
            namespace N;
            public class A
            {
                private readonly object made = Vossa.GameContext.Current;
                public static object Slot { get => GameContext.Current.Get<int>(); set => GameContext.Current.Set(value); }
                public A() { var c = GameContext.Current; }
                public void Go() { System.Action a = () => GameContext.Current.Find<int>(); }
                public object Current => Other.Current;
                private sealed class Inner { public static object Of() => GameContext.Current; }
            }
            """)]);
        Assert.Equal(["a/A.cs: A..ctor", "a/A.cs: A.Go", "a/A.cs: A.Inner.Of", "a/A.cs: A.Slot", "a/A.cs: A.made"], uses.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(2, uses["a/A.cs: A.Slot"]);

        var (added, stale) = Compare(uses, ["a/A.cs: A.Slot", "a/A.cs: A.made", "a/A.cs: A.Inner.Of", "a/A.cs: A..ctor", "a/B.cs: B.Gone"]);
        Assert.Equal(["a/A.cs: A.Go"], added);
        Assert.Equal(["a/B.cs: B.Gone"], stale);
    }

    private static (List<string> Added, List<string> Stale) Compare(IReadOnlyDictionary<string, int> uses, IReadOnlyCollection<string> standing)
    {
        var listed = standing.ToHashSet(StringComparer.Ordinal);
        return (uses.Keys.Where(k => !listed.Contains(k)).Order(StringComparer.Ordinal).ToList(),
            standing.Where(s => !uses.ContainsKey(s)).ToList());
    }
}

/// <summary>Where source files read `GameContext.Current`: the count of uses by "file: Type.Member".</summary>
internal static class AmbientUses
{
    public static IReadOnlyDictionary<string, int> Of(IEnumerable<(string path, string text)> files)
    {
        var uses = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (path, text) in files)
        {
            var root = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetRoot();
            foreach (var access in root.DescendantNodes().OfType<MemberAccessExpressionSyntax>())
            {
                if (access.Name.Identifier.Text != "Current" || LastName(access.Expression) != "GameContext") continue;
                var key = path + ": " + MemberOf(access);
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }
        return uses;
    }

    private static string? LastName(ExpressionSyntax e) => e switch
    {
        IdentifierNameSyntax id => id.Identifier.Text,
        MemberAccessExpressionSyntax m => m.Name.Identifier.Text,
        AliasQualifiedNameSyntax a => a.Name.Identifier.Text,
        _ => null,
    };

    private static string MemberOf(SyntaxNode node)
    {
        var member = node.AncestorsAndSelf().OfType<MemberDeclarationSyntax>().FirstOrDefault(m => m is not BaseTypeDeclarationSyntax);
        var name = member switch
        {
            MethodDeclarationSyntax m => m.Identifier.Text,
            ConstructorDeclarationSyntax => ".ctor",
            PropertyDeclarationSyntax p => p.Identifier.Text,
            IndexerDeclarationSyntax => "this[]",
            EventDeclarationSyntax e => e.Identifier.Text,
            FieldDeclarationSyntax f => string.Join(",", f.Declaration.Variables.Select(v => v.Identifier.Text)),
            OperatorDeclarationSyntax o => "operator" + o.OperatorToken.Text,
            ConversionOperatorDeclarationSyntax => "conversion",
            _ => "?",
        };
        var types = node.Ancestors().OfType<BaseTypeDeclarationSyntax>().Select(t => t.Identifier.Text).Reverse();
        return string.Join(".", types) + "." + name;
    }
}
