using System.Text;

namespace Vossa;

/// <summary>
/// The GB 2312-80 table: the 94 x 94 code of a character ((first byte - 0x80) x 256 + (second byte - 0x80))
/// to its Unicode code unit. Built once, on first use, from the runtime's code-page tables.
/// </summary>
public static class Gb2312toUnicodeDictinary
{
    /// <summary>The character count the encoding reports (not the number of table entries).</summary>
    public const int Count = 7426;

    private static readonly Lazy<Dictionary<ushort, char>> table = new(Build);

    public static Dictionary<ushort, char> gb2312toUnicode => table.Value;

    private static Dictionary<ushort, char> Build()
    {
        var gb = Encoding.GetEncoding(20936, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        var map = new Dictionary<ushort, char>(7445);
        Span<byte> pair = stackalloc byte[2];
        Span<char> one = stackalloc char[2];
        for (int first = 0xA1; first <= 0xF7; first++)
        {
            for (int second = 0xA1; second <= 0xFE; second++)
            {
                pair[0] = (byte)first;
                pair[1] = (byte)second;
                int n;
                try
                {
                    n = gb.GetChars(pair, one);
                }
                catch (DecoderFallbackException)
                {
                    continue;
                }
                if (n == 1) map[(ushort)((first - 0x80) << 8 | (second - 0x80))] = one[0];
            }
        }
        // The row-one double bar is read as PARALLEL TO, as the shell's paths write it.
        map[0x212C] = '\u2225';
        return map;
    }

    static Gb2312toUnicodeDictinary() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>
    /// Looks up a byte pair (first byte, second byte). A pair outside the table gives 'e' and false.
    /// The caller's array is only read.
    /// </summary>
    public static bool TryGetChar(byte[] bytes, out char c)
    {
        if (bytes.Length > 2) throw new ArgumentOutOfRangeException(nameof(bytes), "a GB2312 character is at most two bytes");
        int value = bytes.Length == 2 ? bytes[0] << 8 | bytes[1] : bytes.Length == 1 ? bytes[0] << 8 : 0;
        var key = (ushort)((value - 0x8080) & 0xFFFF);
        if (gb2312toUnicode.TryGetValue(key, out c)) return true;
        c = 'e';
        return false;
    }

    internal static bool TryGetPair(byte first, byte second, out char c)
    {
        var key = (ushort)(((first << 8 | second) - 0x8080) & 0xFFFF);
        return gb2312toUnicode.TryGetValue(key, out c);
    }
}

/// <summary>
/// A decode-only GB2312 encoding. ASCII passes through, each pair in the table gives its character and
/// any other byte gives U+FFFD. Decoding reads only the bytes it is given a range of and writes from the
/// character index it is given.
/// </summary>
public sealed class Gb2312Encoding : Encoding
{
    public override string WebName => "gb2312";

    public int CharacterCount => Gb2312toUnicodeDictinary.Count;

    public override int GetByteCount(char[] chars, int index, int count) => count;

    public override int GetBytes(char[] chars, int charIndex, int charCount, byte[] bytes, int byteIndex) =>
        throw new NotImplementedException("the GB2312 encoding only decodes");

    public override int GetCharCount(byte[] bytes, int index, int count) => count;

    public override int GetMaxByteCount(int charCount) => charCount;

    public override int GetMaxCharCount(int byteCount) => byteCount;

    /// <summary>Decodes bytes[byteIndex .. byteIndex + byteCount) into chars from charIndex; returns how many characters it wrote.</summary>
    public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(chars);
        if (byteIndex < 0 || byteCount < 0 || byteIndex > bytes.Length - byteCount)
            throw new ArgumentOutOfRangeException(nameof(byteCount), "the byte range lies outside the array");
        if (charIndex < 0 || charIndex > chars.Length)
            throw new ArgumentOutOfRangeException(nameof(charIndex), "the character index lies outside the array");
        int end = byteIndex + byteCount, j = charIndex;
        for (int i = byteIndex; i < end;)
        {
            if (j >= chars.Length) throw new ArgumentException("the character array is too short for the decoded text", nameof(chars));
            if (i + 1 < end && Gb2312toUnicodeDictinary.TryGetPair(bytes[i], bytes[i + 1], out var c))
            {
                chars[j++] = c;
                i += 2;
            }
            else
            {
                chars[j++] = bytes[i] < 0x80 ? (char)bytes[i] : '\uFFFD';
                i++;
            }
        }
        return j - charIndex;
    }
}
