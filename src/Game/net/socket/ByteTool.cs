using System.Text;

namespace Vossa;

/// <summary>The reader side of socket frames.</summary>
public static class ByteTool
{
    // Strict, so a text with a lone surrogate is refused instead of sent with replacement marks.
    private static readonly UTF8Encoding Strict = new(false, true);

    public static short ReadShort(byte[] shortBytes, int position) =>
        unchecked((short)((shortBytes[position] << 8) | shortBytes[position + 1]));

    public static string ReadString(byte[] stringBytes, int nBegin, int nLen) =>
        Encoding.UTF8.GetString(stringBytes, nBegin, nLen).Trim();

    /// <summary>The text of a UTF-8 span, refused (false, with the offset of the first bad byte) when it is not UTF-8.</summary>
    public static bool TryReadStrictString(byte[] stringBytes, int nBegin, int nLen, out string text, out int badByte)
    {
        try
        {
            text = Strict.GetString(stringBytes, nBegin, nLen).Trim();
            badByte = -1;
            return true;
        }
        catch (DecoderFallbackException ex)
        {
            text = "";
            badByte = ex.Index;
            return false;
        }
    }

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
