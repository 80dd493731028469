namespace Vossa.Data;

/// <summary>
/// Marks a data table row's declaration: a partial class whose partial get-only properties are its
/// columns (JSON field "_" + the name with its first letter upper case). The build writes the row
/// reader, the stored fields, the text form and the table class of the given name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DataTableAttribute : Attribute
{
    public DataTableAttribute(string assetName) => AssetName = assetName;

    public string AssetName { get; }

    /// <summary>Whether the row gets a text form listing its columns.</summary>
    public bool Text { get; set; } = true;
}
