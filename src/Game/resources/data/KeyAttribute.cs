namespace Vossa.Data;

/// <summary>The column a data table is ordered and found by.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class KeyAttribute : Attribute
{
}
