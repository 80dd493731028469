/*
 * Reads typed values out of parsed JSON; the array and vector readers expect the right shape,
 * while GetString answers null for a missing object, key or text.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Vossa;

public static class JsonUtil
{
    public static int[] GetIntArrayDynamic(JsonValue array)
    {
        var items = array.Items;
        var result = new int[items.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var item = items[i];
            // The cast drops the fraction towards zero: 2.9 gives 2 and -2.9 gives -2.
            result[i] = item.IsInt ? item.GetInt() : (int)item.GetDouble();
        }
        return result;
    }

    public static Vector3 getVector3(JsonValue obj, string key)
    {
        var array = obj[key];
        return new Vector3(ReadFloat(array[0]), ReadFloat(array[1]), ReadFloat(array[2]));
    }

    public static string? GetString(JsonValue? obj, string key) =>
        obj != null && obj.TryGetValue(key, out var value) && value.IsString ? value.GetString() : null;

    /// <summary>
    /// The invariant culture keeps "1.5" readable on systems with a decimal comma.
    /// </summary>
    private static float ReadFloat(JsonValue value) =>
        float.Parse(value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);
}
