using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Game.Generators;

/// <summary>
/// Reports an event text written out in a send: `ManagerBase.DispMessage("EVENT_X", ...)`. Events are
/// named through their catalog constant (or the typed sender), so a search for the constant finds every
/// sender and a misspelt text cannot slip in. A constant, a variable or a parameter passes.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LiteralEventAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor LiteralEvent = new(
        "VOSSA002", "Event text written out in a send",
        "The event text {0} is written out in a send; use its constant from the events class or its typed sender",
        "Events", DiagnosticSeverity.Error, true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(LiteralEvent);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.Invocation);
    }

    private static void Check(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        var method = call.TargetMethod;
        if (method.Name != "DispMessage" || method.ContainingType is not { Name: "ManagerBase" } type || !type.ContainingNamespace.IsGlobalNamespace) return;
        foreach (var argument in call.Arguments)
        {
            if (argument.Parameter?.Ordinal != 0) continue;
            var value = argument.Value;
            while (value is IConversionOperation conversion) value = conversion.Operand;
            if (WritesText(value))
                context.ReportDiagnostic(Diagnostic.Create(LiteralEvent, value.Syntax.GetLocation(), value.Syntax.ToString()));
        }
    }

    private static bool WritesText(IOperation value) => value switch
    {
        // An empty text names no event (a button without one falls back to it).
        ILiteralOperation literal => literal.ConstantValue.HasValue && literal.ConstantValue.Value is string { Length: > 0 },
        IInterpolatedStringOperation => true,
        IBinaryOperation binary => WritesText(Unwrap(binary.LeftOperand)) || WritesText(Unwrap(binary.RightOperand)),
        IConditionalOperation conditional => WritesText(Unwrap(conditional.WhenTrue)) || (conditional.WhenFalse != null && WritesText(Unwrap(conditional.WhenFalse))),
        ICoalesceOperation coalesce => WritesText(Unwrap(coalesce.Value)) || WritesText(Unwrap(coalesce.WhenNull)),
        _ => false,
    };

    private static IOperation Unwrap(IOperation value)
    {
        while (value is IConversionOperation conversion) value = conversion.Operand;
        return value;
    }
}
