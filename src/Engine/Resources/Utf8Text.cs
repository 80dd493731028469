using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Engine;

/// <summary>
/// Decodes text files (scripts, tables, text assets). A byte that is not UTF-8 becomes U+FFFD, so one
/// damaged byte does not cost the whole file, and one warning names the file and the first bad place.
/// </summary>
public static class Utf8Text
{
    public static string Decode(ReadOnlySpan<byte> bytes, string source)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (!Utf8.IsValid(bytes))
        {
            var (line, column, count) = Invalid(bytes);
            Log.Warning(source + ": " + count + " byte sequence(s) are not UTF-8, the first at line " + line + ", column " +
                        column + "; each is read as U+FFFD.");
        }
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Where the first invalid sequence starts (line and byte column from 1) and how many there are.</summary>
    private static (int Line, int Column, int Count) Invalid(ReadOnlySpan<byte> bytes)
    {
        int line = 1, lineStart = 0, firstLine = 0, firstColumn = 0, count = 0;
        for (var i = 0; i < bytes.Length;)
        {
            var status = Rune.DecodeFromUtf8(bytes[i..], out _, out var used);
            if (status != OperationStatus.Done)
            {
                if (count++ == 0)
                {
                    firstLine = line;
                    firstColumn = i - lineStart + 1;
                }
            }
            else if (bytes[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
            i += Math.Max(used, 1);
        }
        return (firstLine, firstColumn, count);
    }
}
