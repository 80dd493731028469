/*
 * Parses integers independently of culture, returning the caller's default for null, malformed or
 * overflowing text.
 */
using System.Globalization;

namespace Vossa;

public static class StringUtil
{
    public static int GetInt(string? text, int defaultValue) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
