namespace Vossa;

/// <summary>
/// An id of the typed messenger bound to its three argument types: a sender or listener that uses it
/// cannot pick other types, which the messenger would refuse only when the message is sent. Each is
/// declared once, beside the types it carries.
/// </summary>
public readonly record struct Msg<T, U, V>(int Id);
