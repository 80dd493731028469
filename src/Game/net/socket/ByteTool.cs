using System.Text;

namespace Vossa;

/// <summary>The reader side of socket frames.</summary>
public static class ByteTool
{
    // Strict, so a text with a lone surrogate is refused instead of sent with replacement marks.
    private static readonly UTF8Encoding Strict = new(false, true);

    public static short ReadShort(byte[] shortBytes, int position) =>
        unchecked((short)((shortBytes[position] << 8) | shortBytes[position + 1]));

    /// <exception cref="DecoderFallbackException">The bytes are not UTF-8: read with replacement marks, a text would change unseen.</exception>
    public static string ReadString(byte[] stringBytes, int nBegin, int nLen) =>
        Strict.GetString(stringBytes, nBegin, nLen).Trim();

    public static bool TryGetUTF8EncodedBytes(string s, out byte[]? bytes)
    {
        try
        {
            bytes = Strict.GetBytes(s);
            return true;
        }
        catch (Exception)
        {
            bytes = null;
            return false;
        }
    }
}
