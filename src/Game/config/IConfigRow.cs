namespace Config;

/// <summary>A table row that answers reads of its fields by field name.</summary>
public interface IConfigRow
{
    /// <summary>The field's value (boxed), or null when the row's class has no field of that name.</summary>
    object? GetField(string fieldName);
}
