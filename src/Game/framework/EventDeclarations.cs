namespace Vossa;

// An event's declaration in the catalog: the attribute on its text constant (in the answering module's
// events class, made partial) names what a send carries and what it answers. Src/Game.Generators
// writes the typed sender `X.Send.NAME(...)` and, for an argument, the handler's reading `X.Arg.NAME(arg)`;
// both go through ManagerBase.DispMessage with the constant's text, so scripts and content still name
// the event by that text. A text without an attribute is still an event; it has no typed sender yet.

/// <summary>An event sent without an argument, its answer not read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EventAttribute : Attribute;

/// <summary>An event sent with one argument, its answer not read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EventAttribute<TArg> : Attribute;

/// <summary>An event asked without an argument for an answer (null: nobody answered, or not a TAnswer).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QueryAttribute<TAnswer> : Attribute;

/// <summary>An event asked with one argument for an answer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QueryAttribute<TArg, TAnswer> : Attribute;
