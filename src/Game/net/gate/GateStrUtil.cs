namespace Gate;

public static class GateStrUtil
{
    /// <summary>
    /// "1001,2|1002,5" as the pairs [1001, 2] and [1002, 5]. A piece that is not an integer gives 0; a part
    /// without ',' gives a one-number entry, which the new-player setup reports and skips.
    /// </summary>
    public static List<int[]> Str2IntArray(string? text)
    {
        var result = new List<int[]>();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var part in text.Split('|'))
        {
            var pieces = part.Split(',');
            var count = Math.Min(2, pieces.Length);
            if (part.Length == 0) count = 0;
            var pair = new int[count];
            for (var i = 0; i < count; i++) pair[i] = dbtool.TryParseInt(pieces[i], out var n) ? n : 0;
            result.Add(pair);
        }
        return result;
    }
}
