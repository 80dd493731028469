namespace Vossa.Data;

/// <summary>A data asset that does not fit its table; the message names the table, the row and the field.</summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string table, int row, string? field, string problem)
        : base(Describe(table, row, field, problem))
    {
        Table = table;
        Row = row;
        Field = field;
    }

    public string Table { get; }

    /// <summary>Position of the row in the asset; -1 for a fault outside the rows.</summary>
    public int Row { get; }

    public string? Field { get; }

    private static string Describe(string table, int row, string? field, string problem)
    {
        var where = table;
        if (row >= 0) where += " row " + row;
        if (field != null) where += " field " + field;
        return where + ": " + problem;
    }
}
