using System.Text;

namespace Vossa.DataMgr;

/// <summary>
/// The scrambling of the player's save files: every UTF-16 unit of the JSON text is XORed with a
/// key made from the file name, and the units are stored as UTF-8 without a byte-order mark.
/// </summary>
public static class SaveCodec
{
    // Strict both ways: a unit that cannot be encoded, or bytes that are not UTF-8, are an error
    // rather than a silently replaced character.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The key of one file: the file name's units followed by one unit per fixed byte, then mixed in
    /// place from the front, each unit XORed with its mirror (which, past the middle, the pass has
    /// already changed).
    /// </summary>
    public static char[] BuildKey(string fileName, ReadOnlySpan<byte> fixedBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var key = new char[fileName.Length + fixedBytes.Length];
        fileName.CopyTo(0, key, 0, fileName.Length);
        for (var i = 0; i < fixedBytes.Length; i++) key[fileName.Length + i] = (char)fixedBytes[i];
        var n = key.Length;
        for (var j = 0; j < n; j++) key[j] = (char)(key[j] ^ key[n - 1 - j]);
        return key;
    }

    /// <summary>XORs unit i with key[i mod n]; it is its own inverse.</summary>
    public static void Scramble(Span<char> text, ReadOnlySpan<char> key)
    {
        if (key.Length == 0) throw new ArgumentException("The scrambling key is empty.", nameof(key));
        for (int i = 0, k = 0; i < text.Length; i++)
        {
            text[i] = (char)(text[i] ^ key[k]);
            if (++k == key.Length) k = 0;
        }
    }

    public static string Scramble(string text, ReadOnlySpan<char> key)
    {
        var units = text.ToCharArray();
        Scramble(units, key);
        return new string(units);
    }

    /// <summary>The file's bytes for a JSON text.</summary>
    public static byte[] Encode(string json, ReadOnlySpan<char> key) => Utf8.GetBytes(Scramble(json, key));

    /// <summary>The JSON text of a file's bytes; throws <see cref="DecoderFallbackException"/> on bytes that are not UTF-8.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes, ReadOnlySpan<char> key) => Scramble(Utf8.GetString(bytes), key);
}
