namespace Config;

/// <summary>The cell of a config row a field is read from; a list cell may fix its entry count.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class ColumnAttribute : System.Attribute
{
    public ColumnAttribute(int index) => Index = index;

    public int Index { get; }

    /// <summary>For a list: the exact entry count (missing entries read as 0 or empty); -1 takes as many as the cell has.</summary>
    public int Length { get; set; } = -1;
}
