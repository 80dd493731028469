using System.Text.Json;

namespace Engine;

/// <summary>Turns a JSON reader error into "line L, byte B: what" (both counted from 1).</summary>
internal static class JsonErrorText
{
    public static string Describe(JsonException ex)
    {
        var line = (ex.LineNumber ?? 0) + 1;
        var position = (ex.BytePositionInLine ?? 0) + 1;
        var message = ex.Message;
        // The reader appends its own zero-based position and path; ours replaces them.
        foreach (var marker in new[] { " Path: ", " LineNumber: " })
        {
            var cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return $"line {line}, byte {position}: {message}";
    }
}
