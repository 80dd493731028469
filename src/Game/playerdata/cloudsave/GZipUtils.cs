/*
 * Turns text or bytes into gzip-packed Base64 and back; the string overloads add the UTF-8 or
 * Base64 step and hand over to the byte overloads.
 */
using System.IO.Compression;
using System.Text;

namespace Vossa;

/// <summary>Gzip and Base64 for the cloud-save snapshot; a bad input throws to the caller.</summary>
public static class GZipUtils
{
    public static string Compress(string text) => Compress(Encoding.UTF8.GetBytes(text));

    public static string Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        // This using must end before ToArray, because disposing the gzip stream writes its last
        // block and trailer; reading earlier would give truncated data.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(bytes);
        return Convert.ToBase64String(output.ToArray());
    }

    public static string Decompress(string text) => Decompress(Convert.FromBase64String(text));

    public static string Decompress(byte[] bytes)
    {
        using var input = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var reader = new StreamReader(input, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
