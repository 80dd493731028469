using System.Collections.Generic;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Game.Generators;

/// <summary>
/// Reports a `case` on an event text: a label in a switch over a string that is an event constant (a
/// string constant of an events class) or the text one of them holds. A module or processor answers an
/// event through its typed handler (`XEvents.On.EVENT_X(this, arg => ...)`), so the argument is read
/// once, as declared, and a search for the constant finds the answerer. Switches over other texts (a
/// Lua-side event name, a table's kind) pass.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EventCaseAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor EventCase = new(
        "VOSSA006", "A case on an event text",
        "A case on the event text {0}; answer the event with its typed handler (its events class's On) in Register()",
        "Events", DiagnosticSeverity.Error, true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(EventCase);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // The texts are read once per compilation, on the first switch over a string.
            var texts = new System.Lazy<HashSet<string>>(() => EventTexts(start.Compilation.Assembly.GlobalNamespace));
            start.RegisterOperationAction(c => CheckSwitch(c, texts), OperationKind.Switch);
            start.RegisterOperationAction(c => CheckSwitchExpression(c, texts), OperationKind.SwitchExpression);
        });
    }

    private static void CheckSwitch(OperationAnalysisContext context, System.Lazy<HashSet<string>> texts)
    {
        var op = (ISwitchOperation)context.Operation;
        if (op.Value.Type?.SpecialType != SpecialType.System_String) return;
        foreach (var section in op.Cases)
        foreach (var clause in section.Clauses)
        {
            switch (clause)
            {
                case ISingleValueCaseClauseOperation single:
                    Check(context, single.Value, texts);
                    break;
                case IPatternCaseClauseOperation pattern:
                    CheckPattern(context, pattern.Pattern, texts);
                    break;
            }
        }
    }

    private static void CheckSwitchExpression(OperationAnalysisContext context, System.Lazy<HashSet<string>> texts)
    {
        var op = (ISwitchExpressionOperation)context.Operation;
        if (op.Value.Type?.SpecialType != SpecialType.System_String) return;
        foreach (var arm in op.Arms) CheckPattern(context, arm.Pattern, texts);
    }

    private static void CheckPattern(OperationAnalysisContext context, IPatternOperation pattern, System.Lazy<HashSet<string>> texts)
    {
        switch (pattern)
        {
            case IConstantPatternOperation constant:
                Check(context, constant.Value, texts);
                break;
            case IBinaryPatternOperation binary:
                CheckPattern(context, binary.LeftPattern, texts);
                CheckPattern(context, binary.RightPattern, texts);
                break;
        }
    }

    private static void Check(OperationAnalysisContext context, IOperation value, System.Lazy<HashSet<string>> texts)
    {
        while (value is IConversionOperation conversion) value = conversion.Operand;
        var named = value switch
        {
            // A constant elsewhere holding an event's text names that event all the same.
            IFieldReferenceOperation field => IsEventConstant(field.Field) || (field.Field.ConstantValue is string held && texts.Value.Contains(held)),
            ILiteralOperation literal => literal.ConstantValue.Value is string text && texts.Value.Contains(text),
            _ => false,
        };
        if (named) context.ReportDiagnostic(Diagnostic.Create(EventCase, value.Syntax.GetLocation(), value.Syntax.ToString()));
    }

    // The catalog's convention: events are the string constants of a static class named "...Events".
    private static bool IsEventConstant(IFieldSymbol field) =>
        field.IsConst && field.Type.SpecialType == SpecialType.System_String
        && field.ContainingType is { IsStatic: true } type && type.Name.EndsWith("Events", System.StringComparison.Ordinal);

    private static HashSet<string> EventTexts(INamespaceSymbol root)
    {
        var texts = new HashSet<string>(System.StringComparer.Ordinal);
        var pending = new Stack<INamespaceOrTypeSymbol>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            if (next is INamespaceSymbol ns)
            {
                foreach (var member in ns.GetMembers()) pending.Push(member);
                continue;
            }
            foreach (var member in ((INamedTypeSymbol)next).GetMembers())
            {
                if (member is IFieldSymbol field && IsEventConstant(field) && field.ConstantValue is string { Length: > 0 } text) texts.Add(text);
            }
        }
        return texts;
    }
}
