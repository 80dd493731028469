namespace System.Runtime.CompilerServices;

// Records need this marker type, which netstandard2.0 does not carry.
internal static class IsExternalInit
{
}
