using System.Globalization;

namespace Vossa;

public static class SplitUtil
{
    /// <summary>
    /// Reads text such as "1,2|3,4" into one int array per group, each as wide as the first group.
    /// A part that is not a number rejects the whole text (null); parts beyond the first group's
    /// width are dropped.
    /// </summary>
    public static int[][]? parseIntArrays(string? text, char outer, char inner)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var groups = text.Split(outer);
        int width = groups[0].Split(inner).Length;
        var result = new int[groups.Length][];
        for (int i = 0; i < groups.Length; i++)
        {
            var parts = groups[i].Split(inner);
            var row = new int[width];
            for (int j = 0; j < parts.Length && j < width; j++)
            {
                if (!int.TryParse(parts[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out row[j])) return null;
            }
            result[i] = row;
        }
        return result;
    }
}
