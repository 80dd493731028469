using Config;

namespace Vossa;

/// <summary>Reads a row's field by name; item ids may belong to the item, equipment or artifact table.</summary>
public static class ConfigTool
{
    /// <summary>The field's value as T; 0 (or null for a text) when the row has no such field.</summary>
    public static T? GetField<T>(string fieldName, object? row) =>
        row is IConfigRow configRow && configRow.GetField(fieldName) is T value ? value : default;

    /// <summary>Looks the id up in Item, then ItemEquip, then SoulPower, and reads the first row found.</summary>
    public static T? GetItemField<T>(int itemId, string fieldName)
    {
        IConfigRow? row = Item.GetData(itemId);
        row ??= ItemEquip.GetData(itemId);
        row ??= SoulPower.GetData(itemId);
        return row == null ? default : GetField<T>(fieldName, row);
    }
}
