namespace Config;

/// <summary>
/// Marks a config table's declaration: a partial class whose [Column] fields are its columns, column
/// 0 its key. The build writes the accessors, the row reader, the field lookup and the Lua export.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigTableAttribute : System.Attribute
{
    /// <summary>Whether the table keeps the file's column definitions for the comment lookups.</summary>
    public bool Comments { get; set; } = true;
}
