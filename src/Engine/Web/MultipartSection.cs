using System.Text;

namespace Engine;

/// <summary>One part of a multipart/form-data body: a field, or a file when it has a file name.</summary>
public sealed record MultipartSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    public static MultipartSection Text(string name, string value) =>
        new(name, Encoding.UTF8.GetBytes(value), null, "text/plain; charset=utf-8");

    public static MultipartSection File(string name, string fileName, byte[] data, string contentType = "application/octet-stream") =>
        new(name, data, fileName, contentType);

    /// <summary>The whole body and its content type, under a boundary that none of the parts contains.</summary>
    internal static (byte[] Body, string ContentType) Build(IReadOnlyList<MultipartSection> sections)
    {
        var boundary = "----VossaFormBoundary" + Guid.NewGuid().ToString("N");
        using var body = new MemoryStream();
        foreach (var section in sections)
        {
            ArgumentNullException.ThrowIfNull(section.Name);
            ArgumentNullException.ThrowIfNull(section.Data);
            var head = new StringBuilder();
            head.Append("--").Append(boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Quoted(section.Name)).Append('"');
            if (section.FileName != null) head.Append("; filename=\"").Append(Quoted(section.FileName)).Append('"');
            head.Append("\r\n");
            if (section.ContentType != null)
            {
                WebRequest.CheckHeaderValue(section.ContentType);
                head.Append("Content-Type: ").Append(section.ContentType).Append("\r\n");
            }
            head.Append("\r\n");
            body.Write(Encoding.UTF8.GetBytes(head.ToString()));
            body.Write(section.Data);
            body.Write("\r\n"u8);
        }
        body.Write(Encoding.ASCII.GetBytes("--" + boundary + "--\r\n"));
        return (body.ToArray(), "multipart/form-data; boundary=" + boundary);
    }

    // Field and file names come from callers; escaping quotes and line breaks keeps them from
    // ending the header early or adding headers of their own.
    private static string Quoted(string text) =>
        text.Replace("\"", "%22", StringComparison.Ordinal).Replace("\r", "%0D", StringComparison.Ordinal).Replace("\n", "%0A", StringComparison.Ordinal);
}
